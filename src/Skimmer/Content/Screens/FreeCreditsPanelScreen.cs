using Skimmer.Content.Ui;
using Skimmer.Economy;
using Skimmer.GameFlow;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// "FreeCredits_Panel": free credits. The reward offers go into FreeCredits_Panel/Offers.
/// Texts: FreeCredits_Panel/Credits (stored credits).
/// Buttons:
///   FreeCredits_Panel/Back   Settings_Controller.FreeCr_Back (bound here)
/// </summary>
internal static class FreeCreditsPanelScreen
{
    private const float Width = 760;
    private const float Height = 520;

    public static void Build(ScreenContext ctx)
    {
        var screen = ScreenKit.Panel(ctx, MenuScreens.FreeCreditsPanel, "FREE CREDITS", Width, Height);
        screen.Caption("BalanceLabel", "YOUR CREDITS", 95);
        screen.Counter("CreditsCounter", "Credits", "coin", 0, 40, 260).With(new StoredCountText { Key = StoredKeys.TotalCredits });
        screen.Add("Offers").At(0, -60).Size(ScreenKit.InnerWidth(Width), 110);
        screen.Note("Hint", "Free credit offers are on their way.", -60, ScreenKit.InnerWidth(Width) - 40, 40);
        screen.BackButton(Height, static () => Settings_Controller.instance?.FreeCr_Back());
    }
}
