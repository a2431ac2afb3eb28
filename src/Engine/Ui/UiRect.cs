using System.Numerics;

namespace Overtime.Engine;

/// <summary>An axis-aligned rectangle on the canvas, in canvas pixels (origin top left, y down).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;

    public Rect Intersect(Rect o)
    {
        float x = MathF.Max(X, o.X), y = MathF.Max(Y, o.Y);
        float r = MathF.Min(Right, o.Right), b = MathF.Min(Bottom, o.Bottom);
        return new Rect(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }

    /// <summary>The smallest rect holding both.</summary>
    public Rect Union(Rect o)
    {
        float x = MathF.Min(X, o.X), y = MathF.Min(Y, o.Y);
        return new Rect(x, y, MathF.Max(Right, o.Right) - x, MathF.Max(Bottom, o.Bottom) - y);
    }
}

/// <summary>
/// Places a UI node inside its parent's rect: the anchors are fractions of the parent (0,0 top left),
/// the offsets are canvas pixels added to the anchored corners.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set => Set(ref field, value, VisualLayer.Ui); } = Vector2.Zero;
    public Vector2 AnchorMax { get; set => Set(ref field, value, VisualLayer.Ui); } = Vector2.One;
    public Vector2 OffsetMin { get; set => Set(ref field, value, VisualLayer.Ui); }
    public Vector2 OffsetMax { get; set => Set(ref field, value, VisualLayer.Ui); }

    /// <summary>Takes presses so that nothing behind it is tapped (panels, message box, overlays).</summary>
    public bool BlocksPointer { get; set => Set(ref field, value, VisualLayer.Ui); }

    /// <summary>A fixed-size rect whose centre sits at <paramref name="anchor"/> plus <paramref name="offset"/>.</summary>
    public static UiRect At(Vector2 anchor, Vector2 offset, Vector2 size) => new()
    {
        AnchorMin = anchor,
        AnchorMax = anchor,
        OffsetMin = offset - size / 2f,
        OffsetMax = offset + size / 2f,
    };

    /// <summary>Fills the parent, less an inset on every side.</summary>
    public static UiRect Fill(float inset = 0f) => new()
    {
        OffsetMin = new Vector2(inset, inset),
        OffsetMax = new Vector2(-inset, -inset),
    };

    public Rect Resolve(Rect parent)
    {
        var min = new Vector2(parent.X, parent.Y) + AnchorMin * new Vector2(parent.Width, parent.Height) + OffsetMin;
        var max = new Vector2(parent.X, parent.Y) + AnchorMax * new Vector2(parent.Width, parent.Height) + OffsetMax;
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}

/// <summary>Works out where UI nodes are on the canvas, honouring scroll views.</summary>
public static class UiLayout
{
    public static readonly Rect CanvasRect = new(0, 0, ReferenceCanvas.Width, ReferenceCanvas.Height);

    public static Rect RectOf(SceneNode node)
    {
        var parentRect = node.Parent is { } p && p.Get<UiRect>() is not null ? RectOf(p) : CanvasRect;
        var own = node.Get<UiRect>();
        var rect = own is null ? parentRect : own.Resolve(parentRect);
        if (node.Parent?.Get<UiScrollView>() is { } scroll && scroll.Content == node)
        {
            rect = rect with { X = rect.X - scroll.ScrollX };
        }
        return rect;
    }

    /// <summary>The part of a node's rect that is not clipped away by the scroll views above it.</summary>
    public static Rect VisibleRectOf(SceneNode node)
    {
        var rect = RectOf(node);
        for (var p = node.Parent; p is not null; p = p.Parent)
        {
            if (p.Get<UiScrollView>() is not null)
            {
                rect = rect.Intersect(RectOf(p));
            }
        }
        return rect;
    }
}
