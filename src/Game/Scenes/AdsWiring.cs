using Overtime.Engine;
using Overtime.Game.Ads;
using Overtime.Game.Hints;

namespace Overtime.Game.Scenes;

/// <summary>The ad behaviours of a scene: the network's start, the top banner, the interstitial and the hints' rewarded ad.</summary>
public static class AdsWiring
{
    /// <summary>The game scene: every ad, the rewarded one paying for the hints.</summary>
    public static void Attach(SceneRefs refs)
    {
        // Over the office, under the HUD: the menu button in the top corner stays visible and pressable.
        var slot = refs.Hud.AddFirst(new SceneNode(SimulatedAdService.BannerSlotName));
        slot.Add(UiRect.Fill());
        AttachBannerAndInterstitial(refs.Scene);
        var yes = refs.Menu.Need("YesButton");
        var rewardAds = refs.Scene.Root.AddChild("RewardAds");
        rewardAds.Add(new HintRewardAd());
        var showHint = yes.Get<HintReveal>() ?? throw new InvalidOperationException("YesButton has no ShowHint.");
        showHint.RewardAds = rewardAds;
    }

    /// <summary>A scene with the banner and the interstitial but no hints (the title).</summary>
    public static void AttachBannerAndInterstitial(Scene scene)
    {
        var ads = scene.Root.AddChild("Ads");
        ads.Add(new AdNetworkStart());
        ads.Add(new TopBanner());
        ads.Add(new ResumeInterstitial());
    }
}
