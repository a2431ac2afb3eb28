using System.Numerics;

namespace Overtime.Engine;

/// <summary>Where the main camera can stand after one more press: what each thing a click reaches here and now says a press on it would do.</summary>
public static class CameraPosesAhead
{
    /// <summary>The buttons' poses first (the turns, the way back), then the close-ups of the view's things, in reading order, each once.</summary>
    public static List<(Vector3 Position, Quaternion Rotation)> Collect(GameHost host) =>
        [.. FocusTargets.Collect(host)
            .OrderBy(target => target.Node.Get<UiButton>() is null)
            .SelectMany(target => target.Node.GetAll<Behaviour>())
            .Select(behaviour => behaviour.CameraPoseAhead)
            .OfType<(Vector3, Quaternion)>()
            .Distinct()];
}
