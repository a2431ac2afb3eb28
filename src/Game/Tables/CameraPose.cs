using System.Numerics;
using Overtime.Engine;

namespace Overtime.Game.Tables;

/// <summary>A camera position and its rotation as Euler angles in degrees.</summary>
public readonly record struct CameraPose(Vector3 Position, Vector3 Euler)
{
    /// <summary>Sets the position first, then the rotation.</summary>
    public void ApplyTo(SceneNode camera)
    {
        camera.Position = Position;
        camera.EulerAngles = Euler;
    }

    /// <summary>The world pose the camera would take, the camera itself left as it is.</summary>
    public (Vector3 Position, Quaternion Rotation) WorldFor(SceneNode camera) => camera.WorldPoseFor(Position, Engine.Euler.ToQuaternion(Euler));
}
