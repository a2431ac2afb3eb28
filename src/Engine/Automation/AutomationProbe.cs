namespace Overtime.Engine.Automation;

/// <summary>What the game tells the script runner about itself: the viewpoint, the message panel and the focus.</summary>
public sealed class AutomationProbe
{
    /// <summary>The number of the viewpoint shown now, which <c>expect cut N</c> compares.</summary>
    public Func<int> Viewpoint { get; init; } = () => 0;

    /// <summary>The whole text of the page being shown, typed out or not; null when no message shows.</summary>
    public Func<string?> MessagePage { get; init; } = () => null;

    public Func<bool> MessageOpen { get; init; } = () => false;

    /// <summary>The node a click on the message panel goes to.</summary>
    public Func<SceneNode?> MessageBox { get; init; } = () => null;

    /// <summary>What the keyboard focus ring is on; null while it is not shown.</summary>
    public Func<SceneNode?> Focused { get; init; } = () => null;
}
