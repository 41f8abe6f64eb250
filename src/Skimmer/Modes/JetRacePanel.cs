using Skimmer.Engine.Scene;

namespace Skimmer.Modes;

/// <summary>Shows and hides the modes screen's jet-race panel; the modes screen's own back returns from it.</summary>
public sealed class JetRacePanel : Component
{
    public GameObject? JetRace_Panel { get; set; }

    public void JetRacePanel_Active() => JetRace_Panel?.SetActive(true);

    public void JetRacePanel_DeActive() => JetRace_Panel?.SetActive(false);
}
