using System.Text.RegularExpressions;
using Overtime.Tests.CrashSafety;

namespace Overtime.Tests.Design;

/// <summary>The game's folders import only downwards, in the order docs/design.md gives them.</summary>
public sealed partial class FolderDirectionTests
{
    /// <summary>Top first: a folder may import the folders of the rows below its own, and none of its own row or above.</summary>
    static readonly string[][] Rows =
    [
        ["Automation"],
        ["Scenes"],
        ["Interaction", "Hints", "Memos"],
        ["Furniture", "Puzzles", "Ads"],
        ["Items"],
        ["State"],
        ["Navigation"],
        ["Flow"],
        ["Ui"],
        ["Tables"],
    ];

    [GeneratedRegex(@"^using (?:static )?Overtime\.Game\.(\w+)|\bOvertime\.Game\.(\w+)\.", RegexOptions.Multiline)]
    private static partial Regex GameImport();

    static string GameFolder { get; } = Path.Combine(GameProcess.RepoRoot, "src", "Game");

    static int RowOf(string folder) => Array.FindIndex(Rows, row => row.Contains(folder));

    /// <summary>Every import of one game folder by a file of another: "Folder/File.cs -> Folder".</summary>
    static IEnumerable<(string File, string From, string To)> Imports(string root) =>
        from file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
        let relative = Path.GetRelativePath(root, file).Replace('\\', '/')
        where !relative.Contains("/obj/") && !relative.Contains("/bin/") && relative.Contains('/')
        let importer = relative[..relative.IndexOf('/')]
        from Match m in GameImport().Matches(File.ReadAllText(file))
        let imported = m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value
        where imported != importer
        select (relative, importer, imported);

    [Fact]
    public void Every_folder_has_its_row()
    {
        var folders = Directory.EnumerateDirectories(GameFolder).Select(Path.GetFileName).Where(f => f is not ("bin" or "obj"));
        Assert.All(folders, folder => Assert.True(RowOf(folder!) >= 0, $"src/Game/{folder} has no row in the folders' direction"));
    }

    [Fact]
    public void No_file_imports_a_folder_of_its_own_row_or_above()
    {
        var against = Imports(GameFolder)
            .Where(i => RowOf(i.To) >= 0 && RowOf(i.To) <= RowOf(i.From))
            .Select(i => $"{i.File} -> {i.To}")
            .Distinct();
        Assert.Empty(against);
    }

    /// <summary>The check itself: an import planted against the direction is found.</summary>
    [Fact]
    public void An_import_against_the_direction_is_found()
    {
        var root = Directory.CreateTempSubdirectory("folders-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Ui"));
            File.WriteAllText(Path.Combine(root, "Ui", "Panel.cs"), "using Overtime.Game.Items;\nnamespace Overtime.Game.Ui;\n");
            Assert.Equal([("Ui/Panel.cs", "Ui", "Items")], Imports(root));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
