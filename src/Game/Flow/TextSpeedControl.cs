using Overtime.Engine;
using Overtime.Game.Ui;

namespace Overtime.Game.Flow;

/// <summary>The menu's text speed button: each press moves to the next speed, saves it and applies it at once.</summary>
public sealed class TextSpeedControl : SettingButton
{
    /// <summary>Carries the <see cref="ApplyTextSpeed"/> of the scene's message panel.</summary>
    public SceneNode? MessagePanel;

    public void ChangeTextSpeed() => Change();

    protected override void Advance(PlayerSettings settings) => settings.TextSpeed = TextSpeeds.Next(settings.TextSpeed);

    protected override void Apply() => MessagePanel?.Get<ApplyTextSpeed>()?.Apply();

    protected override string CurrentLabel(PlayerSettings settings) => TextSpeeds.MenuPrefix + TextSpeeds.Label(settings.TextSpeed);
}
