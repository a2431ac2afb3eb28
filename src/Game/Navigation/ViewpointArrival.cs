using Overtime.Engine;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Navigation;

/// <summary>Arriving at a regular viewpoint, by a button, a door, the ladder or a scene's start: its buttons, the camera's pose, its number.</summary>
public static class ViewpointArrival
{
    public static void Arrive(GameState state, Viewpoint to, SceneNode? camera, Hud hud, bool tutorial) =>
        Arrive(state, to, to.Pose, camera, hud, tutorial);

    /// <summary>Arrives in the given pose, which a move may have instead of the viewpoint's own.</summary>
    public static void Arrive(GameState state, Viewpoint to, CameraPose pose, SceneNode? camera, Hud hud, bool tutorial)
    {
        hud.Show(to.Buttons, tutorial);
        if (camera is not null)
        {
            pose.ApplyTo(camera);
        }
        state.CurrentViewpoint = to;
    }
}
