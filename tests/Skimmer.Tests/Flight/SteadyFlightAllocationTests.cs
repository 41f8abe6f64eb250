/*
 * Checks that a frame of steady flight allocates no memory on the game's thread unless it adds a
 * row.
 */
using Skimmer.Tests.GameFlow;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.Flight;

public sealed class SteadyFlightAllocationTests
{
    [Fact]
    public void Frames_of_flight_that_add_no_row_allocate_nothing()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        Player.isInvincible = true;
        spine.Game.Input.Hold(Engine.Input.Key.Left);
        spine.Game.Advance(3);
        var quietFrames = 0;
        for (var i = 0; i < 900; i++)
        {
            var scroll = Course.currentScrollPos;
            var before = GC.GetAllocatedBytesForCurrentThread();
            spine.Game.AdvanceFrames(1);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // Flight lowers currentScrollPos and a new row raises it, so a rise marks a frame that
            // created blocks.
            if (Course.currentScrollPos > scroll)
            {
                continue;
            }

            quietFrames++;
            Assert.True(allocated == 0, $"frame {i} allocated {allocated} bytes");
        }

        // Without this minimum the test could pass with every frame skipped.
        Assert.True(quietFrames > 700);
    }
}
