using System.Numerics;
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

    /// <summary>Over the UI, in canvas units: a dark band with the line, shortened at its start if it is too long.</summary>
    public void Draw(FontSet fonts, Letterbox box)
    {
        if (text is null)
        {
            return;
        }
        var font = fonts.Get(false);
        var advance = font.AdvanceAt(TextSize);
        float maxWidth = ReferenceCanvas.Width - 80;
        var line = text;
        while (line.Length > 1 && line.Sum(c => advance(c)) > maxWidth)
        {
            line = "…" + line[2..];
        }
        float width = line.Sum(c => advance(c));
        var band = new Rectangle((ReferenceCanvas.Width - width) / 2 - 16, ReferenceCanvas.Height - 150, width + 32, TextSize * 1.8f);
        Raylib.BeginMode2D(new Camera2D { Offset = box.Origin, Zoom = box.Scale });
        Raylib.DrawRectangleRounded(band, 0.4f, 8, new Color(0, 0, 0, 200));
        font.Draw(line, new Vector2(band.X + 16, band.Y + (band.Height - TextSize) / 2), TextSize, Color.White);
        Raylib.EndMode2D();
    }
}
