using Overtime.Desktop.Rendering;
using Overtime.Desktop.Text;
using Overtime.Desktop.Ui;
using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Window;

/// <summary>
/// The window's picture, drawn only when it changed, into the game's own multisampled canvas. The still part of
/// the 3D view is kept in a <see cref="StillLayer"/>: while it holds the view's still part, a frame copies it back
/// only where something changed (a moving shape, a label, the UI), draws the 3D overlay and the UI there, resolves
/// those pixels into the picture on screen (a plain copy kept of what the window shows, made from the canvas only
/// when first needed) and presents that. When the still part changed, or the window did, the layer is drawn again
/// and the whole picture over it, resolved straight into the window as a multisampled window would. A frame whose
/// UI alone changed by a veil (the fade's black, a dimmer) starts from the picture kept of what lies under it
/// (<see cref="UnderVeil"/>) and draws multisampled only what lies above. When nothing changed, nothing, and the
/// picture is presented again only when the window asks for it. Screenshots read the picture on screen. While
/// nothing changes, the views one press away are drawn ahead (<see cref="ViewsAhead"/>): an arrival at one shows
/// its picture at once, which stands for the 3D view until the layer is drawn for it.
/// </summary>
public sealed class OnDemandPicture : IDisposable
{
    readonly GlFramebuffers gl;
    readonly DebugLog log;
    readonly FontSet fonts;
    readonly SceneRenderer scene;
    readonly UiRenderer ui;
    readonly MultisampledCanvas canvas;
    readonly StillLayer layer;
    readonly ViewsAhead ahead;
    readonly PreparationUnderBlack underBlack;
    readonly ResolvedPicture shown;
    // The 3D view alone, resolved for a memo only when one is asked for.
    readonly ResolvedPicture memoView;
    readonly UnderVeil underVeil;
    readonly VeiledPicture veiled;
    readonly ScreenshotNotice notice = new();
    readonly WindowWatch watch = new();
    VisualVersion drawn = new(-1, -1);
    // The version of the picture on screen last looked at for a veil in it.
    VisualVersion veiledChecked = new(-1, -1);
    List<UiDraw> uiDrawn = [];
    (int Width, int Height) drawnSize;
    readonly SortedSet<string> windowChanges = new(StringComparer.Ordinal);
    bool redrawAll = true;
    // What the 3D overlay changed since the picture was last drawn.
    PixelArea overlayChanged;
    // Where the still layer is to be drawn again this frame, for the view prepared.
    PixelArea stillPatch;
    // The canvas holds the whole picture on screen, not yet resolved into `shown`.
    bool shownStale;
    string? noticeShown;
    // The still part of the view last prepared, for the layer to be drawn for.
    StillView? shownView;
    // The picture drawn ahead that stands for the 3D view shown, from an arrival until the layer holds the view.
    ViewPicture? standing;
    bool warmedUp;

    public OnDemandPicture(GlFramebuffers gl, DebugLog log, FontSet fonts, SceneRenderer scene, UiRenderer ui)
    {
        this.gl = gl;
        this.log = log;
        this.fonts = fonts;
        this.scene = scene;
        this.ui = ui;
        canvas = new MultisampledCanvas(gl, log);
        layer = new StillLayer(gl, log);
        ahead = new ViewsAhead(gl, scene, canvas);
        underBlack = new PreparationUnderBlack(scene, layer);
        shown = new ResolvedPicture(gl);
        memoView = new ResolvedPicture(gl);
        underVeil = new UnderVeil(gl);
        veiled = new VeiledPicture(gl);
        Screenshots = new Screenshots(log, notice, shown);
        Memos = new MemoShots(log);
    }

    public Screenshots Screenshots { get; }

    /// <summary>The memo camera, answered from the 3D view alone once a frame is drawn.</summary>
    public MemoShots Memos { get; }

    /// <summary>Whether the still layer is kept; off, every 3D frame draws it again (to compare: the pictures are the same).</summary>
    public bool KeepsStillLayer
    {
        get => layer.Enabled;
        set => layer.Enabled = value;
    }

    /// <summary>Whether the picture under a veil is kept; off, a fade's frames and a dimmer's are drawn multisampled (to compare: the pictures are the same up to a level).</summary>
    public bool KeepsUnderVeil
    {
        get => underVeil.Enabled;
        set => underVeil.Enabled = value;
    }

    /// <summary>Each frame, before drawing: a change of the window itself redraws everything.</summary>
    public void CheckWindow(bool resized)
    {
        foreach (var change in watch.Changes(resized))
        {
            redrawAll = true;
            windowChanges.Add(change);
        }
    }

    /// <summary>Draws and presents what changed since the last drawn frame; false when nothing did (nothing drawn, input not polled).</summary>
    public bool Render(GameHost host, Letterbox box, double now)
    {
        if (!watch.Minimised && host.Fader.Alpha >= 1f)
        {
            overlayChanged = overlayChanged.Union(underBlack.Prepare(host, box, canvas.Framebuffer != 0, pass => DrawStill(host, box, pass), () => DrawUiAside(host, box)));
        }
        var version = host.Changes.Current;
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        var window = new PixelArea(0, 0, width, height);
        bool whole = redrawAll || drawnSize != (width, height);
        var items = whole || version.Ui != drawn.Ui ? ui.Collect(host, box) : uiDrawn;
        var changed = whole ? window : UiChanges.Between(uiDrawn, items).Intersect(window);
        VeiledStart? start = null;
        StillView? view = null;
        List<PixelArea>? arrival = null;
        if (whole)
        {
            underVeil.Forget();
        }
        if (whole || version.Scene != drawn.Scene)
        {
            view = shownView = scene.Prepare(host, box);
            overlayChanged = overlayChanged.Union(scene.OverlayChanged);
            if (standing is not null && (scene.Look is not { } look || !standing.Holds(look)))
            {
                standing = null;
            }
            // Without a framebuffer of the canvas's own, nothing drawn stays to be drawn over.
            bool keeps = view is not null && canvas.Framebuffer != 0;
            var patch = standing is not null ? default : keeps ? layer.Difference(view!, scene.Bounds) : null;
            if (patch is null && keeps && !whole && layer.Enabled && ahead.Holding(scene.Look!) is { } picture)
            {
                arrival = Arrive(picture, items, window);
                patch = default(PixelArea);
            }
            stillPatch = patch ?? window;
            changed = arrival is not null ? arrival.Aggregate(default(PixelArea), (all, area) => all.Union(area))
                : patch is { } p ? changed.Union(overlayChanged).Union(p).Intersect(window) : window;
        }
        else if (scene.Prepared && !layer.Ready && standing is null)
        {
            changed = window;
        }
        else if (!changed.IsEmpty && canvas.Framebuffer != 0 && underVeil.Enabled
            && VeiledStart.Choose(uiDrawn, items, underVeil.Items(version.Scene, width, height), box, window) is { } fromVeil)
        {
            start = fromVeil;
            changed = fromVeil.Area;
        }
        bool again = arrival is not null || notice.Expired(now) || notice.Text != noticeShown || watch.HeartbeatDue(now) || Memos.HasPending;
        if (changed.IsEmpty && start is null)
        {
            // Nothing new to see (the counters may have moved without a visible change): the picture on screen
            // is current, and a screenshot is that picture.
            drawn = version;
            uiDrawn = items;
            TakeScreenshots(now);
        }
        if ((changed.IsEmpty && start is null && !again) || watch.Minimised)
        {
            if (!watch.Minimised)
            {
                DrawAhead(host, box);
            }
            return false;
        }
        Raylib.BeginDrawing();
        bool shownAgain = start is not null && StartFrom(start, box, version.Scene, items);
        if (arrival is not null)
        {
            foreach (var area in arrival)
            {
                DrawInside(area, host, box, view, items);
            }
        }
        else if (changed == window)
        {
            DrawWhole(host, box, view, items, version.Scene);
            drawnSize = (width, height);
            if (redrawAll && windowChanges.Count > 0)
            {
                // The window tests wait for this line: nothing else tells a redraw from a heartbeat's present.
                log.Debug($"The whole picture is drawn again: the window's {string.Join(", ", windowChanges)} changed.");
                windowChanges.Clear();
            }
        }
        else if (start?.Veil is { } drawnVeil && !changed.IsEmpty)
        {
            if (!shownAgain)
            {
                DrawAboveVeil(changed, box, items, items.LastIndexOf(drawnVeil));
            }
        }
        else if (!changed.IsEmpty)
        {
            DrawInside(changed, host, box, view, items);
        }
        overlayChanged = default;
        stillPatch = default;
        TakeMemos(host, box);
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

    /// <summary>
    /// Arriving at a view drawn ahead: its picture is the picture on screen at once, and stands for the 3D view until
    /// the still layer holds it. The UI is to be drawn over it where its items lie, each group of them apart (one
    /// box round the buttons and the strip would cover most of the window).
    /// </summary>
    List<PixelArea> Arrive(ViewPicture picture, List<UiDraw> items, PixelArea window)
    {
        standing = picture;
        layer.Forget();
        shown.Capture(picture.Framebuffer);
        shownStale = false;
        overlayChanged = default;
        // The window test reads this line: nothing else tells an arrival shown from a picture from one drawn again.
        log.Debug("Arrived at a view drawn ahead: its picture is shown.");
        return PixelArea.Groups(items.Select(item => UiChanges.Between([], [item]).Intersect(window)));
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

    /// <summary>
    /// The picture on screen made the one kept under the veil, the veil over it; the picture on screen first kept, when
    /// it is what lies under. True when the frame's whole picture is one kept from before, now on screen.
    /// </summary>
    bool StartFrom(VeiledStart start, Letterbox box, long sceneVersion, List<UiDraw> items)
    {
        if (start.KeepsShown)
        {
            BringShownUpToDate();
        }
        bool again = start.Veil is not null && veiled.Holds(items, sceneVersion, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (!again || start.KeepsShown)
        {
            underVeil.Start(shown, again ? start with { Veil = null } : start, uiDrawn, sceneVersion, box);
        }
        if (again)
        {
            veiled.Show(shown);
            // The window test reads this line: nothing else tells a kept picture shown again from one drawn again.
            log.Debug("A picture with a veil in it, shown before, is shown again.");
        }
        shownStale = false;
        return again;
    }

    /// <summary>
    /// The whole picture: the still layer drawn again for a 3D view prepared this frame that it does not hold (with
    /// none, only the UI changed and the last one stands), copied into the canvas, the overlay and the UI over it;
    /// what lies under a veil is kept on the way.
    /// </summary>
    void DrawWhole(GameHost host, Letterbox box, StillView? view, List<UiDraw> items, long sceneVersion)
    {
        if (view is not null && standing is null && !layer.Holds(view))
        {
            layer.Draw(view, () => DrawStill(host, box));
        }
        canvas.Begin();
        Draw3D(host, box);
        int veil = underVeil.Enabled && canvas.Framebuffer != 0 ? VeiledStart.LastVeil(items, box, PixelArea.OfWindow()) : -1;
        if (veil >= 0)
        {
            UiRenderer.Draw(items.GetRange(0, veil), box, null);
            underVeil.Keep(canvas.Framebuffer, items.Take(veil), sceneVersion);
        }
        int from = Math.Max(veil, 0);
        UiRenderer.Draw(items.GetRange(from, items.Count - from), box, null);
        MultisampledCanvas.End();
        shownStale = true;
        if (canvas.Framebuffer == 0)
        {
            // Drawn straight into the window, whose back buffer is gone once presented: copied now.
            BringShownUpToDate();
        }
    }

    /// <summary>
    /// Only some pixels changed: the still layer drawn again where its still part changed, copied back into the area
    /// (or, without a 3D view, the background), the 3D overlay and the UI, inside the area.
    /// </summary>
    void DrawInside(PixelArea area, GameHost host, Letterbox box, StillView? view, List<UiDraw> items)
    {
        if (view is not null && !stillPatch.IsEmpty)
        {
            layer.Patch(view, stillPatch, () => DrawStill(host, box));
        }
        BringShownUpToDate();
        canvas.Begin();
        bool fromLayer = scene.Prepared && standing is null;
        if (fromLayer)
        {
            layer.Restore(canvas.Framebuffer, area);
        }
        new Scissor(area).Set(null);
        if (standing is not null)
        {
            standing.Draw();
        }
        else if (fromLayer)
        {
            scene.DrawOverlay();
        }
        else
        {
            DrawStill(host, box);
        }
        UiRenderer.Draw(items, box, area);
        shown.Capture(canvas.Framebuffer, area);
        MultisampledCanvas.End();
    }

    /// <summary>
    /// What lies above the veil, multisampled inside the area, over the picture on screen (the veil blended over the
    /// kept picture) copied into every sample: the still layer, the overlay and the items under the veil are in it.
    /// </summary>
    void DrawAboveVeil(PixelArea area, Letterbox box, List<UiDraw> items, int veil)
    {
        canvas.Begin();
        // A plain picture copied into a multisampled one fills every sample of a pixel with it.
        gl.Blit(shown.Framebuffer, canvas.Framebuffer, area.BottomUp(Raylib.GetRenderHeight()));
        UiRenderer.Draw(items.GetRange(veil + 1, items.Count - veil - 1), box, area);
        shown.Capture(canvas.Framebuffer, area);
        MultisampledCanvas.End();
    }

    /// <summary>
    /// Answers the memos asked for from the 3D view alone, drawn again into the canvas once the picture on screen is
    /// resolved from it (what the canvas holds outside the next frames' areas is not read again).
    /// </summary>
    void TakeMemos(GameHost host, Letterbox box)
    {
        if (!Memos.HasPending || !scene.Prepared)
        {
            Memos.TakePending(null, box);
            return;
        }
        BringShownUpToDate();
        canvas.Begin();
        Draw3D(host, box);
        memoView.Capture(canvas.Framebuffer);
        MultisampledCanvas.End();
        Memos.TakePending(memoView, box);
    }

    /// <summary>
    /// The whole 3D view into the canvas: the picture drawn ahead while it stands for it, or the still layer copied
    /// back (drawn again first where it cannot be kept) and the overlay over it.
    /// </summary>
    void Draw3D(GameHost host, Letterbox box)
    {
        if (standing is not null)
        {
            standing.Draw();
            return;
        }
        if (scene.Prepared && layer.Ready && canvas.Framebuffer != 0)
        {
            layer.Restore(canvas.Framebuffer, PixelArea.OfWindow());
        }
        else
        {
            DrawStill(host, box);
        }
        scene.DrawOverlay();
    }

    /// <summary>The UI drawn into the canvas, which holds nothing to keep once the picture on screen is resolved from it (as for a memo).</summary>
    void DrawUiAside(GameHost host, Letterbox box)
    {
        BringShownUpToDate();
        canvas.Begin();
        UiRenderer.Draw(ui.Collect(host, box), box, null);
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

    /// <summary>The background, the letterbox's bars and the still pass of the view last prepared (or of another, drawn by <paramref name="pass"/>).</summary>
    void DrawStill(GameHost host, Letterbox box, Action? pass = null)
    {
        // Clearing to the scene's background saves a full-window layer; the bars are drawn over it.
        Raylib.ClearBackground((host.CurrentScene?.Lighting.Background ?? Engine.Color.Black).Rl());
        DrawBars(box);
        (pass ?? scene.DrawStill)();
    }

    /// <summary>
    /// While nothing changes, one piece of work a frame: without a 3D view, of the warm-up for the first; with one
    /// shown from a picture drawn ahead, a band of its still layer, for the next motion to draw over; then a piece of
    /// the views ahead; nothing more once they are all there.
    /// </summary>
    void DrawAhead(GameHost host, Letterbox box)
    {
        KeepVeiled(box);
        if (!scene.Prepared && !warmedUp)
        {
            // No 3D view yet (the title): time to do what the office's first frame would do for the first time.
            warmedUp = !scene.WarmUp();
            return;
        }
        if (!layer.Enabled || canvas.Framebuffer == 0 || !scene.Prepared || shownView is null)
        {
            return;
        }
        if (standing is not null)
        {
            if (layer.DrawBand(shownView, () => DrawStill(host, box)))
            {
                standing = null;
            }
            return;
        }
        // The views ahead are drawn through the canvas.
        BringShownUpToDate();
        ahead.DrawNext(host, box, () => DrawStill(host, box, scene.DrawAhead));
    }

    /// <summary>A picture with a veil in it, once on screen and resting, kept for a frame that shows it again.</summary>
    void KeepVeiled(Letterbox box)
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (veiledChecked == drawn || !underVeil.Enabled || canvas.Framebuffer == 0)
        {
            return;
        }
        veiledChecked = drawn;
        if (VeiledStart.LastVeil(uiDrawn, box, new PixelArea(0, 0, width, height)) >= 0 && !veiled.Holds(uiDrawn, drawn.Scene, width, height))
        {
            BringShownUpToDate();
            veiled.Keep(shown, uiDrawn, drawn.Scene);
        }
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
        layer.Dispose();
        ahead.Dispose();
        shown.Dispose();
        memoView.Dispose();
        underVeil.Dispose();
        veiled.Dispose();
    }
}
