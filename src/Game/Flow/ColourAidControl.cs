using Overtime.Engine;
using Overtime.Game.Ui;

namespace Overtime.Game.Flow;

/// <summary>The menu's colour aid switch: each press turns it on or off, saves it and shows or hides the marks at once.</summary>
public sealed class ColourAidControl : SettingButton
{
    public const string Prefix = "色の見分けを補助：";

    /// <summary>Carries the scene's <see cref="ApplyColourAid"/>.</summary>
    public SceneNode? Marks;

    public void Toggle() => Change();

    public static string Label(bool on) => Prefix + (on ? "オン" : "オフ");

    protected override void Advance(PlayerSettings settings) => settings.ColourAid = !settings.ColourAid;

    protected override void Apply() => Marks?.Get<ApplyColourAid>()?.Apply();

    protected override string CurrentLabel(PlayerSettings settings) => Label(settings.ColourAid);
}
