namespace Skimmer.Engine;

/// <summary>The desktop families whose conventions differ for the game: where data lives, how a web page opens.</summary>
public enum HostPlatform
{
    Linux,
    Windows,
    MacOS,
}

public static class HostPlatforms
{
    /// <summary>The family this process runs on; anything that is neither Windows nor macOS follows the Linux conventions.</summary>
    public static HostPlatform Current { get; } =
        OperatingSystem.IsWindows() ? HostPlatform.Windows
        : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
        : HostPlatform.Linux;
}
