using Raylib_cs;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// The whole 3D picture of a view drawn ahead, resolved (4 bytes a pixel), a band at a time through the canvas: an
/// arrival at that view shows it at once, and it stands for the 3D view until the still layer holds it.
/// </summary>
public sealed class ViewPicture(GlFramebuffers gl) : IDisposable
{
    readonly ResolvedPicture picture = new(gl);
    ViewLook? held, drawing;
    int band;

    /// <summary>Whether the picture is whole, drawn for this look.</summary>
    public bool Holds(ViewLook look) => held is not null && held.Equals(look);

    /// <summary>
    /// Draws the next band of the look's picture into the canvas and resolves it here (a look of its own starts
    /// again from the top); true once the picture is whole.
    /// </summary>
    public bool DrawBand(ViewLook look, MultisampledCanvas canvas, Action draw)
    {
        if (drawing is null || !drawing.Equals(look))
        {
            held = null;
            drawing = look;
            band = 0;
        }
        var area = Bands.Of(band, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        canvas.Begin();
        new Scissor(area).Set(null);
        draw();
        picture.Capture(canvas.Framebuffer, area);
        MultisampledCanvas.End();
        if (++band < Bands.CountFor(Raylib.GetRenderHeight()))
        {
            return false;
        }
        held = look;
        drawing = null;
        return true;
    }

    /// <summary>The picture's framebuffer, to copy from.</summary>
    public uint Framebuffer => picture.Framebuffer;

    /// <summary>Draws the picture over the framebuffer being drawn, inside the scissor, pixel for pixel.</summary>
    public void Draw() => picture.Draw();

    public void Dispose() => picture.Dispose();
}
