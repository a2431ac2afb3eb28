using Overtime.Engine;
using Overtime.Game.Tables;

namespace Overtime.Game.Items;

/// <summary>
/// The item detail view over the room: an item's large picture and caption with the close button, registered
/// with the scene, so the slots and the close button share one view and wire none of its parts.
/// </summary>
public sealed class ItemDetailView(SceneNode panel, SceneNode picture, SceneNode caption, SceneNode closeButton)
{
    /// <summary>Opens the view, with the item's picture and caption where it is one of the catalogue's.</summary>
    public void Show(Item? item)
    {
        SetShown(true);
        if (item is null)
        {
            return;
        }
        caption.Get<ShowItemCaption>()?.ShowCaption(item.CaptionKey);
        picture.Get<ItemPicture>()?.Load(item.PictureAddress);
    }

    public void Hide() => SetShown(false);

    void SetShown(bool shown)
    {
        foreach (var part in new[] { panel, picture, caption, closeButton })
        {
            part.SetActive(shown);
        }
    }
}
