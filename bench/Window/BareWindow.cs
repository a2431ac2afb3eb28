using System.Diagnostics;
using Overtime.Desktop.Rendering;
using Overtime.Desktop.Window;
using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Bench.Window;

/// <summary>
/// What a bare raylib window with MSAA 4x does in a frame: clear the multisampled picture and present it. In a
/// canvas of its own beside the game's, so that the game's picture stays as it is.
/// </summary>
public sealed class BareWindow(GlFramebuffers gl, DebugLog log) : IDisposable
{
    public const string ChildArgument = "--bare-window";

    readonly MultisampledCanvas canvas = new(gl, log);

    public void Draw()
    {
        Raylib.BeginDrawing();
        canvas.Begin();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        MultisampledCanvas.End();
        if (canvas.Framebuffer != 0)
        {
            gl.Blit(canvas.Framebuffer, 0, new PixelArea(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
        }
        Raylib.EndDrawing();
    }

    public void Dispose() => canvas.Dispose();

    /// <summary>The child process's job: open a bare window, draw one frame, print how long that took.</summary>
    public static int FirstFrame()
    {
        if (GameWindow.MissingDisplay() is { } problem)
        {
            Console.Error.WriteLine($"bench: {problem}.");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, GameWindow.Title);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
        Console.WriteLine($"{SinceProcessStart():F1}");
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>A bare window's first frame, timed in a child process of this program.</summary>
    public static double? FirstFrameInChild()
    {
        if (Environment.ProcessPath is not { } exe)
        {
            return null;
        }
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet")
        {
            start.ArgumentList.Add(typeof(BareWindow).Assembly.Location);
        }
        start.ArgumentList.Add(ChildArgument);
        using var child = Process.Start(start);
        if (child is null)
        {
            return null;
        }
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return double.TryParse(output.Trim(), System.Globalization.CultureInfo.InvariantCulture, out var ms) ? ms : null;
    }

    public static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
