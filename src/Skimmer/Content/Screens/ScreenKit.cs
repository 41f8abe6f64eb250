using Skimmer.Content.Ui;
using Skimmer.Engine.UI;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// The common frames of the screens. A screen is a full-canvas root with an opacity group and its
/// <see cref="MenuScreen"/>; everything on it is placed from the canvas centre as on the 1280 × 720
/// reference, and what belongs in a corner of the window is pinned there (<see cref="UiNode.Pin"/>).
/// </summary>
internal static class ScreenKit
{
    public static UiNode Screen(ScreenContext ctx, string name, MenuScreen? screen = null) =>
        UiNode.Create(ctx.World, name, ctx.Canvas).Fill().Group().With(screen ?? new MenuScreen());

    /// <summary>A screen that dims the course and holds a centred card with a title at its top.</summary>
    public static UiNode Panel(ScreenContext ctx, string name, string title, float width, float height, MenuScreen? screen = null,
        float? titleWidth = null)
    {
        var root = Screen(ctx, name, screen);
        root.Frame(title, width, height, titleWidth);
        return root;
    }

    /// <summary>Dims what lies behind <paramref name="root"/> and lays a centred card with a title at its top on it.</summary>
    public static UiNode Frame(this UiNode root, string title, float width, float height, float? titleWidth = null)
    {
        root.Add("Dim").Bleed().Image(UiStyle.Dim);
        root.Card("Panel", width, height);
        root.Label("Title", title, UiStyle.Heading, 0, TitleY(height), titleWidth ?? InnerWidth(width), 72);
        return root;
    }

    /// <summary>The width inside a card's side margins.</summary>
    public static float InnerWidth(float panelWidth) => panelWidth - 2 * UiStyle.CardMargin;

    public static float TitleY(float panelHeight) => panelHeight / 2 - 64;

    /// <summary>Centre height of the button row at the bottom of a card.</summary>
    public static float BottomRowY(float panelHeight) => -panelHeight / 2 + 40 + UiStyle.Back.Height / 2;

    /// <summary>The card's back button, at the bottom centre; it has the focus when the screen shows.</summary>
    public static UiNode BackButton(this UiNode screen, float panelHeight, Action onClick, float x = 0)
    {
        var back = screen.Button("Back", "BACK", UiStyle.Back, x, BottomRowY(panelHeight), "back").OnClick(onClick);
        back.Object.GetComponent<Button>()!.IsCancel = true;
        var menuScreen = screen.Object.GetComponent<MenuScreen>()!;
        menuScreen.defaultUIItem ??= back.Object;
        return back;
    }

    /// <summary>Makes <paramref name="button"/> the one Escape (a gamepad's B) presses while it shows: its screen's way out.</summary>
    public static UiNode AsCancel(this UiNode button)
    {
        button.Object.GetComponent<Button>()!.IsCancel = true;
        return button;
    }

    /// <summary>A short upper-case label over a value.</summary>
    public static UiNode Caption(this UiNode screen, string name, string text, float y, float x = 0) =>
        screen.Label(name, text, UiStyle.Caption, x, y, 480, 36);

    /// <summary>A line of small text explaining a screen, in the muted body colour.</summary>
    public static UiNode Note(this UiNode screen, string name, string text, float y, float width, float height = 80) =>
        screen.Label(name, text, UiStyle.Body with { Color = UiStyle.MutedInk }, 0, y, width, height);
}
