using Overtime.Engine;

namespace Overtime.Game.Flow;

/// <summary>A menu button for one player setting: each press moves it on, saves it, applies it at once and relabels the button.</summary>
public abstract class SettingButton : Behaviour
{
    public override void Start() => Relabel();

    /// <summary>Moves the setting to its next value.</summary>
    protected abstract void Advance(PlayerSettings settings);

    /// <summary>Shows the new value wherever the scene draws it.</summary>
    protected abstract void Apply();

    /// <summary>The button's text for the setting as it is now.</summary>
    protected abstract string CurrentLabel(PlayerSettings settings);

    protected void Change()
    {
        var settings = Host.Settings;
        Advance(settings);
        settings.Save();
        Apply();
        Relabel();
    }

    void Relabel()
    {
        if (Node.GetInChildren<TextLabel>() is { } label)
        {
            label.Text = CurrentLabel(Host.Settings);
        }
    }
}
