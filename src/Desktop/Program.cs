/*
 * Runs the program from arguments to exit code: 2 for a bad command line, 1 for missing assets, 0
 * for help and version, otherwise what the window loop or the finished script returns. Main
 * settles where output goes before it prints anything, then answers the options that need no
 * assets, and only then opens saves and starts a host. RegisterScenes gives each host its scenes
 * and must run before LoadScene.
 */
using Overtime.Desktop.Window;
using Overtime.Engine;
using Overtime.Game.Ads;
using Overtime.Game.Automation;
using Overtime.Game.Scenes;
using Overtime.Game.Tables;

namespace Overtime.Desktop;

/// <summary>The entry point: reads the command line, then runs the game in a window or headless.</summary>
public static class Program
{
    public const string GameFolder = "OvertimeEscape";

    public static int Main(string[] args)
    {
        Options? options = null;
        string? usageError = null;
        try
        {
            var parsed = CommandLine.Parse(args);
            CheckScene(parsed.Scene);
            // Set only after both checks pass, so null options below mean a usage error.
            options = parsed;
        }
        catch (UsageException e)
        {
            usageError = e.Message;
        }
        // The usage error is held back until here, so that without a console it lands in the log
        // file. Options may still be null, and DataFolder then gives the default folder.
        if (OperatingSystem.IsWindows() && !WindowsConsole.HasOutput())
        {
            DiagnosticsLog.RedirectConsole(DataFolder(options));
        }
        if (options is null)
        {
            Console.Error.WriteLine($"OvertimeEscape: {usageError}");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine(ProgramInfo.VersionLine);
            return 0;
        }
        // Comes after help and version, which therefore work without the assets.
        if (AssetPaths.Missing is { } missing)
        {
            Console.Error.WriteLine($"OvertimeEscape: {missing}.");
            return 1;
        }
        var log = new DebugLog(options.Debug);
        if (options.Headless)
        {
            return RunHeadless(options, log);
        }
        var folder = DataFolder(options);
        // Opened before the window, because the saved settings are merged with the command line to
        // set it up.
        using var saves = SaveFolder.Open(folder, log, SaveKeys.Check);
        int code = WindowLoop.Run(WindowSettings.Merge(options, saves.Settings), log, saves);
        saves.FlushBeforeExit();
        return code;
    }

    public static string DataFolder(Options? options) => options?.DataDir ?? FilePreferenceStore.DefaultFolder(GameFolder);

    public static void RegisterScenes(GameHost host) => SceneRegistry.RegisterAll(host);

    /// <summary>The simulated house-ad network; with --ads off no ad ever loads.</summary>
    public static Func<GameHost, AdService> AdsFor(Options options) => host => new SimulatedAdService(host, new AdSettings { Enabled = options.AdsOn }, HouseAds.Creatives);

    /// <summary>
    /// Builds a throwaway host with default services just to learn the registered names; the match
    /// is against the whole name.
    /// </summary>
    static void CheckScene(string name)
    {
        var host = new GameHost(new HostServices());
        RegisterScenes(host);
        if (!host.SceneNames.Contains(name))
        {
            throw new UsageException($"no scene named '{name}' (scenes: {string.Join(", ", host.SceneNames.Order())})");
        }
    }

    /// <summary>A script on the headless host; progress stays in memory unless --data-dir names a folder.</summary>
    static int RunHeadless(Options options, DebugLog log)
    {
        // Without --data-dir this stays null, and each service below falls back to a fresh one in
        // memory.
        using var saves = options.DataDir is { } dir ? SaveFolder.Open(dir, log, SaveKeys.Check) : null;
        var host = new GameHost(new HostServices
        {
            Prefs = saves?.Prefs ?? new MemoryPreferenceStore(),
            Ads = AdsFor(options),
            Log = log,
            Settings = saves?.Settings ?? new PlayerSettings(),
            Records = saves?.Records ?? new EscapeRecords(),
            Memos = saves?.Memos ?? new MemoAlbum(),
            Files = saves?.Files,
        });
        RegisterScenes(host);
        host.LoadScene(options.Scene);
        var runner = GameAutomation.ForFile(host, options.Script!);
        runner.RunToEnd();
        // Flushed once the script has ended and before the using disposes the folder.
        saves?.FlushBeforeExit();
        return WindowLoop.Finish(runner);
    }
}
