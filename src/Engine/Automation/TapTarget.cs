/*
 * Turns a scene node into one canvas position for a scripted click, or throws ScriptFailure with
 * the reason there is none. Find bounds the projected collider corners with a rectangle clamped to
 * the canvas, then tests a grid of points inside it, asking the UI first and the 3D picking
 * second. Nothing is kept between calls, so the answer holds only for the camera, UI and scene of
 * that moment.
 */
using System.Numerics;

namespace Overtime.Engine.Automation;

/// <summary>
/// Finds where a click lands on a node in 3D: samples its collider's projected outline and keeps the points
/// where the real picking hits that node and no UI is in the way; the chosen point is the one nearest the
/// middle of the visible part.
/// </summary>
public static class TapTarget
{
    /// <summary>
    /// Counts intervals, not points: both edges are sampled, giving 15 x 15 = 225 tests.
    /// </summary>
    const int Grid = 14;

    public static Vector2 Find(GameHost host, SceneNode node)
    {
        var camera = host.MainCamera ?? throw new ScriptFailure("the scene has no main camera");
        var colliders = node.GetAll<BoxCollider>().ToList();
        if (colliders.Count == 0)
        {
            throw new ScriptFailure($"{node.Name} has no collider and cannot be clicked");
        }
        var projected = colliders.SelectMany(c => Picking.Corners(node, c))
            .Select(p => Projection.WorldToCanvas(camera, p)).ToList();
        if (projected.All(p => p is null))
        {
            throw new ScriptFailure($"{node.Name} is behind the camera");
        }
        var points = projected.Where(p => p is not null).Select(p => p!.Value).ToList();
        // Corners from -50 to 100 give 0 to 100; a box wholly left of the canvas collapses to 0.
        float minX = Math.Clamp(points.Min(p => p.X), 0, ReferenceCanvas.Width - 1), maxX = Math.Clamp(points.Max(p => p.X), 0, ReferenceCanvas.Width - 1);
        float minY = Math.Clamp(points.Min(p => p.Y), 0, ReferenceCanvas.Height - 1), maxY = Math.Clamp(points.Max(p => p.Y), 0, ReferenceCanvas.Height - 1);
        // A tiny box passes if a corner is on the canvas; one collapsed along a single axis goes
        // on to sampling.
        if (maxX - minX < 0.5f && maxY - minY < 0.5f && !projected.Any(p => p is { } q && Projection.IsOnCanvas(q)))
        {
            throw new ScriptFailure($"{node.Name} is off screen");
        }

        var hits = new List<Vector2>();
        var blockers = new Dictionary<string, int>();
        for (int i = 0; i <= Grid; i++)
        {
            for (int j = 0; j <= Grid; j++)
            {
                var p = new Vector2(minX + (maxX - minX) * i / Grid, minY + (maxY - minY) * j / Grid);
                var ui = UiHitTest.TopmostAt(host, p);
                var hit = ui is null ? host.PickAt(p)?.Node : null;
                if (hit == node)
                {
                    hits.Add(p);
                }
                else if ((ui ?? hit) is { } other)
                {
                    blockers[other.Name] = blockers.GetValueOrDefault(other.Name) + 1;
                }
            }
        }
        if (hits.Count == 0)
        {
            // Names the blocker that covered the most samples; nodes sharing a name are counted
            // together.
            var blocker = blockers.OrderByDescending(b => b.Value).Select(b => b.Key).FirstOrDefault();
            throw new ScriptFailure(blocker is null ? $"{node.Name} is off screen" : $"{node.Name} is behind {blocker}");
        }
        var middle = new Vector2(hits.Average(h => h.X), hits.Average(h => h.Y));
        // The average itself may lie on a blocker between two visible parts, so a tested point is
        // returned.
        return hits.MinBy(h => Vector2.DistanceSquared(h, middle));
    }
}
