using System.Numerics;

namespace Overtime.Engine;

/// <summary>A thing the focus can rest on and where it sits on the canvas (scrolled out of view or not).</summary>
public readonly record struct FocusTarget(SceneNode Node, Vector2 At);

/// <summary>
/// What a keyboard or gamepad focus can rest on: everything that answers a click here and now, in a stable
/// reading order, with where its ring goes and where a click on it lands.
/// </summary>
public static class FocusTargets
{
    /// <summary>Centres closer than this in height read as one row, left to right.</summary>
    const float RowTolerance = 40f;

    /// <summary>
    /// The hotspots a click at their centre reaches, then the buttons a click at their centre reaches, each in
    /// reading order. A scrolling strip's buttons all count while the strip itself can be reached, however it
    /// is scrolled: focusing one scrolls it into view (<see cref="Reveal"/>).
    /// </summary>
    public static List<FocusTarget> Collect(GameHost host)
    {
        var ui = new PressTakers(host);
        var buttons = new List<FocusTarget>();
        foreach (var root in host.Roots)
        {
            CollectButtons(ui, root, buttons);
        }
        var hotspots = Clickable.VisibleHotspots(host, ui).Select(n => new FocusTarget(n, Clickable.ReachPoint(host, n, ui)!.Value));
        return [.. ReadingOrder(hotspots), .. ReadingOrder(buttons)];
    }

    /// <summary>The rect the ring goes round: a button's visible rect, a hotspot's projected outline.</summary>
    public static Rect? Ring(GameHost host, SceneNode node)
    {
        if (node.Get<UiButton>() is not null)
        {
            var rect = UiLayout.VisibleRectOf(node);
            return rect.Width > 0 && rect.Height > 0 ? rect : null;
        }
        return host.MainCamera is { } camera ? Clickable.CanvasBounds(camera, node) : null;
    }

    /// <summary>Where a click answers as this target would, or null when a click there would reach something else now.</summary>
    public static Vector2? ClickPoint(GameHost host, SceneNode node)
    {
        if (!node.ActiveInHierarchy || node.IsRemoved)
        {
            return null;
        }
        var ui = new PressTakers(host);
        if (node.Get<UiButton>() is not null)
        {
            return ButtonPoint(ui, node);
        }
        return Clickable.IsHotspot(host, node) ? Clickable.ReachPoint(host, node, ui) : null;
    }

    static Vector2? ButtonPoint(PressTakers ui, SceneNode button)
    {
        var point = UiLayout.VisibleRectOf(button).Center;
        return ui.Reaches(button, point) ? point : null;
    }

    /// <summary>Scrolls the strip holding a button so that the whole button shows.</summary>
    public static void Reveal(SceneNode node) => StripOf(node)?.ScrollIntoView(node);

    /// <summary>Whether the target is a button of a scrolling strip.</summary>
    public static bool InStrip(SceneNode node) => StripOf(node) is not null;

    /// <summary>
    /// The nearest target in a direction from another, for the arrow keys and the d-pad: among those within 45
    /// degrees of the direction (any ahead at all when none is), the least distance ahead plus the distance aside,
    /// so that of two targets equally far a step away the one more nearly straight ahead wins.
    /// </summary>
    public static FocusTarget? Toward(IReadOnlyList<FocusTarget> targets, FocusTarget from, Vector2 direction)
    {
        var d = Vector2.Normalize(direction);
        (FocusTarget Target, float Score, bool InCone)? best = null;
        foreach (var target in targets)
        {
            if (target.Node == from.Node)
            {
                continue;
            }
            var offset = target.At - from.At;
            float ahead = Vector2.Dot(offset, d);
            if (ahead < 1f)
            {
                continue;
            }
            float aside = MathF.Abs(offset.X * d.Y - offset.Y * d.X);
            var candidate = (target, ahead + aside, aside <= ahead);
            if (best is not { } b || (candidate.Item3 && !b.InCone) || (candidate.Item3 == b.InCone && candidate.Item2 < b.Score))
            {
                best = candidate;
            }
        }
        return best?.Target;
    }

    static void CollectButtons(PressTakers ui, SceneNode node, List<FocusTarget> found)
    {
        if (!node.ActiveSelf || node.IsRemoved)
        {
            return;
        }
        if (node.Get<UiButton>() is { Pressable: true } && node.Get<UiRect>() is not null && Answers(ui, node))
        {
            found.Add(new FocusTarget(node, UiLayout.RectOf(node).Center));
        }
        foreach (var child in node.ChildList)
        {
            CollectButtons(ui, child, found);
        }
    }

    static bool Answers(PressTakers ui, SceneNode button)
    {
        if (StripOf(button) is not { } strip)
        {
            return ButtonPoint(ui, button) is not null;
        }
        var rect = UiLayout.RectOf(button);
        var view = UiLayout.VisibleRectOf(strip.Node);
        if (rect.Width <= 0 || rect.Height <= 0 || view.Width <= 0 || view.Height <= 0)
        {
            return false;
        }
        // The strip can be reached where nothing over it (a panel, the menu's dimmer) takes the press.
        var top = ui.TopmostAt(view.Center);
        return top is null || Within(top, strip.Node);
    }

    static UiScrollView? StripOf(SceneNode node)
    {
        for (var (child, p) = (node, node.Parent); p is not null; (child, p) = (p, p.Parent))
        {
            if (p.Get<UiScrollView>() is { } strip && strip.Content is { } content && Within(child, content))
            {
                return strip;
            }
        }
        return null;
    }

    static bool Within(SceneNode node, SceneNode ancestor)
    {
        for (SceneNode? n = node; n is not null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    static IEnumerable<FocusTarget> ReadingOrder(IEnumerable<FocusTarget> targets)
    {
        var rows = new List<List<FocusTarget>>();
        foreach (var t in targets.OrderBy(t => t.At.Y))
        {
            if (rows.Count == 0 || t.At.Y - rows[^1][0].At.Y > RowTolerance)
            {
                rows.Add([]);
            }
            rows[^1].Add(t);
        }
        return rows.SelectMany(row => row.OrderBy(Across).ThenBy(t => t.At.X));
    }

    // A strip's buttons keep their place between its arrows however it is scrolled: ordered by where they stand
    // they would change places with the buttons beside the strip as it scrolls, and Tab would go round in circles.
    static float Across(FocusTarget target) =>
        StripOf(target.Node) is { } strip ? UiLayout.VisibleRectOf(strip.Node).Center.X : target.At.X;
}
