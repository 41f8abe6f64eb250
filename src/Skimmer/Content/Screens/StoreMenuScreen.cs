using Skimmer.Content.Ui;
using Skimmer.Economy;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// "StoreMenu": the plane shop. The shop's items go into StoreMenu/Items.
/// Texts: StoreMenu/CreditText (the credit balance).
/// Buttons:
///   StoreMenu/Back   back to the screen below (bound here: the menu system's GoBack; StoreMenu.ExitStore when it exists)
/// </summary>
internal static class StoreMenuScreen
{
    private const float Width = 1040;
    private const float Height = 640;

    public static void Build(ScreenContext ctx)
    {
        var screen = ScreenKit.Panel(ctx, MenuScreens.StoreMenu, "SHOP", Width, Height, titleWidth: 560);
        screen.Counter("CreditsCounter", "CreditText", "coin", Width / 2 - 40 - 120, ScreenKit.TitleY(Height), 240)
            .With(new StoredCountText { Key = StoredKeys.TotalCredits });
        screen.Add("Items").At(0, 5).Size(ScreenKit.InnerWidth(Width), Height - 250);
        screen.Note("Hint", "New planes and upgrades are on their way.", 5, ScreenKit.InnerWidth(Width) - 40, 60);
        screen.BackButton(Height, MenuNavigation.GoBack(ctx.Menus));
    }
}
