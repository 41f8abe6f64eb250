using Skimmer.Ads;
using Skimmer.Engine.Scene;

namespace Skimmer.Modes;

/// <summary>
/// The welcome-back window that greets the player once the game has loaded (closing it is when the
/// app-open advert is tried), and the small windows that confirm what a reward advert gave. The first
/// one created wins.
/// </summary>
public sealed class WelcomBack_Controller : Component
{
    public static WelcomBack_Controller? instance { get; set; }

    /// <summary>The welcome-back window; the loading cover shows it as it goes, when the remote flag says so.</summary>
    public GameObject? WelcomeBack_Panel { get; set; }

    /// <summary>After a keys reward.</summary>
    public GameObject? KeysAdded { get; set; }

    /// <summary>After the banner-removal reward.</summary>
    public GameObject? AdsRemoved { get; set; }

    public GameObject? GiftForYou { get; set; }

    /// <summary>After the 200,000-credit reward.</summary>
    public GameObject? k200Added_JetFighter_Window { get; set; }

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The welcome-back window's close: the app-open advert, once a launch, else the picture adverts.</summary>
    public void PanelDisable()
    {
        WelcomeBack_Panel?.SetActive(false);
        var appOpen = AppOpenAdManager.Instance;
        if (appOpen is { AlreadyAdsShowed: true })
        {
            return;
        }

        // Asked before the show: an advert on its way to the screen must not bring the pictures over it.
        if (appOpen is not null && appOpen.CheckAppOpenAvailable())
        {
            appOpen.ShowAdIfAvailable();
        }
        else
        {
            Admob_Manager.instence?.Show_iAdPictures(AdWords.WelcomeBack);
        }
    }

    public void GiftForYou_Close() => GiftForYou?.SetActive(false);

    /// <summary>Shows one of the confirmation windows; each has its own close.</summary>
    public static void Confirm(GameObject? window) => window?.SetActive(true);
}
