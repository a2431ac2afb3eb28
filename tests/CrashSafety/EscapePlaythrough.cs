using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Tables;
using Overtime.Tests.Playthrough;

namespace Overtime.Tests.CrashSafety;

/// <summary>
/// The last steps of the game through the real scenes and the escape, with the sound switch and the text speed
/// pressed on the way: kills land on the settings' writes, the record's and the erased progress'. Half the kills
/// are aimed at the escape's moment, the instant records.json appears. The resumed game plays on to the escape
/// from what the store holds; whatever the kill, the records end with exactly one escape and no game in progress.
/// </summary>
internal sealed class EscapePlaythrough : Playthrough, IDisposable
{
    static readonly Lock solving = new();
    static readonly DebugLog quiet = new(output: TextWriter.Null);

    public EscapePlaythrough()
    {
        ScriptPath = Path.Combine(Directory.CreateTempSubdirectory("crash-escape-").FullName, "escape.txt");
        var entrance = File.ReadAllLines(Scripts.Path("entrance.txt"));
        int inGame = Array.IndexOf(entrance, "expect scene GameScene") + 1;
        Lines =
        [
            // As in the title playthrough, a long value makes each save, and so the escape's, take long enough to be hit.
            TitlePlaythrough.BallastOf(150_000),
            "set PlaySeconds 0",
            .. entrance[..inGame],
            "press MenuButton", "press SoundSwitch", "wait 1", $"press {Game.Scenes.TextSpeedUi.ButtonName}", "wait 1", "press BackButton",
            .. entrance[inGame..],
        ];
        File.WriteAllLines(ScriptPath, Lines);
    }

    public override string ScriptPath { get; }

    public override IReadOnlyList<string> Lines { get; }

    public override string? AimedAt(string dataDir) => Path.Combine(dataDir, EscapeRecords.FileName);

    public override IEnumerable<string> ContinueScript(FilePreferenceStore saved) =>
        saved.GetInt(SaveKeys.OnGoingGame) == 1
            ? ["press LoadGameButton", "expect scene GameScene", .. ExpectKeys(saved)]
            : ["expect scene TitleScene", .. ExpectKeys(saved)];

    /// <summary>Right after the kill: the settings and records read back whole, and an erased game is never without its escape.</summary>
    public override IEnumerable<string> CheckOtherFiles(string dataDir, FilePreferenceStore saved)
    {
        var faults = new List<string>();
        var copy = StoreOnDisk.CopyOf(dataDir);
        try
        {
            if (PlayerSettings.Load(copy, quiet).WereDamaged)
            {
                faults.Add("settings.json was not whole");
            }
            var records = EscapeRecords.Load(copy, quiet);
            if (records.WereDamaged || records.Escapes.Count > 1)
            {
                faults.Add($"records.json was not whole or held {records.Escapes.Count} escapes");
            }
            bool erased = saved.AllInts.Count == 0 && saved.AllStrings.Count == 0 && File.Exists(StoreOnDisk.DocumentPath(dataDir));
            if (erased && records.Escapes.Count != 1)
            {
                faults.Add("the progress was erased but the escape is not recorded");
            }
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
        return faults;
    }

    public override bool KilledBetweenFiles(string dataDir, FilePreferenceStore saved) =>
        saved.GetInt(SaveKeys.OnGoingGame) == 1 && File.Exists(Path.Combine(dataDir, EscapeRecords.FileName));

    public override string? CheckFinished(string dataDir, ReferenceRun reference)
    {
        lock (solving)
        {
            var files = new DurableFiles(quiet);
            var store = new FilePreferenceStore(dataDir, quiet, files, SaveKeys.Check);
            var records = EscapeRecords.Load(dataDir, quiet, files);
            var host = HeadlessGame.Create(new HostServices { Prefs = store, Records = records, Files = files, Log = quiet });
            if (store.GetInt(SaveKeys.OnGoingGame) == 1)
            {
                var outcome = Solver.Finish(host);
                if (!outcome.Escaped)
                {
                    return $"the solver did not escape: {outcome.Failure}";
                }
            }
            else if (records.Escapes.Count == 0)
            {
                // Killed before its first save: the game had not begun, so it is played again from the start.
                var again = HeadlessGame.Run(host, Lines);
                if (again.ExitCode != 0)
                {
                    return $"the game played again from the start failed: {again.Failure}";
                }
            }
            HeadlessGame.Run(host, ["wait 2"]);
        }
        int escapes = EscapeRecords.Load(dataDir, quiet).Escapes.Count;
        int inProgress = new FilePreferenceStore(dataDir, quiet).GetInt(SaveKeys.OnGoingGame);
        return escapes == 1 && inProgress == 0 ? null : $"after the restart: {escapes} escapes recorded, OnGoingGame {inProgress}";
    }

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(ScriptPath)!, recursive: true);
}
