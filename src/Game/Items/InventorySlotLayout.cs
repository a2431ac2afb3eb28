using System.Numerics;
using Overtime.Engine;

namespace Overtime.Game.Items;

/// <summary>Lays the shown slots of the strip out in a row, in tree order, so hidden slots leave no gap.</summary>
public sealed class InventorySlotLayout : Behaviour
{
    /// <summary>Space before the first slot, where the strip's left arrow sits.</summary>
    public float Lead = 40f;
    public float SlotSize = 84f;
    public float Gap = 10f;
    public float Top = 8f;

    public override void Start() => Arrange();

    public override void Update() => Arrange();

    public void Arrange()
    {
        float x = Lead;
        foreach (var slot in Node.Children)
        {
            if (!slot.ActiveSelf || slot.Get<UiRect>() is not { } rect)
            {
                continue;
            }
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.OffsetMin = new Vector2(x, Top);
            rect.OffsetMax = new Vector2(x + SlotSize, Top + SlotSize);
            x += SlotSize + Gap;
        }
    }
}
