using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Flow;
using Overtime.Game.Items;

namespace Overtime.Tests.Items;

/// <summary>Which items the strip shows, and its scrolling.</summary>
[Collection("Statics")]
public class StripTests
{
    public StripTests() => GameStatics.Reset();

    ManageScrollItemStatus Manager(ItemsFixture f) => f.Refs.Content.Get<ManageScrollItemStatus>()!;

    [Fact]
    public void The_strip_shows_exactly_the_items_whose_has_key_is_one_and_always_the_card()
    {
        var f = new ItemsFixture(withRoom: false);
        Assert.Equal(["EmployeeCard"], f.ShownSlots);

        foreach (var item in ItemCatalogue.Items.Where(i => i.HasKey is not null))
        {
            f.Prefs.SetInt(item.HasKey!, 1);
        }
        f.Prefs.SetInt(SaveKeys.hasRope, 2);
        f.Prefs.SetInt(SaveKeys.hasKote, -1);
        Manager(f).CheckAndUpdateItemStatus();
        var expected = ItemCatalogue.Items.Select(i => i.Identifier).Where(id => id is not "Rope" and not "Kote").ToList();
        Assert.Equal(expected.Order(), f.ShownSlots.Order());
        Assert.Equal("EmployeeCard", f.ShownSlots.First());

        f.Prefs.DeleteAll();
        Manager(f).CheckAndUpdateItemStatus();
        Manager(f).CheckAndUpdateItemStatus();
        Assert.Equal(["EmployeeCard"], f.ShownSlots);
    }

    [Fact]
    public void A_continued_game_shows_its_slots_from_the_first_frame_with_no_gaps_and_leaves_tints_and_held_item_alone()
    {
        var f = new ItemsFixture(p =>
        {
            p.SetInt(SaveKeys.hasCheese, 1);
            p.SetInt(SaveKeys.hasEyeDrop, 1);
            p.SetString(SaveKeys.HoldingItem, "EyeDrop");
        }, withRoom: false);
        Assert.Equal(["EmployeeCard", "Cheese", "EyeDrop"], f.ShownSlots);
        var rects = f.ShownSlots.Select(s => UiLayout.RectOf(f.Slot(s))).ToList();
        Assert.All(rects.Zip(rects.Skip(1)), pair => Assert.InRange(pair.Second.X - pair.First.Right, 1f, 20f));
        Assert.All(f.ShownSlots, s => Assert.Equal(ItemTints.Dimmed, f.Slot(s).Get<UiImage>()!.Tint));
        Assert.Equal("EyeDrop", f.Prefs.GetString(SaveKeys.HoldingItem));
    }

    [Fact]
    public void A_full_strip_scrolls_with_its_arrows_and_the_wheel_and_every_slot_can_be_brought_into_view()
    {
        var f = new ItemsFixture(p =>
        {
            foreach (var item in ItemCatalogue.Items.Where(i => i.HasKey is not null))
            {
                p.SetInt(item.HasKey!, 1);
            }
        }, withRoom: false);
        f.Frame();
        var view = f.Refs.ScrollView.Get<UiScrollView>()!;
        var left = f.Ui("StripLeftButton");
        var right = f.Ui("StripRightButton");
        Assert.False(left.ActiveSelf);
        Assert.True(right.ActiveSelf);

        f.Press(right);
        Assert.True(view.ScrollX > 0f);
        Assert.True(left.ActiveSelf);
        f.Press(left);
        Assert.Equal(0f, view.ScrollX);

        var over = UiLayout.RectOf(f.Refs.ScrollView).Center;
        f.Frame(new InputState { Position = over, Wheel = -50f });
        f.Frame();
        Assert.Equal(view.MaxScroll, view.ScrollX);
        Assert.False(right.ActiveSelf);

        var first = f.Slot("EmployeeCard");
        view.ScrollIntoView(first);
        f.Press(first);
        Assert.Equal("EmployeeCard", f.Prefs.GetString(SaveKeys.HoldingItem));
    }

    [Fact]
    public void A_few_slots_need_no_arrows()
    {
        var f = new ItemsFixture(p => p.SetInt(SaveKeys.hasCheese, 1), withRoom: false);
        f.Frame();
        Assert.False(f.Ui("StripLeftButton").ActiveSelf);
        Assert.False(f.Ui("StripRightButton").ActiveSelf);
    }

    [Fact]
    public void Every_item_has_its_picture_in_the_assets()
    {
        Assert.All(ItemCatalogue.Items, item => Assert.NotNull(AssetPaths.Picture(item.PictureAddress)));
    }
}
