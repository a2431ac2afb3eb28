using System.Runtime.InteropServices;
using Overtime.Desktop.Rendering;
using Overtime.Engine;
using Raylib_cs;
using StbImageSharp;

namespace Overtime.Desktop.Window;

/// <summary>
/// The window's memo camera: a memo asked for in a frame is read, once that frame is drawn, from the resolved copy of
/// the 3D view alone (the picture the UI is drawn over), cut to the letterboxed canvas and kept at a fixed size.
/// </summary>
public sealed class MemoShots(DebugLog log) : MemoCamera
{
    public const int Width = 960;
    public const int Height = 540;

    readonly List<Action<MemoShot?>> pending = [];
    GameHost? host;

    /// <summary>The host whose main thread gets the answers.</summary>
    public MemoCamera For(GameHost owner)
    {
        host = owner;
        return this;
    }

    public bool HasPending => pending.Count > 0;

    public override void Take(Action<MemoShot?> done) => pending.Add(done);

    public override void Read(string address, byte[] png, Action<Picture?> done) =>
        Task.Run(() => Decode(address, png)).ContinueWith(t => host?.Post(() => done(t.Result)), TaskScheduler.Default);

    /// <summary>After a drawn frame: answers every memo asked for, from <paramref name="view"/> (null where there is no 3D view).</summary>
    public void TakePending(ResolvedPicture? view, Letterbox box)
    {
        if (pending.Count == 0)
        {
            return;
        }
        var shot = view is null ? null : Shoot(view, box);
        foreach (var done in pending)
        {
            host?.Post(() => done(shot));
        }
        pending.Clear();
    }

    unsafe MemoShot? Shoot(ResolvedPicture view, Letterbox box)
    {
        var image = view.Read();
        try
        {
            // The copy has the window's pixels, more than its size on a high-density screen.
            float density = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
            var area = box.Area;
            Raylib.ImageCrop(ref image, new Rectangle(MathF.Round(area.X * density), MathF.Round(area.Y * density),
                MathF.Round(area.Width * density), MathF.Round(area.Height * density)));
            Raylib.ImageResize(ref image, Width, Height);
            int size = 0;
            byte* file;
            fixed (byte* type = ".png\0"u8)
            {
                file = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            }
            if (file is null || size <= 0)
            {
                log.Warn("A memo could not be encoded.");
                return null;
            }
            var png = new ReadOnlySpan<byte>(file, size).ToArray();
            Raylib.MemFree(file);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new byte[Width * Height * 4];
            Marshal.Copy((nint)image.Data, rgba, 0, rgba.Length);
            return new MemoShot(png, Width, Height, rgba);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>On the thread pool: touches nothing but the bytes.</summary>
    Picture? Decode(string address, byte[] png)
    {
        try
        {
            var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
            return new Picture(address, image.Width, image.Height, image.Data);
        }
        catch (Exception e)
        {
            log.Warn($"Memo picture {address} could not be read: {e.Message}");
            return null;
        }
    }
}
