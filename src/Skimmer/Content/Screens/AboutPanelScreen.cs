/*
 * Builds the about card through ScreenKit: a recessed well with three blocks of text over it, and
 * a back button that hands control to Settings_Controller.
 */
using Skimmer.Content.Ui;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// "AboutPanel": what the game is and how to play it.
/// Buttons:
///   AboutPanel/Back   Settings_Controller.About_Back (bound here)
/// </summary>
internal static class AboutPanelScreen
{
    private const float Width = 760;
    private const float Height = 560;

    public static void Build(ScreenContext ctx)
    {
        var screen = ScreenKit.Panel(ctx, MenuScreens.AboutPanel, "ABOUT", Width, Height);
        // Taking 40 off leaves a margin of 20 on each side between the text and the well's edge.
        var inner = ScreenKit.InnerWidth(Width) - 40;
        screen.Well("Text", ScreenKit.InnerWidth(Width), 300, 0, 20);
        screen.Label("Story", "Fly your plane low over an endless course. Weave past rocks, pylons and towers, "
            + "pick up coins and powerups, and see how far you can go.", UiStyle.Body, 0, 92, inner, 140);
        screen.Note("Controls", "Steer with A / D or the arrows. Space or Escape pauses, F11 fills the screen.", -30, inner, 80);
        screen.Note("Version", "Skimmer 1.0", -105, inner, 36);
        // The controller is looked up at the click, not while building, so it may be created
        // later; with no instance the click does nothing.
        screen.BackButton(Height, static () => Settings_Controller.instance?.About_Back());
    }
}
