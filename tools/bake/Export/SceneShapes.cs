using System.Numerics;
using Overtime.Desktop.Rendering;
using Overtime.Engine;

namespace Overtime.Bake;

/// <summary>A shape where it stands, by its path.</summary>
public sealed record PlacedShape(string Path, MeshShape Shape, Matrix4x4 World)
{
    public bool Same(PlacedShape other) =>
        other.World == World && other.Shape.Size == Shape.Size && other.Shape.Offset == Shape.Offset && other.Shape.Material == Shape.Material;
}

/// <summary>What of a scene the renderer merges, and where everything else is lit live.</summary>
public static class SceneShapes
{
    /// <summary>The static opaque shapes drawn now, as the renderer's merge takes them (sealed contents too).</summary>
    public static List<PlacedShape> Merged(Scene scene, Func<MeshShape, string>? pathOf = null)
    {
        var found = new List<PlacedShape>();
        Walk(scene.Root, Matrix4x4.Identity, found, pathOf ?? ShapePath.Of);
        return found;
    }

    static void Walk(SceneNode node, Matrix4x4 parent, List<PlacedShape> found, Func<MeshShape, string> pathOf)
    {
        if (!node.DrawnActive || node.IsRemoved)
        {
            return;
        }
        var world = node.DrawnLocalMatrix * parent;
        foreach (var shape in node.GetAll<MeshShape>())
        {
            if (shape.Static && !shape.Material.Transparent)
            {
                found.Add(new PlacedShape(pathOf(shape), shape, world));
            }
        }
        foreach (var child in node.Children)
        {
            Walk(child, world, found, pathOf);
        }
    }

    /// <summary>
    /// Where something is lit live, shown now or not: every shape not baked (nor showing the sky) and every
    /// label, at its centre as built, in raylib space.
    /// </summary>
    public static IEnumerable<Vector3> LivePoints(Scene scene, IReadOnlySet<string> baked)
    {
        foreach (var node in scene.Root.SelfAndDescendants())
        {
            foreach (var shape in node.GetAll<MeshShape>())
            {
                if (!shape.Material.Unlit && !baked.Contains(ShapePath.Of(shape)))
                {
                    yield return ShapePath.Centre(shape, node.WorldMatrix);
                }
            }
            if (node.Get<WorldText>() is not null)
            {
                yield return Boundary.Point(node.WorldMatrix.Translation);
            }
        }
    }
}
