using Overtime.Engine;

namespace Overtime.Game.Items;

/// <summary>
/// How a slot is drawn. Both states are opaque, so the room never shows through an item: the held slot is at
/// full brightness inside a bright gold frame, the others a little dimmed inside a plain one.
/// </summary>
public static class ItemTints
{
    public static readonly Color Held = new(255, 255, 255, 255);
    public static readonly Color Dimmed = new(165, 165, 165, 255);

    public static readonly Color HeldEdge = new(255, 206, 80);
    public static readonly Color Edge = new(235, 238, 245, 230);
    public const float HeldEdgeWidth = 5f;
    public const float EdgeWidth = 2f;

    /// <summary>The name of the slot's frame, a clear child drawn over the picture.</summary>
    public const string FrameName = "SlotFrame";

    public static void Show(SceneNode slot, bool held)
    {
        if (slot.Get<UiImage>() is { } image)
        {
            image.Tint = held ? Held : Dimmed;
        }
        if (slot.FindDescendant(FrameName)?.Get<UiImage>() is { } frame)
        {
            frame.Border = held ? HeldEdge : Edge;
            frame.BorderWidth = held ? HeldEdgeWidth : EdgeWidth;
        }
    }
}
