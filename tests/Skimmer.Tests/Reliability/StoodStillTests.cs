/*
 * Sets up a course that stands still for different reasons and asks MonkeyChecks once per game
 * second whether the run is stranded. The loop ends at the first finding or when its time is up,
 * and the finding is then compared with what the scene should give.
 */
using Skimmer.Flight;
using Skimmer.Monkey;
using Skimmer.Tests.Adverts;
using Skimmer.Tests.GameFlow;
using Skimmer.UI;

namespace Skimmer.Tests.Reliability;

/// <summary>The monkey's watch on a run whose course stands still: only a course left with no way on is reported.</summary>
public sealed class StoodStillTests
{
    public enum Scene
    {
        BreakWithItsPanel,
        BreakWithItsPanelGone,
        BreakWithItsPanelGoneAndAPauseTaken,
        BreakWithItsPanelGoneAndPausedForLong,
        FlightPausedForLong,
    }

    [Theory]
    [InlineData(Scene.BreakWithItsPanel, false)]
    [InlineData(Scene.BreakWithItsPanelGone, true)]
    [InlineData(Scene.BreakWithItsPanelGoneAndAPauseTaken, true)]
    [InlineData(Scene.BreakWithItsPanelGoneAndPausedForLong, false)]
    [InlineData(Scene.FlightPausedForLong, false)]
    public void A_course_standing_still_is_stranded_only_while_in_play_with_nothing_on_screen_beyond_the_hud_to_move_it_on(Scene scene, bool stranded)
    {
        using var spine = PhaseOfferTests.Flying();
        var checks = new MonkeyChecks(spine.Game);
        // Seconds at which to pause and to play again. The loop counts from 0, so -1 never
        // matches, and int.MaxValue is a resume that never comes.
        var (pauseAt, playAt) = scene switch
        {
            Scene.FlightPausedForLong => (0, int.MaxValue),
            Scene.BreakWithItsPanelGoneAndAPauseTaken => (10, 20),
            Scene.BreakWithItsPanelGoneAndPausedForLong => (5, int.MaxValue),
            _ => (-1, -1),
        };
        if (scene != Scene.FlightPausedForLong)
        {
            PhaseOfferTests.Break(spine);
        }

        if (scene != Scene.BreakWithItsPanel)
        {
            SectionMessage.instance!.UpgradePanel!.SetActive(false);
        }

        (string Kind, string Message)? found = null;
        // The 15 spare seconds cover the pause from 10 to 20, but not a watch starting afresh at
        // 20. The time stood still before the pause therefore has to count.
        for (var second = 0; second < MonkeyChecks.StrandedSeconds + 15 && found is null; second++)
        {
            if (second == pauseAt)
            {
                Pause_Controler.instance!.Pause();
            }

            if (second == playAt)
            {
                Pause_Controler.instance!.Play();
            }

            // An advert left on screen could pass for something that moves the course on, so it is
            // closed before the check.
            spine.Game.Ads.CloseAny();
            spine.Game.Advance(1);
            found = checks.Check();
        }

        Assert.Equal(stranded, found is { Kind: "stranded" });
        if (stranded)
        {
            Assert.Contains("course stood still", found!.Value.Message, StringComparison.Ordinal);
        }
        else
        {
            // Stricter than the comparison above: a finding of any other kind fails the test too.
            Assert.Null(found);
        }
    }
}
