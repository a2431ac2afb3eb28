/*
 * Plants symbolic links in the data folder under names the game writes to, then starts and saves,
 * and checks that the file outside is neither changed nor created. Each test works in its own
 * root, with Data as the game's folder and Outside as the link target next to it. The progress and
 * settings tests plant a link both before a start and between start and save, while the lock test
 * plants one before the folder is opened.
 */
using Overtime.Engine;

namespace Overtime.Tests.BadInput;

/// <summary>
/// Links planted in the data folder under the names of the game's temporary files: the game removes or
/// replaces the link and never writes the file it points to.
/// </summary>
public sealed class PlantedFileTests : IDisposable
{
    const string Precious = "a file outside the data folder";

    readonly string root = Directory.CreateTempSubdirectory("planted-").FullName;
    readonly DebugLog log = new(output: TextWriter.Null);

    public void Dispose() => Directory.Delete(root, recursive: true);

    string Data => Path.Combine(root, "data");
    string Outside => Path.Combine(root, "outside.txt");

    /// <summary>
    /// The store runs inside the test process, so this process's id is the one to put in the name.
    /// </summary>
    void Plant(string name) => File.CreateSymbolicLink(Path.Combine(Data, name.Replace("{pid}", $"{Environment.ProcessId}", StringComparison.Ordinal)), Outside);

    [Theory]
    [InlineData("progress.json.tmp")]
    [InlineData("progress.json.bak.tmp")]
    [InlineData("progress.json.{pid}.tmp")]
    [InlineData("progress.json.bak.{pid}.tmp")]
    public void A_link_under_a_temporary_name_is_never_written_through(string name)
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Outside, Precious);
        // This first save leaves a real document, so the later saves have something to back up.
        var first = new FilePreferenceStore(Data, log);
        first.SetInt("OnGoingGame", 1);
        first.Flush();

        // Planted before a start: gone at the start.
        Plant(name);
        var store = new FilePreferenceStore(Data, log);
        Assert.False(File.Exists(Path.Combine(Data, name)));

        // Planted while the game runs: the saves go on around it.
        Plant(name);
        // Two saves follow the planting: the first meets the link, and the second shows that
        // saving still works afterwards.
        store.SetInt("hasRope", 1);
        store.Flush();
        store.SetInt("hasHook", 1);
        store.Flush();

        Assert.Equal(Precious, File.ReadAllText(Outside));
        Assert.True(store.CanSave);
        // Read through a new store, so the value must have come from disk and not from memory.
        Assert.Equal(1, new FilePreferenceStore(Data, log).GetInt("hasHook"));
    }

    [Fact]
    public void A_link_under_the_settings_temporary_name_is_never_written_through()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Outside, Precious);
        Plant("settings.json.tmp");
        var settings = PlayerSettings.Load(Data, log);
        Assert.False(File.Exists(Path.Combine(Data, "settings.json.tmp")));

        Plant("settings.json.tmp");
        settings.TextSpeed = TextSpeed.Slow;
        settings.Save();

        Assert.Equal(Precious, File.ReadAllText(Outside));
        Assert.Equal(TextSpeed.Slow, PlayerSettings.Load(Data, log).TextSpeed);
    }

    [Fact]
    public void A_link_at_the_lock_s_name_is_never_followed_to_make_its_target()
    {
        Directory.CreateDirectory(Data);
        // The target does not exist here, so the link dangles; opening it for creation would make
        // the outside file, which is what the next check looks for.
        Plant(FolderLock.FileName);

        using var saves = SaveFolder.Open(Data, log);

        Assert.False(File.Exists(Outside));
        Assert.Null(new FileInfo(Path.Combine(Data, FolderLock.FileName)).LinkTarget);
        // A file-backed store shows that the planted link did not push the game into playing
        // without saves.
        Assert.IsType<FilePreferenceStore>(saves.Prefs);
    }
}
