using Raylib_cs;

namespace Overtime.Desktop.Rendering;

/// <summary>A rectangle of whole framebuffer pixels.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>Every pixel of the window's framebuffer.</summary>
    public static PixelArea OfWindow() => new(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>The pixels a rectangle touches, widened by <paramref name="margin"/> pixels on every side.</summary>
    public static PixelArea Around(float x, float y, float width, float height, int margin)
    {
        int left = (int)MathF.Floor(x) - margin, top = (int)MathF.Floor(y) - margin;
        int right = (int)MathF.Ceiling(x + width) + margin, bottom = (int)MathF.Ceiling(y + height) + margin;
        return new PixelArea(left, top, right - left, bottom - top);
    }

    public PixelArea Union(PixelArea other)
    {
        if (IsEmpty)
        {
            return other;
        }
        if (other.IsEmpty)
        {
            return this;
        }
        int left = Math.Min(X, other.X), top = Math.Min(Y, other.Y);
        return new PixelArea(left, top, Math.Max(Right, other.Right) - left, Math.Max(Bottom, other.Bottom) - top);
    }

    public PixelArea Intersect(PixelArea other)
    {
        int left = Math.Max(X, other.X), top = Math.Max(Y, other.Y);
        int right = Math.Min(Right, other.Right), bottom = Math.Min(Bottom, other.Bottom);
        return right > left && bottom > top ? new PixelArea(left, top, right - left, bottom - top) : default;
    }

    /// <summary>The same pixels counted from the bottom row, as OpenGL counts them in a framebuffer this high.</summary>
    public PixelArea BottomUp(int framebufferHeight) => this with { Y = framebufferHeight - Bottom };

    /// <summary>The areas that overlap, directly or through others, merged into one box each; empty ones left out.</summary>
    public static List<PixelArea> Groups(IEnumerable<PixelArea> areas)
    {
        var groups = new List<PixelArea>();
        foreach (var area in areas.Where(a => !a.IsEmpty))
        {
            var merged = area;
            for (int i = groups.Count - 1; i >= 0; i--)
            {
                if (!groups[i].Intersect(merged).IsEmpty)
                {
                    merged = merged.Union(groups[i]);
                    groups.RemoveAt(i);
                    // The grown box may now meet groups already passed over.
                    i = groups.Count;
                }
            }
            groups.Add(merged);
        }
        return groups;
    }
}
