using Overtime.Desktop.Rendering;
using Overtime.Desktop.Ui;

namespace Overtime.Desktop.Window;

/// <summary>
/// The resolved picture of what lies under the window's veil (the 3D view and the UI items drawn before the veil),
/// kept with what it shows, so that the frames of a fade, or a dimmer's opening and closing, start from it
/// (<see cref="VeiledStart"/>) instead of drawing the whole window multisampled again.
/// </summary>
public sealed class UnderVeil(GlFramebuffers gl) : IDisposable
{
    readonly ResolvedPicture kept = new(gl);
    List<UiDraw>? items;
    long scene = -1;

    /// <summary>Switched off, nothing is kept and every frame starts from the picture on screen (to compare: the pictures are the same).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The items kept for this 3D view's version in a window this size, or null.</summary>
    public IReadOnlyList<UiDraw>? Items(long sceneVersion, int width, int height) =>
        Enabled && scene == sceneVersion && kept.Fits(width, height) ? items : null;

    /// <summary>Keeps what <paramref name="framebuffer"/> holds (resolved if multisampled) as the picture of these items.</summary>
    public void Keep(uint framebuffer, IEnumerable<UiDraw> under, long sceneVersion)
    {
        if (!Enabled)
        {
            return;
        }
        kept.Capture(framebuffer);
        items = [.. under];
        scene = sceneVersion;
    }

    public void Forget() => items = null;

    /// <summary>
    /// Makes <paramref name="shown"/> the kept picture, or keeps it when it is what lies under the veil (the
    /// picture of <paramref name="shownItems"/>), then blends the start's veil over it.
    /// </summary>
    public void Start(ResolvedPicture shown, VeiledStart start, IReadOnlyList<UiDraw> shownItems, long sceneVersion, Letterbox box)
    {
        if (start.KeepsShown)
        {
            Keep(shown.Framebuffer, shownItems, sceneVersion);
        }
        else
        {
            shown.Capture(kept.Framebuffer);
        }
        if (start.Veil is { } veil)
        {
            shown.DrawOver(() => UiRenderer.Draw([veil], box, null));
        }
    }

    public void Dispose() => kept.Dispose();
}
