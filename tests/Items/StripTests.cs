/*
 * Checks that the strip follows the preferences: the has keys decide which slots are shown, and
 * HoldingItem decides which one is drawn as held. The earlier tests use the items fixture without
 * its room and refresh or press the strip directly. The later ones run the whole game scene and
 * feed it pointer input frame by frame, because layout, hit testing and the line between a press
 * and a drag have to work together there.
 */
using Overtime.Engine;
using Overtime.Game.Items;
using Overtime.Game;
using Overtime.Game.Tables;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Items;

/// <summary>Which items the strip shows, and its scrolling.</summary>
public class StripTests
{
    InventoryStrip Strip(ItemsFixture f) => f.Refs.Content.Get<InventoryStrip>()!;

    [Fact]
    public void The_strip_shows_exactly_the_items_whose_has_key_is_one_and_always_the_card()
    {
        var f = new ItemsFixture(withRoom: false);
        Assert.Equal(["EmployeeCard"], f.ShownSlots);

        // Items without a has key are skipped, as there is nothing to save for them.
        foreach (var item in ItemCatalogue.All.Where(i => i.HasKey is not null))
        {
            f.Prefs.SetInt(item.HasKey!, 1);
        }
        // Neither 2 nor -1 counts as owned. A test for nonzero would show both items, and a test
        // for above zero would still show the rope.
        f.Prefs.SetInt(ItemCatalogue.Rope.HasKey!, 2);
        f.Prefs.SetInt(ItemCatalogue.Kote.HasKey!, -1);
        Strip(f).Refresh();
        var expected = ItemCatalogue.All.Select(i => i.Identifier).Where(id => id is not "Rope" and not "Kote").ToList();
        Assert.Equal(expected.Order(), f.ShownSlots.Order());
        Assert.Equal("EmployeeCard", f.ShownSlots.First());

        f.Prefs.DeleteAll();
        Strip(f).Refresh();
        // The second call checks that refreshing an unchanged strip leaves it as it is.
        Strip(f).Refresh();
        Assert.Equal(["EmployeeCard"], f.ShownSlots);
    }

    [Fact]
    public void A_continued_game_shows_its_slots_from_the_first_frame_with_no_gaps_and_its_held_item_drawn_as_held()
    {
        // The values are in the store before the strip is built and Refresh is not called, so the
        // slots seen here come from the strip's own start.
        var f = new ItemsFixture(p =>
        {
            p.SetInt(ItemCatalogue.Cheese.HasKey!, 1);
            p.SetInt(ItemCatalogue.EyeDrop.HasKey!, 1);
            p.SetString(SaveKeys.HoldingItem, "EyeDrop");
        }, withRoom: false);
        Assert.Equal(["EmployeeCard", "Cheese", "EyeDrop"], f.ShownSlots);
        var rects = f.ShownSlots.Select(s => UiLayout.RectOf(f.Slot(s))).ToList();
        // Each slot is paired with its right neighbour, so three slots give two gaps. A hidden
        // slot that still took up room would push a gap beyond 20, and overlapping slots would
        // bring it below 1.
        Assert.All(rects.Zip(rects.Skip(1)), pair => Assert.InRange(pair.Second.X - pair.First.Right, 1f, 20f));
        Assert.Equal([ItemTints.Dimmed, ItemTints.Dimmed, ItemTints.Held], f.ShownSlots.Select(s => f.Slot(s).Get<UiImage>()!.Tint));
        // Opaque either way: the room never shows through an item.
        Assert.All(f.ShownSlots, s => Assert.Equal(255, f.Slot(s).Get<UiImage>()!.Tint.A));
        // Besides the tint, the held slot is marked by the border of its frame child.
        Assert.Equal(ItemTints.HeldEdge, f.Slot("EyeDrop").FindDescendant(ItemTints.FrameName)!.Get<UiImage>()!.Border);
        Assert.Equal("EyeDrop", f.Prefs.GetString(SaveKeys.HoldingItem));
    }

    [Fact]
    public void A_full_strip_scrolls_with_its_arrows_and_the_wheel_and_every_slot_can_be_brought_into_view()
    {
        var f = new ItemsFixture(p =>
        {
            foreach (var item in ItemCatalogue.All.Where(i => i.HasKey is not null))
            {
                p.SetInt(item.HasKey!, 1);
            }
        }, withRoom: false);
        f.Frame();
        var view = f.Refs.ScrollView.Get<UiScrollView>()!;
        var left = f.Ui("StripLeftButton");
        var right = f.Ui("StripRightButton");
        // An arrow is shown only while there is something to scroll to on its side: at the start
        // the left one is off, and at the far end the right one.
        Assert.False(left.ActiveSelf);
        Assert.True(right.ActiveSelf);

        f.Press(right);
        Assert.True(view.ScrollX > 0f);
        Assert.True(left.ActiveSelf);
        f.Press(left);
        Assert.Equal(0f, view.ScrollX);

        var over = UiLayout.RectOf(f.Refs.ScrollView).Center;
        // The wheel counts only with the pointer over the strip. A turn of -50 is meant to go well
        // past the end, so landing exactly on MaxScroll shows that the position is clamped.
        f.Frame(new InputState { Position = over, Wheel = -50f });
        f.Frame();
        Assert.Equal(view.MaxScroll, view.ScrollX);
        Assert.False(right.ActiveSelf);

        var first = f.Slot("EmployeeCard");
        // The strip stands at its far end, where the first slot is out of view, so it has to be
        // brought back before a press can reach it.
        view.ScrollIntoView(first);
        f.Press(first);
        Assert.Equal("EmployeeCard", f.Prefs.GetString(SaveKeys.HoldingItem));
    }

    [Fact]
    public void A_few_slots_need_no_arrows()
    {
        var f = new ItemsFixture(p => p.SetInt(ItemCatalogue.Cheese.HasKey!, 1), withRoom: false);
        f.Frame();
        Assert.False(f.Ui("StripLeftButton").ActiveSelf);
        Assert.False(f.Ui("StripRightButton").ActiveSelf);
    }

    [Fact]
    public void Every_item_has_its_picture_in_the_assets()
    {
        // Ties the catalogue to the asset files: an item added without its picture yields null
        // here and fails.
        Assert.All(ItemCatalogue.All, item => Assert.NotNull(AssetPaths.Picture(item.PictureAddress)));
    }

    [Fact]
    public void A_slot_that_appears_in_the_middle_is_laid_out_and_pictured_in_the_frame_the_strip_comes_back()
    {
        var host = Overtime.Game.Automation.HeadlessGame.Create(startScene: Overtime.Game.Flow.GameScenes.Game);
        // Two items on the far side of the cheese are owned first, so the cheese has to open a
        // place between the card and the metal detector instead of joining at the end.
        host.Prefs.SetInt(ItemCatalogue.MetalDetector.HasKey!, 1);
        host.Prefs.SetInt(ItemCatalogue.Cockie.HasKey!, 1);
        host.Play("wait 2");
        host.GameState.CurrentViewpoint = Viewpoint.Numbered(99);
        // The pickup is called directly, so the test does not depend on where the cheese can be
        // clicked in the room.
        host.Node("World").FindDescendant("Cheese")!.Get<ItemPickup>()!.OnTap();
        host.Play("read");

        // What this frame drew is what the next click meets.
        Assert.True(host.Shown("ScrollView"));
        // The names are listed in the order expected on screen. Had the later slots not moved over
        // in this frame, the cheese would overlap one of them or leave a wide gap.
        var rects = new[] { "EmployeeCard", "Cheese", "MetalDetector", "Cockie" }.Select(s => UiLayout.RectOf(Slot(host, s))).ToList();
        Assert.All(rects.Zip(rects.Skip(1)), pair => Assert.InRange(pair.Second.X - pair.First.Right, 1f, 20f));
        Assert.NotNull(Slot(host, "Cheese").Get<UiImage>()!.Picture);
        host.ClickAt(UiLayout.VisibleRectOf(Slot(host, "Cheese")).Center);
        Assert.Equal("Cheese", host.Prefs.GetString(SaveKeys.HoldingItem));
    }

    static SceneNode Slot(GameHost host, string name) => host.Node("Content").FindDescendant(name)!;

    /// <summary>A full strip in the game scene, holding the cheese, scrolled to its start.</summary>
    static GameHost FullStrip()
    {
        var host = Overtime.Game.Automation.HeadlessGame.Create(startScene: Overtime.Game.Flow.GameScenes.Game);
        // Keys and held name are set before the scene is given time to run, so the strip comes up
        // full.
        foreach (var item in ItemCatalogue.All.Where(i => i.HasKey is not null))
        {
            host.Prefs.SetInt(item.HasKey!, 1);
        }
        host.Prefs.SetString(SaveKeys.HoldingItem, "Cheese");
        host.Play("wait 2");
        return host;
    }

    /// <summary>
    /// The outcome is either "detail", meaning that the cheese stays held and its details open, or
    /// the name expected to be held afterwards. The cheese is held at the start, so a press on it
    /// in place opens the details, while a press on the metal detector moves the hold. A drag of
    /// -80 picks nothing and leaves the cheese held; a shift of 6 still counts as a press.
    /// </summary>
    [Theory]
    [InlineData("Cheese", 0f, "detail")]
    [InlineData("MetalDetector", 0f, "MetalDetector")]
    [InlineData("Cheese", -80f, "Cheese")]
    [InlineData("MetalDetector", -80f, "Cheese")]
    [InlineData("MetalDetector", 6f, "MetalDetector")]
    public void Only_a_press_released_in_place_picks_a_slot_and_a_drag_scrolls(string slot, float dragX, string outcome)
    {
        var host = FullStrip();
        var strip = host.Node("ScrollView").Get<UiScrollView>()!;
        var at = UiLayout.VisibleRectOf(Slot(host, slot)).Center;

        host.Frame(NavFixture.Dt, new InputState { Position = at, PointerDown = true, PointerHeld = true });
        // Four held frames spread the movement: for -80 the pointer stands at -20, -40, -60 and
        // -80. The release that follows is at the last of these places, so it adds no movement of
        // its own.
        for (int step = 1; step <= 4; step++)
        {
            host.Frame(NavFixture.Dt, new InputState { Position = at + new System.Numerics.Vector2(dragX * step / 4, 0), PointerHeld = true });
        }
        host.Frame(NavFixture.Dt, new InputState { Position = at + new System.Numerics.Vector2(dragX, 0) });
        host.Frames(1);

        Assert.Equal(outcome == "detail", host.Shown("DetailPanel"));
        Assert.Equal(outcome == "detail" ? "Cheese" : outcome, host.Prefs.GetString(SaveKeys.HoldingItem));
        // The absolute value is needed because a drag to the left is negative while ScrollX grows.
        // The rows rely on DragSlop being at least 6 and below 80.
        Assert.Equal(MathF.Abs(dragX) > ReleaseClicks.DragSlop, strip.ScrollX > 0f);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_picks_the_slot()
    {
        var host = FullStrip();
        // Down without held, and no later release frame, is how a click shorter than one frame
        // arrives. Waiting for a separate release would lose it.
        host.Frame(NavFixture.Dt, new InputState { Position = UiLayout.VisibleRectOf(Slot(host, "MetalDetector")).Center, PointerDown = true });
        Assert.Equal("MetalDetector", host.Prefs.GetString(SaveKeys.HoldingItem));
    }
}
