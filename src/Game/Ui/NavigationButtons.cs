using Overtime.Engine;
using Overtime.Game.Tables;

namespace Overtime.Game.Ui;

/// <summary>A scene's left, right and under buttons, any of which a fixture may leave out.</summary>
public readonly record struct NavigationButtons(SceneNode? Left, SceneNode? Right, SceneNode? Under)
{
    public void Show(ButtonSet set, bool tutorial)
    {
        Left?.SetActive(ButtonSet.IsShown(set.Left, tutorial));
        Right?.SetActive(ButtonSet.IsShown(set.Right, tutorial));
        Under?.SetActive(ButtonSet.IsShown(set.Under, tutorial));
    }
}
