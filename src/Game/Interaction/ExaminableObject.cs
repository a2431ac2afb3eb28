using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Items;
using Overtime.Game.Navigation;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Interaction;

/// <summary>What a tap on an examinable object of the main scene does.</summary>
public sealed class ExaminableObject : Behaviour
{

    public override IEnumerable<Type> Uses => [typeof(Hud), typeof(MessageTypewriter), typeof(InventoryStrip), typeof(RoomRestorer)];

    /// <summary>
    /// These three are looked up again at each tap. Until the first one they are null, and Say does
    /// nothing.
    /// </summary>
    InventoryStrip? strip;
    MessageTypewriter? messages;
    RoomRestorer? restorer;

    /// <summary>The card reader's close-up was seen once in this scene; the tutorial answers only after that.</summary>
    internal bool CardReaderSeen { get; set; }

    public override void OnTap()
    {
        bool tutorial = Prefs.IsOn(SaveKeys.IsTutorial);
        string name = Node.Name;
        string held = Prefs.GetString(SaveKeys.HoldingItem);
        messages = Service<MessageTypewriter>();
        strip = Service<InventoryStrip>();
        restorer = Service<RoomRestorer>();
        bool drawing = Host.GameState.MessageShowing;

        var row = drawing ? null : TapTable.Apply(Rows(tutorial), name, new ObjectTap(this, Host, held));
        if (row?.Kind == TapKind.Ignored)
        {
            return;
        }
        strip?.Refresh();
        restorer?.Restore();
    }

    /// <summary>Asked with every item the player could hold (<see cref="Holdings"/>), not only the one held.</summary>
    public override bool WouldAnswerTap =>
        !Host.GameState.MessageShowing
        && Holdings.AnyAnswers(Prefs, held =>
            TapTable.FirstHolding(Rows(Prefs.IsOn(SaveKeys.IsTutorial)), Node.Name, new ObjectTap(this, Host, held)) is { Answers: true });

    /// <summary>From a room's viewpoint, outside the tutorial, a part leads where its whole does (<see cref="ExaminableRows.Wholes"/>).</summary>
    public override SceneNode? Whole =>
        !Host.GameState.InCloseUp && !Prefs.IsOn(SaveKeys.IsTutorial) && ExaminableRows.Wholes.TryGetValue(Node.Name, out var whole)
            ? Find(whole)
            : null;

    /// <summary>The close-up a tap with the item held now would enter.</summary>
    public override (Vector3 Position, Quaternion Rotation)? CameraPoseAhead =>
        TapTable.PoseAhead(Rows(Prefs.IsOn(SaveKeys.IsTutorial)), Node.Name, new ObjectTap(this, Host, Prefs.GetString(SaveKeys.HoldingItem)), Host);

    static IReadOnlyDictionary<string, TapRow<ObjectTap>[]> Rows(bool tutorial) => tutorial ? ExaminableRows.Tutorial : ExaminableRows.Regular;

    /// <summary>The shared entry keeps the way back to a regular viewpoint when a close-up opens inside another.</summary>
    internal void EnterCloseUp(CameraPose pose)
    {
        if (Host.MainCamera is { } camera)
        {
            CloseUp.Enter(Host.GameState, camera, pose, Viewpoint.CloseUp, Service<Hud>());
        }
    }

    /// <summary>A change of room, not a close-up: nothing is saved for the way back.</summary>
    internal void ArriveAt(Viewpoint viewpoint) => ViewpointArrival.Arrive(Host.GameState, viewpoint, Host.MainCamera, Service<Hud>(), tutorial: false);

    internal void Say(string message) => messages?.Show(message);

    internal void Play(SoundEffect effect) => Host.GameState.SoundPlayer?.Play(effect);
}
