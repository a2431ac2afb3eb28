using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Items;
using Overtime.Game.Navigation;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Interaction;

/// <summary>What a tap on an object of the post-clear scene does.</summary>
public sealed class PostClearObject : Behaviour
{
    public const string Opening = "ふう、もう19時か。\n軽く見回りして帰るとするかな。";

    public override IEnumerable<Type> Uses => [typeof(Hud), typeof(MessageTypewriter)];

    MessageTypewriter? messages;

    /// <summary>Every instance opens the scene the same way, so it opens once in this state.</summary>
    public override void Start()
    {
        Time.TargetFrameRate = 30;
        ViewpointArrival.Arrive(Host.GameState, Viewpoint.PresidentsOffice, Host.MainCamera, Service<Hud>(), tutorial: false);
        messages = Service<MessageTypewriter>();
        messages?.Show(Opening);
    }

    public override void OnTap()
    {
        string name = Node.Name;
        string held = Prefs.GetString(SaveKeys.HoldingItem);
        messages = Service<MessageTypewriter>();
        if (Host.GameState.MessageShowing)
        {
            return;
        }
        TapTable.Apply(PostClearRows.Table, name, new PostClearTap(this, Host, held));
    }

    /// <summary>Asked with every item the player could hold (<see cref="Holdings"/>), not only the one held.</summary>
    public override bool WouldAnswerTap =>
        !Host.GameState.MessageShowing
        && Holdings.AnyAnswers(Prefs, held =>
            TapTable.FirstHolding(PostClearRows.Table, Node.Name, new PostClearTap(this, Host, held)) is { Answers: true });

    /// <summary>The close-up a tap with the item held now would enter.</summary>
    public override (Vector3 Position, Quaternion Rotation)? CameraPoseAhead =>
        TapTable.PoseAhead(PostClearRows.Table, Node.Name, new PostClearTap(this, Host, Prefs.GetString(SaveKeys.HoldingItem)), Host);

    internal void EnterCloseUp(CameraPose pose)
    {
        if (Host.MainCamera is { } camera)
        {
            CloseUp.Enter(Host.GameState, camera, pose, Viewpoint.PostClearCloseUp, Service<Hud>());
        }
    }

    internal void Say(string message) => messages?.Show(message);

    internal void Play(SoundEffect effect) => Host.GameState.SoundPlayer?.Play(effect);
}
