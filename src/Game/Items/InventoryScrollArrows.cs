using Overtime.Engine;

namespace Overtime.Game.Items;

/// <summary>The small arrows at the ends of the strip: each shows while there are slots out of sight on its side.</summary>
public sealed class InventoryScrollArrows : Behaviour
{
    public SceneNode? LeftArrow, RightArrow;

    /// <summary>How far one press scrolls: about one slot.</summary>
    public float Step = 94f;

    UiScrollView? view;

    public override void Start() => view = Node.Get<UiScrollView>();

    public override void Update()
    {
        LeftArrow?.SetActive(view?.CanScrollLeft == true);
        RightArrow?.SetActive(view?.CanScrollRight == true);
    }

    public void ScrollLeft() => view?.ScrollBy(-Step);

    public void ScrollRight() => view?.ScrollBy(Step);
}
