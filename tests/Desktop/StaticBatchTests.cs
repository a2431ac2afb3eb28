/*
 * Exercises StaticBatch, which merges static opaque shapes into shared meshes, bakes shade into
 * their vertices and leaves other shapes to the caller. Fixture builds a small scene and replaces
 * upload and unload with callbacks that only record. Its Frame follows the order the batch needs:
 * Begin with the scene, Covers for the active shapes, then Draw with an occlusion built from the
 * batch's walls. Tests change the scene between frames and compare uncovered names, merged vertex
 * counts, unloads and shades.
 */
using System.Numerics;
using Overtime.Desktop.Rendering;
using Overtime.Engine;
using Raylib_cs;
using Color = Overtime.Engine.Color;
using Material = Overtime.Engine.Material;

namespace Overtime.Tests.Desktop;

/// <summary>The merge of static shapes, with the GPU left out: what it covers, and what it draws after changes.</summary>
public class StaticBatchTests
{
    static readonly Material Wood = new(new Color(120, 80, 50));
    static readonly Material Glass = new(new Color(200, 220, 255, 120));
    /// <summary>
    /// Scales coordinates down a hundredfold, so shapes within some 20 units of the origin stay
    /// inside the view and frustum culling does not disturb the vertex counts.
    /// </summary>
    static readonly Frustum Everything = new(Matrix4x4.CreateScale(0.01f));

    sealed class Fixture
    {
        readonly List<int> uploads = [];
        public StaticBatch Batch { get; }
        public List<Vertex> Uploaded { get; } = [];
        public Scene Scene { get; } = new("Test");
        public int Unloaded { get; private set; }

        /// <summary>
        /// The upload callback returns one mesh carrying nothing but its vertex count, which is
        /// what Frame adds up when the batch draws.
        /// </summary>
        public Fixture(ShadeCache? cache = null) => Batch = new StaticBatch(new ShapeMeshes(), v =>
        {
            uploads.Add(v.Count);
            // Vertices pile up over uploads, so a test that looks at a second bake must clear the
            // list first.
            Uploaded.AddRange(v);
            return [new Mesh { VertexCount = v.Count }];
        }, _ => Unloaded++, cache);

        public SceneNode Box(string name, Vector3 at, Material material, bool isStatic = true, Vector3? size = null)
        {
            var node = Scene.Root.AddChild(name);
            node.LocalPosition = at;
            node.Add(new MeshShape(ShapeKind.Box, size ?? Vector3.One, material) { Static = isStatic });
            return node;
        }

        /// <summary>The baked shade of the merged vertex facing up nearest to a point (raylib's z is the scene's -z).</summary>
        public float FloorShadeAt(Vector3 scenePoint)
        {
            var p = new Vector3(scenePoint.X, scenePoint.Y, -scenePoint.Z);
            // The normal test keeps only upward faces, since a side face meeting the floor has
            // vertices at the same spot with a shade of their own.
            return Uploaded.Where(v => v.Normal.Y > 0.9f).MinBy(v => Vector3.DistanceSquared(v.Position, p)).Shade;
        }

        /// <summary>One frame as the renderer runs it: the walk over active nodes, then the merge's draw.</summary>
        public (List<string> Uncovered, int MergedVertices) Frame(Vector3? eye = null)
        {
            var uncovered = new List<string>();
            Batch.Begin(Scene);
            foreach (var node in Scene.Root.SelfAndDescendants())
            {
                // Inactive nodes are skipped before Covers is asked, so a hidden shape does not
                // appear among the uncovered.
                if (node.ActiveInHierarchy && node.Get<MeshShape>() is { } shape && !Batch.Covers(shape, node.WorldMatrix, node.Get<Enclosed>()?.By))
                {
                    uncovered.Add(node.Name);
                }
            }
            int vertices = 0;
            var occlusion = new WallOcclusion();
            // The occlusion is made anew after the walk, so walls that changed in this frame are
            // judged as they now stand.
            occlusion.Look(Batch.Walls.Select(w => w.Box), eye ?? Vector3.Zero, Everything, nearReach: 0.03f);
            Batch.Draw(Everything, eye ?? Vector3.Zero, (_, mesh, _) => vertices += mesh.VertexCount, occlusion);
            return (uncovered, vertices);
        }
    }

    [Fact]
    public void StaticOpaqueShapesAreMergedOthersAreLeftToTheCaller()
    {
        var f = new Fixture();
        f.Box("A", new(0, 0, 2), Wood);
        f.Box("B", new(1, 0, 2), Wood);
        f.Box("Door", new(2, 0, 2), Wood, isStatic: false);
        // Glass has an alpha of 120, so this pane stays out of the merge although it is static.
        f.Box("Pane", new(3, 0, 2), Glass);
        var (uncovered, merged) = f.Frame();
        Assert.Equal(["Door", "Pane"], uncovered);
        Assert.True(merged > 0);
    }

    [Fact]
    public void AShapeThatHidesMovesOrChangesLeavesTheMergeForGood()
    {
        var f = new Fixture();
        var key = f.Box("Key", new(0, 0, 2), Wood);
        var lamp = f.Box("Lamp", new(1, 0, 2), Wood);
        var drawer = f.Box("Drawer", new(2, 0, 2), Wood);
        f.Box("Desk", new(3, 0, 2), Wood);
        int all = f.Frame().MergedVertices;
        // The four boxes are alike, so a quarter of the vertices is one box.
        int one = all / 4;

        key.SetActive(false);
        lamp.Get<MeshShape>()!.Material = Wood with { Emissive = new Color(255, 200, 80) };
        drawer.LocalPosition += new Vector3(0, 0, -0.3f);
        var (uncovered, merged) = f.Frame();
        // The hidden key is neither merged nor uncovered, the lamp and the drawer fall to the
        // caller, and the desk alone remains merged.
        Assert.Equal(["Lamp", "Drawer"], uncovered);
        Assert.Equal(one, merged);
        Assert.True(f.Unloaded >= 1);

        key.SetActive(true);
        drawer.LocalPosition -= new Vector3(0, 0, -0.3f);
        // Back in their first state, the key and the drawer still do not rejoin the merge.
        Assert.Equal(["Key", "Lamp", "Drawer"], f.Frame().Uncovered);
    }

    [Fact]
    public void WhatASealedEnclosureHoldsStaysMergedAndIsDrawnOnlyWhileItIsOpen()
    {
        var f = new Fixture();
        f.Box("Desk", new(0, 0, 2), Wood);
        var door = f.Box("Door", new(2, 0, 2), Wood, isStatic: false, size: new Vector3(1, 1, 0.1f));
        var cup = f.Box("Cup", new(2, 0, 2.3f), Wood, size: new Vector3(0.2f));
        new Enclosure(door).Holds(cup);
        var (uncovered, shut) = f.Frame();
        // The cup counts as covered even while shut in and not drawn; otherwise the caller would
        // draw it itself.
        Assert.Equal(["Door"], uncovered);

        door.LocalPosition += new Vector3(0.5f, 0, 0);
        var (_, open) = f.Frame();
        Assert.True(open > shut);
        door.LocalPosition -= new Vector3(0.5f, 0, 0);
        Assert.Equal(shut, f.Frame().MergedVertices);
        // Opening and shutting only selects what is drawn: no mesh is thrown away, unlike when a
        // merged shape itself moves.
        Assert.Equal(0, f.Unloaded);
    }

    [Fact]
    public void ACellBehindAWallIsNotDrawnWhileTheWallStands()
    {
        var f = new Fixture();
        var wall = f.Box("Wall", new(0, 0, 5), Wood, size: new Vector3(4, 4, 0.1f));
        // The replaced albedo is opaque, so the cabinet is merged despite starting from Glass.
        f.Box("Cabinet", new(0, 0, 8), Glass with { Albedo = new Color(90, 90, 90) });
        int wallOnly = f.Frame().MergedVertices;
        // The eye is in raylib's coordinates, so -12 means scene z 12: beyond the cabinet at 8,
        // with the wall at 5 behind it.
        Assert.True(f.Frame(eye: new Vector3(0, 0, -12)).MergedVertices > wallOnly, "seen from behind, the cabinet is in front");

        wall.SetActive(false);
        // With the wall hidden, any vertex drawn must be the cabinet's.
        Assert.True(f.Frame().MergedVertices > 0, "the cabinet shows once the wall has gone, in the same frame");
    }

    [Fact]
    public void ANewSceneStartsANewMerge()
    {
        var f = new Fixture();
        f.Box("A", new(0, 0, 2), Wood);
        f.Frame();
        var other = new Scene("Other");
        // Begin alone has to drop the old scene's mesh, before any shape of the new one is asked
        // about.
        f.Batch.Begin(other);
        Assert.Equal(1, f.Unloaded);
        Assert.Equal(0, f.Batch.MeshCount);
    }

    [Fact]
    public void TheMergeIsDarkenedBesideAndUnderSolidsAndNotWhereOneHasLeft()
    {
        var f = new Fixture();
        // The floor's top lies at y = 0, where the cabinet and the lamp stand; the shelf's
        // underside hangs at 0.775 and so shades it more weakly.
        f.Box("Floor", new(0, -0.05f, 0), Wood, size: new Vector3(8, 0.1f, 8));
        var cabinet = f.Box("Cabinet", new(0, 0.5f, 0), Wood);
        f.Box("Lamp", new(-3, 0.5f, 0), Wood with { Emissive = new Color(255, 200, 80) });
        f.Box("Shelf", new(3, 0.8f, 0), Wood, size: new Vector3(1, 0.05f, 1));
        f.Frame();
        float open = f.FloorShadeAt(new(0, 0, 3));
        Assert.Equal(1f, open);
        // Darkest where the floor meets the cabinet, fading out over half a unit.
        float edge = f.FloorShadeAt(new(0.5f, 0, 0)), near = f.FloorShadeAt(new(1f, 0, 0));
        Assert.InRange(edge, 0.3f, 0.7f);
        Assert.InRange(near, edge + 0.1f, 0.999f);
        Assert.InRange(f.FloorShadeAt(new(3, 0, 0)), 0.8f, 0.97f);
        // Glowing shapes cast no shade.
        Assert.Equal(1f, f.FloorShadeAt(new(-2.5f, 0, 0)));

        cabinet.SetActive(false);
        // Without this the lookup could return the first bake's vertex, which lies at the same
        // distance and comes earlier.
        f.Uploaded.Clear();
        f.Frame();
        Assert.Equal(1f, f.FloorShadeAt(new(0.5f, 0, 0)));
    }

    [Fact]
    public void TheBakeIsKeptOnDiskPerCellAndOnlyCellsWithNewSurroundingsAreBakedAgain()
    {
        var folder = Path.Combine(Path.GetTempPath(), "shade-cache-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Two rooms far apart, each its own cell of the merge.
            List<Vertex> Rooms(float cabinetX)
            {
                // Each call gets a new batch and a new cache object, so only the folder carries
                // shades from one call to the next.
                var f = new Fixture(new ShadeCache(folder));
                f.Box("Floor", new(0, -0.05f, 0), Wood, size: new Vector3(3, 0.1f, 3));
                f.Box("Cabinet", new(cabinetX, 0.5f, 0), Wood);
                f.Box("FarFloor", new(20, -0.05f, 0), Wood, size: new Vector3(3, 0.1f, 3));
                f.Box("FarCabinet", new(20, 0.5f, 0), Wood);
                f.Frame();
                return f.Uploaded;
            }
            // Shades are stored as bytes, so baked and reloaded ones are compared after the same
            // rounding.
            static IEnumerable<byte> Bytes(IEnumerable<Vertex> vertices) => vertices.Select(v => GpuMesh.ShadeByte(v.Shade));
            var baked = Rooms(0);
            Assert.Equal(4, new ShadeCache(folder).Load().Count);

            // A file that does not parse is not trusted: the bake runs again and rewrites it.
            File.WriteAllBytes(Directory.GetFiles(Path.Combine(folder)).Single(), [1, 2, 3]);
            Assert.Equal(Bytes(baked), Bytes(Rooms(0)));

            // Marked shades show what was read back rather than baked.
            var cache = new ShadeCache(folder);
            // The keys are kept and only the values become 7, so the cells still match and a shade
            // of 7/255 shows that it came from disk.
            cache.Save(cache.Load().ToDictionary(c => c.Key, c => c.Value.Select(_ => (byte)7).ToArray()));
            Assert.All(Rooms(0), v => Assert.Equal(7 / 255f, v.Shade));

            // The cabinet moved: its room is baked again, the far room is still read back.
            var moved = Rooms(1);
            // The rooms stand around x = 0 and x = 20, so x = 10 parts their vertices.
            Assert.All(moved.Where(v => v.Position.X > 10), v => Assert.Equal(7 / 255f, v.Shade));
            Assert.Contains(moved.Where(v => v.Position.X < 10), v => v.Shade != 7 / 255f);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
