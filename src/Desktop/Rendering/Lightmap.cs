using System.Globalization;
using System.Numerics;
using Overtime.Engine;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// The light baked offline for a scene's static shapes (tools/bake): one atlas picture, where each baked shape's
/// charts lie in it, and light probes for what is lit live. Light is kept as the renderer multiplies it in, the
/// baked radiance raised to 1/2.2, halved in the picture so that it reaches twice a surface's own colour. The atlas
/// starts with a white block, so a corner with no chart of its own (a lightmap place of 0, 0) takes light 1.
/// </summary>
public sealed class Lightmap
{
    public const string Folder = "lightmaps";

    readonly Dictionary<string, BakedShape> shapes = [];
    readonly List<(Vector3 Position, AmbientCube Light)> probes = [];

    /// <summary>How far a shape may stand from where it was baked and still be matched (platform rounding).</summary>
    const float Tolerance = 1e-3f;

    public int Width { get; private init; }
    public int Height { get; private init; }

    /// <summary>Texels per scene unit.</summary>
    public float Density { get; private init; }

    /// <summary>Texels left round each chart, so filtering never reads a neighbour's light.</summary>
    public int Padding { get; private init; }

    /// <summary>The hash of the geometry the bake read, to tell when the scenes no longer match it.</summary>
    public string Geometry { get; private init; } = "";

    /// <summary>The scenes, by name, whose static shapes were baked.</summary>
    public IReadOnlyList<string> Scenes { get; private init; } = [];

    public IReadOnlyList<(Vector3 Position, AmbientCube Light)> Probes => probes;

    public int ShapeCount => shapes.Count;

    /// <summary>Reads a manifest as tools/bake writes it; throws <see cref="FormatException"/> on a malformed one.</summary>
    public static Lightmap Parse(IEnumerable<string> lines)
    {
        var header = new Dictionary<string, string[]>();
        var shapeLines = new List<string[]>();
        var probeLines = new List<string[]>();
        foreach (var line in lines)
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
            {
                continue;
            }
            (parts[0] switch { "shape" or "spot" => shapeLines, "probe" => probeLines, _ => null })?.Add(parts);
            if (parts[0] is not ("shape" or "spot" or "probe"))
            {
                header[parts[0]] = parts[1..];
            }
        }
        var map = new Lightmap
        {
            Width = Int(Field(header, "atlas", 0)),
            Height = Int(Field(header, "atlas", 1)),
            Density = Float(Field(header, "density", 0)),
            Padding = Int(Field(header, "padding", 0)),
            Geometry = Field(header, "geometry", 0),
            Scenes = header.TryGetValue("scenes", out var scenes) ? scenes : [],
        };
        foreach (var p in shapeLines)
        {
            bool spot = p[0] == "spot";
            int count = spot ? 1 : Int(At(p, 5));
            int first = spot ? 5 : 6;
            var charts = new (int, int)[count];
            for (int i = 0; i < count; i++)
            {
                charts[i] = (Int(At(p, first + 2 * i)), Int(At(p, first + 1 + 2 * i)));
            }
            map.shapes[At(p, 1)] = new BakedShape(new Vector3(Float(At(p, 2)), Float(At(p, 3)), Float(At(p, 4))), charts, spot);
        }
        foreach (var p in probeLines)
        {
            var v = new Vector3[7];
            for (int i = 0; i < 7; i++)
            {
                v[i] = new Vector3(Float(At(p, 1 + 3 * i)), Float(At(p, 2 + 3 * i)), Float(At(p, 3 + 3 * i)));
            }
            map.probes.Add((v[0], new AmbientCube(v[1], v[2], v[3], v[4], v[5], v[6])));
        }
        return map;
    }

    /// <summary>The manifest in assets/lightmaps, or null when there is none.</summary>
    public static Lightmap? Load(string name)
    {
        var path = ManifestPath(name);
        return File.Exists(path) ? Parse(File.ReadLines(path)) : null;
    }

    public static string ManifestPath(string name) => Path.Combine(AssetPaths.Root, Folder, name + ".txt");

    public static string PicturePath(string name) => Path.Combine(AssetPaths.Root, Folder, name + ".png");

    /// <summary>What was baked for a shape standing at this centre (raylib space), or null when it was not baked there.</summary>
    public BakedShape? Find(string path, Vector3 centre) =>
        shapes.TryGetValue(path, out var s) && Vector3.Distance(s.Centre, centre) <= Tolerance ? s : null;

    /// <summary>
    /// Where a corner of a baked shape lies in the atlas (0..1, top row first): from its chart's corner and its place
    /// in the chart (of that extent), or, for a spot, the middle of its one texel.
    /// </summary>
    public Vector2 AtlasPlace(BakedShape shape, int chart, Vector2 local, Vector2 extent)
    {
        var (x, y) = shape.Charts[shape.Spot ? 0 : chart];
        var texel = shape.Spot ? new Vector2(0.5f) : InChart(local, extent, Density);
        return new((x + Padding + texel.X) / Width, (y + Padding + texel.Y) / Height);
    }

    /// <summary>How many texels a chart of this extent takes along one side, padding aside: at least one.</summary>
    public static int Texels(float extent, float density) => Math.Max(1, (int)MathF.Ceiling(extent * density - 1e-3f));

    /// <summary>
    /// A corner's place in its chart, in texels: the chart is stretched over all its texels, so that the middle of
    /// each lies on the surface and is baked (a bar thinner than a texel would otherwise miss its one texel's middle).
    /// </summary>
    public static Vector2 InChart(Vector2 local, Vector2 extent, float density) =>
        new(Stretch(local.X, extent.X, density), Stretch(local.Y, extent.Y, density));

    static float Stretch(float local, float extent, float density) => extent <= 0f ? 0.5f : local / extent * Texels(extent, density);

    /// <summary>The light at the probe nearest a point, or plain light where there are none.</summary>
    public AmbientCube LightNear(Vector3 point)
    {
        var best = AmbientCube.Plain;
        float nearest = float.MaxValue;
        foreach (var (position, light) in probes)
        {
            float d = Vector3.DistanceSquared(position, point);
            if (d < nearest)
            {
                (nearest, best) = (d, light);
            }
        }
        return best;
    }

    static string Field(Dictionary<string, string[]> header, string name, int index) =>
        header.TryGetValue(name, out var values) && index < values.Length ? values[index] : throw new FormatException($"The lightmap manifest has no '{name}'.");

    static string At(string[] parts, int index) =>
        index < parts.Length ? parts[index] : throw new FormatException($"A '{parts[0]}' line of the lightmap manifest is short.");

    static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    static float Float(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}

/// <summary>
/// A shape's charts in the atlas, in its chart order. A spot (a small decal: a coloured square of a clue, a piece
/// of a sign) takes its light all over from one texel, which it shares with the decals beside it on its node: a
/// printed picture lit evenly keeps the colours it was drawn with.
/// </summary>
public sealed record BakedShape(Vector3 Centre, (int X, int Y)[] Charts, bool Spot);

/// <summary>
/// Light arriving from each of the six axis directions (raylib space), as the renderer multiplies it in; a surface
/// takes the three facing it, weighted by its normal's squares.
/// </summary>
public readonly record struct AmbientCube(Vector3 PlusX, Vector3 MinusX, Vector3 PlusY, Vector3 MinusY, Vector3 PlusZ, Vector3 MinusZ)
{
    public static readonly AmbientCube Plain = new(Vector3.One, Vector3.One, Vector3.One, Vector3.One, Vector3.One, Vector3.One);

    public AmbientCube Scaled(float k) => new(PlusX * k, MinusX * k, PlusY * k, MinusY * k, PlusZ * k, MinusZ * k);

    public Vector3 Along(Vector3 n)
    {
        var s = n * n;
        return s.X * (n.X >= 0 ? PlusX : MinusX) + s.Y * (n.Y >= 0 ? PlusY : MinusY) + s.Z * (n.Z >= 0 ? PlusZ : MinusZ);
    }
}
