using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// The still part of the 3D view, drawn once for a <see cref="StillView"/> and kept multisampled with its depth in a
/// framebuffer of its own: a frame whose still part is the same copies it back, where it needs it, instead of
/// drawing it. Switched off, it is drawn again for every frame (the picture must be the same).
/// </summary>
public sealed class StillLayer(GlFramebuffers gl, DebugLog log) : IDisposable
{
    readonly MultisampledCanvas layer = new(gl, log);
    StillView? held, drawing;
    int band;

    public bool Enabled { get; set; } = true;

    /// <summary>Whether the layer holds this view's still part, ready to copy back.</summary>
    public bool Holds(StillView view) => Enabled && held is not null && held.Equals(view);

    /// <summary>Whether the layer holds the still part last drawn, which stands while the 3D view has not changed since.</summary>
    public bool Ready => held is not null;

    /// <summary>The view the layer holds, if any.</summary>
    public StillView? View => held;

    /// <summary>
    /// Where the layer must be drawn again to hold this view: nothing when it holds it already, the pixels of the
    /// shapes at rest that changed, or null when the whole must (or the layer is off).
    /// </summary>
    public PixelArea? Difference(StillView view, ScreenBounds bounds) =>
        !Enabled || held is null ? null : held.Equals(view) ? default(PixelArea) : view.Difference(held, bounds);

    /// <summary>Draws the still part again inside the area only: the rest of the layer is the same for the new view.</summary>
    public void Patch(StillView view, PixelArea area, Action drawStill)
    {
        layer.Begin();
        new Scissor(area).Set(null);
        drawStill();
        MultisampledCanvas.End();
        held = view;
    }

    /// <summary>Draws the still part into the layer (into the window where no framebuffer of its own can be had).</summary>
    public void Draw(StillView view, Action drawStill)
    {
        drawing = null;
        layer.Begin();
        drawStill();
        MultisampledCanvas.End();
        held = layer.Framebuffer != 0 ? view : null;
    }

    /// <summary>
    /// Draws the next band of the view's still part (a view of its own starts again from the top, and the layer holds
    /// nothing meanwhile); true once the layer holds the view.
    /// </summary>
    public bool DrawBand(StillView view, Action drawStill)
    {
        if (drawing is null || !drawing.Equals(view))
        {
            held = null;
            drawing = view;
            band = 0;
        }
        Patch(view, Bands.Of(band, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), drawStill);
        held = null;
        if (++band < Bands.CountFor(Raylib.GetRenderHeight()))
        {
            return false;
        }
        held = view;
        drawing = null;
        return true;
    }

    /// <summary>The layer's pixels no longer stand for any view: a picture drawn ahead is shown instead, until the layer is drawn again.</summary>
    public void Forget()
    {
        held = null;
        drawing = null;
    }

    /// <summary>Copies the layer, colour, depth and stencil, into the area (top row first) of a framebuffer alike.</summary>
    public void Restore(uint into, PixelArea area)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        gl.Blit(layer.Framebuffer, into, area.BottomUp(Raylib.GetRenderHeight()), withDepth: true);
    }

    public void Dispose() => layer.Dispose();
}
