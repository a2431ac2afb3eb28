using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Scenes;

namespace Overtime.Game.Automation;

/// <summary>The game without a window: a host with every scene registered, ready for a script.</summary>
public static class HeadlessGame
{
    public static GameHost Create(HostServices? services = null, string startScene = GameScenes.Title)
    {
        var host = new GameHost(services ?? new HostServices());
        SceneRegistry.RegisterAll(host);
        host.LoadScene(startScene);
        return host;
    }

    /// <summary>Runs a script from the start scene to its end; returns the runner for its verdict.</summary>
    public static Engine.Automation.ScriptRunner Run(GameHost host, IReadOnlyList<string> lines)
    {
        var runner = GameAutomation.CreateRunner(host, lines);
        runner.RunToEnd();
        return runner;
    }
}
