using System.Numerics;
using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>
/// A wedge of holey cheese from boxes: stepped slices under a sloping top slab that smooths the steps away, a rind
/// at the thick end and dark holes on both flat sides. The wedge's point runs along its +x.
/// </summary>
static class CheeseWedge
{
    const int Slices = 4;
    static readonly Material Rind = new(Color.Hex(0xe0a634));
    static readonly Material HoleShade = new(Color.Hex(0xb07a18));

    // Holes on a flat side, as fractions of the wedge's length and height from its thick bottom corner.
    static readonly (float X, float Y, float D)[] SideHoles = [(0.18f, 0.28f, 0.16f), (0.36f, 0.5f, 0.1f), (0.55f, 0.2f, 0.1f)];

    public static SceneNode Build(SceneNode parent, Vector3 at, float yaw, float length, float height, float width)
    {
        var wedge = Node(parent, "Wedge", at, yaw);
        for (int i = 0; i < Slices; i++)
        {
            float h = height * (1f - (i + 0.5f) / Slices);
            Box(wedge, V(-length / 2 + (i + 0.5f) * length / Slices, h / 2, 0), V(length / Slices, h, width), Palette.Cheese);
        }
        float slope = MathF.Atan2(height, length) * 180f / MathF.PI;
        float thickness = 1.15f * height / Slices;
        var top = Node(wedge, "Top", V(0, height / 2, 0), roll: -slope);
        Box(top, Vector3.Zero, V(MathF.Sqrt(length * length + height * height), thickness, width), Palette.Cheese);
        foreach (var x in new[] { -0.2f, 0.15f })
        {
            Shape(top, ShapeKind.Sphere, V(x * length, thickness / 2, 0.1f * width), V(0.14f * length, 0.003f, 0.3f * width), HoleShade);
        }
        Box(wedge, V(-length / 2 - 0.002f, height / 2, 0), V(0.004f, height, width + 0.002f), Rind);
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var (x, y, d) in SideHoles)
            {
                Shape(wedge, ShapeKind.Sphere, V(-length / 2 + x * length, y * height, side * width / 2), V(d * length, d * length, 0.003f), HoleShade);
            }
        }
        return wedge;
    }
}
