/*
 * Plays short runs through SpineGame and checks what the player sees of the plane: its shadow, the
 * ground pattern passing beneath it, the blinking while invincible and the crash explosion. Each
 * test starts a run, brings about one condition by key, flag or obstacle, advances simulated time
 * and then reads transforms, renderers or render settings. Player and Course come from SpineGame's
 * static members, so they are used only after a run has started.
 */
using System.Numerics;
using Skimmer.Content;
using Skimmer.Engine.Input;
using Skimmer.Engine.Rendering;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Tests.GameFlow;
using Skimmer.Visuals;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.Visuals;

public sealed class PlaneLookTests
{
    [Fact]
    public void The_shadow_lies_flat_on_the_ground_under_a_rolled_plane()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        spine.Game.Input.Hold(Key.D);
        spine.Game.Advance(0.5);
        // Without a real roll, a flat shadow would prove nothing.
        Assert.True(MathF.Abs(Player.tilt) > 20f, $"the plane should be rolled, not {Player.tilt}");

        // The shadow is taken by its position among the children, so the name check that follows
        // catches a change in their order.
        var shadow = Player.GameObject.Child(3);
        Assert.Equal("Shadow", shadow.Name);
        var up = shadow.Transform.Up;
        // A dot product above 0.9999 allows a tilt of less than one degree.
        Assert.True(Vector3.Dot(up, Vector3.UnitY) > 0.9999f, $"the shadow tilts: up is {up}");
        var at = shadow.Transform.Position;
        Assert.Equal(Blocks.GroundTop + 0.3f, at.Y, 3);
        Assert.Equal(Player.Transform.Position.X, at.X, 3);
        Assert.Equal(Player.Transform.Position.Z, at.Z, 3);
    }

    [Fact]
    public void The_grounds_pattern_moves_with_every_tile_whatever_its_rows_sideways_shift()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        var settings = spine.World.RenderSettings;
        foreach (var key in new[] { Key.D, Key.A })
        {
            // The same tile is measured before and after the flight, so it has to outlast it; the
            // check that it is still active guards against comparing with a tile already taken off
            // the course.
            var tile = Course.blocks[^1];
            var (tileFrom, originFrom) = (tile.Transform.Position, settings.GroundOrigin);
            spine.Game.Input.Hold(key);
            spine.Game.Advance(1.3);
            spine.Game.Input.Release(key);

            // The pattern repeats every tile, so the origin may have jumped by whole tiles as well.
            var moved = (settings.GroundOrigin - originFrom) - (tile.Transform.Position - tileFrom);
            Assert.True(tile.ActiveInHierarchy, "the tile should still be on the course");
            Assert.Equal(0f, OffTheGrid(moved.X), 2);
            Assert.Equal(0f, OffTheGrid(moved.Z), 2);
        }

        // Distance to the nearest whole number of tiles, in either direction: a difference of two
        // tiles and 0.01 gives 0.01, and exactly minus one tile gives 0.
        static float OffTheGrid(float d) => MathF.Abs(d - LevelManager.kBlockSize * MathF.Round(d / LevelManager.kBlockSize));
    }

    [Fact]
    public void The_model_blinks_only_while_the_plane_is_invincible_and_the_flag_is_left_alone()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        var renderers = new List<MeshRenderer>();
        Player.shipModel!.GetComponentsInChildren(renderers);
        // True only when all of the model's renderers are enabled, read afresh at each call from
        // the list gathered once above.
        bool Shown() => renderers.TrueForAll(static r => r.Enabled);

        // Shows that the plane is steadily visible beforehand, so a hidden frame seen later comes
        // from the invincibility.
        var seen = RecordVisibility(spine, Shown);
        Assert.DoesNotContain(false, seen);

        Player.isInvincible = true;
        seen = RecordVisibility(spine, Shown);
        Assert.Contains(false, seen);
        Assert.True(seen.Count(static s => s) > seen.Count / 2, "the plane is shown for most of each blink");
        Assert.True(Player.isInvincible);

        Player.isInvincible = false;
        // One frame lets the model come back if the flag was cleared while it was hidden.
        spine.Game.AdvanceFrames(1);
        Assert.DoesNotContain(false, RecordVisibility(spine, Shown));
    }

    [Fact]
    public void A_crash_explodes_with_a_flash_and_debris_and_shakes_the_camera_back_to_rest()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        var camera = spine.World.FindObjectOfType<CameraShake>()!;
        // Taken before the crash, as the position the shake must return to.
        var rest = camera.Transform.LocalPosition;
        spine.PutAhead("Obstacle");
        spine.Game.AdvanceUntil(() => GameManager.CurrentState == GameState.Dead, 2, "the crash");
        var explosion = Player.particles!;
        Assert.NotNull(explosion.Find("Flash")?.GetComponent<ParticleEffect>());
        Assert.NotNull(explosion.Find("Debris")?.GetComponent<ParticleEffect>());

        spine.Game.AdvanceFrames(3);
        Assert.True(camera.Amplitude > 0f);
        Assert.NotEqual(rest, camera.Transform.LocalPosition);
        spine.Game.Advance(1);
        // The comparison is exact, so a shake that merely faded out near the resting position
        // would fail.
        Assert.Equal(rest, camera.Transform.LocalPosition);
    }

    /// <summary>
    /// Samples after every single frame, so a short hidden phase is not stepped over. The 30 frames
    /// must take in at least one such phase for the invincible case to pass.
    /// </summary>
    private static List<bool> RecordVisibility(SpineGame spine, Func<bool> shown)
    {
        var seen = new List<bool>();
        for (var i = 0; i < 30; i++)
        {
            spine.Game.AdvanceFrames(1);
            seen.Add(shown());
        }

        return seen;
    }
}
