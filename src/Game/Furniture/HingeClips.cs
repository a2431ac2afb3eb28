using System.Numerics;
using Overtime.Engine;

namespace Overtime.Game.Furniture;

/// <summary>Animation clips that swing a node about a hinge line, sampled finely enough to follow the arc.</summary>
public static class HingeClips
{
    public const float Seconds = 0.5f;
    const int Steps = 10;

    /// <summary>
    /// The clip from the node's pose at <paramref name="from"/> degrees to <paramref name="to"/> degrees about
    /// the hinge, angle 0 being the pose the node has now. The hinge point and axis are in the parent's space.
    /// </summary>
    public static AnimationClip Swing(SceneNode node, Vector3 hingePoint, Vector3 axis, float from, float to)
    {
        var keys = new List<PoseKey>();
        for (int i = 0; i <= Steps; i++)
        {
            float t = i / (float)Steps;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), (from + (to - from) * t) * MathF.PI / 180f);
            var position = hingePoint + Vector3.Transform(node.LocalPosition - hingePoint, turn);
            keys.Add(new PoseKey(t * Seconds, position, Euler.FromQuaternion(Quaternion.Normalize(turn * node.LocalRotation))));
        }
        return new AnimationClip(keys);
    }
}
