/*
 * Builds house ads as trees of UI nodes from a HouseAd's words, colours and picture. The two entry
 * points that make an ad each return a root with no parent, which the caller has to place in a
 * scene. Both lay out their parts through the same small helpers, which position a child in pixels
 * from its parent's top-left corner, and leave the picture to HouseAdPictures. A countdown strip
 * can be added afterwards to a full-screen overlay. Nothing is kept between calls.
 */
using System.Numerics;
using Overtime.Engine;

namespace Overtime.Game.Ads;

/// <summary>Builds the UI nodes of a house ad: the top banner and the full-screen card with its close control.</summary>
public static class HouseAdOverlay
{
    public const string CloseButtonName = "AdCloseButton";
    public const string OverlayName = "AdOverlay";

    public static SceneNode Banner(HouseAd ad, Rect at)
    {
        var banner = new SceneNode("AdBanner");
        // Zero anchors make the offsets plain pixels from the parent's top-left corner. Blocking
        // the pointer stops presses on the banner from reaching what lies beneath, though nothing
        // here reacts to them.
        banner.Add(new UiRect { AnchorMax = Vector2.Zero, OffsetMin = new(at.X, at.Y), OffsetMax = new(at.Right, at.Bottom), BlocksPointer = true });
        banner.Add(new UiImage { Tint = ad.Background, Border = ad.Accent, BorderWidth = 2 });
        // The copy sits in the middle: a game's own controls often live in the top corners.
        float h = at.Height;
        // Leaves at least 180 pixels free on each side and caps the content at 940. A 1920 wide
        // banner gives 940 with left at 490; one of 360 or less would leave no width at all.
        float width = Math.Min(at.Width - 360, 940);
        float left = (at.Width - width) / 2;
        float icon = h * 0.7f;
        Tag(banner, new Vector2(left, (h - 24) / 2), new Vector2(52, 24), 16);
        var art = Box(banner, "AdIcon", new(left + 62, (h - icon) / 2), new(icon, icon), ad.ArtBackdrop, icon / 2);
        HouseAdPictures.Draw(art, ad.Art, icon, ad);
        float textLeft = left + 74 + icon;
        // The line takes what remains between the icon and the button, with a 16 pixel gap before
        // the button. At 1920 by 100 the icon is 70, so the text starts at 634 and is 580 wide.
        Text(banner, "AdLine", new(textLeft, 0), new(left + width - 216 - textLeft, h), ad.BannerLine, h * 0.36f, ad.Ink, TextAlign.Left);
        var cta = Box(banner, "AdAction", new(left + width - 200, h * 0.18f), new(200, h * 0.64f), ad.Accent, h * 0.32f);
        Text(cta, "Label", Vector2.Zero, new(200, h * 0.64f), ad.CallToAction, h * 0.32f, ad.Background, TextAlign.Center, bold: true);
        return banner;
    }

    /// <summary>A full-screen ad that takes every press; <paramref name="onClose"/> runs when its close control is pressed.</summary>
    public static SceneNode FullScreen(HouseAd ad, Action onClose)
    {
        var overlay = new SceneNode(OverlayName);
        overlay.Add(new UiRect { BlocksPointer = true });
        overlay.Add(new UiImage { Tint = new Color(8, 8, 12, 235) });

        var card = overlay.AddChild("AdCard");
        card.Add(UiRect.At(new(0.5f, 0.5f), new(0, 16), new(960, 540)));
        card.Add(new UiImage { Tint = ad.Background, CornerRadius = 28, Border = ad.Accent, BorderWidth = 3 });
        Tag(card, new(28, 24), new(72, 32), 20);

        var art = Box(card, "AdArt", new(40, 80), new(380, 380), ad.ArtBackdrop, 40);
        HouseAdPictures.Draw(art, ad.Art, 380, ad);

        Text(card, "AdBrand", new(460, 84), new(460, 40), ad.Brand, 26, ad.Ink.WithAlpha(200), TextAlign.Left);
        // The box ends at 240, just above the copy at 248, so a taller headline needs the copy and
        // the button moved down too.
        Text(card, "AdHeadline", new(460, 130), new(470, 110), ad.Headline, 44, ad.Ink, TextAlign.TopLeft, bold: true);
        Text(card, "AdCopy", new(460, 248), new(470, 150), ad.Copy, 25, ad.Ink.WithAlpha(220), TextAlign.TopLeft);
        var cta = Box(card, "AdAction", new(460, 410), new(300, 64), ad.Accent, 32);
        Text(cta, "Label", Vector2.Zero, new(300, 64), ad.CallToAction, 28, ad.Background, TextAlign.Center, bold: true);

        // The close control hangs from the overlay, not the card, so it keeps to the screen's
        // top-right corner whatever the card's size.
        var close = overlay.AddChild(CloseButtonName);
        close.Add(UiRect.At(new(1, 0), new(-56, 56), new(64, 64)));
        close.Add(new UiImage { Tint = new Color(250, 250, 250, 235), CornerRadius = 32, Border = new Color(40, 40, 40), BorderWidth = 2 });
        close.Add(new UiButton { OnClick = onClose });
        // CloseKey looks for a click point on its own node, so it must sit beside the button; its
        // click then runs the same onClose.
        close.Add(new CloseKey());
        Text(close, "Label", Vector2.Zero, new(64, 64), "×", 38, new Color(30, 30, 30), TextAlign.Center, bold: true);
        return overlay;
    }

    /// <summary>The rewarded ad's countdown strip at the top of its overlay; the label tells the time left.</summary>
    public static TextLabel AddCountdown(SceneNode overlay)
    {
        // The label starts without text and is returned so that the caller can rewrite it as the
        // time runs down.
        var strip = overlay.AddChild("AdCountdown");
        strip.Add(UiRect.At(new(0.5f, 0), new(0, 44), new(760, 48)));
        strip.Add(new UiImage { Tint = new Color(30, 32, 40, 230), CornerRadius = 24 });
        return strip.Add(new TextLabel { Size = 22, Align = TextAlign.Center, Color = Color.White, Wrap = false });
    }

    static void Tag(SceneNode parent, Vector2 at, Vector2 size, float textSize)
    {
        // A radius of half the height rounds the ends fully, as on the action buttons.
        var tag = Box(parent, "AdTag", at, size, new Color(0, 0, 0, 120), size.Y / 2);
        Text(tag, "Label", Vector2.Zero, size, "広告", textSize, Color.White, TextAlign.Center);
    }

    /// <summary>A flat rounded box at a pixel offset inside its parent's top-left corner.</summary>
    internal static SceneNode Box(SceneNode parent, string name, Vector2 at, Vector2 size, Color color, float radius = 0, Color? border = null, float borderWidth = 0)
    {
        var node = parent.AddChild(name);
        // The far corner is the position plus the size: the card's art at (40, 80), 380 square,
        // ends at (420, 460).
        node.Add(new UiRect { AnchorMax = Vector2.Zero, OffsetMin = at, OffsetMax = at + size });
        node.Add(new UiImage { Tint = color, CornerRadius = radius, Border = border ?? Color.Clear, BorderWidth = borderWidth });
        return node;
    }

    internal static SceneNode Text(SceneNode parent, string name, Vector2 at, Vector2 size, string text, float textSize, Color color, TextAlign align, bool bold = false)
    {
        var node = parent.AddChild(name);
        node.Add(new UiRect { AnchorMax = Vector2.Zero, OffsetMin = at, OffsetMax = at + size });
        node.Add(new TextLabel { Text = text, Size = textSize, Color = color, Align = align, Bold = bold });
        return node;
    }
}
