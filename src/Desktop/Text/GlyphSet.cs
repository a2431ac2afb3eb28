using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;
using Overtime.Game.Tables;

namespace Overtime.Desktop.Text;

/// <summary>
/// The characters the font atlas holds: the common ranges, plus every character of every string literal
/// of the given assemblies and of the texts the game lists (the item catalogue's), which is every text the game can show.
/// </summary>
public static class GlyphSet
{
    static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E),     // ASCII
        (0x3000, 0x303F), // CJK punctuation
        (0x3041, 0x3096), // hiragana
        (0x309B, 0x309F),
        (0x30A0, 0x30FF), // katakana
        (0xFF01, 0xFF5E), // full-width forms
        (0xFF61, 0xFF9F), // half-width katakana
    ];

    /// <summary>The game holds every player-facing text; the desktop adds its own (the window's messages).</summary>
    public static IReadOnlyList<Assembly> TextAssemblies =>
        [typeof(ItemCatalogue).Assembly, typeof(GlyphSet).Assembly];

    /// <summary>
    /// The texts the game lists rather than leaves to its literals: the item catalogue's, so that an entry built
    /// from parts still reaches the atlas.
    /// </summary>
    public static IEnumerable<string> ListedTexts => ItemCatalogue.Texts;

    /// <summary>Sorted, distinct codepoints.</summary>
    public static int[] Codepoints(IEnumerable<Assembly> assemblies)
    {
        var set = new SortedSet<int>();
        foreach (var (first, last) in Ranges)
        {
            for (int c = first; c <= last; c++)
            {
                set.Add(c);
            }
        }
        foreach (var rune in assemblies.SelectMany(Texts).Concat(ListedTexts).SelectMany(t => t.EnumerateRunes()))
        {
            if (!Rune.IsControl(rune))
            {
                set.Add(rune.Value);
            }
        }
        return [.. set];
    }

    /// <summary>The literals that are texts: not the packed tables that generated code keeps in strings.</summary>
    public static IEnumerable<string> Texts(Assembly assembly) => StringLiterals(assembly).Where(IsText);

    static bool IsText(string literal) =>
        !literal.Any(c => c is '\uFFFE' or '\uFFFF' || char.IsControl(c) && c is not ('\n' or '\r' or '\t') || char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.PrivateUse);

    /// <summary>Every user string in the assembly's metadata (the literals of its code).</summary>
    public static IEnumerable<string> StringLiterals(Assembly assembly)
    {
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var list = new List<string>();
        if (reader.GetHeapSize(HeapIndex.UserString) <= 1)
        {
            return list;
        }
        var handle = MetadataTokens.UserStringHandle(1);
        while (!handle.IsNil)
        {
            list.Add(reader.GetUserString(handle));
            handle = reader.GetNextHandle(handle);
        }
        return list;
    }
}
