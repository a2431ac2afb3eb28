using Overtime.Engine;

namespace Overtime.Game.Navigation;

/// <summary>Arriving at a regular viewpoint, by a button, a door, the ladder or a scene's start: its buttons, the camera's pose, its number.</summary>
public static class ViewpointArrival
{
    public static void Arrive(GameState state, Viewpoint to, SceneNode? camera, NavigationButtons buttons, bool tutorial) =>
        Arrive(state, to, to.Pose, camera, buttons, tutorial);

    /// <summary>Arrives in the given pose, which a move may have instead of the viewpoint's own.</summary>
    public static void Arrive(GameState state, Viewpoint to, CameraPose pose, SceneNode? camera, NavigationButtons buttons, bool tutorial)
    {
        buttons.Show(to.Buttons, tutorial);
        if (camera is not null)
        {
            pose.ApplyTo(camera);
        }
        state.CurrentViewpoint = to.Number;
    }
}
