using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Interaction;

namespace Overtime.Game.Navigation;

/// <summary>
/// Entering a close-up: the one way in for <see cref="CheckObject"/> (cut 99) and
/// <see cref="CheckObjectForAddScene"/> (cut 100). The under button's way back holds one level, so an entry
/// made while a close-up is already shown moves the camera without saving again: the way back still leads
/// to the regular viewpoint the first close-up was entered from.
/// </summary>
public static class CloseUp
{
    public static void Enter(GameState state, SceneNode mainCamera, Vector3 position, Vector3 euler, int cut, SceneNode? toLeftButton, SceneNode? toRightButton, SceneNode? toUnderButton)
    {
        if (cut is not (Viewpoints.CloseUpMain or Viewpoints.CloseUpPostClear))
        {
            throw new ArgumentOutOfRangeException(nameof(cut), cut, "A close-up is cut 99 or 100.");
        }
        if (!Viewpoints.IsCloseUp(state.CurrentViewpoint))
        {
            SavePreviousCameraStatus(state, mainCamera, cut);
        }
        mainCamera.Position = position;
        mainCamera.EulerAngles = euler;
        state.CurrentViewpoint = cut;
        toLeftButton?.SetActive(false);
        toRightButton?.SetActive(false);
        toUnderButton?.SetActive(true);
    }

    static void SavePreviousCameraStatus(GameState state, SceneNode mainCamera, int cut)
    {
        state.PreviousViewpoint = state.CurrentViewpoint;
        var back = new ReturnPose(mainCamera.Position, mainCamera.Rotation);
        if (cut == Viewpoints.CloseUpMain)
        {
            state.CloseUpReturn = back;
        }
        else
        {
            state.PatrolCloseUpReturn = back;
        }
    }
}
