using Skimmer.Content.Ui;
using Skimmer.Economy;
using Skimmer.Engine.UI;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// "Revive Options": the five-second offer to continue a crashed run.
/// Texts: Revive Options/Timer (the countdown), Revive Options/Keys (stored keys).
/// Buttons: none yet; the key and advert revives come with the revive sequence.
/// </summary>
internal static class ReviveOptionsScreen
{
    private const float Width = 620;
    private const float Height = 480;

    public static void Build(ScreenContext ctx)
    {
        var screen = ScreenKit.Panel(ctx, MenuScreens.ReviveOptions, "CONTINUE?", Width, Height);
        screen.Add("TimerRing").At(0, 30).Size(170, 170).Image(UiStyle.Well, ImageShape.Circle, UiStyle.Gold);
        screen.Label("Timer", "5", UiStyle.BigNumber with { Size = 96, Color = UiStyle.Gold }, 0, 30, 170, 170);
        screen.Note("Hint", "Revive and keep flying.", -105, ScreenKit.InnerWidth(Width), 40);
        screen.Counter("KeysCounter", "Keys", "key", 0, ScreenKit.BottomRowY(Height), 170)
            .With(new StoredCountText { Key = StoredKeys.SavedKey });
    }
}
