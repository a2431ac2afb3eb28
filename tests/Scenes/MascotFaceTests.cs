using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Puzzles;
using Overtime.Game.Scenes.Clues;
using Overtime.Game.Scenes.Office;
using Overtime.Game.Scenes;

namespace Overtime.Tests.Scenes;

/// <summary>The doll's face parts lie on its head at every switch position, and no two parts run into each other.</summary>
public sealed class MascotFaceTests
{
    // The head's ball is drawn with flat facets that fall this far inside it at most (ten rings of sixteen segments).
    const float FacetDepth = MascotDoll.HeadRadius * 0.032f;

    static readonly int[] Positions = [0, 1, 2];

    [Theory]
    [InlineData(GameScenes.Game)]
    [InlineData(GameScenes.PostClear)]
    public void Every_piece_of_every_part_straddles_the_heads_surface_at_every_position(string scene)
    {
        var doll = OfficeScene.World(OfficeScene.Load(scene)).Need("Character");
        var centre = Vector3.Transform(MascotDoll.HeadCentre, doll.WorldMatrix);
        for (int part = 1; part <= 3; part++)
        {
            var node = doll.Need(MascotFaceLayout.Parts[part - 1].Name);
            foreach (int position in Positions)
            {
                node.LocalEulerAngles = new Vector3(0, 0, FaceSwitch.AngleOf(part, position));
                var pieces = node.SelfAndDescendants().Where(n => n.Get<MeshShape>() is not null).ToList();
                Assert.NotEmpty(pieces);
                foreach (var piece in pieces)
                {
                    var at = piece.Position - centre;
                    var outward = Vector3.Transform(-Vector3.UnitZ, piece.Rotation);
                    float half = piece.Get<MeshShape>()!.Size.Z / 2;
                    string where = $"{node.Name} at {position}";
                    Assert.True(Vector3.Dot(Vector3.Normalize(at), outward) > 0.999f, $"{where}: a piece does not face out of the head");
                    // Clear of the ball, but not so far off it that side-on a part juts past the head's outline.
                    Assert.InRange(at.Length() + half, MascotDoll.HeadRadius + 0.001f, MascotDoll.HeadRadius + 0.002f);
                    Assert.True(at.Length() - half < MascotDoll.HeadRadius - FacetDepth, $"{where}: a piece floats over the head's facets");
                }
            }
        }
    }

    [Fact]
    public void No_two_parts_touch_at_any_combination_of_the_switches()
    {
        // Points spread over each part's pieces, turned as the switch turns the part, in head heights.
        IEnumerable<Vector2> Points(MascotFaceLayout.Part part, float degrees)
        {
            var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
            foreach (var piece in part.Pieces)
            {
                for (int i = 0; i <= 8; i++)
                {
                    for (int j = 0; j <= 8; j++)
                    {
                        var p = new Vector2((i / 8f - 0.5f) * piece.Width, (j / 8f - 0.5f) * piece.Height);
                        if (!piece.Round || (p / new Vector2(piece.Width, piece.Height)).Length() <= 0.5f)
                        {
                            yield return Vector2.Transform(p + new Vector2(piece.X, piece.Y), turn) + new Vector2(0, part.CentreY);
                        }
                    }
                }
            }
        }
        var parts = MascotFaceLayout.Parts;
        for (int a = 0; a < 3; a++)
        {
            for (int b = a + 1; b < 3; b++)
            {
                foreach (int pa in Positions)
                {
                    foreach (int pb in Positions)
                    {
                        var first = Points(parts[a], FaceSwitch.AngleOf(a + 1, pa)).ToList();
                        float gap = Points(parts[b], FaceSwitch.AngleOf(b + 1, pb)).Min(q => first.Min(p => Vector2.Distance(p, q)));
                        Assert.True(gap > 0.02f, $"{parts[a].Name} at {pa} and {parts[b].Name} at {pb} are {gap:0.000} head heights apart");
                    }
                }
            }
        }
    }
}
