/*
 * Checks that what a close-up changed in one game scene does not carry over into the next one on
 * the same host. Both tests start from a continued game with the ladder in place, leave by the
 * menu and the title, and enter again. They then repeat the route or read the state that should
 * have started afresh.
 */
using Overtime.Game;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Tables;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Flow;

/// <summary>Leaving the game from a close-up that changed the room, then coming back in the same run.</summary>
public sealed class LeavingMidCloseUpTests
{
    // Over the equipment-room wall into the kitchenette, from viewpoint 1.
    static readonly string[] ToTheKitchenette =
    [
        "expect cut 1", "press ToLeftButton", "press ToLeftButton", "press ToLeftButton", "tap EquipmentRoomDoor", "press ToLeftButton",
        "expect cut 14", "tap LadderInERoom", "expect cut 12", "read",
    ];

    /// <summary>
    /// The flags go into the store before the title loads: Continue is pressable only with
    /// OnGoingGame at 1, and the route to the kitchenette needs the door open and the ladder set.
    /// </summary>
    static Overtime.Engine.GameHost ContinuedWithTheLadderSet()
    {
        var host = HeadlessGame.Create();
        host.Prefs.SetInt(SaveKeys.OnGoingGame, 1);
        host.Prefs.SetInt(SaveKeys.IsEDoorOpened, 1);
        host.Prefs.SetInt(SaveKeys.IsLadderSet, 1);
        host.LoadScene(GameScenes.Title);
        host.Play("press LoadGameButton", "expect scene GameScene");
        return host;
    }

    [Theory]
    [InlineData("press LoadGameButton")]
    [InlineData("press NewGameButton")]
    public void The_fridge_opens_again_after_leaving_from_its_close_up(string reenter)
    {
        var host = ContinuedWithTheLadderSet();
        // Leaves straight from the fridge's close-up, without stepping back first, so the usual
        // way out of it never runs.
        host.Play([.. ToTheKitchenette, "tap Fridge_01", "expect cut 99", "press MenuButton", "press TitleButton", "expect scene TitleScene"]);
        if (reenter == "press NewGameButton")
        {
            // A new game erases the ladder: set it again once the tutorial is over.
            host.Play(reenter, "expect scene GameScene", "read", "set isTutorial 0", "set isEDoorOpened 1", "set isLadderSet 1",
                "press MenuButton", "press TitleButton", "press LoadGameButton", "expect scene GameScene");
        }
        else
        {
            host.Play(reenter, "expect scene GameScene");
        }

        host.Play([.. ToTheKitchenette, "tap Fridge_01", "expect cut 99", "tap Cheese", "read", "expect pref hasCheese 1",
            "press ToUnderButton", "expect cut 12"]);
        // Stepping back from the close-up must also have shut the door, which means a turn of 0
        // degrees about Y.
        Assert.Equal(0f, Overtime.Engine.Euler.FromQuaternion(host.Node("Door_Fridge_L").LocalRotation).Y, 3);
    }

    [Fact]
    public void A_safe_entry_left_half_made_starts_empty_in_the_next_game_scene()
    {
        var host = ContinuedWithTheLadderSet();
        // Set by hand instead of tapping the safe. GameState outlives a scene change, so a
        // leftover 2 would count towards the next entry.
        host.GameState.GameScene.SafeDigitsEntered = 2;

        host.Play("press MenuButton", "press TitleButton", "press LoadGameButton", "expect scene GameScene");

        Assert.Equal(0, host.GameState.GameScene.SafeDigitsEntered);
    }
}
