namespace Overtime.Game.Items;

/// <summary>What taking an object does beyond the standard pickup.</summary>
public enum PickupAction
{
    /// <summary>The item goes into the strip and leaves the room.</summary>
    Standard,

    /// <summary>The umbrella reaches the cafeteria key and is used up.</summary>
    KeyExchange,

    /// <summary>The metal detector finds the coin and is used up; the spot stays.</summary>
    CoinFind,

    /// <summary>Only the strip is brought up to date.</summary>
    RefreshOnly,
}

/// <summary>What a pickup tap sees besides the object's name and the viewpoint.</summary>
public readonly record struct PickupContext(string HoldingItem, bool HasCoin);

/// <summary>One row: the object, the viewpoint it is picked up from, an extra condition and what happens.</summary>
public sealed record PickupRule(string ObjectName, int CutNum, PickupAction Action, Func<PickupContext, bool>? Condition = null)
{
    public bool Matches(string objectName, int cutNum, PickupContext context) =>
        ObjectName == objectName && CutNum == cutNum && (Condition is null || Condition(context));
}

/// <summary>The pickup rules, tried top to bottom; 99 is the close-up.</summary>
public static class PickupRules
{
    const int CloseUp = 99;

    public static readonly IReadOnlyList<PickupRule> Rows =
    [
        new("Cheese", CloseUp, PickupAction.Standard),
        new("MetalDetector", 14, PickupAction.Standard),
        new("Cockie", CloseUp, PickupAction.Standard),
        new("Umbrella", 5, PickupAction.Standard),
        new("PowerCable", 3, PickupAction.Standard),
        new("LoveLetter", CloseUp, PickupAction.Standard),
        new("EKey", CloseUp, PickupAction.Standard),
        new("Kote", CloseUp, PickupAction.Standard),
        new("CKey", CloseUp, PickupAction.KeyExchange, c => c.HoldingItem == "Umbrella"),
        new("CKey", CloseUp, PickupAction.RefreshOnly),
        new("Ladder", 13, PickupAction.Standard),
        new("Rope", 13, PickupAction.Standard),
        new("Hook", CloseUp, PickupAction.Standard),
        new("Towel", 11, PickupAction.Standard),
        new("Coin", 6, PickupAction.CoinFind, c => !c.HasCoin && c.HoldingItem == "MetalDetector"),
        new("Coin", 6, PickupAction.RefreshOnly),
        new("Key", CloseUp, PickupAction.Standard),
        new("Battery", CloseUp, PickupAction.Standard),
        new("EyeDrop", 1, PickupAction.Standard),
    ];

    /// <summary>The names of every object that carries a pickup.</summary>
    public static IEnumerable<string> ObjectNames => Rows.Select(r => r.ObjectName).Distinct();

    public static PickupRule? FirstMatch(string objectName, int cutNum, PickupContext context) =>
        Rows.FirstOrDefault(r => r.Matches(objectName, cutNum, context));
}
