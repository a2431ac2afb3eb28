using Overtime.Engine;

namespace Overtime.Game.Ui;

/// <summary>The text sizes the player chooses from, in the order the menu cycles them.</summary>
public static class TextSizes
{
    public const string MenuPrefix = "文字の大きさ：";

    static readonly (TextSize Size, string Label, float Scale)[] Table =
    [
        (TextSize.Standard, "標準", 1f),
        (TextSize.Large, "大", 1.2f),
    ];

    /// <summary>How much larger than the standard the texts are drawn.</summary>
    public static float Scale(TextSize size) => Entry(size).Scale;

    public static string Label(TextSize size) => Entry(size).Label;

    public static TextSize Next(TextSize size) => Table[(Array.FindIndex(Table, e => e.Size == size) + 1) % Table.Length].Size;

    static (TextSize Size, string Label, float Scale) Entry(TextSize size) =>
        Array.Find(Table, e => e.Size == size) is { Label: not null } e ? e : Table[0];
}

/// <summary>Where a panel stands when the texts are large: it grows so that they still fit.</summary>
public sealed class LargeTextRect : Component
{
    public System.Numerics.Vector2 OffsetMin { get; init; }
    public System.Numerics.Vector2 OffsetMax { get; init; }
}
