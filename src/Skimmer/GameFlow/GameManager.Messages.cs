using Skimmer.UI;

namespace Skimmer.GameFlow;

// The messages the rest of the game shows through the two popups.
public sealed partial class GameManager
{
    public InfoPopup? infoPopup { get; private set; }

    public InofPopupBoost? infoPopupBoost { get; private set; }

    /// <summary>A short message: 2 s on screen, 0.3 s in and out.</summary>
    public static void ShowInfo(string msg) => instance?.infoPopup?.ShowMessage(msg, 2f, 0.3f);

    /// <summary>Replaces whatever message shows with this one, gone at once (an empty text clears it).</summary>
    public static void ShowInfoLevelComplete(string msg) => instance?.infoPopup?.ShowMessage(msg, 0f, 0f);

    public static void ShowCountdown(string msg, float duration, float fadeTime) =>
        instance?.infoPopup?.ShowCountdown(msg, duration, fadeTime);

    /// <summary>A countdown on the second strip, so the boost timer can run beside another message.</summary>
    public static void ShowCountdownBoost(string msg, float duration, float fadeTime) =>
        instance?.infoPopupBoost?.ShowCountdown(msg, duration, fadeTime);

    private void FindPopups()
    {
        infoPopup = World.FindObjectOfType<InfoPopup>(includeInactive: true);
        infoPopupBoost = World.FindObjectOfType<InofPopupBoost>(includeInactive: true);
    }
}
