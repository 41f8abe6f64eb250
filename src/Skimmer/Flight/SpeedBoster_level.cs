using Skimmer.Engine.Scene;
using Skimmer.GameFlow;
using Skimmer.UI;

namespace Skimmer.Flight;

/// <summary>On a course section: when it starts, a plane at 160 or slower is sped up by a tenth a second later.</summary>
public sealed class SpeedBoster_level : Component, ISectionStartedHandler
{
    public const float FastestRaised = 160f;

    private Action _showMessage = null!;

    public string message { get; set; } = "";

    protected override void Awake() => _showMessage = ShowMessage;

    // The test is made at the section start, not when the increase lands.
    public void OnSectionStarted()
    {
        if (GameManager.instance?.player is { } plane && plane.speed <= FastestRaised)
        {
            Invoke(_showMessage, 1f);
        }
    }

    public void ShowMessage()
    {
        GameManager.ShowInfo(message);
        SoundManager.PlaySfx(SoundNames.SpeedIncreasing);
        if (GameManager.instance?.player is { } plane)
        {
            SpeedLimit.Raise(plane, 1.1f, steering: true);
        }
    }
}
