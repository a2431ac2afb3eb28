namespace Overtime.Engine;

/// <summary>The motions on their way, advanced once a frame after the routines and before the picture is drawn.</summary>
public sealed class RunningMotions
{
    readonly List<Motion> running = [];

    public int Count => running.Count;

    /// <summary>Whether something in the 3D view is still on its way: its next frame will change again.</summary>
    public bool MoveView => running.Exists(m => !m.Node.IsRemoved && m.Node.Layer == VisualLayer.Scene);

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
