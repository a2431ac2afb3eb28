using Overtime.Engine;

namespace Overtime.Game.Navigation;

/// <summary>The navigation buttons' moves between viewpoints, and which buttons each viewpoint shows.</summary>
public sealed class MoveCamera : Behaviour
{
    public static int CutNum;
    public static int PreviousCutNum;

    public void ToButtonStatus()
    {
    }

    public void moveCameraForTap()
    {
    }
}
