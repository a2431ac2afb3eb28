/*
 * Builds the inventory's two pieces of interface: a scrolling strip with one slot for each
 * catalogue item, and a hidden panel that shows a single item large. Build registers the panel's
 * ItemDetailView as a scene service, then fills the existing ScrollView and Content nodes and
 * registers the InventoryStrip. The slots are made once, here, and start dimmed. MenuUi looks up
 * the panel's close button by name, so this has to run before the menu is built.
 */
using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Items;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Scenes;

/// <summary>The inventory strip along the bottom of the screen and the item detail view.</summary>
public static class InventoryUi
{
    /// <summary>
    /// Also feeds the slot layout's Lead: 36 + 6 = 42, which leaves 6 between the left arrow and
    /// the first slot.
    /// </summary>
    const float ArrowWidth = 36f;

    static readonly Color StripFill = new(14, 18, 30, 200);
    static readonly Color Edge = new(200, 210, 235, 220);
    static readonly Color ArrowFill = new(38, 48, 72, 240);
    static readonly Color PanelFill = new(16, 20, 32, 235);
    static readonly Color Ink = new(245, 245, 240);

    /// <summary>The card first: it is always carried. Then the catalogue's order.</summary>
    static IEnumerable<Item> StripOrder =>
        ItemCatalogue.All.Where(i => i.HasKey is null).Concat(ItemCatalogue.All.Where(i => i.HasKey is not null));

    public static void Build(SceneRefs refs)
    {
        refs.Scene.Services.Add(BuildDetailView(refs.Panels));
        BuildStrip(refs);
    }

    static void BuildStrip(SceneRefs refs)
    {
        var strip = refs.ScrollView;
        strip.Add(HudLayout.Strip());
        strip.Add(new UiImage { Tint = StripFill, CornerRadius = 12f, Border = Edge, BorderWidth = 2f });
        strip.Add(new UiScrollView { Content = refs.Content });

        var content = refs.Content;
        content.Add(UiRect.Fill());
        content.Add(new InventorySlotLayout { Lead = ArrowWidth + 6f });
        // Keyed by Identifier so that the InventoryStrip below can pair items with their nodes.
        // Identifiers must be unique: a repeated one would build two slots and keep only the last.
        var slots = new Dictionary<string, SceneNode>(StringComparer.Ordinal);
        foreach (var item in StripOrder)
        {
            slots[item.Identifier] = Slot(content, item);
        }
        // Only items with a HasKey are handed over. The card gets a slot from the loop above but
        // no entry here.
        refs.Scene.Services.Add(content.Add(new InventoryStrip
        {
            Slots = [.. ItemCatalogue.All.Where(i => i.HasKey is not null).Select(i => (i, slots[i.Identifier]))],
        }));

        // Created before the buttons because their clicks bind to its methods, and added to the
        // strip once it holds both arrow nodes.
        var arrows = new InventoryScrollArrows();
        var left = Arrow(strip, "StripLeftButton", 0f, "＜", arrows.ScrollLeft);
        var right = Arrow(strip, "StripRightButton", 1f, "＞", arrows.ScrollRight);
        arrows.LeftArrow = left;
        arrows.RightArrow = right;
        strip.Add(arrows);
    }

    static SceneNode Slot(SceneNode content, Item item)
    {
        var slot = content.AddChild(item.Identifier);
        slot.Add(new UiRect());
        // Not held yet: a slot is drawn dimmed until it is chosen.
        slot.Add(new UiImage { Tint = ItemTints.Dimmed, CornerRadius = 8f });
        slot.Add(new ItemPicture { Address = item.PictureAddress });
        // A picture is drawn without a border, so the frame is a clear child drawn over it.
        var frame = slot.AddChild(ItemTints.FrameName);
        frame.Add(UiRect.Fill());
        frame.Add(new UiImage { Tint = Color.Clear, CornerRadius = 8f, Border = ItemTints.Edge, BorderWidth = ItemTints.EdgeWidth });
        var check = slot.Add(new InventorySlot());
        // A drag scrolls the strip: only a press released in place picks the slot.
        slot.Add(new UiButton { OnClick = check.OnTap, ClickOnRelease = true });
        return slot;
    }

    static SceneNode Arrow(SceneNode strip, string name, float side, string glyph, Action onClick)
    {
        var arrow = strip.AddChild(name);
        // Side doubles as the horizontal anchor: 0 gives a band from 0 to 36 inside the left edge,
        // 1 a band from -36 to 0 inside the right edge. Both take the strip's full height.
        arrow.Add(new UiRect
        {
            AnchorMin = new Vector2(side, 0f),
            AnchorMax = new Vector2(side, 1f),
            OffsetMin = new Vector2(side == 0f ? 0f : -ArrowWidth, 0f),
            OffsetMax = new Vector2(side == 0f ? ArrowWidth : 0f, 0f),
        });
        arrow.Add(new UiImage { Tint = ArrowFill, CornerRadius = 10f, Border = Edge, BorderWidth = 1f });
        arrow.Add(new TextLabel { Text = glyph, Size = 26f, Color = Ink, Align = TextAlign.Center, Wrap = false, Bold = true });
        arrow.Add(new UiButton { OnClick = onClick });
        arrow.SetActive(false);
        return arrow;
    }

    /// <summary>A panel over the room, clear of the strip so that another slot can still be chosen while it is open.</summary>
    static ItemDetailView BuildDetailView(SceneNode panels)
    {
        // Both anchors share this top-centre point, so the offsets alone set the size: 640 wide
        // and 520 high, from 80 to 600 below the top.
        var center = new Vector2(0.5f, 0f);
        var panel = panels.AddChild("DetailPanel");
        panel.Add(new UiRect
        {
            AnchorMin = center,
            AnchorMax = center,
            OffsetMin = new Vector2(-320f, 80f),
            OffsetMax = new Vector2(320f, 600f),
            BlocksPointer = true,
        });
        panel.Add(new UiImage { Tint = PanelFill, CornerRadius = 16f, Border = Edge, BorderWidth = 2f });

        var image = panel.AddChild("ItemImage");
        image.Add(UiRect.At(new Vector2(0.5f, 0f), new Vector2(0f, 180f), new Vector2(300f, 300f)));
        image.Add(new UiImage { Tint = Color.White, CornerRadius = 8f, Border = Edge, BorderWidth = 2f });
        // No address yet: which picture to show depends on the item chosen.
        image.Add(new ItemPicture());

        var caption = panel.AddChild("ItemDetail");
        caption.Add(UiRect.At(new Vector2(0.5f, 0f), new Vector2(0f, 385f), new Vector2(580f, 90f)));
        // The larger rect just fits its neighbours. The picture ends at 180 + 150 = 330 and the
        // close button starts at 520 - 40 - 26 = 454, so 332 to 452 leaves 2 on each side.
        caption.Add(new LargeTextRect { OffsetMin = new Vector2(-300f, 332f), OffsetMax = new Vector2(300f, 452f) });
        caption.Add(new TextLabel { Size = 26f, Color = Ink, Align = TextAlign.Center, Wrap = true });
        caption.Add(new ShowItemCaption());

        // MenuUi finds this node by name to let the menu key close the detail. If the name changes
        // there, the closer is left out without an error.
        var clear = panel.AddChild("ClearButton");
        clear.Add(UiRect.At(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(200f, 52f)));
        clear.Add(new UiImage { Tint = ArrowFill, CornerRadius = 12f, Border = Edge, BorderWidth = 2f });
        clear.Add(new TextLabel { Text = "閉じる", Size = 26f, Color = Ink, Align = TextAlign.Center, Wrap = false, Bold = true });

        var view = new ItemDetailView(panel, image, caption, clear);
        var closer = panel.Add(new ClearItemDetail());
        clear.Add(new UiButton { OnClick = closer.ClearItemDescription });
        // Each node is switched off itself, not just the panel, so activating the panel alone
        // would show an empty frame.
        foreach (var node in new[] { panel, image, caption, clear })
        {
            node.SetActive(false);
        }
        return view;
    }
}
