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
}
