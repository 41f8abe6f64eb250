using Skimmer.Content.Ui;
using Skimmer.Engine.UI;
using Skimmer.Flight;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// "PauseMenu": shown and hidden directly by the pause, never through the screen history.
/// Buttons:
///   PauseMenu/Resume   GameManager.ResumeGame (bound by the game flow)
///   PauseMenu/Home     GameManager.OnShowMainMenu (bound by the game flow)
/// </summary>
internal static class PauseMenuScreen
{
    private const float Height = 440;

    public static void Build(ScreenContext ctx)
    {
        var screen = ScreenKit.Panel(ctx, MenuScreens.PauseMenu, "PAUSED", 560, Height);
        screen.Label("SpeedCaption", "SPEED", UiStyle.Caption, -65, 100, 110, 36, TextAlignment.MiddleRight);
        screen.Label("Speed", "0", UiStyle.Counter with { Color = UiStyle.Gold }, 55, 100, 110, 36, TextAlignment.MiddleLeft).With(new SpeedDetector());
        var resume = screen.Button("Resume", "RESUME", UiStyle.Primary, 0, 20, "play");
        screen.Button("Home", "MAIN MENU", UiStyle.Secondary with { Width = UiStyle.Primary.Width }, 0, ScreenKit.BottomRowY(Height) + 10);
        screen.Object.GetComponent<MenuScreen>()!.defaultUIItem = resume.Object;
        // Escape (a gamepad's B) resumes, as it paused.
        resume.Object.GetComponent<Button>()!.IsCancel = true;
    }
}
