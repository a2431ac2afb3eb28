using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Furniture;

namespace Overtime.Game.Scenes;

/// <summary>The cafeteria table's hinged leaves: an animator swinging each about its hinge, and the click toggles.</summary>
public static class FurnitureWiring
{
    public static void Attach(SceneRefs refs)
    {
        var left = Leaf(refs, "TableLeafL");
        var right = Leaf(refs, "TableLeafR");
        var centre = (left.Position + right.Position) / 2f;
        left.Add(new TableFlipL { FlipL = Swinging(left, centre, "Lup", "Ldown"), Player = refs.MainCamera });
        right.Add(new TableFlipR { FlipR = Swinging(right, centre, "Rup", "Rdown"), Player = refs.MainCamera });
    }

    static SceneNode Leaf(SceneRefs refs, string name) =>
        refs.World.FindDescendant(name) ?? throw new InvalidOperationException($"FurnitureWiring: no node named {name} under World.");

    /// <summary>
    /// A leaf built hanging is raised outwards to level; a leaf built level is first lowered, so that every
    /// scene starts with the leaves down.
    /// </summary>
    static Animator Swinging(SceneNode leaf, Vector3 tableCentre, string up, string down)
    {
        // A leaf moves, so none of its shapes may be merged into the room's static geometry.
        foreach (var part in leaf.SelfAndDescendants().SelectMany(n => n.GetAll<MeshShape>()))
        {
            part.Static = false;
        }
        var (size, offset) = leaf.Get<BoxCollider>() is { } box ? (box.Size, box.Center)
            : leaf.Get<MeshShape>() is { } shape ? (shape.Size, shape.Offset)
            : throw new InvalidOperationException($"FurnitureWiring: {leaf.Name} has neither a collider nor a shape.");
        if (leaf.Get<BoxCollider>() is null)
        {
            leaf.Add(new BoxCollider(size) { Center = offset });
        }
        var parent = leaf.Parent!;
        Matrix4x4.Invert(parent.WorldMatrix, out var toParent);
        var inward = Vector3.TransformNormal(Flat(tableCentre - leaf.Position), toParent);
        inward = Vector3.Normalize(inward with { Y = 0 });
        var axis = Vector3.Cross(Vector3.UnitY, inward);

        // The box's corners in the parent's space. A level leaf is hinged on its top edge facing the table;
        // a hanging one on its top outer edge, so that its outer face comes up flush with the table top.
        var corners = Corners(size, offset).Select(c => Vector3.Transform(c, leaf.LocalMatrix)).ToList();
        float top = corners.Max(c => c.Y), height = top - corners.Min(c => c.Y);
        float inner = corners.Max(c => Vector3.Dot(c, inward)), outer = corners.Min(c => Vector3.Dot(c, inward));
        bool hangs = height > inner - outer;
        var middle = corners.Aggregate(Vector3.Zero, (a, c) => a + c) / corners.Count;
        var hinge = middle + inward * ((hangs ? outer : inner) - Vector3.Dot(middle, inward)) + Vector3.UnitY * (top - middle.Y);

        var animator = leaf.Add(new Animator());
        if (hangs)
        {
            float raise = Towards(middle, hinge, axis, -inward);
            animator.AddState(up, HingeClips.Swing(leaf, hinge, axis, 0, raise)).AddState(down, HingeClips.Swing(leaf, hinge, axis, raise, 0));
        }
        else
        {
            float lower = Towards(middle, hinge, axis, -Vector3.UnitY);
            animator.AddState(up, HingeClips.Swing(leaf, hinge, axis, lower, 0)).AddState(down, HingeClips.Swing(leaf, hinge, axis, 0, lower));
            var hanging = HingeClips.Swing(leaf, hinge, axis, lower, lower).Keys[0];
            leaf.LocalPosition = hanging.Position!.Value;
            leaf.LocalEulerAngles = hanging.Euler!.Value;
        }
        return animator;
    }

    /// <summary>+90 or -90 degrees: whichever turn about the hinge carries the leaf's middle towards <paramref name="goal"/>.</summary>
    static float Towards(Vector3 middle, Vector3 hinge, Vector3 axis, Vector3 goal)
    {
        var turned = Vector3.Transform(middle - hinge, Quaternion.CreateFromAxisAngle(axis, MathF.PI / 2f));
        return Vector3.Dot(turned, goal) > 0 ? 90f : -90f;
    }

    static Vector3 Flat(Vector3 v) => v with { Y = 0 };

    static IEnumerable<Vector3> Corners(Vector3 size, Vector3 offset)
    {
        var h = size / 2f;
        foreach (int x in new[] { -1, 1 })
        {
            foreach (int y in new[] { -1, 1 })
            {
                foreach (int z in new[] { -1, 1 })
                {
                    yield return offset + new Vector3(x * h.X, y * h.Y, z * h.Z);
                }
            }
        }
    }
}
