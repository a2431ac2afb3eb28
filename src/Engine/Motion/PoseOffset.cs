using System.Numerics;

namespace Overtime.Engine;

/// <summary>
/// A change of a node's drawn pose in its own space: turned by Euler angles about a pivot, scaled about the pivot,
/// then moved. Amount 0 is no change, 1 the whole offset.
/// </summary>
public readonly record struct PoseOffset(Vector3 Move = default, Vector3 Turn = default, Vector3 Pivot = default, float Scale = 1f)
{
    public Matrix4x4 Matrix(float amount)
    {
        var turn = Quaternion.Slerp(Quaternion.Identity, Euler.ToQuaternion(Turn), amount);
        float scale = 1f + (Scale - 1f) * amount;
        return Matrix4x4.CreateTranslation(-Pivot)
            * Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(turn)
            * Matrix4x4.CreateTranslation(Pivot + Move * amount);
    }
}
