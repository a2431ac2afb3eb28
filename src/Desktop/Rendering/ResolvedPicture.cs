using System.Numerics;
using Raylib_cs;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// A plain texture the size of the window holding a resolved picture: the 3D view, to stand for it in frames
/// where only the UI changed, or the whole picture on screen, which is presented from here and read for
/// screenshots.
/// </summary>
public sealed class ResolvedPicture(GlFramebuffers gl) : IDisposable
{
    RenderTexture2D target;

    /// <summary>Whether the copy is of a window of this size (a resize makes it stale).</summary>
    public bool Fits(int width, int height) => target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height;

    /// <summary>
    /// Copies what has been drawn into <paramref name="framebuffer"/> (resolving it if it is multisampled),
    /// all of it or only <paramref name="area"/>; a copy of another size than the window's is first made whole.
    /// </summary>
    public void Capture(uint framebuffer, PixelArea? area = null)
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (!Fits(width, height))
        {
            // rlgl's framebuffer calls leave the window's bound.
            uint drawingInto = Rlgl.GetActiveFramebuffer();
            Release();
            target = ColourOnly(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
            Rlgl.EnableFramebuffer(drawingInto);
            area = null;
        }
        Rlgl.DrawRenderBatchActive();
        // A blit is cut by the scissor.
        Rlgl.DisableScissorTest();
        gl.Blit(framebuffer, target.Id, (area ?? new PixelArea(0, 0, width, height)).BottomUp(height));
    }

    /// <summary>The copy's own framebuffer, to copy from; 0 before the first capture.</summary>
    public uint Framebuffer => target.Id;

    /// <summary>Draws over the copy itself, plain (one sample a pixel), then into the framebuffer drawn before again.</summary>
    public void DrawOver(Action draw)
    {
        Rlgl.DrawRenderBatchActive();
        uint drawingInto = Rlgl.GetActiveFramebuffer();
        Rlgl.EnableFramebuffer(target.Id);
        draw();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.EnableFramebuffer(drawingInto);
    }

    /// <summary>A framebuffer with a colour texture and no depth (a copy is blitted in and drawn over flat, never in 3D): 4 bytes a pixel, not 8.</summary>
    static unsafe RenderTexture2D ColourOnly(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        var colour = new Texture2D { Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1), Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Rlgl.FramebufferAttach(framebuffer, colour.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        return new RenderTexture2D { Id = framebuffer, Texture = colour };
    }

    /// <summary>Copies the whole picture into the window's back buffer.</summary>
    public void Present()
    {
        Rlgl.DrawRenderBatchActive();
        gl.Blit(target.Id, 0, new PixelArea(0, 0, target.Texture.Width, target.Texture.Height));
    }

    /// <summary>Draws the copy over the whole framebuffer being drawn, pixel for pixel, without blending.</summary>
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
