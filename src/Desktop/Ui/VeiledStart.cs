using Overtime.Desktop.Rendering;
using Overtime.Desktop.Window;
using Overtime.Engine;

namespace Overtime.Desktop.Ui;

/// <summary>
/// Where a frame whose 3D view did not change starts, when not from the picture on screen: from the picture kept of
/// what lies under a veil (the fade's black, a dimmer: a flat rectangle over the window), as it is or with this
/// frame's veil blended over it. Resolving averages the samples, so a veil blended over the resolved picture is
/// the veil blended over every sample, up to a level of rounding. Then, from the picture as it is, what differs from
/// the kept items is drawn multisampled in its area as any partial frame draws it; over the veil, only what lies
/// above it, over that picture copied into every sample: the same but where an edge of it crosses an edge beneath
/// inside one pixel.
/// </summary>
/// <param name="Area">What is still to be drawn multisampled over the start.</param>
/// <param name="Veil">Blended over the kept picture first, if any.</param>
/// <param name="KeepsShown">The picture on screen is what lies under the veil: kept first.</param>
public sealed record VeiledStart(PixelArea Area, UiDraw? Veil, bool KeepsShown)
{
    /// <summary>Copying the kept picture and tinting it costs about a third of drawing the whole window multisampled (measured at 1920x1080).</summary>
    const int CopyShare = 3;

    /// <summary>
    /// The cheapest start for the frame's <paramref name="items"/> after <paramref name="shown"/>, given the items
    /// whose picture is kept (null when none is, or it is of another 3D view); null when the picture on screen is.
    /// </summary>
    public static VeiledStart? Choose(IReadOnlyList<UiDraw> shown, IReadOnlyList<UiDraw> items, IReadOnlyList<UiDraw>? kept, Letterbox box, PixelArea window)
    {
        long best = Pixels(UiChanges.Between(shown, items).Intersect(window));
        VeiledStart? choice = null;
        void Consider(VeiledStart start)
        {
            // Over a veil, neither the 3D view nor the items under it are drawn: about half the cost a pixel.
            long cost = Pixels(window) / CopyShare + (start.Veil is null ? Pixels(start.Area) : Pixels(start.Area) / 2);
            if (cost < best)
            {
                best = cost;
                choice = start;
            }
        }
        if (kept is not null)
        {
            Consider(new VeiledStart(UiChanges.Between(kept, items).Intersect(window), null, false));
        }
        int veil = LastVeil(items, box, window);
        if (veil >= 0)
        {
            var above = UiChanges.Touched(items.Skip(veil + 1)).Intersect(window);
            if (kept is not null && StartsWith(items, kept, veil))
            {
                Consider(new VeiledStart(above, items[veil], false));
            }
            else if (StartsWith(items, shown, veil))
            {
                Consider(new VeiledStart(above, items[veil], true));
            }
        }
        return choice;
    }

    /// <summary>The last item that is a veil, or -1.</summary>
    public static int LastVeil(IReadOnlyList<UiDraw> items, Letterbox box, PixelArea window)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (IsVeil(items[i], box, window))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// A flat, square, unclipped rectangle whose edges lie on whole pixels or outside the window, so that it
    /// covers every sample of a pixel or none, and covers most of the window.
    /// </summary>
    static bool IsVeil(UiDraw item, Letterbox box, PixelArea window)
    {
        if (item is not PanelDraw { Roundness: 0, Clip: null } panel)
        {
            return false;
        }
        var r = box.ToWindow(new Rect(panel.Dest.X, panel.Dest.Y, panel.Dest.Width, panel.Dest.Height));
        bool Edge(float at, int from, int to) => at <= from || at >= to || MathF.Abs(at - MathF.Round(at)) < 1f / 64f;
        return Edge(r.X, window.X, window.Right) && Edge(r.X + r.Width, window.X, window.Right)
            && Edge(r.Y, window.Y, window.Bottom) && Edge(r.Y + r.Height, window.Y, window.Bottom)
            && 2 * Pixels(panel.Bounds.Intersect(window)) >= Pixels(window);
    }

    static bool StartsWith(IReadOnlyList<UiDraw> items, IReadOnlyList<UiDraw> start, int count) =>
        start.Count == count && Enumerable.Range(0, count).All(i => items[i] == start[i]);

    static long Pixels(PixelArea area) => area.IsEmpty ? 0 : (long)area.Width * area.Height;
}
