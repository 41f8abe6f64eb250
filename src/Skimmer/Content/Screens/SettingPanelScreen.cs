/*
 * Lays out the settings card as two wells side by side, with the back button and the coupon entry
 * on a row below them. Build makes the frame first, then fills the left well with sound and
 * display controls and the right one with link buttons and their messages. The panel keeps no
 * state: switches read PlayerPreferences through getters, and presses go to it or to
 * Settings_Controller. Both singletons are looked up when a callback runs, so the panel can be
 * built before they exist.
 */
using Skimmer.Content.Ui;
using Skimmer.Engine.UI;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// "SettingPanel": sound and display on the left, the links and the other panels on the right.
/// Buttons (bound here, to Settings_Controller and PlayerPreferences):
///   SettingPanel/Sound                      Settings_Controller.Mute
///   SettingPanel/MasterVolume, MusicVolume, EffectsVolume   each with Down, Bar and Up
///   SettingPanel/FullScreen, SettingPanel/ReducedMotion      the display switches
///   SettingPanel/About, Credits, FreeCredits, MoreGames, Privacy, Rate
///   SettingPanel/SocialPage1, SocialPage2   Facebooklink, InstaLink; their badges are …/Badge
///   SettingPanel/Back                       Settings_Controller.Back
///   SettingPanel/Coupon and the coupon window's buttons: see <see cref="CouponWindow"/>
/// Messages: SettingPanel/SocialThanks (the 5 keys paid), SettingPanel/TurnOnData (offline), both hidden as built.
/// </summary>
internal static class SettingPanelScreen
{
    /// <summary>
    /// These constants are the object names given to the two messages and the badges, so code that
    /// finds those objects by name depends on them. Both social buttons have a child called Badge,
    /// told apart only by its parent.
    /// </summary>
    public const string SocialThanks = "SocialThanks";
    public const string TurnOnData = "TurnOnData";
    public const string Badge = "Badge";

    private const float Width = 1100;
    private const float Height = 680;
    /// <summary>
    /// Centred on 0, the wells reach up to 230, while the title's box ends at 240 (680 / 2 - 64 -
    /// 36). A taller well would soon run into the title.
    /// </summary>
    private const float WellHeight = 460;
    /// <summary>
    /// On a card spanning -550 to 550, the left well covers -512 to -12 and the right one 50 to
    /// 500, leaving a gap of 62. Change a centre and its width together.
    /// </summary>
    private const float LeftX = -262;
    private const float LeftWidth = 500;
    private const float RightX = 275;
    private const float RightWidth = 450;

    public static void Build(ScreenContext ctx)
    {
        var screen = ScreenKit.Panel(ctx, MenuScreens.SettingPanel, "SETTINGS", Width, Height);
        BuildSoundAndDisplay(screen);
        BuildLinks(screen);
        screen.BackButton(Height, static () => Settings_Controller.instance?.Back(), x: 130);
        // Gets the back button's row height and the mirrored x, so the pair stays balanced about
        // the card's middle.
        CouponWindow.Build(screen, -130, ScreenKit.BottomRowY(Height));
    }

    private static void BuildSoundAndDisplay(UiNode screen)
    {
        screen.Well("Options", LeftWidth, WellHeight, LeftX, 0);
        var rowWidth = LeftWidth - 30;
        screen.Label("SoundTitle", "SOUND", UiStyle.Caption, LeftX, 200, rowWidth, 36);
        // The switch shows sound on, the inverse of Muted. Without preferences the comparison is
        // null == false, which is false, so it reads as off.
        screen.Switch("Sound", "Sound", LeftX, 150, rowWidth,
            static () => PlayerPreferences.instance?.Muted == false, static () => Settings_Controller.instance?.Mute());
        screen.Slider("MasterVolume", "Master", VolumeSetting.Master, LeftX, 95, rowWidth);
        screen.Slider("MusicVolume", "Music", VolumeSetting.Music, LeftX, 40, rowWidth);
        screen.Slider("EffectsVolume", "Effects", VolumeSetting.Effects, LeftX, -15, rowWidth);
        screen.Label("DisplayTitle", "DISPLAY", UiStyle.Caption, LeftX, -70, rowWidth, 36);
        // The press passes the opposite of the current value. With no instance, ?. skips the whole
        // call including its argument, so the inner read can't fail.
        screen.Switch("FullScreen", "Full screen (F11)", LeftX, -120, rowWidth,
            static () => PlayerPreferences.instance?.FullScreen == true,
            static () => PlayerPreferences.instance?.SetFullScreen(!PlayerPreferences.instance.FullScreen));
        screen.Switch("ReducedMotion", "Reduce motion", LeftX, -175, rowWidth,
            static () => PlayerPreferences.instance?.ReducedMotion == true,
            static () => PlayerPreferences.instance?.SetReducedMotion(!PlayerPreferences.instance.ReducedMotion));
    }

    private static void BuildLinks(UiNode screen)
    {
        screen.Well("Links", RightWidth, WellHeight, RightX, 0);
        screen.Label("MoreTitle", "MORE", UiStyle.Caption, RightX, 200, RightWidth - 30, 36);
        var style = UiStyle.Small;
        // Each column's centre is half a button plus 8 from the well's centre, which leaves 16
        // between the buttons whatever the style's width.
        var left = RightX - style.Width / 2 - 8;
        var right = RightX + style.Width / 2 + 8;
        screen.Button("About", "ABOUT", style, left, 140).OnClick(static () => Settings_Controller.instance?.About());
        screen.Button("Credits", "CREDITS", style, right, 140).OnClick(static () => Settings_Controller.instance?.Credits());
        screen.Button("FreeCredits", "FREE CREDITS", style, left, 72).OnClick(static () => Settings_Controller.instance?.FreeKeys());
        screen.Button("MoreGames", "MORE GAMES", style, right, 72).OnClick(static () => Settings_Controller.instance?.MoreGames());
        screen.Button("Privacy", "PRIVACY", style, left, 4).OnClick(static () => Settings_Controller.instance?.PrivacyPolicy());
        screen.Button("Rate", "RATE US", style, right, 4, "star").OnClick(static () => Settings_Controller.instance?.RateApp());
        var social = UiStyle.Reward with { Width = style.Width, Height = style.Height, Label = style.Label };
        Social(screen.Button("SocialPage1", "FOLLOW US", social, left, -64)).OnClick(static () => Settings_Controller.instance?.Facebooklink());
        Social(screen.Button("SocialPage2", "COMMUNITY", social, right, -64)).OnClick(static () => Settings_Controller.instance?.InstaLink());
        screen.Label("SocialHint", "Visit each page once for 5 free keys.", UiStyle.Body with { Size = 22, Color = UiStyle.MutedInk }, RightX, -122,
            RightWidth - 30, 36);
        // Shares its position with the TurnOnData message, so only one of the two should be active
        // at a time or their texts overlap.
        screen.Label(SocialThanks, "+5 KEYS! Thanks for visiting.", UiStyle.Body with { Color = UiStyle.Gold, Bold = true }, RightX, -180, RightWidth - 30, 40)
            .Active(false);
        screen.Label(TurnOnData, "Turn on your internet connection first.", UiStyle.Body with { Color = UiStyle.Gold, Bold = true }, RightX, -180,
            RightWidth - 30, 40).Active(false);
    }

    // The "+5 keys" badge on a social page's button, at its top right corner.
    private static UiNode Social(UiNode button)
    {
        var badge = button.Add(Badge).Anchor(UiAnchor.TopRight).At(14, 14).Size(64, 30).Image(UiStyle.Gold, ImageShape.Rounded);
        // Keeps the badge from taking the pointer where it covers the button's corner.
        badge.Object.GetComponent<Image>()!.RaycastTarget = false;
        badge.Add("Text").Fill().Text("+5", new TextStyle(20, UiStyle.DarkInk, Bold: true));
        return button;
    }
}
