using Skimmer.Engine.Scene;
using Skimmer.GameFlow;

namespace Skimmer.UI;

/// <summary>A panel inside the main menu: while it shows, the main menu's own buttons step aside.</summary>
public sealed class MenuButtonsAside : Component
{
    protected override void OnEnable() => SetMenuButtons(false);

    protected override void OnDisable() => SetMenuButtons(true);

    private static void SetMenuButtons(bool active)
    {
        foreach (var button in GameManager.instance?.MenuButtons ?? [])
        {
            button.SetActive(active);
        }
    }
}
