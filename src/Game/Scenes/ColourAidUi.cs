using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Scenes.Clues;
using Overtime.Game.Ui;

namespace Overtime.Game.Scenes;

/// <summary>The colour aid in a scene: the menu's switch and the applier of the clues' marks.</summary>
public static class ColourAidUi
{
    public const string ButtonName = "ColourAidButton";

    public static void Build(SceneNode menuBox, UiRect row, SceneNode world)
    {
        var marks = world.SelfAndDescendants().Where(n => n.Name == ColourAid.MarksName).ToArray();
        world.Add(new ApplyColourAid { Marks = marks });
        var button = menuBox.AddChild(ButtonName);
        var control = button.Add(new ColourAidControl { Marks = world });
        UiParts.Button(button, row, ColourAidControl.Label(false), control.Toggle, 26f);
    }
}
