using Overtime.Game.Flow;
using Overtime.Game.Tables;

namespace Overtime.Game.Items;

/// <summary>
/// Whether an item still lies where it was found: once its earlier step is done, for as long as it is neither
/// carried nor used up; a tool also leaves once the item it fetches is carried or used up.
/// </summary>
public static class ItemPresence
{
    /// <summary>The item is carried; the card always is.</summary>
    public static bool Has(this ProgressSnapshot progress, Item item) => item.IsCarried(progress.Is);

    public static bool LiesInRoom(Item item, ProgressSnapshot progress) =>
        item.LiesAt is { } spot
        && (spot.After is null || progress.Is(spot.After))
        && !Gone(item, progress)
        && (ItemCatalogue.FetchedWith(item) is not { } fetched || !Gone(fetched, progress));

    static bool Gone(Item item, ProgressSnapshot progress) =>
        progress.Has(item) || item.UsedUpWhen is { } used && progress.Is(used);
}
