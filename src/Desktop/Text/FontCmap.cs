/*
 * Collects the code points a font has glyphs for by walking its raw bytes, where numbers are
 * big-endian. Read finds the cmap table in the font's table directory, then passes its format 4
 * and 12 subtables to their parsers, which add to one shared set, so the result is their union.
 * Subtables in other formats add nothing, and a font without the table throws.
 */
using System.Buffers.Binary;

namespace Overtime.Desktop.Text;

/// <summary>The characters an OpenType font maps to a glyph, read from its 'cmap' table (formats 4 and 12).</summary>
public static class FontCmap
{
    public static HashSet<int> Read(string path) => Read(File.ReadAllBytes(path), path);

    public static HashSet<int> Read(byte[] data, string path)
    {
        int tables = U16(data, 4);
        int cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            // The directory's 16-byte records start at byte 12; the offset at +8 counts from the
            // file's start.
            int record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(data, record, 4) == "cmap")
            {
                cmap = (int)U32(data, record + 8);
            }
        }
        if (cmap < 0)
        {
            throw new InvalidDataException($"{path} has no cmap table.");
        }
        var mapped = new HashSet<int>();
        int subtables = U16(data, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            // Subtable offsets count from the cmap table, not from the file.
            int offset = cmap + (int)U32(data, cmap + 4 + i * 8 + 4);
            switch (U16(data, offset))
            {
                case 4:
                    Format4(data, offset, mapped);
                    break;
                case 12:
                    Format12(data, offset, mapped);
                    break;
            }
        }
        return mapped;
    }

    static void Format4(byte[] d, int at, HashSet<int> mapped)
    {
        int segments = U16(d, at + 6) / 2;
        // The extra 2 skips a padding word between the end and start codes.
        int ends = at + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(d, ends + s * 2), start = U16(d, starts + s * 2);
            int delta = (short)U16(d, deltas + s * 2), rangeAt = ranges + s * 2, range = U16(d, rangeAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                // A zero range adds the delta modulo 65536: character 65 with delta -29 gives
                // glyph 36. Otherwise range is a byte distance from its own position, rangeAt.
                int glyph = range == 0 ? (c + delta) & 0xFFFF : U16(d, rangeAt + range + (c - start) * 2);
                // Glyph 0 means missing, so the delta must not turn it into a real glyph.
                if (range != 0 && glyph != 0)
                {
                    glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                {
                    mapped.Add(c);
                }
            }
        }
    }

    static void Format12(byte[] d, int at, HashSet<int> mapped)
    {
        long groups = U32(d, at + 12);
        for (int g = 0; g < groups; g++)
        {
            int group = at + 16 + g * 12;
            long start = U32(d, group), end = U32(d, group + 4), glyph = U32(d, group + 8);
            for (long c = start; c <= end; c++)
            {
                if (glyph + (c - start) != 0)
                {
                    mapped.Add((int)c);
                }
            }
        }
    }

    static int U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at));

    static long U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at));
}
