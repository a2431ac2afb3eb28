/*
 * Checks the drawing side against the game's own geometry rules. One test sends a point through
 * the view and projection matrices and expects the canvas position that Projection gives for
 * picking. The others walk the vertex lists of Geometry.For three at a time and check winding and
 * normals, because back-face culling would drop a triangle wound the wrong way. Boundary.Point
 * converts between game and drawing coordinates wherever the two meet.
 */
using System.Numerics;
using Overtime.Desktop.Rendering;
using Overtime.Engine;

namespace Overtime.Tests.Desktop;

/// <summary>What the window draws lines up with what a click picks: both come from the same camera.</summary>
public class ViewTests
{
    /// <summary>
    /// Position, Euler angles and a point in front of that camera; the angles include a pose
    /// flipped about two axes and one with roll.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        { new(0, 1.6f, -3), new(0, 0, 0), new(0.5f, 1.2f, 2) },
        { new(1, 2, 3), new(-180, -140, 180), new(2.5f, 1.5f, 5) },
        { new(-2, 1, 0), new(20, 90, 0), new(3, 0.5f, 0.4f) },
        { new(0, 3, 0), new(60, 200, 10), new(-0.5f, 0.2f, -1.5f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void APointLandsWherePickingProjectsIt(Vector3 position, Vector3 euler, Vector3 point)
    {
        var node = new SceneNode("Main Camera");
        var camera = node.Add(new Camera(55f));
        node.SetPose(position, euler);
        var expected = Projection.WorldToCanvas(node, point);
        Assert.NotNull(expected);

        // System.Numerics multiplies row vectors from the left, so the view must come before the
        // projection. The point is in game coordinates and has to cross the boundary first.
        var clip = Vector4.Transform(new Vector4(Boundary.Point(point), 1f), View3D.View(node) * View3D.Projection(camera));
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        // Normalised coordinates run from -1 to 1 with y up, while the canvas has y down: y = 1
        // lands on row 0 and (0, 0) on the centre.
        var canvas = new Vector2((ndc.X + 1f) / 2f * ReferenceCanvas.Width, (1f - ndc.Y) / 2f * ReferenceCanvas.Height);
        Assert.Equal(expected.Value.X, canvas.X, 2);
        Assert.Equal(expected.Value.Y, canvas.Y, 2);
        // A depth outside this range would be clipped, even with the right canvas position.
        Assert.InRange(clip.Z / clip.W, -1f, 1f);
    }

    [Theory]
    [InlineData(ShapeKind.Box)]
    [InlineData(ShapeKind.Cylinder)]
    [InlineData(ShapeKind.Sphere)]
    [InlineData(ShapeKind.Quad)]
    public void EveryTriangleFacesOutwardSoCullingKeepsTheVisibleSide(ShapeKind kind)
    {
        var vertices = Geometry.For(kind, new Vector3(1, 2, 0.5f), Vector3.Zero, 1f);
        for (int i = 0; i < vertices.Count; i += 3)
        {
            var (a, b, c) = (vertices[i], vertices[i + 1], vertices[i + 2]);
            var face = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            // A triangle with no area has no direction; its dot product would be about 0 and fail
            // the check below for nothing.
            if (face.LengthSquared() < 1e-10f)
            {
                continue;
            }
            // The winding must agree with the normals here, and the normals must point away from
            // the shape's centre below. Both are needed, since a triangle with winding and normals
            // reversed together passes this check alone.
            Assert.True(Vector3.Dot(face, a.Normal + b.Normal + c.Normal) > 0, $"{kind} triangle {i / 3} faces inward");
            var centroid = (a.Position + b.Position + c.Position) / 3f;
            Assert.True(kind == ShapeKind.Quad || Vector3.Dot(a.Normal, centroid) > 0, $"{kind} triangle {i / 3} normal points inward");
        }
    }

    [Fact]
    public void ATorusFacesAwayFromTheLineThroughItsTube()
    {
        var size = new Vector3(0.3f, 0.05f, 0.3f);
        var vertices = Geometry.For(ShapeKind.Torus, size, Vector3.Zero, 1f);
        float r = size.Y / 2;
        for (int i = 0; i < vertices.Count; i += 3)
        {
            var (a, b, c) = (vertices[i], vertices[i + 1], vertices[i + 2]);
            var face = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            var centroid = (a.Position + b.Position + c.Position) / 3f;
            // Dividing by the two radii of the tube's centre line gives the angle of the nearest
            // part of the ring, even where X and Z sizes differ. Here r is 0.025 and both radii
            // are 0.15 - 0.025 = 0.125.
            float angle = MathF.Atan2(centroid.Z / (size.Z / 2 - r), centroid.X / (size.X / 2 - r));
            var core = new Vector3((size.X / 2 - r) * MathF.Cos(angle), 0, (size.Z / 2 - r) * MathF.Sin(angle));
            Assert.True(Vector3.Dot(face, centroid - core) > 0, $"torus triangle {i / 3} faces into its tube");
            // Flat triangles cut slightly inside the round tube, so their centres may lie nearer
            // than r: from 0.01875 to 0.0255 here.
            Assert.InRange(Vector3.Distance(centroid, core), r * 0.75f, r * 1.02f);
        }
    }

    [Fact]
    public void AQuadFacesTheGameMinusZAfterTheBoundary()
    {
        var quad = Geometry.For(ShapeKind.Quad, new Vector3(1, 1, 0), Vector3.Zero, 1f);
        // The conversion runs from drawing to game coordinates here, the opposite way to the
        // camera test.
        var normalInGame = Boundary.Point(quad[0].Normal);
        Assert.Equal(-Vector3.UnitZ, normalInGame);
    }
}
