using System.Runtime.InteropServices;
using Raylib_cs;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// The OpenGL framebuffer calls rlgl does not offer (multisampled renderbuffers; a blit with its rectangles, which
/// Raylib-cs 7.0.2 binds without parameters), read from raylib's own loaded function pointers: its library
/// exports them on every platform it ships for.
/// </summary>
public sealed unsafe class GlFramebuffers
{
    public const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    const uint Renderbuffer = 0x8D41, ColorAttachment = 0x8CE0, DepthStencilAttachment = 0x821A, Complete = 0x8CD5;
    const uint ColorBufferBit = 0x4000, DepthBufferBit = 0x100, StencilBufferBit = 0x400, Nearest = 0x2600;

    // GL's APIENTRY: stdcall on 32-bit Windows, the platform's one convention on x64 and arm64.
    readonly delegate* unmanaged[Stdcall]<int, uint*, void> genFramebuffers, deleteFramebuffers, genRenderbuffers, deleteRenderbuffers;
    readonly delegate* unmanaged[Stdcall]<uint, uint, void> bindFramebuffer, bindRenderbuffer;
    readonly delegate* unmanaged[Stdcall]<uint, int, uint, int, int, void> renderbufferStorageMultisample;
    readonly delegate* unmanaged[Stdcall]<uint, uint, uint, uint, void> framebufferRenderbuffer;
    readonly delegate* unmanaged[Stdcall]<uint, uint> checkFramebufferStatus;
    readonly delegate* unmanaged[Stdcall]<int, int, int, int, int, int, int, int, uint, uint, void> blitFramebuffer;

    GlFramebuffers(Func<string, nint> entry)
    {
        genFramebuffers = (delegate* unmanaged[Stdcall]<int, uint*, void>)entry("glGenFramebuffers");
        deleteFramebuffers = (delegate* unmanaged[Stdcall]<int, uint*, void>)entry("glDeleteFramebuffers");
        genRenderbuffers = (delegate* unmanaged[Stdcall]<int, uint*, void>)entry("glGenRenderbuffers");
        deleteRenderbuffers = (delegate* unmanaged[Stdcall]<int, uint*, void>)entry("glDeleteRenderbuffers");
        bindFramebuffer = (delegate* unmanaged[Stdcall]<uint, uint, void>)entry("glBindFramebuffer");
        bindRenderbuffer = (delegate* unmanaged[Stdcall]<uint, uint, void>)entry("glBindRenderbuffer");
        renderbufferStorageMultisample = (delegate* unmanaged[Stdcall]<uint, int, uint, int, int, void>)entry("glRenderbufferStorageMultisample");
        framebufferRenderbuffer = (delegate* unmanaged[Stdcall]<uint, uint, uint, uint, void>)entry("glFramebufferRenderbuffer");
        checkFramebufferStatus = (delegate* unmanaged[Stdcall]<uint, uint>)entry("glCheckFramebufferStatus");
        blitFramebuffer = (delegate* unmanaged[Stdcall]<int, int, int, int, int, int, int, int, uint, uint, void>)entry("glBlitFramebuffer");
    }

    /// <summary>The calls of the current context; null when raylib's library does not export one of them.</summary>
    public static GlFramebuffers? Load()
    {
        var library = NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null);
        bool missing = false;
        nint Entry(string name)
        {
            if (NativeLibrary.TryGetExport(library, "glad_" + name, out var pointer) && *(nint*)pointer != 0)
            {
                return *(nint*)pointer;
            }
            missing = true;
            return 0;
        }
        var functions = new GlFramebuffers(Entry);
        return missing ? null : functions;
    }

    /// <summary>A framebuffer with multisampled colour (RGBA8) and depth-stencil; 0 when the driver refuses it.</summary>
    public (uint Framebuffer, uint Colour, uint Depth) CreateMultisampled(int width, int height, int samples)
    {
        uint framebuffer, colour, depth;
        genFramebuffers(1, &framebuffer);
        genRenderbuffers(1, &colour);
        genRenderbuffers(1, &depth);
        bindRenderbuffer(Renderbuffer, colour);
        renderbufferStorageMultisample(Renderbuffer, samples, 0x8058, width, height);
        bindRenderbuffer(Renderbuffer, depth);
        renderbufferStorageMultisample(Renderbuffer, samples, 0x88F0, width, height);
        bindRenderbuffer(Renderbuffer, 0);
        bindFramebuffer(Framebuffer, framebuffer);
        framebufferRenderbuffer(Framebuffer, ColorAttachment, Renderbuffer, colour);
        framebufferRenderbuffer(Framebuffer, DepthStencilAttachment, Renderbuffer, depth);
        bool complete = checkFramebufferStatus(Framebuffer) == Complete;
        bindFramebuffer(Framebuffer, 0);
        if (!complete)
        {
            Delete((framebuffer, colour, depth));
            return default;
        }
        return (framebuffer, colour, depth);
    }

    public void Delete((uint Framebuffer, uint Colour, uint Depth) target)
    {
        uint colour = target.Colour, depth = target.Depth, framebuffer = target.Framebuffer;
        deleteRenderbuffers(1, &colour);
        deleteRenderbuffers(1, &depth);
        deleteFramebuffers(1, &framebuffer);
    }

    /// <summary>
    /// Copies (and, from a multisampled source, resolves) one area, given bottom up as OpenGL counts, with its depth
    /// and stencil too when asked (between two framebuffers alike); the framebuffer being drawn into stays bound.
    /// </summary>
    public void Blit(uint from, uint to, PixelArea area, bool withDepth = false)
    {
        uint drawingInto = Rlgl.GetActiveFramebuffer();
        bindFramebuffer(ReadFramebuffer, from);
        bindFramebuffer(DrawFramebuffer, to);
        uint mask = withDepth ? ColorBufferBit | DepthBufferBit | StencilBufferBit : ColorBufferBit;
        blitFramebuffer(area.X, area.Y, area.Right, area.Bottom, area.X, area.Y, area.Right, area.Bottom, mask, Nearest);
        bindFramebuffer(Framebuffer, drawingInto);
    }
}
