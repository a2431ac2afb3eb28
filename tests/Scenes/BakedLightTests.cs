/*
 * Guards the baked light against drifting from the office it was made for. One test compares a
 * hash of the office exported now with the hash stored in the lightmap; the other merges a freshly
 * loaded scene and counts the shapes that found their baked light.
 */
using Overtime.Bake;
using Overtime.Desktop.Rendering;
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Tests.Playthrough;
using Raylib_cs;

namespace Overtime.Tests.Scenes;

/// <summary>The light baked in assets/lightmaps against the office the game builds now.</summary>
public class BakedLightTests
{
    /// <summary>
    /// Loaded once for the class; a missing file makes the static initialiser throw, which fails
    /// the tests here.
    /// </summary>
    static readonly Lightmap Baked = Lightmap.Load(BakedLight.Office) ?? throw new InvalidOperationException("assets/lightmaps/office.txt is missing");

    [Fact]
    public void TheOfficeIsStillWhatItsLightWasBakedFrom()
    {
        var export = OfficeExport.Build(Scripts.Path("full-playthrough.txt"));
        Assert.True(export.Hash == Baked.Geometry,
            "The office's static shapes, lamps or live objects are no longer what the light was baked from: run tools/bake/bake.sh and commit assets/lightmaps.");
    }

    [Theory]
    [InlineData(GameScenes.Game)]
    [InlineData(GameScenes.PostClear)]
    public void EveryBakedShapeIsFoundByTheMergeOfANewGame(string scene)
    {
        var host = OfficeScene.Load(scene);
        host.Frame(1f / 30f, new InputState());
        // The mesh delegates return values holding just a vertex count, since only the matching of
        // shapes to the lightmap is under test.
        var batch = new StaticBatch(new ShapeMeshes(), v => [new Mesh { VertexCount = v.Count }], _ => { }, () => Baked, send: mesh => mesh);
        batch.Begin(host.CurrentScene);
        foreach (var (node, world) in Walk(host.CurrentScene!.Root, System.Numerics.Matrix4x4.Identity))
        {
            foreach (var shape in node.GetAll<MeshShape>())
            {
                batch.Covers(shape, world, node.Get<Enclosed>()?.By);
            }
        }
        // The count is read only after Begin, a Covers call for each shape, and Settle.
        batch.Settle();
        Assert.Equal(Baked.ShapeCount, batch.BakedShapes);
    }

    static IEnumerable<(SceneNode Node, System.Numerics.Matrix4x4 World)> Walk(SceneNode node, System.Numerics.Matrix4x4 parent)
    {
        // Ends the whole branch, so children of a hidden or removed node are not offered either.
        if (!node.DrawnActive || node.IsRemoved)
        {
            yield break;
        }
        // Local comes first because System.Numerics multiplies row vectors from the left.
        var world = node.DrawnLocalMatrix * parent;
        yield return (node, world);
        foreach (var child in node.Children)
        {
            foreach (var below in Walk(child, world))
            {
                yield return below;
            }
        }
    }
}
