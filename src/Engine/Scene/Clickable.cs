using System.Numerics;

namespace Overtime.Engine;

/// <summary>Which objects answer a click: the hotspot outline and the pointer's hand follow this.</summary>
public static class Clickable
{
    /// <summary>
    /// An object whose outline would cover this much of the canvas is the backdrop of the view (the desk a
    /// close-up looks down at): an outline round most of the screen points at nothing, so it gets neither the
    /// outline nor the hand, though a click on it still answers as its rows say.
    /// </summary>
    public const float BackdropShare = 0.4f;

    /// <summary>The node carries a behaviour with a tap step that would answer a tap now.</summary>
    public static bool ReactsToTap(SceneNode node)
    {
        foreach (var b in node.GetAll<Behaviour>())
        {
            if (b.HasTapStep && b.WouldAnswerTap)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>What the outline and the hand show: a node that answers a tap and is not the backdrop of the view.</summary>
    public static bool IsHotspot(GameHost host, SceneNode node) => ReactsToTap(node) && !IsBackdrop(host, node);

    static bool IsBackdrop(GameHost host, SceneNode node) =>
        host.MainCamera is { } camera && CanvasBounds(camera, node) is { } r && r.Width * r.Height >= BackdropShare * ReferenceCanvas.Width * ReferenceCanvas.Height;

    /// <summary>Hotspots that a click reaches from the main camera (<see cref="ReachPoint"/>).</summary>
    public static IReadOnlyList<SceneNode> VisibleHotspots(GameHost host, PressTakers? ui = null) =>
        Reachable(host, ui, node => IsHotspot(host, node));

    /// <summary>Backdrops that answer a tap of their own and that a click reaches: the keyboard's way to what they say.</summary>
    public static IReadOnlyList<SceneNode> AnsweringBackdrops(GameHost host, PressTakers? ui = null) =>
        Reachable(host, ui, node => ReactsToTap(node) && IsBackdrop(host, node));

    static List<SceneNode> Reachable(GameHost host, PressTakers? ui, Func<SceneNode, bool> which)
    {
        var found = new List<SceneNode>();
        if (host.MainCamera is null)
        {
            return found;
        }
        ui ??= new PressTakers(host);
        foreach (var root in host.Roots)
        {
            foreach (var node in root.SelfAndDescendants())
            {
                if (node.ActiveInHierarchy && node.Get<BoxCollider>() is not null && which(node) && ReachPoint(host, node, ui) is not null)
                {
                    found.Add(node);
                }
            }
        }
        return found;
    }

    // Points across a node's outline tried when its centre is hidden, as fractions of the outline.
    static readonly float[] Samples = [0.5f, 0.3f, 0.7f, 0.15f, 0.85f];

    /// <summary>
    /// Where a click reaches the node, with no UI in the way: its projected centre, or when something hides that
    /// (a door swung open and seen edge-on, behind the laptop), the sample of its outline nearest the middle that
    /// a click reaches; null when none does.
    /// </summary>
    public static Vector2? ReachPoint(GameHost host, SceneNode node, PressTakers? ui = null)
    {
        if (host.MainCamera is not { } camera || node.Get<BoxCollider>() is not { } collider)
        {
            return null;
        }
        ui ??= new PressTakers(host);
        if (Projection.WorldToCanvas(camera, Vector3.Transform(collider.Center, node.WorldMatrix)) is { } centre && Reaches(host, ui, node, centre))
        {
            return centre;
        }
        if (CanvasBounds(camera, node) is not { } bounds)
        {
            return null;
        }
        Vector2? best = null;
        foreach (var fy in Samples)
        {
            foreach (var fx in Samples)
            {
                var p = new Vector2(bounds.X + fx * bounds.Width, bounds.Y + fy * bounds.Height);
                if ((best is null || Vector2.DistanceSquared(p, bounds.Center) < Vector2.DistanceSquared(best.Value, bounds.Center)) && Reaches(host, ui, node, p))
                {
                    best = p;
                }
            }
        }
        return best;
    }

    static bool Reaches(GameHost host, PressTakers ui, SceneNode node, Vector2 p) =>
        Projection.IsOnCanvas(p) && ui.TopmostAt(p) is null && host.PickAt(p)?.Node == node;

    /// <summary>The canvas rect around the projected corners of the node's collider, clipped to the canvas; null when none is in front of the camera.</summary>
    public static Rect? CanvasBounds(SceneNode camera, SceneNode node)
    {
        if (node.Get<BoxCollider>() is not { } collider)
        {
            return null;
        }
        var world = node.WorldMatrix;
        var half = collider.Size / 2f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var local = collider.Center + half * new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            if (Projection.WorldToCanvas(camera, Vector3.Transform(local, world)) is { } p)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        if (min.X > max.X)
        {
            return null;
        }
        var rect = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y).Intersect(UiLayout.CanvasRect);
        return rect.Width > 0 && rect.Height > 0 ? rect : null;
    }
}
