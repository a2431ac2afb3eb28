using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Ui;

namespace Overtime.Game.Items;

/// <summary>Picks up the item lying on this object, or trades a held tool for it, when tapped from the right viewpoint.</summary>
public sealed class TapAndGetItem : Behaviour
{
    public SceneNode? Content;
    public string ObjName = "";
    public SceneNode? MessagePanel;
    public SceneNode? SE;

    ShowTextMessage? stm;
    PlaySE? pse;

    /// <summary>Refreshing the strip alone shows nothing: only a pickup or an exchange answers.</summary>
    public override bool WouldAnswerTap => Rule() is { Action: not PickupAction.RefreshOnly };

    PickupRule? Rule() => Prefs.IsOn(SaveKeys.isTutorial)
        ? null
        : PickupRules.FirstMatch(Node.Name, Host.State.CurrentViewpoint, new PickupContext(Prefs.GetString(SaveKeys.HoldingItem), Prefs.GetBool(SaveKeys.hasCoin, false)));

    public override void OnTap()
    {
        if (Rule() is not { } rule)
        {
            return;
        }
        ObjName = Node.Name;
        stm = MessagePanel?.Get<ShowTextMessage>();
        pse = PlaySE.From(Host, SE);

        switch (rule.Action)
        {
            case PickupAction.Standard:
                StandardPickup();
                break;
            case PickupAction.KeyExchange:
                Exchange(SaveKeys.hasCKey, SaveKeys.hasUmbrella, "カフェスペースの鍵を手に入れた。", hideSpot: true);
                break;
            case PickupAction.CoinFind:
                Exchange(SaveKeys.hasCoin, SaveKeys.hasMetalDetector, "小銭を手に入れた。", hideSpot: false);
                break;
            case PickupAction.RefreshOnly:
                RefreshStrip();
                break;
        }
    }

    void StandardPickup()
    {
        // Every standard row is named after its item, so the catalogue has its key and message.
        var item = ItemCatalogue.Find(ObjName)!;
        pse?.PlayItemGetSound();
        Prefs.SetBool(item.HasKey!, true);
        Node.SetActive(false);
        stm?.SetMessagePanel(item.PickupMessage!);
        RefreshStrip();
    }

    void Exchange(string gained, string usedUp, string message, bool hideSpot)
    {
        pse?.PlayItemGetSound();
        Prefs.SetBool(gained, true);
        Prefs.SetBool(usedUp, false);
        Prefs.SetString(SaveKeys.HoldingItem, "");
        if (hideSpot)
        {
            Node.SetActive(false);
        }
        stm?.SetMessagePanel(message);
        RefreshStrip();
    }

    void RefreshStrip() => Content?.Get<ManageScrollItemStatus>()?.CheckAndUpdateItemStatus();
}
