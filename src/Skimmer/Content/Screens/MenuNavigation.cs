using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// The presses that only move between menu screens. They go straight through the menu system;
/// a press that also does game work is bound by the game's own operation instead.
/// </summary>
internal static class MenuNavigation
{
    public const float Fade = 0.5f;

    public static Action Open(MenuSystem menus, string screen) => () => menus.ShowScreen(menus.GetScreen(screen), Fade);

    /// <summary>Leaves whatever is shown and brings the main menu in at the same time.</summary>
    public static Action ReturnToMainMenu(MenuSystem menus) => () =>
    {
        menus.ExitAll(Fade);
        menus.ShowScreen(menus.GetScreen(MenuScreens.MainMenu), Fade);
    };

    public static Action GoBack(MenuSystem menus) => () => menus.GoBack(Fade);
}
