namespace Overtime.Game.Interaction;

/// <summary>One row of a tap table: a condition and what happens when it is the first that holds.</summary>
internal sealed record TapRow<TTap>(Func<TTap, bool> When, Action<TTap> Then);

/// <summary>Tables of rows by the exact, case-sensitive name of the tapped object.</summary>
internal static class TapTable
{
    public static Dictionary<string, TapRow<TTap>[]> Of<TTap>() => new(StringComparer.Ordinal);

    /// <summary>Runs the first row of the name whose condition holds; a name without rows does nothing.</summary>
    public static void Apply<TTap>(IReadOnlyDictionary<string, TapRow<TTap>[]> table, string name, TTap tap) =>
        FirstHolding(table, name, tap)?.Then(tap);

    /// <summary>The row a tap would take now, without taking it (conditions only read).</summary>
    public static TapRow<TTap>? FirstHolding<TTap>(IReadOnlyDictionary<string, TapRow<TTap>[]> table, string name, TTap tap) =>
        table.TryGetValue(name, out var rows) ? rows.FirstOrDefault(row => row.When(tap)) : null;

    /// <summary>Puts the same rows under several names (a lock's dials all lead to its close-up).</summary>
    public static void AddAll<TTap>(this Dictionary<string, TapRow<TTap>[]> table, IEnumerable<string> names, TapRow<TTap>[] rows)
    {
        foreach (var name in names)
        {
            table.Add(name, rows);
        }
    }
}
