using System.Numerics;
using Overtime.Engine;

namespace Overtime.Desktop.Window;

/// <summary>Where the 16:9 reference canvas sits in a window of any size: scaled to fit, centred, bars around it.</summary>
public readonly record struct Letterbox(float Scale, Vector2 Origin)
{
    public static Letterbox For(int windowWidth, int windowHeight)
    {
        float scale = MathF.Min(windowWidth / ReferenceCanvas.Width, windowHeight / ReferenceCanvas.Height);
        var size = ReferenceCanvas.Size * scale;
        return new Letterbox(scale, (new Vector2(windowWidth, windowHeight) - size) / 2f);
    }

    /// <summary>The canvas in window pixels.</summary>
    public Rect Area => new(Origin.X, Origin.Y, ReferenceCanvas.Width * Scale, ReferenceCanvas.Height * Scale);

    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Origin) / Scale;

    public Rect ToWindow(Rect canvasRect) =>
        new(Origin.X + canvasRect.X * Scale, Origin.Y + canvasRect.Y * Scale, canvasRect.Width * Scale, canvasRect.Height * Scale);
}
