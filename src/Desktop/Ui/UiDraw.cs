using System.Numerics;
using Overtime.Desktop.Rendering;
using Overtime.Desktop.Text;
using Raylib_cs;

namespace Overtime.Desktop.Ui;

/// <summary>
/// One thing the UI draws, in canvas units, with everything that decides its pixels, so that two frames' lists
/// compare item by item; <see cref="Bounds"/> holds every window pixel it can touch, <see cref="Clip"/> the
/// scroll view's scissor it is drawn in, <see cref="Blend"/> whether it is blended.
/// </summary>
public abstract record UiDraw(PixelArea Bounds, PixelArea? Clip, bool Blend)
{
    /// <summary>Inside the UI's 2D mode.</summary>
    public abstract void Draw();
}

public sealed record PictureDraw(PixelArea Bounds, PixelArea? Clip, Texture2D Texture, Rectangle Dest, Color Tint) : UiDraw(Bounds, Clip, true)
{
    public override void Draw() =>
        Raylib.DrawTexturePro(Texture, new Rectangle(0, 0, Texture.Width, Texture.Height), Dest, Vector2.Zero, 0f, Tint);
}

/// <remarks>
/// Opaque, it is drawn without blending: on a software renderer with multisampling, blending every sample of
/// the large backdrop shapes costs more than the extra draw calls.
/// </remarks>
public sealed record PanelDraw(PixelArea Bounds, PixelArea? Clip, Rectangle Dest, float Roundness, Color Tint) : UiDraw(Bounds, Clip, Tint.A < 255)
{
    public override void Draw()
    {
        if (Roundness > 0)
        {
            Raylib.DrawRectangleRounded(Dest, Roundness, 12, Tint);
        }
        else
        {
            Raylib.DrawRectangleRec(Dest, Tint);
        }
    }
}

/// <summary>A rounded outline lies outside its rectangle, a square one inside.</summary>
public sealed record OutlineDraw(PixelArea Bounds, PixelArea? Clip, Rectangle Dest, float Roundness, float Width, Color Tint) : UiDraw(Bounds, Clip, Tint.A < 255)
{
    public override void Draw()
    {
        if (Roundness > 0)
        {
            Raylib.DrawRectangleRoundedLinesEx(Dest, Roundness, 12, Width, Tint);
        }
        else
        {
            Raylib.DrawRectangleLinesEx(Dest, Width, Tint);
        }
    }
}

public sealed record TextDraw(PixelArea Bounds, PixelArea? Clip, GameFont Font, string Text, Vector2 Position, float Size, Color Tint) : UiDraw(Bounds, Clip, true)
{
    public override void Draw() => Font.Draw(Text, Position, Size, Tint);
}
