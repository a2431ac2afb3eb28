namespace Overtime.Engine;

/// <summary>How the simulated ad network behaves: whether it serves at all, how often, how fast.</summary>
public sealed class AdSettings
{
    /// <summary>False (--ads off): every load fails, so nothing is ever shown.</summary>
    public bool Enabled { get; init; } = true;

    /// <summary>The share of loads that succeed, 0 to 1.</summary>
    public float FillRate { get; init; } = 1f;

    /// <summary>How long a load takes before it succeeds or fails.</summary>
    public float LatencySeconds { get; init; } = 1.5f;

    /// <summary>How long a rewarded ad must play before its reward is earned.</summary>
    public float RewardSeconds { get; init; } = 5f;

    /// <summary>Seeds the fill decisions, so that a test sees the same loads fail every run.</summary>
    public int? Seed { get; init; }
}
