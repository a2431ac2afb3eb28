using Overtime.Engine;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Items;

/// <summary>Picks up the item lying on this object, or trades a held tool for it, when tapped from the right viewpoint.</summary>
public sealed class ItemPickup : Behaviour
{
    public override IEnumerable<Type> Uses => [typeof(MessageTypewriter), typeof(InventoryStrip)];

    /// <summary>
    /// Refreshing the strip alone shows nothing: only a pickup or a trade, with any item the player could hold, answers;
    /// from the room, where the item is part of what it lies on, whatever that answers.
    /// </summary>
    public override bool WouldAnswerTap =>
        Holdings.AnyAnswers(Prefs, held => Rule(held) is { Action: not PickupAction.RefreshOnly }) || (Whole is { } whole && Clickable.ReactsToTap(whole));

    /// <summary>From a room's viewpoint, outside the tutorial, the thing the item lies on or in (<see cref="ItemSpot.On"/>).</summary>
    public override SceneNode? Whole =>
        !Host.GameState.InCloseUp && !Prefs.IsOn(SaveKeys.IsTutorial) && ItemCatalogue.All.FirstOrDefault(i => i.LiesAt?.Node == Node.Name)?.LiesAt?.On is { } on
            ? Find(on)
            : null;

    PickupRule? Rule() => Rule(Prefs.GetString(SaveKeys.HoldingItem));

    PickupRule? Rule(string held) => Prefs.IsOn(SaveKeys.IsTutorial)
        ? null
        : PickupRules.FirstMatch(Node.Name, Host.GameState.CurrentViewpoint, new PickupContext(held, item => item.IsCarried(Prefs.IsOn)));

    public override void OnTap()
    {
        if (Rule() is not { } rule)
        {
            // A click from the room on the key on the shelf is a click on the shelf.
            foreach (var behaviour in Whole?.GetAll<Behaviour>() ?? [])
            {
                behaviour.OnTap();
            }
            return;
        }
        switch (rule.Action)
        {
            case PickupAction.Standard:
                Take(rule.Item);
                break;
            case PickupAction.Trade:
                Trade(rule.Item);
                break;
            case PickupAction.RefreshOnly:
                RefreshStrip();
                break;
        }
    }

    void Take(Item item)
    {
        Host.GameState.SoundPlayer?.Play(SoundEffect.ItemPickedUp);
        Prefs.SetBool(item.HasKey!, true);
        Node.SetActive(false);
        Say(item.PickupMessage!);
        RefreshStrip();
    }

    void Trade(Item item)
    {
        var spot = item.LiesAt!;
        Host.GameState.SoundPlayer?.Play(SoundEffect.ItemPickedUp);
        Prefs.SetBool(item.HasKey!, true);
        Prefs.SetBool(ItemCatalogue.Find(spot.Tool)!.HasKey!, false);
        Prefs.SetString(SaveKeys.HoldingItem, "");
        if (!spot.KeepsSpot)
        {
            Node.SetActive(false);
        }
        Say(item.PickupMessage!);
        RefreshStrip();
    }

    void Say(string message) => Service<MessageTypewriter>()?.Show(message);

    void RefreshStrip() => Service<InventoryStrip>()?.Refresh();
}
