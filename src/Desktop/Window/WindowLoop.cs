using Overtime.Desktop.Assets;
using Overtime.Desktop.Audio;
using Overtime.Engine;
using Overtime.Engine.Automation;
using Overtime.Game.Automation;
using Raylib_cs;

namespace Overtime.Desktop.Window;

/// <summary>The game in its window: platform events, input, an optional script, the frame, until closed.</summary>
public static class WindowLoop
{
    const float MaxFrameTime = 0.1f;

    public static int Run(Options options, DebugLog log, SaveFolder saves)
    {
        using var window = GameWindow.Open(options.Width, options.Height, options.Fullscreen, log, out var problem);
        if (window is null)
        {
            Console.Error.WriteLine($"OvertimeEscape: {problem}.");
            return 1;
        }
        window.KeepsStillLayer = options.StillLayer;
        window.KeepsUnderVeil = options.TintVeils;
        using var audio = new RaylibAudio(log);
        var host = new GameHost(new HostServices
        {
            Prefs = saves.Prefs,
            Audio = audio,
            Assets = h => new DecodingAssetLoader(h),
            Ads = Program.AdsFor(options),
            Log = log,
            Settings = saves.Settings,
            Records = saves.Records,
            Files = saves.Files,
            Memos = saves.Memos,
            MemoCamera = window.Memos.For,
        });
        var windowSettings = new WindowSettings(saves.Settings, options.Fullscreen);
        Program.RegisterScenes(host);
        host.LoadScene(options.Scene);
        var shots = new ScreenshotFolder(options.ScreenshotDir ?? Directory.GetCurrentDirectory());
        var runner = options.Script is { } script ? GameAutomation.ForFile(host, script, name => Shoot(window, shots, name)) : null;
        var pause = new PauseWatcher();
        var pacer = new FramePacer();
        using var latch = new InputLatch(log);
        latch.Collect();
        while (!host.QuitRequested)
        {
            float elapsed = pacer.BeginFrame();
            pause.Check(host);
            var box = GameWindow.CurrentLetterbox();
            bool resized = latch.Resized;
            var input = latch.Take(box);
            // Closing the window quits as the menu does: this frame runs and its saves are written.
            if (latch.CloseRequested)
            {
                host.Quit();
            }
            window.CheckWindow(resized);
            // The script first: a key it holds works the window as the player's would.
            runner?.Step(input);
            HandleWindowKeys(window, input, windowSettings);
            windowSettings.Track(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), resized, elapsed);
            float frameTime = MathF.Min(elapsed, MaxFrameTime);
            void Render()
            {
                // A drawn frame polls events as it presents: gather what that poll saw.
                if (window.Render(host, box, pacer.Now))
                {
                    latch.Collect();
                }
                window.Memos.ReleaseGone(host.Memos, window.Textures);
            }
            if (runner is null)
            {
                host.Frame(frameTime, input, Render);
            }
            else
            {
                // A script's frame is one frame at the scene's rate, however long it took to draw: its pictures,
                // those of a motion on its way included, are the same on every run and every machine.
                runner.RunFrame(1f / host.Time.TargetFrameRate, input, Render);
            }
            window.ShowPointer(host.Hovered);
            if (runner is { Finished: true })
            {
                KeepLastMemos(host, window, log);
                return Finish(runner);
            }
            pacer.WaitForNextFrame(host.Time.TargetFrameRate, () =>
            {
                Raylib.PollInputEvents();
                latch.Collect();
            });
        }
        KeepLastMemos(host, window, log);
        return 0;
    }

    /// <summary>A memo taken a moment before the game ends is encoded off the main thread: it goes into the album before the game goes.</summary>
    static void KeepLastMemos(GameHost host, GameWindow window, DebugLog log)
    {
        if (!window.Memos.FinishEncoding(TimeSpan.FromSeconds(5)))
        {
            log.Warn("A memo taken as the game ended was not ready in time and is not kept.");
        }
        host.RunPosted();
    }

    static void HandleWindowKeys(GameWindow window, InputState input, WindowSettings windowSettings)
    {
        if (input.KeyPressed(Key.F9))
        {
            window.Screenshots.RequestInUserFolder();
        }
        if (input.KeyPressed(Key.F11))
        {
            GameWindow.ToggleFullscreen();
            windowSettings.ToggledFullscreen();
        }
    }

    /// <summary>
    /// Only queues the picture, so true means requested, not written; the file is saved when the
    /// pending screenshots are taken.
    /// </summary>
    static bool Shoot(GameWindow window, ScreenshotFolder shots, string name)
    {
        window.Screenshots.Request(shots.Claim(name));
        return true;
    }

    public static int Finish(ScriptRunner runner)
    {
        if (runner.Failure is { } failure)
        {
            Console.Error.WriteLine(failure);
        }
        return runner.ExitCode;
    }
}
