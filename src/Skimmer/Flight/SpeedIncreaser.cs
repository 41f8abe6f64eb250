using Skimmer.Engine.Scene;
using Skimmer.GameFlow;

namespace Skimmer.Flight;

/// <summary>On a course section: when it starts, the plane's speed (not its steering) is multiplied at once.</summary>
public sealed class SpeedIncreaser : Component, ISectionStartedHandler
{
    public float increaseFactor { get; set; } = 1.1f;

    public string message { get; set; } = "Speed Increased!";

    public void OnSectionStarted()
    {
        if (GameManager.instance?.player is { } plane)
        {
            SpeedLimit.Raise(plane, increaseFactor, steering: false);
            GameManager.ShowInfo(message);
        }
    }
}
