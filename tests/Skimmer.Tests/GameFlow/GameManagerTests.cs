/*
 * Checks the game's flow between loading, menus, flight and pause, along with the stored record
 * and the menu screens. Tests drive it through SpineGame by pressing buttons, tapping keys or
 * calling the manager's handlers, then advance the game so that fades and screen changes can
 * finish. State is often read both before and after a wait, to show when a change happens and not
 * only that it does. All but the loading test skip the loading scene.
 */
using Skimmer.Economy;
using Skimmer.Engine.Input;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.GameFlow;

public sealed class GameManagerTests
{
    [Fact]
    public void The_game_opens_on_black_in_the_menus_over_a_still_course_then_a_start_fades_into_flight_that_stops_for_the_speed_choice()
    {
        using var spine = new SpineGame();
        var fade = spine.World.Find("ScreenFade")!.GetComponent<Engine.UI.CanvasGroup>()!;
        Assert.Equal(GameState.InMenus, Manager.state);
        // Read before any frame has run, so the black screen is there from the very start and not
        // faded in.
        Assert.Equal(1f, fade.Alpha);
        Assert.False(Player.GameObject.ActiveSelf);

        spine.Game.Advance(1.2);
        Assert.False(fade.GameObject.ActiveSelf);
        Assert.True(spine.Game.CanPress("MainMenu/Play"));
        Assert.Equal(0f, Course.totalDistance);

        spine.Game.Press("MainMenu/Play");
        Assert.Equal(3, Manager.FreeLifes);
        // The state changes only once the fade has covered the screen: still in the menus at 0.7
        // seconds after the press, in flight by 0.9.
        spine.Game.Advance(0.7);
        Assert.Equal(GameState.InMenus, Manager.state);
        spine.Game.Advance(0.2);
        Assert.Equal(GameState.Playing, Manager.state);
        Assert.True(Player.GameObject.ActiveSelf);
        Assert.Equal(Course.startSectionIndex, Course.currentSection);

        // A moment of flight, then the plane stands still for the start-speed choice.
        spine.Game.Advance(1);
        var stopped = Course.totalDistance;
        Assert.InRange(stopped, 5f, 25f);
        Assert.Equal(0f, Player.speed);
        Assert.False(fade.GameObject.ActiveSelf);
        spine.Game.Advance(1);
        // The distance is compared with the value a second earlier, which shows that the course
        // has stopped and not merely slowed.
        Assert.Equal(stopped, Course.totalDistance);
        Assert.True(spine.World.Find("TotCanvas")!.ActiveSelf);
    }

    [Fact]
    public void Space_pauses_only_in_flight_and_a_second_space_presses_the_pause_screens_resume()
    {
        using var spine = new SpineGame();
        // A tap in the menus must leave the state alone; the same key pauses once a run has
        // started.
        spine.Game.Tap(Key.Space);
        Assert.Equal(GameState.InMenus, Manager.state);

        spine.StartRun();
        spine.Game.Tap(Key.Space);
        Assert.Equal(GameState.Paused, Manager.state);
        Assert.Equal(0f, spine.World.Clock.TimeScale);
        Assert.True(Manager.pauseMenu.GameObject.ActiveSelf);
        Assert.True(spine.Game.FindPath("PauseMenu/Resume")!.GetComponent<Engine.UI.Button>()!.IsFocused);

        var distance = Course.totalDistance;
        // The game is still stepped here, but a time scale of zero keeps the course where it was.
        spine.Game.Advance(1);
        Assert.Equal(distance, Course.totalDistance);

        // A speed is forced in so that the check below can tell a reset to the starting speed from
        // a speed that was simply kept.
        Player.speed = 10f;
        spine.Game.Tap(Key.Space);
        Assert.Equal(GameState.Playing, Manager.state);
        Assert.Equal(1f, spine.World.Clock.TimeScale);
        Assert.Equal(Player.startingSpeed, Player.speed);
        // The state is read again half a second later, because a tap that both pressed resume and
        // paused again would leave the game paused.
        spine.Game.Advance(0.5);
        Assert.Equal(GameState.Playing, Manager.state);
        Assert.False(Manager.pauseMenu.GameObject.ActiveSelf);
        Assert.True(Course.totalDistance > distance);
    }

    [Fact]
    public void ResumeGame_outside_a_pause_still_sets_flight_and_resets_the_plane()
    {
        using var spine = new SpineGame();
        // The call comes straight from the menus, where the plane is inactive, and the multiplier
        // is moved off 1 so that its reset is visible.
        Player.speedMultiplier = 2f;
        Manager.ResumeGame();
        Assert.Equal(GameState.Playing, Manager.state);
        Assert.Equal(1f, spine.World.Clock.TimeScale);
        Assert.True(Player.GameObject.ActiveSelf);
        Assert.Equal(1f, Player.speedMultiplier);
    }

    [Fact]
    public void Home_from_the_pause_screen_fades_back_to_the_menus_with_time_running_and_keeps_the_record()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        spine.Game.Advance(1.5);
        spine.Game.Tap(Key.Space);
        // Kept before going home, because the return sets the course's distance back to zero while
        // the record must still hold what was flown.
        var flown = Course.totalDistance;

        spine.Game.Press("PauseMenu/Home");
        spine.Game.Advance(1);
        Assert.Equal(GameState.InMenus, Manager.state);
        // Time has to run again here, or the rest of the way back to the menu would stand still.
        Assert.Equal(1f, spine.World.Clock.TimeScale);
        spine.Game.Advance(1.5);
        Assert.False(Manager.pauseMenu.GameObject.ActiveSelf);
        Assert.True(spine.Game.CanPress("MainMenu/Play"));
        Assert.Equal(0f, Course.totalDistance);
        Assert.Equal(flown, GameManager.RecordDistance, 3);
        // The record is checked in the settings store as well as in the manager, so it is known to
        // have been written and not only held in memory.
        Assert.Equal(flown, spine.World.Settings.GetFloat(StoredKeys.RecordDistance, 0f), 3);
    }

    [Fact]
    public void Every_second_return_to_the_menu_resets_the_close_counter()
    {
        using var spine = new SpineGame();
        // The counter goes to 1 on one return and back to 0 on the next, so four returns cover the
        // cycle twice.
        int[] expected = [1, 0, 1, 0];
        foreach (var counter in expected)
        {
            Manager.OnShowMainMenu();
            Assert.Equal(counter, Manager.CloseCounter);
            spine.Game.Advance(1);
        }
    }

    [Fact]
    public void The_newest_game_manager_wins_and_the_older_one_is_destroyed()
    {
        using var spine = new SpineGame();
        // The old manager is held in a local so that it can still be asked about its destruction
        // once the new one has taken over.
        var first = Manager;
        spine.World.CreateObject("GameManager 2").AddComponent(new GameManager());
        // No frame has run since the component was added, so the takeover happens within the
        // adding itself.
        Assert.NotSame(first, GameManager.instance);
        Assert.True(first.IsDestroyed);
        spine.Game.Advance(0.1);
        Assert.Equal(GameState.InMenus, GameManager.CurrentState);
    }

    [Fact]
    public void The_record_follows_the_distance_every_frame_beyond_the_old_record_and_a_first_run_has_broken_it_already()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        // With no earlier record to beat, the run starts with the record counted as broken and a
        // target of zero.
        Assert.True(Manager.brokenRecord);
        Assert.Equal(0f, Manager.targetDistance);
        for (var i = 0; i < 30; i++)
        {
            spine.Game.AdvanceFrames(1);
            Assert.Equal(Course.totalDistance, GameManager.RecordDistance);
        }

        Manager.OnShowMainMenu();
        spine.Game.Advance(1);
        // The record is set in the menus, before the start, because the new run takes its target
        // and its broken flag from it. At 10000 it lies far beyond one second of flight, so the
        // record must stay as it is.
        GameManager.RecordDistance = 10000f;
        spine.StartRun();
        Assert.False(Manager.brokenRecord);
        Assert.Equal(10000f, Manager.targetDistance);
        spine.Game.Advance(1);
        Assert.Equal(10000f, GameManager.RecordDistance);
    }

    [Fact]
    public void The_loading_scene_hands_over_to_the_game_scene()
    {
        // No app-open advert stands the loading screen still.
        using var spine = new SpineGame(new GameOptions { Seed = 7, AdFillRate = 0 }, skipLoadingScene: false);
        Assert.Equal(0, spine.World.LoadedScene);
        Assert.Null(spine.World.FindObjectOfType<GameManager>());
        // The handover falls between 6.4 and 6.7 seconds: the first wait ends just before it and
        // the next just after.
        spine.Game.Advance(6.4);
        Assert.Equal(0, spine.World.LoadedScene);
        spine.Game.Advance(0.3);
        Assert.Equal(1, spine.World.LoadedScene);
        Assert.Equal(GameState.InMenus, GameManager.CurrentState);
    }

    [Fact]
    public void Menu_handlers_open_their_screens_and_the_back_handlers_return_to_the_main_menu()
    {
        using var spine = new SpineGame();
        spine.Game.Advance(1);
        (Action open, Func<Skimmer.UI.MenuScreen> screen, Action back)[] cases =
        [
            (Manager.OnShowStorePressed, () => Manager.storeMenu, Manager.AboutBack),
            (Manager.About, () => Manager.AboutPanel, Manager.AboutBack),
            (Manager.SettingsPanel, () => Manager.SeetingPanel, Manager.SettingsPanelBack),
            (Manager.FreeCr, () => Manager.FreeCredits_Panel, Manager.FreeCrBack),
            (Manager.ShowMoreGames, () => Manager.MoreGames, Manager.ExitMoreGames),
            (Manager.OnShowLB, () => Manager.Leaderboard, Manager.AboutBack),
        ];
        // Each screen is given as a function, so it is looked up only after its handler has run.
        // Every case ends on the main menu, which is where the next one has to begin.
        foreach (var (open, screen, back) in cases)
        {
            open();
            spine.Game.Advance(1.2);
            Assert.Same(screen(), Manager.menuSystem.CurrentScreen);
            back();
            // Leaving the shop, the settings or the free credits may put an interstitial up.
            spine.Game.Ads.CloseAny();
            spine.Game.Advance(1.2);
            Assert.Same(Manager.mainMenu, Manager.menuSystem.CurrentScreen);
            Assert.True(spine.Game.CanPress("MainMenu/Play"));
        }

        Assert.True(Manager.ShopActive);
    }

    [Fact]
    public void The_promotional_video_opens_the_configured_web_address()
    {
        using var spine = new SpineGame();
        Manager.YouTubeVideoLink();
        Assert.StartsWith("https://", Manager.YouTubeVideoAddress, StringComparison.Ordinal);
        // Comparing with a list of one also shows that the address was opened exactly once.
        Assert.Equal([Manager.YouTubeVideoAddress], spine.World.Services.Device.OpenedUrls);
    }
}
