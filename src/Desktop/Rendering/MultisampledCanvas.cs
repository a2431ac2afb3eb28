using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// The game's own multisampled framebuffer (MSAA 4x) the size of the window, which every picture is drawn into
/// and resolved from. The window itself is plain, so presenting a picture is a copy, not a multisample fill and
/// resolve of the whole window. Where the driver refuses it, pictures are drawn straight into the window.
/// </summary>
public sealed class MultisampledCanvas(GlFramebuffers gl, DebugLog log) : IDisposable
{
    const int Samples = 4;

    (uint Framebuffer, uint Colour, uint Depth) target;
    (int Width, int Height) size;
    bool refused;

    /// <summary>The framebuffer drawn into between <see cref="Begin"/> and <see cref="End"/>.</summary>
    public uint Framebuffer => target.Framebuffer;

    /// <summary>Draws from now on into the canvas, made anew when the window's size changed.</summary>
    public void Begin()
    {
        var wanted = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (wanted != size && !refused)
        {
            Release();
            target = gl.CreateMultisampled(wanted.Item1, wanted.Item2, Samples);
            refused = target.Framebuffer == 0;
            if (refused)
            {
                log.Warn("The driver offers no multisampled framebuffer: the picture is drawn without smoothing its edges.");
            }
            size = wanted;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(target.Framebuffer);
    }

    /// <summary>Draws from now on into the window's back buffer again.</summary>
    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.DisableFramebuffer();
    }

    void Release()
    {
        if (target.Framebuffer != 0)
        {
            gl.Delete(target);
            target = default;
        }
    }

    public void Dispose() => Release();
}
