/*
 * Keeps one rewarded ad loading or ready and turns a watched one into a hint. The reward event
 * sets a flag and reveals the hint; the close event reads that flag, then requests the next ad.
 */
using Overtime.Engine;
using Overtime.Game.Hints;

namespace Overtime.Game.Ads;

/// <summary>The rewarded ad that pays for a hint level; a fresh one starts loading after every close.</summary>
public sealed class ShowRewardAds : Behaviour
{
    public string AdUnitId = AdUnitIds.Rewarded;

    /// <summary>The hint confirmation's Yes button, which carries the hint display.</summary>
    public SceneNode? YesButton;

    public RewardedAd? rewardedAd;

    ShowHint? sh;
    bool earned;

    public bool HasAdReady => rewardedAd is not null && Host.Ads.IsLoaded(rewardedAd);

    public override void Start() => RequestRewardAd();

    public void RequestRewardAd()
    {
        var ad = Host.Ads.CreateRewarded(AdUnitId);
        ad.OnUserEarnedReward += HandleUserEarnedReward;
        ad.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd = ad;
        Host.Ads.Load(ad, AdRequest.Default);
    }

    public void UserChoseToWatchAd()
    {
        // With no ad loaded the player gets the hint straight away, without watching anything.
        if (HasAdReady)
        {
            // Cleared for each showing; a flag left from an earlier reward would suppress the
            // notice when this ad is closed early.
            earned = false;
            Host.Ads.Show(rewardedAd!);
        }
        else
        {
            getItemAfterWatchingVid();
        }
    }

    public void HandleUserEarnedReward(object? sender, Reward reward)
    {
        earned = true;
        getItemAfterWatchingVid();
    }

    public void getItemAfterWatchingVid()
    {
        sh = YesButton?.Get<ShowHint>();
        sh?.SelectAndDisplayHintAfterAds();
    }

    public void HandleRewardedAdClosed(object? sender, EventArgs args)
    {
        if (!earned)
        {
            YesButton?.Get<ShowHint>()?.ShowAdClosedEarly();
        }
        // Runs whether or not the reward was earned.
        RequestRewardAd();
    }
}
