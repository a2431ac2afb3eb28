using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// A copy of the whole window's picture as the player sees it: the multisampled back buffer resolved into a
/// plain texture with one framebuffer blit. Drawn back, it stands for the 3D view in frames where only the UI
/// changed; read, it is a screenshot that looks like the window.
/// </summary>
public sealed class ResolvedPicture : IDisposable
{
    const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40, ColorBufferBit = 0x4000;

    RenderTexture2D target;

    /// <summary>Raylib-cs 7.0.2 binds rlBlitFramebuffer without its parameters; rlgl passes them to glBlitFramebuffer as corners.</summary>
    [DllImport(Raylib.NativeLibName, CallingConvention = CallingConvention.Cdecl, EntryPoint = "rlBlitFramebuffer")]
    static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    /// <summary>Whether the copy is of a window of this size (a resize makes it stale).</summary>
    public bool Fits(int width, int height) => target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height;

    /// <summary>Copies what has been drawn into the back buffer so far.</summary>
    public void Capture()
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (!Fits(width, height))
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, (int)ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    /// <summary>Draws the copy over the whole back buffer, pixel for pixel, without blending.</summary>
    public void Draw()
    {
        var texture = target.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom up.
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height),
            new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>The copy as an opaque image, top row first.</summary>
    public Image Read()
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        return image;
    }

    void Release()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
    }

    public void Dispose() => Release();
}
