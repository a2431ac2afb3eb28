using Overtime.Engine;

namespace Overtime.Game.Flow;

/// <summary>Continue can only be pressed while a game is in progress.</summary>
public sealed class TitleButtonManagement : Behaviour
{
    public SceneNode? NewGameButton;
    public SceneNode? LoadGameButton;

    public override void Start()
    {
        if (!Prefs.GetBool(SaveKeys.OnGoingGame, false) && LoadGameButton?.Get<UiButton>() is { } button)
        {
            button.Pressable = false;
        }
    }
}
