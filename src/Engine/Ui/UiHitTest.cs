using System.Numerics;

namespace Overtime.Engine;

/// <summary>Finds the UI node that takes a press at a canvas point: the last drawn button or blocker under it.</summary>
public static class UiHitTest
{
    public static SceneNode? TopmostAt(GameHost host, Vector2 point)
    {
        SceneNode? top = null;
        foreach (var root in host.Roots)
        {
            Visit(root, point, ref top);
        }
        return top;
    }

    static void Visit(SceneNode node, Vector2 point, ref SceneNode? top)
    {
        if (!node.ActiveSelf || node.IsRemoved)
        {
            return;
        }
        if (node.Get<UiRect>() is { } rect && (rect.BlocksPointer || node.Get<UiButton>() is not null) && UiLayout.VisibleRectOf(node).Contains(point))
        {
            top = node;
        }
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i], point, ref top);
        }
    }

    /// <summary>Whether a press at the point would reach this node (nothing drawn over it takes it first).</summary>
    public static bool Reaches(GameHost host, SceneNode node, Vector2 point) => TopmostAt(host, point) == node;
}
