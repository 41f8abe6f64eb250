using System.Numerics;
using Skimmer.Content;
using Skimmer.Engine.Input;
using Skimmer.Engine.Logging;
using Skimmer.Engine.Physics;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.Storage;
using Skimmer.Flight;
using Skimmer.Tests.GameFlow;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.Flight;

/// <summary>The wings meet obstacles where they are drawn, and the course leaves room for the widest of them.</summary>
public sealed class WingTests
{
    private const float Probe = 0.5f;

    [Theory]
    // Where the post stands, as a share of the wing's reach; whether the plane is rolled; whether it crashes.
    [InlineData(0.85f, false, true)]    // under a level wing
    [InlineData(1.3f, false, false)]    // just clear of the level wing's tip
    [InlineData(0.85f, true, false)]    // the roll of a hard turn lifts the wing over and in
    public void A_post_beside_the_body_crashes_the_plane_only_where_a_wing_reaches(float share, bool rolled, bool crashes)
    {
        using var spine = new SpineGame();
        spine.StartRun();
        Player.isInvincible = true;
        if (rolled)
        {
            spine.Game.Input.Hold(Key.D);
            spine.Game.Advance(1);
        }

        Assert.InRange(Player.WingReach, 2f, 6f);
        var post = spine.World.CreateObject("Post");
        post.Layer = spine.World.Layers.Get("Obstacle");
        post.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 30f, 0.6f) });
        // Just ahead, on the side the wing is lifted when rolled, beyond the body's own probe.
        post.Transform.Position = new Vector3(Player.WingReach * share + (share > 1f ? Probe : 0f), 0f, 1.5f);
        Player.isInvincible = false;
        spine.Game.AdvanceFrames(1);

        Assert.Equal(crashes, Player.crashed);
    }

    [Theory]
    // How high the underside of a beam across the lane sits, as a share of the fin's reach; whether it crashes.
    [InlineData(0.7f, true)]     // through the fin, over the body's own probe
    [InlineData(1.5f, false)]    // clear over the fin's tip
    public void A_beam_just_over_the_body_crashes_the_plane_only_where_the_fin_reaches(float share, bool crashes)
    {
        using var spine = new SpineGame();
        spine.StartRun();
        Assert.InRange(Player.FinReach, 1f, 2.5f);
        var beam = spine.World.CreateObject("Beam");
        beam.Layer = spine.World.Layers.Get("Obstacle");
        beam.AddComponent(new BoxCollider { Size = new Vector3(30f, 2f, 0.6f) });
        beam.Transform.Position = new Vector3(0f, Player.FinReach * share + 1f, 1.5f);
        spine.Game.AdvanceFrames(1);

        Assert.Equal(crashes, Player.crashed);
    }

    [Fact]
    public void A_coin_under_a_wing_is_left_for_the_body_and_crashes_nothing()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        var coin = spine.World.CreateObject("Coin");
        coin.Layer = spine.World.Layers.Get("Coin");
        coin.AddComponent(new SphereCollider { Radius = 1f });
        coin.Transform.Position = new Vector3(Player.WingReach * 0.7f, 0f, 1.5f);
        spine.Game.AdvanceFrames(1);

        Assert.False(Player.crashed);
        Assert.True(coin.ActiveSelf);
    }

    public static TheoryData<string, int> StillObstacles()
    {
        var data = new TheoryData<string, int>();
        foreach (var block in new[] { Blocks.Rocks, Blocks.Pines, Blocks.Pylons, Blocks.Towers, Blocks.ArchWall, Blocks.GapWall, Blocks.Boulders, Blocks.Crystals })
        {
            for (var seed = 1; seed <= 6; seed++)
            {
                data.Add(block, seed);
            }
        }

        return data;
    }

    // Rows of a block side by side, as a section lays them, leave a straight lane that the widest
    // plane flies with its wings level, whatever the block's random parts drew.
    [Theory]
    [MemberData(nameof(StillObstacles))]
    public void Every_row_of_still_obstacles_leaves_a_lane_for_the_widest_plane_flying_level(string path, int seed)
    {
        var world = new World(new WorldOptions { Log = new Log(), Services = new ServiceHub(new ServiceOptions { Seed = seed }, new Log()), Settings = SettingsStore.InMemory(), Seed = seed });
        Blocks.Register(world);
        PlaneModels.Register(world);
        var reach = WidestReach(world);
        for (var i = -1; i <= 1; i++)
        {
            world.Instantiate(world.Resources.Load(path)!, new Vector3(i * LevelManager.kBlockSize, 0f, 0f), Quaternion.Identity);
        }

        world.Step(1f / 60f);
        var mask = ~world.Layers.Mask("Coin", "Powerup", "PlanePickUp", "LevelComplete", PlayerControl.BodyLayer);
        var across = (int)(2f * reach / Probe) + 1;
        var probes = new Vector3[across];
        var hits = new float[across];
        var lanes = new List<float>();
        for (var x = -LevelManager.kBlockSize / 2f; x < LevelManager.kBlockSize / 2f; x += 0.5f)
        {
            for (var k = 0; k < across; k++)
            {
                probes[k] = new Vector3(x - reach + 2f * reach * k / (across - 1), 0f, -45f);
            }

            world.Physics.SphereCasts(probes, Probe, Vector3.UnitZ, 90f, hits, mask);
            if (hits.All(static h => h >= 90f))
            {
                lanes.Add(x);
            }
        }

        Assert.True(lanes.Count > 0, $"no lane {2f * reach:F1} wide through {path} (seed {seed})");
    }

    private static float WidestReach(World world)
    {
        var scratch = new List<MeshRenderer>();
        var widest = 0f;
        foreach (var (id, _) in PlaneModels.All)
        {
            var model = world.Instantiate(world.Resources.Load(PlaneModels.PathOf(id))!, new Vector3(0f, -500f, 0f), Quaternion.Identity);
            widest = MathF.Max(widest, PlayerControl.WingReachOf(model, scratch));
            world.Destroy(model);
        }

        Assert.InRange(widest, 4.5f, 6f);
        return widest;
    }
}
