namespace Overtime.Game.Interaction;

/// <summary>The rows of the main scene's examinable objects, one table per room, merged by object name.</summary>
internal static class ExaminableRows
{
    public static readonly IReadOnlyDictionary<string, TapRow<ObjectTap>[]> Tutorial = TutorialRows.Build();

    public static readonly IReadOnlyDictionary<string, TapRow<ObjectTap>[]> Regular = Merge(
        EntranceRows.Build(),
        OfficeFloorRows.Build(),
        CafeteriaRows.Build(),
        EquipmentRoomRows.Build(),
        KitchenetteRows.Build(),
        PresidentOfficeRows.Build());

    /// <summary>
    /// Objects that, seen from a room's viewpoint, are parts of one thing: a click on any leads where a click on
    /// the whole does, so the focus ring stops once. In a close-up each part is its own again.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Wholes = PartsOf(
        ("KiritaniDesk", ["KiritaniDrawer", "Calender"]),
        ("VendingMachine", ["CoinVender"]),
        ("BirdCage", ["BirdKey"]),
        ("WallHole", ["Wood"]),
        ("ToolBox", EquipmentRoomRows.ToolBoxParts),
        ("PresidentDoorLock", PresidentOfficeRows.LockDials),
        ("KinkoDoor", PresidentOfficeRows.SafeParts),
        ("Remocon", PresidentOfficeRows.RemoteButtons));

    /// <summary>Every object that carries a <see cref="ExaminableObject"/>: those with a row in or out of the tutorial.</summary>
    public static IEnumerable<string> Names => Regular.Keys.Union(Tutorial.Keys, StringComparer.Ordinal);

    static Dictionary<string, TapRow<ObjectTap>[]> Merge(params Dictionary<string, TapRow<ObjectTap>[]>[] rooms)
    {
        var all = TapTable.Of<ObjectTap>();
        foreach (var room in rooms)
        {
            foreach (var (name, rows) in room)
            {
                all.Add(name, rows);
            }
        }
        return all;
    }

    static Dictionary<string, string> PartsOf(params (string Whole, string[] Parts)[] things) =>
        things.SelectMany(t => t.Parts.Select(part => (part, t.Whole))).ToDictionary(p => p.part, p => p.Whole, StringComparer.Ordinal);
}
