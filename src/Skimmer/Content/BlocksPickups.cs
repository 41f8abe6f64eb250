using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using Skimmer.Flight;
using static Skimmer.Content.SceneKit;

namespace Skimmer.Content;

// The fighter pickups: a meadow with a fighter hovering in a glowing ring over one of four lanes.
public static partial class Blocks
{
    public const string FighterMeadow = "Blocks/FighterMeadow";

    /// <summary>The fighters a pickup can hand out, with the speed, steering and tilt they fly with.</summary>
    private static readonly (string Id, int Speed, int Steer, int Tilt)[] Fighters =
    [
        ("Mig21", 115, 30, 40),
        ("F16", 120, 32, 45),
        ("Jf17Thunder", 110, 34, 45),
        ("Raffale", 125, 30, 40),
    ];

    // One tile per fighter, picked at random: each fighter's model is a tree of its own shape, so
    // each tile keeps a pool of its own.
    private static void RegisterPickups(World world, int layer)
    {
        var tiles = new Template[Fighters.Length];
        for (var i = 0; i < Fighters.Length; i++)
        {
            var fighter = Fighters[i];
            var path = $"{FighterMeadow}/{fighter.Id}";
            // Named once here: the recipe runs again each time the pooled tile comes back in flight.
            var model = PlaneModels.PathOf(fighter.Id);
            Add(world, path, (w, b) =>
            {
                Scatter(w, b, 4);
                var lane = -12f + 8f * w.Random.Next(4);
                FighterPickup(w, b, layer, lane, fighter, model);
                Pickups.SpawnPoints(w, b, lane);
            });
            tiles[i] = world.Resources.Load(path)!;
        }

        world.Resources.Register(FighterMeadow, Template.Pick("FighterMeadow", tiles, Enumerable.Repeat(1, tiles.Length).ToArray()));
    }

    private static void FighterPickup(World world, Transform block, int layer, float x, (string Id, int Speed, int Steer, int Tilt) fighter, string modelPath)
    {
        var pickup = Group(world, block, "FighterPickup", new Vector3(x, 0.5f, 0f)).Solid(new Vector3(5f, 5f, 5f), layer);
        // Found again when the pooled tile comes back.
        var change = pickup.GetOrAddComponent<Plane_Change>();
        change.PlaneCode = PlaneModels.CodeOf(fighter.Id);
        change.CurrentPlaneSpeedIncreament = fighter.Speed;
        change.SteerIncreament = fighter.Steer;
        change.TiltIncreament = fighter.Tilt;
        var ring = Color.FromRgb(0xC08BFF);
        Part(world, pickup.Transform, "Ring", Primitive.Cylinder, new Vector3(6f, 0.25f, 6f), Vector3.Zero, ring.WithAlpha(0.55f)).Rotated(new Vector3(90f, 0f, 0f)).Glowing();
        Part(world, pickup.Transform, "Beacon", Primitive.Cylinder, new Vector3(0.5f, 30f, 0.5f), new Vector3(0f, 14f, 0f), ring).Glowing();
        var model = world.Instantiate(world.Resources.Load(modelPath)!, new Vector3(0f, 0.3f, 0f), Transform.FromEuler(new Vector3(-10f, 180f, 0f)), pickup.Transform);
        model.Transform.LocalScale = new Vector3(0.55f);
    }
}
