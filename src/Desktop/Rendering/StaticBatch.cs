using System.Diagnostics;
using System.Numerics;
using Overtime.Engine;
using Raylib_cs;
using Material = Overtime.Engine.Material;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// Static opaque shapes merged, when a scene is first drawn, into one mesh per material and per cell of the
/// floor, so that the rooms out of view are skipped whole. A shape that later moves, hides, resizes or swaps
/// its material leaves the merge for good and is drawn on its own; its cell's mesh is rebuilt once.
/// A shape baked into the scene's lightmap (asked for when a scene starts its merge) takes its light from its charts there; any other takes the light of
/// the probe nearest it, in its corners' colour. What an enclosure holds is merged on its own and skipped while the
/// enclosure is sealed.
/// A scene's first merge, the big one, is made on a worker thread (each cell's meshes built in memory) and its cells
/// are sent to the GPU a few at a time (<see cref="Advance"/>); drawing waits for all of them, so that no half-merged
/// room is ever drawn. Later rebuilds are small and made at once.
/// </summary>
public sealed class StaticBatch(ShapeMeshes meshes, Func<IReadOnlyList<Vertex>, Mesh[]>? build = null, Action<Mesh>? unload = null, Func<Lightmap?>? lightmap = null, Func<Mesh, Mesh>? send = null) : IDisposable
{
    /// <summary>A merged corner's tint is half its light, so that it can reach twice a surface's colour; the shader doubles it.</summary>
    public const float TintScale = 2f;

    /// <summary>The probe the merge is drawn with: its corners' tints carry the light, halved.</summary>
    public static readonly AmbientCube MergedLight = AmbientCube.Plain.Scaled(TintScale);
    readonly Func<IReadOnlyList<Vertex>, Mesh[]> build = build ?? GpuMesh.Build;
    readonly Func<Mesh, Mesh> send = send ?? GpuMesh.Send;
    readonly Action<Mesh> unload = unload ?? Raylib.UnloadMesh;

    /// <summary>Cell size in scene units: about a room's width.</summary>
    const float CellSize = 4f;

    /// <summary>A shape as it was merged; all but <see cref="Seen"/> and <see cref="Left"/> is fixed, for the worker to read.</summary>
    sealed class Entry(MeshShape shape, Matrix4x4 world, Enclosure? inside, Lightmap? light)
    {
        public MeshShape Shape { get; } = shape;
        public ShapeKind Kind { get; } = shape.Kind;
        public Matrix4x4 World { get; } = world;
        public Material Material { get; } = shape.Material;
        public Vector3 Size { get; } = shape.Size;
        public Vector3 Offset { get; } = shape.Offset;
        public GroupKey Key { get; } = new(shape.Material, Cell(world.Translation), inside);
        public bool Seen { get; set; } = true;
        public bool Left { get; set; }

        /// <summary>Its charts in the lightmap, or null when it takes a probe's light.</summary>
        public BakedShape? Baked { get; } = light?.Find(ShapePath.Of(shape), ShapePath.Centre(shape, world));

        public AmbientCube Probe { get; } = light?.LightNear(ShapePath.Centre(shape, world)) ?? AmbientCube.Plain;

        /// <summary>The box this shape fills, when it is one.</summary>
        public Occluder? Solid { get; } = shape.Kind == ShapeKind.Box ? Occluder.Of(shape, world) : null;

        public bool Unchanged(Matrix4x4 world) => world == World && Shape.Material == Material && Shape.Size == Size && Shape.Offset == Offset;

        static (int, int, int) Cell(Vector3 p) =>
            ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Y / CellSize), (int)MathF.Floor(p.Z / CellSize));
    }

    readonly record struct GroupKey(Material Material, (int, int, int) Cell, Enclosure? Inside);

    sealed record Group(Mesh[] Meshes, Vector3 Min, Vector3 Max);

    /// <summary>A cell merged and built in memory, not yet sent.</summary>
    sealed record Built(GroupKey Key, Mesh[] Meshes, Vector3 Min, Vector3 Max);

    readonly Dictionary<MeshShape, Entry> entries = [];
    readonly Dictionary<GroupKey, Group> groups = [];
    readonly HashSet<GroupKey> stale = [];
    readonly List<(float Distance, GroupKey Key, Group Group)> visible = [];
    readonly List<(Occluder Box, Material Material)> walls = [];
    readonly List<Occluder> solids = [];
    readonly Dictionary<Vector3, AmbientCube> probed = [];
    readonly Queue<Built> unsent = [];
    Task<List<Built>>? merging;
    Scene? scene;
    Lightmap? sceneLight;
    bool collecting, settled, wallsStale = true;

    /// <summary>Starts a frame; a new scene starts a new merge.</summary>
    public void Begin(Scene? current)
    {
        settled = false;
        if (!ReferenceEquals(current, scene))
        {
            Clear();
            scene = current;
            sceneLight = current is not null && lightmap?.Invoke() is { } light && light.Scenes.Contains(current.Name) ? light : null;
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
            var entry = new Entry(shape, world, inside, sceneLight);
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
        bool first = collecting;
        collecting = false;
        foreach (var e in entries.Values)
        {
            if (!e.Seen && !e.Left)
            {
                Leave(e);
            }
            e.Seen = false;
        }
        if (first)
        {
            StartMerge();
        }
        else if (stale.Count > 0 && Ready)
        {
            Rebuild();
        }
    }

    /// <summary>Whether the merge is whole: nothing on the worker, nothing left to send.</summary>
    public bool Ready => merging is null && unsent.Count == 0;

    /// <summary>The scene the merge was collected from.</summary>
    public Scene? Scene => scene;

    /// <summary>
    /// Takes the worker's cells once it has merged them (waiting for it up to the time given) and sends them until
    /// that time is up, at least one, or all with no limit; then rebuilds what changed meanwhile. True once the merge is whole.
    /// </summary>
    public bool Advance(TimeSpan budget)
    {
        var clock = Stopwatch.StartNew();
        if (merging is { } task)
        {
            if (!task.Wait(budget))
            {
                return false;
            }
            merging = null;
            foreach (var cell in task.GetAwaiter().GetResult())
            {
                unsent.Enqueue(cell);
            }
        }
        while (unsent.TryDequeue(out var cell))
        {
            groups[cell.Key] = new Group([.. cell.Meshes.Select(send)], cell.Min, cell.Max);
            if (budget != Timeout.InfiniteTimeSpan && clock.Elapsed >= budget && unsent.Count > 0)
            {
                return false;
            }
        }
        if (stale.Count > 0)
        {
            Rebuild();
        }
        return true;
    }

    /// <summary>The merged boxes big enough to hide what lies behind them, as they stand this frame, with their looks.</summary>
    public IReadOnlyList<(Occluder Box, Material Material)> Walls
    {
        get
        {
            Refresh();
            return walls;
        }
    }

    /// <summary>Every merged box as it stands this frame: what live things stand on.</summary>
    public IReadOnlyList<Occluder> Solids
    {
        get
        {
            Refresh();
            return solids;
        }
    }

    void Refresh()
    {
        Settle();
        if (wallsStale)
        {
            solids.Clear();
            solids.AddRange(entries.Values.Where(e => !e.Left && e.Solid is not null).Select(e => e.Solid!.Value));
            walls.Clear();
            walls.AddRange(entries.Values.Where(e => !e.Left && e.Solid is { } box && WallOcclusion.IsWall(box)).Select(e => (e.Solid!.Value, e.Material)));
            wallsStale = false;
        }
    }

    /// <summary>Draws the cells in view, but neither what is sealed in nor what a wall hides.</summary>
    public void Draw(Frustum frustum, Vector3 eye, Action<Material, Mesh, Matrix4x4> draw, WallOcclusion? occlusion = null)
    {
        Settle();
        Advance(Timeout.InfiniteTimeSpan);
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

    /// <summary>The light of the probe nearest a point (raylib space), for what is drawn on its own.</summary>
    public AmbientCube LightAt(Vector3 point)
    {
        if (sceneLight is null)
        {
            return AmbientCube.Plain;
        }
        if (!probed.TryGetValue(point, out var light))
        {
            probed[point] = light = sceneLight.LightNear(point);
        }
        return light;
    }

    static float Distance(Group g, Vector3 eye) => Vector3.DistanceSquared(Vector3.Clamp(eye, g.Min, g.Max), eye);

    public int MeshCount => groups.Values.Sum(g => g.Meshes.Length);

    /// <summary>Counts the rebuilds: the merged meshes drawn are the same while it stays the same.</summary>
    public long Version { get; private set; }

    /// <summary>How many merged shapes take their light from the lightmap.</summary>
    public int BakedShapes => entries.Values.Count(e => !e.Left && e.Baked is not null);

    void Leave(Entry e)
    {
        e.Left = true;
        wallsStale = true;
        stale.Add(e.Key);
    }

    /// <summary>The stale cells' shapes, as they stand now, each cell with the shapes it merges.</summary>
    List<(GroupKey Key, List<Entry> Entries)> StaleCells()
    {
        var cells = stale.ToDictionary(key => key, _ => new List<Entry>());
        foreach (var e in entries.Values)
        {
            if (!e.Left && cells.TryGetValue(e.Key, out var list))
            {
                list.Add(e);
            }
        }
        stale.Clear();
        return [.. cells.Select(c => (c.Key, c.Value))];
    }

    void StartMerge()
    {
        Version++;
        var cells = StaleCells();
        var light = sceneLight;
        merging = Task.Run(() => cells.Select(c => Merge(c.Key, c.Entries, light)).OfType<Built>().ToList());
    }

    void Rebuild()
    {
        Version++;
        foreach (var (key, cell) in StaleCells())
        {
            if (groups.Remove(key, out var old))
            {
                Unload(old.Meshes);
            }
            if (Merge(key, cell, sceneLight) is { } built)
            {
                groups[key] = new Group([.. built.Meshes.Select(send)], built.Min, built.Max);
            }
        }
    }

    /// <summary>One cell's shapes in one list, built in memory; null when it has none. Reads nothing that changes: it may run on a worker.</summary>
    Built? Merge(GroupKey key, List<Entry> cell, Lightmap? light)
    {
        var vertices = new List<Vertex>();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var e in cell)
        {
            var m = Boundary.Transform(e.World);
            Matrix4x4.Invert(m, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var local = meshes.Local(e.Kind, e.Size, e.Offset, key.Material.TextureScale);
            var extents = e.Baked is null ? [] : Geometry.ChartExtents(local);
            foreach (var v in local)
            {
                var p = Vector3.Transform(v.Position, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
                var normal = Vector3.Normalize(Vector3.TransformNormal(v.Normal, normalMatrix));
                vertices.Add(e.Baked is { } baked && v.Chart < baked.Charts.Length
                    ? new Vertex(p, normal, v.Uv, light!.AtlasPlace(baked, v.Chart, v.Uv2, extents[v.Chart]), Tint: Tint(Vector3.One))
                    : new Vertex(p, normal, v.Uv, Tint: Tint(e.Probe.Along(normal))));
            }
        }
        return vertices.Count > 0 ? new Built(key, build(vertices), min, max) : null;
    }

    /// <summary>A light as a corner's colour (RGBA), halved as <see cref="TintScale"/> says.</summary>
    static uint Tint(Vector3 light)
    {
        var c = Vector3.Clamp(light / TintScale * 255f + new Vector3(0.5f), Vector3.Zero, new Vector3(255f));
        return ((uint)c.X << 24) | ((uint)c.Y << 16) | ((uint)c.Z << 8) | 0xFF;
    }

    void Clear()
    {
        if (merging is { } task)
        {
            merging = null;
            foreach (var cell in task.GetAwaiter().GetResult())
            {
                unsent.Enqueue(cell);
            }
        }
        while (unsent.TryDequeue(out var cell))
        {
            Unload(cell.Meshes);
        }
        foreach (var group in groups.Values)
        {
            Unload(group.Meshes);
        }
        groups.Clear();
        entries.Clear();
        probed.Clear();
        wallsStale = true;
        stale.Clear();
    }

    void Unload(Mesh[] built)
    {
        foreach (var mesh in built)
        {
            unload(mesh);
        }
    }

    public void Dispose() => Clear();
}
