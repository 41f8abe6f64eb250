/*
 * Runs the game for minutes of game time, mostly with the autopilot at the controls, to check what
 * single moves can't show: records kept between launches, restarts, banked credits and windows
 * that open over a run. Some tests call `HeadlessRun.Run` and read its printed output through
 * `Summary`; the others step a `SpineGame` themselves and sample its state. The last test loads
 * the course's level templates without flying. Fixed seeds are given where the course flown
 * matters to the result.
 */
using Skimmer.Content;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using Skimmer.Modes;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.GameFlow;

public sealed class HeadlessRunTests
{
    [Fact]
    public void The_autopilot_flies_two_minutes_and_a_second_run_on_the_profile_keeps_the_record()
    {
        // Both launches use this one folder, which is how the second can know the record of the
        // first.
        using var profile = new TempFolder();
        var first = new StringWriter();
        Assert.Equal(0, HeadlessRun.Run(new GameOptions { Profile = profile.Path, Seed = 7, Autopilot = true }, 120, first));
        var summary = Summary(first);
        // A tank lasts about 78 s of flight, at the normal start speed 50 about 3,900 units, so the
        // farthest run, not the current one, shows the flying.
        Assert.True(summary["record"] > 3000f, first.ToString());
        // 120 s at 60 frames a second make 7,200 frames.
        Assert.True(summary["frames"] >= 7200f);

        var second = new StringWriter();
        // Thirty seconds at the start speed of 50 are only about 1,500 units, so a record above
        // 3,000 has to come from the profile rather than from this shorter flight.
        Assert.Equal(0, HeadlessRun.Run(new GameOptions { Profile = profile.Path, Seed = 8, Autopilot = true }, 30, second));
        Assert.True(Summary(second)["record"] >= summary["record"], second.ToString());
    }

    [Fact]
    public void An_unsteered_plane_meets_the_course_obstacles_and_the_autopilot_restarts_after_a_game_over()
    {
        using var spine = new SpineGame(new GameOptions { Seed = 7, Autopilot = true });
        var autopilot = spine.World.FindObjectOfType<Autopilot>()!;
        // The autopilot stays on until the plane flies and no choice is open, because the run has
        // to be started before it can be left unsteered. The pattern is also false while
        // `Instance` is null, so the wait covers that too.
        spine.Game.AdvanceUntil(() => GameManager.CurrentState == GameState.Playing && Player.speed > 0f && ToutorialManager.Instance is { IsChoosing: false }, 20);
        autopilot.Enabled = false;
        spine.Game.AdvanceUntil(() => GameManager.CurrentState == GameState.Dead, 60, "a crash");
        Assert.True(Course.totalDistance > 256f);

        // Without a free life to fall back on, the run can end in the game over that the autopilot
        // has to answer with a restart.
        Manager.FreeLifes = 0;
        autopilot.Enabled = true;
        spine.Game.AdvanceUntil(() => autopilot.Restarts == 1, 15, "a restart");
        // The old run was past 256 units, so a distance below 100 while playing can only belong to
        // a new one.
        spine.Game.AdvanceUntil(() => GameManager.CurrentState == GameState.Playing && Course.totalDistance < 100f, 3, "the new run");
    }

    [Fact]
    public void The_autopilot_collects_pickups_and_the_stored_credits_grow_by_exactly_what_its_game_overs_banked()
    {
        using var spine = new SpineGame(new GameOptions { Seed = 7, Autopilot = true });
        var before = GameManager.TotalCredits;
        long banked = 0;
        var bankedThisRun = 0;
        var awards = 0;
        var credits = 0;
        // Several runs to their end (a tank lasts about 78 s), each game over banking what its run collected.
        for (var frame = 0; frame < 300 * 60; frame++)
        {
            spine.Game.AdvanceFrames(1);
            // A showing advert would hold the game still and use up the frames meant for flying,
            // so it is completed at once.
            if (spine.Game.Ads.IsShowing)
            {
                spine.Game.Ads.CompleteShowing();
            }

            // Compares with the previous frame: a rise counts as one award however large it is,
            // and a fall back at a new run counts as none.
            awards += Manager.creditsThisRace > credits ? 1 : 0;
            credits = Manager.creditsThisRace;
            // Adds only the growth of the per-run counter. Readings of 0, 40, 0 and 25 add 40, 0
            // and 25, so 65 in total; without `Math.Max` the fall from 40 to 0 would take the
            // first run's credits away again.
            banked += Math.Max(0, Manager.creditsBanked - bankedThisRun);
            bankedThisRun = Manager.creditsBanked;
        }

        Assert.True(awards >= 3, $"The autopilot collected {awards} credit pickups.");
        Assert.True(banked > 0);
        // Equality catches both credits that were banked but not stored and credits stored twice.
        Assert.Equal(before + banked, GameManager.TotalCredits);
    }

    [Fact]
    public void The_autopilot_closes_the_welcome_back_window_that_opens_over_the_start_of_its_run()
    {
        using var spine = new SpineGame(new GameOptions { Seed = 7, Autopilot = true }, skipLoadingScene: false);
        var windowSeen = false;
        // Through the loading screen, the hand-over and the loading cover, whose end opens the window.
        for (var frame = 0; frame < 25 * 60; frame++)
        {
            spine.Game.AdvanceFrames(1);
            // The `|=` keeps the sighting once made. The window is closed again by the end, so the
            // final state alone could not tell this from a window that never opened.
            windowSeen |= WelcomBack_Controller.instance is { WelcomeBack_Panel.ActiveSelf: true };
            if (spine.Game.Ads.IsShowing)
            {
                spine.Game.Ads.CompleteShowing();
            }
        }

        Assert.True(windowSeen);
        Assert.False(WelcomBack_Controller.instance!.WelcomeBack_Panel!.ActiveSelf);
        Assert.Equal(GameState.Playing, GameManager.CurrentState);
        Assert.True(Player.speed > 0f);
    }

    [Fact]
    public void A_remote_value_that_is_no_whole_number_leaves_the_headless_run_to_its_summary()
    {
        using var profile = new TempFolder();
        var output = new StringWriter();
        var options = new GameOptions { Profile = profile.Path, Autopilot = true, RemoteConfig = new Dictionary<string, string> { ["canShowModes"] = "yes" } };

        // Past the loading screen (6.5 s, and the app-open advert the autopilot watches over it) and
        // the game scene's two passes over the flags.
        Assert.Equal(0, HeadlessRun.Run(options, 20, output));
        // The first output line carries the error count, while `Summary` reads the last one.
        Assert.Contains("2 errors", output.ToString().Split('\n')[0], StringComparison.Ordinal);
        Assert.True(Summary(output)["frames"] >= 300f, output.ToString());
    }

    [Fact]
    public void The_course_has_its_sections_and_every_level_template_resolves()
    {
        using var spine = new SpineGame();
        Assert.True(Course.levelSections.Count >= 7);
        Assert.Equal(1, Course.startSectionIndex);
        string[] paths = ["Levels/LevelStart", "Levels/LevelComplete_Trigger", "Levels/LevelDefault"];
        foreach (var path in paths)
        {
            Assert.NotNull(spine.World.Resources.Load(path));
        }

        for (var level = 2; level <= 12; level++)
        {
            Assert.NotNull(spine.World.Resources.Load($"Levels/Level{level}"));
        }

        // Collected by name, so a template that several sections share counts once.
        var distinct = new HashSet<string>();
        foreach (var section in Course.levelSections)
        {
            foreach (var template in Templates(section))
            {
                distinct.Add(template.Name);
            }
        }

        Assert.True(distinct.Count >= 8, string.Join(", ", distinct));
        Assert.NotNull(spine.World.Resources.Load(Blocks.GapWall));
    }

    /// <summary>
    /// Gives the templates a section can place, whichever way it picks them. A section type not
    /// listed here yields nothing and raises no error, so a new type needs its own arm to be
    /// counted.
    /// </summary>
    private static IEnumerable<Engine.Scene.Template> Templates(LevelSection section) => section switch
    {
        ConstantSection constant => [constant.block!],
        RandomSection random => random.blocks,
        SectionSequence sequence => sequence.blockSequence,
        _ => [],
    };

    /// <summary>
    /// Reads the last output line as `key=value` pairs split at single spaces, so "frames=7200"
    /// becomes 7200 under "frames". `TrimEnd` comes first because a closing line break would
    /// otherwise make the last piece empty. The value of "state" is not read as a number and is
    /// stored as 0; a piece without "=" throws and fails the test.
    /// </summary>
    private static Dictionary<string, float> Summary(StringWriter output)
    {
        var last = output.ToString().TrimEnd().Split('\n')[^1];
        var values = new Dictionary<string, float>();
        foreach (var pair in last.Split(' '))
        {
            var eq = pair.IndexOf('=');
            values[pair[..eq]] = pair[..eq] == "state" ? 0f : float.Parse(pair[(eq + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        }

        return values;
    }
}
