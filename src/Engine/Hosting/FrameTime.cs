namespace Overtime.Engine;

/// <summary>Time as the current frame sees it.</summary>
public sealed class FrameTime
{
    public float DeltaTime { get; internal set; }
    public double Elapsed { get; internal set; }
    public long FrameCount { get; internal set; }

    /// <summary>Frames per second the game asks the platform for; it stays in force across scenes.</summary>
    public int TargetFrameRate { get; set; } = 60;
}

/// <summary>The size of the window and the part of it that is safe to draw on, in pixels.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = (int)ReferenceCanvas.Width;
    public int Height { get; set; } = (int)ReferenceCanvas.Height;

    /// <summary>Its y is the height of the unsafe strip at the bottom edge.</summary>
    public Rect SafeArea { get; set; } = new(0, 0, ReferenceCanvas.Width, ReferenceCanvas.Height);
}
