using System.Numerics;
using Overtime.Engine;

namespace Overtime.Game.Scenes.Clues;

/// <summary>The pens in the employees' pen stands: three red, two blue, two yellow, and no green one.</summary>
internal static class PenStandClue
{
    // The colours of the kitchenette's squares, dealt round the stands in this order.
    static readonly Color[] Pens = [OrderClue.Red, OrderClue.Blue, OrderClue.Yellow, OrderClue.Red, OrderClue.Blue, OrderClue.Yellow, OrderClue.Red];

    // The stands are read from the desk close-up, which looks this way (degrees clockwise from above): their labels face it.
    const float DeskCloseUpHeading = 40f;

    public static void Draw(IReadOnlyList<SceneNode> stands)
    {
        var held = stands.Select(_ => new List<Color>()).ToArray();
        for (int p = 0; p < Pens.Length; p++)
        {
            held[p % stands.Count].Add(Pens[p]);
        }
        for (int s = 0; s < stands.Count; s++)
        {
            Fill(stands[s], held[s]);
            Label(stands[s], held[s]);
        }
    }

    // Pens stand side by side across the cup's front and fan out above its rim, so each one can be counted.
    static void Fill(SceneNode stand, List<Color> pens)
    {
        var cup = CupSize(stand);
        float length = MathF.Max(cup.Y * 1.8f, 0.07f);
        float thickness = MathF.Max(cup.X * 0.14f, 0.005f);
        for (int i = 0; i < pens.Count; i++)
        {
            float across = pens.Count == 1 ? 0f : (float)i / (pens.Count - 1) - 0.5f;
            var pen = stand.AddChild("Pen");
            pen.LocalPosition = new Vector3(across * cup.X * 0.6f, length / 2f - cup.Y * 0.3f, 0f);
            pen.LocalEulerAngles = new Vector3(0f, 0f, -across * 30f);
            pen.Add(new MeshShape(ShapeKind.Cylinder, new Vector3(thickness, length, thickness), new Material(pens[i])));
            var cap = pen.AddChild("PenCap");
            cap.LocalPosition = new Vector3(0f, length / 2f, 0f);
            cap.Add(new MeshShape(ShapeKind.Sphere, new Vector3(thickness * 1.3f), new Material(pens[i].Scaled(0.7f))));
        }
    }

    // For the colour aid: a white label on the cup naming the colours of its pens.
    static void Label(SceneNode stand, List<Color> pens)
    {
        var cup = CupSize(stand);
        float heading = DeskCloseUpHeading * MathF.PI / 180f, out_ = cup.X / 2f + 0.004f;
        var label = stand.AddChild(ColourAid.MarksName);
        label.LocalPosition = new Vector3(-MathF.Sin(heading) * out_, cup.Y * 0.45f, -MathF.Cos(heading) * out_);
        label.LocalEulerAngles = new Vector3(0f, DeskCloseUpHeading, 0f);
        var names = pens.Distinct().ToList();
        var size = new Vector3(cup.X * 0.55f * MathF.Max(1, names.Count * 0.8f), cup.Y * 0.72f, 0f);
        label.Add(new MeshShape(ShapeKind.Quad, size, new Material(ColourAid.BadgeFill)));
        new ClueCanvas(label, "Names").Text(string.Concat(names.Select(ColourAid.NameOf)), 0f, 0f, 0.75f, ColourAid.Ink, bold: true);
        label.SetActive(false);
    }

    static Vector3 CupSize(SceneNode stand) => stand.Get<MeshShape>()?.Size ?? new Vector3(0.04f, 0.05f, 0.04f);
}
