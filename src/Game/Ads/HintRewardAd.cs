using Overtime.Engine;
using Overtime.Game.Hints;

namespace Overtime.Game.Ads;

/// <summary>The rewarded ad that pays for a hint level; a fresh one starts loading after every close.</summary>
public sealed class HintRewardAd : Behaviour
{
    public string AdUnitId = AdUnitIds.Rewarded;

    /// <summary>The hint confirmation's Yes button, which carries the hint display.</summary>
    public SceneNode? YesButton;

    public RewardedAd? Ad;

    bool earned;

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

    public void Watch()
    {
        if (HasAdReady)
        {
            earned = false;
            Host.Ads.Show(Ad!);
        }
        else
        {
            RevealHint();
        }
    }

    public void Earned(object? sender, Reward reward)
    {
        earned = true;
        RevealHint();
    }

    public void RevealHint()
    {
        YesButton?.Get<HintReveal>()?.ShowNextLevel();
    }

    public void Closed(object? sender, EventArgs args)
    {
        if (!earned)
        {
            YesButton?.Get<HintReveal>()?.ShowAdClosedEarly();
        }
        Request();
    }
}
