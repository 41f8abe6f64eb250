using Skimmer.Tests.GameFlow;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.Flight;

public sealed class SteadyFlightAllocationTests
{
    // Rows of blocks and their pickups come from pools and a popup plays its own tweens, made when it
    // woke; what is left that allocates in flight is a section's start, so only that frame may.
    [Fact]
    public void Frames_of_flight_allocate_nothing_rows_of_blocks_included()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        Player.isInvincible = true;
        spine.Game.Input.Hold(Engine.Input.Key.Left);
        spine.Game.Advance(3);
        var built = spine.World.Pools.Built;
        var rowFrames = 0;
        var shows = 0;
        for (var i = 0; i < 1800; i++)
        {
            var scroll = Course.currentScrollPos;
            var section = Course.currentSection;
            var wasShowing = Manager.infoPopup!.isShowing;
            var before = GC.GetAllocatedBytesForCurrentThread();
            spine.Game.AdvanceFrames(1);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            rowFrames += Course.currentScrollPos > scroll ? 1 : 0;
            shows += !wasShowing && Manager.infoPopup.isShowing ? 1 : 0;
            Assert.True(allocated == 0 || Course.currentSection != section, $"frame {i} allocated {allocated} bytes ({spine.World.Pools.Built - built} trees built, section {Course.currentSection})");
        }

        // Rows came and went, every block of them from its template's pool, and messages came up.
        Assert.True(rowFrames > 20, $"{rowFrames} rows");
        Assert.True(shows > 0, "no message came up");
        Assert.Equal(built, spine.World.Pools.Built);
    }
}
