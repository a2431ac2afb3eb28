using System.Collections;

namespace Overtime.Engine;

/// <summary>
/// Our own ad network: the game's house ads, drawn as UI nodes on top of the current scene.
/// Loads finish after a latency and fill at a rate; every event arrives on the main thread.
/// </summary>
public sealed class SimulatedAdService : AdService
{
    /// <summary>A canvas-sized node a scene may add where the banner is to be drawn among its UI.</summary>
    public const string BannerSlotName = "AdBannerSlot";

    /// <summary>A canvas-sized node a scene may add where full-screen ads are to go: under its focus ring, say.</summary>
    public const string OverlaySlotName = "AdOverlaySlot";

    readonly GameHost host;
    readonly AdSettings settings;
    readonly IAdCreatives creatives;
    readonly Random random;
    readonly Dictionary<AdObject, SceneNode> shown = [];
    readonly Dictionary<BannerView, Scene?> bannerScenes = [];
    int nextCreative;

    // One banner is fetched ahead, the first while the game starts: a scene opens with its banner, not a moment after.
    bool bannerAhead = true;

    public SimulatedAdService(GameHost host, AdSettings settings, IAdCreatives creatives)
    {
        this.host = host;
        this.settings = settings;
        this.creatives = creatives;
        random = settings.Seed is { } seed ? new Random(seed) : new Random();
        host.SceneLoaded += ForgetOldScenes;
    }

    public override void Initialize(Action onComplete) => host.Post(onComplete);

    public override AdSize AdaptiveBannerSize(int width, ScreenOrientation orientation) =>
        new(width, orientation == ScreenOrientation.Landscape ? Math.Clamp(width / 24, 32, 60) : Math.Clamp(width / 6, 50, 90));

    public override BannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => Track(new BannerView(adUnitId, size, position));

    public override BannerView CreateBanner(string adUnitId, AdSize size, int x, int y) => Track(new BannerView(adUnitId, size, x, y));

    public override void DestroyBanner(BannerView banner)
    {
        Destroy(banner);
        bannerScenes.Remove(banner);
    }

    public override void Load(AdObject ad, AdRequest request)
    {
        if (ad.State is AdState.Destroyed or AdState.Showing or AdState.Loading)
        {
            return;
        }
        SetState(ad, AdState.Loading);
        bool fills = settings.Enabled && random.NextDouble() < settings.FillRate;
        if (ad is BannerView banner && fills && bannerAhead)
        {
            bannerAhead = false;
            host.Routines.Start(FetchBannerAhead());
            SetState(banner, AdState.Loaded);
            ShowBanner(banner);
            return;
        }
        host.Routines.Start(Loading(ad, fills));
    }

    IEnumerator FetchBannerAhead()
    {
        yield return new WaitSeconds(settings.LatencySeconds);
        bannerAhead = true;
    }

    IEnumerator Loading(AdObject ad, bool fills)
    {
        yield return new WaitSeconds(settings.LatencySeconds);
        if (ad.State != AdState.Loading)
        {
            yield break;
        }
        if (!fills)
        {
            SetState(ad, AdState.Unloaded);
            host.Log.Debug($"Ad {ad.AdUnitId}: no fill.");
            yield break;
        }
        SetState(ad, AdState.Loaded);
        if (ad is BannerView banner)
        {
            ShowBanner(banner);
        }
    }

    public override void Show(FullScreenAd ad)
    {
        if (ad.State != AdState.Loaded || host.CurrentScene is not { } scene)
        {
            return;
        }
        SetState(ad, AdState.Showing);
        var overlay = creatives.FullScreen(NextCreative(), () => Close(ad));
        if (ad is RewardedAd rewarded)
        {
            var label = creatives.AddCountdown(overlay);
            label.Node.Add(new RewardCountdown(settings.RewardSeconds, label, creatives, () => host.Post(() => EarnReward(rewarded))));
        }
        (scene.Canvas.FindDescendant(OverlaySlotName) ?? scene.Canvas).Add(overlay);
        shown[ad] = overlay;
    }

    protected override void Destroy(AdObject ad)
    {
        base.Destroy(ad);
        TakeOverlay(ad);
    }

    BannerView Track(BannerView banner)
    {
        bannerScenes[banner] = host.CurrentScene;
        return banner;
    }

    void ShowBanner(BannerView banner)
    {
        // A banner belongs to the scene that asked for it; once that scene is gone there is nowhere to show it.
        if (!bannerScenes.TryGetValue(banner, out var scene) || scene is null || scene != host.CurrentScene)
        {
            return;
        }
        // The scene may keep a slot for the banner in its drawing order (under its own controls); else it goes on top.
        var node = creatives.Banner(NextCreative(), BannerRect(banner));
        (scene.Canvas.FindDescendant(BannerSlotName) ?? scene.Canvas).Add(node);
        shown[banner] = node;
    }

    /// <summary>Service units are window pixels; a banner always stays inside the window.</summary>
    Rect BannerRect(BannerView banner)
    {
        float scale = ReferenceCanvas.Width / Math.Max(1, host.Screen.Width);
        float width = Math.Min(banner.Size.Width * scale, ReferenceCanvas.Width);
        float height = banner.Size.Height * scale;
        float y = banner.Position switch
        {
            AdPosition.Top => 0,
            AdPosition.Bottom => ReferenceCanvas.Height - height,
            _ => banner.Y * scale,
        };
        float x = banner.Position is null ? banner.X * scale : (ReferenceCanvas.Width - width) / 2f;
        return new Rect(
            Math.Clamp(x, 0, ReferenceCanvas.Width - width),
            Math.Clamp(y, 0, ReferenceCanvas.Height - height),
            width,
            height);
    }

    void Close(FullScreenAd ad)
    {
        if (ad.State != AdState.Showing)
        {
            return;
        }
        SetState(ad, AdState.Closed);
        TakeOverlay(ad);
        host.Post(() => RaiseClosed(ad));
    }

    void EarnReward(RewardedAd ad)
    {
        // Only an ad still on screen pays out: one that left with its scene has nobody to pay.
        if (ad.State == AdState.Showing)
        {
            RaiseEarnedReward(ad, new Reward("hint", 1));
        }
    }

    void TakeOverlay(AdObject ad)
    {
        if (shown.Remove(ad, out var node))
        {
            node.Remove();
        }
    }

    /// <summary>Ads on screen leave with their scene; their behaviours are gone, so no event is raised.</summary>
    void ForgetOldScenes(Scene current)
    {
        foreach (var (ad, node) in shown.ToArray())
        {
            if (node.Scene != current)
            {
                shown.Remove(ad);
                SetState(ad, AdState.Destroyed);
            }
        }
        foreach (var banner in bannerScenes.Keys.ToArray())
        {
            if (bannerScenes[banner] != current)
            {
                bannerScenes.Remove(banner);
            }
        }
    }

    int NextCreative() => nextCreative++ % creatives.Count;
}
