using Overtime.Engine;
using Overtime.Engine.Automation;
using Overtime.Game.Scenes;
using Overtime.Game.Ui;

namespace Overtime.Game.Automation;

/// <summary>Script runs against the game: the runner, told where the viewpoint and the message panel are.</summary>
public static class GameAutomation
{
    public const string MessagePanelName = "MessagePanel";

    public static ScriptRunner CreateRunner(GameHost host, IReadOnlyList<string> lines, Func<string, bool>? takeScreenshot = null, string? folder = null) =>
        new(host, lines, Probe(host), takeScreenshot, folder);

    /// <summary>A runner for a script file; its <c>include</c> lines find their files beside it.</summary>
    public static ScriptRunner ForFile(GameHost host, string path, Func<string, bool>? takeScreenshot = null) =>
        CreateRunner(host, ScriptFile.ReadLines(path), takeScreenshot, Path.GetDirectoryName(Path.GetFullPath(path)));

    public static AutomationProbe Probe(GameHost host) => new()
    {
        Viewpoint = () => host.GameState.CurrentViewpoint?.Number ?? 0,
        MessageOpen = () => host.GameState.MessageShowing,
        MessagePage = () => CurrentPage(host),
        MessageBox = () => host.Find(MessagePanelName),
        Focused = () => host.Find(FocusUi.LayerName)?.Get<KeyboardFocus>()?.Focused,
    };

    static string? CurrentPage(GameHost host)
    {
        if (!host.GameState.MessageShowing || host.FindAny(MessagePanelName)?.Get<MessageTypewriter>() is not { } panel)
        {
            return null;
        }
        return panel.PageIndex >= 0 && panel.PageIndex < panel.Pages.Length ? panel.Pages[panel.PageIndex] : null;
    }
}
