using Overtime.Desktop.Rendering;
using Overtime.Desktop.Text;
using Overtime.Desktop.Ui;
using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Window;

/// <summary>
/// The window's picture, drawn only when it changed, into the game's own multisampled canvas: the whole when the
/// 3D view changed, resolved straight into the window as a multisampled window would; when only the UI changed,
/// just the pixels the changed UI items cover, over the resolved copy of the last 3D view, resolved into the
/// picture on screen (a plain copy kept of what the window shows, made from the canvas only when first needed)
/// and presented from there; when nothing changed, nothing, and the picture is presented again only when the
/// window asks for it. Screenshots read the picture on screen.
/// </summary>
public sealed class OnDemandPicture : IDisposable
{
    readonly GlFramebuffers gl;
    readonly FontSet fonts;
    readonly SceneRenderer scene;
    readonly UiRenderer ui;
    readonly MultisampledCanvas canvas;
    readonly ResolvedPicture view;
    readonly ResolvedPicture shown;
    readonly ScreenshotNotice notice = new();
    readonly WindowWatch watch = new();
    VisualVersion drawn = new(-1, -1);
    List<UiDraw> uiDrawn = [];
    (int Width, int Height) drawnSize;
    bool redrawAll = true;
    // The 3D copy holds the view as last drawn: taken only once the view rests, not on every frame of a motion.
    bool viewCurrent;
    // The canvas holds the whole picture on screen, not yet resolved into `shown`.
    bool shownStale;
    string? noticeShown;

    public OnDemandPicture(GlFramebuffers gl, DebugLog log, FontSet fonts, SceneRenderer scene, UiRenderer ui)
    {
        this.gl = gl;
        this.fonts = fonts;
        this.scene = scene;
        this.ui = ui;
        canvas = new MultisampledCanvas(gl, log);
        view = new ResolvedPicture(gl);
        shown = new ResolvedPicture(gl);
        Screenshots = new Screenshots(log, notice, shown);
        Memos = new MemoShots(log);
    }

    public Screenshots Screenshots { get; }

    /// <summary>The memo camera, answered from the 3D copy once a frame is drawn.</summary>
    public MemoShots Memos { get; }

    /// <summary>Each frame, before drawing: a change of the window itself redraws everything.</summary>
    public void CheckWindow(bool resized)
    {
        if (watch.Changed(resized))
        {
            redrawAll = true;
        }
    }

    /// <summary>Draws and presents what changed since the last drawn frame; false when nothing did (nothing drawn, input not polled).</summary>
    public bool Render(GameHost host, Letterbox box, double now)
    {
        var version = host.Changes.Current;
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        bool hasView = host.MainCamera is { ActiveInHierarchy: true };
        bool whole = redrawAll || version.Scene != drawn.Scene || drawnSize != (width, height) || (hasView && !(viewCurrent && view.Fits(width, height)) && version.Ui != drawn.Ui);
        var items = whole || version.Ui != drawn.Ui ? ui.Collect(host, box) : uiDrawn;
        var window = new PixelArea(0, 0, width, height);
        var changed = whole ? window : UiChanges.Between(uiDrawn, items).Intersect(window);
        bool again = notice.Expired(now) || notice.Text != noticeShown || watch.HeartbeatDue(now);
        if (changed.IsEmpty)
        {
            // Nothing new to see (the counters may have moved without a visible change): the picture on screen
            // is current, and a screenshot is that picture.
            drawn = version;
            uiDrawn = items;
            TakeScreenshots(now);
            Memos.TakePending(hasView && view.Fits(width, height) ? view : null, box);
        }
        if ((changed.IsEmpty && !again) || watch.Minimised)
        {
            return false;
        }
        Raylib.BeginDrawing();
        if (whole)
        {
            DrawWhole(host, box, hasView && !host.Motions.MoveView, items);
            drawnSize = (width, height);
        }
        else if (!changed.IsEmpty)
        {
            DrawInside(changed, host, box, hasView, items);
        }
        Memos.TakePending(hasView ? view : null, box);
        if (shownStale && notice.Text is null && !Screenshots.HasPending)
        {
            // A whole picture goes from the canvas straight into the window, as a multisampled window's would.
            gl.Blit(canvas.Framebuffer, 0, window);
        }
        else
        {
            BringShownUpToDate();
            TakeScreenshots(now);
            shown.Present();
            DrawNotice(box);
        }
        Raylib.EndDrawing();
        drawn = version;
        uiDrawn = items;
        redrawAll = false;
        noticeShown = notice.Text;
        watch.Drew(now);
        return true;
    }

    void TakeScreenshots(double now)
    {
        if (Screenshots.HasPending)
        {
            BringShownUpToDate();
            Screenshots.TakePending(now);
        }
    }

    /// <summary>Resolves the canvas's whole picture into the picture on screen, if it is not there yet: before the canvas is drawn into again.</summary>
    void BringShownUpToDate()
    {
        if (shownStale)
        {
            shown.Capture(canvas.Framebuffer);
            shownStale = false;
        }
    }

    void DrawWhole(GameHost host, Letterbox box, bool keepView, List<UiDraw> items)
    {
        canvas.Begin();
        DrawView(host, box);
        if (keepView)
        {
            view.Capture(canvas.Framebuffer);
        }
        viewCurrent = keepView;
        UiRenderer.Draw(items, box, null);
        MultisampledCanvas.End();
        shownStale = true;
        if (canvas.Framebuffer == 0)
        {
            // Drawn straight into the window, whose back buffer is gone once presented: copied now.
            BringShownUpToDate();
        }
    }

    /// <summary>Only the UI changed: the 3D copy (or, without a 3D view, the background) and the UI, inside the area.</summary>
    void DrawInside(PixelArea area, GameHost host, Letterbox box, bool hasView, List<UiDraw> items)
    {
        BringShownUpToDate();
        canvas.Begin();
        new Scissor(area).Set(null);
        if (hasView)
        {
            view.Draw();
        }
        else
        {
            DrawView(host, box);
        }
        UiRenderer.Draw(items, box, area);
        shown.Capture(canvas.Framebuffer, area);
        MultisampledCanvas.End();
    }

    /// <summary>Over the presented picture, multisampled like the rest, but not part of it (nor of screenshots).</summary>
    void DrawNotice(Letterbox box)
    {
        if (notice.Area(fonts, box) is not { } area)
        {
            return;
        }
        canvas.Begin();
        new Scissor(area).Set(null);
        shown.Draw();
        notice.Draw(fonts, box);
        MultisampledCanvas.End();
        if (canvas.Framebuffer != 0)
        {
            gl.Blit(canvas.Framebuffer, 0, area.BottomUp(Raylib.GetRenderHeight()));
        }
    }

    void DrawView(GameHost host, Letterbox box)
    {
        // Clearing to the scene's background saves a full-window layer; the bars are drawn over it.
        Raylib.ClearBackground((host.CurrentScene?.Lighting.Background ?? Engine.Color.Black).Rl());
        DrawBars(box);
        scene.Draw(host, box);
    }

    static void DrawBars(Letterbox box)
    {
        var area = box.Area;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (area.X >= 0.5f)
        {
            Raylib.DrawRectangleRec(new Rectangle(0, 0, area.X, h), Raylib_cs.Color.Black);
            Raylib.DrawRectangleRec(new Rectangle(area.Right, 0, w - area.Right, h), Raylib_cs.Color.Black);
        }
        if (area.Y >= 0.5f)
        {
            Raylib.DrawRectangleRec(new Rectangle(0, 0, w, area.Y), Raylib_cs.Color.Black);
            Raylib.DrawRectangleRec(new Rectangle(0, area.Bottom, w, h - area.Bottom), Raylib_cs.Color.Black);
        }
    }

    public void Dispose()
    {
        canvas.Dispose();
        view.Dispose();
        shown.Dispose();
    }
}
