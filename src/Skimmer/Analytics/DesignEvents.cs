/*
 * Gives compile-time names to the strings the game reports to analytics. The button ids reach the
 * service through GA_PlanesData, whose operations AnalyticsBindings attaches to the screens'
 * buttons. Apart from LevelProgression, a value has three parts split by colons: a source (Event
 * or Admob), a name, and Click or Ads. Constant names and id spellings differ in case and
 * underscores, so use the constant and do not build an id from its name. Constants are copied into
 * calling assemblies when those are compiled, so a changed value needs the callers rebuilt.
 */
namespace Skimmer.Analytics;

/// <summary>
/// Every design event id the game sends, spelt once. The ids are read by the analytics dashboards
/// exactly as they stand, misspellings included, so none may be "corrected" here.
/// </summary>
public static class DesignEvents
{
    // Buttons of the shop, the offers and the menus (sent through GA_PlanesData).
    public const string PlaneJF17Thunder = "Event:Plane_JF17Thunder:Click";
    /// <summary>
    /// This id and the JF17 one carry a Plane_ prefix that the other aircraft ids lack, so a search
    /// by that prefix finds just these two.
    /// </summary>
    public const string PlaneRaffale = "Event:Plane_Raffale:Click";
    public const string KawasakiK4 = "Event:KawasakiK4:Click";
    public const string FightingSkarrow = "Event:FightingSkarrow:Click";
    public const string MistSkarrow = "Event:MistSkarrow:Click";
    public const string DuneSkarrow = "Event:DuneSkarrow:Click";
    public const string NovaSkarrow = "Event:NovaSkarrow:Click";
    public const string RidgeSkarrow = "Event:RidgeSkarrow:Click";
    /// <summary>
    /// Sent from two places, the shop card and the plane panel's card, so its count is the sum of
    /// both. KawasakiK4 works the same way.
    /// </summary>
    public const string TaiHurkus = "Event:TaiHurkus:Click";
    public const string GrobG = "Event:GrobG:Click";
    public const string FreeAdsCredits = "Event:FreeAds_Credits:Click";
    public const string FreeAdsKey = "Event:FreeAdsKey:Click";
    public const string EndlessModeNew = "Event:EndlessModeNew:Click";
    /// <summary>
    /// Sent by the main menu's Leaderboard button, which also logs this same string.
    /// </summary>
    public const string ScoreCardMainMenu = "Event:ScoreCard_MainMenu:Click";
    /// <summary>
    /// The one logging button whose two strings differ: this id is sent, while StoreMainMenuLogLine
    /// goes to the log.
    /// </summary>
    public const string ShopMainMenu = "Event:ShopMainMenu:Click";

    /// <summary>The log line of the shop button, which keeps the menu's older name; never sent.</summary>
    public const string StoreMainMenuLogLine = "Event:Store_MainMenu:Click";
    public const string ChallangesMainMenu = "Event:ChallangesMainMenu:Click";
    /// <summary>
    /// Shared by the shop buttons of RestartMenu and RestartMenu2X, so the id does not tell which
    /// menu was open.
    /// </summary>
    public const string StoreButtonRestart = "Event:StoreButton_Restart:Click";
    /// <summary>
    /// The four colour ids have an underscore before Skarrow; those such as MistSkarrow have none.
    /// </summary>
    public const string RedSkarrow = "Event:Red_Skarrow:Click";
    public const string YellowSkarrow = "Event:Yellow_Skarrow:Click";
    public const string GreenSkarrow = "Event:Green_Skarrow:Click";
    public const string PurpleSkarrow = "Event:Purple_Skarrow:Click";
    public const string BeeDrone = "Event:BeeDrone:Click";
    /// <summary>
    /// The shop item is keyed PoliceDrone, and Phase2PoliceDrone below has that spelling too, so a
    /// search for one spelling misses the other.
    /// </summary>
    public const string PoilceDrone = "Event:PoilceDrone:Click";
    public const string Phase1BeeDrone = "Event:Phase1BeeDrone:Click";
    /// <summary>
    /// The same aircraft is written MIG21 here, MiG21 in phase 4 and Mig21 in the start event; an
    /// exact, case-sensitive match needs all three.
    /// </summary>
    public const string Phase1MIG21 = "Event:Phase1MIG21:Click";
    public const string Phase1NoAds = "Event:Phase1NoAds:Click";
    public const string Phase2PoliceDrone = "Event:Phase2PoliceDrone:Click";
    /// <summary>
    /// Sent for the keys offer of whichever phase is closing, so its count is not limited to phase
    /// 2.
    /// </summary>
    public const string Phase2_100Keys = "Event:Phase2_100Keys:Click";
    public const string Phase2NoAds = "Event:Phase2_NoAds:Click";
    public const string Phase3BeeDrone = "Event:Phase3BeeDrone:Click";
    public const string Phase3NoAds = "Event:Phase3_NoAds:Click";
    public const string Phase3Cash = "Event:Phase3_Cash:Click";
    public const string Phase4BeeDrone = "Event:Phase4BeeDrone:Click";
    public const string Phase4MiG21 = "Event:Phase4MiG21:Click";
    public const string Phase4Cash = "Event:Phase4Cash:Click";
    public const string WelcomeBack100Keys = "Event:WelcomeBack100Keys:Click";
    public const string WelcomeBackNoAds = "Event:WelcomeBackNoAds:Click";
    /// <summary>
    /// The three StartSpeed ids belong to the TotCanvas/Speeds buttons and are separate from
    /// SpeedNormal, SpeedMedium and SpeedHard below.
    /// </summary>
    public const string StartSpeedNormal = "Event:StartSpeed_Normal:Click";
    public const string StartSpeedFast = "Event:StartSpeed_Fast:Click";
    public const string StartSpeedFastest = "Event:StartSpeed_Fastest:Click";
    public const string StartF16 = "Event:Start_F16:Click";
    public const string StartMig21 = "Event:Start_Mig21:Click";
    public const string StartYellowProp = "Event:Start_YellowProp:Click";
    /// <summary>
    /// The Cleared ids are sent when the phase break's continue button is clicked, not at the
    /// moment the phase ends.
    /// </summary>
    public const string Phase1Cleared = "Event:Phase1Cleared:Click";
    public const string Phase2Cleared = "Event:Phase2Cleared:Click";
    public const string Phase3Cleared = "Event:Phase3Cleared:Click";
    public const string Phase4Cleared = "Event:Phase4Cleared:Click";
    public const string BatterRechargeRAd = "Event:BatterRecharge_rAd:Click";
    /// <summary>
    /// Has the Admob source although it is sent as a button event; the name spells out the four
    /// because a C# identifier cannot start with a digit.
    /// </summary>
    public const string FourIAdsButton = "Admob:4iAdsButton:Click";

    // The two buttons that open the store page of the maker's other games, each with an id of its own.
    public const string MoreGamesStore = "Event:MoreGames_Store:Click";
    public const string MoreGamesSettings = "Event:MoreGames_Settings:Click";

    // Sent where the thing happens.
    public const string SpeedNormal = "Event:SpeedNormal:Click";
    public const string SpeedMedium = "Event:SpeedMedium:Click";
    public const string SpeedHard = "Event:SpeedHard:Click";
    public const string StartBtnPressed = "Event:Start_Btn_Pressed:Click";
    public const string StoreBtnPressed = "Event:Store_Btn_Pressed:Click";
    public const string Retry = "Event:Retry:Click";
    public const string PauseBtn = "Event:Pause_Btn:Click";
    public const string PausePlayBtn = "Event:Pause_Play_Btn:Click";
    public const string SettingsBtnPressed = "Event:Settings_Btn_Pressed:Click";
    public const string GiftBtnPressed = "Event:Gift_Btn_Pressed:Click";
    public const string MissionsButtonClick = "Event:MissionsButtonClick:Click";
    public const string LevelsButtonPressed = "Event:LevelsButtonPressed:Click";
    /// <summary>
    /// A separate id from EndlessModeNew, which the level selection's Endless button sends.
    /// </summary>
    public const string EndLessChallange = "Event:EndLessChallange:Click";
    public const string HighScoreBattleLocked = "Event:HighScoreBattle_Locked:Click";

    /// <summary>The six mission buttons, in the order of the missions.</summary>
    public static readonly IReadOnlyList<string> MissionButtons =
    [
        "Event:26789m_Mission:Click",
        "Event:23529m_Mission:Click",
        "Event:21487m_Mission:Click",
        "Event:15117m_Mission:Click",
        "Event:19257m_Mission:Click",
        "Event:17017m_Mission:Click",
    ];

    // The rewarded adverts' life.
    public const string RewardShow = "Admob:AdmobReward_Show:Click";
    /// <summary>
    /// The fallback advert has its own show id, so its shows can be counted apart from those of the
    /// first advert.
    /// </summary>
    public const string RewardFallBackShow = "Admob:AdmobRewardFallBack_Show:Click";
    public const string RewardTryAgain = "Admob:AdmobReward_TryAgain:Click";
    /// <summary>
    /// Ends in Ads rather than Click, as the load, close and completion ids do, so a filter on
    /// Click leaves it out.
    /// </summary>
    public const string RewardFailedToLoad = "Admob:AdmobRewardFailedtoLoad:Ads";
    public const string RewardFallFailedToLoad = "Admob:AdmobRewardFallFailedtoLoad:Ads";
    /// <summary>
    /// The next three use the source Event, unlike the Admob ids around them, so a filter on Admob
    /// alone misses loads, closes and completions.
    /// </summary>
    public const string RewardedLoaded = "Event:R_Ads_Loaded:Ads";
    public const string RewardedClosed = "Event:R_Ads_Closed:Ads";
    public const string RewardedCompleted = "Event:R_Ads_Completed:Ads";
    public const string RewardCreditsShow = "Admob:AdmobRewardCredits_Show:Click";
    public const string RewardCreditsFallbackShow = "Admob:AdmobRewardCreditsFallback_Show:Click";
    public const string RewardCreditsTryAgain = "Admob:AdmobRewardCredits_TryAgain:Click";

    /// <summary>The progression name of level mode's start and complete events.</summary>
    public const string LevelProgression = "Level";
}
