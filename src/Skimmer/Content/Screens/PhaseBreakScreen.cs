using Skimmer.Ads;
using Skimmer.Content.Ui;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Flight;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// The upgrade panel of a phase break, on the canvas and hidden until a break shows it: the run's
/// distance and coins so far, the phase's advert offers, and the continue button.
/// Objects:
///   UpgradePanel                          the section message's UpgradePanel
///   UpgradePanel/Distance, Coins          the run so far, written when it shows
///   UpgradePanel/Offers/NoAds, Keys, Cash credit adverts 3, 4 and 7, each phase showing its own
///   UpgradePanel/Continue                 SectionMessage.PlayGame
/// </summary>
internal static class PhaseBreakScreen
{
    public const string Name = "UpgradePanel";
    // Narrow enough to leave the medium banner at the bottom right its own room.
    private const float Width = 620;
    private const float Height = 600;
    private const float WellWidth = 240;

    public static void Build(World world, Transform canvas)
    {
        var root = UiNode.Create(world, Name, canvas).Fill();
        // Lighter than a menu's dim: the halted course and the sky stay in view behind the card.
        root.Add("Dim").Bleed().Image(UiStyle.Shade);
        root.Card("Panel", Width, Height);
        root.Label("Title", "PHASE COMPLETE", UiStyle.Heading with { Color = UiStyle.Gold }, 0, ScreenKit.TitleY(Height), ScreenKit.InnerWidth(Width), 72);
        root.Note("Note", "The course waits for you. Catch your breath!", 170, ScreenKit.InnerWidth(Width), 44);

        var left = Widgets.RowX(0, 2, WellWidth, 30);
        var right = Widgets.RowX(1, 2, WellWidth, 30);
        root.Well("DistanceWell", WellWidth, 130, left, 60);
        root.Caption("DistanceCaption", "DISTANCE", 98, left);
        var distance = root.Label("Distance", "0m", UiStyle.Number, left, 40, WellWidth - 20, 60);
        root.Well("CoinsWell", WellWidth, 130, right, 60);
        root.Caption("CoinsCaption", "COINS", 98, right);
        root.Add("CoinIcon").At(right - 64, 40).Size(40, 40).Image(Color.Clear, icon: "coin");
        var coins = root.Label("Coins", "0", UiStyle.Number, right + 20, 40, 160, 60);

        var panel = new PhaseBreakPanel
        {
            DistanceText = distance.Object.GetComponent<Engine.UI.Text>(),
            CoinsText = coins.Object.GetComponent<Engine.UI.Text>(),
        };
        var offers = root.Add("Offers").At(0, -70).Size(ScreenKit.InnerWidth(Width), 64);
        Offer(offers, panel, "NoAds", "NO BANNERS 5 MIN", PhaseBreakPanel.NoAdsReward);
        Offer(offers, panel, "Keys", "100 KEYS", PhaseBreakPanel.KeysReward);
        Offer(offers, panel, "Cash", "400,000 CREDITS", PhaseBreakPanel.CashReward);

        var go = root.Button("Continue", "CONTINUE", UiStyle.Primary with { Width = 400, Height = 100, Label = UiStyle.Primary.Label with { Size = 42 } }, 0, -195, "play");
        panel.ContinueButton = go.Object;
        root.With(panel);
        root.Active(false);

        foreach (var section in world.FindObjectsOfType<SectionMessage>(includeInactive: true))
        {
            section.UpgradePanel = root.Object;
            go.OnClick(section.PlayGame);
        }
    }

    // A credit advert offered over the break: watched to its end it pays and the course flies on.
    private static void Offer(UiNode offers, PhaseBreakPanel panel, string name, string label, int rewardId)
    {
        var button = offers.Button(name, label, UiStyle.Reward with { Width = 270, Height = 64, Label = UiStyle.Reward.Label with { Size = 21 } }, 0, 0, "video")
            .OnClick(() => Admob_Reward_Credits.instance?.ShowRewardAd(rewardId));
        panel.Offers[rewardId] = button.Object;
    }
}
