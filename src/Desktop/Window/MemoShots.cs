using System.Runtime.InteropServices;
using Overtime.Desktop.Rendering;
using Overtime.Engine;
using Raylib_cs;
using StbImageSharp;

namespace Overtime.Desktop.Window;

/// <summary>
/// The window's memo camera: a memo asked for in a frame is read, once that frame is drawn, from a copy of the 3D view
/// alone (nothing of the UI is drawn into it), cut to the letterboxed canvas and kept at a fixed size, encoded off the
/// main thread (about 80 ms of the processor a memo) so the game does not stall for it.
/// </summary>
public sealed class MemoShots(DebugLog log) : MemoCamera
{
    public const int Width = 960;
    public const int Height = 540;

    readonly List<Action<MemoShot?>> pending = [];
    // Memos on their way to the album: a game that ends waits for them.
    readonly List<Task> encoding = [];
    GameHost? host;
    int albumSeen = -1;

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

    /// <summary>
    /// After a drawn frame: reads <paramref name="view"/> (null where there is no 3D view) for every memo asked for;
    /// the picture is cut, scaled and encoded on the thread pool, and the answers come on the main thread.
    /// </summary>
    public void TakePending(ResolvedPicture? view, Letterbox box)
    {
        if (pending.Count == 0)
        {
            return;
        }
        var answers = pending.ToArray();
        pending.Clear();
        if (view is null)
        {
            host?.Post(() => Answer(answers, null));
            return;
        }
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var image = view.Read();
        var area = CanvasPixels(box);
        var read = clock.Elapsed;
        encoding.RemoveAll(t => t.IsCompleted);
        encoding.Add(Task.Run(() => Encode(image, area)).ContinueWith(t => host?.Post(() =>
        {
            if (t.Result is null)
            {
                log.Warn("A memo could not be encoded.");
            }
            log.Debug($"Memo read in {read.TotalMilliseconds:F1} ms on the main thread, ready {clock.Elapsed.TotalMilliseconds:F0} ms after.");
            Answer(answers, t.Result);
        }), TaskScheduler.Default));
    }

    /// <summary>As the game ends: waits, for <paramref name="limit"/> at most, until every memo taken is encoded and its answer posted to the main thread.</summary>
    public bool FinishEncoding(TimeSpan limit) => Task.WaitAll([.. encoding], limit);

    static void Answer(Action<MemoShot?>[] answers, MemoShot? shot)
    {
        foreach (var done in answers)
        {
            done(shot);
        }
    }

    // The copy has the window's pixels, more than its size on a high-density screen.
    static Rectangle CanvasPixels(Letterbox box)
    {
        float density = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        var area = box.Area;
        return new Rectangle(MathF.Round(area.X * density), MathF.Round(area.Y * density), MathF.Round(area.Width * density), MathF.Round(area.Height * density));
    }

    /// <summary>On the thread pool: raylib's image calls touch only the image's own memory, which is freed here.</summary>
    static unsafe MemoShot? Encode(Image image, Rectangle area)
    {
        try
        {
            Raylib.ImageCrop(ref image, area);
            Raylib.ImageResize(ref image, Width, Height);
            int size = 0;
            byte* file;
            fixed (byte* type = ".png\0"u8)
            {
                file = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            }
            if (file is null || size <= 0)
            {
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

    /// <summary>After a frame: the textures of memos the album no longer holds are let go, since each memo has one of its own.</summary>
    public void ReleaseGone(MemoAlbum album, TextureCache textures)
    {
        if (album.Version == albumSeen)
        {
            return;
        }
        albumSeen = album.Version;
        var kept = album.Memos.Select(m => m.Address).ToHashSet(StringComparer.Ordinal);
        textures.ReleasePictures(address => address.StartsWith(Memo.AddressPrefix, StringComparison.Ordinal) && !kept.Contains(address));
    }

    /// <summary>On the thread pool: touches nothing but the bytes; null for bytes the decoder refuses, whatever it throws (the page says so).</summary>
    static Picture? Decode(string address, byte[] png)
    {
        try
        {
            var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
            return new Picture(address, image.Width, image.Height, image.Data);
        }
        catch (Exception)
        {
            return null;
        }
    }
}
