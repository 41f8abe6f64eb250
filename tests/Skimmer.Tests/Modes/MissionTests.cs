/*
 * Plays missions from their buttons through the rewarded advert to their end: completed just past
 * the target distance, or failed by an early crash. PlayMission brings a game to the run, and
 * FlyFrameAt or CrashAt then set the course distance directly, so that long flights take one
 * frame. The other tests stay in the menus and check the advert's timing, the offline notice and
 * the analytics events. The button number is one more than Mission_Index, which is -1 while
 * nothing is chosen.
 */
using Skimmer.Engine.Services;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using Skimmer.Modes;
using Skimmer.Tests.GameFlow;
using Skimmer.UI;
using static Skimmer.Tests.GameFlow.SpineGame;
using static Skimmer.Tests.Modes.MissionGame;

namespace Skimmer.Tests.Modes;

public sealed class MissionTests
{
    [Fact]
    public void A_mission_started_through_its_advert_flies_to_its_target_and_completes_with_its_sound_two_seconds_on()
    {
        using var spine = LevelGame.Start();
        spine.PlayMission(4);

        Assert.True(Missions is { Missions: true, Mission_Index: 3, Mission_Selected: true });
        Assert.True(spine.Shows("HUD/TargetPanel"));
        Assert.False(spine.Shows("HUD/RecordPanel"));
        Assert.Equal("15117m", spine.TextAt("HUD/TargetPanel/TargetMeters"));

        // Exactly on the target is not yet inside the open window.
        spine.FlyFrameAt(15110f);
        Course.totalDistance = 15117f;
        // A running course would move the distance on during the frame, so it is stopped to test
        // 15117 exactly.
        Course.Enabled = false;
        spine.Game.AdvanceFrames(1);
        Assert.False(Missions.MissionComplete_Screen!.ActiveSelf);
        Course.Enabled = true;

        spine.FlyFrameAt(15117.5f);
        Assert.True(Missions.MissionComplete_Screen.ActiveSelf);
        Assert.False(ShowsBattleTitle(Missions.MissionComplete_Screen));
        Assert.True(spine.Shows(Missions.MissionCompleteNew_Panel!.Name));
        Assert.True(Fuel_Controller.instance!.SlowSpeed);
        // Completing a mission does not end the run; the plane flies on.
        Assert.Equal(GameState.Playing, Manager.state);
        var before = spine.Game.SoundsPlayed.Count(s => s == SoundNames.LevelCompleted);
        // The sound is due two seconds after completion: not yet at 1.9, played exactly once by
        // 2.1.
        spine.Game.Advance(1.9);
        Assert.Equal(before, spine.Game.SoundsPlayed.Count(s => s == SoundNames.LevelCompleted));
        spine.Game.Advance(0.2);
        Assert.Equal(before + 1, spine.Game.SoundsPlayed.Count(s => s == SoundNames.LevelCompleted));
    }

    [Fact]
    public void A_frame_that_flies_clean_over_the_window_still_completes_the_mission()
    {
        using var spine = LevelGame.Start();
        spine.PlayMission(1);
        // This frame leaves the plane short of the target, and the next lands 15 metres on, beyond
        // the window. Completion therefore cannot depend on a frame ending inside it.
        spine.FlyFrameAt(26780f);
        spine.FlyFrameAt(26795f);
        Assert.True(Missions.MissionComplete_Screen!.ActiveSelf);
    }

    [Fact]
    public void The_hard_start_inside_a_mission_run_leaves_the_mission_to_complete()
    {
        using var spine = LevelGame.Start();
        spine.PlayMission(2, speed: "Fastest");
        Assert.Equal(1, Missions.Mission_Index);
        // Half a metre past the 23529 target of the second button's mission.
        spine.FlyFrameAt(23529.5f);
        Assert.True(Missions.MissionComplete_Screen!.ActiveSelf);
    }

    /// <summary>
    /// The two distances stand a metre either side of 2000. The limit is fixed and far below the
    /// mission's target, so a later crash short of the target does not show the failed screen.
    /// </summary>
    [Theory]
    [InlineData(1999f, true)]
    [InlineData(2001f, false)]
    public void A_crash_before_2000_fails_the_mission_besides_the_ordinary_crash_handling(float distance, bool failed)
    {
        using var spine = LevelGame.Start();
        spine.PlayMission(3);
        spine.CrashAt(distance);

        Assert.Equal(failed, Missions.Mission_Failed_Text!.ActiveSelf);
        Assert.Equal(!failed, Missions.NormalScreen!.ActiveSelf);
        // The ordinary handling either way: a free life spent, and back in the air.
        Assert.Equal(2, Manager.FreeLifes);
        spine.Game.AdvanceUntil(() => Manager.state == GameState.Playing, 2, "the free-life revive");
        // The word in flight waits for the revive's notices to clear its place.
        spine.Game.Advance(3.5);
        Assert.Equal(failed, spine.Shows(Missions.MissionFailedNew_Panel!.Name));
        // Checked for both distances: the lost sound plays even when the failed screen does not
        // show.
        Assert.Contains(SoundNames.MissionLost, spine.Game.SoundsPlayed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Back_from_the_shop_the_restart_menu_shows_the_ordinary_figures_alone(bool completed)
    {
        using var spine = LevelGame.Start();
        spine.PlayMission(4);
        if (completed)
        {
            spine.FlyFrameAt(15117.5f);
        }

        // With no free life and gamover at 2, the crash ends in the restart menu instead of a
        // revive.
        Manager.FreeLifes = 0;
        Manager.gamover = 2;
        // 15200 lies past the target already completed; 1500 is under the 2000 limit, so the
        // mission fails.
        spine.CrashAt(completed ? 15200f : 1500f);
        spine.Game.AdvanceUntil(() => Manager.restartMenu.GameObject.ActiveSelf, 2, "the restart menu");
        spine.Game.Advance(1);
        // The mission's result has to be showing first, or its absence after the shop would prove
        // nothing.
        Assert.True(completed ? Missions.MissionComplete_Screen!.ActiveSelf : Missions.Mission_Failed_Text!.ActiveSelf);

        spine.Game.Press("RestartMenu/Shop");
        // Going to the shop or back may bring up an advert, which would cover the menus; closing
        // it lets the next press through.
        spine.Game.Ads.CloseAny();
        spine.Game.Advance(1);
        spine.Game.Press("StoreMenu/Back");
        spine.Game.Ads.CloseAny();
        spine.Game.Advance(1);

        Assert.True(Manager.restartMenu.GameObject.ActiveSelf);
        Assert.True(spine.Shows("RestartMenu/NormalScreen/DistanceMeters"));
        Assert.False(spine.Shows("RestartMenu/" + Missions.MissionComplete_Screen!.Name));
        Assert.False(spine.Shows(Missions.Mission_Failed_Text!.Name));
    }

    [Fact]
    public void Offline_a_mission_button_says_so_and_changes_nothing_else()
    {
        // Built directly, because LevelGame.Start takes only flag names and cannot start offline.
        using var spine = new SpineGame(new GameOptions { Seed = 7, Offline = true });
        spine.OpenModes();
        spine.Game.Press(Select + "/Missions");
        spine.Game.Press($"{MissionsPanel}/Mission_Btn2");
        spine.Game.Advance(1.5);

        Assert.Contains(Missions_Manager.NoInternet, spine.World.Services.Toasts.Shown);
        Assert.Equal(-1, Missions.Mission_Index);
        Assert.False(spine.Shows(Missions.AdsLoading_Panel_Mission!.Name));
        Assert.False(spine.Game.Ads.IsShowing);
        Assert.Equal(GameState.InMenus, Manager.state);
        // The switch that skips the advert and this check is never on in the game as built.
        Assert.False(Missions.GameTest);
    }

    [Fact]
    public void The_modes_and_their_buttons_send_the_design_events_the_dashboards_count()
    {
        using var spine = LevelGame.Start();
        var events = spine.World.Services.Analytics.Events;
        spine.OpenModes();
        // Events sent by starting up and opening the modes screen are left out of the comparison
        // by this count.
        var before = events.Count;

        spine.Game.Press(Select + "/Missions");
        // The second button's mission is the shorter distance: its event names that distance.
        spine.Game.Press($"{MissionsPanel}/Mission_Btn2");
        // This advert is up at once after the press. Closing it early gives no reward, so no run
        // starts and the menus stay open for the next presses.
        spine.Game.Ads.CloseEarly();
        // Time for the panel that waits on the advert to go away before the next button is
        // pressed.
        spine.Game.Advance(5.5);
        spine.Game.Press($"{MissionsPanel}/Back");
        spine.Game.Press(Select + "/Levels");
        spine.Game.Press(LevelGame.Page + "/Back");
        spine.Game.Press(Select + "/BattleLocked");
        spine.Game.Ads.CloseEarly();
        spine.Game.Advance(5.5);
        spine.Game.Press(Select + "/Endless");

        // The order counts as well as the names, and the filter drops events of other shapes.
        // Endless sends two events for its one press.
        Assert.Equal(
            [
                "Event:MissionsButtonClick:Click", "Event:23529m_Mission:Click", "Event:LevelsButtonPressed:Click",
                "Event:HighScoreBattle_Locked:Click", "Event:EndLessChallange:Click", "Event:EndlessModeNew:Click",
            ],
            events.Skip(before).Select(e => e.Id).Where(id => id.StartsWith("Event:", StringComparison.Ordinal) && id.EndsWith(":Click", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_first_mission_shows_its_advert_a_second_after_the_press_the_others_at_once()
    {
        using var spine = LevelGame.Start();
        spine.OpenModes();
        spine.Game.Press(Select + "/Missions");
        spine.Game.Press($"{MissionsPanel}/Mission_Btn1");
        Assert.True(spine.Shows(Missions.AdsLoading_Panel_Mission!.Name));
        spine.Game.Advance(0.9);
        Assert.False(spine.Game.Ads.IsShowing);
        // The advert is due at one second: absent at 0.9, showing at 1.1.
        spine.Game.Advance(0.2);
        Assert.True(spine.Game.Ads.IsShowing);
        spine.Game.Ads.CloseEarly();
        spine.Game.Advance(5);
        // Not watched to its end: no run, and the wait has gone.
        Assert.Equal(GameState.InMenus, Manager.state);
        Assert.False(spine.Shows(Missions.AdsLoading_Panel_Mission.Name));

        spine.Game.Advance(10);
        spine.Game.Press($"{MissionsPanel}/Mission_Btn5");
        // One frame is enough for the fifth button, where the first needed a second.
        spine.Game.AdvanceFrames(1);
        Assert.True(spine.Game.Ads.IsShowing);
    }
}
