using Overtime.Desktop.Rendering;
using Overtime.Desktop.Ui;

namespace Overtime.Desktop.Window;

/// <summary>
/// The last picture shown with a veil in it (the menu over its dimmer, the hint's question), copied once it rests on
/// screen, with what it shows: a frame that shows the same again (the menu opened once more over the same view)
/// copies it instead of tinting the window and drawing what lies above the veil multisampled.
/// </summary>
public sealed class VeiledPicture(GlFramebuffers gl) : IDisposable
{
    readonly ResolvedPicture kept = new(gl);
    ShownItems? shows;

    /// <summary>Whether the picture kept is of these items over this 3D view's version, in a window this size.</summary>
    public bool Holds(IReadOnlyList<UiDraw> frame, long sceneVersion, int width, int height) =>
        kept.Fits(width, height) && shows?.Match(frame, sceneVersion) == true;

    /// <summary>Keeps <paramref name="shown"/> as the picture of these items over this 3D view's version.</summary>
    public void Keep(ResolvedPicture shown, IEnumerable<UiDraw> frame, long sceneVersion)
    {
        kept.Capture(shown.Framebuffer);
        shows = new ShownItems(frame, sceneVersion);
    }

    /// <summary>Makes the kept picture the one on screen.</summary>
    public void Show(ResolvedPicture shown) => shown.Capture(kept.Framebuffer);

    public void Dispose() => kept.Dispose();
}
