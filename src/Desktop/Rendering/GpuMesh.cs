/*
 * Turns a flat triangle list into GPU meshes in two steps. The public Upload walks the list
 * triangle by triangle, gives each distinct vertex an index through a dictionary, and closes the
 * current mesh when another triangle might not fit. The private Upload then copies one such batch
 * into native buffers and sends it to the GPU. An empty list gives an empty array.
 */
using Raylib_cs;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// Uploads a triangle list as indexed raylib meshes: shared corners are stored once, so a software
/// renderer shades each only once. raylib's indices are 16-bit, so a big list becomes several meshes.
/// A list with baked shade carries it as the vertices' colour; without, the shader reads white.
/// </summary>
public static class GpuMesh
{
    /// <summary>
    /// With 65535 vertices the highest index is 65534, which still fits a ushort.
    /// </summary>
    const int MaxVertices = ushort.MaxValue;

    public static Mesh[] Upload(IReadOnlyList<Vertex> triangles)
    {
        var meshes = new List<Mesh>();
        var unique = new List<Vertex>();
        var indices = new List<ushort>();
        var seen = new Dictionary<Vertex, ushort>();
        // One or two vertices left over at the end are ignored.
        for (int t = 0; t + 2 < triangles.Count; t += 3)
        {
            // Reserves room for three new vertices even if some are already known, so a triangle
            // is never split between meshes.
            if (unique.Count + 3 > MaxVertices)
            {
                meshes.Add(Upload(unique, indices));
                unique.Clear();
                indices.Clear();
                // The remembered indices belong to the mesh just closed and would point at wrong
                // vertices in the next.
                seen.Clear();
            }
            for (int k = 0; k < 3; k++)
            {
                var v = triangles[t + k];
                // Position, normal, texture coordinate and shade must all be equal, so a box
                // corner stays three vertices, one per side.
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
            meshes.Add(Upload(unique, indices));
        }
        return [.. meshes];
    }

    /// <summary>A shade as the mesh's colour stores it.</summary>
    public static byte ShadeByte(float shade) => (byte)Math.Clamp(MathF.Round(shade * 255f), 0f, 255f);

    static unsafe Mesh Upload(List<Vertex> vertices, List<ushort> indices)
    {
        int n = vertices.Count;
        // One vertex with a shade other than 1 is enough to give the whole mesh a colour buffer.
        bool shaded = vertices.Exists(v => v.Shade != 1f);
        // The buffers come from raylib's allocator because raylib frees them itself when the mesh
        // is unloaded.
        var mesh = new Mesh
        {
            VertexCount = n,
            TriangleCount = indices.Count / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort))),
            Colors = shaded ? (byte*)Raylib.MemAlloc((uint)(n * 4)) : null,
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
            if (shaded)
            {
                byte shade = ShadeByte(v.Shade);
                mesh.Colors[i * 4] = mesh.Colors[i * 4 + 1] = mesh.Colors[i * 4 + 2] = shade;
                mesh.Colors[i * 4 + 3] = 255;
            }
        }
        for (int i = 0; i < indices.Count; i++)
        {
            mesh.Indices[i] = indices[i];
        }
        // Writes the GPU buffer ids into the struct, so it must come before the copy is returned;
        // false marks the data as static.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
