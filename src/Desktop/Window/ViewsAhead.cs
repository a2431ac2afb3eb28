using System.Numerics;
using Overtime.Desktop.Rendering;
using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Window;

/// <summary>
/// The views the camera can reach in one press (<see cref="CameraPosesAhead"/>: the turns, the way back, the
/// close-ups of what is in view), drawn while the window is idle into pictures of their own, kept within a budget
/// (the least recently used drawn over). Each idle frame does one piece: finds one view's look, or draws one band
/// of one picture, so that no frame waits long.
/// </summary>
public sealed class ViewsAhead(GlFramebuffers gl, SceneRenderer scene, MultisampledCanvas canvas) : IDisposable
{
    /// <summary>How many pictures are kept, the view shown's among them: the window's size times 4 bytes each.</summary>
    public const int Budget = 8;

    readonly RecentlyUsed<ViewPicture> pictures = new(Budget, () => new ViewPicture(gl));
    (VisualVersion Version, int Width, int Height) posesFor = (new(-1, -1), 0, 0);
    List<(Vector3, Quaternion)> poses = [];
    int next;
    (ViewLook Look, ViewPicture Picture)? drawing;

    /// <summary>The picture drawn ahead for this look, if it is whole: now the most recently used.</summary>
    public ViewPicture? Holding(ViewLook look) => pictures.Use(p => p.Holds(look));

    /// <summary>
    /// One piece of the views ahead, <paramref name="draw"/> drawing a look prepared ahead (its background, bars
    /// and both passes); false when none is left for these poses and this version.
    /// </summary>
    public bool DrawNext(GameHost host, Letterbox box, Action draw)
    {
        var now = (host.Changes.Current, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (now != posesFor)
        {
            poses = CameraPosesAhead.Collect(host);
            posesFor = now;
            next = 0;
            drawing = null;
        }
        if (drawing is { } job)
        {
            if (job.Picture.DrawBand(job.Look, canvas, draw))
            {
                drawing = null;
            }
            return true;
        }
        // One left for the view shown, which a walk through the others would otherwise draw over.
        if (next >= Math.Min(poses.Count, Budget - 1))
        {
            return false;
        }
        var (position, rotation) = poses[next++];
        if (scene.PrepareAhead(host, box, position, rotation) is { } look && Holding(look) is null)
        {
            drawing = (look, pictures.Spare());
        }
        return true;
    }

    public void Dispose()
    {
        foreach (var picture in pictures.Items)
        {
            picture.Dispose();
        }
    }
}
