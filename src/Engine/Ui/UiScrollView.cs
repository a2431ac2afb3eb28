/*
 * Keeps a horizontal scroll offset that UiLayout.RectOf subtracts from the content's X, provided
 * Content is a direct child of this node. Update drives it from the wheel and from drags,
 * ScrollIntoView from a child's position, and all of them clamp it between 0 and MaxScroll.
 */
using System.Numerics;

namespace Overtime.Engine;

/// <summary>A horizontal strip that clips its content and scrolls it with the wheel or a drag.</summary>
public sealed class UiScrollView : Behaviour
{
    Vector2? dragFrom;
    float dragStartScroll;

    public SceneNode? Content { get; set; }
    public float ScrollX { get; private set => Set(ref field, value, VisualLayer.Ui); }

    /// <summary>How far the content reaches to the right of its own left edge, in canvas pixels.</summary>
    public float ContentWidth
    {
        get
        {
            if (Content is null)
            {
                return 0f;
            }
            var left = UiLayout.RectOf(Content).X;
            float right = left;
            foreach (var child in Content.Children)
            {
                if (child.ActiveSelf)
                {
                    right = MathF.Max(right, UiLayout.RectOf(child).Right);
                }
            }
            // With a UiRect on Content, both edges carry the same scroll shift, so the width stays
            // the same while the strip scrolls.
            return right - left;
        }
    }

    public float MaxScroll => MathF.Max(0f, ContentWidth - UiLayout.RectOf(Node).Width);

    public bool CanScrollLeft => ScrollX > 0.5f;
    public bool CanScrollRight => ScrollX < MaxScroll - 0.5f;

    public void ScrollBy(float dx) => ScrollX = Math.Clamp(ScrollX + dx, 0f, MaxScroll);

    /// <summary>Scrolls the least distance that shows the whole of <paramref name="child"/>.</summary>
    public void ScrollIntoView(SceneNode child)
    {
        var view = UiLayout.RectOf(Node);
        var rect = UiLayout.RectOf(child);
        if (rect.X < view.X)
        {
            ScrollBy(rect.X - view.X);
        }
        else if (rect.Right > view.Right)
        {
            ScrollBy(rect.Right - view.Right);
        }
    }

    public override void Update()
    {
        // Clamps even without input, because the content or the view may have shrunk since the
        // last frame.
        ScrollX = Math.Clamp(ScrollX, 0f, MaxScroll);
        var view = UiLayout.RectOf(Node);
        if (Input.Wheel != 0f && view.Contains(Input.Position))
        {
            ScrollBy(-Input.Wheel * 60f);
        }
        if (Input.PointerDown && view.Contains(Input.Position))
        {
            dragFrom = Input.Position;
            dragStartScroll = ScrollX;
        }
        else if (!Input.PointerHeld)
        {
            dragFrom = null;
        }
        else if (dragFrom is { } from)
        {
            // Measured from where the drag began, not added up per frame: from scroll 100, moving
            // the pointer from x 300 to 250 gives 150, if MaxScroll allows it.
            ScrollX = Math.Clamp(dragStartScroll - (Input.Position.X - from.X), 0f, MaxScroll);
        }
    }
}
