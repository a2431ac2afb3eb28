using Overtime.Engine;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Navigation;

/// <summary>
/// Entering a close-up: the one way in for the object handlers of the main scene (<see cref="Viewpoint.CloseUp"/>)
/// and of the post-clear scene (<see cref="Viewpoint.PostClearCloseUp"/>). The under button's way back
/// holds one level, so an entry made while a close-up is already shown moves the camera without saving again:
/// the way back still leads to the regular viewpoint the first close-up was entered from.
/// </summary>
public static class CloseUp
{
    public static void Enter(GameState state, SceneNode mainCamera, CameraPose pose, Viewpoint closeUp, Hud hud)
    {
        if (!closeUp.IsCloseUp)
        {
            throw new ArgumentOutOfRangeException(nameof(closeUp), closeUp, "Not a close-up.");
        }
        if (!state.InCloseUp)
        {
            state.RememberWayBack(closeUp, new ReturnPose(mainCamera.Position, mainCamera.Rotation));
        }
        pose.ApplyTo(mainCamera);
        state.CurrentViewpoint = closeUp;
        hud.Show(closeUp.Buttons, tutorial: false);
    }
}
