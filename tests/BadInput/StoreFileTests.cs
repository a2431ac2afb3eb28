/*
 * Writes damaged, oversized or rule-breaking progress documents and checks how FilePreferenceStore
 * recovers from them. Opening a store reads the document and falls back to the backup, or to an
 * empty state; the bad file is kept under a .bad- name and StoreProblemTexts supplies the message
 * for the player. A second flush turns the earlier document into the backup, and several tests
 * rely on this to tell the two states apart. Stores opened with SaveKeys.Check also apply the
 * game's rules for single keys. The last tests probe the size limit from both sides.
 */
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Tables;

namespace Overtime.Tests.BadInput;

/// <summary>
/// A progress document that is not one the game wrote: the game still starts, says so in words for the player,
/// keeps the bad file aside untouched and carries on from the backup when there is one.
/// </summary>
public sealed class StoreFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("bad-store-").FullName;
    readonly DebugLog log = new(output: TextWriter.Null);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string DocumentPath => Path.Combine(folder, FilePreferenceStore.FileName);

    /// <summary>
    /// The first column is a label used in failure messages. Some rows are not JSON at all, while
    /// others parse and break the document's shape: huge is well formed but over 1,100,000
    /// characters long, and 1e100 is a number that fits no integer.
    /// </summary>
    public static TheoryData<string, string> BadDocuments() => new()
    {
        { "garbage", "\u0001\u00ff garbage }{ \0" },
        { "empty", "" },
        { "truncated", "{\n  \"format\": 1,\n  \"ints\": {\n    \"OnGoingGame\": 1,\n    \"isLad" },
        { "huge", "{\"format\":1,\"strings\":{\"HoldingItem\":\"" + new string('x', 1_100_000) + "\"}}" },
        { "an array", "[1, 2, 3]" },
        { "null", "null" },
        { "no format", "{\"ints\":{\"OnGoingGame\":1}}" },
        { "another format", "{\"format\":2,\"ints\":{\"OnGoingGame\":1}}" },
        { "a format in words", "{\"format\":\"1\",\"ints\":{}}" },
        { "a format out of range", "{\"format\":1e100,\"ints\":{}}" },
        { "ints not an object", "{\"format\":1,\"ints\":[1,2],\"strings\":{}}" },
        { "strings not an object", "{\"format\":1,\"ints\":{},\"strings\":\"HoldingItem\"}" },
        { "a key twice", "{\"format\":1,\"ints\":{\"hasRope\":1,\"hasRope\":0}}" },
        { "format twice", "{\"format\":1,\"format\":1,\"ints\":{}}" },
        { "every value of the wrong kind", "{\"format\":1,\"ints\":{\"OnGoingGame\":\"1\",\"isTutorial\":true},\"strings\":{\"HoldingItem\":5}}" },
        { "nested too deep", "{\"format\":1,\"ints\":" + new string('[', 200) + new string(']', 200) + "}" },
    };

    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void A_bad_document_is_kept_aside_and_the_backup_carries_on(string what, string content)
    {
        var store = new FilePreferenceStore(folder, log);
        // The first flush saves isOpenKinko alone, and the second saves both flags and leaves the
        // first state as the backup. A restore therefore reads 1 and 0, while the lost document
        // would have read 1 and 1.
        store.SetInt("isOpenKinko", 1);
        store.Flush();
        store.SetInt("isHookSet", 1);
        store.Flush();
        File.WriteAllText(DocumentPath, content);

        var reopened = new FilePreferenceStore(folder, log);

        // Assert.True takes the label as its message, so a failing row can be told from the
        // others.
        Assert.True(StoreProblemTexts.Of(reopened) == "セーブデータが壊れていたため、ひとつ前の状態から再開します。", what);
        Assert.Equal((1, 0), (reopened.GetInt("isOpenKinko"), reopened.GetInt("isHookSet")));
        var aside = Assert.Single(Directory.GetFiles(folder, "*.bad-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        // The restored state must itself be saved, so that the next start finds a good document
        // again.
        reopened.Flush();
        Assert.Equal(1, new FilePreferenceStore(folder, log).GetInt("isOpenKinko"));
    }

    /// <summary>
    /// The null row leaves the entry out altogether. The others are valid JSON but not a plain 0 or
    /// 1: even 1.0 is refused for its spelling.
    /// </summary>
    [Theory]
    [InlineData("\"1\"")]
    [InlineData("true")]
    [InlineData("null")]
    [InlineData("1.0")]
    [InlineData("2")]
    [InlineData("-1")]
    [InlineData(null)]
    public void A_document_with_one_value_of_the_wrong_kind_is_damaged_and_the_good_backup_is_never_overwritten(string? onGoingGame)
    {
        var store = new FilePreferenceStore(folder, log, check: SaveKeys.Check);
        store.SetInt("OnGoingGame", 1);
        store.SetInt("isOpenKinko", 1);
        store.Flush();
        store.SetInt("isHookSet", 1);
        store.Flush();
        // Taken before the damage, to be compared with the backup after a further save.
        var backup = File.ReadAllText(store.BackupPath);
        // The entry carries its own trailing comma, so leaving it out still gives valid JSON. In
        // the next line doubled braces stand for single ones, and the third opening brace starts
        // the interpolation.
        var entry = onGoingGame is null ? "" : $"\"OnGoingGame\":{onGoingGame},";
        File.WriteAllText(DocumentPath, $"{{\"format\":1,\"ints\":{{{entry}\"isOpenKinko\":1,\"isHookSet\":1}},\"strings\":{{}}}}");

        var reopened = new FilePreferenceStore(folder, log, check: SaveKeys.Check);
        // A changed value forces a real save, the moment at which the document on disk would
        // normally become the backup. The damaged one must not take the good backup's place.
        reopened.SetInt("isTutorial", 1);
        reopened.Flush();

        Assert.Equal(ProgressDamage.RestoredFromBackup, reopened.Damage);
        Assert.Equal((1, 0), (reopened.GetInt("OnGoingGame"), reopened.GetInt("isHookSet")));
        Assert.Equal(backup, File.ReadAllText(reopened.BackupPath));
    }

    /// <summary>
    /// All rows are valid JSON of format 1. They break the rules by missing sections, numbers
    /// written as strings, a face position of 3, negative seconds, or a key stored under the wrong
    /// type.
    /// </summary>
    [Theory]
    [InlineData("{\"format\":1}")]
    [InlineData("{\"format\":1,\"ints\":{\"OnGoingGame\":\"1\",\"isTutorial\":\"1\",\"hasRope\":\"0\"},\"strings\":{}}")]
    [InlineData("{\"format\":1,\"ints\":{\"OnGoingGame\":1,\"1stFaceNum\":3},\"strings\":{}}")]
    [InlineData("{\"format\":1,\"ints\":{\"OnGoingGame\":1,\"PlaySeconds\":-5},\"strings\":{}}")]
    [InlineData("{\"format\":1,\"ints\":{\"OnGoingGame\":1,\"HoldingItem\":5},\"strings\":{}}")]
    [InlineData("{\"format\":1,\"ints\":{\"OnGoingGame\":1},\"strings\":{\"hasRope\":\"1\"}}")]
    public void The_game_s_rules_find_these_documents_damaged(string content)
    {
        File.WriteAllText(DocumentPath, content);

        Assert.Equal(ProgressDamage.Lost, new FilePreferenceStore(folder, log, check: SaveKeys.Check).Damage);
    }

    [Fact]
    public void Keys_the_game_does_not_know_and_what_the_post_clear_scene_writes_are_good()
    {
        // OnGoingGame is missing here as well, yet the document is good, unlike the null row above
        // where isOpenKinko and isHookSet are set without it. Unknown names such as Ballast and
        // Note must not count as damage.
        File.WriteAllText(DocumentPath, "{\"format\":1,\"ints\":{\"UnlockAddEntranceDoor\":1,\"Ballast\":7},\"strings\":{\"HoldingItem\":\"EmployeeCard\",\"Note\":\"x\"}}");

        var store = new FilePreferenceStore(folder, log, check: SaveKeys.Check);

        Assert.Equal(ProgressDamage.None, store.Damage);
        Assert.Equal(1, store.GetInt("UnlockAddEntranceDoor"));
    }

    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void Without_a_backup_a_bad_document_starts_empty_and_is_kept(string what, string content)
    {
        // No store has run in this folder, so there is no backup and the only way on is an empty
        // state.
        File.WriteAllText(DocumentPath, content);

        var store = new FilePreferenceStore(folder, log);

        Assert.True(StoreProblemTexts.Of(store) == "セーブデータが壊れていたため、最初から始めます。", what);
        Assert.Equal(0, store.GetInt("OnGoingGame"));
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "*.bad-*"))));
    }

    [Fact]
    public void A_bad_backup_under_a_bad_document_is_kept_too()
    {
        File.WriteAllText(DocumentPath, "not json");
        File.WriteAllText(DocumentPath + ".bak", "[\"not a document either\"]");

        var store = new FilePreferenceStore(folder, log);
        store.SetInt("OnGoingGame", 1);
        store.Flush();
        // A flush without a change and then another real save follow, because later saves must not
        // overwrite or drop either of the two files set aside.
        store.Flush();
        store.SetInt("isTutorial", 1);
        store.Flush();

        Assert.Equal("セーブデータが壊れていたため、最初から始めます。", StoreProblemTexts.Of(store));
        // Contents are sorted because the order in which the files are listed is not fixed.
        var kept = Directory.GetFiles(folder, "*.bad-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["[\"not a document either\"]", "not json"], kept);
    }

    [Fact]
    public void A_document_of_many_short_entries_under_the_limit_still_takes_changes()
    {
        var ints = Enumerable.Range(0, 50_000).ToDictionary(i => $"k{i:00000}", _ => 1);
        var bytes = ProgressDocument.Serialize(ints, new Dictionary<string, string>());
        // Guards the test's premise: the document must lie between three quarters of the limit and
        // the limit itself. If the layout or the limit changes, this fails first.
        Assert.InRange(bytes.Length, ProgressDocument.MaxBytes * 3 / 4, ProgressDocument.MaxBytes);
        File.WriteAllBytes(DocumentPath, bytes);

        var store = new FilePreferenceStore(folder, log);
        store.SetInt("hasRope", 1);

        Assert.Equal(1, store.GetInt("hasRope"));
    }

    [Fact]
    public void A_refused_key_is_told_in_one_short_line_without_its_control_bytes()
    {
        var warnings = new StringWriter();
        var store = new FilePreferenceStore(folder, new DebugLog(output: warnings));

        // The key is two million characters long and starts with an escape sequence, so a warning
        // that quoted it whole would break both checks below.
        store.SetString("\u001b[2J" + new string('k', 2_000_000), "x");

        var line = Assert.Single(warnings.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.InRange(line.Length, 1, 300);
        Assert.DoesNotContain('\u001b', line);
    }

    [Fact]
    public void A_value_that_would_outgrow_what_the_store_reads_is_refused_and_the_last_document_stays()
    {
        var store = new FilePreferenceStore(folder, log);
        store.SetString("HoldingItem", "Cheese");
        store.Flush();
        var before = File.ReadAllText(DocumentPath);

        store.SetString("HoldingItem", new string('あ', 200_000));
        store.Flush();

        // A refusal keeps the earlier value in memory as well, so memory and disk still agree.
        Assert.Equal("Cheese", store.GetString("HoldingItem"));
        Assert.Equal(before, File.ReadAllText(DocumentPath));
        Assert.Contains(log.Recent, l => l.StartsWith("warning: The value for HoldingItem was not kept", StringComparison.Ordinal));
    }

    [Fact]
    public void The_largest_document_the_store_keeps_is_one_it_reads_back()
    {
        var store = new FilePreferenceStore(folder, log);
        store.SetInt("OnGoingGame", 1);
        var longest = 0;
        // Finds the longest accepted value by halving steps. A refused value leaves the old one in
        // place, so reading the length back gives the longest kept so far. With a limit of 5 and
        // steps 4, 2 and 1, length 4 is kept, 6 is refused and 5 is kept.
        for (int step = 1 << 20; step > 0; step /= 2)
        {
            store.SetString("Ballast", new string('x', longest + step));
            longest = store.GetString("Ballast").Length;
        }
        store.Flush();

        // Each x is one byte, so the length compares directly with the byte limit; the 200 leave
        // room for the JSON around the value and for OnGoingGame.
        Assert.InRange(longest, (int)ProgressDocument.MaxBytes - 200, (int)ProgressDocument.MaxBytes);
        var reopened = new FilePreferenceStore(folder, log);
        Assert.Null(StoreProblemTexts.Of(reopened));
        Assert.Equal(longest, reopened.GetString("Ballast").Length);
    }
}
