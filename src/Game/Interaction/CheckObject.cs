using System.Numerics;
using Overtime.Engine;

namespace Overtime.Game.Interaction;

/// <summary>What a tap on an examinable object of the main scene does.</summary>
public sealed class CheckObject : Behaviour
{
    public static Vector3 presentCameraPosition;
    public static Quaternion presentCameraRotation = Quaternion.Identity;
    public static bool isObjectModified;
    public static bool isDrawerModified;
}
