using System.Numerics;
using Overtime.Engine;

namespace Overtime.Game.Interaction;

/// <summary>What a tap on an object of the post-clear scene does.</summary>
public sealed class CheckObjectForAddScene : Behaviour
{
    public static Vector3 presentCameraPosition;
    public static Quaternion presentCameraRotation = Quaternion.Identity;
}
