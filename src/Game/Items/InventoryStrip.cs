using Overtime.Engine;
using Overtime.Game.Tables;

namespace Overtime.Game.Items;

/// <summary>
/// Keeps the inventory strip's slots in step with the items carried: a slot is there exactly while its
/// has-key is 1. The employee card's slot is not managed: it is always there.
/// </summary>
public sealed class InventoryStrip : Behaviour
{
    /// <summary>The managed slots, in the catalogue's order, each with its item.</summary>
    public IReadOnlyList<(Item Item, SceneNode Slot)> Slots = [];

    public override void Start() => Refresh();

    public void Refresh()
    {
        foreach (var (item, slot) in Slots)
        {
            slot.SetActive(Prefs.IsOn(item.HasKey!));
        }
        // Laid out at once: a slot that appeared must be where it is drawn for the very next click.
        Node.Get<InventorySlotLayout>()?.Arrange();
    }
}
