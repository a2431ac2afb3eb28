using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// The occlusion baked for a whole scene, kept on disk under a name made from a hash of everything the bake
/// read (the solids and the vertices in order), so that the next start with the same geometry only reads it.
/// Any change of the geometry gives another name; the file of the old one is removed when the new one is kept.
/// It is only a cache: a file that cannot be read or written just means baking again.
/// </summary>
public sealed class ShadeCache(string folder)
{
    const string Extension = ".shade";

    /// <summary>In the <c>cache</c> folder beside the player's progress.</summary>
    public static ShadeCache In(string dataFolder) => new(Path.Combine(dataFolder, "cache"));

    public static string Key(IReadOnlyList<Occluder> solids, IReadOnlyList<List<Vertex>> lists)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(MemoryMarshal.AsBytes(solids.ToArray().AsSpan()));
        foreach (var list in lists)
        {
            var corners = list.Select(v => (v.Position, v.Normal)).ToArray();
            hash.AppendData(MemoryMarshal.AsBytes(corners.AsSpan()));
        }
        return Convert.ToHexString(hash.GetHashAndReset(), 0, 16);
    }

    /// <summary>The shades kept under the key, one byte per vertex, or null when there are none of that count.</summary>
    public byte[]? Load(string key, int count)
    {
        try
        {
            var path = Path.Combine(folder, key + Extension);
            if (!File.Exists(path))
            {
                return null;
            }
            var bytes = File.ReadAllBytes(path);
            return bytes.Length == count ? bytes : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Save(string key, byte[] shades)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, key + Extension);
            var temporary = path + ".tmp";
            File.WriteAllBytes(temporary, shades);
            File.Move(temporary, path, overwrite: true);
            foreach (var old in Directory.EnumerateFiles(folder, "*" + Extension))
            {
                if (old != path)
                {
                    File.Delete(old);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Baked again next time.
        }
    }
}
