namespace Skimmer.Desktop.Screenshots;

/// <summary>Where --screenshot writes: its folder is made first, and every way the write can fail is said in one line.</summary>
public static class ScreenshotFile
{
    /// <summary>Makes the file's folder; returns why the file cannot be written there, or null when it can be tried.</summary>
    public static string? Prepare(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
            {
                return "that is a folder";
            }

            if (!string.Equals(Path.GetExtension(full), ".png", StringComparison.OrdinalIgnoreCase))
            {
                return "the name must end in .png";
            }

            var folder = Path.GetDirectoryName(full);
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ex.Message;
        }
    }

    /// <summary>The one line that tells whoever started the game.</summary>
    public static string Failure(string path, string reason) => $"skimmer: the screenshot could not be written to {path}: {reason}";
}
