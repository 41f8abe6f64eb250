/*
 * Merges launch options with the loaded config into one ServiceOptions, so GameHost resolves the
 * profile folder and loads the config before calling it.
 */
using Skimmer.Engine.Logging;
using Skimmer.Engine.Services;

namespace Skimmer.Hosting;

/// <summary>Builds the simulated platform services from the launch options and the game's settings.</summary>
internal static class ServiceFactory
{
    /// <summary>
    /// Only a null option falls through to the config; an explicit 0 is kept, so AdFillRate 0 wins
    /// over a configured 0.9. The watch time comes from the config alone. With no ClockStartUtc, a
    /// throwaway ServiceOptions supplies its own default start time.
    /// </summary>
    public static ServiceHub Create(GameOptions options, GameConfig config, string profileDirectory, Log log) => new(
        new ServiceOptions
        {
            Seed = options.Seed,
            AdFillRate = options.AdFillRate ?? config.Ads.FillRate,
            AdLatencySeconds = (float)(options.AdLatencySeconds ?? config.Ads.LatencySeconds),
            AdWatchSeconds = config.Ads.WatchSeconds,
            Reachability = options.Offline ? NetworkReachability.NotReachable : NetworkReachability.ReachableViaLocalAreaNetwork,
            IsMobilePlatform = options.Mobile,
            SystemMemoryMB = options.SystemMemoryMb,
            RemoteConfigValues = options.RemoteConfig,
            RemoteConfigPath = options.RemoteConfigFile ?? Path.Combine(profileDirectory, AnalyticsService.RemoteConfigFileName),
            AnalyticsPath = Path.Combine(profileDirectory, AnalyticsService.EventsFileName),
            UrlLauncher = options.UrlLauncher,
            StartTimeUtc = options.ClockStartUtc ?? new ServiceOptions().StartTimeUtc,
        },
        log);
}
