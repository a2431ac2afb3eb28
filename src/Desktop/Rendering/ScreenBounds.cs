using System.Numerics;
using Overtime.Engine;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// The window pixels (top row first) a box in raylib world space can touch through a view-projection, inside the
/// viewport: its corners' pictures and a pixel around them, since a multisampled edge colours the pixel it grazes.
/// A box reaching behind the eye may cover anything, so it gets the whole viewport.
/// </summary>
public readonly struct ScreenBounds(Matrix4x4 viewProjection, PixelArea viewport, int framebufferHeight)
{
    const int Margin = 1;

    /// <summary>The viewport counted from the top row.</summary>
    PixelArea Window => viewport.BottomUp(framebufferHeight);

    public PixelArea Of(Vector3 min, Vector3 max)
    {
        float left = float.MaxValue, right = float.MinValue, low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var c = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
            if (c.W <= 1e-5f)
            {
                return Window;
            }
            left = MathF.Min(left, c.X / c.W);
            right = MathF.Max(right, c.X / c.W);
            low = MathF.Min(low, c.Y / c.W);
            high = MathF.Max(high, c.Y / c.W);
        }
        if (right < -1 || left > 1 || high < -1 || low > 1)
        {
            return default;
        }
        float x0 = viewport.X + (Math.Max(left, -1) + 1) / 2 * viewport.Width, x1 = viewport.X + (Math.Min(right, 1) + 1) / 2 * viewport.Width;
        // From the bottom row in the viewport to the top row in the window.
        float top = framebufferHeight - (viewport.Y + (Math.Min(high, 1) + 1) / 2 * viewport.Height);
        float bottom = framebufferHeight - (viewport.Y + (Math.Max(low, -1) + 1) / 2 * viewport.Height);
        return PixelArea.Around(x0, top, x1 - x0, bottom - top, Margin).Intersect(Window);
    }

    /// <summary>A shape's box (its size about its offset, and a decal's lift) where the node's world matrix puts it.</summary>
    public PixelArea OfShape(MeshShape shape, Matrix4x4 world) => OfBox(shape.Size, shape.Offset, world);

    public PixelArea OfBox(Vector3 size, Vector3 offset, Matrix4x4 world)
    {
        var half = size / 2 + new Vector3(Geometry.DecalLift);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var local = offset + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var p = Boundary.Point(Vector3.Transform(local, world));
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Of(min, max);
    }
}
