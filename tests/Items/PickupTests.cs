/*
 * Drives ItemPickup on the world nodes of ItemsFixture and checks the saved flags, strip, sounds
 * and message that result. Plain items need the right viewpoint and a finished tutorial; the
 * cafeteria key and the coin also need a tool that is both owned and held, and which the pickup
 * uses up. The fixture never empties Played, so a sound list covers the whole test and also proves
 * that earlier taps were silent.
 */
using Overtime.Game.Items;
using Overtime.Game;
using Overtime.Game.Tables;

namespace Overtime.Tests.Items;

/// <summary>Picking items up from the rooms, and the pickups that use an item up.</summary>
public class PickupTests
{
    /// <summary>Every plain pickup: the object, its viewpoint, its has-key and the strip slot it fills.</summary>
    public static TheoryData<string, int, string> StandardRows => new()
    {
        { "Cheese", 99, ItemCatalogue.Cheese.HasKey! }, { "MetalDetector", 14, ItemCatalogue.MetalDetector.HasKey! },
        { "Cockie", 99, ItemCatalogue.Cockie.HasKey! }, { "Umbrella", 5, ItemCatalogue.Umbrella.HasKey! },
        { "PowerCable", 3, ItemCatalogue.PowerCable.HasKey! }, { "LoveLetter", 99, ItemCatalogue.LoveLetter.HasKey! },
        { "EKey", 99, ItemCatalogue.EKey.HasKey! }, { "Kote", 99, ItemCatalogue.Kote.HasKey! }, { "Ladder", 13, ItemCatalogue.Ladder.HasKey! },
        { "Rope", 13, ItemCatalogue.Rope.HasKey! }, { "Hook", 99, ItemCatalogue.Hook.HasKey! }, { "Towel", 11, ItemCatalogue.Towel.HasKey! },
        { "Key", 99, ItemCatalogue.Key.HasKey! }, { "Battery", 99, ItemCatalogue.Battery.HasKey! }, { "EyeDrop", 1, ItemCatalogue.EyeDrop.HasKey! },
    };

    /// <summary>
    /// The preferences are written before the scene is loaded, so the wiring and the strip start
    /// from them.
    /// </summary>
    static ItemsFixture Fixture(int tutorial = 0, string holding = "") => new(p =>
    {
        p.SetInt(SaveKeys.IsTutorial, tutorial);
        p.SetString(SaveKeys.HoldingItem, holding);
    });

    static void Tap(ItemsFixture f, string name, int cut)
    {
        f.Host.GameState.CurrentViewpoint = Viewpoint.Numbered(cut);
        // Calls the behaviour directly, without a hit test, so even a hidden object would receive
        // the tap.
        f.World(name).Get<ItemPickup>()!.OnTap();
    }

    [Theory]
    [MemberData(nameof(StandardRows))]
    public void A_plain_item_is_picked_up_only_from_its_own_viewpoint_and_never_in_the_tutorial(string name, int cut, string hasKey)
    {
        var f = Fixture(tutorial: 1);
        // Made active first, so that finding it inactive at the end can be put down to the pickup.
        f.World(name).SetActive(true);

        Tap(f, name, cut);
        // Picks a viewpoint that is wrong for the row: Cheese belongs to 99 and is tried from 3,
        // Rope belongs to 13 and is tried from 99.
        Tap(f, name, cut == 99 ? 3 : 99);
        Assert.Equal(0, f.Prefs.GetInt(hasKey));
        Assert.True(f.World(name).ActiveSelf);

        f.Prefs.SetInt(SaveKeys.IsTutorial, 0);
        // The tutorial is now over, so the viewpoint alone must block this tap.
        Tap(f, name, cut == 99 ? 3 : 99);
        Assert.Equal(0, f.Prefs.GetInt(hasKey));
        Assert.Empty(f.Played);
        Assert.Null(f.Message);

        Tap(f, name, cut);
        Assert.Equal(1, f.Prefs.GetInt(hasKey));
        Assert.False(f.World(name).ActiveSelf);
        Assert.Equal(["ItemGet"], f.Played);
        Assert.Equal(ItemCatalogue.Find(name)!.PickupMessage, f.Message);
        Assert.Contains(name, f.ShownSlots);
        // Picking up fills a slot but does not put the item in hand.
        Assert.Equal("", f.Prefs.GetString(SaveKeys.HoldingItem));
    }

    [Fact]
    public void During_the_tutorial_a_pickup_tap_does_not_even_refresh_the_strip()
    {
        var f = Fixture(tutorial: 1);
        // Written straight to the store, so the strip does not show the rope until something
        // refreshes it.
        f.Prefs.SetInt(ItemCatalogue.Rope.HasKey!, 1);
        Tap(f, "Coin", 6);
        Assert.DoesNotContain("Rope", f.ShownSlots);

        f.Prefs.SetInt(SaveKeys.IsTutorial, 0);
        // Without the detector this tap finds no coin, yet it still refreshes the strip, which is
        // how the rope appears.
        Tap(f, "Coin", 6);
        Assert.Contains("Rope", f.ShownSlots);
    }

    [Fact]
    public void The_umbrella_reaches_the_cafeteria_key_and_is_used_up()
    {
        var f = Fixture(holding: "Rope");
        f.Prefs.SetInt(ItemCatalogue.Umbrella.HasKey!, 1);
        f.Prefs.SetInt(ItemCatalogue.Rope.HasKey!, 1);
        f.Frame();

        // The umbrella is owned but the rope is in hand, so owning the tool is not enough.
        Tap(f, "CKey", 99);
        Assert.True(f.World("CKey").ActiveSelf);
        Assert.Equal(0, f.Prefs.GetInt(ItemCatalogue.CKey.HasKey!));
        Assert.Empty(f.Played);
        Assert.Null(f.Message);

        f.Prefs.SetString(SaveKeys.HoldingItem, "Umbrella");
        // Now the right tool is held, but from the wrong viewpoint.
        Tap(f, "CKey", 5);
        Assert.True(f.World("CKey").ActiveSelf);

        Tap(f, "CKey", 99);
        Assert.False(f.World("CKey").ActiveSelf);
        Assert.Equal(1, f.Prefs.GetInt(ItemCatalogue.CKey.HasKey!));
        Assert.Equal(0, f.Prefs.GetInt(ItemCatalogue.Umbrella.HasKey!));
        Assert.Equal("", f.Prefs.GetString(SaveKeys.HoldingItem));
        Assert.Equal(["ItemGet"], f.Played);
        Assert.Equal("カフェスペースの鍵を手に入れた。", f.Message);
        // Slots keep the strip's own order, not the order of pickup: CKey comes before Rope
        // although the rope was owned first. The umbrella's slot is gone with its flag.
        Assert.Equal(["EmployeeCard", "CKey", "Rope"], f.ShownSlots);
    }

    [Fact]
    public void The_metal_detector_finds_the_coin_once_and_the_spot_stays()
    {
        var f = Fixture();
        f.Prefs.SetInt(ItemCatalogue.MetalDetector.HasKey!, 1);
        f.Frame();

        Tap(f, "Coin", 6);
        Assert.Equal(0, f.Prefs.GetInt(ItemCatalogue.PocketCoin.HasKey!));
        Assert.Empty(f.Played);
        Assert.Null(f.Message);

        f.Prefs.SetString(SaveKeys.HoldingItem, "MetalDetector");
        // With the detector in hand, viewpoint 14 still gives nothing; only the next tap, from 6,
        // succeeds.
        Tap(f, "Coin", 14);
        Assert.Equal(0, f.Prefs.GetInt(ItemCatalogue.PocketCoin.HasKey!));

        Tap(f, "Coin", 6);
        Assert.Equal(1, f.Prefs.GetInt(ItemCatalogue.PocketCoin.HasKey!));
        Assert.Equal(0, f.Prefs.GetInt(ItemCatalogue.MetalDetector.HasKey!));
        Assert.Equal("", f.Prefs.GetString(SaveKeys.HoldingItem));
        // Unlike the cafeteria key, the spot stays active after giving up its coin, so it can be
        // tapped again and the rule itself must prevent a second find.
        Assert.True(f.World("Coin").ActiveSelf);
        Assert.Equal("小銭を手に入れた。", f.Message);
        Assert.Equal(["EmployeeCard", "PocketCoin"], f.ShownSlots);

        // The detector is gone, so a second tap on the spot finds nothing, even with the detector's name held.
        f.Prefs.SetString(SaveKeys.HoldingItem, "MetalDetector");
        Tap(f, "Coin", 6);
        // One sound in total shows that the last tap was refused: the held name does not count
        // once the detector's has-key is 0.
        Assert.Equal(["ItemGet"], f.Played);
        Assert.Equal(0, f.Prefs.GetInt(ItemCatalogue.MetalDetector.HasKey!));
    }

    [Fact]
    public void Every_rule_names_a_wired_object_and_every_plain_pickup_names_an_item_with_a_message()
    {
        var f = Fixture();
        foreach (var rule in PickupRules.Rows)
        {
            Assert.NotNull(f.World(rule.ObjectName).Get<ItemPickup>());
            // Plain pickups look up their item by the object's own name, so the two must match.
            // Other rules may differ, as Coin does by filling the PocketCoin slot.
            if (rule.Action == PickupAction.Standard)
            {
                var item = ItemCatalogue.Find(rule.ObjectName);
                Assert.NotNull(item?.HasKey);
                Assert.NotNull(item.PickupMessage);
            }
        }
    }
}
