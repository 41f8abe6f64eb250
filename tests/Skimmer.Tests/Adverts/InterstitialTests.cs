/*
 * Checks the interstitials: which unit serves a request, what its close does for each placement
 * code, and how the four-advert offers count. A test passes a code to a show method, runs a frame
 * so the advert appears, completes it, and runs more frames so the close takes effect. The primary
 * unit is preferred, then the fallback, with the picture unit covering the first moments of the
 * game. The code and the counter live on the manager between adverts, so several tests check that
 * they are used up.
 */
using Skimmer.Ads;
using Skimmer.Economy;
using Skimmer.GameFlow;
using Skimmer.Tests.GameFlow;

namespace Skimmer.Tests.Adverts;

public sealed class InterstitialTests
{
    private static Admob_Manager Manager => Admob_Manager.instence!;

    private static Admob_Reward_Credits Credits => Admob_Reward_Credits.instance!;

    [Fact]
    public void In_the_first_one_and_a_half_seconds_only_the_picture_unit_can_show_and_its_close_does_nothing()
    {
        using var spine = AdvertGame.Start();
        spine.Game.Advance(1.0);
        Assert.False(Manager.IsPrimaryLoaded || Manager.IsFallbackLoaded);

        Manager.ShowFullScreenAds(3);
        spine.Game.AdvanceFrames(2);
        Assert.Equal(Manager.Picture_interstitialId, spine.Game.Ads.ShowingUnit);
        spine.Game.Ads.CompleteShowing();
        spine.Game.AdvanceFrames(2);

        Assert.False(SpineGame.Player.isInvincible);
        // The code is still set, as the picture unit's close does not act on it. The same code 3
        // gives invincibility when the primary or fallback unit serves it.
        Assert.Equal(3, Manager.rewardType);
    }

    [Theory]
    [InlineData(false, 5f)]
    [InlineData(true, 3f)]
    public void A_plane_offer_interstitial_gives_five_seconds_of_invincibility_through_the_primary_and_three_through_the_fallback(bool primaryRefused, float seconds)
    {
        using var spine = AdvertGame.Start();
        if (primaryRefused)
        {
            spine.Game.Ads.Refuse(Manager.interstitialId);
        }

        spine.StartRun();
        // The fallback must be loaded in both rows; the primary is waited for only when it has not
        // been refused.
        spine.Game.AdvanceUntil(() => Manager.IsFallbackLoaded && (primaryRefused || Manager.IsPrimaryLoaded), 5, "the interstitial units");
        Assert.Equal(!primaryRefused, Manager.IsPrimaryLoaded);

        Manager.ShowFullScreenAds(3);
        spine.Game.AdvanceFrames(1);
        var unit = primaryRefused ? Manager.FallBack_interstitialId : Manager.interstitialId;
        Assert.Equal(unit, spine.Game.Ads.ShowingUnit);
        spine.Game.Ads.CompleteShowing();
        spine.Game.AdvanceFrames(2);
        Assert.True(SpineGame.Player.isInvincible);

        // The two checks fall about 0.2 s before and after the end, so for the primary unit at 4.8
        // and 5.2 s.
        spine.Game.Advance(seconds - 0.2);
        Assert.True(SpineGame.Player.isInvincible);
        spine.Game.Advance(0.4);
        Assert.False(SpineGame.Player.isInvincible);
    }

    [Fact]
    public void The_four_interstitials_offers_share_one_counter_and_the_fourth_close_grants_the_last_code_once()
    {
        using var spine = AdvertGame.Start();
        spine.SettleAdverts();
        // Reward type 1 is the one that pays 100 keys, and the closing code 6 below hands it out.
        Credits.Reward_Type = 1;
        var keys = Ads_Manager.instence!.Keys;

        // The codes are mixed on purpose: the count runs on across them, and only the code of the
        // fourth advert decides what is granted.
        foreach (var code in new[] { 7, 8, 7, 6 })
        {
            Manager.ShowFullScreenAd_FouriAds(code);
            spine.Game.AdvanceFrames(1);
            Assert.True(spine.Game.Ads.IsShowing);
            spine.Game.Ads.CompleteShowing();
            spine.Game.AdvanceUntil(() => Manager.IsPrimaryLoaded, 3, "the next interstitial");
        }

        // The counter is back at zero, so the next offer starts a fresh set of four.
        Assert.Equal(0, Manager.iAd_Counter);
        Assert.Equal(keys + 100, Ads_Manager.instence.Keys);
        Assert.Equal(keys + 100, spine.World.Settings.GetInt(StoredKeys.SavedKey));

        // The code was acted on: an interstitial shown with no placement of its own pays nothing more.
        Manager.ShowFullScreenAd();
        spine.Game.AdvanceFrames(1);
        spine.Game.Ads.CompleteShowing();
        spine.Game.AdvanceFrames(2);
        Assert.Equal(keys + 100, Ads_Manager.instence.Keys);
        Assert.Equal(0, Manager.iAd_Counter);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fourth_of_a_missions_four_adverts_starts_the_mission_behind_one_more_interstitial_or_leaves_the_way_to_it(bool onlyPrimary)
    {
        using var spine = AdvertGame.Start();
        if (onlyPrimary)
        {
            // With the fallback refused, nothing can serve a fifth advert straight after the
            // fourth, because the primary has only just been used.
            spine.Game.Ads.Refuse(Manager.FallBack_interstitialId);
        }

        spine.SettleAdverts();
        var missions = Skimmer.Modes.Missions_Manager.instance!;
        missions.Mission_Index = 2;

        for (var i = 1; i <= 4; i++)
        {
            spine.Game.AdvanceUntil(() => Manager.IsPrimaryLoaded, 3, "the next interstitial");
            // Code 8 is the mission offer: its fourth close leads to the chosen mission, with one
            // more interstitial in front of it.
            Manager.ShowFullScreenAd_FouriAds(8);
            spine.Game.AdvanceFrames(1);
            Assert.Equal("Advert " + i + " of 4", spine.Game.Ads.ShowingCard!.Value.Pays);
            spine.Game.Ads.CompleteShowing();
            spine.Game.AdvanceFrames(1);
        }

        Assert.Equal(0, Manager.iAd_Counter);
        if (onlyPrimary)
        {
            // The primary unit is still loading its next advert: the missions panel's short advert stays the way on.
            Assert.False(spine.Game.Ads.IsShowing);
            Assert.Contains(Admob_Reward.NoAdsAvailable, spine.World.Services.Toasts.Shown);
            spine.Game.AdvanceUntil(() => Manager.IsPrimaryLoaded, 3, "the next interstitial");
            Admob_Reward.instance!.MissionsiAdClose_Callback();
        }

        // Both rows meet here with the mission's own advert showing, from the fallback in one and
        // from the reloaded primary in the other.
        Assert.Equal(("Mission start", "Your mission starts"), (spine.Game.Ads.ShowingCard!.Value.Placement, spine.Game.Ads.ShowingCard.Value.Pays));
        spine.Game.Ads.CompleteShowing();
        spine.Game.AdvanceUntil(() => GameManager.instance!.state == GameState.Playing, 3, "the mission's run");
        Assert.True(missions.Mission_Selected);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(9, false)]
    public void A_mission_interstitial_puts_the_mission_wait_away_and_starts_only_a_mission_of_the_six(int index, bool starts)
    {
        using var spine = AdvertGame.Start();
        spine.SettleAdverts();
        var missions = Skimmer.Modes.Missions_Manager.instance!;
        missions.Mission_Index = index;
        // The wait panel is opened by hand, so its closing below can only come from the
        // interstitial's close.
        missions.AdsLoading_Panel_Mission!.SetActive(true);

        Manager.ShowFullScreenAds(0);
        spine.Game.AdvanceFrames(1);
        spine.Game.Ads.CompleteShowing();
        spine.Game.AdvanceFrames(2);

        Assert.False(missions.AdsLoading_Panel_Mission.ActiveSelf);
        // Index 2 names a mission and starts it. Index 9 lies outside the six, so the panel still
        // goes away but nothing is selected.
        Assert.Equal(starts, missions.Mission_Selected);
    }

    [Fact]
    public void A_unit_that_fails_to_load_is_asked_again_later_and_shows_once_it_fills()
    {
        using var spine = AdvertGame.Start();
        spine.Game.Ads.Refuse(Admob_Manager.instence!.interstitialId);
        spine.Game.Advance(8);
        Assert.False(Manager.IsPrimaryLoaded);

        spine.Game.Ads.Fill(Manager.interstitialId);
        // The wait between tries may have grown during the refused seconds, so the limit is
        // generous; only the eventual load matters.
        spine.Game.AdvanceUntil(() => Manager.IsPrimaryLoaded, 70, "a retried load of the primary unit");
    }

    [Fact]
    public void A_second_crash_interstitial_shows_the_free_lives_left_after_it_closes()
    {
        using var spine = AdvertGame.Start();
        spine.StartRun();
        spine.Game.Advance(2.5);
        var game = GameManager.instance!;
        // The crash is set by hand with two lives left, so the run itself needs no collision.
        game.Crash = true;
        game.FreeLifes = 2;

        Manager.ShowFullScreenAds(9);
        spine.Game.AdvanceFrames(1);
        spine.Game.Ads.CompleteShowing();
        spine.Game.Advance(0.5);

        // The message must give the count as it stood, 2, so closing the advert neither spends nor
        // adds a life.
        Assert.Equal("2 Free Lifes Remaining", spine.Game.FindPath("Canvas/FreeLives/Text")!.GetComponent<Skimmer.Engine.UI.Text>()!.Content);
    }
}
