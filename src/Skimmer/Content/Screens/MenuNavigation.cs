using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// The presses that only move between menu screens and have no game operation of their own; they go
/// straight through the menu system. Presses that do game work call the game's operations.
/// </summary>
internal static class MenuNavigation
{
    public const float Fade = 0.5f;

    /// <summary>Leaves whatever is shown and brings the main menu in at the same time.</summary>
    public static Action ReturnToMainMenu(MenuSystem menus) => () =>
    {
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        menus.ExitAll(Fade);
        menus.ShowScreen(menus.GetScreen(MenuScreens.MainMenu), Fade);
    };

    public static Action GoBack(MenuSystem menus) => () =>
    {
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        menus.GoBack(Fade);
    };
}
