using Overtime.Engine;

namespace Overtime.Game.Flow;

/// <summary>The menu's sound switch. The switch is not saved: it is on again after every start.</summary>
public sealed class VolumeControl : Behaviour
{
    public static bool isVolumeOn;
}
