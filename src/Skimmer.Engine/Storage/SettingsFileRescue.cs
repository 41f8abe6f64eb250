using System.Globalization;
using Microsoft.Data.Sqlite;
using Skimmer.Engine.Logging;

namespace Skimmer.Engine.Storage;

/// <summary>Moves an unreadable settings file (with its -wal and -shm companions) out of the way, keeping it for inspection.</summary>
internal static class SettingsFileRescue
{
    private static readonly string[] Companions = [string.Empty, "-wal", "-shm"];

    /// <summary>Returns the new path of the main file, or null when it could not be moved.</summary>
    public static string? MoveAside(string path, Log log)
    {
        // Connections may still hold the file; let them go before renaming it.
        SqliteConnection.ClearAllPools();

        var dir = Path.GetDirectoryName(path) ?? ".";
        var stem = Path.GetFileNameWithoutExtension(path);
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = Path.Combine(dir, $"{stem}.corrupt-{stamp}.db");
        for (var n = 2; AnyExists(aside); n++)
        {
            aside = Path.Combine(dir, $"{stem}.corrupt-{stamp}-{n}.db");
        }

        try
        {
            foreach (var suffix in Companions)
            {
                if (File.Exists(path + suffix))
                {
                    File.Move(path + suffix, aside + suffix);
                }
            }

            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Moving {path} aside failed: {ex.Message}");
            return null;
        }
    }

    private static bool AnyExists(string aside)
    {
        foreach (var suffix in Companions)
        {
            if (File.Exists(aside + suffix))
            {
                return true;
            }
        }

        return false;
    }
}
