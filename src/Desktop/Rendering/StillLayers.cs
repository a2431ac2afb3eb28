using Overtime.Engine;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// The still layer of the view shown and a few more kept beside it: views drawn ahead, where the camera can go next,
/// and the view left a moment ago, for the way back. The least recently used is drawn over when another is needed.
/// </summary>
public sealed class StillLayers(GlFramebuffers gl, DebugLog log, int kept) : IDisposable
{
    // Least recently used first.
    readonly List<StillLayer> others = [];

    /// <summary>The layer of the view shown.</summary>
    public StillLayer Shown { get; private set; } = new(gl, log);

    /// <summary>Off, the shown layer is drawn again for every 3D frame and none is kept beside it.</summary>
    public bool Enabled
    {
        get => Shown.Enabled;
        set => Shown.Enabled = value;
    }

    /// <summary>The camera stands elsewhere: the layer drawn ahead for this view is shown, or the least recently used one, to be drawn; the layer left is kept.</summary>
    public void TurnTo(StillView view)
    {
        if (!Enabled || (Shown.View is { } shown && view.SamePose(shown)))
        {
            return;
        }
        var next = others.Find(l => l.Holds(view)) ?? Spare();
        others.Remove(next);
        others.Add(Shown);
        Shown = next;
    }

    /// <summary>A layer to draw a view ahead into, or null when one holds it already.</summary>
    public StillLayer? ToDrawAhead(StillView view)
    {
        if (!Enabled || Shown.Holds(view) || others.Exists(l => l.Holds(view)))
        {
            return null;
        }
        var layer = Spare();
        others.Remove(layer);
        others.Add(layer);
        return layer;
    }

    StillLayer Spare() => others.Count < kept ? new StillLayer(gl, log) : others[0];

    public void Dispose()
    {
        Shown.Dispose();
        foreach (var layer in others)
        {
            layer.Dispose();
        }
    }
}
