using System.Numerics;

namespace Overtime.Engine;

/// <summary>Which objects answer a click: the hotspot outline and the pointer's hand follow this.</summary>
public static class Clickable
{
    static readonly Dictionary<Type, bool> tapTypes = [];

    /// <summary>The node carries a behaviour with a tap step of its own.</summary>
    public static bool ReactsToTap(SceneNode node)
    {
        foreach (var b in node.GetAll<Behaviour>())
        {
            var type = b.GetType();
            if (!tapTypes.TryGetValue(type, out var taps))
            {
                taps = type.GetMethod(nameof(Behaviour.OnTap))?.DeclaringType != typeof(Behaviour);
                tapTypes[type] = taps;
            }
            if (taps)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Objects with a tap step that a click at their projected centre would reach from the main camera.</summary>
    public static IReadOnlyList<SceneNode> VisibleHotspots(GameHost host)
    {
        var found = new List<SceneNode>();
        if (host.MainCamera is not { } camera)
        {
            return found;
        }
        foreach (var root in host.Roots)
        {
            foreach (var node in root.SelfAndDescendants())
            {
                if (!node.ActiveInHierarchy || !ReactsToTap(node) || node.Get<BoxCollider>() is not { } collider)
                {
                    continue;
                }
                var centre = Vector3.Transform(collider.Center, node.WorldMatrix);
                if (Projection.WorldToCanvas(camera, centre) is { } p && Projection.IsOnCanvas(p)
                    && UiHitTest.TopmostAt(host, p) is null && host.PickAt(p)?.Node == node)
                {
                    found.Add(node);
                }
            }
        }
        return found;
    }
}
