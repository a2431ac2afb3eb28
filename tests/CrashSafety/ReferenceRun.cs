using Overtime.Engine;
using Overtime.Game.Ads;
using Overtime.Game.Automation;

namespace Overtime.Tests.CrashSafety;

/// <summary>
/// The same script played in this process at the fixed frame time, with the document on disk recorded after
/// every frame: the documents a killed game may leave behind are exactly these, byte for byte.
/// </summary>
internal sealed partial class ReferenceRun
{
    readonly Dictionary<string, int> index = new(StringComparer.Ordinal);

    public ReferenceRun(Playthrough play)
    {
        var folder = Directory.CreateTempSubdirectory("crash-reference-").FullName;
        try
        {
            var store = new FilePreferenceStore(folder, new DebugLog(output: TextWriter.Null));
            // As the program builds it for --headless --ads off.
            var host = HeadlessGame.Create(new HostServices { Prefs = store, Ads = h => new SimulatedAdService(h, new AdSettings { Enabled = false }, HouseAds.Creatives) });
            var runner = GameAutomation.CreateRunner(host, play.Lines, folder: Path.GetDirectoryName(play.ScriptPath));
            for (int frame = 0; frame < 100_000; frame++)
            {
                var input = new InputState();
                runner.Step(input);
                if (runner.Finished)
                {
                    break;
                }
                host.Frame(1f / 30f, input);
                if (File.Exists(store.DocumentPath))
                {
                    Record(File.ReadAllText(store.DocumentPath));
                }
            }
            if (runner.ExitCode != 0 || !runner.Finished)
            {
                throw new InvalidOperationException($"the reference run failed: {runner.Failure}");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Every document the run left on disk, in the order they appeared.</summary>
    public List<string> Documents { get; } = [];

    public string Final => Documents[^1];

    /// <summary>The position of a document in the run, or -1 when the run never wrote it.</summary>
    public int IndexOf(string document) => index.GetValueOrDefault(Unnamed(document), -1);

    // Each New Game names its game afresh: the name is the one part of a document that differs from run to run.
    static string Unnamed(string document) => GameName().Replace(document, "\"GameId\": \"*\"");

    [System.Text.RegularExpressions.GeneratedRegex("\"GameId\": \"[0-9a-f]{32}\"")]
    private static partial System.Text.RegularExpressions.Regex GameName();

    void Record(string document)
    {
        document = Unnamed(document);
        if (index.TryAdd(document, Documents.Count))
        {
            Documents.Add(document);
        }
    }
}
