using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Ui;

namespace Overtime.Game.Scenes;

/// <summary>The text speed setting in a scene: the menu's button and the message panel's applier.</summary>
public static class TextSpeedUi
{
    public const string ButtonName = "TextSpeedButton";

    public static void Build(SceneNode menuBox, UiRect row, SceneNode messagePanel)
    {
        messagePanel.Add(new ApplyTextSpeed());
        var button = menuBox.AddChild(ButtonName);
        var control = button.Add(new TextSpeedControl { MessagePanel = messagePanel });
        UiParts.Button(button, row, TextSpeeds.MenuPrefix + TextSpeeds.Label(TextSpeed.Normal), control.ChangeTextSpeed, 26f);
    }
}
