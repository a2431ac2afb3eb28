using Overtime.Engine;

namespace Overtime.Game.Flow;

/// <summary>The ending's account of the escape just made: its time and hints, and the player's best time.</summary>
public sealed class EscapeRecordText : Behaviour
{
    public TextLabel? ThisEscape;
    public TextLabel? Best;

    public override void Start()
    {
        var records = Host.Records;
        if (records.Last is not { } last)
        {
            Node.SetActive(false);
            return;
        }
        if (ThisEscape is not null)
        {
            // A partial time was counted only since a save made before play time was kept.
            ThisEscape.Text = last.Partial
                ? $"今回のタイム {Duration(last.Seconds)}以上（途中から計測・見たヒント {last.Hints}個）"
                : $"今回のタイム {Duration(last.Seconds)}（見たヒント {last.Hints}個）";
        }
        if (Best is not null)
        {
            Best.Text = records.BestSeconds is not { } best ? "ベストタイム まだありません"
                : records.LastWasBest && records.Escapes.Count(e => !e.Partial) > 1 ? $"ベストタイム {Duration(best)}（新記録！）"
                : $"ベストタイム {Duration(best)}";
        }
    }

    /// <summary>"12分05秒", with hours once there are any.</summary>
    public static string Duration(int seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return t.TotalHours >= 1 ? $"{(int)t.TotalHours}時間{t.Minutes:00}分{t.Seconds:00}秒" : $"{t.Minutes}分{t.Seconds:00}秒";
    }
}
