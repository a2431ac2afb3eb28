using Overtime.Engine;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Items;

/// <summary>
/// A slot of the inventory strip: the first tap makes its item the held one, a tap on the held slot opens
/// the item's detail view. The slot is named after its item.
/// </summary>
public sealed class InventorySlot : Behaviour
{
    // At load, not at Start: a slot that first appears mid-game would otherwise close an open detail view.
    public override void Awake() => Service<ItemDetailView>().Hide();

    public override IEnumerable<Type> Uses => [typeof(ItemDetailView), typeof(Hud)];

    // A continued game still holds what it held: its slot says so from the start.
    public override void Start()
    {
        if (Prefs.GetString(SaveKeys.HoldingItem) == Node.Name)
        {
            ItemTints.Show(Node, held: true);
        }
    }

    public override void OnTap()
    {
        var slot = Node.Name;
        var held = Prefs.GetString(SaveKeys.HoldingItem);
        Log.Debug(held);
        Log.Debug(slot);
        if (held == slot)
        {
            ShowItemDetail();
            return;
        }
        if (held != "" && HeldSlot(held) is { } previous)
        {
            ItemTints.Show(previous, held: false);
        }
        SelectItem();
    }

    void SelectItem()
    {
        ItemTints.Show(Node, held: true);
        if (ItemCatalogue.Find(Node.Name) is not null)
        {
            Prefs.SetString(SaveKeys.HoldingItem, Node.Name);
        }
    }

    void ShowItemDetail()
    {
        Service<ItemDetailView>().Show(ItemCatalogue.Find(Node.Name));
        Service<Hud>().Hide(HudParts.Buttons);
    }

    /// <summary>The held slot is looked for among this strip's slots only, so a room object of the same name is never dimmed.</summary>
    SceneNode? HeldSlot(string name) => Node.Parent?.Children.FirstOrDefault(s => s.Name == name && s.ActiveSelf);
}
