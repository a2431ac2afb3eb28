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
            ExpectNext(camera, to);
        }
        state.CurrentViewpoint = to;
    }

    /// <summary>Tells the host where the camera can go from here, so that the window can draw those views ahead.</summary>
    public static void ExpectNext(SceneNode camera, Viewpoint from)
    {
        if (camera.Scene?.Host is not { } host)
        {
            return;
        }
        host.NextCameraPoses.Clear();
        foreach (var button in (ReadOnlySpan<NavButton>)[NavButton.Left, NavButton.Right, NavButton.Under])
        {
            if (from.MoveBy(button) is { } move)
            {
                host.NextCameraPoses.Add(camera.WorldPoseFor(move.Pose.Position, Euler.ToQuaternion(move.Pose.Euler)));
            }
        }
    }
}
