using System.Diagnostics;

namespace Skimmer.Engine.Services;

/// <summary>How the simulated platform services behave; hosts fill it from settings and the command line.</summary>
public sealed class ServiceOptions
{
    /// <summary>Seeds the advert network's fill decisions, so a run can be replayed.</summary>
    public int Seed { get; init; }

    /// <summary>Chance, 0 to 1, that an advert load is filled.</summary>
    public double AdFillRate { get; init; } = 1;

    /// <summary>Unscaled seconds from an advert load to its loaded or failed callback.</summary>
    public float AdLatencySeconds { get; init; } = 0.5f;

    /// <summary>How long a full-screen advert runs before the player may close it having watched it.</summary>
    public float AdWatchSeconds { get; init; } = 5;

    public NetworkReachability Reachability { get; init; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public bool IsMobilePlatform { get; init; }

    public int SystemMemoryMB { get; init; } = 4096;

    /// <summary>Remote configuration values; when set, the file is not read.</summary>
    public IReadOnlyDictionary<string, string>? RemoteConfigValues { get; init; }

    /// <summary>A flat JSON object of key to text value (remote-config.json in the profile); absent means no values.</summary>
    public string? RemoteConfigPath { get; init; }

    /// <summary>Unscaled seconds from analytics initialisation until its remote configuration is ready.</summary>
    public float RemoteConfigDelaySeconds { get; init; } = 1;

    /// <summary>Where analytics events are appended one JSON object a line; null keeps them in memory only.</summary>
    public string? AnalyticsPath { get; init; }

    /// <summary>Starts the browser for a checked web address; null only records the address (headless).</summary>
    public Action<ProcessStartInfo>? UrlLauncher { get; init; }

    /// <summary>The device clock at start; it then runs with unscaled frame time.</summary>
    public DateTime StartTimeUtc { get; init; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>What the app-services dependency check reports.</summary>
    public DependencyStatus AppServicesDependencies { get; init; } = DependencyStatus.Available;
}
