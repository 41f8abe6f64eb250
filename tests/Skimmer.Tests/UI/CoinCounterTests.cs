/*
 * Collects coins in a hosted run, restarts, and collects another, to show that the HUD's counter
 * starts again from zero while the total carries on. TakeCoin does one complete pick-up.
 */
using Skimmer.GameFlow;
using Skimmer.Tests.GameFlow;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.UI;

public sealed class CoinCounterTests
{
    [Fact]
    public void The_hud_counts_the_coins_of_this_run_while_the_session_total_keeps_growing()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        TakeCoin(spine);
        TakeCoin(spine);
        Assert.Equal("2", Manager.CoinsCounterText!.Content);

        Manager.OnStartGamePressedRestart();
        spine.Game.Advance(1.2);
        Assert.Equal(GameState.Playing, Manager.state);
        Assert.Equal("0", Manager.CoinsCounterText.Content);

        TakeCoin(spine);
        Assert.Equal("1", Manager.CoinsCounterText.Content);
        // Two coins before the restart and one after it.
        Assert.Equal(3, Manager.TotalCoins);
    }

    /// <summary>
    /// Waits up to a second for the coin to switch itself off, which marks it as taken. It is then
    /// destroyed, and one more frame lets the counter catch up before the caller reads it.
    /// </summary>
    private static void TakeCoin(SpineGame spine)
    {
        var coin = spine.PutAhead("Coin");
        spine.Game.AdvanceUntil(() => !coin.ActiveSelf, 1, "the coin");
        spine.World.Destroy(coin);
        spine.Game.AdvanceFrames(1);
    }
}
