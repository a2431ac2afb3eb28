using Overtime.Engine;
using Overtime.Game.Ui;

namespace Overtime.Game.Flow;

/// <summary>The menu's text size button: each press moves to the next size, saves it and applies it at once.</summary>
public sealed class TextSizeControl : SettingButton
{
    /// <summary>Carries the scene's <see cref="ApplyTextSize"/>.</summary>
    public SceneNode? Texts;

    public void ChangeTextSize() => Change();

    protected override void Advance(PlayerSettings settings) => settings.TextSize = TextSizes.Next(settings.TextSize);

    protected override void Apply() => Texts?.Get<ApplyTextSize>()?.Apply();

    protected override string CurrentLabel(PlayerSettings settings) => TextSizes.MenuPrefix + TextSizes.Label(settings.TextSize);
}
