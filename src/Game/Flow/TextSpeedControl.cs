using Overtime.Engine;
using Overtime.Game.Ui;

namespace Overtime.Game.Flow;

/// <summary>The menu's text speed button: each press moves to the next speed, saves it and applies it at once.</summary>
public sealed class TextSpeedControl : Behaviour
{
    /// <summary>Carries the <see cref="ApplyTextSpeed"/> of the scene's message panel.</summary>
    public SceneNode? MessagePanel;

    public override void Start() => Relabel();

    public void ChangeTextSpeed()
    {
        var settings = Host.Settings;
        settings.TextSpeed = TextSpeeds.Next(settings.TextSpeed);
        settings.Save();
        MessagePanel?.Get<ApplyTextSpeed>()?.Apply();
        Relabel();
    }

    void Relabel()
    {
        if (Node.GetInChildren<TextLabel>() is { } label)
        {
            label.Text = TextSpeeds.MenuPrefix + TextSpeeds.Label(Host.Settings.TextSpeed);
        }
    }
}
