using System.Collections.Concurrent;

namespace Overtime.Engine;

/// <summary>
/// Runs scenes frame by frame: platform events, input (UI press or a tap picked in 3D), start steps,
/// per-frame steps, timed routines, render, and saving what changed.
/// </summary>
public sealed partial class GameHost
{
    readonly Dictionary<string, SceneBuilder> builders = new(StringComparer.Ordinal);
    readonly ConcurrentQueue<Action> mainThread = new();
    readonly Scene persistent = new("Persistent");
    readonly ReleaseClicks releaseClicks = new();
    bool paused;

    public GameHost(HostServices services)
    {
        Prefs = services.Prefs;
        Audio = services.Audio;
        Log = services.Log;
        Settings = services.Settings;
        Records = services.Records;
        Files = services.Files;
        Memos = services.Memos;
        Routines = new RoutineRunner(Time);
        Fader = new ScreenFader(this);
        Assets = services.Assets(this);
        Ads = services.Ads(this);
        MemoCamera = services.MemoCamera(this);
        persistent.Host = this;
    }

    public PreferenceStore Prefs { get; }
    public AudioDevice Audio { get; }
    public DebugLog Log { get; }

    /// <summary>The player's own choices, saved apart from the progress.</summary>
    public PlayerSettings Settings { get; }

    /// <summary>The player's finished escapes, saved apart from the progress.</summary>
    public EscapeRecords Records { get; }

    /// <summary>The writer every file of the data folder goes through (memos too); null when nothing is kept on disk.</summary>
    public DurableFiles? Files { get; }

    /// <summary>False while the progress or any other file of the data folder is not on disk yet.</summary>
    public bool CanSave => Prefs.CanSave && Files?.AllWritten != false;
    /// <summary>The memos of the game in progress, saved apart from the progress.</summary>
    public MemoAlbum Memos { get; }

    /// <summary>Keeps the 3D view for a memo.</summary>
    public MemoCamera MemoCamera { get; }
    public AssetLoader Assets { get; }
    public AdService Ads { get; }
    public FrameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public RoutineRunner Routines { get; }
    public ScreenFader Fader { get; }

    /// <summary>The motions of drawn state changes on their way.</summary>
    public RunningMotions Motions { get; } = new();

    /// <summary>What changed on screen since the window last drew.</summary>
    public VisualChanges Changes { get; } = new();

    public Scene? CurrentScene { get; private set; }

    /// <summary>The game asked to end: the window closes after this frame (its saves flushed), a script run ends.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public event Action<Scene>? SceneLoaded;

    public IEnumerable<SceneNode> Roots
    {
        get
        {
            if (CurrentScene is not null)
            {
                yield return CurrentScene.Root;
            }
            yield return persistent.Root;
        }
    }

    public SceneNode? MainCamera => CurrentScene?.MainCamera;

    public void Register(string sceneName, SceneBuilder builder) => builders[sceneName] = builder;

    public IReadOnlyCollection<string> SceneNames => builders.Keys;

    /// <summary>Replaces the current scene; nodes kept across loads stay.</summary>
    public void LoadScene(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        }
        if (CurrentScene is { } old)
        {
            Routines.StopAll(b => b.Node.Scene == old);
            foreach (var n in old.Root.SelfAndDescendants())
            {
                n.Scene = null;
            }
            old.Host = null;
        }
        var scene = build(this);
        var built = scene.TakePendingAwake();
        foreach (var b in built)
        {
            scene.Services.CheckUses(b);
        }
        CurrentScene = scene;
        scene.Host = this;
        foreach (var b in built)
        {
            AwakeNow(b);
        }
        Changes.MarkAll();
        Log.Debug($"Scene {name} loaded.");
        SceneLoaded?.Invoke(scene);
    }

    internal void AwakeNow(Behaviour b)
    {
        if (b.Awoken || b.Node.IsRemoved)
        {
            return;
        }
        b.Awoken = true;
        b.Awake();
    }

    internal void MakePersistent(SceneNode node)
    {
        node.DetachFromParent();
        persistent.Root.Add(node);
        foreach (var n in node.SelfAndDescendants())
        {
            n.Scene = persistent;
        }
    }

    /// <summary>Queues work for the main thread; it runs with the timed routines of the next frame.</summary>
    public void Post(Action action) => mainThread.Enqueue(action);

    /// <summary>Runs the work queued for the main thread: each frame, and once more as the game ends, for answers that came after its last frame.</summary>
    public void RunPosted()
    {
        while (mainThread.TryDequeue(out var work))
        {
            work();
        }
    }

    /// <summary>Platform news for the next frame: the app went to the background or came back.</summary>
    public void SetPaused(bool value)
    {
        if (value == paused)
        {
            return;
        }
        paused = value;
        pendingPause = value;
    }

    bool? pendingPause;

    /// <summary>One frame in the fixed order; <paramref name="render"/> draws between the routines and the save.</summary>
    public void Frame(float deltaTime, InputState input, Action? render = null)
    {
        Time.DeltaTime = deltaTime;
        Time.Elapsed += deltaTime;
        Time.FrameCount++;
        var scene = CurrentScene;

        if (pendingPause is { } p)
        {
            pendingPause = null;
            foreach (var b in ActiveBehaviours())
            {
                b.OnAppPause(p);
            }
        }

        Input.CopyFrom(input);
        TakeStandInClick(input);
        if (Fader.IsFading)
        {
            Input.Mute();
        }
        DispatchPointer();

        // One snapshot serves both steps: what becomes active during them starts next frame.
        var behaviours = ActiveBehaviours();
        foreach (var b in behaviours)
        {
            if (!b.Started && b.Node.ActiveInHierarchy)
            {
                b.Started = true;
                b.Start();
            }
        }

        foreach (var b in behaviours)
        {
            if (b.Started && b.Node.ActiveInHierarchy && !b.Node.IsRemoved)
            {
                b.Update();
            }
        }

        RunPosted();
        Routines.Resume();
        Motions.Step(deltaTime);
        if (scene is not null && scene == CurrentScene)
        {
            scene.Settled = true;
        }

        render?.Invoke();
        Prefs.Flush();
        Files?.Retry();
    }

    System.Numerics.Vector2? standInClick;

    /// <summary>
    /// A click at a canvas point in the next frame's input step, pressed and let go there, exactly as the mouse
    /// would click: keys and pads that stand in for the pointer go through the same dispatch. A real press wins.
    /// </summary>
    public void ClickNextFrame(System.Numerics.Vector2 point) => standInClick = point;

    void TakeStandInClick(InputState raw)
    {
        Input.PointerMoved = raw.PointerMoved || raw.PointerDown;
        if (standInClick is { } point && !raw.PointerDown)
        {
            Input.Position = point;
            Input.PointerDown = true;
            Input.PointerHeld = false;
        }
        standInClick = null;
    }

    void DispatchPointer()
    {
        var ui = UiHitTest.TopmostAt(this, Input.Position);
        if (Input.PointerDown)
        {
            if (ui?.Get<UiButton>() is { ClickOnRelease: true })
            {
                releaseClicks.Down(ui, Input.Position);
            }
            else if (ui is not null)
            {
                ui.Get<UiButton>()?.Press();
            }
            else if (PickAt(Input.Position) is { } hit)
            {
                foreach (var b in hit.Node.GetAll<Behaviour>().ToArray())
                {
                    if (hit.Node.ActiveInHierarchy && !hit.Node.IsRemoved)
                    {
                        b.OnTap();
                    }
                }
            }
        }
        releaseClicks.Track(Input, CurrentScene);
        Hovered = ui;
        if (ui is null && Projection.IsOnCanvas(Input.Position) && PickAt(Input.Position) is { } over)
        {
            Hovered = Clickable.IsHotspot(this, over.Node) ? over.Node : null;
        }
    }

    /// <summary>The button, or the 3D object that answers a tap, under the pointer this frame (the pointer's look follows it).</summary>
    public SceneNode? Hovered { get; private set; }

    /// <summary>What a click at this canvas point would hit in 3D, ignoring the UI.</summary>
    public PickHit? PickAt(System.Numerics.Vector2 canvasPoint)
    {
        if (MainCamera is not { } cam || !cam.ActiveInHierarchy || !Projection.IsOnCanvas(canvasPoint))
        {
            return null;
        }
        var far = cam.Get<Camera>()?.Far ?? float.MaxValue;
        return Picking.Nearest(Roots, Projection.CanvasRay(cam, canvasPoint), far);
    }
}
