using Overtime.Engine;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Navigation;

/// <summary>The game scene's start: the desks' viewpoint at its pose, and the tutorial's opening message while it runs.</summary>
public sealed class GameSceneStart : Behaviour
{
    public const string OpeningMessage = "ようやく残業が終わった……。<>カードキーを使って退館しよう。";

    public override IEnumerable<Type> Uses => [typeof(Hud), typeof(MessageTypewriter)];

    // At load, before any step of the new scene can read them.
    public override void Awake() => Host.GameState.ForgetLeftScene();

    public override void Start()
    {
        Time.TargetFrameRate = 30;
        Host.GameState.CurrentViewpoint = Viewpoint.Desks;
        if (Host.MainCamera is { } camera)
        {
            Viewpoint.Desks.Pose.ApplyTo(camera);
        }
        if (!Prefs.IsOn(SaveKeys.IsTutorial))
        {
            return;
        }
        Service<Hud>().Hide(HudParts.Buttons | HudParts.Strip);
        Service<MessageTypewriter>()?.Show(OpeningMessage);
    }
}
