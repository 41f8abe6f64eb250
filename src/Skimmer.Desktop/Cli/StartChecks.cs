using Skimmer.Content.Screens;
using Skimmer.Engine.Storage;

namespace Skimmer.Desktop.Cli;

/// <summary>
/// What the command line asks for that cannot work, found before anything opens: each a plain
/// line to print. Problems stop the start (exit 2); warnings only say what will happen instead.
/// </summary>
public static class StartChecks
{
    /// <summary>Null when the profile folder can be used (it is created if missing), else why not.</summary>
    public static string? ProfileProblem(string? profile)
    {
        try
        {
            ProfilePaths.Resolve(profile);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            var which = string.IsNullOrWhiteSpace(profile)
                ? "the default profile folder (from XDG_DATA_HOME or HOME)"
                : $"the profile folder '{profile}'";
            return $"skimmer: cannot use {which}: {ex.Message} Give --profile a folder you can write to.";
        }
    }

    /// <summary>Null for a screen <c>--show</c> can open, else the list of those it can.</summary>
    public static string? ShowProblem(string? show) =>
        show is null || MenuScreens.PreviewNames.Contains(show, StringComparer.Ordinal)
            ? null
            : $"skimmer: --show knows no screen '{show}'. The screens are: {ShowNames}.";

    public static string ShowNames => string.Join(", ", MenuScreens.PreviewNames.Select(static n => n.Contains(' ') ? $"\"{n}\"" : n));

    /// <summary>Null when the remote configuration file is there to read, else what will be used instead.</summary>
    public static string? RemoteConfigWarning(string? file)
    {
        if (file is null || File.Exists(file))
        {
            return null;
        }

        var what = Directory.Exists(file) ? "is a folder, not a file" : "does not exist";
        return $"skimmer: warning: the remote configuration '{file}' {what}; every remote flag keeps its default.";
    }
}
