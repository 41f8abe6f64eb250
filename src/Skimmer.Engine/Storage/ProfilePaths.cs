namespace Skimmer.Engine.Storage;

/// <summary>Where a player's settings, log and analytics live.</summary>
public static class ProfilePaths
{
    public const string FolderName = "skimmer";

    /// <summary>
    /// The profile folder: <paramref name="overrideDir"/> when given (--profile), else
    /// $XDG_DATA_HOME/skimmer, else ~/.local/share/skimmer. The folder is created.
    /// </summary>
    public static string Resolve(string? overrideDir) => Resolve(overrideDir, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? overrideDir, Func<string, string?> environment)
    {
        string dir;
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            dir = Path.GetFullPath(overrideDir);
        }
        else
        {
            // The base-directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
            var dataHome = environment("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            {
                var home = environment("HOME");
                if (string.IsNullOrEmpty(home))
                {
                    home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
                }

                dataHome = Path.Combine(home, ".local", "share");
            }

            dir = Path.Combine(dataHome, FolderName);
        }

        Directory.CreateDirectory(dir);
        return dir;
    }
}
