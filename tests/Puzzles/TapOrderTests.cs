/*
 * Pins down the order in which behaviours on one object hear the same click. Handlers adds an
 * ExaminableObject to the named nodes, and the PuzzleRoom hook it is passed to decides whether
 * that happens after or before the devices are wired. One test inspects the game's own scene for
 * that order, and the others send real clicks through the centre of the window.
 */
using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Interaction;
using Overtime.Game.Puzzles;
using Overtime.Game.Scenes;
using Overtime.Game.Tables;

namespace Overtime.Tests.Puzzles;

/// <summary>A device hears a click before the object handler attached after it, as the game's scene data orders them.</summary>
public class TapOrderTests
{
    static PuzzleRoom RoomWithHandlers(params string[] examinable) => new(afterDevices: Handlers(examinable));

    /// <summary>
    /// Returned as an action because the nodes exist only while the scene is being built; it runs
    /// again on each load of the room.
    /// </summary>
    static Action<SceneRefs> Handlers(params string[] examinable) => refs =>
    {
        foreach (var name in examinable)
        {
            refs.World.FindDescendant(name)!.Add(new ExaminableObject());
        }
    };

    /// <summary>The game's own scene keeps that order: on every object, whatever else answers a tap comes before its handler.</summary>
    [Fact]
    public void In_the_game_scene_every_other_tap_step_of_an_object_comes_before_its_handler()
    {
        var host = HeadlessGame.Create(startScene: GameScenes.Game);
        // Keeps what follows the first handler on a node and overrides OnTap, which shows as a
        // declaring type other than Behaviour. A dial before its handler yields nothing; a dial
        // after it is reported.
        var late = host.CurrentScene!.Root.SelfAndDescendants()
            .Where(node => node.Get<ExaminableObject>() is not null)
            .SelectMany(node => node.GetAll<Behaviour>()
                .SkipWhile(b => b is not ExaminableObject)
                .Where(b => b is not ExaminableObject && b.GetType().GetMethod(nameof(Behaviour.OnTap))!.DeclaringType != typeof(Behaviour))
                .Select(b => $"{b.GetType().Name} on {node.Name}"));
        Assert.Empty(late);
    }

    [Fact]
    public void A_dial_clicked_from_the_room_only_opens_the_close_up_and_the_next_click_turns_it()
    {
        var room = RoomWithHandlers("2ndDigitToolBox");
        room.InFront("2ndDigitToolBox");
        // At viewpoint 11 the dial hears the click first and ignores it, then the handler moves to
        // 99. In the opposite order the dial would already see 99 and turn in the same click.
        room.Host.GameState.CurrentViewpoint = Viewpoint.Numbered(11);

        room.ClickCentre();
        Assert.Equal(99, room.Host.GameState.CurrentViewpoint?.Number);
        Assert.Equal(0, room.Get<NumberDial>("2ndDigitToolBox").Index);

        // Resets the camera and the dial's place, as the close-up may have changed the view.
        room.InFront("2ndDigitToolBox");
        room.ClickCentre();
        Assert.Equal(1, room.Get<NumberDial>("2ndDigitToolBox").Index);
    }

    /// <summary>The object handler's closing restore may run before or after the switch: the verdict is the switch's own.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_switch_moved_into_the_combination_unlocks_in_the_same_click_whichever_is_attached_first(bool handlersFirst)
    {
        var room = handlersFirst ? new PuzzleRoom(beforeDevices: Handlers("1stUp")) : RoomWithHandlers("1stUp");
        // The faces start at 1, 1, 0, which does not unlock; one click on 1stUp makes them 2, 1,
        // 0, which does.
        room.Prefs.SetInt(SaveKeys.FirstFaceNum, 1);
        room.Prefs.SetInt(SaveKeys.SecondFaceNum, 1);
        room.Prefs.SetInt(SaveKeys.ThirdFaceNum, 0);
        room.Load();
        Assert.Equal(0, room.Prefs.GetInt(SaveKeys.UnlockBattery));

        room.InFront("1stUp");
        room.Host.GameState.CurrentViewpoint = Viewpoint.Numbered(99);
        room.ClickCentre();

        Assert.Equal(2, room.Prefs.GetInt(SaveKeys.FirstFaceNum));
        Assert.Equal(1, room.Prefs.GetInt(SaveKeys.UnlockBattery));
    }
}
