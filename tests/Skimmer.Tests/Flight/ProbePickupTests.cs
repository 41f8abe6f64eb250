/*
 * Checks what a touch does to the plane when it meets a powerup, a second plane pickup or the
 * finish. Each test builds its own SpineGame, starts a run, puts an object ahead of the plane and
 * advances one frame for the touch to land. Waits of 2.1 seconds then step just past the
 * two-second delays.
 */
using Skimmer.Engine.Rendering;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Tests.GameFlow;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.Flight;

public sealed class ProbePickupTests
{
    [Fact]
    public void A_powerup_without_a_collectable_plays_its_effect_and_flags_the_touch_for_two_seconds()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        var haptics = spine.World.Services.Haptics.LightImpactCount;
        var powerup = spine.PutAhead("Powerup");
        spine.Game.AdvanceFrames(1);
        Assert.True(PlayerControl.PowerEffect && PlayerControl.PowerCollect);
        Assert.True(Player.GameObject.Child(0).GetComponent<ParticleEffect>()!.IsPlaying);
        Assert.True(powerup.ActiveSelf);
        Assert.True(spine.World.Services.Haptics.LightImpactCount > haptics);
        // The touch leaves the powerup active, so it is removed by hand to keep it from being met
        // again while the two seconds run.
        spine.World.Destroy(powerup);
        spine.Game.Advance(2.1);
        Assert.False(PlayerControl.PowerEffect);
        Assert.Equal(GameState.Playing, Manager.state);
    }

    [Fact]
    public void A_second_plane_pickup_keeps_the_flight_values_saved_at_the_first()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        var first = spine.PutAhead("PlanePickUp");
        spine.Game.AdvanceFrames(1);
        spine.World.Destroy(first);
        Assert.True(Player.TempFighterPlane);
        var saved = (Player.SpeedAtTheTimeOfCollision, Player.SteerSpeedAtTheTimeOfCollision, Player.TiltAtTheTimeOfCollision);
        Assert.Equal((Player.speed, Player.steerSpeed, Player.tiltAngle), saved);

        // Speed and steering are changed before the second touch so that another save would show
        // up as a difference from the first.
        Player.speed = 5f;
        Player.steerSpeed = 1f;
        spine.PutAhead("PlanePickUp");
        spine.Game.AdvanceFrames(1);
        Assert.Equal(saved, (Player.SpeedAtTheTimeOfCollision, Player.SteerSpeedAtTheTimeOfCollision, Player.TiltAtTheTimeOfCollision));
        Assert.False(Player.crashed);
    }

    [Fact]
    public void The_finish_works_once_switches_the_plane_off_and_stops_the_course_after_two_seconds()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        spine.PutAhead("LevelComplete");
        spine.Game.AdvanceFrames(1);
        Assert.True(Player.LevelComplete);
        Assert.True(Fuel_Controller.instance!.FuelEnded);
        Assert.False(Player.Enabled);
        // The plane goes off in the frame of the touch, but the course runs on until the delay
        // ends.
        Assert.True(Course.Enabled);
        spine.Game.Advance(2.1);
        Assert.Equal(0f, Player.speed);
        Assert.False(Course.Enabled);
        Assert.Equal(GameState.Playing, Manager.state);
    }
}
