using Skimmer.Engine.Logging;
using Skimmer.Engine.Services;

namespace Skimmer.Hosting;

/// <summary>Builds the simulated platform services from the launch options and the game's settings.</summary>
internal static class ServiceFactory
{
    public static ServiceHub Create(GameOptions options, string profileDirectory, Log log) => new();
}
