using Overtime.Engine;
using Overtime.Game.Ui;

namespace Overtime.Game.Items;

/// <summary>Closes the item detail view and gives the viewpoint's buttons back; the held item stays.</summary>
public sealed class ClearItemDetail : Behaviour
{
    public override IEnumerable<Type> Uses => [typeof(ItemDetailView), typeof(Hud)];

    public void ClearItemDescription()
    {
        Service<ItemDetailView>().Hide();
        Service<Hud>().Restore(Host);
    }
}
