/*
 * Drives a simulated game through its phase breaks and checks what each break offers, what an
 * offer pays, and how the run goes on afterwards. Flying builds a run in flight and Break forces a
 * break. The tests then press buttons by their paths and finish, close or fail the advert, and
 * AssertBreakEnded checks that the run resumed. Game objects are reached through static instances
 * that exist once a SpineGame has been built, so the game must come before any read of them. Game
 * time moves just when a test advances it, which makes the order of presses and advances part of
 * each check.
 */
using Skimmer.Ads;
using Skimmer.Analytics;
using Skimmer.Content;
using Skimmer.Content.Screens;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using Skimmer.Modes;
using Skimmer.Tests.GameFlow;
using Skimmer.UI;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.Adverts;

public sealed class PhaseOfferTests
{
    private const string Offers = PhaseBreakScreen.Name + "/Offers/";

    private static Admob_Reward_Credits Credits => Admob_Reward_Credits.instance!;

    /// <summary>
    /// The search includes inactive objects so that the panel is found even while its screen is
    /// hidden; the phase can then be read whether or not a break is showing.
    /// </summary>
    private static PhaseBreakPanel Panel => Manager.levelManager.World.FindObjectOfType<PhaseBreakPanel>(includeInactive: true)!;

    [Fact]
    public void Each_break_of_a_run_offers_its_phases_adverts_and_its_buttons_send_the_phases_events()
    {
        // With no credit advert to be had, an offer only opens the phase panel, which the player closes again.
        using var spine = Flying(refuseCredits: true);
        var offered = new List<string>();
        // Five breaks are one more than there are distinct phases: the fifth shows that the last
        // phase repeats, offering Cash again and sending the Phase4 events a second time.
        for (var phase = 1; phase <= 5; phase++)
        {
            Break(spine);
            // ToList fixes the answer at this moment. Left lazy, the query would ask CanPress
            // again during the loop below, after earlier presses had changed the screen.
            var shown = new[] { "NoAds", "Keys", "Cash" }.Where(name => spine.Game.CanPress(Offers + name)).ToList();
            offered.Add(string.Join(" ", shown));
            foreach (var offer in shown)
            {
                spine.Game.Press(Offers + offer);
                spine.Game.Press(RewardedAdsContent.PhasePanel + "/Close");
                // Closing the panel must withdraw the pending credit offer, or a later advert
                // could still be taken for it.
                Assert.False(Admob_Manager.instence!.AdmobRewardCredits_Ads);
            }

            spine.Game.Press(PhaseBreakScreen.Name + "/Continue");
            // Continue may bring an advert of its own; CloseAny is harmless when there is none, so
            // its result is ignored.
            spine.Game.Ads.CloseAny();
            spine.Game.Advance(6);
        }

        Assert.Equal(["NoAds", "NoAds Keys", "NoAds Cash", "Cash", "Cash"], offered);
        // Seven clicks are expected in press order: one, two, two, one and one over the five
        // breaks. The ids are compared literally, including their uneven underscores, and the
        // Cleared events are left to the next check.
        Assert.Equal(
            ["Event:Phase1NoAds:Click", "Event:Phase2_NoAds:Click", "Event:Phase2_100Keys:Click", "Event:Phase3_NoAds:Click", "Event:Phase3_Cash:Click", "Event:Phase4Cash:Click", "Event:Phase4Cash:Click"],
            spine.World.Services.Analytics.Events.Select(e => e.Id).Where(id => id.StartsWith("Event:Phase", StringComparison.Ordinal) && !id.EndsWith("Cleared:Click", StringComparison.Ordinal)));
        Assert.Equal(
            ["Event:Phase1Cleared:Click", "Event:Phase2Cleared:Click", "Event:Phase3Cleared:Click", "Event:Phase4Cleared:Click", "Event:Phase4Cleared:Click"],
            spine.World.Services.Analytics.Events.Select(e => e.Id).Where(id => id.EndsWith("Cleared:Click", StringComparison.Ordinal)));

        // A new run starts again at the first phase.
        var flown = Course.TotalDistance;
        Manager.OnStartGamePressedRestart();
        // Speed alone could still belong to the old run, so a distance below the one flown marks
        // the new one. CloseAny is reached only once both hold, and closing an advert makes the
        // condition false for one more turn.
        spine.Game.AdvanceUntil(() => Course.TotalDistance < flown && Player.speed > 0f && !spine.Game.Ads.CloseAny(), 10, "the new run");
        ((ConstantSection)Course.levelSections[Course.currentSection]).isInfinite = true;
        Break(spine, phase: 1);
    }

    [Fact]
    public void A_phase_offer_watched_to_its_end_pays_ends_the_break_and_flies_on_shielded()
    {
        using var spine = Flying();
        Break(spine);

        spine.Game.Press(Offers + "NoAds");
        Assert.Equal(("A break from banners", AdWords.PrimaryUnit, "No banner for 5 minutes"), spine.Game.Ads.ShowingCard);
        Assert.Contains(spine.World.Services.Analytics.Events, e => e.Id == "Event:Phase1NoAds:Click");
        spine.Game.Ads.CompleteShowing();
        spine.Game.AdvanceFrames(2);

        AssertBreakEnded(spine);
        Assert.True(WelcomBack_Controller.instance!.AdsRemoved!.ActiveSelf);
        Assert.True(Player.isInvincible);
        // AssertBreakEnded has already used half a second, with the shield still up after it. This
        // step goes past the shield's full length, so it must be gone.
        spine.Game.Advance(Admob_Reward_Credits.InvincibleSeconds + 0.5);
        Assert.False(Player.isInvincible);
    }

    [Fact]
    public void With_no_credit_advert_a_phase_offer_waits_on_the_phase_panel_whose_short_advert_pays_the_same_and_ends_the_break()
    {
        using var spine = Flying(refuseCredits: true);
        Break(spine);
        // The first phase has no Keys offer, so its break is passed to reach the second, which has
        // one.
        spine.Game.Press(PhaseBreakScreen.Name + "/Continue");
        spine.Game.Ads.CloseAny();
        var keys = Skimmer.Ads.Ads_Manager.instence!.Keys;
        Break(spine, phase: 2);

        spine.Game.Press(Offers + "Keys");
        Assert.False(spine.Game.Ads.IsShowing);
        Assert.True(Admob_Reward.instance!.LoadingAds_Phases!.IsOpen);
        Assert.True(Manager.PhaseBreak);
        // The panel's retry buttons come after its wait; the extra 0.1 s steps just past that
        // limit.
        spine.Game.Advance(TryAgainPanel.WaitSeconds + 0.1);

        spine.Game.Press(RewardedAdsContent.PhasePanel + "/Retry/Interstitial");
        Assert.Equal(("Your reward", AdWords.PrimaryUnit, "100 keys"), spine.Game.Ads.ShowingCard);
        spine.Game.Ads.CompleteShowing();
        spine.Game.AdvanceFrames(2);

        AssertBreakEnded(spine);
        Assert.Equal(keys + 100, Skimmer.Ads.Ads_Manager.instence.Keys);
        Assert.False(Admob_Reward.instance.LoadingAds_Phases.IsOpen);
        Assert.True(Player.isInvincible);
    }

    [Fact]
    public void A_short_advert_that_fails_to_show_gives_the_break_its_panels_back_and_a_second_one_still_pays()
    {
        using var spine = Flying(refuseCredits: true);
        Break(spine);
        var interstitial = Admob_Manager.instence!.interstitialId;
        spine.Game.Ads.FailShows(interstitial);
        spine.Game.Press(Offers + "NoAds");
        spine.Game.Advance(TryAgainPanel.WaitSeconds + 0.1);

        spine.Game.Press(RewardedAdsContent.PhasePanel + "/Retry/Interstitial");
        spine.Game.AdvanceFrames(2);
        Assert.False(spine.Game.Ads.IsShowing);
        Assert.True(Manager.PhaseBreak);
        Assert.True(spine.Game.FindPath(PhaseBreakScreen.Name)!.ActiveInHierarchy);
        // A failed show must not count as a passed break: the phase stays at 1 and the offer stays
        // pending, so the second advert still knows what to pay.
        Assert.Equal(1, Panel.Phase);
        Assert.True(Admob_Reward.instance!.LoadingAds_Phases!.IsOpen);
        Assert.True(spine.Game.CanPress(RewardedAdsContent.PhasePanel + "/Retry/Interstitial"));
        Assert.True(Admob_Manager.instence.AdmobRewardCredits_Ads);

        // The forced failure is lifted first; then the wait makes sure that an interstitial is
        // loaded before the second press.
        spine.Game.Ads.Reset(interstitial);
        spine.Game.AdvanceUntil(() => Admob_Manager.instence.IsPrimaryLoaded, 70, "a fresh interstitial");
        spine.Game.Press(RewardedAdsContent.PhasePanel + "/Retry/Interstitial");
        spine.Game.Ads.CompleteShowing();
        spine.Game.AdvanceFrames(2);
        AssertBreakEnded(spine);
        Assert.True(WelcomBack_Controller.instance!.AdsRemoved!.ActiveSelf);
    }

    [Fact]
    public void A_phase_offer_paid_while_the_run_is_paused_ends_the_break_and_leaves_the_run_paused_until_play()
    {
        using var spine = Flying();
        Break(spine);
        Pause_Controler.instance!.Pause();
        // Any advert that pausing brought is closed here, so the one completed below is the
        // offer's.
        spine.Game.Ads.CloseAny();
        spine.Game.AdvanceFrames(2);

        spine.Game.Press(Offers + "NoAds");
        spine.Game.Ads.CompleteShowing();
        spine.Game.AdvanceFrames(2);
        // The break is over although the clock stands still: payment must not depend on game time,
        // nor set it running again.
        Assert.Equal(GameState.Paused, Manager.state);
        Assert.Equal(0f, spine.World.Clock.TimeScale);
        Assert.False(Manager.PhaseBreak);
        Assert.True(WelcomBack_Controller.instance!.AdsRemoved!.ActiveSelf);

        // Play has to come before the shared check, which needs the course to move.
        Pause_Controler.instance.Play();
        AssertBreakEnded(spine);
    }

    /// <summary>
    /// Besides the flags, this lets half a second pass and requires the distance to grow, since an
    /// enabled course could still be standing. Callers need an unpaused game and must count that
    /// half second.
    /// </summary>
    private static void AssertBreakEnded(SpineGame spine)
    {
        Assert.False(Manager.PhaseBreak);
        Assert.False(spine.Game.FindPath(PhaseBreakScreen.Name)!.ActiveInHierarchy);
        Assert.False(Admob_Banner.instance!.Mediumbanner!.IsShown);
        Assert.True(Course.Enabled);
        var distance = Course.TotalDistance;
        spine.Game.Advance(0.5);
        Assert.True(Course.TotalDistance > distance);
    }

    // A run in flight with every advert filling (the credit units refused if asked), held on the warmup
    // runway so that only the test starts sections.
    internal static SpineGame Flying(bool refuseCredits = false)
    {
        // The fixed seed and full fill rate leave refusals and forced failures as the test's own
        // choice.
        var spine = new SpineGame(new GameOptions { Seed = 7, AdFillRate = 1 });
        if (refuseCredits)
        {
            // Both credit units are refused, as the fallback would otherwise fill in for the
            // primary, and this is done before adverts settle.
            spine.Game.Ads.Refuse(Credits.idReward);
            spine.Game.Ads.Refuse(Credits.FallBack_idReward);
            spine.SettleInterstitials();
        }
        else
        {
            spine.SettleAdverts();
        }

        spine.StartRun();
        ((ConstantSection)Course.levelSections[Course.currentSection]).isInfinite = true;
        // The flag is tested first; the wait then ends on a turn where no advert was left to
        // close.
        spine.Game.AdvanceUntil(() => UserPrefs.canShowUpgradePanelAtHighScorePause && !spine.Game.Ads.CloseAny(), 10, "the remote flags");
        return spine;
    }

    // Two section starts bring a break; its panel shows and the course halts.
    internal static void Break(SpineGame spine, int? phase = null)
    {
        var breaks = SectionMessage.instance!;
        // The delays are shortened so that the break arrives within the 2 s allowed below.
        breaks.ShowIAD_Time = 0.1f;
        breaks.UpgradePanelTimeDelay = breaks.PauseGameDelay = 0.2f;
        spine.Game.AdvanceUntil(() => breaks.canShowAd, 6, "breaks to be allowed");
        // A count of 1 stands for the first section start, so the single call that follows acts as
        // the second.
        breaks.EmptyPlaneHitCounter = 1;
        breaks.OnSectionStarted();
        spine.Game.AdvanceUntil(() => Manager.PhaseBreak, 2, "the break");
        if (phase is { } expected)
        {
            Assert.Equal(expected, Panel.Phase);
        }
    }
}
