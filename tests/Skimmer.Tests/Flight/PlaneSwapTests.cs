/*
 * Tests the pickups that lend the player another plane for a while. Pickup places one in the
 * plane's path with chosen flight values, two frames let the plane reach it, and the tests then
 * step past the 5 s of cover and the 8 s of the loan. They compare the model, speeds, stored
 * settings and sounds before, during and after. Once the cover has run out, a test either makes
 * the plane invincible itself to keep flying, or leaves it open to a crash.
 */
using Skimmer.Content;
using Skimmer.Economy;
using Skimmer.Engine.Input;
using Skimmer.Engine.Logging;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Tests.GameFlow;
using Skimmer.UI;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.Flight;

public sealed class PlaneSwapTests
{
    /// <summary>
    /// Attaches the swap to a plain pickup already lying ahead. The plane is named here and turned
    /// into its code, while the speed, steering and tilt are what the plane must take over as they
    /// stand.
    /// </summary>
    private static Plane_Change Pickup(SpineGame spine, string fighter = "F16", int speed = 120)
    {
        var pickup = spine.PutAhead("PlanePickUp");
        return pickup.AddComponent(new Plane_Change { PlaneCode = PlaneModels.CodeOf(fighter), CurrentPlaneSpeedIncreament = speed, SteerIncreament = 32, TiltIncreament = 45 });
    }

    [Fact]
    public void A_fighter_pickup_swaps_model_and_flight_values_covers_5_s_and_8_s_later_the_own_plane_comes_back_unbought()
    {
        using var spine = new SpineGame();
        spine.World.Settings.SetInt(ShopCatalogue.CreditRush, 2);
        spine.StartRun();
        // Read after the start, so that whatever the start does to this count is not mistaken for
        // an effect of the swap.
        var rush = spine.World.Settings.GetInt(ShopCatalogue.CreditRush);
        var (speed, steer, tilt) = (Player.speed, Player.steerSpeed, Player.tiltAngle);

        Pickup(spine);
        spine.Game.AdvanceFrames(2);

        Assert.Equal("F16", Player.shipModel!.Name);
        Assert.Equal((120f, 32f, 45f), (Player.speed, Player.steerSpeed, Player.tiltAngle));
        Assert.True(Player.isInvincible);
        Assert.True(Player.TempFighterPlane);
        Assert.Contains(SoundNames.Plane_Pickup, spine.Game.SoundsPlayed);

        spine.Game.Advance(5.1);
        Assert.False(Player.isInvincible);
        // The cover from the pickup has just ended, so the test supplies its own, or something on
        // the course could end the run before the 8 s are up.
        Player.isInvincible = true;
        spine.Game.Advance(3);

        Assert.Equal(StoredKeys.RedSkarrow, Player.shipModel!.Name);
        Assert.Equal((speed, steer, tilt), (Player.speed, Player.steerSpeed, Player.tiltAngle));
        Assert.False(Player.TempFighterPlane);
        // A lent plane must leave no trace in the settings: it is neither owned nor chosen, and
        // the credit rush count is unchanged.
        Assert.Equal(0, spine.World.Settings.GetInt("F16"));
        Assert.Equal("", spine.World.Settings.GetString(StoredKeys.ActiveSkin));
        Assert.Equal(rush, spine.World.Settings.GetInt(ShopCatalogue.CreditRush));
        Assert.Equal(SoundNames.Plane_Reverse, spine.Game.SoundsPlayed[^1]);
    }

    [Fact]
    public void A_second_pickup_restarts_the_8_s_keeps_the_first_saved_values_and_a_boost_during_the_swap_is_lost()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        var speed = Player.speed;
        Pickup(spine);
        spine.Game.AdvanceFrames(2);
        spine.Game.Advance(4);
        // Picked up 4 s into the first loan. The values now in use are the F16's, so saving them
        // again would bring back the wrong speed at the end.
        Pickup(spine, "Mig21", 115);
        spine.Game.AdvanceFrames(2);
        Assert.Equal("Mig21", Player.shipModel!.Name);
        Assert.Equal(2, Player.CheckTempFighterPlaneActiveState);
        Player.isInvincible = true;
        // By now 9.5 s have passed since the first pickup but only 5.5 s since the second, so
        // still having the Mig21 shows that the first timer no longer counts.
        spine.Game.Advance(5.5);
        spine.Game.Tap(Key.Up);
        // The boost lifts 115 to 138. The return later restores the speed from before the first
        // pickup, so both numbers are gone.
        Assert.Equal(115f * 1.2f, Player.speed, 3);

        spine.Game.Advance(1.5);
        Assert.Equal("Mig21", Player.shipModel!.Name);
        spine.Game.Advance(1.2);

        Assert.Equal(StoredKeys.RedSkarrow, Player.shipModel!.Name);
        Assert.Equal(speed, Player.speed);
    }

    [Fact]
    public void A_crash_during_a_swap_puts_the_own_plane_back_at_once_and_no_return_comes_later()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        Pickup(spine);
        spine.Game.AdvanceFrames(2);
        // Past the 5 s of cover but inside the 8 s loan, so the obstacle can end the run while the
        // other plane is still on.
        spine.Game.Advance(5.5);
        spine.PutAhead("Obstacle");
        spine.Game.AdvanceFrames(2);

        Assert.Equal(GameState.Dead, Manager.state);
        Assert.Equal(StoredKeys.RedSkarrow, Player.shipModel!.Name);
        Assert.False(Player.TempFighterPlane);
        var played = spine.Game.SoundsPlayed.Count(s => s == SoundNames.Plane_Reverse);
        // 4 s more passes the 8 s mark, where a timer left running would play the return sound a
        // second time.
        spine.Game.Advance(4);
        Assert.Equal(played, spine.Game.SoundsPlayed.Count(s => s == SoundNames.Plane_Reverse));
    }

    [Fact]
    public void A_plane_code_no_plane_has_is_ignored_with_a_warning_and_the_model_stays()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        var pickup = spine.PutAhead("PlanePickUp").AddComponent(new Plane_Change { PlaneCode = 99, CurrentPlaneSpeedIncreament = 100, SteerIncreament = 30, TiltIncreament = 40 });

        spine.Game.AdvanceFrames(2);

        Assert.Equal(StoredKeys.RedSkarrow, Player.shipModel!.Name);
        // The pickup is used up even though its code leads to no plane, so it is not met again.
        Assert.True(pickup.IsDestroyed);
        Assert.Contains(spine.Game.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("plane code 99", StringComparison.Ordinal));
    }
}
