using Skimmer.Analytics;
using Skimmer.Content;
using Skimmer.Hosting;

namespace Skimmer.Tests.Analytics;

/// <summary>Starts the game on a profile with the remote flags reset to false, as at process start.</summary>
internal static class FlagGame
{
    public static HeadlessGame Start(string profile, IReadOnlyDictionary<string, string>? remoteConfig = null, string? remoteConfigFile = null)
    {
        UserPrefs.ResetAllForTests();
        var game = HeadlessGame.Start(new GameOptions
        {
            Profile = profile,
            Seed = 7,
            SkipLoadingScene = true,
            RemoteConfig = remoteConfig,
            RemoteConfigFile = remoteConfigFile,
        });

        // Until the game scene places the analytics object itself.
        if (game.World.FindObjectOfType<PluginManager>() is null)
        {
            AnalyticsContent.Build(game.World);
        }

        return game;
    }

    public static bool[] Values()
    {
        var values = new bool[UserPrefs.Flags.Count];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = UserPrefs.Flags[i].Get();
        }

        return values;
    }

    public static List<string> FlagLines(HeadlessGame game) =>
        [.. game.Log.Lines.Select(l => l.Text).Where(t => t.StartsWith("Tovrik >> ", StringComparison.Ordinal))];
}
