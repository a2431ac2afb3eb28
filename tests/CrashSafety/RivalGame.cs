using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Tables;

namespace Overtime.Tests.CrashSafety;

/// <summary>
/// A second game opened on the data folder while the killed game holds it, the way the program opens it: it must
/// find the folder in use and play without writing there. What it would write (a key no reference document has)
/// is caught by the checks after the kill.
/// </summary>
internal static class RivalGame
{
    /// <summary>Null when the rival kept out, or could not be told apart from a game that started after the first ended.</summary>
    public static string? PlayBeside(Victim victim, string dataDir, out bool played)
    {
        played = false;
        // A log of its own: the kill loop's workers play rivals at once, and a log keeps its last lines unguarded.
        var quiet = new DebugLog(output: TextWriter.Null);
        if (victim.Process.HasExited)
        {
            return null;
        }
        using var saves = SaveFolder.Open(dataDir, quiet, SaveKeys.Check);
        if (saves.Prefs is not FolderInUseStore)
        {
            return victim.Process.HasExited ? null : "a second game took the folder of a running game as its own";
        }
        played = true;
        var host = HeadlessGame.Create(new HostServices { Prefs = saves.Prefs, Settings = saves.Settings, Records = saves.Records, Files = saves.Files, Log = quiet });
        HeadlessGame.Run(host, ["set OnGoingGame 1", "set RivalWasHere 1", "wait 2"]);
        host.Settings.TextSpeed = TextSpeed.Instant;
        host.Settings.Save();
        saves.FlushBeforeExit();
        return null;
    }
}
