using Overtime.Engine;

namespace Overtime.Game.Ui;

/// <summary>Gives the message panel on this node the player's text speed when the scene starts, and again when it changes.</summary>
public sealed class ApplyTextSpeed : Behaviour
{
    public override void Start() => Apply();

    public void Apply()
    {
        if (Node.Get<MessageTypewriter>() is { } panel)
        {
            panel.SecondsPerCharacter = TextSpeeds.Seconds(Host.Settings.TextSpeed);
        }
    }
}
