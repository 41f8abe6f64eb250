/*
 * Checks rewarded adverts from request to payment: the fastest speed, revives, missions and keys,
 * including what happens when a unit does not fill. Most tests refuse some units, let the others
 * settle, bring up an offer and then end the advert through Close, either watched or skipped.
 * Refusals come before settling so that a refused unit is not already loaded. The request itself
 * says little about its purpose; Admob_Reward acts on state set beforehand, such as the mission
 * index, the speed flags or the phase break.
 */
using Skimmer.Ads;
using Skimmer.GameFlow;
using Skimmer.Modes;
using Skimmer.Tests.GameFlow;
using Skimmer.Tests.Modes;

namespace Skimmer.Tests.Adverts;

public sealed class RewardedAdvertTests
{
    private const string Speeds = "TotCanvas/Speeds/";

    private static Admob_Reward Reward => Admob_Reward.instance!;

    private static ToutorialManager Tutorial => ToutorialManager.Instance!;

    /// <summary>
    /// The rows differ just in how the advert ends: watched to the end it starts the hard run,
    /// closed early it returns the player to the choice.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void With_no_rewarded_unit_the_fastest_speed_uses_the_rewarded_interstitial_and_only_a_watched_one_starts_the_hard_run(bool watched, bool hardRun)
    {
        using var spine = LevelGame.Start();
        RefuseRewardedUnits(spine);
        spine.SettleAdverts();
        // The wait makes sure this advert is ready, so that the press shows it at once instead of
        // opening a waiting panel.
        spine.Game.AdvanceUntil(() => Reward.IsRewardedInterLoaded, 5, "the rewarded interstitial");
        spine.ToSpeedButtons();

        spine.Game.Press(Speeds + "Fastest");
        Assert.Equal(Reward.RI_Id, spine.Game.Ads.ShowingUnit);
        Assert.False(Reward.LoadingAds_Phases!.IsOpen || Reward.Rewarded_LoadingAgainOnFaild!.IsOpen);
        Close(spine, watched);

        Assert.Equal(hardRun, !Tutorial.IsChoosing);
        // 75 is the speed of the hard run; while the choice is still open the plane stands at 0.
        Assert.Equal(hardRun ? 75f : 0f, SpineGame.Player.speed);
        Assert.Equal(!hardRun, spine.Game.CanPress(Speeds + "Normal"));
        // The hard-run request is cleared on both outcomes, so a skipped advert cannot make a
        // later choice hard.
        Assert.False(Tutorial.Hard_Dif);
    }

    [Fact]
    public void With_no_rewarded_advert_at_all_the_fastest_speed_waits_on_its_panel_and_closing_it_gives_the_choice_back()
    {
        using var spine = LevelGame.Start();
        RefuseRewardedUnits(spine);
        // RefuseRewardedUnits leaves the rewarded interstitial alone, so it is refused separately
        // to leave nothing that could show.
        spine.Game.Ads.Refuse(Reward.RI_Id);
        spine.SettleAdverts();
        spine.ToSpeedButtons();

        spine.Game.Press(Speeds + "Fastest");
        Assert.True(Reward.LoadingAds_Phases!.IsOpen);
        spine.Game.Advance(TryAgainPanel.WaitSeconds + 0.1);
        Assert.True(spine.Game.CanPress(RewardedPanel("AdsTryAgainPhase", "Retry/TryAgain")));

        spine.Game.Press(RewardedPanel("AdsTryAgainPhase", "Close"));
        // The speed buttons must answer again after the panel closes, or the player would be stuck
        // with no way to start.
        Assert.True(spine.Game.CanPress(Speeds + "Fastest"));
        Assert.True(Tutorial.IsChoosing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_revive_by_advert_is_the_same_through_the_primary_or_the_fallback_unit(bool primaryRefused)
    {
        using var spine = LevelGame.Start();
        if (primaryRefused)
        {
            spine.Game.Ads.Refuse(Reward.idReward);
        }

        spine.SettleAdverts();
        // The fallback is waited for in both rows. When the primary is shown with the fallback
        // ready as well, that proves preference, not mere lack of choice.
        spine.Game.AdvanceUntil(() => Reward.IsFallbackLoaded, 5, "the fallback rewarded unit");
        CrashIntoOffer(spine);
        // The banner belongs to the revive offer and must disappear under the full-screen advert,
        // so it is checked on both sides of the press.
        Assert.True(Admob_Banner.instance!.Mediumbanner!.IsVisible);

        spine.Game.Press("Revive Options/WatchAd");
        Assert.False(Admob_Banner.instance.Mediumbanner.IsVisible);
        Assert.Equal(primaryRefused ? Reward.FallBack_idReward : Reward.idReward, spine.Game.Ads.ShowingUnit);
        Assert.Equal(("Revive", primaryRefused ? AdWords.FallbackUnit : AdWords.PrimaryUnit), (spine.Game.Ads.ShowingCard!.Value.Placement, spine.Game.Ads.ShowingCard.Value.UnitRole));
        Assert.Contains("revive", spine.Game.Ads.ShowingCard.Value.Pays, StringComparison.OrdinalIgnoreCase);
        Close(spine, watched: true);

        Assert.Equal(GameState.Playing, SpineGame.Manager.state);
        // The run must go on as revived by an advert, with the hit cleared; a hit left standing
        // would contradict the playing state.
        Assert.True(SpineGame.Manager.UsingADS && !SpineGame.Manager.PlaneHit);
        // Each unit reports its own event, which is how the analytics tell a fallback show from a
        // primary one.
        Assert.Contains(spine.World.Services.Analytics.Events, e => e.Id == (primaryRefused ? "Admob:AdmobRewardFallBack_Show:Click" : "Admob:AdmobReward_Show:Click"));
    }

    [Fact]
    public void A_revive_with_no_advert_waits_on_the_try_again_panel_shows_the_advert_once_one_fills_and_the_panel_goes_with_the_offer()
    {
        using var spine = LevelGame.Start();
        RefuseRewardedUnits(spine);
        spine.SettleAdverts();
        CrashIntoOffer(spine);

        spine.Game.Press("Revive Options/WatchAd");
        Assert.True(Reward.Rewarded_LoadingAgainOnFaild!.IsOpen);
        // A revive offers no short advert as a substitute, unlike the phase offers.
        Assert.False(spine.Game.CanPress(RewardedPanel("AdsTryAgainMissions", "Retry/Interstitial")));
        Assert.Contains(spine.World.Services.Analytics.Events, e => e.Id == "Admob:AdmobReward_TryAgain:Click");

        // An advert that fills meanwhile is shown when the panel's wait is over.
        spine.Game.Ads.Fill(Reward.idReward);
        spine.Game.Advance(TryAgainPanel.WaitSeconds + 0.1);
        Assert.Equal(Reward.idReward, spine.Game.Ads.ShowingUnit);

        // Skipped, the revive is not paid; when the offer's time is up its panel goes too.
        Close(spine, watched: false);
        // The skipped advert leaves the plane dead, but the offer's window is still running.
        Assert.Equal(GameState.Dead, SpineGame.Manager.state);
        // Part of the window has already passed, so advancing by its full length surely takes the
        // offer past its end.
        spine.Game.Advance(Admob_Reward.ReviveWindowSeconds);
        Assert.False(Reward.Rewarded_LoadingAgainOnFaild.IsOpen);
        Assert.False(Reward.RewardKey);
    }

    /// <summary>
    /// Mission 0 keeps its panel open after the advert; mission 3 closes it through the primary and
    /// through the fallback alike.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(3, false, false)]
    [InlineData(3, true, false)]
    public void A_mission_advert_starts_the_mission_through_either_unit_and_only_the_first_mission_keeps_its_panel(int mission, bool primaryRefused, bool panelStays)
    {
        using var spine = LevelGame.Start();
        RefuseRewardedUnits(spine);
        spine.SettleAdverts();
        // ShowRewardAd takes no argument, so the mission must be selected before the call.
        Missions_Manager.instance!.Mission_Index = mission;

        Reward.ShowRewardAd();
        Assert.True(Reward.Rewarded_LoadingAgainOnFaild!.IsOpen);
        spine.Game.Advance(TryAgainPanel.WaitSeconds + 0.1);
        // The unit fills only after the first wait has run out, so nothing opens by itself.
        // Pressing TryAgain starts a second wait, and the advert shows when that one ends.
        spine.Game.Ads.Fill(primaryRefused ? Reward.FallBack_idReward : Reward.idReward);
        spine.Game.Press(RewardedPanel("AdsTryAgainMissions", "Retry/TryAgain"));
        spine.Game.Advance(TryAgainPanel.WaitSeconds + 0.1);
        Assert.Equal(primaryRefused ? Reward.FallBack_idReward : Reward.idReward, spine.Game.Ads.ShowingUnit);
        Close(spine, watched: true);

        // The mission starts some time after the advert closes, so the test waits up to 3 s
        // instead of checking at once.
        spine.Game.AdvanceUntil(() => SpineGame.Manager.state == GameState.Playing, 3, "the mission's run");
        Assert.True(Missions_Manager.instance.Mission_Selected);
        Assert.Equal(panelStays, Reward.Rewarded_LoadingAgainOnFaild.IsOpen);
    }

    [Fact]
    public void During_a_phase_break_the_phase_panel_opens_even_for_the_fastest_speed()
    {
        using var spine = LevelGame.Start();
        RefuseRewardedUnits(spine);
        spine.SettleAdverts();
        spine.Game.AdvanceUntil(() => Reward.IsRewardedInterLoaded, 5, "the rewarded interstitial");
        // Both conditions are set together to see which one wins. The rewarded interstitial is
        // loaded, so if it does not show, the break is the reason.
        Tutorial.FastestSpeedBtn = Tutorial.Hard_Dif = true;
        SpineGame.Manager.PhaseBreak = true;

        Reward.ShowRewardAd();

        Assert.True(Reward.LoadingAds_Phases!.IsOpen);
        Assert.False(spine.Game.Ads.IsShowing);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_key_button_grants_its_key_only_after_an_advert_watched_to_its_end(bool watched, int keys)
    {
        using var spine = LevelGame.Start();
        spine.SettleAdverts();
        spine.Game.AdvanceUntil(() => Reward.IsPrimaryLoaded, 5, "the rewarded unit");
        var before = Ads_Manager.instence!.Keys;

        Reward.Reward_Credits();
        // The press alone must not pay: the count is unchanged while the advert is still open.
        Assert.Equal(before, Ads_Manager.instence.Keys);
        Assert.Equal(Reward.idReward, spine.Game.Ads.ShowingUnit);
        Close(spine, watched);

        Assert.Equal(before + keys, Ads_Manager.instence.Keys);
        // The stored count must match the one in memory on both rows, so a paid key survives and a
        // skipped advert changes neither.
        Assert.Equal(before + keys, spine.World.Settings.GetInt(Skimmer.Economy.StoredKeys.SavedKey));
        Assert.False(SpineGame.Manager.rAd_Loading_Screen_BeforeAd!.ActiveSelf);
    }

    [Fact]
    public void The_before_advert_screen_asks_at_two_seconds_and_offers_its_close_at_seven_when_no_advert_opens()
    {
        using var spine = LevelGame.Start();
        spine.Game.Ads.Refuse(Reward.idReward);
        spine.SettleAdverts();
        var screen = SpineGame.Manager.rAd_Loading_Screen_BeforeAd!;
        var keys = Ads_Manager.instence!.Keys;

        // An advert that fills after the press is taken at the 2 s ask.
        Reward.Reward_Credits();
        spine.Game.Ads.Fill(Reward.idReward);
        Assert.True(screen.ActiveSelf);
        // 1.9 s and then 0.2 s bracket the ask: nothing at 1.9 s, the advert at 2.1 s.
        spine.Game.Advance(1.9);
        Assert.False(spine.Game.Ads.IsShowing);
        spine.Game.Advance(0.2);
        Assert.Equal(Reward.idReward, spine.Game.Ads.ShowingUnit);
        Close(spine, watched: true);
        Assert.False(screen.ActiveSelf);
        Assert.Equal(keys + 1, Ads_Manager.instence.Keys);

        // None at all: the close comes at 7 s and pays nothing.
        spine.Game.Ads.Refuse(Reward.idReward);
        // The button ignores nothing by accident here: the earlier press must have been released
        // before the second request is made.
        spine.Game.AdvanceUntil(() => !Reward.rewardad_Pressed, 5, "the key button's wait");
        Reward.Reward_Credits();
        // The same bracketing at the later mark: no close button at 6.9 s, one at 7.1 s.
        spine.Game.Advance(6.9);
        Assert.False(spine.Game.CanPress("AdsBeforeAd/Card/TryAgain/Close"));
        spine.Game.Advance(0.2);
        spine.Game.Press("AdsBeforeAd/Card/TryAgain/Close");
        Assert.False(screen.ActiveSelf);
        // Still one more than at the start: that key came from the first advert, and the second
        // attempt added none.
        Assert.Equal(keys + 1, Ads_Manager.instence.Keys);
    }

    [Fact]
    public void The_hints_keys_offer_pays_five_keys_after_its_advert()
    {
        using var spine = LevelGame.Start();
        spine.SettleAdverts();
        spine.Game.AdvanceUntil(() => Reward.IsPrimaryLoaded, 5, "the rewarded unit");
        spine.Game.Advance(0.5);
        spine.Game.Press("MainMenu/Play");
        spine.Game.AdvanceUntil(() => spine.Game.CanPress("TotCanvas/Hint/Keys"), 8, "the hint's keys offer");
        var before = Ads_Manager.instence!.Keys;

        spine.Game.Press("TotCanvas/Hint/Keys");
        Close(spine, watched: true);

        Assert.Equal(before + ToutorialManager.KeysAdsRewardCount, Ads_Manager.instence.Keys);
        // Taking the keys must not use up the speed choice; the player still has to pick one.
        Assert.True(Tutorial.IsChoosing);
    }

    [Fact]
    public void A_short_advert_instead_with_no_interstitial_loaded_keeps_the_panel_and_says_so()
    {
        using var spine = LevelGame.Start();
        RefuseRewardedUnits(spine);
        // Primary and fallback interstitials are both refused, so the panel's short-advert button
        // has nothing to show. A fixed 4 s then passes in place of SettleAdverts.
        spine.Game.Ads.Refuse(Admob_Manager.instence!.interstitialId);
        spine.Game.Ads.Refuse(Admob_Manager.instence.FallBack_interstitialId);
        spine.Game.Advance(4);
        Missions_Manager.instance!.Mission_Index = 1;

        Reward.ShowRewardAd();
        spine.Game.Advance(TryAgainPanel.WaitSeconds + 0.1);
        spine.Game.Press(RewardedPanel("AdsTryAgainMissions", "Retry/Interstitial"));

        Assert.True(Reward.Rewarded_LoadingAgainOnFaild!.IsOpen);
        Assert.Contains(Admob_Reward.NoAdsAvailable, spine.World.Services.Toasts.Shown);
        // A message is shown and the panel stays, but the mission must not start unpaid, so the
        // game is still in its menus.
        Assert.Equal(GameState.InMenus, SpineGame.Manager.state);
    }

    private static string RewardedPanel(string panel, string path) => panel + "/" + path;

    /// <summary>
    /// Covers the primary and fallback rewarded units only. Interstitials and the rewarded
    /// interstitial can still fill, which several tests rely on.
    /// </summary>
    private static void RefuseRewardedUnits(SpineGame spine)
    {
        spine.Game.Ads.Refuse(Reward.idReward);
        spine.Game.Ads.Refuse(Reward.FallBack_idReward);
    }

    /// <summary>
    /// An advert must be showing when this is called. The two frames afterwards let the game act on
    /// the result before the caller checks it.
    /// </summary>
    private static void Close(SpineGame spine, bool watched)
    {
        if (watched)
        {
            spine.Game.Ads.CompleteShowing();
        }
        else
        {
            spine.Game.Ads.CloseEarly();
        }

        spine.Game.AdvanceFrames(2);
    }

    // A run whose plane crashes with no free life left, up to the revive offer.
    private static void CrashIntoOffer(SpineGame spine)
    {
        spine.StartRun();
        SpineGame.Manager.FreeLifes = 0;
        spine.Crash();
        // The offer's buttons need this time to become pressable. Asserting it here makes a failed
        // setup show up at once, not as a puzzling press later in the test.
        spine.Game.Advance(1.2);
        Assert.True(spine.Game.CanPress("Revive Options/WatchAd"));
    }
}
