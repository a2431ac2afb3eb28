/*
 * Runs the banner, interstitial and rewarded ad behaviours in a small scene and checks when their
 * ads load, show, get replaced and are destroyed. Each test builds its own AdFixture, whose
 * constructor loads the scene, then moves time on with Run. With the fixture's default settings an
 * ad takes 0.5 s to load, so Run(1f) reaches a loaded ad, while a single frame or 0.1 s leaves a
 * new request still loading.
 */
using Overtime.Engine;

namespace Overtime.Tests.Ads;

/// <summary>The banner, interstitial and rewarded ad behaviours against the simulated ad service.</summary>
public class AdBehaviourTests
{
    /// <summary>
    /// Of the tested strips, 0 and 39 keep the named Top position, 40 asks for y = -60, and 41 and
    /// 120 ask for y = -120. The drawn y is 0 in all five rows, so the negative offsets do not push
    /// the banner off the canvas.
    /// </summary>
    [Theory]
    [InlineData(0, null, 0)]
    [InlineData(39, null, 0)]
    [InlineData(40, -60, 0)]
    [InlineData(41, -120, 0)]
    [InlineData(120, -120, 0)]
    public void The_banner_goes_to_the_top_or_above_it_by_the_unsafe_strip(float safeY, int? customY, float drawnY)
    {
        var ads = new AdFixture(safeAreaY: safeY);
        ads.Run(1f);

        var banner = ads.Banner.View!;
        if (customY is null)
        {
            Assert.Equal(AdPosition.Top, banner.Position);
        }
        else
        {
            Assert.Null(banner.Position);
            Assert.Equal((0, customY.Value), (banner.X, banner.Y));
        }
        var node = Assert.Single(ads.OnCanvas("AdBanner"));
        var drawn = UiLayout.RectOf(node);
        Assert.Equal((0f, drawnY, ReferenceCanvas.Width), (drawn.X, drawn.Y, drawn.Width));
        // The banner is hit at its own centre, but CornerButton, added to the canvas after the
        // banner's slot, must still win at its centre.
        Assert.Same(node, UiHitTest.TopmostAt(ads.Host, drawn.Center));
        var corner = ads.Host.Find("CornerButton")!;
        Assert.Same(corner, UiHitTest.TopmostAt(ads.Host, UiLayout.RectOf(corner).Center));
        Assert.Contains(ads.Host.Log.Recent, line => line.StartsWith("Safe area", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_banner_request_replaces_the_first()
    {
        var ads = new AdFixture();
        ads.Run(1f);
        // Kept before the second request, because Banner.View leads to the new ad afterwards.
        var first = ads.Banner.View!;
        ads.Banner.Request();
        ads.Run(1f);

        Assert.Equal(AdState.Destroyed, first.State);
        Assert.Single(ads.OnCanvas("AdBanner"));
        Assert.Equal(AdState.Loaded, ads.Banner.View!.State);
    }

    [Fact]
    public void The_rewarded_ad_reloads_after_every_close_early_or_not()
    {
        var ads = new AdFixture();
        ads.Run(1f);
        var seen = new List<RewardedAd>();
        for (int i = 0; i < 2; i++)
        {
            var ad = ads.Rewarded.Ad!;
            seen.Add(ad);
            Assert.True(ads.Host.Ads.IsLoaded(ad));
            ads.Rewarded.Watch(() => { }, () => { });
            // The first round closes after 1 s and the second after 6 s. PressClose runs one frame
            // of 1/30 s, far less than the 0.5 s latency, so the replacement ad is still Loading
            // when checked below.
            ads.Run(i == 0 ? 1f : 6f);
            ads.PressClose();

            Assert.Empty(ads.OnCanvas("AdOverlay"));
            Assert.NotSame(ad, ads.Rewarded.Ad);
            Assert.Equal(AdState.Loading, ads.Rewarded.Ad!.State);
            // Gives the replacement time to load, since the next round begins by expecting a
            // loaded ad.
            ads.Run(1f);
        }
        Assert.True(ads.Host.Ads.IsLoaded(ads.Rewarded.Ad!));
        Assert.DoesNotContain(ads.Rewarded.Ad, seen);
    }

    [Fact]
    public void On_resume_the_fresh_interstitial_is_not_loaded_yet_so_it_is_dropped_unseen()
    {
        var ads = new AdFixture();
        ads.Run(1f);
        var atStart = ads.Interstitial.Ad!;
        Assert.True(ads.Host.Ads.IsLoaded(atStart));

        ads.Host.SetPaused(true);
        ads.Run(0.1f);
        ads.Host.SetPaused(false);
        // Only 0.1 s passes after the resume, too little for the new request's 0.5 s load.
        ads.Run(0.1f);

        Assert.NotSame(atStart, ads.Interstitial.Ad);
        Assert.Equal(AdState.Destroyed, ads.Interstitial.Ad!.State);
        Assert.Empty(ads.OnCanvas("AdOverlay"));
    }

    [Fact]
    public void A_loaded_interstitial_shows_over_everything_and_is_destroyed_when_closed()
    {
        var ads = new AdFixture();
        ads.Run(1f);
        var ad = ads.Interstitial.Ad!;
        ads.Interstitial.Show();

        var overlay = Assert.Single(ads.OnCanvas("AdOverlay"));
        Assert.Same(overlay, ads.Host.CurrentScene!.Canvas.Children[^1]);
        Assert.Same(overlay, UiHitTest.TopmostAt(ads.Host, ReferenceCanvas.Size / 2f));
        ads.PressClose();

        Assert.Equal(AdState.Destroyed, ad.State);
        Assert.Empty(ads.OnCanvas("AdOverlay"));
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void With_ads_off_or_no_fill_nothing_ever_loads(bool enabled, float fillRate)
    {
        var ads = new AdFixture(new AdSettings { Enabled = enabled, FillRate = fillRate, LatencySeconds = 0.2f });
        // Ten times the 0.2 s latency, so an ad that is merely late cannot pass for one that never
        // loads.
        ads.Run(2f);

        Assert.False(ads.Host.Ads.IsLoaded(ads.Rewarded.Ad!));
        Assert.False(ads.Host.Ads.IsLoaded(ads.Interstitial.Ad!));
        Assert.Empty(ads.OnCanvas("AdBanner"));
    }

    [Fact]
    public void Partial_fill_is_the_same_for_the_same_seed()
    {
        static string Fills(int seed)
        {
            var ads = new AdFixture(new AdSettings { FillRate = 0.5f, LatencySeconds = 0.1f, Seed = seed });
            var loaded = new List<bool>();
            for (int i = 0; i < 12; i++)
            {
                ads.Rewarded.Request();
                // Outlasts the 0.1 s latency, so a '0' means the request was not filled rather
                // than still loading.
                ads.Run(0.2f);
                loaded.Add(ads.Host.Ads.IsLoaded(ads.Rewarded.Ad!));
            }
            return string.Concat(loaded.Select(l => l ? '1' : '0'));
        }

        var pattern = Fills(3);
        Assert.Equal(pattern, Fills(3));
        // Without both outcomes, a pattern of all '0' or all '1' would match itself whatever the
        // seed did.
        Assert.Contains('0', pattern);
        Assert.Contains('1', pattern);
    }
}
