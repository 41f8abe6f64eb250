/*
 * Tests what happens when a course section starts: timed messages, and the break that halts the
 * flight under an upgrade panel. FlyingWithFlag starts a run with the remote flag that allows or
 * forbids the panel, and Breaks resets the course's shared SectionMessage and shortens its delays.
 * The tests then call OnSectionStarted by hand and advance time to points between or beyond those
 * delays. The run must be started first, because Breaks works on an instance the game itself has
 * made.
 */
using Skimmer.Ads;
using Skimmer.Analytics;
using Skimmer.Content.Screens;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using Skimmer.Tests.GameFlow;
using Skimmer.Tests.UI;
using Skimmer.UI;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.Flight;

public sealed class PhaseBreakTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Section_messages_show_five_seconds_after_their_section_starts_and_the_first_kind_also_turns_the_sky_green(bool blends)
    {
        using var spine = new SpineGame();
        spine.StartRun();
        var host = spine.World.CreateObject("Section");
        // Both kinds are driven through the interface they share, so the same steps and timings
        // apply to either.
        ISectionStartedHandler section = blends
            ? host.AddComponent(new SectionMessage1 { message = "Emerald!" })
            : host.AddComponent(new SectionMessage3 { message = "Emerald!" });

        section.OnSectionStarted();
        // 4.9 s and then 5.1 s lie on the two sides of the 5 s delay, which pins the moment the
        // message appears.
        spine.Game.Advance(4.9);
        Assert.NotEqual("Emerald!", Manager.infoPopup!.text.Content);
        spine.Game.Advance(0.2);

        Assert.Equal("Emerald!", Manager.infoPopup.text.Content);
        // Only the first kind starts sky blends, three of them at once; the other must leave the
        // sky alone.
        Assert.Equal(blends ? 3 : 0, SkyBlender.instance!.Running);
    }

    [Fact]
    public void Every_second_section_start_halts_the_course_under_the_upgrade_panel_until_continue_flies_on_shielded()
    {
        using var spine = FlyingWithFlag("1");
        var breaks = Breaks();
        var panel = spine.Game.FindPath(PhaseBreakScreen.Name)!;

        breaks.OnSectionStarted();
        // 2.2 s outlasts the delays set in Breaks, so a break wrongly begun by this first start
        // would have halted the course by now.
        spine.Game.Advance(2.2);
        Assert.True(Course.Enabled);

        breaks.OnSectionStarted();
        spine.Game.Advance(2.2);
        Assert.True(Manager.PhaseBreak);
        Assert.True(panel.ActiveInHierarchy);
        Assert.True(Admob_Banner.instance!.Mediumbanner!.IsShown);
        Assert.Contains("Game level completed", spine.Game.SoundsPlayed);
        // Distance and fuel are noted once the halt has begun, so any change in the following
        // second would mean that flight had gone on behind the panel.
        var halted = Course.TotalDistance;
        var fuel = Fuel_Controller.instance!.TotalFuel;
        // A moving part that comes down on the waiting plane does not strike it.
        spine.PutAhead("Obstacle");
        spine.Game.Advance(1);
        Assert.False(Player.crashed);
        Assert.Equal(halted, Course.TotalDistance);
        // However long the player rests, the tank waits too.
        Assert.Equal(fuel, Fuel_Controller.instance.TotalFuel);

        spine.Game.Press(PhaseBreakScreen.Name + "/Continue");
        spine.Game.AdvanceFrames(2);
        Assert.False(Manager.PhaseBreak);
        Assert.False(panel.ActiveInHierarchy);
        Assert.False(Admob_Banner.instance.Mediumbanner.IsShown);
        Assert.True(Player.isInvincible);
        Assert.Equal("IsInvincible", Manager.infoPopup!.text.Content);
        Assert.Equal(-1, Admob_Manager.instence!.Placements[^1]);
        // The test does not depend on whether Continue brings up an ad. One that is showing is
        // completed, so that the flight can go on before the distance is compared.
        if (spine.Game.Ads.IsShowing)
        {
            spine.Game.Ads.CompleteShowing();
        }

        spine.Game.Advance(0.5);
        Assert.True(Course.TotalDistance > halted);
    }

    [Fact]
    public void With_the_flag_off_a_break_only_logs_yet_holds_breaks_off_for_five_seconds_and_the_next_start_never_breaks()
    {
        using var spine = FlyingWithFlag("0");
        var breaks = Breaks();

        breaks.OnSectionStarted();
        // The second start follows at once and takes the count to the point where a break is due,
        // even though the flag will keep the panel away.
        breaks.OnSectionStarted();
        spine.Game.Advance(1.1);
        // 1.1 s is past the 1 s of ShowIAD_Time but short of the two 2 s delays, so further breaks
        // are held off before anything has been logged or shown.
        Assert.False(breaks.canShowAd);
        spine.Game.Advance(1.1);
        // One refused break writes the line twice. The total therefore goes from 2 to 4 with the
        // next refused break, and stays at 2 after the single start in between.
        Assert.Equal(2, FlagOffLines(spine));
        Assert.False(Manager.PhaseBreak);
        Assert.True(Course.Enabled);

        // Once breaks are back the count must pass 1 again.
        spine.Game.AdvanceUntil(() => breaks.canShowAd, 5, "breaks to be allowed again");
        breaks.OnSectionStarted();
        spine.Game.Advance(2.2);
        Assert.Equal(2, FlagOffLines(spine));
        breaks.OnSectionStarted();
        spine.Game.Advance(2.2);
        Assert.Equal(4, FlagOffLines(spine));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_game_over_or_a_new_start_calls_off_a_break_on_its_way_or_under_way(bool gameOver, bool underWay)
    {
        using var spine = FlyingWithFlag("1");
        var breaks = Breaks();
        breaks.OnSectionStarted();
        breaks.OnSectionStarted();
        // 1.1 s catches the break after it is announced and before the 2 s delays end; 2.2 s
        // catches it with the panel already up.
        spine.Game.Advance(underWay ? 2.2 : 1.1);
        Assert.False(breaks.canShowAd);
        Assert.Equal(underWay, Manager.PhaseBreak);

        if (gameOver)
        {
            GameManager.OnGameOver();
        }
        else
        {
            Manager.OnStartGamePressedRestart();
        }

        // Checked with no time passing, so the call itself must lift the hold rather than a timer
        // that runs out later.
        Assert.True(breaks.canShowAd);
        // For a break still on its way this goes from 1.1 s to past 3 s, beyond the moment it
        // would have halted the course.
        spine.Game.Advance(2);
        Assert.False(Manager.PhaseBreak);
        Assert.True(Course.Enabled);
        Assert.False(spine.Game.FindPath(PhaseBreakScreen.Name)!.ActiveInHierarchy);
    }

    // A run in flight once the remote flags have come in, held on the warmup runway so that no
    // section of the course starts by itself while a test counts starts.
    [Fact]
    public void At_every_window_shape_the_upgrade_panel_keeps_its_figures_and_buttons_clear_of_the_medium_banner_it_brings_and_the_top_one()
    {
        using var spine = FlyingWithFlag("1");
        // The top banner is asked for before the break, so two banners are on screen once the
        // panel brings its own.
        Admob_Banner.instance!.DfaultBannerShow();
        var breaks = Breaks();
        breaks.OnSectionStarted();
        spine.Game.Advance(2.2);
        breaks.OnSectionStarted();
        spine.Game.Advance(2.2);
        var panel = spine.Game.FindPath(PhaseBreakScreen.Name)!;
        var ads = spine.Game.Host.Services.Ads;
        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal(2, ads.VisibleBanners.Count);

        foreach (var screen in LayoutAssert.Screens)
        {
            spine.World.InputSource.ScreenSize = screen;
            var needed = LayoutAssert.Needed(panel, PhaseBreakScreen.Name);
            // Makes sure the button is among the items measured; without it, a panel that yielded
            // too few items could pass the banner check.
            Assert.Contains(needed, item => item.Path.EndsWith("/Continue", StringComparison.Ordinal));
            LayoutAssert.ClearOfBanners(needed, ads.VisibleBanners, screen, BannerLayout.HudShown);
        }
    }

    /// <summary>
    /// Starts a run with the given value of the panel flag and returns only when the remote flags
    /// have arrived, which the welcome-back preference reveals. The fixed seed makes runs repeat,
    /// and the current section is made endless so that the only section starts are those a test
    /// makes. The caller disposes the game.
    /// </summary>
    private static SpineGame FlyingWithFlag(string value)
    {
        var spine = new SpineGame(new GameOptions { Seed = 7, RemoteConfig = new Dictionary<string, string> { ["canshowUPGpnl"] = value } });
        spine.StartRun();
        ((ConstantSection)Course.levelSections[Course.currentSection]).isInfinite = true;
        spine.Game.AdvanceUntil(() => UserPrefs.canShowWelcomeBackScreenStart, 10, "the remote flags");
        return spine;
    }

    // The course's own break, counting afresh, with short delays.
    private static SectionMessage Breaks()
    {
        // The count goes back to 0 so that the second start from here is the one that breaks. With
        // 1 s for the first delay and 2 s for the others, 1.1 s falls between them and 2.2 s after
        // them all.
        var breaks = SectionMessage.instance!;
        breaks.EmptyPlaneHitCounter = 0;
        breaks.ShowIAD_Time = 1f;
        breaks.UpgradePanelTimeDelay = 2f;
        breaks.PauseGameDelay = 2f;
        return breaks;
    }

    /// <summary>
    /// Counts exact matches of the whole line, over the log of the entire game so far, so callers
    /// compare running totals.
    /// </summary>
    private static int FlagOffLines(SpineGame spine) =>
        spine.Game.Log.Lines.Count(l => l.Text == SectionMessage.FlagOffLine);
}
