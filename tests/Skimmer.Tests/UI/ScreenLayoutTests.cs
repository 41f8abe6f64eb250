/*
 * Lays out the game's menu screens through MenuFixture and checks the rectangles a player would
 * see at each window shape in LayoutAssert.Screens. Collect walks a screen's visible tree into
 * lists of buttons and texts, checking on the way that each text fits its box, and LayoutAssert
 * then compares the lists with the canvas and with each other. The banner test compares rectangles
 * with two corner adverts instead, and the pointer test touches each button that CollectPressable
 * finds. Each test builds its own fixture and runs two frames before it looks anything up, because
 * the named screen appears only once the scene has started.
 */
using Skimmer.Content.Screens;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.UI;

namespace Skimmer.Tests.UI;

/// <summary>What a player would see as broken: things off the canvas, buttons on top of each other, texts that do not fit.</summary>
public class ScreenLayoutTests
{
    // Neighbours laid edge to edge may touch within rounding.
    private const float Slack = 0.5f;

    /// <summary>
    /// Each entry serves both as the screen to preview and as the path given to Find, so a panel
    /// nested in the main menu is written with its parent, as in "MainMenu/LevelsPanel", and runs
    /// as a case of its own.
    /// </summary>
    public static TheoryData<string> Screens()
    {
        var data = new TheoryData<string>();
        foreach (var name in MenuScreens.Names)
        {
            data.Add(name);
        }

        data.Add("MainMenu/LevelsPanel");
        data.Add("MainMenu/PlanesPanel");
        data.Add(PausePanelBuilder.Name);
        data.Add(CreditsPanelBuilder.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void At_every_window_shape_every_screen_fits_the_canvas_without_overlaps_and_its_texts_fit_their_boxes(string name)
    {
        using var f = MenuFixture.GameScreens(showScreen: name);
        f.Frames(2);
        var root = f.Find(name);
        foreach (var screen in LayoutAssert.Screens)
        {
            // The size must be set before the walk, since Collect reads CanvasRect as it goes. No
            // frame runs in between, so the test relies on rectangles following the new size at
            // once.
            f.World.InputSource.ScreenSize = screen;
            var buttons = new List<(string Path, UiRect Rect)>();
            var texts = new List<(string Path, UiRect Rect)>();
            Collect(root, name, buttons, texts, insideButton: false);
            // A hidden screen would leave both lists empty and let the checks below pass without
            // looking at anything.
            Assert.NotEmpty(texts);

            foreach (var (path, rect) in buttons.Concat(texts))
            {
                LayoutAssert.OnCanvas(f.World.Ui.CanvasSize, $"{path} at {screen}", rect);
            }

            // Buttons are compared only with buttons and texts only with texts, so a text lying
            // over a button is not reported here.
            LayoutAssert.Apart(buttons, Slack);
            LayoutAssert.Apart(texts, Slack);
        }
    }

    // A crash may bring the medium rectangle; the start button brings it with the modes screen, and
    // the top-right banner stays from then on. The revive offer is a small card and clears the banners
    // whole; the other cards are wider than the room between them on a wide window, so only what is
    // on them is kept clear. The HUD may still be sliding out as a crash screen comes up, which lifts
    // the banners; the menus open with no HUD.
    public static TheoryData<string, string?, bool, bool> ScreensWithCornerBanners() => new()
    {
        { MenuScreens.ReviveOptions, null, true, true },
        { MenuScreens.RestartMenu, null, false, true },
        { MenuScreens.RestartMenu, "NewRecordScreen", false, true },
        { "MainMenu/SceneSelection/Select_Level", null, false, false },
        { "MainMenu/LevelsPanel", null, false, false },
    };

    [Theory]
    [MemberData(nameof(ScreensWithCornerBanners))]
    public void At_every_window_shape_the_screens_shown_with_the_corner_banners_keep_their_buttons_and_counts_clear_of_them(string name, string? layout, bool wholeCard, bool afterCrash)
    {
        using var f = MenuFixture.GameScreens(showScreen: name);
        f.Frames(2);
        if (layout is not null)
        {
            // Both layouts sit under the same screen as opacity groups, so one must be made
            // transparent as the other is made opaque, or both would count as shown.
            f.Find($"{name}/NormalScreen").GetComponent<CanvasGroup>()!.Alpha = 0f;
            f.Find($"{name}/{layout}").GetComponent<CanvasGroup>()!.Alpha = 1f;
        }

        var ads = f.World.Services.Ads;
        BannerAd[] banners = [ads.CreateBanner("top", BannerSize.Standard, BannerPosition.TopRight), ads.CreateBanner("medium", BannerSize.MediumRectangle, BannerPosition.BottomRight)];
        foreach (var screen in LayoutAssert.Screens)
        {
            f.World.InputSource.ScreenSize = screen;
            // Read again for each size, because the rectangles move with the window's shape while
            // the two banners are kept through the whole loop.
            var needed = LayoutAssert.Needed(f.Find(name), name);
            Assert.NotEmpty(needed);
            if (wholeCard)
            {
                // With the panel's own rectangle in the list, the card's empty margins must stay
                // clear too, not just what is on it.
                needed.Add(($"{name}/Panel", f.Find($"{name}/Panel").GetComponent<RectTransform>()!.CanvasRect));
            }

            LayoutAssert.ClearOfBanners(needed, banners, screen, hudShown: false);
            // Screens that can follow a crash have to pass twice, with the banners where they sit
            // without the HUD and where they sit with it.
            if (afterCrash)
            {
                LayoutAssert.ClearOfBanners(needed, banners, screen, hudShown: true);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_on_every_screen_takes_the_pointer_at_its_centre_whatever_pictures_it_holds(string name)
    {
        using var f = MenuFixture.GameScreens(showScreen: name);
        f.Frames(2);
        var buttons = new List<(string Path, Button Button)>();
        CollectPressable(f.Find(name), name, buttons);
        Assert.NotEmpty(buttons);

        foreach (var (path, button) in buttons)
        {
            var centre = button.GameObject.GetComponent<RectTransform>()!.CanvasRect.Center;
            // The centre is in canvas units and the touch in screen units, so it is converted with
            // the size the input is using. Finger 0 is not lifted between buttons; each pass puts
            // it down at the next centre.
            f.World.InputSource.TouchDown(0, UiSystem.CanvasToScreen(centre, f.World.InputSource.ScreenSize));
            // The hover state is read only after a frame has taken in the touch.
            f.Frames(1);
            Assert.True(button.IsHovered, $"A click at the centre of {path} misses it.");
        }
    }

    [Theory]
    [InlineData("AboutPanel")]
    [InlineData("Revive Options")]
    [InlineData("MainMenu/LevelsPanel")]
    public void The_preview_option_shows_the_named_screen_once_the_scene_starts(string name)
    {
        using var f = MenuFixture.GameScreens(showScreen: name);
        f.Frames(2);

        // For "MainMenu/LevelsPanel" this gives "MainMenu": the menus track the top screen as
        // current, so the panel itself is checked by its being active in the hierarchy.
        var screenName = name.Split('/')[0];
        Assert.Same(f.Screen(screenName), f.Menus.CurrentScreen);
        Assert.Equal(1f, f.Screen(screenName).CanvasGroup.Alpha);
        Assert.True(f.Find(name).ActiveInHierarchy);
    }

    // The restart menu's record layout is an opacity group; the battle's rival table an object of its own.
    private static void ShowLayout(MenuFixture f, string name, string? layout)
    {
        if (layout is null)
        {
            return;
        }

        var shown = f.Find($"{name}/{layout}");
        if (shown.GetComponent<CanvasGroup>() is { } group)
        {
            f.Find($"{name}/NormalScreen").GetComponent<CanvasGroup>()!.Alpha = 0f;
            group.Alpha = 1f;
        }
        else
        {
            f.Find($"{name}/WaitForScore").SetActive(false);
            shown.SetActive(true);
        }
    }

    private static void CollectPressable(GameObject obj, string path, List<(string, Button)> into)
    {
        // Returning here drops the whole branch, so children of an inactive or fully transparent
        // object are not visited.
        if (!obj.ActiveInHierarchy || CanvasGroup.EffectiveAlpha(obj) <= 0f)
        {
            return;
        }

        // A button that cannot be pressed is left out, but the walk still goes on into its
        // children.
        if (obj.GetComponent<Button>() is { CanPress: true } button)
        {
            into.Add((path, button));
        }

        for (var i = 0; i < obj.ChildCount; i++)
        {
            CollectPressable(obj.Child(i), path + "/" + obj.Child(i).Name, into);
        }
    }

    /// <summary>
    /// Fills the two lists depth first, building each path from the names on the way down. A button
    /// inside another button is not listed, so the pair is not reported as an overlap.
    /// </summary>
    private static void Collect(GameObject obj, string path, List<(string, UiRect)> buttons, List<(string, UiRect)> texts, bool insideButton)
    {
        if (!obj.ActiveInHierarchy || CanvasGroup.EffectiveAlpha(obj) <= 0f)
        {
            return;
        }

        // Each visible object in the tree must have a RectTransform; one without it fails the test
        // here with a null reference.
        var rect = obj.GetComponent<RectTransform>()!.CanvasRect;
        var isButton = obj.GetComponent<Button>() is not null;
        if (isButton && !insideButton)
        {
            buttons.Add((path, rect));
        }

        if (obj.GetComponent<Text>() is { Content.Length: > 0 } text)
        {
            // Captions of buttons are checked for fit as well, though they stay out of the texts
            // list below.
            AssertFits(text, rect, path);
            if (!insideButton && !isButton)
            {
                texts.Add((path, rect));
            }
        }

        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.Child(i);
            // Once set, the flag holds for the whole subtree, so a caption several levels below
            // its button still counts as inside it.
            Collect(child, path + "/" + child.Name, buttons, texts, insideButton || isButton);
        }
    }

    // A generous estimate of the bundled font: bold glyphs average under 0.62 of the size, lines 1.18 of it.
    private static void AssertFits(Text text, UiRect rect, string path)
    {
        // Wraps greedily, as a text box would. At size 20 and not bold, two ten-letter words are
        // 112 wide each with a space of 6: together 230, so a box 200 wide needs two lines and a
        // height of 47.2, less the 1 unit allowed for rounding.
        var lineWidth = 0f;
        var lines = 1;
        foreach (var word in text.Content.Split(' '))
        {
            var width = word.Length * text.FontSize * (text.Bold ? 0.62f : 0.56f);
            var space = lineWidth > 0 ? text.FontSize * 0.3f : 0f;
            if (lineWidth > 0 && lineWidth + space + width > rect.Size.X)
            {
                lines++;
                lineWidth = width;
            }
            else
            {
                lineWidth += space + width;
            }

            // Wrapping cannot help a single word that is too long, and the first word on a line
            // does not trigger a wrap, so each word is also measured alone.
            Assert.True(width <= rect.Size.X, $"{path}: \"{word}\" is wider than its box.");
        }

        Assert.True(lines * text.FontSize * 1.18f <= rect.Size.Y + 1f, $"{path}: \"{text.Content}\" needs {lines} lines, more than its box holds.");
    }
}
