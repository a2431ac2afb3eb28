/*
 * Plays one keyframe clip at a time onto the local pose of the animator's own node. Play picks a
 * registered state, rewinds and poses the node at once; Update then advances the time, and Apply
 * blends the two keys around it. When the clip ends, the node keeps its last pose and CurrentState
 * keeps its name.
 */
using System.Numerics;

namespace Overtime.Engine;

/// <summary>A key of a clip: the node's local pose at a time; a null part is left as it is.</summary>
public readonly record struct PoseKey(float Time, Vector3? Position = null, Vector3? Euler = null);

/// <summary>Keyframes of local position and rotation, played once.</summary>
public sealed record AnimationClip(IReadOnlyList<PoseKey> Keys)
{
    public float Duration => Keys.Count == 0 ? 0f : Keys[^1].Time;
}

/// <summary>Plays named states (clips) on its own node.</summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, AnimationClip> states = [];
    AnimationClip? playing;
    float time;

    public string? CurrentState { get; private set; }

    public Animator AddState(string name, AnimationClip clip)
    {
        states[name] = clip;
        return this;
    }

    public bool Play(string state)
    {
        if (!states.TryGetValue(state, out var clip))
        {
            return false;
        }
        playing = clip;
        CurrentState = state;
        time = 0f;
        Apply();
        return true;
    }

    public override void Update()
    {
        if (playing is null)
        {
            return;
        }
        time += Time.DeltaTime;
        Apply();
        if (time >= playing.Duration)
        {
            playing = null;
        }
    }

    void Apply()
    {
        var keys = playing!.Keys;
        if (keys.Count == 0)
        {
            return;
        }
        // Finds the first key not earlier than the time, so keys must be in ascending time order.
        // With keys at 0, 1 and 2 and time 1.5, next is 2 and the blend is 0.5.
        int next = 0;
        while (next < keys.Count && keys[next].Time < time)
        {
            next++;
        }
        var a = keys[Math.Max(0, next - 1)];
        var b = keys[Math.Min(keys.Count - 1, next)];
        float span = b.Time - a.Time;
        // Past the last key both ends are that key, so the zero span gives 1 and avoids dividing
        // by zero.
        float f = span <= 0f ? 1f : Math.Clamp((time - a.Time) / span, 0f, 1f);
        if (a.Position is { } pa && b.Position is { } pb)
        {
            Node.LocalPosition = Vector3.Lerp(pa, pb, f);
        }
        if (a.Euler is { } ea && b.Euler is { } eb)
        {
            Node.LocalRotation = Quaternion.Slerp(Euler.ToQuaternion(ea), Euler.ToQuaternion(eb), f);
        }
    }
}
