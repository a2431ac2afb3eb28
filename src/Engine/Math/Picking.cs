using System.Numerics;

namespace Overtime.Engine;

/// <summary>The node a ray hit and how far along the ray.</summary>
public readonly record struct PickHit(SceneNode Node, float Distance);

/// <summary>Rays against the box colliders of active nodes; the nearest hit wins.</summary>
public static class Picking
{
    public static PickHit? Nearest(IEnumerable<SceneNode> roots, Ray ray, float maxDistance = float.MaxValue)
    {
        PickHit? best = null;
        foreach (var root in roots)
        {
            Visit(root, root.Parent?.WorldMatrix ?? Matrix4x4.Identity, ray, maxDistance, ref best);
        }
        return best;
    }

    /// <summary>Walks the tree once, carrying each parent's world matrix down instead of rebuilding it per node.</summary>
    static void Visit(SceneNode node, Matrix4x4 parentWorld, Ray ray, float maxDistance, ref PickHit? best)
    {
        if (!node.ActiveSelf || node.IsRemoved)
        {
            return;
        }
        var world = node.LocalMatrix * parentWorld;
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is BoxCollider collider && Intersect(world, collider, ray) is { } t && t <= maxDistance
                && (best is null || t < best.Value.Distance))
            {
                best = new PickHit(node, t);
            }
        }
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i], world, ray, maxDistance, ref best);
        }
    }

    /// <summary>Distance along the ray to the collider, or null when it misses or lies behind.</summary>
    public static float? Intersect(SceneNode node, BoxCollider collider, Ray ray) => Intersect(node.WorldMatrix, collider, ray);

    static float? Intersect(Matrix4x4 world, BoxCollider collider, Ray ray)
    {
        if (!Matrix4x4.Invert(world, out var inv))
        {
            return null;
        }
        var origin = Vector3.Transform(ray.Origin, inv) - collider.Center;
        var dir = Vector3.TransformNormal(ray.Direction, inv);
        var half = collider.Size * 0.5f;
        float tMin = 0f, tMax = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = dir[axis], h = half[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < -h || o > h)
                {
                    return null;
                }
                continue;
            }
            float t1 = (-h - o) / d, t2 = (h - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                return null;
            }
        }
        return tMin;
    }

    /// <summary>The eight corners of a collider in scene coordinates.</summary>
    public static IEnumerable<Vector3> Corners(SceneNode node, BoxCollider collider)
    {
        var m = node.WorldMatrix;
        var h = collider.Size * 0.5f;
        for (int i = 0; i < 8; i++)
        {
            var local = collider.Center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
            yield return Vector3.Transform(local, m);
        }
    }
}
