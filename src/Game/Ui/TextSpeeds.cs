using Overtime.Engine;

namespace Overtime.Game.Ui;

/// <summary>The message panel's typing speeds the player chooses from, in the order the menu cycles them.</summary>
public static class TextSpeeds
{
    public const string MenuPrefix = "文字の速さ：";

    static readonly (TextSpeed Speed, string Label, float Seconds)[] Table =
    [
        (TextSpeed.Slow, "遅い", 0.06f),
        (TextSpeed.Normal, "ふつう", 0.035f),
        (TextSpeed.Fast, "速い", 0.015f),
        (TextSpeed.Instant, "一瞬", 0f),
    ];

    /// <summary>Seconds between two typed characters; 0 shows a page at once.</summary>
    public static float Seconds(TextSpeed speed) => Entry(speed).Seconds;

    public static string Label(TextSpeed speed) => Entry(speed).Label;

    public static TextSpeed Next(TextSpeed speed) => Table[(Array.FindIndex(Table, e => e.Speed == speed) + 1) % Table.Length].Speed;

    static (TextSpeed Speed, string Label, float Seconds) Entry(TextSpeed speed) =>
        Array.Find(Table, e => e.Speed == speed) is { Label: not null } e ? e : Table[1];
}
