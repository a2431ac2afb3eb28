using Overtime.Engine;
using Overtime.Game.Ui;

namespace Overtime.Game.Flow;

/// <summary>The menu's colour aid switch: each press turns it on or off, saves it and shows or hides the marks at once.</summary>
public sealed class ColourAidControl : Behaviour
{
    public const string Prefix = "色の見分けを補助: ";

    /// <summary>Carries the scene's <see cref="ApplyColourAid"/>.</summary>
    public SceneNode? Marks;

    public override void Start() => Relabel();

    public void Toggle()
    {
        var settings = Host.Settings;
        settings.ColourAid = !settings.ColourAid;
        settings.Save();
        Marks?.Get<ApplyColourAid>()?.Apply();
        Relabel();
    }

    public static string Label(bool on) => Prefix + (on ? "オン" : "オフ");

    void Relabel()
    {
        if (Node.GetInChildren<TextLabel>() is { } label)
        {
            label.Text = Label(Host.Settings.ColourAid);
        }
    }
}
