using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Tables;

namespace Overtime.Game.Interaction;

/// <summary>What a row means for the player: it decides whether the outline and the hand show the object.</summary>
internal enum TapKind
{
    /// <summary>The row shows, plays or changes something: the object answers.</summary>
    Answers,

    /// <summary>Nothing happens; the handler's closing refresh still runs.</summary>
    Silent,

    /// <summary>Nothing happens and the tap ends at once, without even the closing refresh.</summary>
    Ignored,
}

/// <summary>One row of a tap table: a condition, what happens when it is the first that holds, and what kind of row it is.</summary>
internal sealed record TapRow<TTap>(Func<TTap, bool> When, Action<TTap> Then, TapKind Kind = TapKind.Answers)
{
    public bool Answers => Kind == TapKind.Answers;

    /// <summary>The close-up the row enters, read without taking the row, so that the window can draw it ahead.</summary>
    public Func<TTap, CameraPose>? Leads { get; init; }
}

/// <summary>Tables of rows by the exact, case-sensitive name of the tapped object.</summary>
internal static class TapTable
{
    public static Dictionary<string, TapRow<TTap>[]> Of<TTap>() => new(StringComparer.Ordinal);

    /// <summary>Runs the first row of the name whose condition holds and returns it; a name without rows does nothing.</summary>
    public static TapRow<TTap>? Apply<TTap>(IReadOnlyDictionary<string, TapRow<TTap>[]> table, string name, TTap tap)
    {
        var row = FirstHolding(table, name, tap);
        row?.Then(tap);
        return row;
    }

    /// <summary>The row a tap would take now, without taking it (conditions only read).</summary>
    public static TapRow<TTap>? FirstHolding<TTap>(IReadOnlyDictionary<string, TapRow<TTap>[]> table, string name, TTap tap) =>
        table.TryGetValue(name, out var rows) ? rows.FirstOrDefault(row => row.When(tap)) : null;

    /// <summary>Where in the world the close-up the tap's row would enter puts the main camera; null with no camera, a message showing, or a row that enters none.</summary>
    public static (Vector3 Position, Quaternion Rotation)? PoseAhead<TTap>(IReadOnlyDictionary<string, TapRow<TTap>[]> table, string name, TTap tap, GameHost host) =>
        host.MainCamera is { } camera && !host.GameState.MessageShowing && FirstHolding(table, name, tap) is { Leads: { } leads }
            ? leads(tap).WorldFor(camera)
            : null;

    /// <summary>Puts the same rows under several names (a lock's dials all lead to its close-up).</summary>
    public static void AddAll<TTap>(this Dictionary<string, TapRow<TTap>[]> table, IEnumerable<string> names, TapRow<TTap>[] rows)
    {
        foreach (var name in names)
        {
            table.Add(name, rows);
        }
    }
}
