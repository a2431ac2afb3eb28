using System.Numerics;
using Overtime.Engine;
using Raylib_cs;
using Material = Overtime.Engine.Material;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// Static opaque shapes merged into one mesh per material when a scene is first drawn. A shape that later
/// moves, hides, resizes or swaps its material leaves the merge for good and is drawn on its own; its
/// material's mesh is rebuilt once.
/// </summary>
public sealed class StaticBatch(ShapeMeshes meshes) : IDisposable
{
    sealed class Entry(MeshShape shape, Matrix4x4 world)
    {
        public MeshShape Shape { get; } = shape;
        public Matrix4x4 World { get; } = world;
        public Material Material { get; } = shape.Material;
        public Vector3 Size { get; } = shape.Size;
        public Vector3 Offset { get; } = shape.Offset;
        public bool Seen { get; set; } = true;
        public bool Left { get; set; }

        public bool Unchanged(Matrix4x4 world) =>
            world == World && Shape.Material == Material && Shape.Size == Size && Shape.Offset == Offset;
    }

    readonly Dictionary<MeshShape, Entry> entries = [];
    readonly Dictionary<Material, Mesh> groups = [];
    readonly HashSet<Material> stale = [];
    Scene? scene;
    bool collecting;

    /// <summary>Starts a frame; a new scene starts a new merge.</summary>
    public void Begin(Scene? current)
    {
        if (!ReferenceEquals(current, scene))
        {
            Clear();
            scene = current;
            collecting = true;
        }
    }

    /// <summary>True when the merge draws this shape; false when the caller must draw it.</summary>
    public bool Covers(MeshShape shape, Matrix4x4 world)
    {
        if (collecting)
        {
            if (!shape.Static || shape.Material.Transparent)
            {
                return false;
            }
            entries[shape] = new Entry(shape, world);
            stale.Add(shape.Material);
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

    /// <summary>Drops what was not seen this frame (hidden), rebuilds changed materials, draws the merge.</summary>
    public void Draw(Action<Material, Mesh, Matrix4x4> draw)
    {
        collecting = false;
        foreach (var e in entries.Values)
        {
            if (!e.Seen && !e.Left)
            {
                Leave(e);
            }
            e.Seen = false;
        }
        foreach (var material in stale)
        {
            Rebuild(material);
        }
        stale.Clear();
        foreach (var (material, mesh) in groups)
        {
            draw(material, mesh, Matrix4x4.Identity);
        }
    }

    public int MeshCount => groups.Count;

    void Leave(Entry e)
    {
        e.Left = true;
        stale.Add(e.Material);
    }

    void Rebuild(Material material)
    {
        if (groups.Remove(material, out var old))
        {
            Raylib.UnloadMesh(old);
        }
        var vertices = new List<Vertex>();
        foreach (var e in entries.Values)
        {
            if (!e.Left && e.Material == material)
            {
                var m = Boundary.Transform(e.World);
                Matrix4x4.Invert(m, out var inverse);
                var normalMatrix = Matrix4x4.Transpose(inverse);
                foreach (var v in meshes.Local(e.Shape.Kind, e.Size, e.Offset, material.TextureScale))
                {
                    vertices.Add(new Vertex(Vector3.Transform(v.Position, m), Vector3.Normalize(Vector3.TransformNormal(v.Normal, normalMatrix)), v.Uv));
                }
            }
        }
        if (vertices.Count > 0)
        {
            groups[material] = GpuMesh.Upload(vertices);
        }
    }

    void Clear()
    {
        foreach (var mesh in groups.Values)
        {
            Raylib.UnloadMesh(mesh);
        }
        groups.Clear();
        entries.Clear();
        stale.Clear();
    }

    public void Dispose() => Clear();
}
