using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Puzzles;
using Overtime.Game.Scenes.Clues;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>
/// The mascot doll on its cabinet, its face turned towards the close-up camera. The head is a ball, and each face
/// part turns about the line from the ball's centre through the part's own centre, so every piece of it stays on the
/// head's surface at every angle the switch gives it.
/// </summary>
static class MascotDoll
{
    public const float HeadRadius = 0.145f;

    /// <summary>The head's centre in the doll's space; the face is its -z side.</summary>
    public static readonly Vector3 HeadCentre = V(0, 0.295f, 0);

    /// <summary>How thick the parts are; they sink into the head a little more than its facets fall inside the ball.</summary>
    public const float PartThickness = 0.009f;

    /// <summary>
    /// How far the parts' faces stand off the ball: enough to stay clear of its surface, little enough that seen
    /// side-on a part does not jut past the head's outline.
    /// </summary>
    const float PartLift = 0.0012f;

    const float PieceCentreRadius = HeadRadius + PartLift - PartThickness / 2;
    const float HeadHeight = 2 * HeadRadius;
    const float LongestFlatPiece = 0.025f;

    public static void Build(SceneNode room)
    {
        Block(room, "MascotCabinet", V(2.72f, 0.21f, -1.0f), V(0.48f, 0.42f, 0.7f), Palette.DarkWood);
        var doll = Node(room, "Character", V(2.68f, 0.42f, -0.99f), yaw: 116f);
        Shape(doll, ShapeKind.Sphere, V(0, 0.09f, 0), V(0.24f, 0.2f, 0.22f), Palette.MascotYellow);
        Shape(doll, ShapeKind.Sphere, HeadCentre, V(HeadHeight, HeadHeight, HeadHeight), Palette.MascotYellow);
        Shape(doll, ShapeKind.Sphere, V(-0.1f, 0.425f, 0.02f), V(0.08f, 0.1f, 0.06f), Palette.Orange);
        Shape(doll, ShapeKind.Sphere, V(0.1f, 0.425f, 0.02f), V(0.08f, 0.1f, 0.06f), Palette.Orange);
        Shape(doll, ShapeKind.Sphere, V(-0.06f, 0.01f, -0.04f), V(0.07f, 0.04f, 0.09f), Palette.Orange);
        Shape(doll, ShapeKind.Sphere, V(0.06f, 0.01f, -0.04f), V(0.07f, 0.04f, 0.09f), Palette.Orange);
        Collider(doll, V(0, 0.22f, 0), V(0.32f, 0.46f, 0.3f));

        var cheeks = Node(doll, "Cheeks", HeadCentre);
        foreach (var cheek in MascotFaceLayout.Cheeks)
        {
            Lay(cheeks, cheek, Palette.Pink);
        }

        var face = Node(doll, "Face", HeadCentre);
        var colours = new[] { Palette.Black, Palette.Black, Palette.ParrotRed };
        for (int i = 0; i < MascotFaceLayout.Parts.Length; i++)
        {
            var part = MascotFaceLayout.Parts[i];
            // The pivot looks from the head's centre through the part's centre; the part turns about the pivot's z.
            float centreY = part.CentreY * HeadHeight;
            var pivot = Node(face, part.Name + "Pivot", Vector3.Zero);
            pivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Asin(centreY / HeadRadius));
            var turned = Node(pivot, part.Name, Vector3.Zero, roll: FaceSwitch.AngleOf(i + 1, 0));
            foreach (var piece in part.Pieces)
            {
                Lay(turned, piece, colours[i]);
            }
        }
        Moving(face);
    }

    /// <summary>
    /// Lays a piece on the ball, seen along the node's -z: long pieces are cut into short flat tiles, each sitting on
    /// the surface with its face along the surface's normal.
    /// </summary>
    static void Lay(SceneNode node, MascotFaceLayout.Piece piece, Material material)
    {
        float width = piece.Width * HeadHeight, height = piece.Height * HeadHeight;
        var centre = new Vector2(piece.X, piece.Y) * HeadHeight;
        if (piece.Round)
        {
            Tile(node, centre, new Vector2(width, height), ShapeKind.Sphere, material);
            return;
        }
        bool wide = width >= height;
        int count = (int)MathF.Ceiling(MathF.Max(width, height) / LongestFlatPiece);
        var step = wide ? new Vector2(width / count, 0) : new Vector2(0, height / count);
        // Each tile overlaps its neighbour a little, so the faceted joins show no gap.
        var size = wide ? new Vector2(width / count + 0.002f, height) : new Vector2(width, height / count + 0.002f);
        for (int k = 0; k < count; k++)
        {
            Tile(node, centre + step * (k - (count - 1) / 2f), size, ShapeKind.Box, material);
        }
    }

    static void Tile(SceneNode node, Vector2 at, Vector2 size, ShapeKind kind, Material material)
    {
        var onBall = new Vector3(at.X, at.Y, -MathF.Sqrt(PieceCentreRadius * PieceCentreRadius - at.LengthSquared()));
        var tile = node.AddChild("FacePiece");
        tile.LocalPosition = onBall;
        tile.LocalRotation = Facing(Vector3.Normalize(onBall));
        Shape(tile, kind, Vector3.Zero, V(size.X, size.Y, PartThickness), material);
    }

    /// <summary>The turn that takes the tile's outward face, its -z, onto the surface's normal.</summary>
    static Quaternion Facing(Vector3 normal)
    {
        var from = -Vector3.UnitZ;
        var axis = Vector3.Cross(from, normal);
        float sin = axis.Length();
        return sin < 1e-6f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis / sin, MathF.Atan2(sin, Vector3.Dot(from, normal)));
    }
}
