using Skimmer.Engine.Scene;

namespace Skimmer.UI;

/// <summary>
/// Shows and hides the panels that live outside the screen history (the pause panel, the credits,
/// a settings screen they stand in for): one with a <see cref="MenuScreen"/> fades as screens do,
/// in real time; any other object is switched on or off.
/// </summary>
public static class Panels
{
    public const float Fade = 0.3f;

    public static void Show(GameObject? panel)
    {
        if (panel?.GetComponent<MenuScreen>() is { } screen)
        {
            screen.Show(Fade, TransitionDirection.Forward);
        }
        else
        {
            panel?.SetActive(true);
        }
    }

    public static void Hide(GameObject? panel)
    {
        if (panel?.GetComponent<MenuScreen>() is { } screen)
        {
            screen.Hide(Fade, TransitionDirection.Back);
        }
        else
        {
            panel?.SetActive(false);
        }
    }
}
