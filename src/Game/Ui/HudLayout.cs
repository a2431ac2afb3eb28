using System.Numerics;
using Overtime.Engine;

namespace Overtime.Game.Ui;

/// <summary>
/// Where the HUD sits on the canvas. It keeps to two bands, so that the room between them is the player's: the top
/// band is the banner's alone, the bottom band holds the back button, the key hint, the item strip, the memo camera
/// and the menu button side by side. Viewpoints add the turn buttons at the middle of the side edges. The canvas is letterboxed
/// into any window, so the bands hold at every window shape.
/// </summary>
public static class HudLayout
{
    /// <summary>The banner's band: the simulated banner is 1/24 of the canvas width high, about 53 px.</summary>
    public const float BannerBand = 56f;

    const float Margin = 8f;
    const float BandHeight = 100f;

    /// <summary>The top of the bottom band; close-ups keep what the player needs above it.</summary>
    public const float BottomBandTop = ReferenceCanvas.Height - BandHeight - Margin * 2;

    const float BackSize = 88f;
    const float HintWidth = 180f;
    const float MenuWidth = 160f;
    const float CameraSize = 88f;

    /// <summary>The part of the canvas that no HUD band covers.</summary>
    public static Rect Free => new(0, BannerBand, ReferenceCanvas.Width, BottomBandTop - BannerBand);

    /// <summary>The back (under) button, in the bottom band's left corner.</summary>
    public static UiRect BackButton() => Bottom(Margin, BackSize, BackSize);

    /// <summary>The key hint, beside the back button.</summary>
    public static UiRect KeyHint() => Bottom(Margin * 2 + BackSize, HintWidth, BandHeight - 12f);

    /// <summary>The item strip, between the key hint and the memo camera.</summary>
    public static UiRect Strip() => new()
    {
        AnchorMin = new Vector2(0, 1),
        AnchorMax = new Vector2(1, 1),
        OffsetMin = new Vector2(Margin * 3 + BackSize + HintWidth, -BandHeight - Margin),
        OffsetMax = new Vector2(-(Margin * 3 + MenuWidth + CameraSize), -Margin),
    };

    /// <summary>The memo camera's button, between the strip and the menu button.</summary>
    public static UiRect MemoCameraButton() => Bottom(ReferenceCanvas.Width - Margin * 2 - MenuWidth - CameraSize, CameraSize, CameraSize);

    /// <summary>The menu button, in the bottom band's right corner.</summary>
    public static UiRect MenuButton() => Bottom(ReferenceCanvas.Width - Margin - MenuWidth, MenuWidth, 64f);

    /// <summary>The turn buttons, at the middle of the side edges of the free part.</summary>
    public static UiRect TurnButton(float side) =>
        UiRect.At(new Vector2(side, 0), new Vector2(side == 0 ? 64 : -64, Free.Center.Y), new Vector2(84, 84));

    /// <summary>A box of the bottom band, <paramref name="left"/> from the canvas's left edge, centred in the band's height.</summary>
    static UiRect Bottom(float left, float width, float height)
    {
        float middle = -Margin - BandHeight / 2f;
        return new UiRect
        {
            AnchorMin = new Vector2(0, 1),
            AnchorMax = new Vector2(0, 1),
            OffsetMin = new Vector2(left, middle - height / 2f),
            OffsetMax = new Vector2(left + width, middle + height / 2f),
        };
    }
}
