namespace Skimmer.Engine.Storage;

/// <summary>Where a player's settings, log and analytics live.</summary>
public static class ProfilePaths
{
    /// <summary>The folder's name on Linux, lower case as the data folders there are.</summary>
    public const string FolderName = "skimmer";

    /// <summary>The folder's name where folders carry the application's own name (Windows, macOS).</summary>
    public const string AppFolderName = "Skimmer";

    /// <summary>
    /// The profile folder: <paramref name="overrideDir"/> when given (--profile), else the platform's own
    /// place for application data. The folder is created.
    /// </summary>
    public static string Resolve(string? overrideDir) => Resolve(overrideDir, HostPlatforms.Current, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? overrideDir, HostPlatform platform, Func<string, string?> environment)
    {
        var dir = Path.GetFullPath(string.IsNullOrWhiteSpace(overrideDir) ? DefaultFolder(platform, environment) : overrideDir);
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>
    /// Linux: $XDG_DATA_HOME/skimmer, else ~/.local/share/skimmer. Windows: %APPDATA%\Skimmer.
    /// macOS: ~/Library/Application Support/Skimmer.
    /// </summary>
    internal static string DefaultFolder(HostPlatform platform, Func<string, string?> environment) => platform switch
    {
        HostPlatform.Windows => Path.Combine(
            Rooted(environment("APPDATA")) ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            AppFolderName),
        HostPlatform.MacOS => Path.Combine(Home(environment), "Library", "Application Support", AppFolderName),
        // The base-directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        _ => Path.Combine(Rooted(environment("XDG_DATA_HOME")) ?? Path.Combine(Home(environment), ".local", "share"), FolderName),
    };

    private static string? Rooted(string? path) => string.IsNullOrEmpty(path) || !Path.IsPathRooted(path) ? null : path;

    private static string Home(Func<string, string?> environment) =>
        Rooted(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
}
