using Overtime.Game.Tables;

namespace Overtime.Game.Items;

/// <summary>What taking an object does.</summary>
public enum PickupAction
{
    /// <summary>The item goes into the strip and leaves the room.</summary>
    Standard,

    /// <summary>The held tool fetches the item and is used up; the spot leaves the room unless it stays.</summary>
    Trade,

    /// <summary>Only the strip is brought up to date.</summary>
    RefreshOnly,
}

/// <summary>What a pickup tap sees besides the object's name and the viewpoint.</summary>
public readonly record struct PickupContext(string HoldingItem, Func<Item, bool> Has);

/// <summary>One row: the object, the viewpoint it is picked up from, an extra condition, what happens and to which item.</summary>
public sealed record PickupRule(string ObjectName, Viewpoint Viewpoint, PickupAction Action, Item Item, Func<PickupContext, bool>? Condition = null)
{
    public bool Matches(string objectName, Viewpoint? viewpoint, PickupContext context) =>
        ObjectName == objectName && Viewpoint == viewpoint && (Condition is null || Condition(context));
}

/// <summary>
/// The pickup rules, tried top to bottom, derived from where the catalogue's items lie: an item taken by hand
/// has one row; one fetched with a tool has the trade, and after it a row that only refreshes the strip.
/// </summary>
public static class PickupRules
{
    public static IReadOnlyList<PickupRule> Rows { get; } = [.. ItemCatalogue.All.SelectMany(RowsOf)];

    /// <summary>The names of every object that carries a pickup.</summary>
    public static IEnumerable<string> ObjectNames => Rows.Select(r => r.ObjectName).Distinct();

    public static PickupRule? FirstMatch(string objectName, Viewpoint? viewpoint, PickupContext context) =>
        Rows.FirstOrDefault(r => r.Matches(objectName, viewpoint, context));

    static IEnumerable<PickupRule> RowsOf(Item item)
    {
        if (item.LiesAt is not { } spot)
        {
            yield break;
        }
        if (spot.Tool is not { } tool)
        {
            yield return new(spot.Node, spot.Viewpoint, PickupAction.Standard, item);
            yield break;
        }
        // A spot that stays would otherwise give the item again.
        yield return new(spot.Node, spot.Viewpoint, PickupAction.Trade, item,
            c => (!spot.KeepsSpot || !c.Has(item)) && c.HoldingItem == tool);
        yield return new(spot.Node, spot.Viewpoint, PickupAction.RefreshOnly, item);
    }
}
