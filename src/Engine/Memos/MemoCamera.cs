namespace Overtime.Engine;

/// <summary>A picture of the 3D view as the camera took it: its file's bytes (PNG) and, where a renderer needs them, its pixels.</summary>
public sealed record MemoShot(byte[] Png, int Width, int Height, byte[]? Rgba);

/// <summary>
/// Keeps the 3D view as it is drawn, without anything of the UI over it, for the memo album; and reads a kept
/// picture back. Both answer on the main thread in a later frame.
/// </summary>
public abstract class MemoCamera
{
    /// <summary>Calls <paramref name="done"/> with the 3D view as drawn at the end of this frame, or with null when there is none.</summary>
    public abstract void Take(Action<MemoShot?> done);

    /// <summary>Calls <paramref name="done"/> with the kept picture under <paramref name="address"/>, or with null when its bytes are no picture.</summary>
    public abstract void Read(string address, byte[] png, Action<Picture?> done);

    /// <summary>Whether the bytes start as every PNG file does.</summary>
    public static bool LooksLikePng(ReadOnlySpan<byte> bytes) => bytes.StartsWith(PngSignature);

    static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
}

/// <summary>A headless host draws nothing: each memo is the same small grey picture, and nothing is decoded.</summary>
public sealed class HeadlessMemoCamera(GameHost host) : MemoCamera
{
    // A 2x2 grey PNG.
    static readonly byte[] Grey = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAIAAAD91JpzAAAADklEQVR4nGNoAAMGCAUAKg4GARWeQtcAAAAASUVORK5CYII=");

    public override void Take(Action<MemoShot?> done) => host.Post(() => done(new MemoShot([.. Grey], 2, 2, null)));

    public override void Read(string address, byte[] png, Action<Picture?> done) =>
        host.Post(() => done(LooksLikePng(png) ? new Picture(address, 0, 0, null) : null));
}
