/*
 * Runs StaticBatch through its whole cycle on small scenes of boxes, with callbacks in place of
 * the GPU that record vertices and count unloads. A test builds nodes with Fixture.Box, then calls
 * Frame, which walks the scene between Begin and Settle and then draws what was merged. Tests of
 * the background worker hold it at a gate and call Collect alone, so that they can act before the
 * merge is done. The last tests feed in a Lightmap and read the texture coordinates and tints of
 * the recorded vertices. Scene positions have z mirrored against the batch's raylib space: a box
 * at z 2 is merged at z -2.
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
    /// Coordinates shrink to a hundredth, so the view reaches about 100 units to the sides and the
    /// boxes here are not lost to view culling.
    /// </summary>
    static readonly Frustum Everything = new(Matrix4x4.CreateScale(0.01f));

    sealed class Fixture
    {
        readonly List<int> uploads = [];
        public StaticBatch Batch { get; }
        /// <summary>
        /// Vertices in the order the cells were built, which lets one test compare two merges
        /// element by element.
        /// </summary>
        public List<Vertex> Uploaded { get; } = [];
        public Scene Scene { get; } = new("Test");
        public int Unloaded { get; private set; }

        /// <summary>With a gate, the worker waits at it before it builds each cell.</summary>
        public Fixture(Lightmap? light = null, ManualResetEventSlim? gate = null) => Batch = new StaticBatch(new ShapeMeshes(), v =>
        {
            // A test that passes a gate must set it before calling Frame, which completes the
            // pending merge and would otherwise wait for ever.
            gate?.Wait();
            uploads.Add(v.Count);
            Uploaded.AddRange(v);
            // Only the vertex count is filled in, which is all Frame adds up. One mesh for each
            // build makes MeshCount and Unloaded count cells.
            return [new Mesh { VertexCount = v.Count }];
        }, _ => Unloaded++, () => light, send: mesh => mesh);

        public SceneNode Box(string name, Vector3 at, Material material, bool isStatic = true, Vector3? size = null)
        {
            var node = Scene.Root.AddChild(name);
            node.LocalPosition = at;
            node.Add(new MeshShape(ShapeKind.Box, size ?? Vector3.One, material) { Static = isStatic });
            return node;
        }

        /// <summary>The walk over active nodes, as the renderer's; the shapes the merge leaves to it.</summary>
        public List<string> Collect()
        {
            // Begin opens the walk and Settle closes it. Inactive nodes are skipped in between, so
            // Covers is not asked about them and their names are not returned either.
            var uncovered = new List<string>();
            Batch.Begin(Scene);
            foreach (var node in Scene.Root.SelfAndDescendants())
            {
                if (node.ActiveInHierarchy && node.Get<MeshShape>() is { } shape && !Batch.Covers(shape, node.WorldMatrix, node.Get<Enclosed>()?.By))
                {
                    uncovered.Add(node.Name);
                }
            }
            Batch.Settle();
            return uncovered;
        }

        /// <summary>One frame as the renderer runs it: the walk, then the merge's draw.</summary>
        public (List<string> Uncovered, int MergedVertices) Frame(Vector3? eye = null)
        {
            // The walk comes first, so that a wall hidden since the last frame is out of
            // Batch.Walls before the occlusion looks at them. The eye is in raylib space.
            var uncovered = Collect();
            int vertices = 0;
            var occlusion = new WallOcclusion();
            occlusion.Look(Batch.Walls.Select(w => w.Box), eye ?? Vector3.Zero, Everything, nearReach: 0.03f);
            Batch.Draw(Everything, eye ?? Vector3.Zero, (_, mesh, _) => vertices += mesh.VertexCount, occlusion);
            return (uncovered, vertices);
        }
    }

    /// <summary>
    /// The two boxes left over fail for different reasons: the door is not static, the pane's
    /// albedo has an alpha of 120.
    /// </summary>
    [Fact]
    public void StaticOpaqueShapesAreMergedOthersAreLeftToTheCaller()
    {
        var f = new Fixture();
        f.Box("A", new(0, 0, 2), Wood);
        f.Box("B", new(1, 0, 2), Wood);
        f.Box("Door", new(2, 0, 2), Wood, isStatic: false);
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
        // The four boxes have the same shape and so the same vertex count: a quarter of the total
        // is the desk alone, the one box left merged below.
        int one = all / 4;

        key.SetActive(false);
        // The with expression makes a copy, so the Wood shared by the other boxes stays as it was.
        lamp.Get<MeshShape>()!.Material = Wood with { Emissive = new Color(255, 200, 80) };
        drawer.LocalPosition += new Vector3(0, 0, -0.3f);
        var (uncovered, merged) = f.Frame();
        // The key has left the merge too, but it is inactive and the walk does not reach it.
        Assert.Equal(["Lamp", "Drawer"], uncovered);
        Assert.Equal(one, merged);
        Assert.True(f.Unloaded >= 1);

        // Back in place and active, the key and the drawer still go to the caller: a shape that
        // left is not merged again.
        key.SetActive(true);
        drawer.LocalPosition -= new Vector3(0, 0, -0.3f);
        Assert.Equal(["Key", "Lamp", "Drawer"], f.Frame().Uncovered);
    }

    /// <summary>Three boxes, each in a cell of its own.</summary>
    static SceneNode[] ThreeCells(Fixture f) => [f.Box("Desk", new(0, 0, 2), Wood), f.Box("Shelf", new(5, 0, 2), Wood), f.Box("Cabinet", new(10, 0, 2), Wood)];

    [Fact]
    public void TheFirstMergeIsSentACellAtATimeAndDrawnOnlyWhole()
    {
        var whole = new Fixture();
        ThreeCells(whole);
        // The same scene without a gate gives the vertex count and order to expect.
        int all = whole.Frame().MergedVertices;
        using var gate = new ManualResetEventSlim();
        var f = new Fixture(gate: gate);
        ThreeCells(f);

        f.Collect();
        Assert.False(f.Batch.Advance(TimeSpan.Zero), "the worker waits at the gate");
        gate.Set();
        // The worker finishes in its own time, so this polls. With no time to spend, a call to
        // Advance takes in one cell at most, which is why the count stops at exactly one.
        while (f.Batch.MeshCount == 0)
        {
            f.Batch.Advance(TimeSpan.Zero);
        }
        Assert.Equal(1, f.Batch.MeshCount);
        Assert.False(f.Batch.Ready);
        // Frame completes the two cells still missing before it draws, so no partial merge is
        // seen.
        Assert.Equal(all, f.Frame().MergedVertices);
        Assert.True(f.Batch.Ready);
        Assert.Equal(whole.Uploaded, f.Uploaded);
    }

    [Fact]
    public void AShapeThatLeavesWhileTheWorkerMergesIsLeftOutOfItsCell()
    {
        using var gate = new ManualResetEventSlim();
        var f = new Fixture(gate: gate);
        var desk = ThreeCells(f)[0];
        // Half a unit from the desk, the key shares its cell, so that cell has to be built with
        // one shape and without the other.
        f.Box("Key", new(0.5f, 0, 2), Wood);
        f.Collect();
        desk.SetActive(false);
        // The second walk is where the batch learns that the desk has gone, while the worker is
        // still held at the gate.
        f.Collect();
        gate.Set();
        var (uncovered, merged) = f.Frame();

        var without = new Fixture();
        ThreeCells(without)[0].SetActive(false);
        without.Box("Key", new(0.5f, 0, 2), Wood);
        Assert.Empty(uncovered);
        Assert.Equal(without.Frame().MergedVertices, merged);
    }

    [Fact]
    public void ANewSceneWhileTheWorkerMergesUnloadsWhatItBuilt()
    {
        using var gate = new ManualResetEventSlim();
        var f = new Fixture(gate: gate);
        ThreeCells(f);
        f.Collect();
        // Begin waits for the worker to finish before it unloads the three cells, so the gate has
        // to be open by now.
        gate.Set();
        f.Batch.Begin(new Scene("Other"));
        Assert.Equal(3, f.Unloaded);
        Assert.Equal(0, f.Batch.MeshCount);
    }

    [Fact]
    public void WhatASealedEnclosureHoldsStaysMergedAndIsDrawnOnlyWhileItIsOpen()
    {
        var f = new Fixture();
        f.Box("Desk", new(0, 0, 2), Wood);
        var door = f.Box("Door", new(2, 0, 2), Wood, isStatic: false, size: new Vector3(1, 1, 0.1f));
        var cup = f.Box("Cup", new(2, 0, 2.3f), Wood, size: new Vector3(0.2f));
        // The enclosure is shut while the door stands where it is now; moving the door opens it.
        new Enclosure(door).Holds(cup);
        var (uncovered, shut) = f.Frame();
        // The cup is covered although it is not drawn: the merge still answers for it, so the
        // caller must not draw it.
        Assert.Equal(["Door"], uncovered);

        door.LocalPosition += new Vector3(0.5f, 0, 0);
        var (_, open) = f.Frame();
        Assert.True(open > shut);
        // Half a unit is exact in floating point, so the door returns to precisely its shut
        // position.
        door.LocalPosition -= new Vector3(0.5f, 0, 0);
        Assert.Equal(shut, f.Frame().MergedVertices);
        // Opening and shutting chooses among meshes already built, so nothing is merged again.
        Assert.Equal(0, f.Unloaded);
    }

    [Fact]
    public void ACellBehindAWallIsNotDrawnWhileTheWallStands()
    {
        var f = new Fixture();
        var wall = f.Box("Wall", new(0, 0, 5), Wood, size: new Vector3(4, 4, 0.1f));
        // The new albedo is opaque, so unlike the pane of glass this box is merged.
        f.Box("Cabinet", new(0, 0, 8), Glass with { Albedo = new Color(90, 90, 90) });
        int wallOnly = f.Frame().MergedVertices;
        // In raylib space the wall is at z -5 and the cabinet at -8. From the origin the wall
        // hides the cabinet; from -12 the cabinet is nearer and both are drawn.
        Assert.True(f.Frame(eye: new Vector3(0, 0, -12)).MergedVertices > wallOnly, "seen from behind, the cabinet is in front");

        wall.SetActive(false);
        Assert.True(f.Frame().MergedVertices > 0, "the cabinet shows once the wall has gone, in the same frame");
    }

    [Fact]
    public void ANewSceneStartsANewMerge()
    {
        var f = new Fixture();
        f.Box("A", new(0, 0, 2), Wood);
        f.Frame();
        var other = new Scene("Other");
        f.Batch.Begin(other);
        Assert.Equal(1, f.Unloaded);
        Assert.Equal(0, f.Batch.MeshCount);
    }

    /// <summary>A lightmap for the test scene that baked "Baked#0" standing at 0, 0, -2 (raylib space), and two probes.</summary>
    static Lightmap Manifest() => Lightmap.Parse([
        "atlas 256 128",
        "density 10",
        "padding 1",
        "geometry abc",
        "scenes Test",
        "shape Baked#0 0 0 -2 6 10 20 30 20 50 20 70 20 90 20 110 20",
        "probe 5 0 -2 " + string.Join(' ', Enumerable.Repeat("0.2 0.4 0.6", 6)),
        "probe -5 0 -2 " + string.Join(' ', Enumerable.Repeat("1 1 1", 6)),
    ]);

    /// <summary>
    /// Red is in the top byte, then green and blue; the lowest byte is dropped.
    /// </summary>
    static (int R, int G, int B) Rgb(uint tint) => ((int)(tint >> 24), (int)(tint >> 16) & 255, (int)(tint >> 8) & 255);

    [Fact]
    public void ABakedShapeReadsItsChartsAndAnyOtherTheNearestProbe()
    {
        var f = new Fixture(Manifest());
        f.Box("Baked", new(0, 0, 2), Wood);
        f.Box("Unbaked", new(4, 0, 2), Wood);
        f.Frame();
        // The boxes are one unit wide, at x 0 and 4, so x = 1 parts their vertices.
        var baked = f.Uploaded.Where(v => v.Position.X < 1).ToList();
        // Its first face's corners span its chart inside the padding: 10 texels from (11, 21).
        var first = baked.Take(6).Select(v => v.Uv2 * new Vector2(256, 128)).ToList();
        // Six vertices are the two triangles of one face. Its chart starts at (10, 20); a texel of
        // padding gives (11, 21), and one unit at density 10 adds 10 texels.
        Assert.Equal(new Vector2(11, 21), first.Aggregate(Vector2.Min));
        Assert.Equal(new Vector2(21, 31), first.Aggregate(Vector2.Max));
        // 128 is the neutral tint, full light halved: a baked shape takes its light from the atlas
        // instead.
        Assert.All(baked, v => Assert.Equal((128, 128, 128), Rgb(v.Tint)));
        // The other box was never baked: it reads the white block, tinted by the probe at x = 5, halved.
        var live = f.Uploaded.Where(v => v.Position.X > 1).ToList();
        Assert.All(live, v => Assert.Equal(Vector2.Zero, v.Uv2));
        // The probe's green of 0.4 times 128 is about 51, and its blue of 0.6 about 77.
        Assert.All(live, v => Assert.InRange(Rgb(v.Tint).G, 50, 52));
        Assert.All(live, v => Assert.InRange(Rgb(v.Tint).B, 76, 78));
        // x = -4 is nearest the probe at -5, which is white in all six directions.
        Assert.Equal(new Vector3(1, 1, 1), f.Batch.LightAt(new Vector3(-4, 0, -2)).Along(Vector3.UnitY));
    }

    [Fact]
    public void AShapeStandingElsewhereThanWhereItWasBakedIsNotMatched()
    {
        var f = new Fixture(Manifest());
        // The name matches the manifest's shape, but a height off by 0.01 is enough to refuse its
        // charts.
        f.Box("Baked", new(0, 0.01f, 2), Wood);
        f.Frame();
        Assert.All(f.Uploaded, v => Assert.Equal(Vector2.Zero, v.Uv2));
    }

    [Fact]
    public void ASceneThatWasNotBakedIsDrawnInPlainLight()
    {
        // The manifest lists the scene "Elsewhere" while the fixture's is called "Test", so none
        // of its light applies.
        var f = new Fixture(Lightmap.Parse(["atlas 4 4", "density 1", "padding 1", "geometry x", "scenes Elsewhere"]));
        f.Box("Baked", new(0, 0, 2), Wood);
        f.Frame();
        Assert.All(f.Uploaded, v => Assert.Equal((128, 128, 128), Rgb(v.Tint)));
        Assert.Equal(AmbientCube.Plain, f.Batch.LightAt(Vector3.Zero));
    }

    /// <summary>
    /// The cases are a manifest without its other header lines, a density that is not a number, and
    /// a shape that announces two charts but gives the corner of one.
    /// </summary>
    [Theory]
    [InlineData("density 10")]
    [InlineData("atlas 8 8\ndensity ten\npadding 1\ngeometry x")]
    [InlineData("atlas 8 8\ndensity 1\npadding 1\ngeometry x\nshape A#0 0 0 0 2 1 1")]
    public void AMalformedManifestIsRefused(string text) =>
        Assert.Throws<FormatException>(() => Lightmap.Parse(text.Split("\n")));
}
