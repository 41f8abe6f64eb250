/*
 * Covers level mode: which template and how many rows a level number gives, the way from the level
 * page through a run to the finish gate, and what next, skip, restart, home and a crash do
 * afterwards. EnvironmentSelector turns Levels.CurrentLevel into a course, putting the level's
 * template and length in Section(0) and the finish gate in Section(1), and the tests read those
 * sections back. Each test starts its own game through LevelGame, with remote flags off unless
 * named. Some tests set fields such as CurrentLevel or FreeLifes directly to reach a state without
 * playing up to it.
 */
using Skimmer.Analytics;
using Skimmer.Content;
using Skimmer.Economy;
using Skimmer.Engine.Services;
using Skimmer.GameFlow;
using Skimmer.Modes;
using Skimmer.Tests.GameFlow;
using static Skimmer.Tests.GameFlow.SpineGame;
using static Skimmer.Tests.Modes.LevelGame;

namespace Skimmer.Tests.Modes;

public class LevelModeTests
{
    /// <summary>
    /// Each row is a level, its template and its row count. Level and template numbers do not run
    /// together: level 3 flies Level2 for 25 rows and level 99 flies Level10 for 150. Level 1000
    /// gets the same course as level 100.
    /// </summary>
    [Theory]
    [InlineData(1, "Levels/LevelStart", 20)]
    [InlineData(3, "Levels/Level2", 25)]
    [InlineData(8, "Levels/Level5", 35)]
    [InlineData(16, "Levels/Level10", 30)]
    [InlineData(51, "Levels/Level11", 30)]
    [InlineData(95, "Levels/Level9", 150)]
    [InlineData(99, "Levels/Level10", 150)]
    [InlineData(100, "Levels/Level11", 200)]
    [InlineData(1000, "Levels/Level11", 200)]
    public void A_level_flies_its_template_for_its_rows_then_the_finish_gate(int level, string template, int rows)
    {
        using var spine = LevelGame.Start();
        spine.Game.Advance(0.1);
        Levels.CurrentLevel = level;
        Manager.EnvironmentSelector();
        // Same compares references, which works because loading a path again gives the same
        // object.
        Assert.Same(spine.World.Resources.Load(template), Section(0).blocks[0]);
        Assert.Equal(rows, Section(0).length);
        Assert.Same(spine.World.Resources.Load(Blocks.LevelFinish), Section(1).blocks[0]);
    }

    [Fact]
    public void Level_0_takes_the_start_template_and_keeps_the_length_below_0_nothing_changes_and_80_to_83_repeat_76_to_79()
    {
        using var spine = LevelGame.Start();
        spine.Game.Advance(0.1);
        // Taken before the selector runs, so that level -1 can be shown to leave both sections
        // alone.
        var before = (Section(0).blocks[0], Section(0).length, Section(1).blocks[0]);
        Levels.CurrentLevel = -1;
        Manager.EnvironmentSelector();
        Assert.Equal(before, (Section(0).blocks[0], Section(0).length, Section(1).blocks[0]));

        Levels.CurrentLevel = 0;
        Manager.EnvironmentSelector();
        Assert.Same(spine.World.Resources.Load(Blocks.LevelStart), Section(0).blocks[0]);
        // Level 0 swaps only the template; the length is still the default one the section had.
        Assert.Equal(CourseSections.DefaultLevelLength, Section(0).length);

        // Compares 76 with 80, 77 with 81, 78 with 82 and 79 with 83, by template and rows
        // together.
        for (var level = 76; level < 80; level++)
        {
            Assert.True(LevelCourses.TryGet(level, out var template, out var rows));
            Assert.True(LevelCourses.TryGet(level + 4, out var again, out var rowsAgain));
            Assert.Equal((template, rows), (again, rowsAgain));
        }
    }

    [Fact]
    public void A_level_from_its_button_loads_flies_to_its_finish_and_the_next_level_is_open_after_a_relaunch()
    {
        using var spine = LevelGame.Start();
        spine.OpenLevelPage();
        Assert.True(Levels.LevelsSelected);
        spine.Game.Press($"{Page}/Panel1/1/Unlock");
        Assert.Equal(1, Levels.CurrentLevel);
        Assert.True(Levels.LevelLoadingScreen!.ActiveSelf);
        Assert.Equal("1", Levels.LevelNmbr!.Content);
        Assert.True(Levels.LevelNmbr.GameObject.ActiveSelf);
        Assert.False(Levels.EndlessBadge!.ActiveSelf);
        Assert.Equal([(ProgressionStatus.Start, 1)], spine.Progression());
        // The loading screen lasts four seconds: still up at 3.9, gone at 4.1.
        spine.Game.Advance(3.9);
        Assert.True(Levels.LevelLoadingScreen.ActiveSelf);
        spine.Game.Advance(0.2);
        Assert.False(Levels.LevelLoadingScreen.ActiveSelf);

        spine.Game.ChooseStartSpeed();
        Assert.All(Levels.Heart, heart => Assert.True(heart.ActiveSelf));
        // The level number comes up one second after the speed is chosen, absent at 0.9 and
        // present at 1.1, and is gone again three seconds later.
        spine.Game.Advance(0.9);
        Assert.False(Tutorial.LevelNmber!.ActiveSelf);
        spine.Game.Advance(0.2);
        Assert.True(Tutorial.LevelNmber.ActiveSelf);
        Assert.Equal("1", Tutorial.LevelText!.Content);
        spine.Game.Advance(3);
        Assert.False(Tutorial.LevelNmber.ActiveSelf);

        spine.FlyToFinish();
        Assert.True(Player.LevelCompletePanel!.ActiveSelf);
        Assert.False(Player.Enabled);
        // The plane is not stopped at once by the gate; its speed has run down to 0 by 2.5 seconds
        // after it.
        spine.Game.Advance(2.5);
        Assert.Equal(0f, Player.speed);

        spine.Game.Press("LevelComplete/Next");
        Assert.Equal(2, Levels.CurrentLevel);
        // Next reports the finished level before the new one starts, so Complete for 1 must stand
        // before Start for 2.
        Assert.Equal([(ProgressionStatus.Start, 1), (ProgressionStatus.Complete, 1), (ProgressionStatus.Start, 2)], spine.Progression());
        spine.Game.AdvanceUntil(() => Player.Speed > 0f && Player.Enabled && Course.Enabled, 3, "the next level's flight");
        Assert.False(Player.LevelCompletePanel.ActiveSelf);

        spine.Game.Relaunch();
        // The stored number counts levels completed, not the level being played. With 1 stored,
        // level 2 is open and level 3 is still locked, although level 2 was already being flown.
        Assert.Equal(1, spine.World.Settings.GetInt(StoredKeys.CurrentLevel));
        spine.Game.Advance(0.1);
        spine.OpenLevelPage();
        Assert.True(spine.Game.CanPress($"{Page}/Panel1/2/Unlock"));
        Assert.False(spine.Game.CanPress($"{Page}/Panel1/3/Unlock"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Next_level_and_skip_from_7_fly_level_8_with_its_progression_events(bool skip)
    {
        using var spine = LevelGame.Start();
        spine.OpenLevelPage();
        spine.PlayLevel(1);
        // Setting 7 by hand makes either call step to 8 without seven levels being flown.
        Levels.CurrentLevel = 7;
        if (skip)
        {
            Manager.SkipNextLevel();
        }
        else
        {
            Manager.OnStartGamePressedForNextLevel();
        }

        // Both ways report Complete for 7, but a skip then reports Complete for 8 where a plain
        // next level reports Start.
        var second = skip ? ProgressionStatus.Complete : ProgressionStatus.Start;
        Assert.Equal([(ProgressionStatus.Start, 1), (ProgressionStatus.Complete, 7), (second, 8)], spine.Progression());
        Assert.Same(spine.World.Resources.Load("Levels/Level5"), Section(0).blocks[0]);
        Assert.Equal(35, Section(0).length);
        Assert.Equal(3, Manager.FreeLifes);
        spine.Game.AdvanceUntil(() => GameManager.CurrentState == GameState.Playing && Player.Speed > 0f, 3, "level 8's flight");
        spine.Game.Advance(1.1);
        Assert.True(Tutorial.LevelNmber!.ActiveSelf);
        Assert.Equal("8", Tutorial.LevelText!.Content);
    }

    /// <summary>
    /// The count goes up by one when the next level is at least the count held. Held 3 and next 3
    /// gives 4, and held 0 and next 1 gives 1, both stored. Held 3 and next 2 is a replay of an
    /// earlier level: the count stays 3, nothing is stored and the key reads 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4, 4)]
    [InlineData(3, 2, 3, 0)]
    [InlineData(0, 1, 1, 1)]
    public void Progress_is_raised_and_stored_when_the_next_level_reaches_it(int completed, int next, int heldAfter, int storedAfter)
    {
        using var spine = LevelGame.Start();
        spine.OpenLevelPage();
        spine.PlayLevel(1);
        Manager.TotalLevelCompleted = completed;
        // One less than the level wanted, because the call below adds one before it compares.
        Levels.CurrentLevel = next - 1;
        Manager.OnStartGamePressedForNextLevel();
        Assert.Equal((heldAfter, storedAfter), (Manager.TotalLevelCompleted, spine.World.Settings.GetInt(StoredKeys.CurrentLevel)));
    }

    [Fact]
    public void Restart_replays_the_level_on_its_course_at_its_speed_without_progression_events()
    {
        using var spine = LevelGame.Start();
        // Two levels done are needed for level 3's button to be open.
        spine.OpenLevelPage(levelsDone: 2);
        spine.PlayLevel(3, "Fast");
        var course = (Section(0).blocks[0], Section(0).length);
        var events = spine.Progression().Count;
        spine.Crash();
        Manager.OnStartGamePressedRestart();
        spine.Game.AdvanceUntil(() => GameManager.CurrentState == GameState.Playing && Player.Speed > 0f, 3, "the replay");
        Assert.Equal(course, (Section(0).blocks[0], Section(0).length));
        Assert.Equal(events, spine.Progression().Count);
        // 70 is the speed of the "Fast" start. No speed is chosen after the restart, so it must
        // have been carried over.
        Assert.Equal(70f, Player.speed);
    }

    [Fact]
    public void Leaving_a_finished_level_for_home_then_starting_again_flies_and_steers()
    {
        using var spine = LevelGame.Start();
        spine.OpenLevelPage();
        spine.PlayLevel(1);
        spine.FlyToFinish();
        spine.Game.Advance(2.5);
        // The finish leaves the course switched off. The start from the menus has to switch it on
        // again, or the plane would stand still.
        Assert.False(Course.Enabled);
        spine.Game.Press("LevelComplete/Home");
        spine.Game.AdvanceUntil(() => GameManager.CurrentState == GameState.InMenus, 3, "the menus");
        Assert.False(Player.LevelCompletePanel!.ActiveSelf);
        spine.Game.Advance(1);

        spine.Game.Press("MainMenu/LevelsPanel/Back");
        spine.Game.Press("MainMenu/SceneSelection/Select_Level/Endless");
        Assert.True(Levels.LevelLoadingScreen!.ActiveSelf);
        Assert.True(Levels.EndlessBadge!.ActiveSelf);
        Assert.False(Levels.LevelNmbr!.GameObject.ActiveSelf);
        spine.Game.AdvanceUntil(() => GameManager.CurrentState == GameState.Playing, 5, "the run");
        spine.Game.ChooseStartSpeed();
        Assert.True(Player.Enabled && Course.Enabled && !Player.LevelComplete);
        Assert.Same(spine.World.Resources.Load(Blocks.LevelDefault), Section(0).blocks[0]);
        // The finish gate was in this section during the level. If it stayed, the endless run
        // would end at it.
        Assert.Same(spine.World.Resources.Load(Blocks.LevelDefault), Section(1).blocks[0]);
        var distance = Course.totalDistance;
        spine.Game.Advance(0.5);
        Assert.True(Course.totalDistance > distance);
    }

    [Fact]
    public void A_crash_in_level_mode_shows_the_level_failed_layout_whose_skip_advert_skips_the_level()
    {
        using var spine = LevelGame.Start();
        spine.OpenLevelPage(levelsDone: 1);
        spine.PlayLevel(2);
        // Without a free life the crash leads to the restart menu instead of a revive.
        Manager.FreeLifes = 0;
        spine.Crash();
        spine.Game.AdvanceUntil(() => spine.Game.CanPress("RestartMenu/LevelsFailedScreen/Skip"), 10, "the skip offer");
        Assert.False(spine.World.Find("RestartMenu")!.Child("NormalScreen")!.ActiveSelf);

        spine.Game.Press("RestartMenu/LevelsFailedScreen/Skip");
        spine.Game.AdvanceUntil(() => spine.Game.Ads.IsShowing, 2, "the skip advert");
        spine.Game.Ads.CompleteShowing();
        spine.Game.AdvanceFrames(2);
        Assert.Equal(3, Levels.CurrentLevel);
        // Skipping from level 2 moves to 3 and reports Complete for 3, not for the level that was
        // failed.
        Assert.Equal((ProgressionStatus.Complete, 3), spine.Progression()[^1]);
    }

    [Fact]
    public void The_revive_banner_holds_the_course_for_its_count_and_shows_for_3_2_s()
    {
        using var spine = LevelGame.Start();
        spine.StartRun();
        Levels.Co_GameOverBannerPanel();
        Assert.True(Levels.gameOverBannerPanel!.ActiveSelf);
        Assert.False(Course.Enabled);
        Assert.True(Player.isInvincible);
        string[] counts = ["3", "2", "1"];
        // A quarter second in, each reading falls well inside its own second instead of on the
        // change. After three more seconds the clock stands at 3.25, just past the banner's 3.2.
        spine.Game.Advance(0.25);
        foreach (var count in counts)
        {
            Assert.Equal(count, Levels.Counter!.Content);
            spine.Game.Advance(1);
        }

        Assert.Equal("0", Levels.Counter!.Content);
        Assert.False(Levels.gameOverBannerPanel.ActiveSelf);
        Assert.True(Course.Enabled);
    }

    [Fact]
    public void Each_counted_crash_takes_a_heart_and_a_free_life_revive_brings_the_banner_when_the_flag_asks()
    {
        // Only this flag is on; it is what makes a free-life revive show the banner and hold the
        // course.
        using var spine = LevelGame.Start(nameof(UserPrefs.canLevelFail3SecBeark));
        spine.OpenLevelPage();
        spine.PlayLevel(1);
        // A level start keeps the free lives it finds; a fresh game has none yet.
        Assert.Equal(0, Manager.FreeLifes);
        Manager.FreeLifes = 3;
        spine.Crash();
        spine.Game.Advance(0.3);
        Assert.Equal([false, true], Array.ConvertAll(Levels.Heart, h => h.ActiveSelf));
        Assert.True(Levels.gameOverBannerPanel!.ActiveSelf);
        Assert.False(Course.Enabled);

        // The count starts 0.2 s after the crash and holds the course for 3.2 s.
        spine.Game.Advance(3.2);
        Assert.True(Course.Enabled);
        // The banner makes the plane invincible, so this is cleared by hand to let the second
        // crash count.
        Player.isInvincible = false;
        spine.Crash();
        spine.Game.Advance(0.3);
        Assert.Equal([false, false], Array.ConvertAll(Levels.Heart, h => h.ActiveSelf));
    }

    /// <summary>
    /// A flag that is on closes its button, contrary to what the flag names suggest: with both off
    /// both buttons are open, with both on both are closed, and the missions flag alone closes only
    /// missions.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, false, true)]
    public void The_other_modes_buttons_are_locked_by_their_remote_flags(bool missionsFlag, bool battleFlag, bool missionsOpen, bool battleOpen)
    {
        var flags = new List<string>();
        if (missionsFlag)
        {
            flags.Add(nameof(UserPrefs.canActiveMissionsMode));
        }

        if (battleFlag)
        {
            flags.Add(nameof(UserPrefs.canActiveHighScoreMode));
        }

        using var spine = LevelGame.Start([.. flags]);
        var missions = spine.Game.FindPath("MainMenu/SceneSelection/Select_Level/Missions")!.GetComponent<Engine.UI.Button>()!;
        var battle = spine.Game.FindPath("MainMenu/SceneSelection/Select_Level/BattleLocked")!.GetComponent<Engine.UI.Button>()!;
        // Ties the buttons found by path to the objects the controller holds, so the check below
        // is about the ones it locks.
        Assert.Equal((missions.GameObject, battle.GameObject), (Levels.MissionsMode, Levels.HighScoreMode));
        spine.Game.Advance(4.1);
        Assert.Equal((missionsOpen, battleOpen), (missions.Interactable, battle.Interactable));
    }
}
