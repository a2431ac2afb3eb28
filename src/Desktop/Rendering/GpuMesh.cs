using Raylib_cs;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// Uploads a triangle list as indexed raylib meshes: shared corners are stored once, so a software
/// renderer shades each only once. raylib's indices are 16-bit, so a big list becomes several meshes.
/// Each corner carries its lightmap place as the second texture coordinates, and its tint as the colour where any
/// corner has one (without, the shader reads white). The meshes are built in memory (<see cref="Build"/>, on any
/// thread) and then sent to the GL context (<see cref="Send"/>, on its thread).
/// </summary>
public static class GpuMesh
{
    /// <summary>
    /// With 65535 vertices the highest index is 65534, which still fits a ushort.
    /// </summary>
    const int MaxVertices = ushort.MaxValue;

    public static Mesh[] Upload(IReadOnlyList<Vertex> triangles) => [.. Build(triangles).Select(Send)];

    /// <summary>Uploads a mesh built by <see cref="Build"/>.</summary>
    public static Mesh Send(Mesh mesh)
    {
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>The meshes in memory, not yet uploaded: raylib allocates with the C heap, which any thread may use.</summary>
    public static Mesh[] Build(IReadOnlyList<Vertex> triangles)
    {
        var meshes = new List<Mesh>();
        var unique = new List<Vertex>();
        var indices = new List<ushort>();
        var seen = new Dictionary<Vertex, ushort>();
        for (int t = 0; t + 2 < triangles.Count; t += 3)
        {
            if (unique.Count + 3 > MaxVertices)
            {
                meshes.Add(Fill(unique, indices));
                unique.Clear();
                indices.Clear();
                seen.Clear();
            }
            for (int k = 0; k < 3; k++)
            {
                var v = triangles[t + k];
                if (!seen.TryGetValue(v, out var index))
                {
                    index = (ushort)unique.Count;
                    seen[v] = index;
                    unique.Add(v);
                }
                indices.Add(index);
            }
        }
        if (indices.Count > 0)
        {
            meshes.Add(Fill(unique, indices));
        }
        return [.. meshes];
    }

    static unsafe Mesh Fill(List<Vertex> vertices, List<ushort> indices)
    {
        int n = vertices.Count;
        bool tinted = vertices.Exists(v => v.Tint != uint.MaxValue);
        var mesh = new Mesh
        {
            VertexCount = n,
            TriangleCount = indices.Count / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float))),
            TexCoords2 = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort))),
            Colors = tinted ? (byte*)Raylib.MemAlloc((uint)(n * 4)) : null,
        };
        for (int i = 0; i < n; i++)
        {
            var v = vertices[i];
            mesh.Vertices[i * 3] = v.Position.X;
            mesh.Vertices[i * 3 + 1] = v.Position.Y;
            mesh.Vertices[i * 3 + 2] = v.Position.Z;
            mesh.Normals[i * 3] = v.Normal.X;
            mesh.Normals[i * 3 + 1] = v.Normal.Y;
            mesh.Normals[i * 3 + 2] = v.Normal.Z;
            mesh.TexCoords[i * 2] = v.Uv.X;
            mesh.TexCoords[i * 2 + 1] = v.Uv.Y;
            mesh.TexCoords2[i * 2] = v.Uv2.X;
            mesh.TexCoords2[i * 2 + 1] = v.Uv2.Y;
            if (tinted)
            {
                for (int c = 0; c < 4; c++)
                {
                    mesh.Colors[i * 4 + c] = (byte)(v.Tint >> (24 - 8 * c));
                }
            }
        }
        for (int i = 0; i < indices.Count; i++)
        {
            mesh.Indices[i] = indices[i];
        }
        return mesh;
    }
}
