/*
 * Fills a world with drifting objects, runs it unmeasured for a while, then times whole world
 * steps through FrameStats and prints the figures.
 */
using System.Numerics;
using Skimmer.Engine.Logging;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.Storage;

namespace Skimmer.Bench;

/// <summary>A bare world of many small objects, to keep the engine's own frame cost in view.</summary>
internal static class EngineBench
{
    private const float Frame = 1f / 60f;

    public static void Run(TextWriter output, int objects = 2000, int frames = 3600)
    {
        var log = new Log();
        var world = new World(new WorldOptions { Log = log, Services = new ServiceHub(new ServiceOptions { Seed = 1 }, log), Settings = SettingsStore.InMemory(), Seed = 1 });
        for (var i = 0; i < objects; i++)
        {
            var obj = world.CreateObject("o");
            // Integer division lays the objects out in rows of 50: object 123 lands at x = 23, z =
            // 2.
            obj.Transform.LocalPosition = new Vector3(i % 50, 0, i / 50);
            obj.AddComponent(new Drifter());
        }

        // 120 steps, two simulated seconds, run untimed so that first-use costs such as JIT
        // compilation stay out of the figures.
        for (var i = 0; i < 120; i++)
        {
            world.Step(Frame);
        }

        var stats = new FrameStats($"engine ({objects} objects)", frames);
        stats.Measure(() => world.Step(Frame), Frame, frames);
        stats.Print(output);
    }

    private sealed class Drifter : Component
    {
        protected override void Update() => Transform.Translate(new Vector3(0, 0, -World.Clock.DeltaTime));
    }
}
