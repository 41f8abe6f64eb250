/*
 * Creates the coupon controller, hands it the configured codes and the window's objects, then
 * hooks its Redeem and Ok buttons to it; the settings panel must already exist, since a part that
 * isn't found is skipped silently.
 */
using Skimmer.Content.Screens;
using Skimmer.Economy;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.Hosting;

namespace Skimmer.Content;

/// <summary>The coupon controller over the settings card's coupon window, with the codes from the settings file.</summary>
internal static class CouponContent
{
    public static void Build(World world, GameConfig config)
    {
        var codes = new string[CouponCode_Controller.SlotCount];
        for (var i = 0; i < codes.Length; i++)
        {
            // Fills every slot: with two codes configured, slots from index 2 on get "", a null
            // entry does too, and codes beyond SlotCount are ignored.
            codes[i] = i < config.CouponCodes.Count ? config.CouponCodes[i] ?? "" : "";
        }

        var controller = world.CreateObject("CouponCode").AddComponent(new CouponCode_Controller
        {
            CouponCodes = codes,
            IP = Find(world, "Code")?.GetComponent<InputField>(),
            Panel = Find(world, "Result"),
            Cong = Find(world, "Result/Congratulations"),
            Invalid = Find(world, "Result/Invalid"),
        });
        Find(world, "Redeem")?.GetComponent<Button>()?.OnClick.AddListener(controller.Redeme);
        Find(world, "Result/Ok")?.GetComponent<Button>()?.OnClick.AddListener(controller.CloseWindow);
    }

    private static GameObject? Find(World world, string path) =>
        GameScene.Under(world, MenuScreens.SettingPanel, CouponWindow.Name + "/" + path);
}
