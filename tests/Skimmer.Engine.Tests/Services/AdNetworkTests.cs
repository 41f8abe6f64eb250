/*
 * Exercises the simulated advert network through a HubDriver, which owns a service hub and moves
 * its time on by seconds or frames. A load is answered after the configured latency, with a fill
 * or a failure, and results and show events reach the handlers while frames run, not inside the
 * call that caused them. The tests therefore follow one pattern: attach handlers, call Load or
 * Show, advance time, then look at what arrived.
 */
using Skimmer.Engine.Services;

namespace Skimmer.Engine.Tests.Services;

public sealed class AdNetworkTests
{
    [Fact]
    public void Fill_is_decided_after_the_latency_and_repeats_under_the_same_seed()
    {
        // Gives one letter per load, L for loaded and F for failed, so 40 outcomes under a seed
        // can be compared as a single string.
        static string Fills(int seed)
        {
            using var game = new HubDriver(new ServiceOptions { Seed = seed, AdFillRate = 0.5, AdLatencySeconds = 0.5f });
            var outcome = new System.Text.StringBuilder();
            var ad = game.Hub.Ads.CreateFullScreen(AdKind.Interstitial, "unit");
            ad.Loaded += () => outcome.Append('L');
            ad.FailedToLoad += _ => outcome.Append('F');
            for (var i = 0; i < 40; i++)
            {
                ad.Load(new AdRequest());
                game.Seconds(0.45);
                // With a latency of 0.5 s, nothing may have arrived after 0.45 s; the further 0.1
                // s passes the mark and must bring exactly one result.
                Assert.Equal(i, outcome.Length);
                game.Seconds(0.1);
                Assert.Equal(i + 1, outcome.Length);
            }

            return outcome.ToString();
        }

        var first = Fills(7);
        Assert.Equal(first, Fills(7));
        Assert.NotEqual(first, Fills(8));
        // Both letters must occur, otherwise the equal strings above could come from a network
        // that gives the same answer to every load.
        Assert.Contains('L', first);
        Assert.Contains('F', first);
    }

    /// <summary>
    /// Each row leaves one cause of failure: the first is connected but has a fill rate of 0, the
    /// second would fill every time but has no connection.
    /// </summary>
    [Theory]
    [InlineData(0.0, NetworkReachability.ReachableViaLocalAreaNetwork, "No fill")]
    [InlineData(1.0, NetworkReachability.NotReachable, "not connected to the internet")]
    public void A_load_that_cannot_fill_fails_with_a_plain_message(double fillRate, NetworkReachability reachability, string expected)
    {
        using var game = new HubDriver(new ServiceOptions { AdFillRate = fillRate, Reachability = reachability });
        var ad = game.Hub.Ads.CreateFullScreen(AdKind.Rewarded, "unit");
        string? error = null;
        ad.FailedToLoad += message => error = message;

        ad.Load(new AdRequest());
        game.Seconds(1);

        Assert.Contains(expected, error);
        Assert.False(ad.IsLoaded);
    }

    /// <summary>
    /// The reward needs both a rewarded kind and watching to the end; it then arrives between
    /// opened and closed. An interstitial or app-open advert pays nothing even when watched
    /// through.
    /// </summary>
    [Theory]
    [InlineData(AdKind.Rewarded, true, "opened earned closed")]
    [InlineData(AdKind.Rewarded, false, "opened closed")]
    [InlineData(AdKind.RewardedInterstitial, true, "opened earned closed")]
    [InlineData(AdKind.Interstitial, true, "opened closed")]
    [InlineData(AdKind.AppOpen, true, "opened closed")]
    public void A_shown_advert_covers_the_game_and_pays_only_a_rewarded_advert_watched_to_the_end(AdKind kind, bool watched, string expected)
    {
        using var game = new HubDriver();
        var ads = game.Hub.Ads;
        var ad = ads.CreateFullScreen(kind, "unit");
        var seen = new List<string>();
        ad.Opened += () => seen.Add("opened");
        ad.EarnedReward += _ => seen.Add("earned");
        ad.Closed += () => seen.Add("closed");
        ad.Load(new AdRequest());
        game.Seconds(1);
        Assert.True(ad.IsLoaded);

        ad.Show();
        Assert.Same(ad, ads.Showing?.Ad);
        Assert.Equal(kind is AdKind.Rewarded or AdKind.RewardedInterstitial, ads.Showing!.IsRewarded);
        ads.CloseShowing(watched);

        Assert.Null(ads.Showing);
        // Closing clears Showing at once, but the events are still queued. No frame has run since
        // Show, so opened, earned and closed arrive together in the next one.
        Assert.Empty(seen);
        game.Frames(1);
        Assert.Equal(expected, string.Join(' ', seen));
        // Showing uses up the loaded advert, so another Load is needed before the next Show.
        Assert.False(ad.IsLoaded);
    }

    [Fact]
    public void Showing_an_advert_that_is_not_loaded_or_while_another_shows_reports_failed_to_show()
    {
        using var game = new HubDriver();
        var ads = game.Hub.Ads;
        var unloaded = ads.CreateFullScreen(AdKind.Interstitial, "a");
        var first = ads.CreateFullScreen(AdKind.Interstitial, "b");
        var second = ads.CreateFullScreen(AdKind.Interstitial, "c");
        var failures = new List<string>();
        // One list takes failures and openings from the three adverts, so it also proves their
        // order and that neither refused advert opened.
        foreach (var ad in new[] { unloaded, first, second })
        {
            ad.FailedToShow += message => failures.Add(ad.UnitId + ": " + message);
            ad.Opened += () => failures.Add(ad.UnitId + " opened");
        }

        first.Load(new AdRequest());
        second.Load(new AdRequest());
        game.Seconds(1);
        unloaded.Show();
        first.Show();
        second.Show();
        game.Frames(1);

        Assert.Equal(["a: The ad is not loaded.", "b opened", "c: Another ad is already on screen."], failures);
        Assert.Same(first, ads.Showing?.Ad);
        // An advert refused because another is on screen keeps its load and can still be shown
        // later.
        Assert.True(second.IsLoaded);
    }

    [Fact]
    public void A_result_for_a_destroyed_or_reloaded_handle_is_dropped()
    {
        using var game = new HubDriver(new ServiceOptions { AdLatencySeconds = 1 });
        var destroyed = game.Hub.Ads.CreateFullScreen(AdKind.Interstitial, "a");
        var reloaded = game.Hub.Ads.CreateFullScreen(AdKind.Interstitial, "b");
        var loads = new List<string>();
        destroyed.Loaded += () => loads.Add("a");
        reloaded.Loaded += () => loads.Add("b");

        destroyed.Load(new AdRequest());
        reloaded.Load(new AdRequest());
        game.Seconds(0.5);
        destroyed.Destroy();
        // Loading again replaces the request still under way. Its result would have come at 1.0 s
        // and must be dropped; the new one is due at 0.5 + 1 = 1.5 s. At 1.4 s the list is still
        // empty, and at 1.6 s it holds a single "b".
        reloaded.Load(new AdRequest());
        game.Seconds(0.9);
        Assert.Empty(loads);
        game.Seconds(0.2);

        Assert.Equal(["b"], loads);
        Assert.False(destroyed.IsLoaded);
    }

    [Fact]
    public void Banners_are_listed_for_drawing_while_loaded_and_shown_and_keep_their_request()
    {
        using var game = new HubDriver();
        var ads = game.Hub.Ads;
        var top = ads.CreateBanner("top", BannerSize.Standard, BannerPosition.TopRight);
        var medium = ads.CreateBanner("medium", BannerSize.MediumRectangle, BannerPosition.BottomRight);
        top.Load(new AdRequest().AddExtra("npa", "1"));
        medium.Load(new AdRequest());
        // Hiding before the result arrives must hold: after the wait below, only the top banner is
        // listed.
        medium.Hide();
        Assert.Empty(ads.VisibleBanners);

        game.Seconds(1);
        Assert.Equal([top], ads.VisibleBanners);
        Assert.Equal((320, 50), top.PixelSize(1280));
        Assert.Equal("1", top.LastRequest!.Extras["npa"]);

        // No time passes after this call, so a banner that finished loading while hidden is listed
        // at once, without another load.
        medium.Show();
        top.Hide();
        Assert.Equal([medium], ads.VisibleBanners);
        medium.Destroy();
        // Show on a destroyed banner must not bring it back into the drawing list.
        medium.Show();
        Assert.Empty(ads.VisibleBanners);
    }

    [Fact]
    public void A_native_advert_arrives_with_its_texts_and_icon()
    {
        using var game = new HubDriver();
        var loader = game.Hub.Ads.CreateNativeLoader("native");
        NativeAd? native = null;
        loader.Loaded += ad => native = ad;

        loader.Load(new AdRequest());
        game.Seconds(1);

        Assert.NotNull(native);
        Assert.False(string.IsNullOrEmpty(native.Headline));
        // The icon is raw pixel data with four bytes per pixel, so its length has to match width
        // times height times 4.
        Assert.Equal(native.Icon.Width * native.Icon.Height * 4, native.Icon.Rgba.Length);
        Assert.True(native.Register(NativeAdAsset.Icon, new object()));
        Assert.False(native.Register(NativeAdAsset.Headline, null));
    }

    [Fact]
    public void Frames_with_loads_retrying_and_banners_shown_allocate_nothing()
    {
        using var game = new HubDriver(new ServiceOptions { AdFillRate = 0.3, AdLatencySeconds = 0.2f });
        var ads = game.Hub.Ads;
        // One request is reused, and the handlers are attached before measuring, so the test's own
        // retry loop adds no allocation to the count.
        var request = new AdRequest();
        var banner = ads.CreateBanner("banner", BannerSize.AdaptiveFullWidth, BannerPosition.Bottom);
        banner.Load(request);
        var interstitial = ads.CreateFullScreen(AdKind.Interstitial, "unit");
        var results = 0;
        interstitial.FailedToLoad += _ => Retry();
        interstitial.Loaded += Retry;
        interstitial.Load(request);
        // Lets the first loads, failures and retries happen outside the measured span.
        game.Frames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against an empty success: zero bytes would mean little if no loads had been
        // answered. Either outcome starts the next load, so results keep coming about every 0.2 s.
        Assert.True(results > 20, $"{results} load results");
        Assert.Equal(0, allocated);

        void Retry()
        {
            results++;
            interstitial.Load(request);
        }
    }
}
