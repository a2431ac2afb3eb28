using System.Numerics;
using Overtime.Engine;
using Raylib_cs;
using Color = Overtime.Engine.Color;
using Material = Overtime.Engine.Material;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// Static opaque shapes merged, when a scene is first drawn, into one mesh per material and per cell of the
/// floor, so that the rooms out of view are skipped whole. A shape that later moves, hides, resizes or swaps
/// its material leaves the merge for good and is drawn on its own; its cell's mesh is rebuilt once.
/// The merged shapes are also the solids of an ambient-occlusion bake on the merged vertices; when one leaves,
/// the cells it darkened are baked again without it, so nothing that moves leaves a shadow behind.
/// What an enclosure holds is merged on its own and skipped while the enclosure is sealed; it still casts and
/// takes the bake's shade as before.
/// </summary>
public sealed class StaticBatch(ShapeMeshes meshes, Func<IReadOnlyList<Vertex>, Mesh[]>? upload = null, Action<Mesh>? unload = null, ShadeCache? cache = null) : IDisposable
{
    readonly Func<IReadOnlyList<Vertex>, Mesh[]> upload = upload ?? GpuMesh.Upload;
    readonly Action<Mesh> unload = unload ?? Raylib.UnloadMesh;

    /// <summary>Cell size in scene units: about a room's width.</summary>
    const float CellSize = 4f;

    sealed class Entry(MeshShape shape, Matrix4x4 world, Enclosure? inside)
    {
        public MeshShape Shape { get; } = shape;
        public Matrix4x4 World { get; } = world;
        public Material Material { get; } = shape.Material;
        public Vector3 Size { get; } = shape.Size;
        public Vector3 Offset { get; } = shape.Offset;
        public GroupKey Key { get; } = new(shape.Material, Cell(world.Translation), inside);
        public bool Seen { get; set; } = true;
        public bool Left { get; set; }

        /// <summary>The solid this shape is to the bake, or null for what casts no shade (flat, glowing).</summary>
        public Occluder? Solid { get; } = SolidOf(shape, world);

        public bool Unchanged(Matrix4x4 world) => world == World && Shape.Material == Material && Shape.Size == Size && Shape.Offset == Offset;

        static Occluder? SolidOf(MeshShape shape, Matrix4x4 world)
        {
            if (shape.Kind is not (ShapeKind.Box or ShapeKind.Cylinder or ShapeKind.Sphere) || shape.Material.Emissive != Color.Black)
            {
                return null;
            }
            // A round shape fills about this much of its box.
            return Occluder.Of(shape, world, shape.Kind == ShapeKind.Box ? 1f : 0.8f);
        }

        static (int, int, int) Cell(Vector3 p) =>
            ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Y / CellSize), (int)MathF.Floor(p.Z / CellSize));
    }

    readonly record struct GroupKey(Material Material, (int, int, int) Cell, Enclosure? Inside);

    sealed record Group(Mesh[] Meshes, Vector3 Min, Vector3 Max);

    readonly Dictionary<MeshShape, Entry> entries = [];
    readonly Dictionary<GroupKey, Group> groups = [];
    readonly HashSet<GroupKey> stale = [];
    readonly List<(float Distance, GroupKey Key, Group Group)> visible = [];
    readonly List<(Occluder Box, Material Material)> walls = [];
    Scene? scene;
    OcclusionBake? bake;
    bool collecting, settled, wallsStale = true;

    /// <summary>Starts a frame; a new scene starts a new merge.</summary>
    public void Begin(Scene? current)
    {
        settled = false;
        if (!ReferenceEquals(current, scene))
        {
            Clear();
            scene = current;
            collecting = true;
        }
    }

    /// <summary>True when the merge draws this shape (or, inside a sealed enclosure, leaves it out); false when the caller must draw it.</summary>
    public bool Covers(MeshShape shape, Matrix4x4 world, Enclosure? inside = null)
    {
        if (collecting)
        {
            if (!shape.Static || shape.Material.Transparent)
            {
                return false;
            }
            var entry = new Entry(shape, world, inside);
            entries[shape] = entry;
            stale.Add(entry.Key);
            return true;
        }
        if (!entries.TryGetValue(shape, out var e) || e.Left)
        {
            return false;
        }
        if (!e.Unchanged(world))
        {
            Leave(e);
            return false;
        }
        e.Seen = true;
        return true;
    }

    /// <summary>Once the frame's shapes are collected: drops what was not seen (hidden) and rebuilds the changed cells.</summary>
    public void Settle()
    {
        if (settled)
        {
            return;
        }
        settled = true;
        collecting = false;
        foreach (var e in entries.Values)
        {
            if (!e.Seen && !e.Left)
            {
                Leave(e);
            }
            e.Seen = false;
        }
        if (stale.Count > 0)
        {
            Rebuild();
        }
    }

    /// <summary>The merged boxes big enough to hide what lies behind them, as they stand this frame, with their looks.</summary>
    public IReadOnlyList<(Occluder Box, Material Material)> Walls
    {
        get
        {
            Settle();
            if (wallsStale)
            {
                walls.Clear();
                walls.AddRange(entries.Values.Where(e => !e.Left && e.Shape.Kind == ShapeKind.Box && e.Solid is { } box && WallOcclusion.IsWall(box)).Select(e => (e.Solid!.Value, e.Material)));
                wallsStale = false;
            }
            return walls;
        }
    }

    /// <summary>Draws the cells in view, but neither what is sealed in nor what a wall hides.</summary>
    public void Draw(Frustum frustum, Vector3 eye, Action<Material, Mesh, Matrix4x4> draw, WallOcclusion? occlusion = null)
    {
        Settle();
        // Nearest first, so that the depth test rejects what is hidden before it is shaded.
        visible.Clear();
        foreach (var (key, group) in groups)
        {
            if (key.Inside?.Sealed != true && frustum.MayShow(group.Min, group.Max) && occlusion?.Hides(group.Min, group.Max) != true)
            {
                visible.Add((Distance(group, eye), key, group));
            }
        }
        visible.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, key, group) in visible)
        {
            foreach (var mesh in group.Meshes)
            {
                draw(key.Material, mesh, Matrix4x4.Identity);
            }
        }
    }

    static float Distance(Group g, Vector3 eye) => Vector3.DistanceSquared(Vector3.Clamp(eye, g.Min, g.Max), eye);

    public int MeshCount => groups.Values.Sum(g => g.Meshes.Length);

    /// <summary>Counts the rebuilds: the merged meshes drawn are the same while it stays the same.</summary>
    public long Version { get; private set; }

    void Leave(Entry e)
    {
        e.Left = true;
        wallsStale = true;
        stale.Add(e.Key);
        if (e.Solid is { } solid)
        {
            bake = null;
            var (min, max) = solid.Bounds();
            var reach = new Vector3(2 * OcclusionBake.Reach);
            (min, max) = (min - reach, max + reach);
            foreach (var (key, group) in groups)
            {
                if (group.Min.X <= max.X && group.Min.Y <= max.Y && group.Min.Z <= max.Z && group.Max.X >= min.X && group.Max.Y >= min.Y && group.Max.Z >= min.Z)
                {
                    stale.Add(key);
                }
            }
        }
    }

    /// <summary>Rebuilds the stale cells, all baked in one pass.</summary>
    void Rebuild()
    {
        Version++;
        bool whole = groups.Count == 0;
        bake ??= new OcclusionBake([.. entries.Values.Where(e => !e.Left && e.Solid is not null).Select(e => e.Solid!.Value)]);
        var built = new List<(GroupKey Key, List<Vertex> Vertices, Vector3 Min, Vector3 Max)>();
        foreach (var key in stale)
        {
            if (groups.Remove(key, out var old))
            {
                Unload(old);
            }
            var (vertices, min, max) = Merge(key);
            if (vertices.Count > 0)
            {
                built.Add((key, vertices, min, max));
            }
        }
        stale.Clear();
        List<Vertex>[] lists = [.. built.Select(b => b.Vertices)];
        if (whole && cache is not null)
        {
            BakeThroughCache(bake, built, cache);
        }
        else
        {
            bake.Apply(lists);
        }
        foreach (var (key, vertices, min, max) in built)
        {
            groups[key] = new Group(upload(vertices), min, max);
        }
    }

    /// <summary>
    /// A whole scene's cells are read from the cache where a cell and the solids around it are unchanged; the
    /// others are baked, and the cache is rewritten with exactly this scene's cells.
    /// </summary>
    static void BakeThroughCache(OcclusionBake bake, List<(GroupKey Key, List<Vertex> Vertices, Vector3 Min, Vector3 Max)> built, ShadeCache cache)
    {
        var kept = cache.Load();
        var keys = built.Select(b => ShadeCache.Key(bake.SolidsNear(b.Min, b.Max), b.Vertices)).ToArray();
        var missing = new List<List<Vertex>>();
        for (int c = 0; c < built.Count; c++)
        {
            var list = built[c].Vertices;
            if (kept.TryGetValue(keys[c], out var shades) && shades.Length == list.Count)
            {
                for (int i = 0; i < list.Count; i++)
                {
                    list[i] = list[i] with { Shade = shades[i] / 255f };
                }
            }
            else
            {
                missing.Add(list);
            }
        }
        if (missing.Count == 0)
        {
            return;
        }
        bake.Apply(missing);
        var now = new Dictionary<string, byte[]>();
        for (int c = 0; c < built.Count; c++)
        {
            now[keys[c]] = [.. built[c].Vertices.Select(v => GpuMesh.ShadeByte(v.Shade))];
        }
        cache.Save(now);
    }

    (List<Vertex> Vertices, Vector3 Min, Vector3 Max) Merge(GroupKey key)
    {
        var vertices = new List<Vertex>();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var e in entries.Values)
        {
            if (e.Left || e.Key != key)
            {
                continue;
            }
            var m = Boundary.Transform(e.World);
            Matrix4x4.Invert(m, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            foreach (var v in meshes.Local(e.Shape.Kind, e.Size, e.Offset, key.Material.TextureScale))
            {
                var p = Vector3.Transform(v.Position, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
                vertices.Add(new Vertex(p, Vector3.Normalize(Vector3.TransformNormal(v.Normal, normalMatrix)), v.Uv));
            }
        }
        return (vertices, min, max);
    }

    void Clear()
    {
        foreach (var group in groups.Values)
        {
            Unload(group);
        }
        groups.Clear();
        entries.Clear();
        wallsStale = true;
        bake = null;
        stale.Clear();
    }

    void Unload(Group group)
    {
        foreach (var mesh in group.Meshes)
        {
            unload(mesh);
        }
    }

    public void Dispose() => Clear();
}
