namespace Overtime.Game.Tables;

/// <summary>One item: how the rules name it, the flag that says it is carried, what the player reads and sees, and where it lies.</summary>
/// <param name="Identifier">Held-item value and slot name.</param>
/// <param name="HasKey">Null for the employee card, which is always carried.</param>
/// <param name="PickupMessage">What the player is told on getting it; null for the card, which is never got.</param>
public sealed record Item(string Identifier, string? HasKey, string Caption, string? PickupMessage = null)
{
    /// <summary>Where the caption and picture are looked up (the coin's are under "Coin").</summary>
    public string CaptionKey { get; init; } = Identifier;

    /// <summary>The picture is stored under the caption key.</summary>
    public string PictureAddress => CaptionKey;

    /// <summary>The progress flag that using the item sets, after which it is gone for good; null for an item never used up.</summary>
    public string? UsedUpWhen { get; init; }

    /// <summary>Null for the items that never lie in a room (the card, the juices).</summary>
    public ItemSpot? LiesAt { get; init; }

    /// <summary>Carried, as the given reading of flags tells; the card always is.</summary>
    public bool IsCarried(Func<string, bool> isOn) => HasKey is null || isOn(HasKey);
}

/// <summary>Where an item lies in the rooms: the node that shows it lying there and the viewpoint it is taken from.</summary>
/// <param name="Node">The object lying in the room, which carries the pickup.</param>
public sealed record ItemSpot(string Node, Viewpoint Viewpoint)
{
    /// <summary>The progress flag of the earlier step after which the item lies there; null: from the start.</summary>
    public string? After { get; init; }

    /// <summary>The tool that must be held to take the item; the taking uses it up. Null: taken by hand.</summary>
    public string? Tool { get; init; }

    /// <summary>The node stays after the taking (the coin's spot); it then gives the item only once.</summary>
    public bool KeepsSpot { get; init; }

    /// <summary>
    /// The room restorer shows the node while the item lies there; false where something else does (the drawer
    /// shows its hook) or the node always stays (the coin's spot).
    /// </summary>
    public bool ShownByRestorer { get; init; } = true;

    /// <summary>
    /// The thing the item lies on or in, whose close-up it is taken in: seen from the room the item is part of it, and
    /// a click on it leads where a click on the thing does. Null where none is seen from a room.
    /// </summary>
    public string? On { get; init; }
}
