/*
 * Checks when the contents of the fridge, safe and toolbox count as sealed. Started continues a
 * saved game with the given flags set, and Sealed asks the enclosure that a held node points to.
 * Scripted play then opens and leaves the fridge, with the state read between steps.
 */
using Overtime.Engine;
using Overtime.Game.Tables;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Scenes;

/// <summary>
/// What the office's closed furniture holds is left out of the picture while it is shut, and is drawn again from the
/// first frame it starts to open: the fridge, the safe and the toolbox.
/// </summary>
public sealed class EnclosureTests
{
    static readonly string[] Held = ["Cheese", "FridgeInside", "LeftDoorInside", "RightDoorInside", "Battery", "SafeInside", "Kote", "ToolBoxInside"];

    static bool Sealed(GameHost host, string name) => OfficeScene.World(host).FindDescendant(name)!.Get<Enclosed>()!.By.Sealed;

    static GameHost Started(params string[] done)
    {
        var host = ContinuedOffice.Start(done);
        host.Play("wait 1");
        return host;
    }

    [Fact]
    public void Everything_held_is_out_of_sight_in_a_fresh_office_and_in_sight_where_a_restored_game_left_it_open()
    {
        var fresh = Started();
        Assert.All(Held, name => Assert.True(Sealed(fresh, name), name));

        // Only the safe and toolbox are flagged open, so the fridge's Cheese must stay sealed.
        var restored = Started(SaveKeys.IsOpenKinko, SaveKeys.IsOpenToolBox);
        Assert.All(["Battery", "SafeInside", "Kote", "ToolBoxInside"], name => Assert.False(Sealed(restored, name), name));
        Assert.True(Sealed(restored, "Cheese"));
    }

    [Fact]
    public void The_fridge_shows_what_it_holds_from_the_first_frame_of_opening_until_both_doors_are_shut_again()
    {
        var host = Started(SaveKeys.IsEDoorOpened, SaveKeys.IsLadderSet);
        // Walks to the fridge close-up first, proving that arriving there does not unseal it.
        host.Play("expect cut 1", "press ToLeftButton", "press ToLeftButton", "press ToLeftButton", "tap EquipmentRoomDoor",
            "press ToLeftButton", "tap LadderInERoom", "expect cut 12", "read");
        Assert.True(Sealed(host, "FridgeInside"));
        host.Play("tap Fridge_01", "wait 1");
        Assert.False(Sealed(host, "FridgeInside"));

        // Leaving the close-up does not seal the fridge at once: it is still unsealed after the
        // short wait and sealed only after the long one.
        host.Play("press ToUnderButton", "wait 1");
        Assert.False(Sealed(host, "FridgeInside"));
        host.Play("wait 40");
        Assert.True(Sealed(host, "FridgeInside"));
    }
}
