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
        FlightPaused,
    }

    [Theory]
    [InlineData(Scene.BreakWithItsPanel, false)]
    [InlineData(Scene.BreakWithItsPanelGone, true)]
    [InlineData(Scene.BreakWithItsPanelGoneAndAPauseTaken, true)]
    [InlineData(Scene.FlightPaused, false)]
    public void A_course_standing_still_is_stranded_only_with_nothing_on_screen_beyond_the_hud_to_move_it_on(Scene scene, bool stranded)
    {
        using var spine = PhaseOfferTests.Flying();
        var checks = new MonkeyChecks(spine.Game);
        if (scene == Scene.FlightPaused)
        {
            Pause_Controler.instance!.Pause();
        }
        else
        {
            PhaseOfferTests.Break(spine);
        }

        if (scene is Scene.BreakWithItsPanelGone or Scene.BreakWithItsPanelGoneAndAPauseTaken)
        {
            SectionMessage.instance!.UpgradePanel!.SetActive(false);
        }

        (string Kind, string Message)? found = null;
        for (var second = 0; second < MonkeyChecks.StrandedSeconds + 5 && found is null; second++)
        {
            if (scene == Scene.BreakWithItsPanelGoneAndAPauseTaken && second == 10)
            {
                Pause_Controler.instance!.Pause();
            }

            if (scene == Scene.BreakWithItsPanelGoneAndAPauseTaken && second == 20)
            {
                Pause_Controler.instance!.Play();
            }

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
            Assert.Null(found);
        }
    }
}
