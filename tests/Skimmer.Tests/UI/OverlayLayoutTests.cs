/*
 * Measures overlays, panels and banner adverts against each other at the window shapes in
 * LayoutAssert.Screens. The tests bring the game to a screen with banners up, then change the
 * input source's ScreenSize and read the rectangles again, without advancing a frame in between.
 * BannerLayout.Place gives a banner's box for that window, and LayoutAssert decides whether boxes
 * overlap. The checks on visible banners would pass with none showing, so the tests first make
 * sure that banners are up.
 */
using Skimmer.Ads;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.Tests.GameFlow;
using Skimmer.Tests.Modes;
using Skimmer.UI;

namespace Skimmer.Tests.UI;

/// <summary>Strips that come up over a screen in play, and the banners beside them, hide nothing the screen says.</summary>
public sealed class OverlayLayoutTests
{
    [Fact]
    public void The_adverts_loading_strip_over_the_endless_challenges_start_leaves_its_words_and_bar_in_view_and_no_banner_over_it()
    {
        using var spine = new SpineGame();
        ShowCornerBanners(spine);
        spine.OpenModes();
        spine.Game.Press(MissionGame.Select + "/Endless");
        spine.Game.Advance(1);
        var strip = spine.Game.FindPath("LoadingAdsPanel")!;
        var loading = spine.Game.FindPath("LevelLoading")!;
        Assert.True(strip.ActiveInHierarchy && loading.ActiveInHierarchy);

        foreach (var screen in LayoutAssert.Screens)
        {
            // The canvas rectangles below are read straight after this, so they must follow the
            // window size without a frame being stepped. Reading them before the change would
            // measure the previous shape.
            spine.World.InputSource.ScreenSize = screen;
            var stripRect = strip.GetComponent<RectTransform>()!.CanvasRect;
            LayoutAssert.OnCanvas(spine.World.Ui.CanvasSize, $"the strip at {screen}", stripRect);
            var shown = new List<(string Path, UiRect Rect)>();
            Collect(loading, "LevelLoading", shown);
            // Without these two checks, a renamed or hidden child would leave the list short and
            // the overlap loop would pass without testing it.
            Assert.Contains(shown, item => item.Path == "LevelLoading/Loading");
            Assert.Contains(shown, item => item.Path == "LevelLoading/Bar");
            foreach (var (path, rect) in shown)
            {
                Assert.False(LayoutAssert.Overlap(stripRect, rect), $"The strip at {stripRect} hides {path} at {rect} on a {screen} window.");
            }

            foreach (var banner in spine.Game.Host.Services.Ads.VisibleBanners)
            {
                var box = BannerLayout.Place(banner, screen, BannerLayout.HudShown);
                Assert.False(LayoutAssert.Overlap(stripRect, box), $"The {banner.Size} banner at {box} lies over the strip at {stripRect} on a {screen} window.");
            }
        }
    }

    /// <summary>
    /// Pairs a panel's path with the child table to show in it. Null means that the panel is
    /// measured as it stands once activated.
    /// </summary>
    public static TheoryData<string, string?> ModePanels() => new()
    {
        { MissionGame.MissionsPanel, null },
        { MissionGame.ModesScreen + "/HighScore_Panel", "HighScore_Table" },
    };

    [Theory]
    [MemberData(nameof(ModePanels))]
    public void At_every_window_shape_the_mode_panels_keep_their_buttons_and_words_clear_of_the_banners_the_start_button_brings(string panel, string? table)
    {
        using var spine = new SpineGame();
        ShowCornerBanners(spine);
        spine.OpenModes();
        var root = spine.Game.FindPath(panel)!;
        // Activates the panel directly instead of walking through the menu to it.
        root.SetActive(true);
        if (table is not null)
        {
            // Swaps the waiting notice for the score table, so the filled state of the panel is
            // measured. Needed skips inactive objects, so the table would otherwise go unchecked.
            root.Find("WaitForScore")!.SetActive(false);
            root.Find(table)!.SetActive(true);
        }

        spine.Game.AdvanceFrames(2);
        foreach (var screen in LayoutAssert.Screens)
        {
            spine.World.InputSource.ScreenSize = screen;
            var needed = LayoutAssert.Needed(root, panel);
            // An empty list would clear the banners trivially, so a panel that shows nothing has
            // to fail here.
            Assert.NotEmpty(needed);
            LayoutAssert.ClearOfBanners(needed, spine.Game.Host.Services.Ads.VisibleBanners, screen, BannerLayout.HudShown);
        }
    }

    [Fact]
    public void At_every_window_shape_the_hint_and_start_speeds_of_a_level_stay_clear_of_the_bottom_banner_its_loading_screen_leaves()
    {
        using var spine = LevelGame.Start();
        spine.OpenLevelPage();
        spine.Game.AdvanceUntil(() => Admob_Banner.instance!.Smartbanner!.IsLoaded, 3, "the bottom banner");
        spine.Game.Press($"{LevelGame.Page}/Panel1/1/Unlock");
        // The condition acts as well as asks: each poll closes an open advert before testing
        // whether the hint's button can be pressed, so adverts on the way into the level do not
        // use up the 15 seconds.
        spine.Game.AdvanceUntil(
            () =>
            {
                spine.Game.Ads.CloseAny();
                return spine.Game.CanPress("TotCanvas/Hint/GotIt");
            },
            15,
            "the start-speed hint");
        // AssertClear accepts any visible banner, so the bottom one this test is about is checked
        // by name first.
        Assert.True(Admob_Banner.instance!.Smartbanner!.IsVisible);
        AssertClear(spine, "TotCanvas/Hint");

        spine.Game.Press("TotCanvas/Hint/GotIt");
        AssertClear(spine, "TotCanvas/Speeds");
    }

    [Fact]
    public void At_every_window_shape_a_finished_levels_panel_stays_clear_of_the_medium_banner_the_finish_brings_and_the_top_one()
    {
        using var spine = LevelGame.Start();
        // Requested before the level is opened, because the test needs this banner still up beside
        // the medium one after the finish.
        Admob_Banner.instance!.DfaultBannerShow();
        spine.OpenLevelPage();
        spine.PlayLevel(1);
        spine.FlyToFinish();
        spine.Game.Advance(2.5);
        Assert.True(Admob_Banner.instance.Mediumbanner!.IsVisible && Admob_Banner.instance.banner!.IsVisible);
        AssertClear(spine, "LevelComplete");
    }

    /// <summary>
    /// Demands a visible banner and an active root before measuring. With no banner, or with an
    /// inactive root from which Needed collects nothing, the loop would pass without comparing
    /// anything.
    /// </summary>
    private static void AssertClear(SpineGame spine, string path)
    {
        var root = spine.Game.FindPath(path)!;
        Assert.True(spine.Game.Host.Services.Ads.VisibleBanners.Count > 0 && root.ActiveInHierarchy);
        foreach (var screen in LayoutAssert.Screens)
        {
            spine.World.InputSource.ScreenSize = screen;
            LayoutAssert.ClearOfBanners(LayoutAssert.Needed(root, path), spine.Game.Host.Services.Ads.VisibleBanners, screen, BannerLayout.HudShown);
        }
    }

    // As the start button leaves them over the modes screen: the top-right banner and the medium rectangle.
    private static void ShowCornerBanners(SpineGame spine)
    {
        var banners = Admob_Banner.instance!;
        banners.DfaultBannerShow();
        banners.ShowMediumBanner();
        // Showing a banner need not take effect at once, so this waits up to 3 seconds for both.
        // Callers can then rely on the two being visible.
        spine.Game.AdvanceUntil(() => banners.banner!.IsVisible && banners.Mediumbanner!.IsVisible, 3, "the top and medium banners");
    }

    // What the loading screen shows: its words and its bar.
    private static void Collect(GameObject obj, string path, List<(string, UiRect)> into)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        // The bar has no text of its own, so it is picked by name. Unlike LayoutAssert.Needed,
        // this takes a text's whole box rather than its estimated ink, which makes the strip's
        // check stricter.
        if (obj.GetComponent<Text>() is { Content.Length: > 0 } || obj.Name == "Bar")
        {
            into.Add((path, obj.GetComponent<RectTransform>()!.CanvasRect));
        }

        for (var i = 0; i < obj.ChildCount; i++)
        {
            Collect(obj.Child(i), path + "/" + obj.Child(i).Name, into);
        }
    }
}
