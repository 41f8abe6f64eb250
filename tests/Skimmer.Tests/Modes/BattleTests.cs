/*
 * Plays the high score battle from its locked button to its result: an advert unlocks it, a second
 * press draws a rival and counts down, and the run is won one metre past the rival's score or lost
 * by a crash before it. The tests go through the real menu paths and read both the on-screen text
 * and the fields of Missions. StartBattleRun gives the crash test its run, while the first test
 * makes the same moves step by step to time them. The offline test builds its own game, because
 * LevelGame.Start has no such option.
 */
using Skimmer.GameFlow;
using Skimmer.Hosting;
using Skimmer.Modes;
using Skimmer.Tests.GameFlow;
using Skimmer.UI;
using static Skimmer.Tests.GameFlow.SpineGame;
using static Skimmer.Tests.Modes.MissionGame;

namespace Skimmer.Tests.Modes;

public sealed class BattleTests
{
    private const string Table = ModesScreen + "/HighScore_Panel/HighScore_Table";

    [Fact]
    public void The_battle_unlocks_by_its_advert_then_draws_a_rival_counts_down_and_starts_the_run_ten_seconds_after_the_press()
    {
        using var spine = LevelGame.Start();
        spine.OpenModes();
        spine.Game.Press(Select + "/BattleLocked");
        Assert.True(spine.Shows(Missions.AdsLoading_Panel!.Name));
        spine.WatchAdvert();
        Assert.True(Missions.HighScoreBattle_Unlocked);
        Assert.False(spine.Shows(Select + "/BattleLocked"));
        Assert.False(spine.Shows(Missions.AdsLoading_Panel.Name));

        // With one score in the list the draw can only give 4200, which makes the target 4200 + 1
        // = 4201.
        Missions.Score_Text = [4200];
        spine.Game.Press(Select + "/BattleUnlocked");
        var pressed = spine.Game.Elapsed;
        Assert.True(spine.Shows(ModesScreen + "/HighScore_Panel/WaitForScore"));
        // Each entry is a change of the timer's text, not a frame, so five entries mean five
        // different readings in order.
        var readings = new List<(double At, string Timer)>();
        var ticks = new List<double>();
        var startSound = double.NaN;
        var started = double.NaN;
        // Sounds played before the press are skipped by starting at the present count; the loop
        // below then takes each new sound once.
        var sounds = spine.Game.SoundsPlayed.Count;
        // The 12 second limit keeps a battle that never starts from looping forever: started stays
        // NaN, which lies in no range, and the assertion on it fails.
        while (double.IsNaN(started) && spine.Game.Elapsed - pressed < 12)
        {
            spine.Game.AdvanceFrames(1);
            var at = spine.Game.Elapsed - pressed;
            if (spine.Shows(Table) && (readings.Count == 0 || readings[^1].Timer != spine.TextAt(Table + "/Countdown/Timer_Text")))
            {
                readings.Add((at, spine.TextAt(Table + "/Countdown/Timer_Text")));
            }

            for (; sounds < spine.Game.SoundsPlayed.Count; sounds++)
            {
                if (spine.Game.SoundsPlayed[sounds] == SoundNames.CountdownTick)
                {
                    ticks.Add(at);
                }
                else if (spine.Game.SoundsPlayed[sounds] == SoundNames.BattleStart)
                {
                    startSound = at;
                }
            }

            // The run counts as started when the tutorial waits for a start speed.
            if (ToutorialManager.Instance!.IsChoosing)
            {
                started = at;
            }
        }

        Assert.Equal(["5", "4", "3", "2", "1"], readings.Select(r => r.Timer));
        // Four ticks go with five readings: they fall at 6, 7, 8 and 9 seconds, and the start
        // sound takes the place of a fifth at 10. Rounding absorbs the part of a frame by which a
        // tick is noticed late.
        Assert.Equal([6.0, 7.0, 8.0, 9.0], ticks.Select(t => Math.Round(t)));
        Assert.InRange(startSound, 9.95, 10.05);
        Assert.InRange(started, 9.95, 10.05);
        Assert.Equal("0", spine.TextAt(ModesScreen + "/HighScore_Panel/HighScore_Table/Countdown/Timer_Text"));
        Assert.Equal((4201, "4201", "4200"), (Missions.Target_scr, spine.TextAt(Table + "/You/Target_Text"), spine.TextAt(Table + "/Opponent/Score_Text_UI")));
        Assert.Equal(Missions.Names[Missions.Name_Index], spine.TextAt(Table + "/Opponent/Name_Text"));
        Assert.Single(Missions.Flags, flag => flag.ActiveSelf);
        // The Timer field reads 5 here although the text above has run down to 0, so the two must
        // not be taken for one value.
        Assert.True(Missions is { Timer: 5, Mission_Selected: true, HighScoreBattle: true, Mission_Index: Missions_Manager.BattleIndex });
        Assert.Equal("4201m", spine.TextAt("HUD/TargetPanel/TargetMeters"));

        spine.Game.ChooseStartSpeed();
        // The frame at 4190 is short of 4201 and must not complete anything; 4201.2 is just past
        // it.
        spine.FlyFrameAt(4190f);
        Assert.False(Missions.MissionComplete_Screen!.ActiveSelf);
        spine.FlyFrameAt(4201.2f);
        Assert.True(Missions.MissionComplete_Screen.ActiveSelf);
        Assert.True(ShowsBattleTitle(Missions.MissionComplete_Screen));
    }

    [Fact]
    public void A_hit_short_of_the_target_loses_the_battle_and_leaves_the_hit_to_the_game_over()
    {
        using var spine = LevelGame.Start();
        StartBattleRun(spine, 4200);
        // 3000 is short of the 4201 target, so the crash decides the battle.
        spine.CrashAt(3000f);
        spine.Game.AdvanceFrames(1);

        Assert.True(Missions.Mission_Failed_Text!.ActiveSelf);
        Assert.True(ShowsBattleTitle(Missions.Mission_Failed_Text));
        // PlaneHit must stay set after the battle is lost, since the ordinary crash handling still
        // has to spend a free life and bring the plane back.
        Assert.True(Manager.PlaneHit);
        spine.Game.AdvanceUntil(() => Manager.state == GameState.Playing, 2, "the free-life revive");
    }

    [Fact]
    public void Offline_the_battle_shows_its_notice_for_two_seconds_and_stays_locked()
    {
        using var spine = new SpineGame(new GameOptions { Seed = 7, Offline = true });
        spine.OpenModes();
        spine.Game.Press(Select + "/BattleLocked");
        Assert.True(spine.Shows(Missions.Wifi_Notification_HighScoreChallange!.Name));
        // A tenth over the two seconds, so the notice must have gone by itself.
        spine.Game.Advance(2.1);
        Assert.False(spine.Shows(Missions.Wifi_Notification_HighScoreChallange.Name));
        Assert.False(Missions.HighScoreBattle || Missions.HighScoreBattle_Unlocked);
        // -1 means that no mission or battle is chosen.
        Assert.Equal(-1, Missions.Mission_Index);
    }

    /// <summary>
    /// Needs a game at the main menu whose adverts fill, as LevelGame.Start gives. The rival's
    /// score has to be in place before the second press, which draws from the list. The wait of 14
    /// seconds leaves room for the ten second countdown.
    /// </summary>
    private static void StartBattleRun(SpineGame spine, int rival)
    {
        spine.OpenModes();
        spine.Game.Press(Select + "/BattleLocked");
        spine.WatchAdvert();
        Missions.Score_Text = [rival];
        spine.Game.Press(Select + "/BattleUnlocked");
        spine.Game.AdvanceUntil(() => GameManager.CurrentState == GameState.Playing, 14, "the battle's run");
        spine.Game.ChooseStartSpeed();
    }
}
