using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>The blue bath towel of its item picture, with its two white stripes near one end: folded, or hung over a line.</summary>
static class TowelLook
{
    const float Width = 0.34f, Fold = 0.03f;
    static readonly float[] StripesAt = [0.09f, 0.12f];

    /// <summary>Folded in three on a surface at the node, its folds' round edges to the node's -z.</summary>
    public static void Folded(SceneNode towel)
    {
        const float Depth = 0.2f;
        Box(towel, V(0, 1.5f * Fold, Fold / 2), V(Width, 3 * Fold, Depth - Fold), Palette.Towel);
        for (int i = 0; i < 3; i++)
        {
            var fold = Node(towel, "Fold", V(0, Fold * (i + 0.5f), -Depth / 2 + Fold / 2), roll: 90f);
            Shape(fold, ShapeKind.Cylinder, default, V(Fold, Width, Fold), Palette.Towel);
        }
        foreach (var x in StripesAt)
        {
            Box(towel, V(x, 3 * Fold + 0.001f, Fold / 2), V(0.014f, 0.002f, Depth - Fold), Palette.White);
            Box(towel, V(x, 1.5f * Fold, -Depth / 2 - 0.001f), V(0.014f, 3 * Fold, 0.002f), Palette.White);
        }
    }

    /// <summary>Hung over a line along the node's z at the node, one side longer than the other, hanging in the y-z plane.</summary>
    public static void OverLine(SceneNode towel)
    {
        Shape(Node(towel, "OverTheLine", V(0, 0, 0), pitch: 90f), ShapeKind.Cylinder, default, V(0.026f, Width, 0.026f), Palette.Towel);
        foreach (var (side, length) in new[] { (1f, 0.3f), (-1f, 0.24f) })
        {
            float x = side * 0.011f;
            Box(towel, V(x, -length / 2, 0), V(0.01f, length, Width), Palette.Towel);
            Box(towel, V(x, -length + 0.006f, 0), V(0.012f, 0.012f, Width), Palette.Towel);
            foreach (var z in StripesAt)
            {
                Box(towel, V(x + side * 0.0055f, -length / 2, z), V(0.002f, length, 0.014f), Palette.White);
            }
        }
    }
}
