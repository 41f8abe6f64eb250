/*
 * Builds a plain set of menus on a canvas: a HUD with a coin count, the menu system, one rounded
 * panel per entry in ScreenNames, and five buttons spread over three of those panels. Build
 * creates the panels first and the buttons last, because AddButton finds its panel by searching
 * the world's objects. Rect makes each visible element's object, and Label builds text on top of
 * it. The buttons get no press action here.
 */
using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.UI;

namespace Skimmer.Content;

/// <summary>
/// A deliberately small stand-in for the menu screens until the real ones are built: the menu
/// system, the thirteen named screens (plain panels), the buttons the spine needs, and a HUD.
/// </summary>
public static class MenuStandIn
{
    /// <summary>
    /// Same spellings and order as MenuScreens.Names, down to the space in "Revive Options" and the
    /// "Challange" ending. FindScreen compares names exactly, so a changed entry must also change
    /// in the AddButton calls that use it.
    /// </summary>
    public static readonly string[] ScreenNames =
    [
        "MainMenu", "PauseMenu", "RestartMenu", "StoreMenu", "Revive Options", "AboutPanel", "SettingPanel",
        "FreeCredits_Panel", "RestartMenu2X", "PurchaseKeysShop", "Leaderboard", "Leaderboard_Challange", "MoreGames",
    ];

    public static void Build(World world, Transform canvas)
    {
        var hud = Rect(world, canvas, "HUD", Vector2.Zero, RectTransform.CanvasSize);
        hud.AddComponent(new HUD());
        Label(world, hud.Transform, "Coins", "0", new Vector2(540, 320), 34f);
        world.CreateObject("MenuSystem", canvas).AddComponent(new MenuSystem());
        foreach (var name in ScreenNames)
        {
            var screen = Rect(world, canvas, name, Vector2.Zero, new Vector2(520, 420));
            screen.AddComponent(new Image { Color = Color.FromRgb(0x1B2A3A, 0.85f), Shape = ImageShape.Rounded });
            screen.AddComponent(new CanvasGroup());
            screen.AddComponent(new MenuScreen());
            Label(world, screen.Transform, "Title", name == "MainMenu" ? "SKIMMER" : name, new Vector2(0, 150), 44f);
        }

        AddButton(world, "MainMenu", "Play", "PLAY", 0);
        // Buttons are 80 high, so centres at 20 and -80 leave a gap of 20 between the two.
        AddButton(world, "PauseMenu", "Resume", "RESUME", 20);
        AddButton(world, "PauseMenu", "Home", "HOME", -80);
        AddButton(world, "RestartMenu", "Restart", "RESTART", 20);
        AddButton(world, "RestartMenu", "Home", "HOME", -80);
    }

    private static void AddButton(World world, string screenName, string name, string label, float y)
    {
        var screen = FindScreen(world, screenName);
        var button = Rect(world, screen.Transform, name, new Vector2(0, y), new Vector2(300, 80));
        button.AddComponent(new Image { Color = Color.FromRgb(0xF2A51A), Shape = ImageShape.Rounded });
        button.AddComponent(new Button());
        Label(world, button.Transform, "Label", label, Vector2.Zero, 34f);
    }

    /// <summary>
    /// Takes the first object with this name that also carries a MenuScreen, so a label or button
    /// sharing the name is passed over. Throws when there is none, which stops the build at a
    /// misspelt screen name.
    /// </summary>
    private static GameObject FindScreen(World world, string name)
    {
        foreach (var obj in world.Objects)
        {
            if (obj.Name == name && obj.GetComponent<MenuScreen>() is not null)
            {
                return obj;
            }
        }

        throw new InvalidOperationException($"No screen '{name}'.");
    }

    private static GameObject Rect(World world, Transform parent, string name, Vector2 position, Vector2 size)
    {
        var obj = world.CreateObject(name, parent);
        obj.AddComponent(new RectTransform { AnchoredPosition = position, SizeDelta = size });
        return obj;
    }

    /// <summary>
    /// Here size is the font size; the text box is 480 by 60 whatever the text.
    /// </summary>
    private static void Label(World world, Transform parent, string name, string text, Vector2 position, float size)
    {
        var label = Rect(world, parent, name, position, new Vector2(480, 60));
        label.AddComponent(new Text { Content = text, FontSize = size, Bold = true });
    }
}
