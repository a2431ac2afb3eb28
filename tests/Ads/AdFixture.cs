using Overtime.Engine;
using Overtime.Game.Ads;

namespace Overtime.Tests.Ads;

/// <summary>A scene with the banner, interstitial and rewarded-ad behaviours on the simulated network.</summary>
sealed class AdFixture
{
    public const float Frame = 1f / 30f;

    public AdFixture(AdSettings? settings = null, float safeAreaY = 0)
    {
        Host = new GameHost(new HostServices
        {
            Ads = h => new SimulatedAdService(h, settings ?? new AdSettings { LatencySeconds = 0.5f, Seed = 7 }, HouseAds.Creatives),
        });
        Host.Screen.SafeArea = Host.Screen.SafeArea with { Y = safeAreaY };
        Host.Register("Ads", _ =>
        {
            var scene = new Scene("Ads");
            // The banner's place in the drawing order, then a game control in its strip, like the menu button.
            scene.Canvas.AddChild(SimulatedAdService.BannerSlotName).Add(UiRect.Fill());
            var corner = scene.Canvas.AddChild("CornerButton");
            corner.Add(UiRect.At(new(1, 0), new(-92, 42), new(150, 56)));
            corner.Add(new UiButton());
            var ads = scene.Root.AddChild("Ads");
            Banner = ads.Add(new TopBanner());
            Interstitial = ads.Add(new ResumeInterstitial());
            Rewarded = ads.Add(new HintRewardAd());
            return scene;
        });
        Host.LoadScene("Ads");
    }

    public GameHost Host { get; }
    public SimulatedAdService Service => (SimulatedAdService)Host.Ads;
    public TopBanner Banner { get; private set; } = null!;
    public ResumeInterstitial Interstitial { get; private set; } = null!;
    public HintRewardAd Rewarded { get; private set; } = null!;

    public void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += Frame)
        {
            Host.Frame(Frame, new InputState());
        }
    }

    public IEnumerable<SceneNode> OnCanvas(string name) => Host.CurrentScene!.Canvas.SelfAndDescendants().Where(n => n.Name == name);

    /// <summary>Clicks the ad's close control where it is drawn, through the real UI input.</summary>
    public void PressClose()
    {
        var close = Host.Find(HouseAdOverlay.CloseButtonName) ?? throw new InvalidOperationException("No ad is showing.");
        Host.Frame(Frame, new InputState { Position = UiLayout.RectOf(close).Center, PointerDown = true, PointerHeld = true });
    }
}
