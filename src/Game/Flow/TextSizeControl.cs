using Overtime.Engine;
using Overtime.Game.Ui;

namespace Overtime.Game.Flow;

/// <summary>The menu's text size button: each press moves to the next size, saves it and applies it at once.</summary>
public sealed class TextSizeControl : Behaviour
{
    /// <summary>Carries the scene's <see cref="ApplyTextSize"/>.</summary>
    public SceneNode? Texts;

    public override void Start() => Relabel();

    public void ChangeTextSize()
    {
        var settings = Host.Settings;
        settings.TextSize = TextSizes.Next(settings.TextSize);
        settings.Save();
        Texts?.Get<ApplyTextSize>()?.Apply();
        Relabel();
    }

    void Relabel()
    {
        if (Node.GetInChildren<TextLabel>() is { } label)
        {
            label.Text = TextSizes.MenuPrefix + TextSizes.Label(Host.Settings.TextSize);
        }
    }
}
