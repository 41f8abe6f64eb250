using Skimmer.Analytics;
using Skimmer.Hosting;

namespace Skimmer.Tests.Analytics;

/// <summary>Starts the game on a profile with the remote flags reset to false, as at process start.</summary>
internal static class FlagGame
{
    public static HeadlessGame Start(string profile, IReadOnlyDictionary<string, string>? remoteConfig = null, string? remoteConfigFile = null)
    {
        UserPrefs.ResetAllForTests();
        return HeadlessGame.Start(new GameOptions
        {
            Profile = profile,
            Seed = 7,
            SkipLoadingScene = true,
            RemoteConfig = remoteConfig,
            RemoteConfigFile = remoteConfigFile,
        });
    }

    public static List<string> FlagLines(HeadlessGame game) =>
        [.. game.Log.Lines.Select(l => l.Text).Where(t => t.StartsWith("Tovrik >> ", StringComparison.Ordinal))];
}
