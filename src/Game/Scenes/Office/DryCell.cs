using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>
/// A dry cell standing on the node, as the battery's item picture draws it: a dark body under a gold top, the
/// terminal nub, a plus on the gold and a lightning bolt on the body, both facing the node's -z.
/// </summary>
static class DryCell
{
    public static void Build(SceneNode node, float diameter, float height)
    {
        float top = height * 0.3f, body = height - top, r = diameter / 2;
        Shape(node, ShapeKind.Cylinder, V(0, body / 2, 0), V(diameter, body, diameter), Palette.Charcoal);
        Shape(node, ShapeKind.Cylinder, V(0, body + top / 2, 0), V(diameter, top, diameter), Palette.Gold);
        Shape(node, ShapeKind.Cylinder, V(0, height + 0.004f, 0), V(diameter * 0.35f, 0.008f, diameter * 0.35f), Palette.Silver);
        Label(Node(node, "Plus", V(0, body + top / 2, -r - 0.001f)), "+", top * 0.9f, Palette.Black.Albedo, bold: true);
        foreach (var (y, tilt) in new[] { (body * 0.62f, -25f), (body * 0.38f, -25f) })
        {
            Box(Node(node, "Bolt", V(0, y, -r), roll: tilt), V(y > body / 2 ? -diameter * 0.06f : diameter * 0.06f, 0, 0), V(diameter * 0.14f, body * 0.3f, 0.002f), Palette.Yellow);
        }
    }
}
