using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Scenes;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Scenes;

/// <summary>The office's changes on screen: drawn on their way during play, never when a saved game is restored.</summary>
public sealed class StateMotionTests
{
    static readonly string[] Moved =
    [
        "Door_Fridge_L", "Door_Fridge_R", "KinkoDoor", "KiritaniDrawer", "Eyeblow", "Eye", "Mouth", "Uwabuta", "Totte", "Humei",
        "Huta", "BatteryInPanel", "Wood", "BirdKey", "LoveLetter", "LadderInERoom", "Mouse",
    ];

    static GameHost Continued(params string[] done)
    {
        var host = HeadlessGame.Create();
        host.Prefs.SetInt(SaveKeys.OnGoingGame, 1);
        host.Prefs.SetInt(SaveKeys.FirstFaceNum, 2);
        foreach (var key in done)
        {
            host.Prefs.SetInt(key, 1);
        }
        host.LoadScene(GameScenes.Title);
        host.Play("press LoadGameButton", "expect scene GameScene");
        return host;
    }

    static bool DrawnAsItIs(SceneNode node) => node.DrawnActive == node.ActiveSelf && node.DrawnLocalMatrix == node.LocalMatrix;

    [Fact]
    public void A_continued_game_shows_every_change_already_made_without_moving_it()
    {
        var host = Continued(SaveKeys.IsOpenKinko, SaveKeys.IsOpenToolBox, SaveKeys.IsEDoorOpened, SaveKeys.IsLadderSet,
            SaveKeys.IsMouseAppeared, SaveKeys.IsPowerCableSet, SaveKeys.UnlockBirdCage, SaveKeys.IsTakenAwayHuta,
            SaveKeys.IsSetBattery, SaveKeys.IsWoodRemoved);
        host.Play("wait 1");
        Assert.Equal(0, host.Motions.Count);
        Assert.All(Moved, name => Assert.True(DrawnAsItIs(host.Node(name)), name));
    }

    [Fact]
    public void The_fridge_swings_open_on_screen_while_the_cheese_in_its_door_can_be_taken_at_once()
    {
        var host = Continued(SaveKeys.IsEDoorOpened, SaveKeys.IsLadderSet);
        host.Play("expect cut 1", "press ToLeftButton", "press ToLeftButton", "press ToLeftButton", "tap EquipmentRoomDoor",
            "press ToLeftButton", "tap LadderInERoom", "expect cut 12", "read", "tap Fridge_01", "wait 5");
        var door = host.Node("Door_Fridge_L");
        float drawn = Euler.FromQuaternion(System.Numerics.Quaternion.CreateFromRotationMatrix(door.DrawnLocalMatrix)).Y;
        float final = Euler.FromQuaternion(door.LocalRotation).Y;
        Assert.InRange(MathF.Abs(drawn), 5f, MathF.Abs(final) - 5f);

        host.Play("tap Cheese", "read", "expect pref hasCheese 1", "wait 40");
        Assert.True(DrawnAsItIs(door));
    }
}
