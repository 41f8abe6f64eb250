/*
 * Builds worlds for the engine tests and steps them in fixed frames, with settings in memory and
 * one seed for both the world and its services. Probe is a component that writes its lifecycle
 * calls to a journal; give several probes the same list to check the order of calls across
 * objects.
 */
using Skimmer.Engine.Logging;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.Storage;

namespace Skimmer.Engine.Tests;

/// <summary>A bare world on an in-memory store, stepped by hand in frames of 1/60 s.</summary>
internal static class TestWorld
{
    public const float Frame = 1f / 60f;

    public static World Create(int seed = 1)
    {
        var log = new Log();
        return new World(new WorldOptions { Log = log, Services = new ServiceHub(new ServiceOptions { Seed = seed }, log), Settings = SettingsStore.InMemory(), Seed = seed });
    }

    public static void Run(this World world, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Step(Frame);
        }
    }

    /// <summary>
    /// The small subtraction keeps a rounding error in the division from adding a frame: 0.5 s
    /// gives about 29.999998, hence 30 frames.
    /// </summary>
    public static void RunSeconds(this World world, double seconds) => world.Run((int)Math.Ceiling(seconds / Frame - 1e-6));
}

/// <summary>Records its lifecycle calls into a shared journal.</summary>
internal sealed class Probe : Component
{
    public List<string> Journal { get; init; } = [];

    public string Label { get; init; } = "p";

    public Action<Probe>? OnUpdate { get; init; }

    protected override void Awake() => Journal.Add($"{Label}.Awake");

    protected override void OnEnable() => Journal.Add($"{Label}.OnEnable");

    protected override void Start() => Journal.Add($"{Label}.Start");

    protected override void Update()
    {
        // Written before the callback, so whatever the callback causes comes later in the journal.
        Journal.Add($"{Label}.Update");
        OnUpdate?.Invoke(this);
    }

    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
}
