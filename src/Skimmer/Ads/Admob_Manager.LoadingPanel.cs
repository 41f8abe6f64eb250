using Skimmer.Analytics;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;
using Skimmer.Modes;

namespace Skimmer.Ads;

// The loading-adverts panel and the sequences that show it while an advert is on its way.
public sealed partial class Admob_Manager
{
    /// <summary>The loading-adverts panel of this component.</summary>
    public GameObject? LoadingAdsPanel { get; set; }

    /// <summary>The endless challenge's start: an interstitial three seconds in, under its flag, then the bottom banner.</summary>
    public void StartLoadingAds() => StartCoroutine(LoadingAds());

    /// <summary>A medium start after four seconds of the panel; no advert is shown.</summary>
    public void StartLoadingAds_mediumStart() => StartCoroutine(LoadingAds_MediumStart());

    /// <summary>The rewarded advert of the non-credit rewards, asked for after the panel has shown a moment.</summary>
    public void Co_LoadingAdsReward() => StartCoroutine(LoadingAdsReward());

    private IEnumerator<Wait> LoadingAds()
    {
        LoadingAdsPanel?.SetActive(true);
        yield return Wait.Seconds(3f);
        if (UserPrefs.canShowiAdsHighScorePress)
        {
            ShowFullScreenAds(-2, AdWords.EndlessStart);
        }

        yield return Wait.Seconds(1f);
        LoadingAdsPanel?.SetActive(false);
        Admob_Banner.instance?.HideMediumBanner();
        Admob_Banner.instance?.ShowAdaptiveBanner_GameOver();
    }

    private IEnumerator<Wait> LoadingAds_MediumStart()
    {
        LoadingAdsPanel?.SetActive(true);
        yield return Wait.Seconds(4f);
        LoadingAdsPanel?.SetActive(false);
        ToutorialManager.Instance?.GameStartMedium();
    }

    private IEnumerator<Wait> LoadingAdsReward()
    {
        LoadingAdsPanel?.SetActive(true);
        yield return Wait.Seconds(2.5f);
        Admob_Reward.instance?.ShowRewardAd();
        yield return Wait.Seconds(1f);
        LoadingAdsPanel?.SetActive(false);
    }
}
