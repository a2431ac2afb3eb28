namespace Overtime.Game.Ads;

/// <summary>The ad units the game asks the network for; the scenes set these on their ad behaviours.</summary>
public static class AdUnitIds
{
    public const string Banner = "overtime-escape/banner-top";
    public const string Interstitial = "overtime-escape/interstitial-resume";
    public const string Rewarded = "overtime-escape/rewarded-hint";
}
