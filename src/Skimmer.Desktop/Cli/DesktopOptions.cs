namespace Skimmer.Desktop.Cli;

/// <summary>What the command line asked for. Absent values are null.</summary>
public sealed record DesktopOptions
{
    public string? Profile { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public double? Seconds { get; init; }
    public string? Screenshot { get; init; }
    public int? Seed { get; init; }
    public bool Offline { get; init; }
    public bool Mobile { get; init; }
    public bool Autopilot { get; init; }
    public bool Demo { get; init; }

    /// <summary>The window's size in pixels, as asked for; null opens at the default size fitted to the monitor.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>A remote-config file to read instead of the profile's remote-config.json.</summary>
    public string? RemoteConfig { get; init; }

    /// <summary>A screen to show over the menu backdrop at start, for layout review.</summary>
    public string? Show { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }
    public string? CheckScreenshot { get; init; }

    /// <summary>Where to write the game's icon as a PNG, instead of playing.</summary>
    public string? WriteIcon { get; init; }
}
