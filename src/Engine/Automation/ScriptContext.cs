using System.Numerics;

namespace Overtime.Engine.Automation;

/// <summary>What a command sees: the host, the input of the frame it is about to run, and click helpers.</summary>
public sealed class ScriptContext(GameHost host, Func<string, bool>? takeScreenshot)
{
    public GameHost Host { get; } = host;

    /// <summary>The input the next frame will run with; a command sets it, then yields.</summary>
    public InputState Input { get; internal set; } = new();

    public bool TakeScreenshot(string path)
    {
        if (takeScreenshot is null)
        {
            Host.Log.Debug($"screenshot {path}: no window, nothing saved.");
            return true;
        }
        return takeScreenshot(path);
    }

    /// <summary>A press at a canvas point in this frame and its release in the next: one full click.</summary>
    public IEnumerable<int> Click(Vector2 point)
    {
        Input.Position = point;
        Input.PointerDown = true;
        Input.PointerHeld = true;
        yield return 0;
        Input.Position = point;
        yield return 0;
    }

    /// <summary>Where a click reaches a node's button: the centre of its visible rect, if nothing covers it.</summary>
    public Vector2 ButtonPoint(SceneNode node)
    {
        var button = node.Get<UiButton>() ?? throw new ScriptFailure($"{node.Name} is not a button");
        if (!node.ActiveInHierarchy)
        {
            throw new ScriptFailure($"{node.Name} is hidden");
        }
        if (!button.Pressable)
        {
            throw new ScriptFailure($"{node.Name} is not pressable");
        }
        var rect = UiLayout.VisibleRectOf(node);
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            throw new ScriptFailure($"{node.Name} is scrolled out of view");
        }
        var point = rect.Center;
        var top = UiHitTest.TopmostAt(Host, point);
        if (top != node)
        {
            throw new ScriptFailure($"{node.Name} is covered by {top?.Name ?? "nothing that takes presses"}");
        }
        return point;
    }

    /// <summary>An active node by name, or a failure that says whether it is missing or inactive.</summary>
    public SceneNode ActiveNode(string name)
    {
        if (Host.Find(name) is { } node)
        {
            return node;
        }
        throw new ScriptFailure(Host.FindAny(name) is null ? $"there is no node named {name}" : $"{name} is inactive");
    }
}
