using Overtime.Engine;

namespace Overtime.Game.Items;

/// <summary>Rebuilds the rooms from saved progress.</summary>
public sealed class UpdateItemStatusInRoom : Behaviour
{
    public void SetUpItemStatusInRoom()
    {
    }
}
