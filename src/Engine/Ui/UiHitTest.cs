using System.Numerics;

namespace Overtime.Engine;

/// <summary>Finds the UI node that takes a press at a canvas point: the last drawn button or blocker under it.</summary>
public static class UiHitTest
{
    public static SceneNode? TopmostAt(GameHost host, Vector2 point) => new PressTakers(host).TopmostAt(point);

    /// <summary>Whether a press at the point would reach this node (nothing drawn over it takes it first).</summary>
    public static bool Reaches(GameHost host, SceneNode node, Vector2 point) => TopmostAt(host, point) == node;
}

/// <summary>
/// The buttons and blockers of the UI and where they are, in drawing order, gathered once: asking about many points
/// (every hotspot, every button) walks the tree once, not once a point.
/// </summary>
public sealed class PressTakers
{
    readonly List<(SceneNode Node, Rect Rect)> takers = [];

    public PressTakers(GameHost host)
    {
        foreach (var root in host.Roots)
        {
            Visit(root);
        }
    }

    public SceneNode? TopmostAt(Vector2 point)
    {
        for (int i = takers.Count - 1; i >= 0; i--)
        {
            if (takers[i].Rect.Contains(point))
            {
                return takers[i].Node;
            }
        }
        return null;
    }

    public bool Reaches(SceneNode node, Vector2 point) => TopmostAt(point) == node;

    void Visit(SceneNode node)
    {
        if (!node.ActiveSelf || node.IsRemoved)
        {
            return;
        }
        if (node.Get<UiRect>() is { } rect && (rect.BlocksPointer || node.Get<UiButton>() is not null))
        {
            takers.Add((node, UiLayout.VisibleRectOf(node)));
        }
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i]);
        }
    }
}
