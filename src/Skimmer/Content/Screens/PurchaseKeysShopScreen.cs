using Skimmer.Content.Ui;
using Skimmer.Economy;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// "PurchaseKeysShop": shown when a key revive finds too few keys. The key offers go into
/// PurchaseKeysShop/Offers.
/// Texts: PurchaseKeysShop/KeysQuantity (the key count).
/// Buttons:
///   PurchaseKeysShop/Back   back to the screen below (bound here: the menu system's GoBack)
/// </summary>
internal static class PurchaseKeysShopScreen
{
    private const float Width = 700;
    private const float Height = 500;

    public static void Build(ScreenContext ctx)
    {
        var screen = ScreenKit.Panel(ctx, MenuScreens.PurchaseKeysShop, "NOT ENOUGH KEYS", Width, Height);
        screen.Caption("KeysLabel", "YOUR KEYS", 110);
        screen.Counter("KeysCounter", "KeysQuantity", "key", 0, 55, 180).With(new StoredCountText { Key = StoredKeys.SavedKey });
        screen.Note("Hint", "A revive costs one key, then two.", -30, ScreenKit.InnerWidth(Width), 40);
        screen.Add("Offers").At(0, -95).Size(ScreenKit.InnerWidth(Width), 70);
        screen.BackButton(Height, MenuNavigation.GoBack(ctx.Menus));
    }
}
