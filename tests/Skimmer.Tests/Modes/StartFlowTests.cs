/*
 * Plays the way from the main menu into a run and back out, by remote flags, speed buttons,
 * adverts, pause, level page and revive. A test builds a game of its own, moves its time on with
 * Advance or AdvanceUntil, presses controls by their path in the scene, and then reads the game's
 * shared state through Manager, Tutorial, Player and GameManager. Order matters throughout: remote
 * flags need time to arrive before a press, and an advert on screen has to be completed or closed
 * before play goes on. Adverts, toasts and analytics are simulated services, so the tests can also
 * check what was asked for.
 */
using Skimmer.Ads;
using Skimmer.Analytics;
using Skimmer.Engine.Input;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using Skimmer.Modes;
using Skimmer.Tests.GameFlow;
using Skimmer.UI;
using static Skimmer.Tests.GameFlow.SpineGame;
using static Skimmer.Tests.Modes.LevelGame;

namespace Skimmer.Tests.Modes;

public class StartFlowTests
{
    private const string Speeds = "TotCanvas/Speeds/";

    /// <summary>
    /// With both flags set the direct start wins: row three runs the endless challenge and shows no
    /// modes screen. The modes flag by itself opens the scene selection and starts nothing, and
    /// with neither flag the button makes a plain start.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, true)]
    [InlineData(true, false, true, false, true)]
    [InlineData(true, true, true, false, true)]
    [InlineData(false, true, false, true, false)]
    public void The_start_button_does_one_thing_by_the_remote_flags(bool direct, bool modes, bool endless, bool modesShown, bool runs)
    {
        var flags = new List<string>();
        if (direct)
        {
            flags.Add(nameof(UserPrefs.canDirectPlayGameHighScoreMode));
        }

        if (modes)
        {
            flags.Add(nameof(UserPrefs.canShowModes));
        }

        using var spine = LevelGame.Start([.. flags]);
        // The wait lets the remote flags arrive. The next test presses after 0.5 s, when they have
        // not, and gets a plain start instead.
        spine.Game.Advance(3.2);
        spine.Game.Press("MainMenu/Play");
        spine.Game.Advance(1.5);
        Assert.Equal(endless, Missions_Manager.instance!.EndlessChallenge);
        Assert.Equal(modesShown, Manager.SceneSelection!.ActiveSelf);
        Assert.Equal(runs, GameManager.CurrentState == GameState.Playing);
    }

    [Fact]
    public void A_press_before_the_flags_arrive_makes_a_plain_start()
    {
        // The flag set here would open the modes screen if it had arrived, so reaching Playing
        // shows that the press did not wait for it.
        using var spine = LevelGame.Start(nameof(UserPrefs.canShowModes));
        spine.Game.Advance(0.5);
        spine.Game.Press("MainMenu/Play");
        spine.Game.Advance(1.5);
        Assert.Equal(GameState.Playing, GameManager.CurrentState);
        // Playing does not yet mean flying: the plane stands at speed 0 until a speed has been
        // chosen and the count has run.
        Assert.Equal(0f, Player.speed);
    }

    /// <summary>
    /// The expected number is the presses halved and rounded down: one visit gives 0, two give 1
    /// and four give 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(4, 2)]
    public void Every_second_back_from_the_modes_screen_asks_for_an_interstitial(int presses, int interstitials)
    {
        using var spine = LevelGame.Start();
        spine.Game.Advance(0.5);
        for (var i = 0; i < presses; i++)
        {
            spine.Game.Press("MainMenu/Modes");
            Assert.False(Manager.MenuButtons[0].ActiveSelf);
            spine.Game.Press("MainMenu/SceneSelection/Select_Level/Back");
            Assert.True(Manager.MenuButtons[0].ActiveSelf);
            // An advert left up would stand in the way of the next round's presses, so it is
            // played to its end here.
            if (spine.Game.Ads.IsShowing)
            {
                spine.Game.Ads.CompleteShowing();
            }
        }

        // Counts the placements asked for, not the adverts seen, so the result does not hang on
        // whether an advert could be filled.
        Assert.Equal(interstitials, Admob_Manager.instence!.Placements.Count);
    }

    [Fact]
    public void The_fastest_speed_pays_by_advert_and_a_normal_start_after_it_flies_and_restarts_at_50()
    {
        using var spine = LevelGame.Start();
        spine.StartRunAt("Fastest");
        // These are the fastest speed's own values. The normal start below must replace all three,
        // or the second run would still fly at 75 or steer as if it did.
        Assert.Equal((75f, 22f, 90f), (Player.speed, Player.steerSpeed, Player.tiltAngle));
        Assert.False(Tutorial.TotCanvas!.ActiveSelf);
        Assert.False(Tutorial.Hard_Dif);
        Assert.Contains(spine.World.Services.Analytics.Events, e => e.Id == "Event:SpeedHard:Click");

        spine.Crash();
        Manager.OnShowMainMenu();
        spine.Game.AdvanceUntil(() => GameManager.CurrentState == GameState.InMenus, 3, "the menus");
        spine.Game.Advance(1);
        spine.StartRunAt("Normal");
        Assert.Equal((50f, 17f, 75f, 50f), (Player.speed, Player.steerSpeed, Player.tiltAngle, Player.startingSpeed));

        spine.Crash();
        Manager.OnStartGamePressedRestart();
        // The state turns to Playing before the plane moves, so waiting for the state by itself
        // could stop at speed 0 and fail the check below.
        spine.Game.AdvanceUntil(() => GameManager.CurrentState == GameState.Playing && Player.Speed > 0f, 3, "the restart");
        Assert.Equal(50f, Player.speed);
    }

    [Fact]
    public void A_fastest_advert_closed_early_puts_the_speed_buttons_back_with_the_plane_stopped()
    {
        using var spine = LevelGame.Start();
        spine.ToSpeedButtons();
        spine.Game.Press(Speeds + "Fastest");
        spine.Game.AdvanceUntil(() => spine.Game.Ads.IsShowing, 2, "the advert");
        // Closing early earns no reward, so the fastest run must not begin: the choice comes back
        // as it was, with its hint and a plane at rest.
        spine.Game.Ads.CloseEarly();
        spine.Game.Advance(0.5);
        Assert.True(spine.Game.CanPress(Speeds + "Normal"));
        Assert.True(SteeringHintSeen());
        Assert.Equal(0f, Player.speed);
        Assert.False(Tutorial.Hard_Dif);

        // The refused advert must not block a second choice. Fast then sets both the current and
        // the starting speed to 70, with nothing left over from the fastest one.
        spine.Game.Press(Speeds + "Fast");
        spine.AdvanceWatchingAdverts(() => !Tutorial.IsChoosing, 6, "the fast start");
        Assert.Equal((70f, 70f), (Player.speed, Player.startingSpeed));
    }

    [Fact]
    public void Offline_the_fastest_speed_only_says_so()
    {
        using var spine = new SpineGame(new GameOptions { Seed = 7, Offline = true });
        spine.ToSpeedButtons();
        spine.Game.Press(Speeds + "Fastest");
        spine.Game.Advance(1);
        Assert.Equal(ToutorialManager.NoInternet, spine.World.Services.Toasts.Shown[^1]);
        // The press itself is recorded in FastestSpeedBtn, yet the hard difficulty stays off.
        // Comparing one tuple checks the three values together.
        Assert.True((Tutorial.FastestSpeedBtn, Tutorial.Hard_Dif, Missions_Manager.instance!.Mission_Index) == (true, false, -1));
        Assert.True(spine.Game.CanPress(Speeds + "Normal"));
        Assert.False(spine.Game.Ads.IsShowing);
        // No reward event may be logged either: offline, the press has to end at the toast without
        // entering the rewarded advert's path.
        Assert.DoesNotContain(spine.World.Services.Analytics.Events, e => e.Id is DesignEvents.RewardShow or DesignEvents.RewardFallBackShow or DesignEvents.RewardTryAgain);
    }

    [Fact]
    public void The_count_runs_three_two_one_then_the_plane_takes_off_and_no_level_number_shows_outside_level_mode()
    {
        using var spine = LevelGame.Start();
        spine.ToSpeedButtons();
        var counter = Manager.BeforePlayCounter!.GetComponent<Skimmer.Flight.BeforePlayCounter>()!;
        spine.Game.Advance(0.3);
        Assert.True(SteeringHintSeen());
        spine.Game.Press(Speeds + "Normal");
        Assert.False(spine.Game.CanPress(Speeds + "Normal"));
        GameObject?[] digits = [counter.Text1, counter.Text2, counter.Text3];
        // Half a second puts the later samples between the changes of digit: they fall 1.5, 2.5
        // and 3.5 s after the press, with take-off checked at 4.5 s.
        spine.Game.Advance(0.5);
        Assert.All(digits, d => Assert.False(d!.ActiveSelf));
        // The hint about picking a speed does not linger behind the count.
        Assert.False(SteeringHintSeen());
        for (var i = 0; i < 3; i++)
        {
            spine.Game.Advance(1);
            // Exactly one digit is up at a time, in the order Text1, Text2, Text3. For i = 1 the
            // expected array is false, true, false.
            Assert.Equal([i == 0, i == 1, i == 2], Array.ConvertAll(digits, d => d!.ActiveSelf));
            Assert.Equal(0f, Player.speed);
            if (spine.Game.Ads.IsShowing)
            {
                spine.Game.Ads.CompleteShowing();
            }
        }

        spine.Game.Advance(1);
        Assert.Equal(50f, Player.speed);
        // The whole start, from the menu to take-off, may ask for one placement and no more.
        Assert.Equal([-2], Admob_Manager.instence!.Placements);
        Assert.Contains(spine.World.Services.Analytics.Events, e => e.Id == "Event:SpeedNormal:Click");
        spine.Game.Advance(2);
        Assert.False(Tutorial.LevelNmber!.ActiveSelf);

        // The speed meter climbs a unit a frame at the normal speed's pace, to 200.
        spine.Game.Advance(2);
        // About four seconds, some 240 frames at sixty a second, have passed since take-off was
        // checked. Reading exactly 200 therefore also shows that the meter stops there.
        Assert.Equal(200f, Manager.SpeedPlane);
        Assert.Equal("200", Manager.SpeedText!.Content);
    }

    // The steering hint is up and not faded out: its label and the swaying plane above the speed buttons.
    private static bool SteeringHintSeen() =>
        Array.TrueForAll([Tutorial.DragHandText!, Tutorial.DragHand!], hint => hint.ActiveInHierarchy && CanvasGroup.EffectiveAlpha(hint) > 0.9f);

    [Fact]
    public void Leaving_during_the_choice_leaves_nothing_that_later_acts_and_a_resume_keeps_the_plane_stopped()
    {
        using var spine = LevelGame.Start();
        spine.Game.Advance(0.5);
        spine.Game.Press("MainMenu/Play");
        spine.Game.Advance(2);
        // Space pauses the game while the speed choice is still open, so the resume has to return
        // to the choice and not to a flight.
        spine.Game.Tap(Key.Space);
        spine.Game.Press("PauseMenu/Resume");
        spine.Game.Advance(0.5);
        Assert.Equal(0f, Player.speed);

        spine.Game.Tap(Key.Space);
        spine.Game.Press("PauseMenu/Home");
        // Six seconds give anything still running from the abandoned choice time to act. The
        // canvas and button checked below would then be showing over the menu.
        spine.Game.Advance(6);
        Assert.Equal(GameState.InMenus, GameManager.CurrentState);
        Assert.False(Tutorial.TotCanvas!.ActiveSelf);
        Assert.False(Tutorial.Button1!.ActiveSelf);
        Assert.True(spine.Game.CanPress("MainMenu/Play"));
    }

    [Fact]
    public void The_level_holder_gathers_only_the_buttons_shown_hides_them_and_brings_them_back_after_0_3_s()
    {
        using var spine = LevelGame.Start();
        spine.Game.Advance(0.5);
        var level2 = spine.Game.FindPath(Page + "/Panel1/2")!;
        // Hidden before the levels page is opened, because the holder gathers its buttons at that
        // moment and must pass over this one.
        level2.SetActive(false);
        spine.Game.Press("MainMenu/Modes");
        spine.Game.Press("MainMenu/SceneSelection/Select_Level/Levels");
        var holder = Level_Holder.instance!;
        Assert.DoesNotContain(level2.GetComponent<Menu_Controller>()!, holder.PanelsButton);
        Assert.Equal(14, holder.PanelsButton.Count);
        // Read straight after the press with no time advanced, while the gathered buttons are
        // still hidden. The 0.35 s below goes just past the 0.3 s after which they return.
        Assert.All(holder.PanelsButton, b => Assert.False(b.GameObject.ActiveSelf));
        spine.Game.Advance(0.35);
        Assert.All(holder.PanelsButton, b => Assert.True(b.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void The_hints_keys_offer_pays_five_keys_only_for_an_advert_watched_to_its_end(bool watched, int gained)
    {
        using var spine = LevelGame.Start();
        spine.Game.Advance(0.5);
        spine.Game.Press("MainMenu/Play");
        // No speed is chosen, so the game stays at the choice until the hint with the keys offer
        // comes up, within eight seconds at most.
        spine.Game.AdvanceUntil(() => spine.Game.CanPress("TotCanvas/Hint/Keys"), 8, "the keys offer");
        var before = Ads.Ads_Manager.instence!.Keys;
        spine.Game.Press("TotCanvas/Hint/Keys");
        spine.Game.AdvanceUntil(() => spine.Game.Ads.IsShowing, 2, "the keys advert");
        if (watched)
        {
            spine.Game.Ads.CompleteShowing();
        }
        else
        {
            spine.Game.Ads.CloseEarly();
        }

        spine.Game.AdvanceFrames(2);
        Assert.Equal(before + gained, Ads.Ads_Manager.instence.Keys);
        // The keys held in memory and the saved number must agree, or a reward would be lost, or
        // appear from nowhere, at the next launch.
        Assert.Equal(before + gained, spine.World.Settings.GetInt(Skimmer.Economy.StoredKeys.SavedKey));
    }

    [Fact]
    public void Home_from_a_run_revived_by_advert_keeps_the_main_menu_when_the_offers_count_would_have_ended()
    {
        using var spine = LevelGame.Start();
        spine.StartRun();
        // With no free lives left, the revive has to be paid for with the advert.
        Manager.FreeLifes = 0;
        spine.Crash();
        spine.Game.AdvanceUntil(() => spine.Game.CanPress("Revive Options/WatchAd"), 3, "the revive offer");
        spine.Game.Press("Revive Options/WatchAd");
        spine.Game.AdvanceUntil(() => spine.Game.Ads.IsShowing, 3, "the revive advert");
        spine.Game.Ads.CompleteShowing();
        spine.Game.AdvanceUntil(() => GameManager.CurrentState == GameState.Playing, 2, "the revive");

        spine.Game.Tap(Key.Space);
        spine.Game.Press("PauseMenu/Home");
        // Ten seconds outlast the revive offer's count. If that count were still running after the
        // revive, its end would replace the main menu with another screen.
        spine.Game.Advance(10);
        Assert.Equal(GameState.InMenus, GameManager.CurrentState);
        // The state could be InMenus with a different screen open, so the current screen itself is
        // compared as well.
        Assert.Same(Manager.mainMenu, Manager.menuSystem.CurrentScreen);
        Assert.True(spine.Game.CanPress("MainMenu/Play"));
    }
}
