using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Tables;
using Overtime.Tests.Playthrough;

namespace Overtime.Tests.CrashSafety;

/// <summary>What the killed game plays, how it is resumed, and what counts as finishing from there.</summary>
internal abstract class Playthrough
{
    /// <summary>The script the game plays until it is killed.</summary>
    public abstract string ScriptPath { get; }

    /// <summary>That script's lines, for the reference run.</summary>
    public virtual IReadOnlyList<string> Lines => File.ReadAllLines(ScriptPath);

    /// <summary>The stderr line (with --debug) after which the script's frames run.</summary>
    public virtual string ReadyLine => "Scene TitleScene loaded.";

    /// <summary>The restart's script: Continue from the title, check the saved keys came back, play on.</summary>
    public abstract IEnumerable<string> ContinueScript(FilePreferenceStore saved);

    /// <summary>Null when the restarted game got to the end; otherwise why not.</summary>
    public abstract string? CheckFinished(string dataDir, ReferenceRun reference);

    /// <summary>A file whose appearance half the kills aim at (killed within a few milliseconds of it); null aims none.</summary>
    public virtual string? AimedAt(string dataDir) => null;

    /// <summary>The kill fell inside one event's writes to two files (the escape's record on disk, the game not yet erased).</summary>
    public virtual bool KilledBetweenFiles(string dataDir, FilePreferenceStore saved) => false;

    /// <summary>What is wrong with the data folder's other files right after a kill.</summary>
    public virtual IEnumerable<string> CheckOtherFiles(string dataDir, FilePreferenceStore saved) => [];

    protected static IEnumerable<string> ExpectKeys(FilePreferenceStore saved) =>
        saved.AllInts.Select(p => $"expect pref {p.Key} {p.Value}")
            .Concat(saved.AllStrings.Select(p => $"expect pref {p.Key} \"{p.Value}\""));
}

/// <summary>
/// Progress written in the title scene by <c>set</c> lines, one event a frame, as the main game writes it:
/// the resumed game must read every key back and can play the same events to the same last document.
/// </summary>
internal sealed class TitlePlaythrough : Playthrough, IDisposable
{
    // A long value kept beside the progress: every write then takes long enough that a store writing in place
    // would be caught torn or empty by the kills (tried: it is, within 20 kills).
    static readonly string Ballast = BallastOf(600_000);

    /// <summary>A <c>set</c> line of a long value kept beside the progress, so that each save takes long enough to be hit.</summary>
    public static string BallastOf(int length) => $"set Ballast \"{new string('x', length)}\"";

    public TitlePlaythrough()
    {
        ScriptPath = Path.Combine(Directory.CreateTempSubdirectory("crash-script-").FullName, "progress-in-title.txt");
        File.WriteAllLines(ScriptPath, Lines);
    }

    public override string ScriptPath { get; }

    public override IReadOnlyList<string> Lines { get; } =
        [Ballast, .. File.ReadAllLines(Path.Combine(GameProcess.RepoRoot, "tests", "CrashSafety", "progress-in-title.txt"))];

    public override IEnumerable<string> ContinueScript(FilePreferenceStore saved) =>
        ["expect scene TitleScene", .. ExpectKeys(saved), .. Lines];

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(ScriptPath)!, recursive: true);

    public override string? CheckFinished(string dataDir, ReferenceRun reference) =>
        File.ReadAllText(StoreOnDisk.DocumentPath(dataDir)) == reference.Final ? null : "the resumed game ended with another document";
}

/// <summary>
/// The whole main game by its script: the resumed game presses Continue when it is offered and must find every
/// saved key as it was; the solver then plays it to the escape from whatever the store holds.
/// </summary>
internal sealed class MainGamePlaythrough : Playthrough
{
    // The solver plays in this process, on the game's statics: one at a time.
    static readonly Lock solving = new();

    public override string ScriptPath { get; } = Path.Combine(GameProcess.RepoRoot, "tests", "scripts", "main-game.txt");

    public override IEnumerable<string> ContinueScript(FilePreferenceStore saved) =>
        saved.GetInt(SaveKeys.OnGoingGame) == 1
            ? ["press LoadGameButton", "expect scene GameScene", .. ExpectKeys(saved)]
            : ["expect scene TitleScene", .. ExpectKeys(saved)];

    public override string? CheckFinished(string dataDir, ReferenceRun reference)
    {
        lock (solving)
        {
            var store = new FilePreferenceStore(dataDir, new DebugLog(output: TextWriter.Null));
            var host = HeadlessGame.Create(new HostServices { Prefs = store });
            var outcome = Solver.Finish(host);
            return outcome.Escaped ? null : $"the solver did not escape: {outcome.Failure}";
        }
    }
}
