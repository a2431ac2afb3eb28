/*
 * Requests one banner at scene start, sized for the screen's width and orientation and positioned
 * by the top of the safe area.
 */
using Overtime.Engine;

namespace Overtime.Game.Ads;

/// <summary>The banner across the top of the screen, placed clear of the unsafe strip.</summary>
public sealed class TopBanner : Behaviour
{
    public string AdUnitId = AdUnitIds.Banner;

    public BannerView? View;

    public override void Start() => Request();

    public void Request()
    {
        // Removes the previous banner first, so a repeated request does not leave two.
        if (View is not null)
        {
            Host.Ads.DestroyBanner(View);
        }
        var screen = Host.Screen;
        // A square screen counts as landscape.
        var orientation = screen.Width >= screen.Height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;
        var size = Host.Ads.AdaptiveBannerSize(screen.Width, orientation);
        var safe = screen.SafeArea;
        Log.Debug($"Safe area: {safe}");
        Log.Debug($"Safe area position: ({safe.X}, {safe.Y})");
        // A top inset of 0 takes the plain top position, exactly 40 the offset -60, and 44 the
        // offset -120.
        View = safe.Y switch
        {
            < 40 => Host.Ads.CreateBanner(AdUnitId, size, AdPosition.Top),
            40 => Host.Ads.CreateBanner(AdUnitId, size, 0, -60),
            _ => Host.Ads.CreateBanner(AdUnitId, size, 0, -120),
        };
        Host.Ads.Load(View, AdRequest.Default);
    }
}
