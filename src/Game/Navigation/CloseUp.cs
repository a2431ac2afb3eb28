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
    public static void Enter(SceneNode mainCamera, Vector3 position, Vector3 euler, int cut, SceneNode? toLeftButton, SceneNode? toRightButton, SceneNode? toUnderButton)
    {
        if (cut is not (Viewpoints.CloseUpMain or Viewpoints.CloseUpPostClear))
        {
            throw new ArgumentOutOfRangeException(nameof(cut), cut, "A close-up is cut 99 or 100.");
        }
        if (!Viewpoints.IsCloseUp(MoveCamera.CutNum))
        {
            SavePreviousCameraStatus(mainCamera, cut);
        }
        mainCamera.Position = position;
        mainCamera.EulerAngles = euler;
        MoveCamera.CutNum = cut;
        toLeftButton?.SetActive(false);
        toRightButton?.SetActive(false);
        toUnderButton?.SetActive(true);
    }

    static void SavePreviousCameraStatus(SceneNode mainCamera, int cut)
    {
        MoveCamera.PreviousCutNum = MoveCamera.CutNum;
        if (cut == Viewpoints.CloseUpMain)
        {
            CheckObject.presentCameraPosition = mainCamera.Position;
            CheckObject.presentCameraRotation = mainCamera.Rotation;
        }
        else
        {
            CheckObjectForAddScene.presentCameraPosition = mainCamera.Position;
            CheckObjectForAddScene.presentCameraRotation = mainCamera.Rotation;
        }
    }
}
