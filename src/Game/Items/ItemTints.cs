using Overtime.Engine;

namespace Overtime.Game.Items;

/// <summary>How a slot is drawn: full brightness while held, dimmed otherwise.</summary>
public static class ItemTints
{
    public static readonly Color Held = new(255, 255, 255, 255);
    public static readonly Color Dimmed = new(125, 125, 125, 125);
}
