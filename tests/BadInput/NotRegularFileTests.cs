/*
 * Puts a FIFO, an endless device or a folder where a store, settings, records or script file is
 * expected, and checks that reading ends quickly with the right report. Plant creates the obstacle
 * in a temporary folder and Soon bounds the read in time. Data files must be moved aside with one
 * warning line, while scripts must be refused with an exception. Further tests cover a damaged
 * backup without its document, and scripts in three encodings with a byte-order mark.
 */
using System.Diagnostics;
using System.Text;
using Overtime.Engine;
using Overtime.Engine.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Tables;

namespace Overtime.Tests.BadInput;

/// <summary>
/// A FIFO, a device or a folder where the game reads a file: the game never waits on it nor reads it without end;
/// it is set aside as damaged, in one line, and the game starts. Scripts are read as their byte-order mark says.
/// </summary>
public sealed class NotRegularFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("not-regular-").FullName;
    readonly StringWriter warnings = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The kind is also the wording the tests expect in the message, so changing one of these
    /// strings changes an expectation too. Any kind but the two named ones makes a folder.
    /// </summary>
    void Plant(string name, string kind)
    {
        var path = Path.Combine(folder, name);
        switch (kind)
        {
            case "a FIFO":
                // The wait makes sure the FIFO exists before the read under test begins.
                Process.Start("mkfifo", path).WaitForExit();
                break;
            case "a device":
                // A link to the device needs no special rights, unlike making a device node, and
                // the recursive delete in Dispose removes just the link.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }
    }

    // Reading must end by itself; a hang fails the test instead of holding the suite.
    static T Soon<T>(Func<T> read)
    {
        // A blocked read cannot be cancelled, so it runs on another thread that is abandoned after
        // 20 seconds. An exception inside read leaves Wait wrapped in an AggregateException, so a
        // caller that wants the exception itself must catch it within the delegate.
        var task = Task.Run(read);
        Assert.True(task.Wait(TimeSpan.FromSeconds(20)), "reading the file did not end");
        return task.Result;
    }

    /// <summary>
    /// Pairs each of the three data files with each of the three kinds, giving nine cases.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in new[] { FilePreferenceStore.FileName, PlayerSettings.FileName, EscapeRecords.FileName })
        {
            foreach (var kind in new[] { "a FIFO", "a device", "a folder" })
            {
                cases.Add(file, kind);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Set_aside_as_damaged_and_told_on_the_title(string file, string kind)
    {
        Plant(file, kind);
        var log = new DebugLog(output: warnings);

        // Each loader returns its own type, so the text is taken inside the arm and the whole load
        // runs under the time limit.
        string? told = Soon(() => file switch
        {
            FilePreferenceStore.FileName => StoreProblemTexts.Of(new FilePreferenceStore(folder, log, check: SaveKeys.Check)),
            PlayerSettings.FileName => StoreProblemTexts.Of(PlayerSettings.Load(folder, log)),
            _ => StoreProblemTexts.Of(EscapeRecords.Load(folder, log)),
        });

        Assert.NotNull(told);
        // Entries are listed rather than files, because a folder that was set aside would be
        // missed by GetFiles. The wildcard covers the part of the name that varies.
        Assert.Single(Directory.GetFileSystemEntries(folder, file + ".bad-*"));
        var line = Assert.Single(warnings.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"it is {kind}, not a regular file", line);
    }

    [Fact]
    public void A_progress_document_missing_beside_a_bad_backup_is_told_and_the_backup_kept()
    {
        // Only the backup is written. Its presence shows that progress once existed, so the result
        // must be Lost and not a quiet fresh start.
        File.WriteAllText(Path.Combine(folder, FilePreferenceStore.FileName + ".bak"), "torn");

        var store = new FilePreferenceStore(folder, new DebugLog(output: warnings));
        store.SetInt("OnGoingGame", 1);
        // Saving after the loss must not cost the player the torn backup, which has to be found
        // unchanged under its set-aside name.
        store.Flush();

        Assert.Equal(ProgressDamage.Lost, store.Damage);
        Assert.Equal("torn", File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "progress.json.bak.bad-*"))));
    }

    [Theory]
    [InlineData("a FIFO")]
    [InlineData("a device")]
    public void A_script_or_an_include_that_is_not_a_regular_file_is_refused_at_once(string kind)
    {
        Plant("script.txt", kind);

        // The exception is recorded inside the delegate, so it reaches the assertion as itself and
        // not wrapped by the task.
        var refused = Soon(() => Record.Exception(() => ScriptFile.ReadLines(Path.Combine(folder, "script.txt"))));

        Assert.Equal($"the script {Path.Combine(folder, "script.txt")} is {kind}, not a file", Assert.IsType<ScriptFileException>(refused).Message);
    }

    [Theory]
    [InlineData("utf-8 with its mark")]
    [InlineData("utf-16")]
    [InlineData("utf-16 big-endian")]
    public void A_script_saved_with_a_byte_order_mark_reads_as_its_lines(string encoding)
    {
        var path = Path.Combine(folder, "script.txt");
        Encoding chosen = encoding switch
        {
            "utf-16" => new UnicodeEncoding(bigEndian: false, byteOrderMark: true),
            "utf-16 big-endian" => new UnicodeEncoding(bigEndian: true, byteOrderMark: true),
            _ => new UTF8Encoding(encoderShouldEmitUTF8Identifier: true),
        };
        // WriteAllText puts the encoding's mark first. A mark left in the text would spoil the
        // first line, and a wrong decoding would spoil the kanji in the second.
        File.WriteAllText(path, "expect scene TitleScene\nsay \"桐谷\"\n", chosen);

        Assert.Equal(["expect scene TitleScene", "say \"桐谷\""], ScriptFile.ReadLines(path));
    }
}
