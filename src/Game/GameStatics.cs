using System.Numerics;
using Overtime.Game.Flow;
using Overtime.Game.Interaction;
using Overtime.Game.Navigation;
using Overtime.Game.Puzzles;
using Overtime.Game.Ui;

namespace Overtime.Game;

/// <summary>The process-wide statics the rules name, put back as a fresh process has them (tests start here).</summary>
public static class GameStatics
{
    public static void Reset()
    {
        MoveCamera.CutNum = 0;
        MoveCamera.PreviousCutNum = 0;
        CheckObject.presentCameraPosition = Vector3.Zero;
        CheckObject.presentCameraRotation = Quaternion.Identity;
        CheckObject.isObjectModified = false;
        CheckObject.isDrawerModified = false;
        CheckObjectForAddScene.presentCameraPosition = Vector3.Zero;
        CheckObjectForAddScene.presentCameraRotation = Quaternion.Identity;
        ShowTextMessage.isMessageDrawing = false;
        VolumeControl.isVolumeOn = false;
        PlaySE.instance = null;
        JudgeKinkoKeyNumber.ClearEntry();
        StoreProblemNotice.Reset();
    }

    /// <summary>
    /// What the statics say about objects of the scene that was left: a game scene is built with its fridge
    /// and drawer shut and its safe's display empty, so the flags must say so too, or the fridge would stay
    /// "open" for good after leaving from its close-up.
    /// </summary>
    public static void ForgetLeftScene()
    {
        CheckObject.isObjectModified = false;
        CheckObject.isDrawerModified = false;
        JudgeKinkoKeyNumber.ClearEntry();
    }
}
