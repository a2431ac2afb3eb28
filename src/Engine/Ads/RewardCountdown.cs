namespace Overtime.Engine;

/// <summary>Counts a rewarded ad down on its strip; the reward is earned when it reaches zero, not before.</summary>
public sealed class RewardCountdown : Behaviour
{
    readonly TextLabel label;
    readonly Action onEarned;
    float remaining;
    bool earned;

    public RewardCountdown(float seconds, TextLabel label, Action onEarned)
    {
        remaining = seconds;
        this.label = label;
        this.onEarned = onEarned;
        Relabel();
    }

    public override void Update()
    {
        if (earned)
        {
            return;
        }
        remaining -= Time.DeltaTime;
        if (remaining <= 0)
        {
            remaining = 0;
            earned = true;
            onEarned();
        }
        Relabel();
    }

    void Relabel() => label.Text = earned
        ? "報酬を獲得しました！ × で広告を閉じてください"
        : $"あと {Math.Ceiling(remaining)} 秒で報酬を獲得 ・ いま閉じると報酬はもらえません";
}
