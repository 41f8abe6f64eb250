using System.Globalization;

namespace Skimmer.Ads;

/// <summary>
/// The words the advert card shows for an advert on screen: which placement asked for it and what a
/// rewarded one pays. They describe; nothing reads them back.
/// </summary>
public static class AdWords
{
    public const string PrimaryUnit = "primary unit";
    public const string FallbackUnit = "fallback unit";
    public const string PictureUnit = "picture unit";
    public const string RewardedInterUnit = "rewarded interstitial unit";

    /// <summary>An interstitial's placement by the code its close acts on.</summary>
    public static string Placement(int code) => code switch
    {
        -3 => "Start plane (code -3)",
        -2 => "Before the run (code -2)",
        0 => "Mission start (code 0)",
        1 => "Revive (code 1)",
        2 => "Credit reward instead (code 2)",
        3 => "Plane offer (code 3)",
        4 => "Fastest start (code 4)",
        5 => "Free lives (code 5)",
        6 or 7 or 8 => "Four adverts offer (code " + code.ToString(CultureInfo.InvariantCulture) + ")",
        9 => "Crash (code 9)",
        _ => "No reward (code " + code.ToString(CultureInfo.InvariantCulture) + ")",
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

    /// <summary>The placement of a credit advert by its reward id.</summary>
    public static string CreditPlacement(int rewardId) =>
        "Credit reward " + rewardId.ToString(CultureInfo.InvariantCulture);
}
