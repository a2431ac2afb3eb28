namespace Overtime.Engine;

/// <summary>Counts a rewarded ad down on its strip; the reward is earned when it reaches zero, not before.</summary>
public sealed class RewardCountdown : Behaviour
{
    readonly TextLabel label;
    readonly IAdCreatives words;
    readonly Action onEarned;
    float remaining;
    bool earned;

    public RewardCountdown(float seconds, TextLabel label, IAdCreatives words, Action onEarned)
    {
        remaining = seconds;
        this.label = label;
        this.words = words;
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

    void Relabel() => label.Text = earned ? words.RewardEarned : words.Countdown((int)Math.Ceiling(remaining));
}
