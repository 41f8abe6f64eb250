using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;

namespace Skimmer.Flight;

/// <summary>
/// A label of the plane's speed. It shows the speed as it is when the label comes on and keeps it
/// while it stays on, so on the pause screen it reads the speed the run was paused at.
/// </summary>
public sealed class SpeedDetector : Component
{
    public Text? Speed_Text { get; set; }

    protected override void Awake() => Speed_Text ??= GameObject.GetComponent<Text>();

    protected override void OnEnable()
    {
        if (Speed_Text is not null && GameManager.instance?.player is { } plane)
        {
            Speed_Text.SetNumber((long)plane.speed);
        }
    }
}
