/*
 * Tests the pickups that change speed or pay credits, the spawners that place them on blocks, and
 * the pool that recycles them. Collect and CollectPooled put a pickup just ahead and run one
 * frame, in which the plane takes it. PowerupManager then holds at most one active effect, which
 * the tests follow through the player's speed multiplier, the credits and the message text. A run
 * must be started before anything is collected, and the course is switched off where its own
 * spawning would disturb the pool or the measurement.
 */
using System.Numerics;
using Skimmer.Content;
using Skimmer.Engine.Scene;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Tests.GameFlow;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.Flight;

public sealed class PowerupTests
{
    [Fact]
    public void A_bonus_collected_during_a_boost_ends_the_boost_first_then_pays_and_nothing_stays_active()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        Collect(spine, Pickups.SpeedBoost);
        Assert.IsType<SpeedBoost>(PowerupManager.ActivePowerup);
        spine.Game.Advance(0.4);
        // 0.4 s into the boost the multiplier is clearly above 1, so the drop back to exactly 1
        // below is a real change.
        Assert.InRange(Player.speedMultiplier, 1.1f, 1.3f);
        // Noted after the boost has paid whatever it pays, so the difference below belongs to the
        // bonus alone.
        var credits = Manager.creditsThisRace;

        Collect(spine, Pickups.BonusCredits);
        Assert.Equal(1f, Player.speedMultiplier);
        Assert.Null(PowerupManager.ActivePowerup);
        Assert.Equal(credits + 500, Manager.creditsThisRace);
        // Long enough for the interrupted boost to have run its course; a tween left over from it
        // would move the multiplier again.
        spine.Game.Advance(4);
        Assert.Equal(1f, Player.speedMultiplier);
    }

    [Theory]
    [InlineData(1.2f, 1.7f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(1.9f, 1.9f)]
    public void A_speed_boost_tops_up_the_fuel_only_below_a_full_tank(float before, float after)
    {
        using var spine = new SpineGame();
        spine.StartRun();
        // A full tank is 1.5. Below it the boost adds 0.5 and may end above full, as 1.2 becomes
        // 1.7; at 1.5 or more the fuel is neither raised nor cut back.
        Fuel_Controller.instance!.TotalFuel = before;
        Collect(spine, Pickups.SpeedBoost);
        Assert.Equal(after, Fuel_Controller.instance.TotalFuel, 0.01f);
    }

    [Fact]
    public void With_multiplier_two_a_bonus_of_500_adds_1000_while_the_message_names_500()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        GameManager.SetCreditMultiplier(2f);
        Collect(spine, Pickups.BonusCredits);
        // The credit multiplier applies when the bonus is paid, 500 × 2, while the text keeps the
        // bonus's own figure.
        Assert.Equal(1000, Manager.creditsThisRace);
        Assert.Equal("Bonus Credits +500", spine.InfoText());
    }

    [Fact]
    public void A_slow_motion_outlives_its_block_and_a_game_over_puts_the_speed_back_at_once()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        var pickup = Collect(spine, Pickups.SlowMotion);
        // The pickup is gone after one frame while its effect goes on, so the effect must not
        // depend on the object that started it.
        Assert.True(pickup.IsDestroyed);
        Assert.Equal("Slow Motion +200", spine.InfoText());
        spine.Game.Advance(1);
        Assert.Equal(0.4f, Player.speedMultiplier, 0.01f);
        Assert.Equal(200, Manager.creditsThisRace);

        // The whole effect runs 2.8 s and then lets go.
        spine.Game.Advance(2);
        Assert.Equal(1f, Player.speedMultiplier);
        Assert.Null(PowerupManager.ActivePowerup);

        Collect(spine, Pickups.SlowMotion);
        spine.Game.Advance(0.5);
        // With no free life left, the crash is a game over, which has to end the effect at once
        // instead of waiting for its timer.
        Manager.FreeLifes = 0;
        spine.Crash();
        Assert.Equal(1f, Player.speedMultiplier);
        Assert.Null(PowerupManager.ActivePowerup);
        // Outlasts the 2.8 s of the effect, so a timer that had survived the game over would have
        // shown itself by now.
        spine.Game.Advance(3);
        Assert.Equal(1f, Player.speedMultiplier);
    }

    [Theory]
    [InlineData(Pickups.SpeedBoost)]
    [InlineData(Pickups.BonusCredits)]
    public void A_pooled_pickup_is_held_with_its_effect_and_goes_back_to_its_pool_whole_when_the_effect_ends(string path)
    {
        using var spine = new SpineGame();
        spine.StartRun();
        // The course stands still, so only this test spawns from the pool.
        Course.Enabled = false;
        var pools = spine.World.Pools;
        var template = spine.World.Resources.Load(path)!;
        var pickup = CollectPooled(spine, template);
        var effect = pickup.GetComponent<PowerupCollectable>()!.powerup!;
        // A pooled pickup is switched off when taken, not destroyed, because its pool will need it
        // again.
        Assert.False(pickup.IsDestroyed || pickup.ActiveSelf);
        // Counted before the second spawn, so that spawn too must be served from objects the pool
        // already had.
        var built = pools.Built;

        // While a boost runs its pickup is held, so a spawn meanwhile gets another one; a bonus pays at
        // once and its pickup is back already.
        var other = pools.Spawn(template, new Vector3(0f, 0f, 500f), Quaternion.Identity);
        // For the boost the spawn must give a different object, since the first is still held; for
        // the bonus it must give the very same one.
        Assert.Equal(path == Pickups.SpeedBoost, other != pickup);
        pools.Release(other);
        // 4 s let the boost run out, and with that its pickup goes back to the pool.
        spine.Game.Advance(4);
        Assert.Null(PowerupManager.ActivePowerup);
        Assert.Equal(1f, Player.speedMultiplier);

        // Its pool hands it out again, effect and all, and nothing was built afresh.
        var again = CollectPooled(spine, template);
        Assert.Same(pickup, again);
        // A bonus has already ended and left nothing active, so its case falls back to the effect
        // itself. Only the boost case really compares the running effect with the first one.
        Assert.Same(effect, PowerupManager.ActivePowerup ?? effect);
        Assert.Equal(built, pools.Built);
    }

    [Fact]
    public void Spawners_place_one_pickup_on_about_a_quarter_of_the_blocks_and_warn_on_a_block_without_markers()
    {
        using var spine = new SpineGame();
        var world = spine.World;
        var spawner = world.CreateObject("Spawner").AddComponent(new PowerupSpawner
        {
            pickupTemplates = [world.Resources.Load(Pickups.BonusCredits)!],
        });
        var meadow = world.Resources.Load(Blocks.Meadow)!;
        var placed = 0;
        // With a chance of about one in four, 800 blocks should yield near 200 pickups. The
        // accepted 160 to 240 leaves room for random spread.
        const int blocks = 800;
        for (var i = 0; i < blocks; i++)
        {
            var block = world.Instantiate(meadow, new Vector3(0f, 0f, 500f), Quaternion.Identity);
            spawner.SpawnPowerups(block);
            var pickups = new List<PowerupCollectable>();
            block.GetComponentsInChildren(pickups);
            Assert.InRange(pickups.Count, 0, 1);
            placed += pickups.Count;
            if (pickups.Count == 1)
            {
                Assert.Equal(world.Layers.Get("Powerup"), pickups[0].GameObject.Layer);
                // The pickup hangs under the marker it was placed at and sits exactly on it, so it
                // moves and goes away with the block.
                var marker = pickups[0].GameObject.Transform.Parent!;
                Assert.NotNull(marker.GameObject.GetComponent<PowerupSpawnPoint>());
                Assert.Equal(marker.Position, pickups[0].Transform.Position);
            }

            // Blocks are removed as the loop goes, so hundreds of them do not gather at the same
            // spot.
            world.Destroy(block);
        }

        Assert.InRange(placed, blocks * 0.2, blocks * 0.3);

        var bare = world.CreateObject("Bare");
        spawner.SpawnPowerups(bare);
        Assert.Contains(spine.Game.Log.Lines, l => l.Text == "Attempting to spawn powerup, but no spawn points found in block Bare");
    }

    [Fact]
    public void A_pickup_without_a_powerup_stays_off_the_powerup_layer()
    {
        using var spine = new SpineGame();
        var pickup = spine.World.CreateObject("Empty");
        // The layer is set before the component is added, so a change made as the component wakes
        // would show.
        pickup.Layer = spine.World.Layers.Get("Obstacle");
        pickup.AddComponent(new PowerupCollectable());
        Assert.Equal(spine.World.Layers.Get("Obstacle"), pickup.Layer);
        Assert.Null(pickup.GetComponent<PowerupCollectable>()!.powerup);
    }

    [Fact]
    public void The_run_sections_carry_both_spawners_and_every_course_block_has_markers()
    {
        using var spine = new SpineGame();
        for (var i = 0; i < Course.levelSections.Count; i++)
        {
            var section = Course.levelSections[i];
            // The first section must lack at least one of the spawners, and each later one must
            // have both.
            Assert.Equal(i > 0, section.PowerupSpawner is not null && section.CoinsSpawner is not null);
        }

        // Every block a run section can place has somewhere for its pickups, so no block warns.
        var templates = new List<Template>();
        for (var i = 1; i < Course.levelSections.Count; i++)
        {
            Course.levelSections[i].AddTemplates(templates);
        }

        // An empty list would let the loop below pass without checking a single block.
        Assert.NotEmpty(templates);
        foreach (var template in templates)
        {
            var block = spine.World.Instantiate(template, new Vector3(0f, 0f, 500f), Quaternion.Identity);
            // Markers may sit anywhere below the block's root. The template name is the failure
            // message, since the blocks are otherwise told apart only by order.
            Assert.True(block.GetComponentInChildren<PowerupSpawnPoint>() is not null && block.GetComponentInChildren<CoinsSpawnPoint>() is not null, template.Name);
        }
    }

    // The manager's speed tween, the message strip's tweens and the room for its text are made when
    // they wake, so even a game's first boost and bonus allocate nothing as they are collected.
    [Fact]
    public void A_games_first_boost_and_bonus_allocate_nothing_in_the_frames_they_are_collected()
    {
        long[] bytes = [];
        // The first game runs the code once in this process, so the second measures only a game's first time.
        for (var game = 0; game < 2; game++)
        {
            using var spine = new SpineGame();
            spine.StartRun();
            // Stops the course from spawning or moving blocks, which could add allocations of its
            // own to the measured frames.
            Course.Enabled = false;
            spine.Game.Advance(3);
            var boost = BytesToCollect(spine, Pickups.SpeedBoost);
            // Lets the boost end before the bonus is measured, so the second figure does not
            // include cutting a boost short.
            spine.Game.Advance(4);
            bytes = [boost, BytesToCollect(spine, Pickups.BonusCredits)];
            // The bonus is worth 500 of this, so the total shows that pickups were really taken. A
            // frame in which nothing was collected could allocate nothing too.
            Assert.Equal(1000, Manager.creditsThisRace);
        }

        Assert.Equal([0L, 0L], bytes);
    }

    private static long BytesToCollect(SpineGame spine, string path)
    {
        // The spawn comes before the first reading, so only the frame of the collection is
        // measured.
        spine.World.Pools.Spawn(spine.World.Resources.Load(path)!, new Vector3(0f, 0f, 2f), Quaternion.Identity);
        // Counts allocations of this thread alone, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        spine.Game.AdvanceFrames(1);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    // The same from the kind's pool, as the course spawns them.
    private static GameObject CollectPooled(SpineGame spine, Template template)
    {
        // 2 ahead is within the plane's reach even when the course stands still, so one frame is
        // enough. The returned object may already be back in its pool.
        var pickup = spine.World.Pools.Spawn(template, new Vector3(0f, 0f, 2f), Quaternion.Identity);
        spine.Game.AdvanceFrames(1);
        return pickup;
    }

    // A pickup of the given kind straight ahead: the plane collects it in the next frame.
    private static GameObject Collect(SpineGame spine, string template)
    {
        // A copy made outside the pools, so it is destroyed once taken; callers may get back an
        // object that is already gone.
        var pickup = spine.World.Instantiate(spine.World.Resources.Load(template)!, new Vector3(0f, 0f, 2f), Quaternion.Identity);
        spine.Game.AdvanceFrames(1);
        return pickup;
    }
}
