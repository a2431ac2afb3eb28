using Overtime.Engine;

namespace Overtime.Game.Items;

/// <summary>Keeps the inventory strip's slots in step with the items carried.</summary>
public sealed class ManageScrollItemStatus : Behaviour
{
    public void CheckAndUpdateItemStatus()
    {
    }
}
