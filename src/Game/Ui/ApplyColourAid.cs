using Overtime.Engine;

namespace Overtime.Game.Ui;

/// <summary>Shows the clues' colour marks while the player's colour aid is on; again whenever it changes.</summary>
public sealed class ApplyColourAid : Behaviour
{
    public SceneNode[] Marks = [];

    public override void Start() => Apply();

    public void Apply()
    {
        foreach (var mark in Marks)
        {
            mark.SetActive(Host.Settings.ColourAid);
        }
    }
}
