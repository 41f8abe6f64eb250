using Skimmer.Ads;
using Skimmer.Analytics;
using Skimmer.Engine.Scene;

namespace Skimmer.UI;

/// <summary>
/// The game scene's loading cover: it stays while the scene settles and the remote flags arrive,
/// then gives way (to the welcome-back window when its flag says so) and offers the app-open advert.
/// </summary>
public sealed class LoadingCanvas_DeActive : Component
{
    public const float DeActiveDelay = 4f;
    public const float AppOpenDelay = 4.5f;

    /// <summary>The welcome-back window, shown as the cover goes when the flag is set.</summary>
    public GameObject? Welcomeback { get; set; }

    protected override void Awake()
    {
        Invoke(DeActiveCanvas, DeActiveDelay);
        Invoke(ShowAppOpen, AppOpenDelay);
    }

    public void DeActiveCanvas()
    {
        GameObject.SetActive(false);
        Admob_Banner.instance?.HideMediumBanner();
        if (UserPrefs.canShowWelcomeBackScreenStart)
        {
            Welcomeback?.SetActive(true);
        }
    }

    public void ShowAppOpen()
    {
        if (AppOpenAdManager.Instance is { AlreadyAdsShowed: false } appOpen)
        {
            appOpen.ShowAdIfAvailable();
        }
        else
        {
            Admob_Banner.instance?.DfaultBannerShow();
        }
    }

    public void ActivateBanner() => Admob_Banner.instance?.RequestBannerSplash();
}
