/*
 * Holds Space in the real scenes and compares the outlines drawn with the hotspots that Clickable
 * reports and the things that FocusTargets groups them into. Several hotspots can share one
 * outline, so the tests count outlines against things and check separately that each hotspot's
 * centre lies inside some outline. Other tests make sure that holding the key changes neither
 * saved values nor the camera, that the held item makes no difference, and that nothing shows
 * while something covers the room.
 */
using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Scenes;
using Overtime.Game.Ui;
using Overtime.Game;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Ux;

/// <summary>The Space-key outlines in the real scenes: one per object that answers a click, and only looks.</summary>
public sealed class HotspotOutlineTests
{
    /// <summary>A new game played through the tutorial and back to viewpoint 1, no message open.</summary>
    static GameHost AtViewpointOne()
    {
        // The script turns left twice to viewpoint 5, has the card refused at the panel, which
        // ends the tutorial, then steps back and turns right twice to 1. With the tutorial still
        // on, fewer objects would be outlined.
        var host = HeadlessGame.Create();
        host.Play("press NewGameButton", "wait 1", "read", "press ToLeftButton", "press ToLeftButton", "tap TouchPanel",
            "select EmployeeCard", "tap TouchPanel", "read", "expect pref isTutorial 0",
            "press ToUnderButton", "press ToRightButton", "press ToRightButton", "expect cut 1");
        Assert.False(host.GameState.MessageShowing);
        return host;
    }

    static void HoldSpace(GameHost host, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            var input = new InputState();
            // The first frame reports the key going down and later ones only that it is held, as a
            // real keyboard would. A press on each frame would look like repeated taps.
            if (i == 0)
            {
                input.Press(Key.Space);
            }
            else
            {
                input.Hold(Key.Space);
            }
            host.Frame(NavFixture.Dt, input);
        }
    }

    /// <summary>
    /// Inactive outlines are skipped, so nodes that remain after the key is released don't count.
    /// </summary>
    static List<Rect> Outlines(GameHost host) =>
        host.Node(HotspotUi.LayerName).Get<HotspotOutlines>()!.Outlines.Where(o => o.ActiveInHierarchy).Select(UiLayout.RectOf).ToList();

    static Vector2 ProjectedCentre(GameHost host, SceneNode node) =>
        Projection.WorldToCanvas(host.MainCamera!, Vector3.Transform(node.Get<BoxCollider>()!.Center, node.WorldMatrix))!.Value;

    static (Dictionary<string, int>, Dictionary<string, string>) Store(GameHost host)
    {
        var store = (MemoryPreferenceStore)host.Prefs;
        // Copies both dictionaries; the live ones would change along with the store and make the
        // comparison with the earlier state meaningless.
        return (new(store.AllInts), new(store.AllStrings));
    }

    [Fact]
    public void Holding_space_outlines_each_visible_hotspot_at_viewpoint_1_and_changes_nothing()
    {
        var host = AtViewpointOne();
        var (ints, strings) = Store(host);
        // Position and rotation are compared exactly later on, so even a slight camera drift
        // fails.
        var pose = (host.MainCamera!.Position, host.MainCamera.Rotation);

        HoldSpace(host, 3);

        // Taken with the outlines up: they must not stand between the pointer and the objects.
        var hotspots = Clickable.VisibleHotspots(host);
        var outlines = Outlines(host);
        Assert.NotEmpty(hotspots);
        // Counted by things, not by hotspots, because parts of one thing share an outline.
        Assert.Equal(FocusTargets.Things(host).Count(), outlines.Count);
        Assert.All(hotspots, h => Assert.Contains(outlines, r => r.Contains(ProjectedCentre(host, h))));
        // Kiritani's desk, its drawer and its calendar are one thing from here: one outline goes round all three.
        var desk = Assert.Single(outlines, r => r.Contains(ProjectedCentre(host, host.Node("Calender"))));
        Assert.True(desk.Contains(ProjectedCentre(host, host.Node("KiritaniDesk"))) && desk.Contains(ProjectedCentre(host, host.Node("KiritaniDrawer"))));
        Assert.True(host.Shown("HotspotHint"));

        // A single frame without the key must take the outlines away.
        host.Frames(1);
        Assert.Empty(Outlines(host));
        var (intsAfter, stringsAfter) = Store(host);
        Assert.Equal(ints, intsAfter);
        Assert.Equal(strings, stringsAfter);
        Assert.Equal(1, host.GameState.CurrentViewpoint?.Number);
        Assert.Equal(pose, (host.MainCamera.Position, host.MainCamera.Rotation));
        Assert.False(host.GameState.MessageShowing);
    }

    [Theory]
    [InlineData("Coin", "isCDoorOpened", "press ToLeftButton|tap CafeDoor|expect cut 6")]
    [InlineData("CKey", "isEDoorOpened", "press ToLeftButton|press ToLeftButton|press ToLeftButton|tap EquipmentRoomDoor|tap Storage01|expect cut 99")]
    public void The_outlines_are_the_same_whichever_item_is_held_and_take_in_what_a_carried_tool_fetches(string fetched, string door, string way)
    {
        var prefs = new MemoryPreferenceStore();
        // The door flag opens the way to the place; the others put the three tools in the player's
        // hands. They are stored before the host is created, so the scene starts with them.
        foreach (var flag in new[] { door, "hasMetalDetector", "hasUmbrella", "hasCheese" })
        {
            prefs.SetInt(flag, 1);
        }
        var host = HeadlessGame.Create(new HostServices { Prefs = prefs }, GameScenes.Game);
        host.Play(["wait 2", .. way.Split('|')]);

        var seen = new List<string>();
        foreach (var held in new[] { "", "MetalDetector", "Umbrella", "Cheese" })
        {
            // Written straight to the store that the host uses, which changes the held item
            // without a click that might alter anything else.
            prefs.SetString(Overtime.Game.Tables.SaveKeys.HoldingItem, held);
            seen.Add(string.Join(' ', Clickable.VisibleHotspots(host).Select(n => n.Name).Order()));
        }
        // seen[0] is the round with nothing held: the object must be outlined even then, though a
        // tool is what fetches it.
        Assert.Contains(fetched, seen[0].Split(' '));
        // The names are sorted and joined, so one string comparison covers the whole set whatever
        // order the hotspots come in.
        Assert.All(seen, s => Assert.Equal(seen[0], s));
    }

    [Fact]
    public void The_outlines_follow_the_view_while_space_stays_down()
    {
        var host = AtViewpointOne();
        // Space goes down before the turn and is still down after it, so the outlines checked
        // below must belong to viewpoint 3 and not be left over from viewpoint 1.
        host.Play("hold Space 20", "wait 2", "press ToLeftButton", "expect cut 3");

        var hotspots = Clickable.VisibleHotspots(host);
        var outlines = Outlines(host);
        Assert.NotEmpty(hotspots);
        Assert.Equal(FocusTargets.Things(host).Count(), outlines.Count);
        Assert.All(hotspots, h => Assert.Contains(outlines, r => r.Contains(ProjectedCentre(host, h))));
    }

    [Theory]
    [InlineData("message")]
    [InlineData("menu")]
    [InlineData("ad")]
    public void Nothing_is_outlined_while_something_covers_the_room(string cover)
    {
        var host = AtViewpointOne();
        // Each case puts a different cover over the room; the default branch stands for "ad".
        switch (cover)
        {
            case "message":
                host.Play("tap EyeDrop");
                Assert.True(host.GameState.MessageShowing);
                break;
            case "menu":
                host.Play("press MenuButton");
                break;
            default:
                // How the ad service shows a full-screen ad: over everything, taking every press.
                var ad = host.CurrentScene!.Canvas.AddChild("AdOverlay");
                // Blocking the pointer is what makes this bare node count as a cover; it draws
                // nothing itself.
                ad.Add(new UiRect { BlocksPointer = true });
                break;
        }

        HoldSpace(host, 3);

        Assert.Empty(Outlines(host));
        Assert.False(host.Shown("HotspotHint"));
    }

    [Fact]
    public void The_window_check_script_plays_and_leaves_the_text_speed_as_it_found_it()
    {
        var host = HeadlessGame.Create();
        var runner = GameAutomation.ForFile(host, Path.Combine(Playthrough.Scripts.Folder, "..", "Ux", "hotspots.txt"));
        runner.RunToEnd();
        // A failed script reports through its exit code and doesn't throw here; Failure gives the
        // reason in the test output.
        Assert.True(runner.ExitCode == 0, runner.Failure);
        Assert.Equal(TextSpeed.Normal, host.Settings.TextSpeed);
    }

    [Fact]
    public void The_patrol_scene_outlines_its_hotspots_too()
    {
        var host = HeadlessGame.Create(startScene: GameScenes.PostClear);
        // The scene opens with a message, which has to be read first, since an open message would
        // suppress the outlines.
        host.Play("wait 1", "read", "expect cut 9");

        HoldSpace(host, 2);

        var hotspots = Clickable.VisibleHotspots(host);
        Assert.NotEmpty(hotspots);
        // Each hotspot has an outline of its own in this view, so the plain count fits here,
        // unlike at viewpoint 1 of the main game.
        Assert.Equal(hotspots.Count, Outlines(host).Count);
    }
}
