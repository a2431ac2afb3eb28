using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Ui;

namespace Overtime.Game.Scenes;

/// <summary>The text size setting in a scene: the menu's button and what it applies to.</summary>
public static class TextSizeUi
{
    public const string ButtonName = "TextSizeButton";

    /// <param name="scopes">The layers whose texts grow: the panels, the message panel and the menus.</param>
    public static void Build(SceneNode menuBox, UiRect row, SceneNode holder, params SceneNode[] scopes)
    {
        holder.Add(new ApplyTextSize { Scopes = scopes });
        var button = menuBox.AddChild(ButtonName);
        var control = button.Add(new TextSizeControl { Texts = holder });
        UiParts.Button(button, row, TextSizes.MenuPrefix + TextSizes.Label(TextSize.Standard), control.ChangeTextSize, 26f);
    }
}
