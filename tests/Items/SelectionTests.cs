/*
 * Presses strip slots and checks the held name in the preferences, the slot tints and the detail
 * view. The constructor gives the player the cheese, the rope and the coin, and completes the
 * picture loads that setup started, so that the queue then holds only loads caused by the test
 * itself. Each test decides when, and in which order, those loads finish.
 */
using Overtime.Engine;
using Overtime.Game.Items;
using Overtime.Game.Tables;

namespace Overtime.Tests.Items;

/// <summary>Choosing an item in the strip, and its detail view and picture.</summary>
public class SelectionTests
{
    /// <summary>Answers picture loads only when told, so late completions can be staged.</summary>
    sealed class HeldBackLoader : AssetLoader
    {
        /// <summary>
        /// Kept in the order of the requests. One address can wait more than once, as the strip and
        /// the detail view each ask for their own load.
        /// </summary>
        public readonly List<(string Address, Action<Picture?> Done)> Pending = [];
        public readonly Dictionary<string, Picture> Made = [];

        public override void LoadPicture(string address, Action<Picture?> done) => Pending.Add((address, done));

        /// <summary>
        /// Finishes the oldest waiting load of this address. If none is waiting, the index is -1
        /// and the list throws, so a load that was expected but not started fails the test here.
        /// Pictures are remembered in Made, so repeated loads of one address deliver the same
        /// instance, which the Assert.Same checks rely on.
        /// </summary>
        public void Complete(string address)
        {
            var i = Pending.FindIndex(p => p.Address == address);
            var (_, done) = Pending[i];
            Pending.RemoveAt(i);
            if (!Made.TryGetValue(address, out var picture))
            {
                Made[address] = picture = new Picture(address, 1, 1, null);
            }
            done(picture);
        }
    }

    readonly HeldBackLoader loader = new();
    readonly ItemsFixture f;

    public SelectionTests()
    {
        f = new ItemsFixture(p =>
        {
            p.SetInt(ItemCatalogue.Cheese.HasKey!, 1);
            p.SetInt(ItemCatalogue.Rope.HasKey!, 1);
            p.SetInt(ItemCatalogue.PocketCoin.HasKey!, 1);
        }, new HostServices { Assets = _ => loader }, withRoom: false);
        // The addresses are copied to a list first, because Complete removes entries from Pending
        // and changing a list while it is enumerated throws.
        foreach (var address in loader.Pending.Select(p => p.Address).ToList())
        {
            loader.Complete(address);
        }
    }

    Color TintOf(string slot) => f.Slot(slot).Get<UiImage>()!.Tint;
    string Held => f.Prefs.GetString(SaveKeys.HoldingItem);
    bool DetailOpen => f.Ui("DetailPanel").ActiveSelf;
    string Caption => f.Ui("ItemDetail").Get<TextLabel>()!.Text;
    Picture? DetailPicture => f.Ui("ItemImage").Get<UiImage>()!.Picture;

    [Fact]
    public void The_strip_slots_show_their_own_pictures()
    {
        Assert.Equal("Cheese", f.Slot("Cheese").Get<UiImage>()!.Picture?.Address);
        // The slot goes by the item's identifier and the load by its picture address, and for the
        // coin the two differ.
        Assert.Equal("Coin", f.Slot("PocketCoin").Get<UiImage>()!.Picture?.Address);
        Assert.Same(loader.Made["Rope"], f.Slot("Rope").Get<UiImage>()!.Picture);
    }

    [Fact]
    public void Cheese_then_rope_then_rope_again_then_the_coin()
    {
        // Switched on beforehand, so that finding them off later proves the detail view hid them.
        f.Refs.ToLeftButton.SetActive(true);
        f.Refs.ToUnderButton.SetActive(true);

        f.Press(f.Slot("Cheese"));
        Assert.Equal("Cheese", Held);
        Assert.Equal(ItemTints.Held, TintOf("Cheese"));
        Assert.False(DetailOpen);
        Assert.Empty(f.Played);

        f.Press(f.Slot("Rope"));
        Assert.Equal("Rope", Held);
        Assert.Equal(ItemTints.Dimmed, TintOf("Cheese"));
        Assert.Equal(ItemTints.Held, TintOf("Rope"));

        // A press on an item not yet held only holds it; a press on the one already held opens its
        // details.
        f.Press(f.Slot("Rope"));
        Assert.Equal("Rope", Held);
        Assert.True(DetailOpen);
        Assert.All(new[] { "ItemImage", "ItemDetail", "ClearButton" }, n => Assert.True(f.Ui(n).ActiveSelf));
        Assert.False(f.Refs.ToLeftButton.ActiveSelf);
        Assert.False(f.Refs.ToUnderButton.ActiveSelf);
        Assert.Equal("丈夫な麻のロープ", Caption);
        // The caption is checked before this load finishes: the text does not wait for the
        // picture.
        loader.Complete("Rope");
        Assert.Same(loader.Made["Rope"], DetailPicture);

        // With the view open, another slot becomes the held one and the view keeps what it shows.
        f.Press(f.Slot("PocketCoin"));
        Assert.Equal("PocketCoin", Held);
        Assert.Equal(ItemTints.Dimmed, TintOf("Rope"));
        Assert.True(DetailOpen);
        Assert.Equal("丈夫な麻のロープ", Caption);

        f.Press(f.Slot("PocketCoin"));
        Assert.Equal("落ちていた小銭", Caption);
        // Only one load is waiting: the rope's has been completed, and of the two presses on the
        // coin just the one that showed its details asked for a picture.
        Assert.Equal("Coin", loader.Pending.Single().Address);

        f.Press(f.Ui("ClearButton"));
        Assert.False(DetailOpen);
        Assert.All(new[] { "ItemImage", "ItemDetail", "ClearButton" }, n => Assert.False(f.Ui(n).ActiveSelf));
        Assert.Equal("PocketCoin", Held);

        // The load finishes after the view closed: it still lands on the hidden picture.
        loader.Complete("Coin");
        Assert.Same(loader.Made["Coin"], DetailPicture);
    }

    [Fact]
    public void A_load_overtaken_by_another_item_is_dropped_and_pictures_are_never_copied()
    {
        // With the cheese held from the start, the first press opens its details and asks for its
        // picture. The next two hold the rope and show it, so two loads are waiting.
        f.Prefs.SetString(SaveKeys.HoldingItem, "Cheese");
        f.Press(f.Slot("Cheese"));
        f.Press(f.Slot("Rope"));
        f.Press(f.Slot("Rope"));
        Assert.Equal(["Cheese", "Rope"], loader.Pending.Select(p => p.Address));

        loader.Complete("Rope");
        // The older request finishes last. Its picture must not replace the rope's, which belongs
        // to the item now shown.
        loader.Complete("Cheese");
        Assert.Same(loader.Made["Rope"], DetailPicture);
        Assert.Same(loader.Made["Rope"], f.Slot("Rope").Get<UiImage>()!.Picture);
    }

    [Fact]
    public void A_continued_game_opens_the_held_items_detail_at_the_first_tap()
    {
        f.Prefs.SetString(SaveKeys.HoldingItem, "Cheese");
        f.Press(f.Slot("Cheese"));
        Assert.True(DetailOpen);
        Assert.Equal("半年は経っていそうなチーズ。\nまだ食べられるかな？", Caption);
        // The held name was written straight into the preferences after setup, so the slot still
        // has the tint it got when nothing was held, and opening the details does not change it.
        Assert.Equal(ItemTints.Dimmed, TintOf("Cheese"));
    }

    [Fact]
    public void A_held_name_that_no_shown_slot_bears_dims_nothing_and_a_room_object_of_that_name_is_left_alone()
    {
        // A decoy in the room with the same name and an image of its own. When the cheese replaces
        // the rope, a search for the old slot that reached beyond the strip would tint this node.
        var world = new SceneNode("Rope");
        world.Add(new UiImage());
        f.Refs.World.Add(world);
        f.Slot("Rope").SetActive(false);
        f.Prefs.SetString(SaveKeys.HoldingItem, "Rope");

        f.Press(f.Slot("Cheese"));
        Assert.Equal("Cheese", Held);
        Assert.Equal(Color.White, world.Get<UiImage>()!.Tint);
    }

    [Fact]
    public void A_caption_key_outside_the_catalogue_leaves_the_caption_as_it_was()
    {
        var caption = f.Ui("ItemDetail").Get<ShowItemCaption>()!;
        caption.ShowCaption("Coin");
        caption.ShowCaption("PocketCoin");
        // Asked for after a known item, so a caption that was kept can be told from one that was
        // never set.
        caption.ShowCaption("Stapler");
        Assert.Equal("落ちていた小銭", Caption);
    }
}
