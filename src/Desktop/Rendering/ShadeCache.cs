using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// The occlusion baked for a scene's merged cells, kept on disk in one file: each cell's shades under a hash of
/// everything its bake read (its vertices as they are, in order, and the solids around it), so that the next start reads the
/// cells whose surroundings are unchanged and bakes only the others. It is only a cache: a file that cannot be
/// read or written, or does not parse, just means baking again.
/// </summary>
public sealed class ShadeCache(string folder)
{
    const string FileName = "shades.bin";
    const int KeyBytes = 16;

    /// <summary>In the <c>cache</c> folder beside the player's progress.</summary>
    public static ShadeCache In(string dataFolder) => new(Path.Combine(dataFolder, "cache"));

    public static string Key(IEnumerable<Occluder> solids, List<Vertex> vertices)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(MemoryMarshal.AsBytes(solids.ToArray().AsSpan()));
        hash.AppendData(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(vertices)));
        return Convert.ToHexString(hash.GetHashAndReset(), 0, KeyBytes);
    }

    /// <summary>Every kept cell's shades by key, one byte per vertex; empty when there is no readable file.</summary>
    public Dictionary<string, byte[]> Load()
    {
        var cells = new Dictionary<string, byte[]>();
        try
        {
            var path = Path.Combine(folder, FileName);
            if (!File.Exists(path))
            {
                return cells;
            }
            using var reader = new BinaryReader(File.OpenRead(path));
            while (reader.BaseStream.Position < reader.BaseStream.Length)
            {
                var key = Convert.ToHexString(reader.ReadBytes(KeyBytes));
                int count = reader.ReadInt32();
                if (key.Length != KeyBytes * 2 || count < 0 || count > reader.BaseStream.Length - reader.BaseStream.Position)
                {
                    return [];
                }
                cells[key] = reader.ReadBytes(count);
            }
            return cells;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>Replaces the file with these cells (written beside it first, then moved over it).</summary>
    public void Save(IReadOnlyDictionary<string, byte[]> cells)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            var temporary = path + ".tmp";
            using (var writer = new BinaryWriter(File.Create(temporary)))
            {
                foreach (var (key, shades) in cells)
                {
                    writer.Write(Convert.FromHexString(key));
                    writer.Write(shades.Length);
                    writer.Write(shades);
                }
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Baked again next time.
        }
    }
}
