namespace Overtime.Engine;

/// <summary>The motions on their way, advanced once a frame after the routines and before the picture is drawn.</summary>
public sealed class RunningMotions
{
    readonly List<Motion> running = [];

    public int Count => running.Count;

    internal void Run(Motion motion)
    {
        if (!running.Contains(motion))
        {
            running.Add(motion);
        }
    }

    /// <summary>Moves every motion on; those that arrived, or whose node left its scene, are dropped.</summary>
    internal void Step(float deltaTime) =>
        running.RemoveAll(m => m.Node.IsRemoved || m.Node.Scene?.Host is null || !m.Step(deltaTime));
}
