using Overtime.Engine;
using Overtime.Game.Tables;

namespace Overtime.Game.Items;

/// <summary>Writes an item's caption into the text label on its own node.</summary>
public sealed class ShowItemCaption : Behaviour
{
    /// <summary>A key outside the catalogue leaves the text as it was.</summary>
    public void ShowCaption(string captionKey)
    {
        if (ItemCatalogue.FindByCaptionKey(captionKey) is { } item && Node.Get<TextLabel>() is { } label)
        {
            label.Text = item.Caption;
        }
    }
}
