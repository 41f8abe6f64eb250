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
        new(nameof(canShowiAds), "canShowiAds", static v => canShowiAds = v),
        new(nameof(canShowiAdsPictures), "canShowiAdsPic", static v => canShowiAdsPictures = v),
        new(nameof(canShowiAdsLvlBtn), "canLvlBtniAds", static v => canShowiAdsLvlBtn = v),
        new(nameof(canShowiAdSpeedBtns), "canSpdBtniAds", static v => canShowiAdSpeedBtns = v),
        new(nameof(canShowiAdsHighScorePress), "canHighScriAds", static v => canShowiAdsHighScorePress = v),
        new(nameof(canShowiAdsLevelComplete), "canLvLCompiAds", static v => canShowiAdsLevelComplete = v),
        new(nameof(canShowiAdsSettings), "canSettingiAds", static v => canShowiAdsSettings = v),
        new(nameof(canShowiAdsFriends), "canFriendsAds", static v => canShowiAdsFriends = v),
        new(nameof(canShowiAdsShop), "canShopAds", static v => canShowiAdsShop = v),
        new(nameof(canShowiAdsMissions), "canMissionsiAds", static v => canShowiAdsMissions = v),
        new(nameof(canShowiAdsLevelFailFirstHit), "canLvlFailFirst", static v => canShowiAdsLevelFailFirstHit = v),
        new(nameof(canShowiAdsLevelFailSecondHit), "canLvlFailSecond", static v => canShowiAdsLevelFailSecondHit = v),
        new(nameof(canLevelFail3SecBeark), "canLvlFal3secbrk", static v => canLevelFail3SecBeark = v),
        new(nameof(canActiveHighScoreMode), "canActiveHSMode", static v => canActiveHighScoreMode = v),
        new(nameof(canActiveMissionsMode), "canActiveMMode", static v => canActiveMissionsMode = v),
        new(nameof(canShowWelcomeBackScreenStart), "canShowWBScrn", static v => canShowWelcomeBackScreenStart = v),
        new(nameof(canShowBannerSplash), "canShowBanrSp", static v => canShowBannerSplash = v),
        new(nameof(canShowLevelCompletePicAd), "canShowLvlComPic", static v => canShowLevelCompletePicAd = v),
        new(nameof(canShowModes), "canShowModes", static v => canShowModes = v),
        new(nameof(canDirectPlayGameHighScoreMode), "candrctPlayGame", static v => canDirectPlayGameHighScoreMode = v),
        new(nameof(canShowrAdsPlaneSelectionStart), "canshwPlaneSelec", static v => canShowrAdsPlaneSelectionStart = v),
        new(nameof(canShowUpgradePanelAtHighScorePause), "canshowUPGpnl", static v => canShowUpgradePanelAtHighScorePause = v),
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
