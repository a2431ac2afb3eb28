using Overtime.Engine;
using Overtime.Game.Navigation;

namespace Overtime.Game.Items;

/// <summary>Closes the item detail view and gives the viewpoint's buttons back; the held item stays.</summary>
public sealed class ClearItemDetail : Behaviour
{
    public SceneNode? ItemImage, ItemDetail, DetailPanel, ClearButton;

    public override IEnumerable<Type> Uses => [typeof(Hud)];

    public void ClearItemDescription()
    {
        ItemImage?.SetActive(false);
        ItemDetail?.SetActive(false);
        DetailPanel?.SetActive(false);
        ClearButton?.SetActive(false);
        Service<Hud>().Restore(Host);
    }
}
