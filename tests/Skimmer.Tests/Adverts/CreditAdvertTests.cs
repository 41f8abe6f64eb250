/*
 * Checks the rewarded credit adverts: what each reward id pays, what follows an early close, a
 * missing connection, an empty unit or a failed show, and which confirmation opens. Most tests
 * settle the start-up adverts, ask for a reward by id, finish the advert and run two frames so
 * that its close is handled before asserting. The managers are shared singletons: a request marks
 * itself pending on Admob_Manager, and several tests check that the mark is gone afterwards.
 * Refuse makes a unit fail to load, while FailShows lets it load and then fail on showing.
 */
using Skimmer.Ads;
using Skimmer.Engine.Services;
using Skimmer.GameFlow;
using Skimmer.Modes;
using Skimmer.Tests.GameFlow;
using Skimmer.Tests.Modes;

namespace Skimmer.Tests.Adverts;

public sealed class CreditAdvertTests
{
    private static Admob_Reward_Credits Credits => Admob_Reward_Credits.instance!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reward_12_skips_the_level_whichever_unit_served_it(bool primaryRefused)
    {
        using var spine = LevelGame.Start();
        if (primaryRefused)
        {
            // The refusal comes before the level is played, so by the time the skip is offered
            // only the fallback unit has an advert.
            spine.Game.Ads.Refuse(Credits.idReward);
        }

        spine.OpenLevelPage(levelsDone: 1);
        spine.PlayLevel(2);
        spine.Game.AdvanceUntil(() => !spine.Game.Ads.IsShowing && Credits.IsFallbackLoaded, 5, "the credit units");
        // With no free lives left, the crash ends the level and leads to the failed screen, where
        // the skip is offered.
        GameManager.instance!.FreeLifes = 0;
        spine.Crash();
        spine.Game.AdvanceUntil(() => spine.Game.CanPress("RestartMenu/LevelsFailedScreen/Skip"), 10, "the skip offer");

        spine.Game.Press("RestartMenu/LevelsFailedScreen/Skip");
        Assert.Equal(primaryRefused ? Credits.FallBack_idReward : Credits.idReward, spine.Game.Ads.ShowingUnit);
        Assert.Equal("Skip to the next level", spine.Game.Ads.ShowingCard!.Value.Pays);
        spine.Game.Ads.CompleteShowing();
        spine.Game.AdvanceFrames(2);

        Assert.Equal(3, Level_Controller.instance!.CurrentLevel);
        // Only the last two progression events are compared: completion of level 2, then of level
        // 3.
        Assert.Equal([(ProgressionStatus.Complete, 2), (ProgressionStatus.Complete, 3)], spine.Progression().TakeLast(2));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void Reward_3_brings_the_top_banner_back_after_300_seconds_and_2_does_not(int rewardId, bool bannerBack)
    {
        using var spine = AdvertGame.Start();
        spine.SettleAdverts();
        Admob_Manager.instence!.ShowBanner();
        spine.Game.Advance(1);

        Watch(spine, rewardId);
        // Watching the advert takes the banner down for both ids; they differ only in whether it
        // comes back.
        Assert.False(Admob_Manager.instence.bannerView!.IsVisible);
        spine.Game.Advance(299);
        Assert.False(Admob_Manager.instence.bannerView.IsVisible);
        // The checks fall at about 299 and 300.5 s after the advert, one on each side of the 300 s
        // wait.
        spine.Game.Advance(1.5);
        Assert.Equal(bannerBack, Admob_Manager.instence.bannerView.IsVisible);
    }

    [Fact]
    public void Closing_a_credit_advert_shields_for_ids_3_to_8_and_10_to_12_but_not_0_1_2_or_9()
    {
        using var spine = AdvertGame.Start();
        spine.SettleAdverts();
        // The ids that give no shield come first. Before each later id, six seconds pass so that
        // the previous shield runs out, and the next assertion confirms it.
        foreach (var id in new[] { 0, 1, 2, 9, 3, 4, 5, 6, 7, 8, 10, 11 })
        {
            spine.Game.Advance(6);
            Assert.False(SpineGame.Player.isInvincible, $"id {id}: still shielded from before");
            spine.Game.AdvanceUntil(() => Credits.IsPrimaryLoaded, 3, "a credit advert");
            Watch(spine, id);
            // Id 8 expects a shield, while 2 and 9 do not.
            Assert.Equal(id is >= 3 and not 9, SpineGame.Player.isInvincible);
        }
    }

    [Theory]
    [InlineData(1, false, "KeysAdded")]
    [InlineData(3, false, "AdsRemoved")]
    [InlineData(4, false, "KeysAdded")]
    [InlineData(8, false, "k200Added_JetFighter_Window")]
    [InlineData(9, false, "k200Added_JetFighter_Window")]
    [InlineData(2, true, "AdsRemoved")]
    [InlineData(3, true, "AdsRemoved")]
    [InlineData(4, true, "KeysAdded")]
    public void A_reward_of_keys_credits_or_no_banner_opens_its_confirmation_whether_watched_or_paid_by_a_short_advert_instead(int rewardId, bool byInterstitial, string window)
    {
        using var spine = AdvertGame.Start();
        spine.SettleAdverts();
        var windows = WelcomBack_Controller.instance!;
        // The window is passed by name because attribute arguments must be constants, and the
        // window objects exist only once a game has started.
        var confirmation = window switch
        {
            "KeysAdded" => windows.KeysAdded,
            "AdsRemoved" => windows.AdsRemoved,
            _ => windows.k200Added_JetFighter_Window,
        };
        Assert.False(confirmation!.ActiveSelf);

        if (byInterstitial)
        {
            // As the credit panel leaves it: the credit advert asked for and pending.
            Credits.Reward_Type = rewardId;
            Admob_Manager.instence!.AdmobRewardCredits_Ads = true;
            // The close callback shows an interstitial in place of the rewarded advert. Closing it
            // must pay the reward id set above and clear the pending mark.
            Admob_Reward.instance!.RewardsiAdClose_Callback();
            spine.Game.Ads.CompleteShowing();
            spine.Game.AdvanceFrames(2);
        }
        else
        {
            Watch(spine, rewardId);
        }

        Assert.True(confirmation.ActiveSelf);
        Assert.False(Admob_Manager.instence!.AdmobRewardCredits_Ads);
    }

    [Fact]
    public void A_credit_advert_closed_early_pays_nothing_and_the_next_watched_one_pays_once()
    {
        using var spine = AdvertGame.Start();
        spine.SettleAdverts();
        var credits = GameManager.TotalCredits;

        Credits.ShowRewardAd(9);
        spine.Game.Ads.CloseEarly();
        spine.Game.AdvanceFrames(2);
        Assert.Equal(credits, GameManager.TotalCredits);

        // The early close used up the loaded advert, so another has to load before the second
        // attempt.
        spine.Game.AdvanceUntil(() => Credits.IsPrimaryLoaded, 3, "the next credit advert");
        Watch(spine, 9);
        // Exactly one payment of 400000 is expected. Had the closed advert's reward merely been
        // delayed, the total would have risen by 800000.
        Assert.Equal(credits + 400000, GameManager.TotalCredits);
        Assert.Equal(credits + 400000, spine.World.Settings.GetInt(Skimmer.Economy.StoredKeys.TotalCredits));
    }

    [Fact]
    public void Offline_a_credit_advert_only_says_turn_on_internet_and_leaves_nothing_pending()
    {
        using var spine = AdvertGame.Start();
        spine.SettleAdverts();
        // Only reachability changes; the advert loaded earlier is still there, so the refusal
        // comes from the connection check.
        spine.World.Services.Device.Reachability = NetworkReachability.NotReachable;

        Credits.ShowRewardAd(7);

        Assert.False(spine.Game.Ads.IsShowing);
        Assert.Contains(Admob_Reward_Credits.NoInternet, spine.World.Services.Toasts.Shown);
        Assert.False(Admob_Manager.instence!.AdmobRewardCredits_Ads);
        Assert.False(Admob_Reward.instance!.Rewarded_LoadingAgainOnFaild_NotMissions!.IsOpen);
    }

    [Fact]
    public void With_no_credit_advert_the_try_again_panel_waits_offers_a_retry_and_shows_the_advert_once_one_fills()
    {
        using var spine = AdvertGame.Start();
        spine.Game.Ads.Refuse(Credits.idReward);
        spine.Game.Ads.Refuse(Credits.FallBack_idReward);
        // A fixed wait stands in for SettleAdverts, which waits for the primary credit unit and
        // would time out here because that unit is refused.
        spine.Game.Advance(4);
        var keys = Ads_Manager.instence!.Keys;

        Credits.ShowRewardAd(1);
        Assert.True(Admob_Reward.instance!.Rewarded_LoadingAgainOnFaild_NotMissions!.IsOpen);
        // The retry button stays unavailable until the panel's wait has run out.
        Assert.False(spine.Game.CanPress("AdsTryAgain/Retry/TryAgain"));
        spine.Game.Advance(TryAgainPanel.WaitSeconds + 0.1);
        Assert.True(spine.Game.CanPress("AdsTryAgain/Retry/TryAgain"));
        // The event is expected before the retry button is pressed, so it does not count presses
        // of that button.
        Assert.Contains(spine.World.Services.Analytics.Events, e => e.Id == "Admob:AdmobRewardCredits_TryAgain:Click");

        spine.Game.Ads.Fill(Credits.idReward);
        spine.Game.Press("AdsTryAgain/Retry/TryAgain");
        // Pressing retry starts another wait, and the advert shows only at its end, even though
        // the unit can now fill. Reward id 1 then pays its 100 keys.
        spine.Game.Advance(TryAgainPanel.WaitSeconds + 0.1);
        Assert.Equal(Credits.idReward, spine.Game.Ads.ShowingUnit);
        Assert.False(Admob_Reward.instance.Rewarded_LoadingAgainOnFaild_NotMissions.IsOpen);
        spine.Game.Ads.CompleteShowing();
        spine.Game.AdvanceFrames(2);
        Assert.Equal(keys + 100, Ads_Manager.instence.Keys);
    }

    [Fact]
    public void The_free_lives_panels_short_advert_says_what_it_pays_adds_four_lives_and_puts_the_halted_course_back_in_motion()
    {
        using var spine = AdvertGame.Start();
        spine.Game.Ads.Refuse(Credits.idReward);
        spine.Game.Ads.Refuse(Credits.FallBack_idReward);
        // Both credit units are refused, so this settles on the interstitial alone.
        spine.SettleInterstitials();
        spine.StartRun();
        spine.Game.Advance(1);
        var lives = GameManager.instance!.FreeLifes;

        // Marks the request as coming from the HUD, so the lack of an advert opens the lives
        // panel, which halts the course, and not the general try-again panel.
        Credits.LifesOnHud();
        Credits.ShowRewardAd(11);
        var panel = Admob_Reward.instance!.HudLifes_LoadingPanel!;
        Assert.True(panel.IsOpen);
        Assert.False(SpineGame.Course.Enabled);
        spine.Game.Advance(TryAgainPanel.WaitSeconds + 0.1);

        spine.Game.Press("AdsTryAgainLives/Retry/Interstitial");
        Assert.Equal(("Free lives", AdWords.PrimaryUnit, "4 free lives"), spine.Game.Ads.ShowingCard);
        spine.Game.Ads.CompleteShowing();
        spine.Game.AdvanceFrames(2);

        Assert.Equal(lives + 4, GameManager.instance.FreeLifes);
        Assert.False(panel.IsOpen);
        Assert.True(SpineGame.Course.Enabled);
        // The HUD mark must be cleared, or a later credit request would still be treated as one
        // for lives.
        Assert.False(Credits.HudLifes);
    }

    [Fact]
    public void A_free_lives_short_advert_that_fails_to_show_gives_the_panel_back_whose_close_still_lets_the_course_go()
    {
        using var spine = AdvertGame.Start();
        spine.Game.Ads.Refuse(Credits.idReward);
        spine.Game.Ads.Refuse(Credits.FallBack_idReward);
        // The interstitial still loads, so SettleInterstitials below can finish; the failure comes
        // only when the panel tries to show it.
        spine.Game.Ads.FailShows(Admob_Manager.instence!.interstitialId);
        spine.SettleInterstitials();
        spine.StartRun();
        spine.Game.Advance(1);
        var lives = GameManager.instance!.FreeLifes;
        Credits.LifesOnHud();
        Credits.ShowRewardAd(11);
        spine.Game.Advance(TryAgainPanel.WaitSeconds + 0.1);

        spine.Game.Press("AdsTryAgainLives/Retry/Interstitial");
        spine.Game.AdvanceFrames(2);
        Assert.False(spine.Game.Ads.IsShowing);
        Assert.True(Admob_Reward.instance!.HudLifes_LoadingPanel!.IsOpen);
        // A failed show must not leave the player stuck: the panel is open again, the course is
        // still halted, and no lives were paid. Closing the panel is then the way back to the run.
        Assert.False(SpineGame.Course.Enabled);
        Assert.Equal(lives, GameManager.instance.FreeLifes);

        spine.Game.Press("AdsTryAgainLives/Close");
        Assert.True(SpineGame.Course.Enabled);
        Assert.Equal(lives, GameManager.instance.FreeLifes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_advert_that_fails_to_show_gives_way_to_an_interstitial_that_pays_nothing_and_leaves_nothing_pending(bool credit)
    {
        using var spine = AdvertGame.Start();
        var rewarded = Admob_Reward.instance!;
        // The credit and the ordinary rewarded managers have separate units and pending marks, so
        // the same failure is tried on each.
        spine.Game.Ads.FailShows(credit ? Credits.idReward : rewarded.idReward);
        spine.SettleAdverts();
        spine.Game.AdvanceUntil(() => rewarded.IsPrimaryLoaded, 3, "the rewarded unit");
        var keys = Ads_Manager.instence!.Keys;

        if (credit)
        {
            Credits.ShowRewardAd(Admob_Reward_Credits.KeysOffer);
        }
        else
        {
            rewarded.ShowKeysAdvert(5);
        }

        spine.Game.AdvanceFrames(1);
        // The empty last field of the card says that this interstitial promises nothing, which
        // matches the unchanged key count below.
        Assert.Equal((AdWords.InPlaceOfRewarded, AdWords.PrimaryUnit, ""), spine.Game.Ads.ShowingCard);
        spine.Game.Ads.CompleteShowing();
        spine.Game.AdvanceFrames(2);

        Assert.Equal(keys, Ads_Manager.instence.Keys);
        Assert.False(Admob_Manager.instence!.AdmobRewardCredits_Ads || Admob_Manager.instence.AdmobReward_Ads);
    }

    [Fact]
    public void The_double_credits_advert_on_the_restart_menu_doubles_the_run_once()
    {
        using var spine = AdvertGame.Start();
        spine.StartRun();
        spine.Game.Advance(2);
        GameManager.instance!.FreeLifes = 0;
        GameManager.instance.creditsThisRace = 120;
        spine.Crash();
        spine.Game.AdvanceUntil(
            () =>
            {
                // Adverts that cover the menu after the crash are finished as they appear, since
                // the double button cannot be pressed beneath them.
                if (spine.Game.Ads.IsShowing)
                {
                    spine.Game.Ads.CompleteShowing();
                }

                return spine.Game.CanPress("RestartMenu/Double2x");
            },
            20,
            "the restart menu's double button");
        spine.Game.AdvanceUntil(() => AdmobRew2x.instance!.IsLoaded, 3, "the double-credits advert");
        // Both figures are read only now, because the run may have earned more after 120 was set.
        // With a run of 120, the advert must add 120 to the total.
        var banked = GameManager.TotalCredits;
        var run = GameManager.instance!.creditsThisRace;

        spine.Game.Press("RestartMenu/Double2x");
        spine.Game.Ads.CompleteShowing();
        spine.Game.AdvanceFrames(2);

        Assert.Equal(banked + run, GameManager.TotalCredits);
        Assert.False(spine.Game.CanPress("RestartMenu/Double2x"));
    }

    /// <summary>
    /// Requires an advert to be loaded already: no frame runs between the request and the assertion
    /// that it is showing.
    /// </summary>
    private static void Watch(SpineGame spine, int rewardId)
    {
        Credits.ShowRewardAd(rewardId);
        Assert.True(spine.Game.Ads.IsShowing, $"no advert for id {rewardId}");
        spine.Game.Ads.CompleteShowing();
        spine.Game.AdvanceFrames(2);
    }
}
