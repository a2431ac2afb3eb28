using System.Numerics;

namespace Overtime.Engine;

/// <summary>
/// A thing the focus can rest on and where it sits on the canvas (scrolled out of view or not); the parts are
/// other objects of the same thing, which the ring goes round with it.
/// </summary>
public readonly record struct FocusTarget(SceneNode Node, Vector2 At, IReadOnlyList<SceneNode>? Parts = null);

/// <summary>
/// What a keyboard or gamepad focus can rest on: everything that answers a click here and now, in a stable
/// reading order, with where its ring goes and where a click on it lands.
/// </summary>
public static class FocusTargets
{
    /// <summary>Centres closer than this in height read as one row, left to right.</summary>
    const float RowTolerance = 40f;

    /// <summary>
    /// The view's own things first: the hotspots a click at their centre reaches (the parts of one thing as one
    /// stop, on the whole), then the backdrops that answer a click of their own; then the buttons a click at their
    /// centre reaches. Each group in reading order, where a scrolling strip reads as one block where it stands:
    /// all its buttons count while the strip itself can be reached, however it is scrolled, and focusing one
    /// scrolls it into view (<see cref="Reveal"/>).
    /// </summary>
    public static List<FocusTarget> Collect(GameHost host)
    {
        var ui = new PressTakers(host);
        var buttons = new List<FocusTarget>();
        foreach (var root in host.Roots)
        {
            CollectButtons(ui, root, buttons);
        }
        var things = Things(host, ui);
        var backdrops = Clickable.AnsweringBackdrops(host, ui).Select(n => new FocusTarget(n, Clickable.ReachPoint(host, n, ui)!.Value));
        return [.. ReadingOrder(things), .. ReadingOrder(backdrops), .. ReadingOrder(buttons)];
    }

    /// <summary>The hotspots a click reaches, the parts of one thing as one target on the whole.</summary>
    public static IEnumerable<FocusTarget> Things(GameHost host, PressTakers? ui = null)
    {
        ui ??= new PressTakers(host);
        var hotspots = Clickable.VisibleHotspots(host, ui);
        var shown = hotspots.ToHashSet();
        var wholeOf = hotspots.ToDictionary(n => n, n => WholeOf(n) is { } whole && whole != n && shown.Contains(whole) ? whole : null);
        foreach (var node in hotspots.Where(n => wholeOf[n] is null))
        {
            var parts = hotspots.Where(n => wholeOf[n] == node).ToList();
            yield return new FocusTarget(node, Clickable.ReachPoint(host, node, ui)!.Value, parts.Count > 0 ? parts : null);
        }
    }

    static SceneNode? WholeOf(SceneNode node) =>
        node.GetAll<Behaviour>().Where(b => b.HasTapStep && b.WouldAnswerTap).Select(b => b.Whole).FirstOrDefault(w => w is not null);

    /// <summary>The rect the ring goes round: a button's visible rect, a thing's projected outline with its parts'.</summary>
    public static Rect? Ring(GameHost host, FocusTarget target)
    {
        if (target.Node.Get<UiButton>() is not null)
        {
            var rect = UiLayout.VisibleRectOf(target.Node);
            return rect.Width > 0 && rect.Height > 0 ? rect : null;
        }
        if (host.MainCamera is not { } camera)
        {
            return null;
        }
        Rect? around = Clickable.CanvasBounds(camera, target.Node);
        foreach (var part in target.Parts ?? [])
        {
            if (Clickable.CanvasBounds(camera, part) is { } bounds)
            {
                around = around is { } a ? a.Union(bounds) : bounds;
            }
        }
        return around;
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
        return Clickable.ReactsToTap(node) ? Clickable.ReachPoint(host, node, ui) : null;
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
    /// The nearest target in a direction from another, for the arrow keys and the d-pad: going left or right, those
    /// on its row (as reading order tells rows) first; then those within 45 degrees of the direction, then any ahead
    /// at all; among equals the least distance ahead plus the distance aside, so that of two targets equally far a
    /// step away the one more nearly straight ahead wins.
    /// </summary>
    public static FocusTarget? Toward(IReadOnlyList<FocusTarget> targets, FocusTarget from, Vector2 direction)
    {
        var d = Vector2.Normalize(direction);
        (FocusTarget Target, float Score, int Rank)? best = null;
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
            int rank = d.Y == 0 && aside < RowTolerance ? 0 : aside <= ahead ? 1 : 2;
            if (best is not { } b || rank < b.Rank || (rank == b.Rank && ahead + aside < b.Score))
            {
                best = (target, ahead + aside, rank);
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
