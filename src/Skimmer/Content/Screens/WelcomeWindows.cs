/*
 * Creates the five windows on the canvas, all hidden, and hands them to a new
 * WelcomBack_Controller through its initializer. Build only returns that controller; attaching it
 * to an object is the caller's job. Two windows close through the controller's own methods, while
 * the other three just hide themselves.
 */
using Skimmer.Content.Ui;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.Modes;

namespace Skimmer.Content.Screens;

/// <summary>
/// The welcome-back window and the reward confirmations, over the menus, each a dimmed card.
/// Buttons:
///   Welcomeback/Close                      WelcomBack_Controller.PanelDisable
///   GiftForYou/Close                       WelcomBack_Controller.GiftForYou_Close
///   KeysAdded/Close, AdsRemoved/Close, k200Added_JetFighter_Window/Close   hide their own window
/// </summary>
internal static class WelcomeWindows
{
    public const string WelcomeBack = "Welcomeback";

    private const float Width = 620;
    private const float Height = 440;

    /// <summary>
    /// The controller is still being constructed while its windows are made, so the two close
    /// actions look up the static instance when pressed rather than capture it here. If there is no
    /// instance at that moment, the press does nothing.
    /// </summary>
    public static WelcomBack_Controller Build(ScreenContext ctx) => new()
    {
        WelcomeBack_Panel = Window(ctx, WelcomeBack, "WELCOME BACK!", "plane", "Good to see you again, pilot. Your plane is fuelled and ready to fly.",
            "LET'S FLY", static () => WelcomBack_Controller.instance?.PanelDisable()),
        KeysAdded = Window(ctx, "KeysAdded", "KEYS ADDED!", "key", "Your new keys are in your wallet, ready for a revive.", "GREAT"),
        AdsRemoved = Window(ctx, "AdsRemoved", "BANNER REMOVED", "check", "The advert banner is gone. Enjoy the clear view.", "GREAT"),
        GiftForYou = Window(ctx, "GiftForYou", "A GIFT FOR YOU", "star", "Thanks for flying with us. Here is a little something.",
            "THANKS", static () => WelcomBack_Controller.instance?.GiftForYou_Close()),
        k200Added_JetFighter_Window = Window(ctx, "k200Added_JetFighter_Window", "200,000 CREDITS!", "coin",
            "The credits are yours: spend them on a jet fighter in the shop.", "GREAT"),
    };

    // A window closes itself unless it names what its button does.
    private static GameObject Window(ScreenContext ctx, string name, string title, string icon, string line, string button, Action? onClose = null)
    {
        var window = UiNode.Create(ctx.World, name, ctx.Canvas).Fill().Frame(title, Width, Height);
        window.Add("Icon").At(0, 60).Size(96, 96).Image(Color.Clear, icon: icon);
        window.Note("Line", line, -30, ScreenKit.InnerWidth(Width), 70);
        // The with expressions copy the primary style, so the larger button and label stay local
        // to these windows.
        var close = window.Button("Close", button, UiStyle.Primary with { Width = 260, Height = 76, Label = UiStyle.Primary.Label with { Size = 32 } },
            0, ScreenKit.BottomRowY(Height) + 6);
        var obj = window.Object;
        // Without an onClose the button only deactivates this window, and the controller is not
        // told.
        close.OnClick(onClose ?? (() => obj.SetActive(false)));
        // Relies on the node made by Button carrying a Button component; without one this throws
        // while the menus are being built.
        close.Object.GetComponent<Button>()!.IsCancel = true;
        // Hidden as the last step, so a window stays out of sight until something activates it.
        return window.Active(false).Object;
    }
}
