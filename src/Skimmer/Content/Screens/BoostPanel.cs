using Skimmer.Content.Ui;
using Skimmer.Economy;
using Skimmer.Engine;
using Skimmer.Engine.UI;
using Skimmer.Flight;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// The HUD's boost and shield buttons at the bottom corners, away from the plane in the middle, and
/// the key count under the coins. The boost key (Up or W) and an upward swipe do what the boost button does.
/// Objects:
///   HUD/Boost          SwipBost.BoostWithBTN, with the charges left in HUD/Boost/Count
///   HUD/ShieldButton   ShieldActivatorButton.ShieldButton (20 credits), with the balance in HUD/ShieldButton/Credits
///   HUD/Keys           the key count, written by the keys wallet
/// </summary>
internal static class BoostPanel
{
    public const int StartingBoosters = 3;

    private static readonly TextStyle Title = new(26, UiStyle.Ink, Bold: true);
    private static readonly TextStyle Hint = new(17, UiStyle.MutedInk, Bold: true);
    private static readonly ButtonStyle BoostStyle = new(Color.FromRgb(0x2F7FEA), Color.FromRgb(0x9CC4FF), Title, 230, 84);
    private static readonly ButtonStyle ShieldStyle = new(Color.FromRgb(0x1E9C8F), Color.FromRgb(0x8CF0E2), Title, 230, 84);

    public static void Build(UiNode hud)
    {
        ShieldActivatorButton.Instance = null;
        var boost = hud.Add("Boost").At(505, -292).Pin(UiAnchor.BottomRight).Size(BoostStyle.Width, BoostStyle.Height)
            .Image(BoostStyle.Fill, ImageShape.Rounded, BoostStyle.Outline).With(new Button());
        boost.Add("Icon").At(-82, 8).Size(40, 40).Image(Color.Clear, icon: "arrow-up");
        boost.Label("Title", "BOOST", Title, 4, 12, 110, 36);
        boost.Label("Count", "0", Title with { Color = UiStyle.Gold }, 84, 12, 60, 36);
        boost.Label("Hint", "UP / W  or swipe up", Hint, 0, -22, 210, 26);

        var shield = hud.Add("ShieldButton").At(-505, -292).Pin(UiAnchor.BottomLeft).Size(ShieldStyle.Width, ShieldStyle.Height)
            .Image(ShieldStyle.Fill, ImageShape.Rounded, ShieldStyle.Outline).With(new Button());
        shield.Label("Title", "SHIELD", Title, -28, 12, 130, 36);
        shield.Add("CoinIcon").At(56, 12).Size(28, 28).Image(Color.Clear, icon: "coin");
        shield.Label("Price", "20", Title with { Color = UiStyle.Gold }, 92, 12, 50, 36);
        shield.Add("Caption").At(-60, -22).Size(110, 26).Text("YOU HAVE", Hint, TextAlignment.MiddleRight);
        // The balance follows every change, not only the one made here: the run's credits and the shop change it too.
        shield.Label("Credits", "0", Hint with { Color = UiStyle.Ink }, 54, -22, 106, 26, TextAlignment.MiddleLeft)
            .With(new StoredCountText { Key = StoredKeys.TotalCredits });

        var keys = hud.Counter("KeysCounter", "Keys", "key", 440, 236, 190, pin: UiAnchor.TopRight).With(new StoredCountText { Key = StoredKeys.SavedKey });
        hud.Object.Child("KeysCounter")!.GetComponent<Image>()!.RaycastTarget = false;

        var panel = new ShieldActivatorButton
        {
            TotalBooster = StartingBoosters,
            Booster = boost.Object.Child("Count")!.GetComponent<Text>(),
            ShieldBtn = shield.Object,
            Credits = shield.Object.Child("Credits")!.GetComponent<Text>(),
            Keys = keys.Object.GetComponent<Text>(),
        };
        hud.With(panel);
        boost.OnClick(static () => SwipBost.instance?.BoostWithBTN());
        shield.OnClick(panel.ShieldButton);
    }
}
