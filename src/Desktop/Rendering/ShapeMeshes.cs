using System.Numerics;
using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Rendering;

/// <summary>Shape geometry by kind and size: the triangle lists, and their uploaded meshes for shapes drawn one by one.</summary>
public sealed class ShapeMeshes : IDisposable
{
    readonly Dictionary<(ShapeKind, Vector3, Vector3, float), List<Vertex>> local = [];
    readonly Dictionary<(ShapeKind, Vector3, Vector3, float), Mesh> uploaded = [];
    readonly Dictionary<Vector2, Mesh> labels = [];

    /// <summary>A shape's triangles in its own space; the merge's worker asks too, so the lists are shared under a lock.</summary>
    public List<Vertex> Local(ShapeKind kind, Vector3 size, Vector3 offset, float uvScale)
    {
        var key = (kind, size, offset, uvScale);
        lock (local)
        {
            if (!local.TryGetValue(key, out var list))
            {
                list = Geometry.For(kind, size, offset, uvScale);
                local[key] = list;
            }
            return list;
        }
    }

    public Mesh Mesh(MeshShape shape)
    {
        var key = (shape.Kind, shape.Size, shape.Offset, shape.Material.TextureScale);
        if (!uploaded.TryGetValue(key, out var mesh))
        {
            mesh = GpuMesh.Upload(Unmapped(Local(shape.Kind, shape.Size, shape.Offset, shape.Material.TextureScale)))[0];
            uploaded[key] = mesh;
        }
        return mesh;
    }

    /// <summary>A unit label quad whose anchor point (0,0 top left) sits at the origin.</summary>
    public Mesh Label(Vector2 anchor)
    {
        if (!labels.TryGetValue(anchor, out var mesh))
        {
            mesh = GpuMesh.Upload(Unmapped(Geometry.Label(1f, 1f, anchor)))[0];
            labels[anchor] = mesh;
        }
        return mesh;
    }

    /// <summary>A shape drawn on its own takes a probe's light: its corners all read the lightmap's white block.</summary>
    static List<Vertex> Unmapped(List<Vertex> vertices) => [.. vertices.Select(v => v with { Uv2 = Vector2.Zero, Chart = 0 })];

    public void Dispose()
    {
        foreach (var mesh in uploaded.Values.Concat(labels.Values))
        {
            Raylib.UnloadMesh(mesh);
        }
        uploaded.Clear();
        labels.Clear();
        local.Clear();
    }
}
