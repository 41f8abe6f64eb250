using Skimmer.Engine.Logging;
using Skimmer.Engine.Services;

namespace Skimmer.Hosting;

/// <summary>Builds the simulated platform services from the launch options and the game's settings.</summary>
internal static class ServiceFactory
{
    public static ServiceHub Create(GameOptions options, string profileDirectory, Log log) => new(
        new ServiceOptions
        {
            Seed = options.Seed,
            AdFillRate = options.AdFillRate ?? 1,
            AdLatencySeconds = (float)(options.AdLatencySeconds ?? 0.5),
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
