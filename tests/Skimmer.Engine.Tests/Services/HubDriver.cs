/*
 * Couples a service hub with its log so a test can queue work and then advance it in whole ticks;
 * the hub is ticked only by Frames, which Seconds also uses.
 */
using Skimmer.Engine.Logging;
using Skimmer.Engine.Services;

namespace Skimmer.Engine.Tests.Services;

/// <summary>A service hub stepped in frames of 1/60 s, as the world steps it.</summary>
internal sealed class HubDriver : IDisposable
{
    public const float Frame = 1f / 60;

    public HubDriver(ServiceOptions? options = null)
    {
        Hub = new ServiceHub(options ?? new ServiceOptions(), Log);
    }

    public Log Log { get; } = new();

    public ServiceHub Hub { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Hub.Tick(Frame);
        }
    }

    /// <summary>
    /// Rounds up to whole frames: 1.1 s becomes 66 ticks.
    /// </summary>
    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / Frame));

    public void Dispose() => Hub.Dispose();
}
