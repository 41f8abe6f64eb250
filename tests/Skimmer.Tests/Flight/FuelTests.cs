/*
 * Checks the fuel tank from take-off to the out-of-fuel game over, and the thresholds on the way.
 * The first test lets a run burn its tank in game time; the others set the levels by hand and call
 * FuelChecker or CheckOutOfFuel directly. The warning counter, the near-empty flag and the
 * end-of-run counter live on the single controller, which must stay the first one created.
 */
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Tests.GameFlow;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.Flight;

public sealed class FuelTests
{
    private static Fuel_Controller Fuel => Fuel_Controller.instance!;

    [Fact]
    public void In_flight_the_tank_drains_warns_once_then_the_empty_plane_coasts_down_and_the_run_ends_once_to_the_restart_menu()
    {
        using var spine = new SpineGame();
        // A speed boost met on the straight line would top the tank up and move every time below.
        foreach (var spawner in spine.World.FindObjectsOfType<PowerupSpawner>(includeInactive: true))
        {
            spawner.powerupFrequency = 0f;
        }

        spine.StartRun();
        var flying = spine.Game.Elapsed;
        Player.isInvincible = true;
        var gauge = Fuel.slider!;
        spine.Game.Advance(9.5);
        // The gauge is still full after 9.5 s and has dropped by 11 s, so draining starts between
        // the two.
        Assert.Equal(1f, gauge.FillAmount);
        spine.Game.Advance(1.5);
        Assert.True(gauge.FillAmount < 1f);

        // Whatever the straight line meets on the way (a plane swap ends invincibility) must not end the run first.
        spine.Game.AdvanceUntil(() => (Player.isInvincible = true) && Fuel.BatteryCheckCounter == 1, 40, "the low-fuel warning");
        Assert.InRange(spine.Game.Elapsed - flying, 42.5f, 45.7f);
        Assert.True(Fuel.LowBatteryIcon!.ActiveSelf);
        Assert.Single(spine.Game.SoundsPlayed, "LowBattery");

        // The assignment in the condition always yields true, so it renews invincibility at each
        // check and leaves the decision to SlowSpeed.
        spine.Game.AdvanceUntil(() => (Player.isInvincible = true) && Fuel.SlowSpeed, 40, "the near-empty flag");
        Assert.Equal(GameState.Playing, Manager.state);
        spine.Game.AdvanceUntil(() => Manager.state == GameState.Dead, 10, "the out-of-fuel game over");
        // The run ends once the plane has slowed below crawling speed, not when the flag is
        // raised, and the tank is full again by then.
        Assert.True(Player.speed < Fuel_Controller.CrawlSpeed);
        Assert.Equal(1, Fuel.Counter);
        Assert.Equal(0, Manager.gamover);
        Assert.Equal(Fuel_Controller.FullTank, Fuel.TotalFuel);

        spine.Game.Advance(1);
        // A second later the counter is still 1, so the ending does not repeat while the plane
        // stays slow.
        Assert.Equal(1, Fuel.Counter);
        Assert.True(Manager.restartMenu.GameObject.ActiveSelf);
        Assert.False(Manager.ReviveOptions.GameObject.ActiveSelf);
        Assert.Single(spine.Game.SoundsPlayed, "LowBattery");
    }

    [Theory]
    [InlineData(0.08f, false)]
    [InlineData(0.07f, true)]
    [InlineData(0.06f, false)]
    public void The_near_empty_band_is_open_at_both_ends(float level, bool raised)
    {
        using var spine = new SpineGame();
        spine.StartRun();
        // Both levels are set alike, so the checker sees no difference between them.
        Fuel.FuelEnd = level;
        Fuel.TotalFuel = level;
        Fuel.FuelChecker();
        Assert.Equal(raised, Fuel.SlowSpeed);
    }

    [Fact]
    public void The_warning_rearms_only_above_a_quarter_and_an_exact_quarter_changes_nothing()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        // 0.2 is below the quarter and warns once. At exactly LowFuel the count stays 1, and 0.7
        // resets it to 0 and hides the icon, ready to warn again.
        Fuel.FuelEnd = Fuel.TotalFuel = 0.2f;
        Fuel.FuelChecker();
        Assert.Equal(1, Fuel.BatteryCheckCounter);
        Fuel.FuelEnd = Fuel.TotalFuel = Fuel_Controller.LowFuel;
        Fuel.FuelChecker();
        Assert.Equal(1, Fuel.BatteryCheckCounter);
        Fuel.FuelEnd = Fuel.TotalFuel = 0.7f;
        Fuel.FuelChecker();
        Assert.Equal(0, Fuel.BatteryCheckCounter);
        Assert.False(Fuel.LowBatteryIcon!.ActiveSelf);
    }

    [Fact]
    public void The_out_of_fuel_check_acts_only_on_a_crawling_plane_in_flight()
    {
        using var spine = new SpineGame();
        spine.Game.Advance(0.5);
        // A standing plane in the menus must not end a run that has not begun.
        Player.speed = 0f;
        Fuel.CheckOutOfFuel();
        Assert.Equal(GameState.InMenus, Manager.state);

        spine.StartRun();
        // In flight, a speed of 5 is slow but not crawling, so the run goes on.
        Player.speed = 5f;
        Fuel.CheckOutOfFuel();
        Assert.Equal(GameState.Playing, Manager.state);
        Assert.Equal(0, Fuel.Counter);
    }

    [Fact]
    public void A_second_controller_leaves_the_first_in_place()
    {
        using var spine = new SpineGame();
        var first = Fuel;
        // Fuel reads the static instance, so a newcomer that replaced it would cut the game off
        // from its own tank.
        spine.World.CreateObject("Second").AddComponent(new Fuel_Controller());
        Assert.Same(first, Fuel_Controller.instance);
    }
}
