using System.Reflection;
using System.Runtime.InteropServices;

namespace Skimmer.Hosting;

/// <summary>The version the build stamped into the game, as --version and the log's first line show it.</summary>
public static class GameVersion
{
    /// <summary>The release number, such as <c>0.1.0</c>, with the short commit it was built from when the build knew it.</summary>
    public static string Text { get; } = Describe(
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>What a player sees first: name, version and the platform the build is for.</summary>
    public static string Line => $"Skimmer {Text} ({RuntimeInformation.RuntimeIdentifier})";

    /// <summary>Turns <c>0.1.0+0123456789abcdef…</c> into <c>0.1.0+0123456</c>; a missing stamp reads as "unknown".</summary>
    internal static string Describe(string? informational)
    {
        if (string.IsNullOrWhiteSpace(informational))
        {
            return "unknown";
        }

        var plus = informational.IndexOf('+', StringComparison.Ordinal);
        const int ShortCommit = 7;
        return plus < 0 || informational.Length - plus - 1 <= ShortCommit
            ? informational
            : informational[..(plus + 1 + ShortCommit)];
    }
}
