/*
 * Builds a glTF document in memory. AddMesh passes each corner attribute to Accessor, which has
 * View append the numbers to the one shared buffer, while the JSON entries refer to each other by
 * their index in the arrays. Those arrays may therefore only be appended to, never reordered. Json
 * records the buffer's length, so it and Binary must be taken with no AddMesh between them, and
 * the bytes must be stored under the name given to Json.
 */
using System.Numerics;
using System.Text.Json.Nodes;

namespace Overtime.Bake;

/// <summary>
/// A glTF 2.0 file with its one binary buffer beside it: meshes of unindexed triangles, each primitive with
/// positions, normals, texture coordinates and lightmap places (TEXCOORD_1), one node per mesh.
/// </summary>
public sealed class GltfFile
{
    readonly MemoryStream buffer = new();
    readonly JsonArray accessors = [], views = [], meshes = [], nodes = [], materials = [];
    readonly Dictionary<string, int> materialIndex = [];

    public sealed record Corner(Vector3 Position, Vector3 Normal, Vector2 Uv, Vector2 LightPlace);

    /// <summary>
    /// Corners must come in threes: a primitive with neither indices nor a mode is read as a plain
    /// list of triangles.
    /// </summary>
    public void AddMesh(string name, IEnumerable<(string Material, List<Corner> Corners)> primitives)
    {
        var list = new JsonArray();
        foreach (var (material, corners) in primitives)
        {
            // An empty primitive is left out because glTF allows no accessor with a count of zero,
            // and its bounds would keep their extreme starting values.
            if (corners.Count == 0)
            {
                continue;
            }
            list.Add(new JsonObject
            {
                ["attributes"] = new JsonObject
                {
                    ["POSITION"] = Accessor([.. corners.Select(c => c.Position)], bounds: true),
                    ["NORMAL"] = Accessor([.. corners.Select(c => c.Normal)]),
                    ["TEXCOORD_0"] = Accessor([.. corners.Select(c => c.Uv)]),
                    ["TEXCOORD_1"] = Accessor([.. corners.Select(c => c.LightPlace)]),
                },
                ["material"] = Material(material),
            });
        }
        // The node goes in first, while meshes.Count is still the index the mesh is about to get;
        // after the next line it would point one too far.
        nodes.Add(new JsonObject { ["name"] = name, ["mesh"] = meshes.Count });
        meshes.Add(new JsonObject { ["name"] = name, ["primitives"] = list });
    }

    public byte[] Binary => buffer.ToArray();

    /// <summary>
    /// The arrays are cloned because a JsonNode can have only one parent: handing over the fields
    /// themselves would make a second call throw.
    /// </summary>
    public string Json(string binaryName) => new JsonObject
    {
        ["asset"] = new JsonObject { ["version"] = "2.0", ["generator"] = "Overtime Escape bake export" },
        ["scene"] = 0,
        ["scenes"] = new JsonArray(new JsonObject { ["nodes"] = new JsonArray([.. Enumerable.Range(0, nodes.Count).Select(i => (JsonNode)i)]) }),
        ["nodes"] = nodes.DeepClone(),
        ["meshes"] = meshes.DeepClone(),
        ["materials"] = materials.DeepClone(),
        ["accessors"] = accessors.DeepClone(),
        ["bufferViews"] = views.DeepClone(),
        ["buffers"] = new JsonArray(new JsonObject { ["uri"] = binaryName, ["byteLength"] = buffer.Length }),
    }.ToJsonString();

    /// <summary>
    /// Gives a name the same index each time, so primitives of different meshes share one material
    /// entry.
    /// </summary>
    int Material(string name)
    {
        if (!materialIndex.TryGetValue(name, out int index))
        {
            index = materials.Count;
            materialIndex[name] = index;
            materials.Add(new JsonObject { ["name"] = name });
        }
        return index;
    }

    int Accessor(Vector3[] values, bool bounds = false)
    {
        var floats = values.SelectMany(v => new[] { v.X, v.Y, v.Z }).ToArray();
        var accessor = View(floats, values.Length, "VEC3");
        // glTF requires min and max for positions; the other attributes can do without.
        if (bounds)
        {
            // Starting from the opposite extremes lets the first corner set both bounds.
            var min = values.Aggregate(new Vector3(float.MaxValue), Vector3.Min);
            var max = values.Aggregate(new Vector3(float.MinValue), Vector3.Max);
            accessor["min"] = new JsonArray(min.X, min.Y, min.Z);
            accessor["max"] = new JsonArray(max.X, max.Y, max.Z);
        }
        accessors.Add(accessor);
        return accessors.Count - 1;
    }

    int Accessor(Vector2[] values)
    {
        accessors.Add(View([.. values.SelectMany(v => new[] { v.X, v.Y })], values.Length, "VEC2"));
        return accessors.Count - 1;
    }

    JsonObject View(float[] floats, int count, string type)
    {
        // The offset must be read before writing. For one triangle the positions take bytes 0 to
        // 35, the normals start at 36, the texture coordinates at 72 and the light places at 96.
        // With only 4-byte floats in the buffer, each view starts on the multiple of four that
        // glTF demands.
        long offset = buffer.Length;
        foreach (var f in floats)
        {
            buffer.Write(BitConverter.GetBytes(f));
        }
        views.Add(new JsonObject { ["buffer"] = 0, ["byteOffset"] = offset, ["byteLength"] = floats.Length * 4 });
        // 5126 is glTF's code for a 32-bit float, and count is the number of vectors, not of
        // floats.
        return new JsonObject { ["bufferView"] = views.Count - 1, ["componentType"] = 5126, ["count"] = count, ["type"] = type };
    }
}
