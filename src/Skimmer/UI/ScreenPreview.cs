using Skimmer.Engine.Scene;

namespace Skimmer.UI;

/// <summary>
/// Shows one named screen over the menu backdrop once the scene has started, for layout work and
/// review (<c>--show NAME</c>). "MainMenu/LevelsPanel" also opens a page inside the screen, and a longer path every object along it;
/// a panel that is no menu screen (the pause panel, the credits) is shown on its own.
/// </summary>
public sealed class ScreenPreview : Component
{
    public string ScreenName { get; init; } = "";

    protected override void Start()
    {
        var menus = World.FindObjectOfType<MenuSystem>()
            ?? throw new InvalidOperationException("The screen preview needs a MenuSystem in the scene.");
        if (Panel(menus) is { } panel)
        {
            Panels.Show(panel);
            return;
        }

        var slash = ScreenName.IndexOf('/');
        var screen = menus.GetScreen(slash < 0 ? ScreenName : ScreenName[..slash]);
        menus.ShowScreen(screen, 0f);
        if (slash < 0)
        {
            return;
        }

        // Every object on the way opens, so a panel inside a page shows too.
        var path = ScreenName[(slash + 1)..];
        for (var end = path.IndexOf('/'); ; end = path.IndexOf('/', end + 1))
        {
            var part = end < 0 ? path : path[..end];
            var page = screen.GameObject.Find(part)
                ?? throw new InvalidOperationException($"Screen '{screen.Name}' has nothing at '{part}' to preview.");
            page.SetActive(true);
            if (end < 0)
            {
                break;
            }
        }
    }

    // A panel on the canvas that the menu system does not hold as a screen.
    private GameObject? Panel(MenuSystem menus)
    {
        foreach (var obj in World.Objects)
        {
            if (obj.Name == ScreenName && obj.Transform.Parent?.GameObject.Name == "Canvas" && !menus.HasScreen(ScreenName))
            {
                return obj;
            }
        }

        return null;
    }
}
