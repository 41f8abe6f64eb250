using Skimmer.Content.Ui;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// "PausePanel": what the HUD's pause button opens, over the frozen course; hidden as built.
/// Buttons:
///   PausePanel/Play   Pause_Controler.Play (Escape too)
///   PausePanel/Home   Pause_Controler.Home: the paused run is left for the main menu
/// </summary>
internal static class PausePanelBuilder
{
    public const string Name = "PausePanel";
    private const float Height = 460;

    public static GameObject Build(World world, Transform canvas)
    {
        var panel = UiNode.Create(world, Name, canvas).Fill().Group();
        panel.Frame("PAUSED", 560, Height);
        panel.Note("Hint", "The course waits for you.", 100, 480, 40);
        var play = panel.Button("Play", "PLAY", UiStyle.Primary, 0, 0, "play").OnClick(static () => Pause_Controler.instance?.Play());
        // Escape (a gamepad's B) plays on, as it would close any other panel.
        play.Object.GetComponent<Button>()!.IsCancel = true;
        panel.With(new MenuScreen { defaultUIItem = play.Object });
        panel.Button("Home", "MAIN MENU", UiStyle.Secondary with { Width = UiStyle.Primary.Width }, 0, ScreenKit.BottomRowY(Height) + 10)
            .OnClick(static () => Pause_Controler.instance?.Home());
        panel.Object.SetActive(false);
        return panel.Object;
    }
}
