/*
 * Creates an interstitial, holds it in one field and starts its load; the show step and the close
 * handler both work on that field. Coming back to the foreground runs request and show in one go.
 */
using Overtime.Engine;

namespace Overtime.Game.Ads;

/// <summary>The interstitial: requested when its scene starts and on every return to the foreground.</summary>
public sealed class ShowInterstitialAds : Behaviour
{
    public string AdUnitId = AdUnitIds.Interstitial;

    public InterstitialAd? interstitial;

    public override void Start() => RequestInterstitial();

    public override void OnAppPause(bool paused)
    {
        if (paused)
        {
            return;
        }
        // The request comes first because it replaces the field that the show step reads.
        RequestInterstitial();
        ShowInterstitial();
    }

    public void RequestInterstitial()
    {
        var ad = Host.Ads.CreateInterstitial(AdUnitId);
        ad.OnAdClosed += HandleOnAdClosed;
        interstitial = ad;
        Host.Ads.Load(ad, AdRequest.Default);
    }

    public void ShowInterstitial()
    {
        if (interstitial is null)
        {
            return;
        }
        // There is no waiting or retry: an ad not loaded by this moment is destroyed instead of
        // shown.
        if (Host.Ads.IsLoaded(interstitial))
        {
            Host.Ads.Show(interstitial);
        }
        else
        {
            Host.Ads.DestroyInterstitial(interstitial);
        }
    }

    public void HandleOnAdClosed(object? sender, EventArgs args)
    {
        if (interstitial is not null)
        {
            Host.Ads.DestroyInterstitial(interstitial);
        }
    }
}
