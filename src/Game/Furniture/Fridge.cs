using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Navigation;

namespace Overtime.Game.Furniture;

/// <summary>The kitchenette's fridge: its row opens it, the doors swinging out in opposite senses, and it shuts itself as its close-up is left.</summary>
public sealed class Fridge : Behaviour
{
    public required SceneNode LeftDoor;
    public required SceneNode RightDoor;

    public bool IsOpen { get; private set; }

    public override IEnumerable<Type> Uses => [typeof(CloseUpExit)];

    public override void Awake() => Service<CloseUpExit>().Left += Shut;

    public void Open()
    {
        LeftDoor.Turn(new Vector3(0, 90, 0));
        RightDoor.Turn(new Vector3(0, -90, 0));
        IsOpen = true;
    }

    void Shut()
    {
        if (!IsOpen)
        {
            return;
        }
        LeftDoor.Turn(new Vector3(0, -90, 0));
        RightDoor.Turn(new Vector3(0, 90, 0));
        IsOpen = false;
    }
}
