using System.Numerics;
using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>
/// An S-hook as its item picture draws it: a round steel wire bent into two open loops, the upper one opening to
/// the left and the lower one to the right. Drawn in the node's x-y plane, centred on the node, its height
/// from tip to tip.
/// </summary>
static class SHook
{
    const int SegmentsPerLoop = 14;

    public static void Build(SceneNode node, float height, Material steel)
    {
        float r = height / 4, wire = height * 0.09f;
        // The upper loop runs from its tip on the left over the top down to the waist; the lower one from the waist
        // round the bottom up to its tip on the right.
        Loop(node, V(0, r, 0), r, 205f, -90f, wire, steel);
        Loop(node, V(0, -r, 0), r, 90f, 385f, wire, steel);
    }

    static void Loop(SceneNode node, Vector3 centre, float radius, float fromDegrees, float toDegrees, float wire, Material steel)
    {
        Vector3 At(float degrees) => centre + radius * V(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f), 0);
        for (int i = 0; i < SegmentsPerLoop; i++)
        {
            float a = fromDegrees + (toDegrees - fromDegrees) * i / SegmentsPerLoop;
            float b = fromDegrees + (toDegrees - fromDegrees) * (i + 1) / SegmentsPerLoop;
            var (p, q) = (At(a), At(b));
            var along = q - p;
            // A short rod from one point of the bend to the next, a little longer so that the joins close.
            float roll = MathF.Atan2(-along.X, along.Y) * 180f / MathF.PI;
            var rod = Node(node, "Wire", (p + q) / 2, roll: roll);
            Shape(rod, ShapeKind.Cylinder, Vector3.Zero, V(wire, along.Length() + wire * 0.6f, wire), steel);
        }
    }
}
