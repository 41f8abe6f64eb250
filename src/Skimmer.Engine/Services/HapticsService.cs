/*
 * Counts light-impact calls in a property that outside code can only read.
 */
namespace Skimmer.Engine.Services;

/// <summary>Haptic pulses, counted.</summary>
public sealed class HapticsService
{
    internal HapticsService()
    {
    }

    public int LightImpactCount { get; private set; }

    public void LightImpact() => LightImpactCount++;
}
