/*
 * Drives the headless game through its advert surfaces: the showcase that cycles three planes, the
 * offer that hands out the plane on show, and the native advert panel. Each test starts its own
 * game with AdvertGame.Start, moves the clock by frames or seconds, presses controls by path and
 * then reads the scene objects. The showcase is reached through a static instance, so it can be
 * read only once a game has started.
 */
using Skimmer.Ads;
using Skimmer.Content;
using Skimmer.Economy;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.UI;
using Skimmer.Modes;
using Skimmer.Tests.GameFlow;

namespace Skimmer.Tests.Adverts;

public sealed class ShowcaseAndNativeTests
{
    private static rAds_StartPlanesShow Showcase => rAds_StartPlanesShow.instance!;

    [Fact]
    public void The_showcase_cycles_F16_MiG21_propeller_MiG21_so_the_MiG21_shows_twice_a_cycle()
    {
        using var spine = AdvertGame.Start();
        Showcase.Co_PlaneChange();
        var shown = new List<string>();
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            // Stepping a single frame between samples keeps a short showing from slipping past
            // unseen.
            spine.Game.AdvanceFrames(1);
            GameObject[] planes = [Showcase.F16!, Showcase.mIG21!, Showcase.Prop!];
            var visible = planes.Where(p => p.ActiveSelf).Select(p => p.Name).ToArray();
            // Zero visible planes is allowed, since there may be a gap between two showings.
            Assert.True(visible.Length <= 1, "one plane at a time");
            // A name is added only when it differs from the last one, so F16, F16, none, Mig21 is
            // recorded as F16, Mig21.
            if (visible.Length == 1 && (shown.Count == 0 || shown[^1] != visible[0]))
            {
                shown.Add(visible[0]);
            }
        }

        // 8 s is two full cycles of 3.54 s and the start of a third.
        Assert.Equal(["F16", "Mig21", "Prop", "Mig21", "F16", "Mig21", "Prop", "Mig21", "F16"], shown);
    }

    [Fact]
    public void Taking_an_offered_plane_hides_the_players_own_model_and_the_take_off_brings_it_back_and_puts_the_offer_away()
    {
        using var spine = AdvertGame.Start();
        spine.Game.Advance(0.5);
        spine.Game.Press("MainMenu/Play");
        spine.Game.AdvanceUntil(() => spine.Game.CanPress("TotCanvas/Hint/GotIt"), 6, "the first hint");
        Assert.True(Showcase.PlanesHolder!.ActiveInHierarchy);

        Showcase.DisablePlane();
        // DefaultPlane must be the very object the player flies, or the next check would prove
        // nothing about the player's own model.
        Assert.Same(SpineGame.Player.shipModel, Showcase.DefaultPlane);
        Assert.False(Showcase.DefaultPlane!.ActiveSelf);

        spine.Game.Press("TotCanvas/Hint/GotIt");
        Assert.True(Showcase.DefaultPlane.ActiveSelf);
        Assert.False(Showcase.PlanesHolder.ActiveSelf);
    }

    [Fact]
    public void The_offer_hands_out_the_plane_on_show_after_its_advert_and_the_run_goes_on_to_the_speed_choice()
    {
        using var spine = AdvertGame.Start();
        spine.Game.Advance(0.5);
        spine.Game.Press("MainMenu/Play");
        // Waits for the rewarded advert as well as the hint, because the offer needs a loaded
        // advert to show.
        spine.Game.AdvanceUntil(() => spine.Game.CanPress("TotCanvas/Hint/GotIt") && Admob_Reward.instance!.IsPrimaryLoaded, 6, "the first hint");
        // The showcase keeps cycling, so the press has to come while the MiG-21 is up. The 4 s
        // limit is longer than one 3.54 s cycle.
        spine.Game.AdvanceUntil(() => Showcase.ShownPlane == 1 && Showcase.mIG21!.ActiveSelf, 4, "the MiG-21 on show");

        spine.Game.Press("TotCanvas/Hint/PlanesHolder/Offer");
        Assert.True(spine.Game.Ads.IsShowing);
        spine.Game.Ads.CompleteShowing();
        spine.Game.Advance(2.5);

        Assert.Equal("Mig21", ShipSkin.ActiveSkinId(spine.World));
        Assert.False(Showcase.PlanesHolder!.ActiveSelf);
        Assert.False(Showcase.Arrow!.ActiveSelf);
        Assert.True(ToutorialManager.Instance!.Button2!.ActiveSelf);
    }

    [Fact]
    public void A_native_advert_fills_the_panel_and_registers_its_five_parts_before_the_panel_shows()
    {
        using var spine = AdvertGame.Start();
        var native = spine.World.FindObjectOfType<Admob>()!;
        // Stops at the first check that finds the panel active, so the parts compared below must
        // be filled by then and not some frames later.
        spine.Game.AdvanceUntil(() => native.adNativePanel!.ActiveSelf, 3, "the native panel");

        Assert.Equal(native.nativeAd!.Headline, native.adHeadline!.Content);
        Assert.Equal(native.nativeAd.CallToAction, native.adCallToAction!.Content);
        Assert.Equal(native.nativeAd.Advertiser, native.adAdvertiser!.Content);
        Assert.Equal(native.nativeAd.Icon.Width, native.adIcon!.Texture!.Width);
        // The expected count comes from the enum, so a new asset kind fails here until a view is
        // registered for it.
        Assert.Equal(Enum.GetValues<NativeAdAsset>().Length, native.nativeAd.RegisteredViews.Count);
        Assert.Equal(BannerAdsContent.NativePanel, native.adNativePanel!.Name);
    }
}
