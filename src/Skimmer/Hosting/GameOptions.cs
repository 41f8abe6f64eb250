using System.Diagnostics;

namespace Skimmer.Hosting;

/// <summary>Everything a launch can be told: by the command line, or by a test.</summary>
public sealed record GameOptions
{
    /// <summary>Profile folder for the settings store, the log and analytics; null picks the user's data folder.</summary>
    public string? Profile { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Remote configuration values; when null they are read from remote-config.json in the profile.</summary>
    public IReadOnlyDictionary<string, string>? RemoteConfig { get; init; }

    /// <summary>A remote-config file to read instead of the profile's.</summary>
    public string? RemoteConfigFile { get; init; }

    public bool Offline { get; init; }

    /// <summary>Simulates a phone: touch halves and tilt.</summary>
    public bool Mobile { get; init; }

    public int SystemMemoryMb { get; init; } = 8192;

    /// <summary>Simulated advert network: share of requests filled (0..1) and seconds to fill.</summary>
    public double? AdFillRate { get; init; }

    public double? AdLatencySeconds { get; init; }

    /// <summary>Go straight to the game scene instead of the loading scene.</summary>
    public bool SkipLoadingScene { get; init; }

    /// <summary>Lets the autopilot fly the plane.</summary>
    public bool Autopilot { get; init; }

    /// <summary>A screen name to show over the menu backdrop at start, for layout review.</summary>
    public string? ShowScreen { get; init; }

    /// <summary>Folder of appsettings.json; null means beside the executable.</summary>
    public string? ConfigDirectory { get; init; }

    /// <summary>Write log lines to standard error too.</summary>
    public bool LogToConsole { get; init; }

    /// <summary>Starts the browser for a web address the game opens (the desktop passes DeviceServices.StartProcess); null only records it.</summary>
    public Action<ProcessStartInfo>? UrlLauncher { get; init; }

    /// <summary>The device clock at launch (the desktop passes the real time); null starts at a fixed simulated date.</summary>
    public DateTime? ClockStartUtc { get; init; }
}
