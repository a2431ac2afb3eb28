using Overtime.Desktop.Rendering;
using Overtime.Desktop.Text;
using Overtime.Desktop.Ui;
using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Window;

/// <summary>
/// The native window and what draws into it: the scene, the UI over it, and screenshots. Pictures are drawn
/// into the game's own multisampled canvas, resolved into the picture on screen and presented from there. It
/// draws only what changed: the whole when the 3D view changed; when only the UI did, just the pixels the
/// changed UI items cover, over the resolved copy of the last 3D picture; when nothing changed, nothing, and
/// it presents the picture on screen again only when the window asks for it. Screenshots read that picture.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public static string Title => ProgramInfo.Name;

    readonly DebugLog log;
    readonly GlFramebuffers gl;
    readonly MultisampledCanvas canvas;
    readonly ResolvedPicture view;
    readonly ResolvedPicture shown;
    readonly ScreenshotNotice notice = new();
    readonly WindowWatch watch = new();
    MouseCursor cursor = MouseCursor.Default;
    VisualVersion drawn = new(-1, -1);
    List<UiDraw> uiDrawn = [];
    bool redrawAll = true;
    string? noticeShown;

    GameWindow(DebugLog log, GlFramebuffers gl, FontSet fonts, ShadeCache shades)
    {
        this.log = log;
        this.gl = gl;
        canvas = new MultisampledCanvas(gl, log);
        view = new ResolvedPicture(gl);
        shown = new ResolvedPicture(gl);
        Fonts = fonts;
        Textures = new TextureCache(log);
        Scene = new SceneRenderer(Textures, Fonts, shades);
        Ui = new UiRenderer(Textures, Fonts);
        Screenshots = new Screenshots(log, notice, shown);
    }

    public FontSet Fonts { get; }
    public TextureCache Textures { get; }
    public SceneRenderer Scene { get; }
    public UiRenderer Ui { get; }
    public Screenshots Screenshots { get; }

    /// <summary>The message for a machine with no display that raylib can open, or null when one is there.</summary>
    /// <remarks>raylib's window speaks X11 only: a Wayland session serves it through XWayland, which sets DISPLAY.</remarks>
    public static string? MissingDisplay()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        string? reason = string.IsNullOrEmpty(display) ? "DISPLAY is not set"
            : X11Display.Problem() is { } problem ? $"DISPLAY '{display}' {problem}" : null;
        return reason is null ? null : $"no display ({reason}): use --headless --script FILE, or run under X11, XWayland or a virtual display such as Xvfb";
    }

    /// <summary>
    /// Opens the window; null (and a one-line message) when there is no display to open it on. The scene's baked
    /// shading is kept in the data folder's <c>cache</c>.
    /// </summary>
    public static GameWindow? Open(int width, int height, bool fullscreen, string dataFolder, DebugLog log, out string? problem)
    {
        problem = MissingDisplay();
        if (problem is not null)
        {
            return null;
        }
        // The glyphs are rasterised while the window opens; only their upload waits for it.
        var atlases = FontSet.Rasterise();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Plain: the game multisamples in its own canvas.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            problem = "the window could not be opened on this display: use --headless --script FILE, or run under a virtual display such as Xvfb";
            return null;
        }
        if (GlFramebuffers.Load() is not { } gl)
        {
            Raylib.CloseWindow();
            problem = "this raylib library does not export the OpenGL framebuffer calls the game draws with";
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        SetIcon(log);
        if (fullscreen)
        {
            ToggleFullscreen();
        }
        return new GameWindow(log, gl, new FontSet(atlases), ShadeCache.In(dataFolder));
    }

    /// <summary>The title bar's and task bar's picture; the window works without it.</summary>
    static void SetIcon(DebugLog log)
    {
        var path = Path.Combine(AssetPaths.Root, "icon", "icon.png");
        var icon = File.Exists(path) ? Raylib.LoadImage(path) : default;
        if (!Raylib.IsImageValid(icon))
        {
            log.Warn($"The window icon {path} could not be loaded.");
            return;
        }
        Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public static Letterbox CurrentLetterbox() => Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Each frame, before drawing: a change of the window itself redraws everything.</summary>
    public void CheckWindow(bool resized)
    {
        if (watch.Changed(resized))
        {
            redrawAll = true;
        }
    }

    /// <summary>A hand over what answers a click: a pressable button or a 3D object with a tap step.</summary>
    public void ShowPointer(SceneNode? hovered)
    {
        bool clickable = hovered is not null && (hovered.Get<UiButton>() is { Pressable: true } || hovered.Get<UiRect>() is null);
        var wanted = clickable ? MouseCursor.PointingHand : MouseCursor.Default;
        if (wanted != cursor)
        {
            cursor = wanted;
            Raylib.SetMouseCursor(wanted);
        }
    }

    /// <summary>Draws and presents what changed since the last drawn frame; false when nothing did (nothing drawn, input not polled).</summary>
    public bool Render(GameHost host, Letterbox box, double now)
    {
        var version = host.Changes.Current;
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        bool hasView = host.MainCamera is { ActiveInHierarchy: true };
        bool whole = redrawAll || version.Scene != drawn.Scene || !shown.Fits(width, height) || (hasView && !view.Fits(width, height));
        var ui = whole || version.Ui != drawn.Ui ? Ui.Collect(host, box) : uiDrawn;
        var changed = whole ? new PixelArea(0, 0, width, height) : UiChanges.Between(uiDrawn, ui);
        bool again = notice.Expired(now) || notice.Text != noticeShown || watch.HeartbeatDue(now);
        if (changed.IsEmpty)
        {
            // Nothing new: a screenshot is the picture on screen.
            Screenshots.TakePending(now);
        }
        if ((changed.IsEmpty && !again) || watch.Minimised)
        {
            return false;
        }
        Raylib.BeginDrawing();
        if (whole)
        {
            DrawWhole(host, box, hasView, ui);
        }
        else if (!changed.IsEmpty)
        {
            DrawInside(changed, host, box, hasView, ui);
        }
        Screenshots.TakePending(now);
        shown.Present();
        DrawNotice(box);
        Raylib.EndDrawing();
        drawn = version;
        uiDrawn = ui;
        redrawAll = false;
        noticeShown = notice.Text;
        watch.Drew(now);
        return true;
    }

    void DrawWhole(GameHost host, Letterbox box, bool hasView, List<UiDraw> ui)
    {
        canvas.Begin();
        DrawView(host, box);
        if (hasView)
        {
            view.Capture(canvas.Framebuffer);
        }
        UiRenderer.Draw(ui, box, null);
        shown.Capture(canvas.Framebuffer);
        MultisampledCanvas.End();
    }

    /// <summary>Only the UI changed: the 3D copy (or, without a 3D view, the background) and the UI, inside the area.</summary>
    void DrawInside(PixelArea area, GameHost host, Letterbox box, bool hasView, List<UiDraw> ui)
    {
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
        UiRenderer.Draw(ui, box, area);
        shown.Capture(canvas.Framebuffer, area);
        MultisampledCanvas.End();
    }

    /// <summary>Over the presented picture, multisampled like the rest, but not part of it (nor of screenshots).</summary>
    void DrawNotice(Letterbox box)
    {
        if (notice.Area(Fonts, box) is not { } area)
        {
            return;
        }
        canvas.Begin();
        new Scissor(area).Set(null);
        shown.Draw();
        notice.Draw(Fonts, box);
        MultisampledCanvas.End();
        if (canvas.Framebuffer != 0)
        {
            gl.Blit(canvas.Framebuffer, 0, area.BottomUp(Raylib.GetRenderHeight()));
        }
    }

    /// <summary>What a bare window with MSAA 4x does in a frame, for the benchmark: clear the multisampled picture and present it.</summary>
    public void DrawBare()
    {
        Raylib.BeginDrawing();
        canvas.Begin();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        MultisampledCanvas.End();
        gl.Blit(canvas.Framebuffer, 0, new PixelArea(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
        Raylib.EndDrawing();
    }

    void DrawView(GameHost host, Letterbox box)
    {
        // Clearing to the scene's background saves a full-window layer; the bars are drawn over it.
        Raylib.ClearBackground((host.CurrentScene?.Lighting.Background ?? Engine.Color.Black).Rl());
        DrawBars(box);
        Scene.Draw(host, box);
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
        Scene.Dispose();
        canvas.Dispose();
        view.Dispose();
        shown.Dispose();
        Textures.Dispose();
        Fonts.Dispose();
        Raylib.CloseWindow();
        log.Debug("Window closed.");
    }
}
