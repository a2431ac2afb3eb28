/*
 * Each request creates an ad, keeps it in Ad and starts loading it. On return to the foreground
 * Show follows the request at once.
 */
using Overtime.Engine;

namespace Overtime.Game.Ads;

/// <summary>The Ad: requested when its scene starts and on every return to the foreground.</summary>
public sealed class ResumeInterstitial : Behaviour
{
    public string AdUnitId = AdUnitIds.Interstitial;

    public InterstitialAd? Ad;

    public override void Start() => Request();

    public override void OnAppPause(bool paused)
    {
        if (paused)
        {
            return;
        }
        Request();
        Show();
    }

    public void Request()
    {
        var ad = Host.Ads.CreateInterstitial(AdUnitId);
        // Subscribed before loading starts, so the handler is in place whenever the ad can be
        // shown.
        ad.OnAdClosed += Closed;
        Ad = ad;
        Host.Ads.Load(ad, AdRequest.Default);
    }

    /// <summary>
    /// Judges the ad as it stands now, without waiting: a loaded one is shown, one still loading is
    /// destroyed.
    /// </summary>
    public void Show()
    {
        if (Ad is null)
        {
            return;
        }
        if (Host.Ads.IsLoaded(Ad))
        {
            Host.Ads.Show(Ad);
        }
        else
        {
            Host.Ads.DestroyInterstitial(Ad);
        }
    }

    public void Closed(object? sender, EventArgs args)
    {
        if (Ad is not null)
        {
            Host.Ads.DestroyInterstitial(Ad);
        }
    }
}
