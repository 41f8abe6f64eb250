using Skimmer.Content.Ui;
using Skimmer.Economy;
using Skimmer.Engine.UI;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// "Revive Options": the five-second offer to continue a crashed run.
/// Texts: Revive Options/Timer (the countdown), Revive Options/Keys (stored keys),
/// Revive Options/UseKeys/Label (the key price, written when the offer opens).
/// Buttons (bound by the game flow):
///   Revive Options/UseKeys    GameManager.ResumeGameOverWithKey
///   Revive Options/WatchAd    Admob_Reward.ReviveByAdvert
///   Revive Options/NoThanks   GameManager.DeclineRevive
/// </summary>
internal static class ReviveOptionsScreen
{
    // Narrow enough to end short of the corner banners a crash may bring, at any window shape.
    private const float Width = 620;
    private const float Height = 540;

    public static void Build(ScreenContext ctx)
    {
        var screen = ScreenKit.Panel(ctx, MenuScreens.ReviveOptions, "CONTINUE?", Width, Height);
        screen.Add("TimerRing").At(0, 82).Size(150, 150).Image(UiStyle.Well, ImageShape.Circle, UiStyle.Gold);
        screen.Label("Timer", "5", UiStyle.BigNumber with { Size = 88, Color = UiStyle.Gold }, 0, 82, 150, 150);

        var choice = UiStyle.Reward with { Width = 260, Height = 80 };
        var y = -38;
        var left = Widgets.RowX(0, 2, choice.Width, 30);
        var right = Widgets.RowX(1, 2, choice.Width, 30);
        var keys = screen.Button("UseKeys", "USE 1 KEY", choice with { Fill = UiStyle.Secondary.Fill, Outline = UiStyle.Gold }, left, y, "key");
        screen.Button("WatchAd", "WATCH AD", choice, right, y, "video");
        screen.Object.GetComponent<MenuScreen>()!.defaultUIItem = keys.Object;

        // What each choice needs, under it: the keys owned, and the advert's length.
        screen.Counter("KeysCounter", "Keys", "key", left, -122, 170).With(new StoredCountText { Key = StoredKeys.SavedKey });
        screen.Label("AdHint", "A short video", UiStyle.Body with { Size = 22, Color = UiStyle.MutedInk }, right, -122, choice.Width, 40);
        screen.Button("NoThanks", "NO THANKS", UiStyle.Small with { Width = 220 }, 0, ScreenKit.BottomRowY(Height)).AsCancel();
    }
}
