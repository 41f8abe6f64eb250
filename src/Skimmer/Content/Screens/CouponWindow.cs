using Skimmer.Content.Ui;
using Skimmer.Engine;
using Skimmer.Engine.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// The coupon window over the settings card, closed as built: a field for the code, redeem and close,
/// and the result card with its congratulation or invalid-code message.
/// Buttons:
///   SettingPanel/Coupon                        opens the window (bound here)
///   SettingPanel/CouponWindow/Close            closes it (bound here)
///   SettingPanel/CouponWindow/Redeem           CouponCode_Controller.Redeme (bound by the coupon content)
///   SettingPanel/CouponWindow/Result/Ok        CouponCode_Controller.CloseWindow (bound by the coupon content)
/// Input: SettingPanel/CouponWindow/Code. Messages: SettingPanel/CouponWindow/Result/Congratulations, …/Result/Invalid.
/// </summary>
internal static class CouponWindow
{
    public const string Name = "CouponWindow";
    private const float Width = 640;
    private const float Height = 400;

    public static void Build(UiNode settings, float openX, float openY)
    {
        // The opening button goes first, so the window, when open, lies over it.
        var open = settings.Button("Coupon", "COUPON", UiStyle.Small, openX, openY);
        var window = settings.Add(Name).Fill().Frame("COUPON CODE", Width, Height);
        Opaque(window);
        window.Note("Hint", "Type your code exactly as it was given.", 78, ScreenKit.InnerWidth(Width), 40);
        window.Add("Code").At(0, 8).Size(ScreenKit.InnerWidth(Width) - 40, 72)
            .Image(Color.FromRgb(0xF4F6FA), ImageShape.Rounded, UiStyle.CardEdge)
            .With(new InputField { Placeholder = "Your code" });
        var rowY = ScreenKit.BottomRowY(Height);
        window.Button("Redeem", "REDEEM", UiStyle.Reward, 130, rowY);
        var close = window.Button("Close", "CLOSE", UiStyle.Small, -130, rowY).AsCancel();
        close.OnClick(() => window.Object.SetActive(false));

        var result = window.Add("Result").Fill().Frame("", Width - 80, Height - 80);
        Opaque(result);
        result.Label("Congratulations", "Congratulations! Your reward has been added.", UiStyle.Body with { Bold = true, Color = UiStyle.Gold }, 0, 30, Width - 160, 100);
        result.Label("Invalid", "That code is not valid, or it has been used already.", UiStyle.Body, 0, 30, Width - 160, 100);
        result.Button("Ok", "OK", UiStyle.Secondary, 0, ScreenKit.BottomRowY(Height - 80));
        result.Active(false);
        window.Active(false);
        open.OnClick(() => window.Object.SetActive(true));
    }

    // The window opens over the settings card and the result over the window: neither may show through.
    private static void Opaque(UiNode frame) => frame.Object.Child("Panel")!.GetComponent<Image>()!.Color = UiStyle.Card.WithAlpha(1f);
}
