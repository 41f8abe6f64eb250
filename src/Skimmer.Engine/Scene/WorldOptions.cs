/*
 * Carries what the World constructor reads: the log, services and settings it adopts, plus a seed
 * and optional audio backend for its own random generator and sound.
 */
using Skimmer.Engine.Audio;
using Skimmer.Engine.Logging;
using Skimmer.Engine.Services;
using Skimmer.Engine.Storage;

namespace Skimmer.Engine.Scene;

public sealed class WorldOptions
{
    public required Log Log { get; init; }

    public required ServiceHub Services { get; init; }

    public required SettingsStore Settings { get; init; }

    public int Seed { get; init; }

    /// <summary>Where sounds go; headless runs record them.</summary>
    public IAudioBackend? AudioBackend { get; init; }
}
