/*
 * Checks the three banners: what their requests carry, where they sit, when they show and hide,
 * and how a failed load is retried. The tests wait until the banners have loaded, then call the
 * banner manager directly or play a level start and watch visibility. Banners and All read the
 * live instance on each use, which matters when a test relaunches the game.
 */
using Skimmer.Ads;
using Skimmer.Economy;
using Skimmer.Engine.Services;
using Skimmer.Tests.GameFlow;
using Skimmer.Tests.Modes;

namespace Skimmer.Tests.Adverts;

public sealed class BannerTests
{
    private static Admob_Banner Banners => Admob_Banner.instance!;

    private static BannerAd[] All => [Banners.banner!, Banners.Mediumbanner!, Banners.Smartbanner!];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_banner_request_asks_for_non_personalised_adverts_unless_the_store_holds_consent(bool consent)
    {
        using var spine = AdvertGame.Start();
        if (consent)
        {
            spine.World.Settings.SetInt(StoredKeys.Consent, 1);
            // Consent is written first and the game relaunched, so the requests examined below
            // come from a game that started with consent in its store.
            spine.Game.Relaunch();
        }

        spine.Game.AdvanceUntil(() => All.All(b => b.IsLoaded), 3, "the three banners");

        foreach (var banner in All)
        {
            // With consent the "npa" key must be absent altogether, which reads back as null.
            Assert.Equal(consent ? null : "1", banner.LastRequest!.Extras.GetValueOrDefault("npa"));
        }
    }

    [Fact]
    public void The_banners_load_hidden_the_top_one_shows_once_only_and_the_bottom_one_once_destroyed_stays_gone()
    {
        using var spine = AdvertGame.Start();
        spine.Game.AdvanceUntil(() => All.All(b => b.IsLoaded), 3, "the three banners");
        Assert.Empty(spine.Game.Host.Services.Ads.VisibleBanners);
        Assert.Equal(
            [(BannerSize.Standard, BannerPosition.TopRight), (BannerSize.MediumRectangle, BannerPosition.BottomRight), (BannerSize.AdaptiveFullWidth, BannerPosition.Bottom)],
            All.Select(b => (b.Size, b.Position)));

        Banners.DfaultBannerShow();
        Assert.True(Banners.banner!.IsVisible);
        Banners.HideBanner();
        // A second call after hiding has no effect: the top banner gets one showing.
        Banners.DfaultBannerShow();
        Assert.False(Banners.banner.IsVisible);

        Banners.ShowSmartBanner();
        Assert.True(Banners.Smartbanner!.IsVisible);
        Banners.HideSmartBanner();
        Banners.ShowAdaptiveBanner_GameOver();
        Assert.False(Banners.Smartbanner.IsVisible);
    }

    [Fact]
    public void A_banner_that_fails_to_load_is_asked_again_after_a_growing_delay_and_shows_once_it_fills()
    {
        using var spine = AdvertGame.Start();
        spine.Game.Ads.Refuse(spine.Game.Host.Config.AdUnit("BannerMedium"));
        // The banner is asked to show while it cannot load. That wish has to survive the failed
        // loads, since nothing asks again before the last assertion.
        Banners.ShowMediumBanner();
        var requests = new List<double>();
        AdRequest? last = null;
        spine.Game.AdvanceUntil(
            () =>
            {
                // A new request object marks a new load attempt, so comparing references catches
                // each one, and the elapsed time is noted as it appears.
                if (!ReferenceEquals(Banners.Mediumbanner!.LastRequest, last))
                {
                    last = Banners.Mediumbanner.LastRequest;
                    requests.Add(spine.Game.Elapsed);
                }

                return requests.Count == 4;
            },
            20,
            "four requests of the refused banner");

        var gaps = requests.Zip(requests.Skip(1), (a, b) => b - a).ToArray();
        // Four requests give three gaps. They roughly double, adding up to 15.5 s, which fits
        // within the 20 s allowed above.
        Assert.All(gaps.Zip(new[] { 2.5, 4.5, 8.5 }), pair => Assert.Equal(pair.Second, pair.First, 0.1));

        spine.Game.Ads.Fill(Banners.MediumbannerId);
        spine.Game.AdvanceUntil(() => Banners.Mediumbanner!.IsVisible, 17, "the banner to fill and show");
    }

    [Fact]
    public void A_level_start_shows_the_medium_rectangle_until_the_loading_screen_goes_then_the_bottom_banner_until_4_s_after_the_speed()
    {
        using var spine = LevelGame.Start();
        spine.OpenLevelPage();
        spine.Game.AdvanceUntil(() => All.All(b => b.IsLoaded), 3, "the three banners");
        spine.Game.Press($"{LevelGame.Page}/Panel1/1/Unlock");
        spine.Game.AdvanceFrames(1);
        Assert.True(Banners.Mediumbanner!.IsVisible);
        Assert.False(Banners.Smartbanner!.IsVisible);

        spine.Game.Advance(4.1);
        Assert.False(Banners.Mediumbanner.IsVisible);
        Assert.True(Banners.Smartbanner.IsVisible);

        spine.Game.ChooseStartSpeed();
        // 3.8 s and then 4.2 s after the speed is chosen bracket the 4 s limit.
        spine.Game.Advance(3.8);
        Assert.True(Banners.Smartbanner.IsVisible);
        spine.Game.Advance(0.4);
        Assert.False(Banners.Smartbanner.IsVisible);
    }
}
