/*
 * Tests how the plane turns input into steering and roll, and what it does on touching obstacles
 * and coins. Each test starts a game of its own, on a phone or with a keyboard, feeds it simulated
 * input or puts an object ahead, and advances a few frames, since input and contacts take effect
 * as frames run. The tests share no state, but a run must be started before input or contacts are
 * tried. Long flights set the invincible flag so that a crash cannot cut them short.
 */
using System.Numerics;
using Skimmer.Engine.Input;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using Skimmer.Tests.GameFlow;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.Flight;

public sealed class PlayerControlTests
{
    [Theory]
    [InlineData(640f, 1f)]
    [InlineData(639.5f, -1f)]
    [InlineData(1279f, 1f)]
    [InlineData(0f, -1f)]
    public void On_a_phone_a_touch_steers_by_screen_half_and_exactly_half_steers_right(float x, float expected)
    {
        using var spine = new SpineGame(new GameOptions { Mobile = true });
        spine.StartRun();
        Player.inputMode = MobileInputMode.Touch;
        // With no finger down there is no steering, so the value read after the touch can come
        // only from that touch.
        Assert.Equal(0f, Player.GetSteerInput());
        // The halves meet at x = 640: 639.5 steers left, while 640 itself belongs to the right.
        // Height plays no part in the cases.
        spine.Game.Input.TouchDown(0, new Vector2(x, 100f));
        spine.Game.AdvanceFrames(1);
        Assert.Equal(expected, Player.GetSteerInput());
    }

    [Fact]
    public void On_a_phone_tilt_steers_with_its_gain_and_control_change_swaps_the_mode()
    {
        using var spine = new SpineGame(new GameOptions { Mobile = true });
        spine.StartRun();
        Assert.Equal(MobileInputMode.Accelerometer, Player.inputMode);
        spine.Game.Input.Acceleration = new Vector3(0.75f, 0f, -1f);
        spine.Game.AdvanceFrames(1);
        // A sideways tilt of 0.75 already gives full steering, so the phone need not be turned all
        // the way.
        Assert.Equal(1f, Player.GetSteerInput(), 5);
        Player.ControlChange();
        Assert.Equal(MobileInputMode.Touch, Player.inputMode);
        // The phone is still tilted here, so a 0 shows that touch mode ignores the tilt and waits
        // for a finger.
        Assert.Equal(0f, Player.GetSteerInput());
    }

    [Fact]
    public void Off_a_phone_the_keyboard_steers_whatever_the_mobile_mode_with_smoothing_and_opposite_roll()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        Player.isInvincible = true;
        Player.inputMode = MobileInputMode.Touch;
        spine.Game.Input.Hold(Key.Right);
        spine.Game.AdvanceFrames(1);
        Assert.Equal(1f, Player.GetSteerInput());
        // Steering closes on its target by 10 times the frame time: from 0, one frame of 1/60 s
        // covers a sixth of the way to steerSpeed.
        Assert.Equal(Player.steerSpeed * (10f / 60f), Player.steer, 4);
        spine.Game.Advance(2);
        Assert.Equal(Player.steerSpeed, Player.steer, 1);
        Assert.Equal(-Player.tiltAngle, Player.tilt, 1);
        // Euler angles are read as 0 to 360, so a roll of -75 degrees appears as 285.
        Assert.Equal(360f - Player.tiltAngle, Player.Transform.LocalEulerAngles.Z, 0);

        Player.speedMultiplier = 1.3f;
        spine.Game.Advance(2);
        // Steering gains only half of the extra speed: a multiplier of 1.3 gives 1 + 0.3 / 2 =
        // 1.15.
        Assert.Equal(Player.steerSpeed * 1.15f, Player.steer, 1);
    }

    [Theory]
    [InlineData(30f)]   // before the start-speed choice
    [InlineData(75f)]   // the normal start
    [InlineData(90f)]   // medium and hard
    public void No_sequence_of_steering_rolls_the_plane_past_its_tilt_angle(float tiltAngle)
    {
        using var spine = new SpineGame();
        spine.StartRun();
        Player.isInvincible = true;
        Player.tiltAngle = tiltAngle;
        // A fixed seed gives the same key sequence on each run, so the step named in a failure can
        // be reached again.
        var random = new Random(11);
        Key[] keys = [Key.Left, Key.Right, Key.A, Key.D];
        var maxRoll = 0f;
        for (var step = 0; step < 120; step++)
        {
            // Taps of a frame, holds of up to a second, both keys at once, and letting go.
            var held = random.Next(3) == 0 ? [] : random.Next(4) == 0 ? keys[..2] : new[] { keys[random.Next(keys.Length)] };
            foreach (var key in held)
            {
                spine.Game.Input.Hold(key);
            }

            for (var frame = random.Next(1, 60); frame > 0; frame--)
            {
                spine.Game.AdvanceFrames(1);
                var roll = Player.Transform.LocalEulerAngles.Z;
                // Brings the angle back to a signed roll, so 350 becomes -10 and can be compared
                // with tilt and with the limit on both sides.
                roll = roll > 180f ? roll - 360f : roll;
                Assert.Equal(Player.tilt, roll, 0.01);
                Assert.True(MathF.Abs(roll) <= tiltAngle + 1e-3f, $"rolled {roll}° past {tiltAngle}° at step {step}");
                maxRoll = MathF.Max(maxRoll, MathF.Abs(roll));
            }

            // Keys are let go before the next draw; otherwise holds would pile up and the draws
            // with no key would never let the plane level out.
            foreach (var key in held)
            {
                spine.Game.Input.Release(key);
            }
        }

        // Guards the limit check above, which a plane that hardly rolled would pass as well.
        Assert.True(maxRoll > 0.9f * tiltAngle, $"the sequence should reach near full roll, not {maxRoll}°");
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 1, 0)]
    [InlineData(0, 0, 1)]
    public void A_crash_spends_a_free_life_and_counts_towards_the_game_over_once_none_is_left(int lives, int livesAfter, int gamoverAfter)
    {
        using var spine = new SpineGame();
        spine.StartRun();
        Manager.FreeLifes = lives;
        var speed = Player.speed;
        spine.PutAhead("Obstacle");
        spine.Game.AdvanceFrames(1);

        // From 2 lives one is spent and the game over count stays 0. From 1 life it drops to 0 and
        // the count rises, and from 0 it must not go negative.
        Assert.Equal(livesAfter, Manager.FreeLifes);
        Assert.Equal(gamoverAfter, Manager.gamover);
        Assert.True(Player.crashed);
        Assert.Equal(0f, Player.Speed);
        Assert.False(Player.GameObject.ActiveSelf);
        // The plane itself stands still, but the speed it had before the crash is kept in
        // CurrentSpeed, which is where the key revive takes it from.
        Assert.Equal(speed, PlayerControl.CurrentSpeed);
        Assert.NotNull(Player.particles);
        Assert.Equal(GameState.Dead, Manager.state);
        Assert.True(Manager.Crash && Manager.PlaneHit);
        Assert.Equal(6f, Player.tiltSpeed);
    }

    [Fact]
    public void An_invincible_plane_passes_through_obstacles_and_still_takes_coins()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        Player.isInvincible = true;
        Manager.FreeLifes = 1;
        var wall = spine.PutAhead("Obstacle");
        spine.Game.Advance(0.5);
        Assert.False(Player.crashed);
        Assert.Null(Player.particles);
        Assert.Equal(1, Manager.FreeLifes);
        Assert.Equal(GameState.Playing, Manager.state);

        // The obstacle is removed so that the coin put in the same place is the next thing the
        // plane meets.
        spine.World.Destroy(wall);
        var coins = Manager.TotalCoins;
        // The counter is given a text of the test's own before the coin is taken, so what the
        // manager writes can be read back.
        Manager.CoinsCounterText = spine.World.CreateObject("Counter").AddComponent(new Engine.UI.Text());
        var coin = spine.PutAhead("Coin");
        spine.Game.AdvanceFrames(1);
        Assert.Equal(coins + 1, Manager.TotalCoins);
        Assert.False(coin.ActiveSelf);
        Assert.Equal((coins + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Manager.CoinsCounterText!.Content);
    }

    [Fact]
    public void A_standing_plane_still_touches_what_lies_just_ahead_and_nothing_beyond_its_reach()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        // At zero speed the plane covers no ground, so whatever it touches must already lie within
        // its reach, which ends between 2.4 and 2.6 ahead.
        Player.speed = 0f;
        var far = spine.PutAhead("Coin", z: 2.6f);
        spine.Game.AdvanceFrames(2);
        Assert.True(far.ActiveSelf);
        spine.World.Destroy(far);
        var near = spine.PutAhead("Coin", z: 2.4f);
        spine.Game.AdvanceFrames(1);
        Assert.False(near.ActiveSelf);
    }

    [Fact]
    public void Reset_and_the_key_revive_restore_speeds_and_clear_the_crash()
    {
        using var spine = new SpineGame();
        Player.speed = 33f;
        Player.steer = 4f;
        Player.tilt = 9f;
        Player.crashed = true;
        Player.speedMultiplier = 0.4f;
        // The revive must pick up this 55 and not the 33 in speed, which is why the two differ.
        PlayerControl.CurrentSpeed = 55f;
        Player.ResetUsingKey();
        Assert.Equal((55f, 0f, 0f, false, 1f), (Player.speed, Player.steer, Player.tilt, Player.crashed, Player.speedMultiplier));
        Player.speed = 33f;
        // NormalSpeed records the current 33 as the speed to return to. Speed is then set to 1, so
        // that only a Reset which really restores it gives 33 again.
        Player.NormalSpeed();
        Player.speed = 1f;
        Player.Reset();
        Assert.Equal(33f, Player.speed);
    }

    [Fact]
    public void The_plane_keeps_its_effects_first_and_its_model_fifth_and_a_new_model_replaces_the_old()
    {
        using var spine = new SpineGame();
        var plane = Player.GameObject;
        Assert.Equal("PowerupEffect", plane.Child(0).Name);
        Assert.Equal("PlaneSwapEffect", plane.Child(1).Name);
        Assert.Equal("CoinEffect", plane.Child(2).Name);
        // Other code can reach these children by position, so the order counts: effects at 0 to 2
        // and the model at index 4.
        Assert.Same(Player.shipModel, plane.Child(4));
        var old = Player.shipModel!;
        Player.SetShipModel(spine.World.Resources.Load(Content.PlaneModels.RedSkarrow)!);
        // A frame passes before the old model is checked, which gives the removal time to be
        // carried out. The new model then sits last among the children.
        spine.Game.AdvanceFrames(1);
        Assert.True(old.IsDestroyed);
        Assert.Same(Player.shipModel, plane.Child(plane.ChildCount - 1));
    }
}
