using Overtime.Desktop.Rendering;
using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Window;

/// <summary>
/// While the fader's black hides the whole picture, makes the 3D view ready in pieces before a frame draws it (on
/// the first entry into a scene: its merge, the labels' textures, the still layer), each piece followed by a present
/// of the same black, so that no presented frame waits for all of it. The game's frame waits meanwhile, not the
/// picture: a script's frames and their pictures are the same as ever.
/// </summary>
sealed class PreparationUnderBlack(SceneRenderer scene, StillLayer layer)
{
    /// <summary>How many draws of the still pass go between two presents.</summary>
    const int DrawsAPiece = 8;

    /// <summary>
    /// Prepares the view from the main camera, and draws its still part into the still layer when it can
    /// keep it (<paramref name="drawStill"/> draws a pass over the cleared background); on a scene's first frame,
    /// <paramref name="drawUi"/> draws its UI once where nothing is kept, for the frame to find its first draw's costs
    /// paid. Returns where the overlay changed meanwhile.
    /// </summary>
    public PixelArea Prepare(GameHost host, Letterbox box, bool keepsLayer, Action<Action> drawStill, Action drawUi)
    {
        bool entering = scene.Unprepared(host);
        if (entering)
        {
            // The scene was just loaded, which took a while: black at once.
            PresentBlack();
        }
        var changed = DrawView(host, box, keepsLayer, drawStill);
        if (entering)
        {
            drawUi();
            PresentBlack();
        }
        return changed;
    }

    /// <summary>The view prepared in pieces, then its still part drawn into the layer in parts; where the overlay changed.</summary>
    PixelArea DrawView(GameHost host, Letterbox box, bool keepsLayer, Action<Action> drawStill)
    {
        var changed = default(PixelArea);
        while (scene.PrepareAPiece(host, box))
        {
            changed = changed.Union(scene.OverlayChanged);
            PresentBlack();
        }
        changed = changed.Union(scene.OverlayChanged);
        if (!keepsLayer || !layer.Enabled || scene.Prepare(host, box) is not { } view || layer.Holds(view))
        {
            return changed;
        }
        changed = changed.Union(scene.OverlayChanged);
        layer.Draw(view, () => drawStill(() => scene.DrawStillPart(0, 0)));
        PresentBlack();
        if (!layer.Holds(view))
        {
            // The driver gave the layer no framebuffer of its own: the frame draws the still part itself.
            return changed;
        }
        var window = PixelArea.OfWindow();
        for (int from = 0, draws = 1; from < draws; from += DrawsAPiece)
        {
            layer.Patch(view, window, () => draws = scene.DrawStillPart(from, DrawsAPiece));
            PresentBlack();
        }
        return changed;
    }

    /// <summary>The fader's black, as its darkest frame shows it, presented without polling input: that is the frame's.</summary>
    static void PresentBlack()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.DisableScissorTest();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.SwapScreenBuffer();
    }
}
