using System.Collections;

namespace Overtime.Engine;

/// <summary>Yield this from a timed routine to wait; yield null to wait one frame.</summary>
public sealed record WaitSeconds(float Seconds);

/// <summary>Timed routines (coroutines), resumed once per frame after the per-frame steps.</summary>
public sealed class RoutineRunner(FrameTime time)
{
    sealed class Routine(IEnumerator body, Behaviour? owner)
    {
        public IEnumerator Body { get; } = body;
        public Behaviour? Owner { get; } = owner;
        public double WakeAt { get; set; }
        public bool Done { get; set; }
    }

    readonly List<Routine> routines = [];

    public int Count => routines.Count;

    /// <summary>Starts a routine; its first step runs at once, like a call.</summary>
    public void Start(IEnumerator body, Behaviour? owner = null)
    {
        var r = new Routine(body, owner);
        routines.Add(r);
        Step(r);
    }

    public void StopOwnedBy(SceneNode node)
    {
        foreach (var r in routines)
        {
            if (r.Owner is { } o && (o.Node == node || o.Node.IsRemoved))
            {
                r.Done = true;
            }
        }
    }

    public void StopAll(Func<Behaviour, bool> ownerMatches)
    {
        foreach (var r in routines)
        {
            if (r.Owner is { } o && ownerMatches(o))
            {
                r.Done = true;
            }
        }
    }

    internal void Resume()
    {
        foreach (var r in routines.ToArray())
        {
            if (!r.Done && time.Elapsed >= r.WakeAt)
            {
                Step(r);
            }
        }
        routines.RemoveAll(r => r.Done);
    }

    void Step(Routine r)
    {
        if (r.Owner is { } o && o.Node.IsRemoved)
        {
            r.Done = true;
            return;
        }
        if (!r.Body.MoveNext())
        {
            r.Done = true;
            return;
        }
        r.WakeAt = r.Body.Current is WaitSeconds w ? time.Elapsed + w.Seconds : time.Elapsed;
    }
}
