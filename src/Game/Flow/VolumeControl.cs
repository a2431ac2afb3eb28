using Overtime.Engine;

namespace Overtime.Game.Flow;

/// <summary>The menu's sound switch. The switch is not saved: it is on again after every start.</summary>
public sealed class VolumeControl : Behaviour
{
    public const string OnText = "SE ON";
    public const string OffText = "SE OFF";

    public static bool isVolumeOn;

    TextLabel? VolumeText;

    // The flag outlives the scene but the label is the scene's own: it must say what the flag says
    // from the start, or a switch turned off in an earlier scene would read "SE ON".
    public override void Start() => Relabel();

    public void VolumeChange()
    {
        isVolumeOn = !isVolumeOn;
        Relabel();
    }

    void Relabel()
    {
        VolumeText = Node.GetInChildren<TextLabel>();
        if (VolumeText is not null)
        {
            VolumeText.Text = isVolumeOn ? OnText : OffText;
        }
    }
}
