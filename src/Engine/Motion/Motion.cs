using System.Numerics;

namespace Overtime.Engine;

/// <summary>
/// How a node's picture follows a change made during play: a new pose eases in, a node shown comes in from an
/// offset, a node hidden goes out to one. The node itself (what the rules, picking and the saves see) takes the new
/// state at once; only what is drawn lags, for a fraction of a second. Changes in a scene's first frame (restoring
/// saved progress) are drawn as they are.
/// </summary>
public sealed class Motion : Component
{
    readonly PoseOffset? appear, vanish;
    readonly bool easesPoses;
    readonly Func<float, float> ease;
    Kind kind;
    float elapsed;
    Vector3 fromPosition, fromScale;
    Quaternion fromRotation;
    PoseOffset offset;
    float fromAmount, toAmount;

    enum Kind
    {
        None,
        Pose,
        Offset,
    }

    /// <param name="duration">Seconds a change takes on screen.</param>
    /// <param name="appear">Where the node comes in from when shown; none: it appears at once.</param>
    /// <param name="vanish">Where the node goes out to when hidden; none: it goes at once.</param>
    /// <param name="poses">Whether a new pose eases in rather than jumps.</param>
    /// <param name="ease">The curve of the progress; <see cref="Easing.InOut"/> by default.</param>
    public Motion(float duration, PoseOffset? appear = null, PoseOffset? vanish = null, bool poses = true, Func<float, float>? ease = null)
    {
        Duration = duration;
        this.appear = appear;
        this.vanish = vanish;
        easesPoses = poses;
        this.ease = ease ?? Easing.InOut;
    }

    public float Duration { get; }

    public bool IsRunning => kind != Kind.None;

    /// <summary>Hidden already, but still drawn on its way out.</summary>
    internal bool IsLeaving => kind == Kind.Offset && !Node.ActiveSelf;

    bool Armed => Node.Scene is { Settled: true, Host: not null } && Duration > 0f;

    float Progress => ease(Math.Clamp(elapsed / Duration, 0f, 1f));

    float Amount => fromAmount + (toAmount - fromAmount) * Progress;

    /// <summary>Called by the node just before its local pose changes.</summary>
    internal void PoseChanging()
    {
        if (!easesPoses || kind == Kind.Offset || !Armed)
        {
            return;
        }
        var (position, rotation, scale) = DrawnPose();
        (fromPosition, fromRotation, fromScale) = (position, rotation, scale);
        Begin(Kind.Pose);
    }

    /// <summary>Called by the node just before it is shown or hidden.</summary>
    internal void ActiveChanging(bool active)
    {
        float current = kind == Kind.Offset ? Amount : active ? 1f : 0f;
        if (Armed && (active ? appear : vanish) is { } next)
        {
            offset = next;
            (fromAmount, toAmount) = (current, active ? 0f : 1f);
            Begin(Kind.Offset);
        }
        else if (kind == Kind.Offset)
        {
            Stop();
        }
    }

    /// <summary>The local transform to draw the node with.</summary>
    internal Matrix4x4 DrawnLocalMatrix()
    {
        switch (kind)
        {
            case Kind.Pose:
                var (position, rotation, scale) = DrawnPose();
                return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
            case Kind.Offset:
                return offset.Matrix(Amount) * Node.LocalMatrix;
            default:
                return Node.LocalMatrix;
        }
    }

    /// <summary>Advances the motion; false once it has arrived.</summary>
    internal bool Step(float deltaTime)
    {
        if (kind == Kind.None)
        {
            return false;
        }
        elapsed += deltaTime;
        Node.MarkChanged();
        if (elapsed >= Duration)
        {
            kind = Kind.None;
        }
        return kind != Kind.None;
    }

    (Vector3, Quaternion, Vector3) DrawnPose()
    {
        var node = Node;
        if (kind != Kind.Pose)
        {
            return (node.LocalPosition, node.LocalRotation, node.LocalScale);
        }
        float f = Progress;
        return (Vector3.Lerp(fromPosition, node.LocalPosition, f), Quaternion.Slerp(fromRotation, node.LocalRotation, f), Vector3.Lerp(fromScale, node.LocalScale, f));
    }

    void Begin(Kind next)
    {
        kind = next;
        elapsed = 0f;
        Node.Scene!.Host!.Motions.Run(this);
    }

    void Stop()
    {
        kind = Kind.None;
        Node.MarkChanged();
    }
}
