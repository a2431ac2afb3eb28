namespace Overtime.Engine;

/// <summary>
/// The advertising network the game talks to: banners, interstitials and rewarded ads. Loads run in the
/// background and never fail loudly; the ad objects' events arrive on the main thread.
/// </summary>
public abstract class AdService
{
    /// <summary>Starts the network; <paramref name="onComplete"/> runs once it is ready.</summary>
    public abstract void Initialize(Action onComplete);

    /// <summary>A banner size for the given width (in the service's screen units) and orientation.</summary>
    public abstract AdSize AdaptiveBannerSize(int width, ScreenOrientation orientation);

    /// <summary>A banner shown at a standard position once it has loaded.</summary>
    public abstract BannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    /// <summary>A banner shown at (x, y) in the service's screen units once it has loaded.</summary>
    public abstract BannerView CreateBanner(string adUnitId, AdSize size, int x, int y);

    public abstract void DestroyBanner(BannerView banner);

    public InterstitialAd CreateInterstitial(string adUnitId) => new(adUnitId);

    public RewardedAd CreateRewarded(string adUnitId) => new(adUnitId);

    /// <summary>Starts loading in the background; the ad reports loaded when done. Failures are silent.</summary>
    public abstract void Load(AdObject ad, AdRequest request);

    /// <summary>True once a load has finished and the ad has not been shown yet.</summary>
    public bool IsLoaded(FullScreenAd ad) => ad.State == AdState.Loaded;

    /// <summary>Full-screen display of a loaded interstitial or rewarded ad; anything else is ignored.</summary>
    public abstract void Show(FullScreenAd ad);

    public void DestroyInterstitial(InterstitialAd ad) => Destroy(ad);

    protected static void SetState(AdObject ad, AdState state) => ad.State = state;

    protected static void RaiseClosed(FullScreenAd ad) => ad.RaiseClosed();

    protected static void RaiseEarnedReward(RewardedAd ad, Reward reward) => ad.RaiseEarnedReward(reward);

    /// <summary>Releases an ad: it never loads, shows or reports anything again.</summary>
    protected virtual void Destroy(AdObject ad) => ad.State = AdState.Destroyed;
}

/// <summary>No network at all: nothing ever loads, so nothing is ever shown.</summary>
public sealed class NoAdService : AdService
{
    public override void Initialize(Action onComplete) => onComplete();

    public override AdSize AdaptiveBannerSize(int width, ScreenOrientation orientation) => new(width, 50);

    public override BannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => new(adUnitId, size, position);

    public override BannerView CreateBanner(string adUnitId, AdSize size, int x, int y) => new(adUnitId, size, x, y);

    public override void DestroyBanner(BannerView banner) => Destroy(banner);

    public override void Load(AdObject ad, AdRequest request)
    {
    }

    public override void Show(FullScreenAd ad)
    {
    }
}
