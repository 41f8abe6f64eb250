/*
 * Checks how credits are awarded and banked, when a new record is announced, and how the speed
 * meter climbs. Each test starts a run in a fresh SpineGame, then sets the manager's fields
 * directly to reach the case it needs. The banking test depends on its order, since each total
 * builds on the one before.
 */
using Skimmer.GameFlow;
using Skimmer.Modes;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.GameFlow;

public sealed class CreditsTests
{
    /// <summary>
    /// The first row gives 7.5, rounded up to 8. The last two would pass the largest int, one in
    /// the product and one in the sum, and stop there.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 5, 0, 8)]
    [InlineData(2f, 500, 0, 1000)]
    [InlineData(1f, 500, 0, 500)]
    [InlineData(2f, 2_000_000_000, 0, int.MaxValue)]
    [InlineData(1f, 10, int.MaxValue - 5, int.MaxValue)]
    public void An_award_is_the_credit_times_the_multiplier_rounded_up_once_and_never_wraps(float multiplier, int credit, int before, int after)
    {
        using var spine = new SpineGame();
        spine.StartRun();
        Manager.creditMultiplier = multiplier;
        Manager.creditsThisRace = before;
        GameManager.AwardCredits(credit);
        Assert.Equal(after, Manager.creditsThisRace);
    }

    [Fact]
    public void A_revived_run_banks_each_credit_once_and_a_full_total_stays_full()
    {
        using var spine = new SpineGame();
        GameManager.TotalCredits = 100;
        spine.StartRun();
        GameManager.AwardCredits(500);
        spine.Crash();
        Assert.Equal(600, GameManager.TotalCredits);

        // The wait covers the revival and the invincible time after it, so that the next crash
        // counts.
        spine.Game.Advance(6.5);
        Assert.Equal(GameState.Playing, Manager.state);
        Assert.False(Player.isInvincible);
        GameManager.AwardCredits(300);
        Manager.FreeLifes = 0;
        spine.Crash();
        // Only the 300 earned since the first crash is added. Banking the run's whole 800 again
        // would give 1400.
        Assert.Equal(900, GameManager.TotalCredits);

        // Doubling adds the run's full 800 once more, from both sides of the revival: 900 becomes
        // 1700.
        Manager.Credits2x();
        Assert.Equal(1700, GameManager.TotalCredits);

        GameManager.TotalCredits = int.MaxValue - 10;
        Manager.Credits_Reward();
        Assert.Equal(int.MaxValue, GameManager.TotalCredits);
    }

    [Theory]
    [InlineData(true, 1000f, 1)]
    [InlineData(false, 1000f, 0)]
    [InlineData(true, 0f, 0)]
    public void New_record_is_announced_once_in_the_frame_the_endless_challenge_passes_the_record(bool endless, float record, int notices)
    {
        using var spine = new SpineGame();
        Missions_Manager.instance!.EndlessChallenge = endless;
        GameManager.RecordDistance = record;
        spine.StartRun();
        // The moment of flight before the speed choice may already have written a first record.
        var standing = GameManager.RecordDistance;
        // Starting five short of the record lets a short flight pass it within the frames below.
        Course.totalDistance = standing - 5f;
        var announced = 0;
        var seenBeyond = false;
        for (var frame = 0; frame < 240; frame++)
        {
            spine.Game.AdvanceFrames(1);
            if (spine.InfoText() == "NEW RECORD!")
            {
                announced++;
                Assert.False(seenBeyond, "the notice came after the frame that passed the record");
                // The text is cleared once counted, or the same message would be counted again in
                // each frame it stays up.
                Manager.infoPopup!.ShowMessage("", 0f, 0f);
            }

            // This comes after the notice check, so in the passing frame the flag is still unset.
            // A notice one frame later would fail.
            if (Course.totalDistance > standing)
            {
                seenBeyond = true;
                Assert.Equal(Course.totalDistance, GameManager.RecordDistance);
            }
        }

        Assert.Equal(notices, announced);
        Assert.True(Manager.brokenRecord || !endless);
    }

    [Fact]
    public void Each_started_speed_meter_climbs_on_its_own_to_the_target()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        // The speed choice's own climb is stopped, so only the two below count.
        Manager.StopAllCoroutines();
        Manager.SpeedPlane = 0f;
        Manager.TargetSpeed = 30f;
        Manager.SpeedIncreaseDelay = 0.1f;
        Manager.SpeedMeterStart();
        Manager.SpeedMeterStart();
        spine.Game.Advance(1.05);
        // In 1.05 seconds a delay of 0.1 allows about ten steps, so two climbs together reach
        // about 20 where one would reach about 10.
        Assert.InRange(Manager.SpeedPlane, 19f, 21f);
        spine.Game.Advance(2);
        Assert.Equal(30f, Manager.SpeedPlane);
    }
}
