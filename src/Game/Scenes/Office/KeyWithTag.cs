using System.Numerics;
using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>
/// A key as its item picture draws it: a bow with a hole, a blade with two teeth running up to the right, and a
/// name tag hanging under the bow on a short ring. Drawn upright in the node's x-y plane, facing its -z, standing
/// on the tag's lower edge at the node; at a scale of 1 the tag is 6 cm wide.
/// </summary>
static class KeyWithTag
{
    public static void Build(SceneNode node, Material metal, Material tag, string name, float scale = 1f)
    {
        var art = Node(node, "KeyArt", Vector3.Zero);
        art.LocalScale = new Vector3(scale);
        var key = Node(art, "KeyShape", V(0.005f, 0.05f, 0), roll: 35f);
        Shape(Node(key, "Bow", Vector3.Zero, pitch: 90f), ShapeKind.Torus, Vector3.Zero, V(0.036f, 0.01f, 0.036f), metal);
        Box(key, V(0.046f, 0, 0), V(0.06f, 0.01f, 0.005f), metal);
        Box(key, V(0.062f, -0.009f, 0), V(0.008f, 0.01f, 0.005f), metal);
        Box(key, V(0.072f, -0.008f, 0), V(0.008f, 0.008f, 0.005f), metal);

        Box(art, V(-0.004f, 0.029f, 0.001f), V(0.003f, 0.012f, 0.002f), Palette.Metal);
        var plate = Node(art, "Tag", V(-0.01f, 0.013f, 0.002f));
        Box(plate, Vector3.Zero, V(0.058f, 0.026f, 0.004f), tag);
        Box(plate, V(0, 0, -0.0021f), V(0.05f, 0.018f, 0.0002f), Palette.Paper);
        Label(Node(plate, "Name", V(0, -0.001f, -0.0025f)), name, 0.016f, Palette.Black.Albedo, bold: true);
    }
}
