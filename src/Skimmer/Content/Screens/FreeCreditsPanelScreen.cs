/*
 * Lays out a panel with a counter tied to the stored credit total and two advert offers. Building
 * only creates nodes and binds presses. Admob_Reward_Credits and Settings_Controller are looked up
 * when a button is pressed, so neither has to exist yet while the panel is built.
 */
using Skimmer.Ads;
using Skimmer.Content.Ui;
using Skimmer.Economy;
using Skimmer.GameFlow;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// "FreeCredits_Panel": free credits, and two offers paid by a credit advert.
/// Texts: FreeCredits_Panel/Credits (stored credits).
/// Buttons:
///   FreeCredits_Panel/Back   Settings_Controller.FreeCr_Back (bound here)
///   FreeCredits_Panel/Offers/Credits, Offers/Keys   Admob_Reward_Credits.ShowRewardAd with 200,000 credits or 100 keys (bound here)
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
        var offers = screen.Add("Offers").At(0, -50).Size(ScreenKit.InnerWidth(Width), 110);
        // A widened copy of the shared style: 320 wide at -170 and 170, the buttons span -330 to
        // -10 and 10 to 330, a gap of 20.
        var offer = UiStyle.Reward with { Width = 320, Height = 78 };
        // The caption is plain text and the argument to ShowRewardAd selects the offer, so a
        // changed amount must be edited in both places.
        offers.Button("Credits", "+200,000 CREDITS", offer, -170, 0, "video")
            .OnClick(static () => Admob_Reward_Credits.instance?.ShowRewardAd(Admob_Reward_Credits.JetFighterCredits));
        offers.Button("Keys", "+100 KEYS", offer, 170, 0, "video")
            .OnClick(static () => Admob_Reward_Credits.instance?.ShowRewardAd(Admob_Reward_Credits.KeysOffer));
        screen.Note("Hint", "Watch an advert to the end for either.", -116, ScreenKit.InnerWidth(Width) - 40, 36);
        screen.BackButton(Height, static () => Settings_Controller.instance?.FreeCr_Back());
    }
}
