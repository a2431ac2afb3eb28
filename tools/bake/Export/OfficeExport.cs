using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Overtime.Desktop.Rendering;
using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Tables;
using Material = Overtime.Engine.Material;

namespace Overtime.Bake;

/// <summary>
/// What the bake reads of the office, built from the real scenes: the static shapes that both office scenes
/// show in a new game and that never move (the receivers and occluders, with their lightmap places), the sky seen through the windows, the lamps,
/// probe points where something is lit live, and the viewpoints' cameras. All in raylib's space, glTF's too.
/// </summary>
public sealed class OfficeExport
{
    public const int AtlasWidth = 2048;
    public const float Density = 32f;
    public const int Padding = 1;

    /// <summary>A decal no longer than this is a spot: lit evenly, by the light at its centre (see <see cref="BakedShape"/>).</summary>
    public const float SpotSize = 0.25f;

    /// <summary>Half the side of the little cube a probe is baked on.</summary>
    const float ProbeHalf = 0.02f;

    public static readonly string[] SceneNames = [GameScenes.Game, GameScenes.PostClear];

    public required GltfFile Gltf { get; init; }
    public required JsonObject Inputs { get; init; }
    public required JsonArray Cameras { get; init; }

    /// <summary>The static shapes left out of the bake because they move, change or go in a playthrough.</summary>
    public required IReadOnlyCollection<string> Movers { get; init; }

    /// <summary>A hash of everything the bake reads but the cameras: a bake made from other inputs is stale.</summary>
    public string Hash => Convert.ToHexString(SHA256.HashData([.. Gltf.Binary, .. Encoding.UTF8.GetBytes(Gltf.Json(BinaryName) + Inputs.ToJsonString())])).ToLowerInvariant();

    public const string BinaryName = "office.bin";

    public static OfficeExport Build(string playthroughScript)
    {
        var game = Loaded(GameScenes.Game);
        var postClear = Loaded(GameScenes.PostClear);
        var movers = Bake.Movers.InPlaythrough(playthroughScript, SceneNames);
        var merged = SceneShapes.Merged(game.CurrentScene!);
        // What one scene has and the other has not (the sales charts, before and after) is lit live in both.
        var inPostClear = SceneShapes.Merged(postClear.CurrentScene!).ToDictionary(s => s.Path);
        var receivers = merged.Where(s => !s.Shape.Material.Unlit && !movers.Contains(s.Path) && inPostClear.TryGetValue(s.Path, out var p) && p.Same(s)).ToList();
        var sky = merged.Where(s => s.Shape.Material.Unlit).ToList();
        var baked = receivers.Select(r => r.Path).ToHashSet();
        var probes = Probes(SceneShapes.LivePoints(game.CurrentScene!, baked).Concat(SceneShapes.LivePoints(postClear.CurrentScene!, baked)));

        var local = receivers.ToDictionary(r => r.Path, r => Geometry.For(r.Shape.Kind, r.Shape.Size, r.Shape.Offset, r.Shape.Material.TextureScale));
        // Small decals side by side on one node (a clue's coloured squares, a sign's pieces) are one spot: one texel,
        // baked at the one nearest their middle, lights them all evenly, so that a printed picture keeps the colours
        // it was drawn with.
        var spots = receivers.Where(r => IsSpot(r.Shape)).GroupBy(r => SpotGroup(r.Path)).ToDictionary(g => g.Key, g =>
        {
            var middle = g.Aggregate(Vector3.Zero, (sum, r) => sum + ShapePath.Centre(r.Shape, r.World)) / g.Count();
            return g.MinBy(r => Vector3.DistanceSquared(ShapePath.Centre(r.Shape, r.World), middle))!.Path;
        });
        var atlas = new ChartAtlas(AtlasWidth, Density, Padding);
        var probeChart = new Vector2(2f / Density);
        var places = atlas.Pack([
            .. receivers.Where(r => !IsSpot(r.Shape)).Select(r => (r.Path, Geometry.ChartExtents(local[r.Path]))),
            .. spots.Keys.Select(group => (group, new[] { Vector2.Zero })),
            .. probes.Select((_, i) => ($"probe:{i}", Enumerable.Repeat(probeChart, 6).ToArray())),
        ]);

        (int X, int Y)[] ChartsOf(PlacedShape r) => places[IsSpot(r.Shape) ? SpotGroup(r.Path) : r.Path];
        var materials = new Dictionary<Material, string>();
        string Name(Material m) => materials.TryGetValue(m, out var n) ? n : materials[m] = $"m{materials.Count}";
        var gltf = new GltfFile();
        var solid = new Dictionary<string, List<GltfFile.Corner>>();
        var decals = new Dictionary<string, List<GltfFile.Corner>>();
        foreach (var r in receivers)
        {
            var into = r.Shape.Kind == ShapeKind.Quad ? decals : solid;
            var name = Name(r.Shape.Material);
            if (!into.TryGetValue(name, out var corners))
            {
                into[name] = corners = [];
            }
            var charts = ChartsOf(r);
            if (!IsSpot(r.Shape))
            {
                var extents = Geometry.ChartExtents(local[r.Path]);
                corners.AddRange(Placed(local[r.Path], r.World, v => atlas.Place(charts[v.Chart], v.Uv2, extents[v.Chart])));
                continue;
            }
            // The spot's texel is baked where the decal nearest the middle lies (its corners span just that texel);
            // the others' corners all sit in the texel, covering none.
            bool baker = spots[SpotGroup(r.Path)] == r.Path;
            var size = new Vector2(r.Shape.Size.X, r.Shape.Size.Y);
            corners.AddRange(Placed(local[r.Path], r.World, v => atlas.Texel(charts[0], baker ? v.Uv2 / size : new Vector2(0.5f))));
        }
        gltf.AddMesh("solid", solid.Select(p => (p.Key, p.Value)));
        gltf.AddMesh("decals", decals.Select(p => (p.Key, p.Value)));
        gltf.AddMesh("sky", sky.GroupBy(s => Name(s.Shape.Material)).Select(g => (g.Key, g.SelectMany(s =>
            Placed(Geometry.For(s.Shape.Kind, s.Shape.Size, s.Shape.Offset, s.Shape.Material.TextureScale), s.World, _ => Vector2.Zero)).ToList())));
        gltf.AddMesh("probes", [("probe", [.. probes.SelectMany((p, i) => ProbeCube(p, places[$"probe:{i}"], atlas))])]);

        var inputs = new JsonObject
        {
            ["atlas"] = new JsonArray(atlas.Width, atlas.Height),
            ["density"] = Density,
            ["padding"] = Padding,
            ["whiteBlock"] = ChartAtlas.WhiteBlock,
            ["scenes"] = new JsonArray([.. SceneNames.Select(n => (JsonNode)n)]),
            ["materials"] = new JsonArray([.. materials.Select(m => (JsonNode)MaterialJson(m.Value, m.Key))]),
            ["lights"] = new JsonArray([.. Lights(game.CurrentScene!.Root)]),
            ["probes"] = new JsonArray([.. probes.Select((p, i) => (JsonNode)new JsonObject
            {
                ["position"] = Array(p),
                ["faces"] = new JsonArray([.. places[$"probe:{i}"].Select(c => (JsonNode)new JsonArray(c.X + Padding, c.Y + Padding))]),
            })]),
            ["shapes"] = new JsonArray([.. receivers.Select(r => (JsonNode)new JsonObject
            {
                ["path"] = r.Path,
                ["centre"] = Array(ShapePath.Centre(r.Shape, r.World)),
                ["charts"] = new JsonArray([.. ChartsOf(r).Select(c => (JsonNode)new JsonArray(c.X, c.Y))]),
                ["sizes"] = new JsonArray([.. (IsSpot(r.Shape) ? [Vector2.Zero] : Geometry.ChartExtents(local[r.Path])).Select(e => atlas.Size(e)).Select(z => (JsonNode)new JsonArray(z.W, z.H))]),
                ["spot"] = IsSpot(r.Shape),
            })]),
        };
        return new OfficeExport { Gltf = gltf, Inputs = inputs, Cameras = ViewCameras(game), Movers = movers };
    }

    public void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, BinaryName), Gltf.Binary);
        File.WriteAllText(Path.Combine(folder, "office.gltf"), Gltf.Json(BinaryName));
        File.WriteAllText(Path.Combine(folder, "office.json"), Inputs.ToJsonString());
        File.WriteAllText(Path.Combine(folder, "cameras.json"), Cameras.ToJsonString());
        File.WriteAllText(Path.Combine(folder, "office.hash"), Hash);
    }

    static GameHost Loaded(string scene)
    {
        var host = HeadlessGame.Create(startScene: scene);
        host.Frame(1f / 30f, new InputState());
        return host;
    }

    /// <summary>The spot a small decal belongs to: the node above its own.</summary>
    static string SpotGroup(string path) => "spot:" + path[..path.LastIndexOf('/')];

    static bool IsSpot(MeshShape shape) => shape.Kind == ShapeKind.Quad && MathF.Max(shape.Size.X, shape.Size.Y) <= SpotSize;

    /// <summary>A shape's corners in world space, as the merge places them.</summary>
    static IEnumerable<GltfFile.Corner> Placed(List<Vertex> local, Matrix4x4 world, Func<Vertex, Vector2> lightPlace)
    {
        var m = Boundary.Transform(world);
        Matrix4x4.Invert(m, out var inverse);
        var normals = Matrix4x4.Transpose(inverse);
        return local.Select(v => new GltfFile.Corner(Vector3.Transform(v.Position, m), Vector3.Normalize(Vector3.TransformNormal(v.Normal, normals)), v.Uv, lightPlace(v)));
    }

    /// <summary>The live points, one per 5 cm cell, in their first order.</summary>
    static List<Vector3> Probes(IEnumerable<Vector3> points)
    {
        var cells = new HashSet<(int, int, int)>();
        return [.. points.Where(p => cells.Add(((int)MathF.Round(p.X * 20), (int)MathF.Round(p.Y * 20), (int)MathF.Round(p.Z * 20))))];
    }

    /// <summary>A little cube whose faces (+x, -x, +y, -y, +z, -z) each cover a block of 2 by 2 texels.</summary>
    static IEnumerable<GltfFile.Corner> ProbeCube(Vector3 centre, (int X, int Y)[] faces, ChartAtlas atlas)
    {
        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        for (int f = 0; f < 6; f++)
        {
            var n = normals[f];
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, n);
            var v = Vector3.Cross(n, u);
            GltfFile.Corner At(int a, int b) => new(centre + ProbeHalf * (n + (2 * a - 1) * u + (2 * b - 1) * v), n, Vector2.Zero,
                atlas.Texel(faces[f], new Vector2(a, b) * 2f));
            yield return At(0, 0);
            yield return At(1, 0);
            yield return At(1, 1);
            yield return At(0, 0);
            yield return At(1, 1);
            yield return At(0, 1);
        }
    }

    static JsonObject MaterialJson(string name, Material m) => new()
    {
        ["name"] = name,
        ["albedo"] = new JsonArray(m.Albedo.R, m.Albedo.G, m.Albedo.B),
        ["texture"] = m.Texture,
        ["emissive"] = new JsonArray(m.Emissive.R, m.Emissive.G, m.Emissive.B),
        ["unlit"] = m.Unlit,
    };

    /// <summary>Every lamp; one that stands for a glowing ceiling panel says the panel's size and where it is.</summary>
    static IEnumerable<JsonNode> Lights(SceneNode root)
    {
        foreach (var node in root.SelfAndDescendants())
        {
            if (node.Get<PointLight>() is not { } light || !node.ActiveInHierarchy)
            {
                continue;
            }
            var json = new JsonObject
            {
                ["position"] = Array(Boundary.Point(node.Position)),
                ["color"] = new JsonArray(light.Color.R / 255f, light.Color.G / 255f, light.Color.B / 255f),
                ["intensity"] = light.Intensity,
                ["range"] = light.Range,
            };
            if (node.Parent?.Name == "CeilingLight" && node.Parent.Get<MeshShape>() is { Kind: ShapeKind.Box } panel)
            {
                var bottom = Vector3.Transform(panel.Offset - new Vector3(0, panel.Size.Y / 2 + 0.002f, 0), node.Parent.WorldMatrix);
                json["panel"] = new JsonObject { ["position"] = Array(Boundary.Point(bottom)), ["size"] = new JsonArray(panel.Size.X, panel.Size.Z) };
            }
            yield return json;
        }
    }

    /// <summary>Each regular viewpoint's camera: its pose (camera to world, raylib space, looking down -z) and vertical field of view.</summary>
    static JsonArray ViewCameras(GameHost host)
    {
        var camera = host.MainCamera!;
        var cameras = new JsonArray();
        foreach (var viewpoint in Viewpoint.Regular)
        {
            viewpoint.Pose.ApplyTo(camera);
            var pose = Boundary.Transform(Matrix4x4.CreateFromQuaternion(camera.Rotation) * Matrix4x4.CreateTranslation(camera.Position));
            cameras.Add(new JsonObject
            {
                ["viewpoint"] = viewpoint.Number,
                ["matrix"] = new JsonArray([.. Enumerable.Range(0, 16).Select(i => (JsonNode)pose[i / 4, i % 4])]),
                ["fov"] = camera.Get<Camera>()!.FieldOfView,
            });
        }
        return cameras;
    }

    static JsonArray Array(Vector3 v) => new(v.X, v.Y, v.Z);
}
