using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Flow;

namespace Overtime.Tests.Scenes;

/// <summary>
/// Where the office's trim lines a wall (the door frames, the post at the end of the low partition), no face of it lies
/// in one plane with a face of the wall, the skirting or another piece of the trim turned the same way: two such faces
/// fight over the same pixels and show as a dotted strip.
/// </summary>
public sealed class SharedPlaneTests
{
    const float SamePlane = 0.0005f, LeastOverlap = 0.002f;

    /// <summary>One face of a box standing square in the world: its axis, which way it faces, its plane and its extent.</summary>
    readonly record struct Face(MeshShape Shape, int Axis, int Facing, float Plane, Vector2 Min, Vector2 Max);

    [Fact]
    public void No_face_of_the_trim_shares_a_plane_with_a_face_beside_it()
    {
        var world = OfficeScene.World(OfficeScene.Load(GameScenes.Game));
        var faces = world.SelfAndDescendants().Where(n => n.ActiveInHierarchy).SelectMany(FacesOf).ToList();
        var trim = world.SelfAndDescendants().Where(n => n.Name.EndsWith("DoorFrame", StringComparison.Ordinal) || n.Name == "PartitionPost").ToList();
        Assert.True(trim.Count >= 6, "the door frames and the partition post are not found");
        var clashes =
            from node in trim
            from face in FacesOf(node)
            where !(face.Axis == 1 && face.Facing < 0 && MathF.Abs(face.Plane) < SamePlane) // stands on the floor
            from other in faces
            where other.Shape != face.Shape && other.Axis == face.Axis && other.Facing == face.Facing
                && MathF.Abs(other.Plane - face.Plane) < SamePlane
                && Vector2.Min(face.Max, other.Max).X - Vector2.Max(face.Min, other.Min).X > LeastOverlap
                && Vector2.Min(face.Max, other.Max).Y - Vector2.Max(face.Min, other.Min).Y > LeastOverlap
            select $"{node.Name}: {"xyz"[face.Axis]}{(face.Facing > 0 ? '+' : '-')} at {face.Plane:0.000}";
        Assert.Empty(clashes.Distinct());
    }

    static IEnumerable<Face> FacesOf(SceneNode node)
    {
        foreach (var shape in node.GetAll<MeshShape>().Where(s => s.Kind == ShapeKind.Box && !s.Material.Transparent))
        {
            var corners = Enumerable.Range(0, 8)
                .Select(i => new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f) * shape.Size + shape.Offset)
                .Select(c => Vector3.Transform(c, node.WorldMatrix)).ToList();
            Vector3 min = corners.Aggregate(Vector3.Min), max = corners.Aggregate(Vector3.Max);
            var extent = max - min;
            if (MathF.Abs(extent.X * extent.Y * extent.Z - shape.Size.X * shape.Size.Y * shape.Size.Z) > 1e-4f * (1 + shape.Size.LengthSquared()))
            {
                continue; // turned off the world's axes: its faces are not compared
            }
            for (int axis = 0; axis < 3; axis++)
            {
                int a = (axis + 1) % 3, b = (axis + 2) % 3;
                Vector2 low = new(min[a], min[b]), high = new(max[a], max[b]);
                yield return new Face(shape, axis, -1, min[axis], low, high);
                yield return new Face(shape, axis, 1, max[axis], low, high);
            }
        }
    }
}
