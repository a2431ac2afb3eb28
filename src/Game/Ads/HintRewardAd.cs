using Overtime.Engine;

namespace Overtime.Game.Ads;

/// <summary>
/// The rewarded ad that pays for a hint level; a fresh one starts loading after every close. Who asks for the ad
/// says what the reward is and what a close before it means, so the ad knows nothing of hints.
/// </summary>
public sealed class HintRewardAd : Behaviour
{
    public string AdUnitId = AdUnitIds.Rewarded;

    public RewardedAd? Ad;

    bool earned;
    Action? rewarded;
    Action? closedEarly;

    public bool HasAdReady => Ad is not null && Host.Ads.IsLoaded(Ad);

    public override void Start() => Request();

    public void Request()
    {
        var ad = Host.Ads.CreateRewarded(AdUnitId);
        ad.OnUserEarnedReward += Earned;
        ad.OnAdClosed += Closed;
        Ad = ad;
        Host.Ads.Load(ad, AdRequest.Default);
    }

    /// <summary>Shows the ad, or rewards at once when none is ready.</summary>
    public void Watch(Action onRewarded, Action onClosedEarly)
    {
        rewarded = onRewarded;
        closedEarly = onClosedEarly;
        if (HasAdReady)
        {
            earned = false;
            Host.Ads.Show(Ad!);
        }
        else
        {
            onRewarded();
        }
    }

    public void Earned(object? sender, Reward reward)
    {
        earned = true;
        rewarded?.Invoke();
    }

    public void Closed(object? sender, EventArgs args)
    {
        if (!earned)
        {
            closedEarly?.Invoke();
        }
        Request();
    }
}
