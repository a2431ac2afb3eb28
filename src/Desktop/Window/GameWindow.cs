using Overtime.Desktop.Rendering;
using Overtime.Desktop.Text;
using Overtime.Desktop.Ui;
using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Window;

/// <summary>
/// The native window and what draws into it: the scene, the UI over it, and screenshots, drawn only when the
/// picture changed (<see cref="OnDemandPicture"/>).
/// </summary>
public sealed class GameWindow : IDisposable
{
    public static string Title => ProgramInfo.Name;

    readonly DebugLog log;
    readonly OnDemandPicture picture;
    MouseCursor cursor = MouseCursor.Default;

    GameWindow(DebugLog log, GlFramebuffers gl, FontSet fonts)
    {
        this.log = log;
        Fonts = fonts;
        Textures = new TextureCache(log);
        Scene = new SceneRenderer(Textures, Fonts, log);
        Ui = new UiRenderer(Textures, Fonts);
        picture = new OnDemandPicture(gl, log, Fonts, Scene, Ui);
    }

    public FontSet Fonts { get; }
    public TextureCache Textures { get; }
    public SceneRenderer Scene { get; }
    public UiRenderer Ui { get; }
    public Screenshots Screenshots => picture.Screenshots;
    public MemoShots Memos => picture.Memos;

    /// <inheritdoc cref="OnDemandPicture.KeepsStillLayer"/>
    public bool KeepsStillLayer
    {
        get => picture.KeepsStillLayer;
        set => picture.KeepsStillLayer = value;
    }

    /// <inheritdoc cref="OnDemandPicture.KeepsUnderVeil"/>
    public bool KeepsUnderVeil
    {
        get => picture.KeepsUnderVeil;
        set => picture.KeepsUnderVeil = value;
    }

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

    /// <summary>Opens the window; null (and a one-line message) when there is no display to open it on.</summary>
    public static GameWindow? Open(int width, int height, bool fullscreen, DebugLog log, out string? problem)
    {
        problem = MissingDisplay();
        if (problem is not null)
        {
            return null;
        }
        LinuxHeap.MapBigAllocations();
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
        return new GameWindow(log, gl, new FontSet(atlases));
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
    public void CheckWindow(bool resized) => picture.CheckWindow(resized);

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
    public bool Render(GameHost host, Letterbox box, double now) => picture.Render(host, box, now);

    public void Dispose()
    {
        Scene.Dispose();
        picture.Dispose();
        Textures.Dispose();
        Fonts.Dispose();
        Raylib.CloseWindow();
        log.Debug("Window closed.");
    }
}
