using Overtime.Engine;
using Overtime.Game.Tables;

namespace Overtime.Game.Flow;

/// <summary>Continue can only be pressed while a game is in progress.</summary>
public sealed class ContinueButtonGate : Behaviour
{
    public SceneNode? ContinueButton;

    public override void Start()
    {
        if (!Prefs.GetBool(SaveKeys.OnGoingGame, false) && ContinueButton?.Get<UiButton>() is { } button)
        {
            button.Pressable = false;
        }
    }
}
