using System.Globalization;

namespace Skimmer.Ads;

/// <summary>
/// The words the advert card shows for an advert on screen, in a player's words: where in the game it
/// was asked for, which unit plays it (in small print), and what it pays. They describe; nothing reads
/// them back.
/// </summary>
public static class AdWords
{
    public const string PrimaryUnit = "primary unit";
    public const string FallbackUnit = "fallback unit";
    public const string PictureUnit = "picture unit";
    public const string RewardedInterUnit = "rewarded interstitial unit";
    public const string AppOpenUnit = "app-open unit";

    // Where an interstitial was asked for; a placement whose caller names none takes its code's words.
    public const string LevelStart = "Level start";
    public const string TakeOff = "Take-off";
    public const string BeforeTheRun = "Before your run";
    public const string EndlessStart = "Endless challenge";
    public const string LevelComplete = "Level complete";
    public const string AfterTheCrash = "After your crash";
    public const string LeavingSettings = "Leaving the settings";
    public const string LeavingShop = "Leaving the shop";
    public const string OpeningShop = "Off to the shop";
    public const string BackToMenu = "Back to the main menu";
    public const string BackFromModes = "Back from the game modes";
    public const string BackFromFreeCredits = "Back from free credits";
    public const string Paused = "Game paused";
    public const string BackToTheRun = "Back to your run";
    public const string WelcomeBack = "Welcome back";
    public const string InPlaceOfRewarded = "In place of your rewarded advert";

    /// <summary>An interstitial's placement by the code its close acts on, for callers that name none.</summary>
    public static string Placement(int code) => code switch
    {
        -3 => "Start plane offer",
        -2 => BeforeTheRun,
        0 => "Mission start",
        1 => "Revive",
        2 => "Your reward",
        3 => "Plane offer",
        4 => "Fastest start",
        5 => "Free lives",
        6 or 7 or 8 => "Four adverts offer",
        9 => AfterTheCrash,
        _ => "Advert break",
    };

    /// <summary>What a credit advert with the reward id pays.</summary>
    public static string CreditReward(int rewardId) => rewardId switch
    {
        0 => "5 boosters",
        1 or 4 => "100 keys",
        2 => "No banner",
        3 => "No banner for 5 minutes",
        5 => "A full fuel tank",
        6 => "The promotional video",
        7 or 9 => "400,000 credits",
        8 => "200,000 credits",
        10 or 11 => "4 free lives",
        12 => "Skip to the next level",
        _ => "",
    };

    /// <summary>The offer a credit advert was asked for, by its reward id.</summary>
    public static string CreditPlacement(int rewardId) => rewardId switch
    {
        0 => "Free boosters",
        1 or 4 => "Free keys",
        2 or 3 => "A break from banners",
        5 => "Refuel",
        6 => "Watch our video",
        7 or 8 or 9 => "Free credits",
        10 or 11 => "Free lives",
        12 => "Skip this level",
        _ => "Rewarded advert",
    };

    /// <summary>
    /// What an interstitial's close hands out, by its code: the pending credit reward for code 2 (and 3
    /// while a credit advert is pending), the step of a four-adverts offer, nothing for the plain placements.
    /// </summary>
    public static string AfterInterstitial(int code, int rewardId, bool creditPending, int fourDone) => code switch
    {
        0 => "Your mission starts",
        1 => "Your revive",
        2 => CreditReward(rewardId),
        3 => creditPending ? CreditReward(rewardId) : "Your plane upgraded",
        4 => "A start at the fastest speed",
        5 => "4 free lives",
        6 or 7 or 8 => "Advert " + (fourDone % 4 + 1).ToString(CultureInfo.InvariantCulture) + " of 4",
        _ => "",
    };
}
