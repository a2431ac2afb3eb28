using System.Numerics;
using Overtime.Engine;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// Everything the still pass draws from, by value: the window and viewport, the camera's matrices, the light, the
/// merge's version and which enclosures are sealed, and each opaque shape at rest with all that decides its pixels.
/// Two equal views draw the same pixels, so a still layer drawn for one stands for the other; any change to the
/// still part (an item taken, a door that stopped, a light) makes the views differ, with nothing to remember.
/// </summary>
public sealed class StillView : IEquatable<StillView>
{
    readonly record struct Shape(MeshShape Component, Matrix4x4 World, Material Material, ShapeKind Kind, Vector3 Size, Vector3 Offset);

    readonly Scene scene;
    readonly (int Width, int Height) window;
    readonly PixelArea viewport;
    readonly Matrix4x4 view, projection;
    readonly (Color Ambient, Vector3 SunDirection, Color Sun, Color Background) lighting;
    readonly long batch;
    readonly Shape[] shapes;
    readonly (Vector3 Position, Vector3 Color, float Range)[] lights;
    readonly (Enclosure Enclosure, bool Sealed)[] enclosures;

    public StillView(Scene scene, (int Width, int Height) window, PixelArea viewport, Matrix4x4 view, Matrix4x4 projection, long batchVersion, ViewContents contents)
    {
        this.scene = scene;
        this.window = window;
        this.viewport = viewport;
        this.view = view;
        this.projection = projection;
        var l = scene.Lighting;
        lighting = (l.Ambient, l.SunDirection, l.Sun, l.Background);
        batch = batchVersion;
        shapes = [.. contents.Still.Select(s => new Shape(s.Shape, s.World, s.Shape.Material, s.Shape.Kind, s.Shape.Size, s.Shape.Offset))];
        lights = [.. contents.Lights];
        enclosures = [.. contents.Enclosures];
    }

    public bool Equals(StillView? other) =>
        other is not null && ReferenceEquals(scene, other.scene) && window == other.window && viewport == other.viewport
        && view == other.view && projection == other.projection && lighting == other.lighting && batch == other.batch
        && shapes.AsSpan().SequenceEqual(other.shapes) && lights.AsSpan().SequenceEqual(other.lights) && enclosures.AsSpan().SequenceEqual(other.enclosures);

    public override bool Equals(object? obj) => Equals(obj as StillView);

    /// <summary>Whether the camera stands where it stood for the other view, in the same window.</summary>
    public bool SamePose(StillView other) => window == other.window && viewport == other.viewport && view == other.view && projection == other.projection;

    /// <summary>
    /// Where this view's still part differs from <paramref name="before"/>'s when only shapes at rest changed: what
    /// each changed shape covered then and covers now. Null when anything else changed (the camera, the light, the
    /// merge): the whole layer must be drawn again. An enclosure that opens or shuts adds nothing: what it holds is
    /// seen only through its closures' place, whose shapes changed with it.
    /// </summary>
    public PixelArea? Difference(StillView before, ScreenBounds bounds)
    {
        if (!ReferenceEquals(scene, before.scene) || window != before.window || viewport != before.viewport || view != before.view
            || projection != before.projection || lighting != before.lighting || batch != before.batch || !lights.AsSpan().SequenceEqual(before.lights))
        {
            return null;
        }
        var then = before.shapes.ToDictionary(s => s.Component);
        var area = default(PixelArea);
        foreach (var shape in shapes)
        {
            if (!then.Remove(shape.Component, out var old))
            {
                area = area.Union(Covered(shape, bounds));
            }
            else if (old != shape)
            {
                area = area.Union(Covered(shape, bounds)).Union(Covered(old, bounds));
            }
        }
        foreach (var gone in then.Values)
        {
            area = area.Union(Covered(gone, bounds));
        }
        return area;
    }

    static PixelArea Covered(Shape shape, ScreenBounds bounds) => bounds.OfBox(shape.Size, shape.Offset, shape.World);

    public override int GetHashCode() => HashCode.Combine(window, viewport, view, batch, shapes.Length);
}
