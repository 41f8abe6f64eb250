using Skimmer.Engine.Scene;

namespace Skimmer.Analytics;

/// <summary>
/// The remote feature flags that gate adverts, modes and start-up screens. They are process-wide:
/// false from process start, filled by <see cref="PluginManager.GetRemoteValues"/>, kept across scene
/// loads and never stored. Readers use the fields directly; only the fill writes them.
/// </summary>
public sealed class UserPrefs : Component
{
    public static bool canShowiAds;
    public static bool canShowiAdsPictures;
    public static bool canShowiAdsLvlBtn;
    public static bool canShowiAdSpeedBtns;
    public static bool canShowiAdsHighScorePress;
    public static bool canShowiAdsLevelComplete;
    public static bool canShowiAdsSettings;
    public static bool canShowiAdsFriends;
    public static bool canShowiAdsShop;
    public static bool canShowiAdsMissions;
    public static bool canShowiAdsLevelFailFirstHit;
    public static bool canShowiAdsLevelFailSecondHit;
    public static bool canLevelFail3SecBeark;
    public static bool canActiveHighScoreMode;
    public static bool canActiveMissionsMode;
    public static bool canShowWelcomeBackScreenStart;
    public static bool canShowBannerSplash;
    public static bool canShowLevelCompletePicAd;
    public static bool canShowModes;
    public static bool canDirectPlayGameHighScoreMode;
    public static bool canShowrAdsPlaneSelectionStart;
    public static bool canShowUpgradePanelAtHighScorePause;

    /// <summary>Every flag with its remote key, in the order the fill visits them.</summary>
    public static IReadOnlyList<RemoteFlag> Flags { get; } =
    [
        new(nameof(canShowiAds), "canShowiAds", static () => canShowiAds, static v => canShowiAds = v),
        new(nameof(canShowiAdsPictures), "canShowiAdsPic", static () => canShowiAdsPictures, static v => canShowiAdsPictures = v),
        new(nameof(canShowiAdsLvlBtn), "canLvlBtniAds", static () => canShowiAdsLvlBtn, static v => canShowiAdsLvlBtn = v),
        new(nameof(canShowiAdSpeedBtns), "canSpdBtniAds", static () => canShowiAdSpeedBtns, static v => canShowiAdSpeedBtns = v),
        new(nameof(canShowiAdsHighScorePress), "canHighScriAds", static () => canShowiAdsHighScorePress, static v => canShowiAdsHighScorePress = v),
        new(nameof(canShowiAdsLevelComplete), "canLvLCompiAds", static () => canShowiAdsLevelComplete, static v => canShowiAdsLevelComplete = v),
        new(nameof(canShowiAdsSettings), "canSettingiAds", static () => canShowiAdsSettings, static v => canShowiAdsSettings = v),
        new(nameof(canShowiAdsFriends), "canFriendsAds", static () => canShowiAdsFriends, static v => canShowiAdsFriends = v),
        new(nameof(canShowiAdsShop), "canShopAds", static () => canShowiAdsShop, static v => canShowiAdsShop = v),
        new(nameof(canShowiAdsMissions), "canMissionsiAds", static () => canShowiAdsMissions, static v => canShowiAdsMissions = v),
        new(nameof(canShowiAdsLevelFailFirstHit), "canLvlFailFirst", static () => canShowiAdsLevelFailFirstHit, static v => canShowiAdsLevelFailFirstHit = v),
        new(nameof(canShowiAdsLevelFailSecondHit), "canLvlFailSecond", static () => canShowiAdsLevelFailSecondHit, static v => canShowiAdsLevelFailSecondHit = v),
        new(nameof(canLevelFail3SecBeark), "canLvlFal3secbrk", static () => canLevelFail3SecBeark, static v => canLevelFail3SecBeark = v),
        new(nameof(canActiveHighScoreMode), "canActiveHSMode", static () => canActiveHighScoreMode, static v => canActiveHighScoreMode = v),
        new(nameof(canActiveMissionsMode), "canActiveMMode", static () => canActiveMissionsMode, static v => canActiveMissionsMode = v),
        new(nameof(canShowWelcomeBackScreenStart), "canShowWBScrn", static () => canShowWelcomeBackScreenStart, static v => canShowWelcomeBackScreenStart = v),
        new(nameof(canShowBannerSplash), "canShowBanrSp", static () => canShowBannerSplash, static v => canShowBannerSplash = v),
        new(nameof(canShowLevelCompletePicAd), "canShowLvlComPic", static () => canShowLevelCompletePicAd, static v => canShowLevelCompletePicAd = v),
        new(nameof(canShowModes), "canShowModes", static () => canShowModes, static v => canShowModes = v),
        new(nameof(canDirectPlayGameHighScoreMode), "candrctPlayGame", static () => canDirectPlayGameHighScoreMode, static v => canDirectPlayGameHighScoreMode = v),
        new(nameof(canShowrAdsPlaneSelectionStart), "canshwPlaneSelec", static () => canShowrAdsPlaneSelectionStart, static v => canShowrAdsPlaneSelectionStart = v),
        new(nameof(canShowUpgradePanelAtHighScorePause), "canshowUPGpnl", static () => canShowUpgradePanelAtHighScorePause, static v => canShowUpgradePanelAtHighScorePause = v),
    ];

    /// <summary>
    /// Puts every flag back to one value. The flags outlive scenes and worlds, so tests that
    /// depend on them start from a known state with this; the game itself never calls it.
    /// </summary>
    public static void ResetAllForTests(bool value = false)
    {
        foreach (var flag in Flags)
        {
            flag.Set(value);
        }
    }
}
