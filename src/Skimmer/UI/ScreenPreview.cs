using Skimmer.Engine.Scene;

namespace Skimmer.UI;

/// <summary>
/// Shows one named screen over the menu backdrop once the scene has started, for layout work and
/// review (<c>--show NAME</c>). "MainMenu/LevelsPanel" also opens a page inside the screen.
/// </summary>
public sealed class ScreenPreview : Component
{
    public string ScreenName { get; init; } = "";

    protected override void Start()
    {
        var menus = World.FindObjectOfType<MenuSystem>()
            ?? throw new InvalidOperationException("The screen preview needs a MenuSystem in the scene.");
        var slash = ScreenName.IndexOf('/');
        var screen = menus.GetScreen(slash < 0 ? ScreenName : ScreenName[..slash]);
        menus.ShowScreen(screen, 0f);
        if (slash < 0)
        {
            return;
        }

        var page = screen.GameObject.Find(ScreenName[(slash + 1)..])
            ?? throw new InvalidOperationException($"Screen '{screen.Name}' has nothing at '{ScreenName[(slash + 1)..]}' to preview.");
        page.SetActive(true);
    }
}
