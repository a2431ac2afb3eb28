using System.Numerics;
using Overtime.Desktop.Rendering;
using Overtime.Desktop.Text;
using Overtime.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Overtime.Desktop.Window;

/// <summary>A line at the bottom of the canvas for a few seconds after F9: where the screenshot went, or that it failed.</summary>
public sealed class ScreenshotNotice
{
    const double ShownSeconds = 4;
    const float TextSize = 22f;

    string? text;
    double until;

    public string? Text => text;

    public void Saved(string path, double now) => Show($"スクリーンショットを保存しました: {path}", now);

    public void Failed(string path, double now) => Show($"スクリーンショットを保存できませんでした: {path}", now);

    void Show(string line, double now)
    {
        text = line;
        until = now + ShownSeconds;
    }

    /// <summary>True once, in the frame the notice goes away: the picture under it must be drawn again.</summary>
    public bool Expired(double now)
    {
        if (text is null || now < until)
        {
            return false;
        }
        text = null;
        return true;
    }

    /// <summary>The window pixels the notice covers, or null when there is none.</summary>
    public PixelArea? Area(FontSet fonts, Letterbox box)
    {
        if (Layout(fonts) is not { } layout)
        {
            return null;
        }
        var band = box.ToWindow(new Rect(layout.Band.X, layout.Band.Y, layout.Band.Width, layout.Band.Height));
        return PixelArea.Around(band.X, band.Y, band.Width, band.Height, 2);
    }

    /// <summary>Over the UI, in canvas units: a dark band with the line.</summary>
    public void Draw(FontSet fonts, Letterbox box)
    {
        if (Layout(fonts) is not { } layout)
        {
            return;
        }
        var band = layout.Band;
        Raylib.BeginMode2D(new Camera2D { Offset = box.Origin, Zoom = box.Scale });
        Raylib.DrawRectangleRounded(band, 0.4f, 8, new Color(0, 0, 0, 200));
        fonts.Get(false).Draw(layout.Line, new Vector2(band.X + 16, band.Y + (band.Height - TextSize) / 2), TextSize, Color.White);
        Raylib.EndMode2D();
    }

    /// <summary>The line, shortened at its start if it is too long, and the band under it.</summary>
    (string Line, Rectangle Band)? Layout(FontSet fonts)
    {
        if (text is null)
        {
            return null;
        }
        var advance = fonts.Get(false).AdvanceAt(TextSize);
        float maxWidth = ReferenceCanvas.Width - 80;
        var line = text;
        while (line.Length > 1 && line.Sum(c => advance(c)) > maxWidth)
        {
            line = "…" + line[2..];
        }
        float width = line.Sum(c => advance(c));
        return (line, new Rectangle((ReferenceCanvas.Width - width) / 2 - 16, ReferenceCanvas.Height - 150, width + 32, TextSize * 1.8f));
    }
}
