using Overtime.Engine;

namespace Overtime.Game.Flow;

/// <summary>The menu's sound switch, kept in the player's settings like the others.</summary>
public sealed class SoundSwitch : Behaviour
{
    public const string OnText = "SE ON";
    public const string OffText = "SE OFF";

    // The switch outlives the scene but the label is the scene's own: it must say what the switch says
    // from the start, or a switch turned off in an earlier scene would read "SE ON".
    public override void Start() => Relabel();

    public void Toggle()
    {
        Host.GameState.SoundOn = !Host.GameState.SoundOn;
        Host.Settings.SoundOn = Host.GameState.SoundOn;
        Host.Settings.Save();
        Relabel();
    }

    void Relabel()
    {
        if (Node.GetInChildren<TextLabel>() is { } label)
        {
            label.Text = Host.GameState.SoundOn ? OnText : OffText;
        }
    }
}
