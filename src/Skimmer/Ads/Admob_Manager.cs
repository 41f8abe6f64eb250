using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.Timing;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Modes;

namespace Skimmer.Ads;

/// <summary>
/// Every full-screen interstitial goes through here: three units kept loaded (primary, fallback,
/// picture), the best loaded one shown when a placement asks, and on its close the action of the
/// placement code it was shown for. A code is bound to the advert it was shown with and acted on
/// once, so a later close never repeats an earlier reward; the picture unit and a show with nothing
/// loaded carry no action. The first one created keeps <see cref="instence"/>.
/// </summary>
public sealed partial class Admob_Manager : Component
{
    public const float InvincibleAfterPrimary = 5f;
    public const float InvincibleAfterFallback = 3f;

    private const int NoCode = -1;
    private AdSlot _primary = null!;
    private AdSlot _fallback = null!;
    private AdSlot _picture = null!;
    private int _primaryShownCode = NoCode;
    private int _fallbackShownCode = NoCode;
    private bool _started;

    public static Admob_Manager? instence { get; set; }

    public string interstitialId { get; set; } = "";

    public string FallBack_interstitialId { get; set; } = "";

    public string Picture_interstitialId { get; set; } = "";

    public string bannerid { get; set; } = "";

    /// <summary>The top banner, once <see cref="ShowBanner"/> has made it.</summary>
    public BannerAd? bannerView { get; private set; }

    /// <summary>Placement code of the last request that may show the primary unit.</summary>
    public int rewardType { get; set; } = NoCode;

    /// <summary>Placement code of the last request that may show the fallback unit.</summary>
    public int fallbackrewardType { get; set; }

    /// <summary>A credit advert was asked for and has not closed.</summary>
    public bool AdmobRewardCredits_Ads { get; set; }

    /// <summary>A rewarded advert of the non-credit rewards was asked for and has not closed.</summary>
    public bool AdmobReward_Ads { get; set; }

    /// <summary>Interstitials closed toward a four-interstitials offer, shared by the offers; 0 to 4.</summary>
    public int iAd_Counter { get; private set; }

    /// <summary>Codes of the standard placements asked for this session, oldest first, so a test can see what asked.</summary>
    public List<int> Placements { get; } = [];

    public bool IsPrimaryLoaded => _primary.IsLoaded;

    public bool IsFallbackLoaded => _fallback.IsLoaded;

    public bool IsPictureLoaded => _picture.IsLoaded;

    protected override void Awake()
    {
        instence ??= this;
        _primary = new AdSlot(this, AdKind.Interstitial, interstitialId, AdWords.PrimaryUnit);
        _fallback = new AdSlot(this, AdKind.Interstitial, FallBack_interstitialId, AdWords.FallbackUnit);
        _picture = new AdSlot(this, AdKind.Interstitial, Picture_interstitialId, AdWords.PictureUnit);
        _disableDefaultPlane = DisableDefaultPlane_Online;
        _primary.Closed += () => OnClosed(ref _primaryShownCode, InvincibleAfterPrimary);
        _fallback.Closed += () => OnClosed(ref _fallbackShownCode, InvincibleAfterFallback);
        _primary.ShowFailed += _ => OnShowFailed(ref _primaryShownCode);
        _fallback.ShowFailed += _ => OnShowFailed(ref _fallbackShownCode);
    }

    protected override void OnEnable()
    {
        if (_started)
        {
            return;
        }

        // The primary and fallback units wait for the SDK to settle; only the picture unit loads at once.
        _started = true;
        AdmobRewardCredits_Ads = AdmobReward_Ads = false;
        World.Services.Ads.Initialize(null);
        Invoke(InterstatialAds_FallbackRequest, 2f);
        Invoke(FullScreenAdRequest, 1.5f);
        iAd_PictureRequest();
        rewardType = NoCode;
    }

    /// <summary>Loads the primary unit unless an advert is loaded or on its way.</summary>
    public void FullScreenAdRequest() => _primary.Request();

    public void InterstatialAds_FallbackRequest() => _fallback.Request();

    public void iAd_PictureRequest() => _picture.Request();

    protected override void OnDestroy()
    {
        _primary.Destroy();
        _fallback.Destroy();
        _picture.Destroy();
        bannerView?.Destroy();
        if (instence == this)
        {
            instence = null;
        }
    }

    /// <summary>
    /// The standard placement: primary, else fallback, else the picture unit; the code goes with the
    /// advert shown. <paramref name="placement"/> names the caller on the advert card.
    /// </summary>
    public void ShowFullScreenAds(int code, string placement = "")
    {
        World.Log.Info("IAd Show");
        Placements.Add(code);
        rewardType = fallbackrewardType = code;
        if (ShowCoded(_primary, code, placement))
        {
            _primaryShownCode = code;
        }
        else if (ShowCoded(_fallback, code, placement))
        {
            _fallbackShownCode = code;
        }
        else
        {
            Show_iAdPictures(Words(code, placement));
        }
    }

    /// <summary>The fallback unit alone, if it is loaded.</summary>
    public void FallBackShowFullScreenAds(int code, string placement = "")
    {
        fallbackrewardType = code;
        if (ShowCoded(_fallback, code, placement))
        {
            _fallbackShownCode = code;
        }
    }

    /// <summary>The picture unit if it is loaded; no action follows its close.</summary>
    public void Show_iAdPictures(string placement = "") => _picture.TryShow(Words(NoCode, placement));

    public void Show_iAdPicture(int code)
    {
        rewardType = code;
        Show_iAdPictures(AdWords.Placement(code));
    }

    /// <summary>The primary unit if it is loaded, with no action after it.</summary>
    public void ShowFullScreenAd(string placement = "")
    {
        if (_primary.TryShow(Words(NoCode, placement)))
        {
            _primaryShownCode = NoCode;
        }
    }

    public void ShowFullScreenAd_MediumStart() => ShowFullScreenAd();

    /// <summary>One step of a four-interstitials offer (codes 6, 7, 8): the primary unit, else the fallback.</summary>
    public void ShowFullScreenAd_FouriAds(int code)
    {
        rewardType = fallbackrewardType = code;
        if (ShowCoded(_primary, code, ""))
        {
            _primaryShownCode = code;
        }
        else if (ShowCoded(_fallback, code, ""))
        {
            _fallbackShownCode = code;
        }
    }

    private static string Words(int code, string placement) => placement.Length > 0 ? placement : AdWords.Placement(code);

    // An interstitial whose close acts on its code, with what that close hands out on its card.
    private bool ShowCoded(AdSlot slot, int code, string placement)
    {
        var credits = Admob_Reward_Credits.instance;
        var pays = AdWords.AfterInterstitial(code, credits?.Reward_Type ?? NoCode, AdmobRewardCredits_Ads, iAd_Counter);
        // A plane offer's short advert pays the pending credit reward instead, when one waits.
        var words = code == 3 && AdmobRewardCredits_Ads ? AdWords.Placement(2) : Words(code, placement);
        return slot.TryShow(words, pays);
    }

    /// <summary>Puts the top banner up, making it the first time.</summary>
    public void ShowBanner()
    {
        if (bannerView == null)
        {
            bannerView = World.Services.Ads.CreateBanner(bannerid, BannerSize.Standard, BannerPosition.Top);
            bannerView.Load(new AdRequest());
        }

        bannerView.Show();
    }

    public void HideBanner() => bannerView?.Hide();

    /// <summary>N seconds of invincibility with its countdown on the message strip.</summary>
    public void InvincibleCountdown(float seconds)
    {
        if (GameManager.instance?.player is not { } player)
        {
            return;
        }

        player.isInvincible = true;
        GameManager.ShowCountdown("IsInvincible", seconds, 0.3f);
        StartCoroutine(InvincibleFor(player, seconds));
    }

    private IEnumerator<Wait> InvincibleFor(PlayerControl player, float seconds)
    {
        var shield = ShieldActivator.Instance;
        shield?.Shield?.SetActive(true);
        yield return Wait.Seconds(seconds);
        // A boost, a bought shield or a plane swap may have taken over the cover meanwhile.
        if (shield is { IsProtecting: true } || Plane_Change_Receiver.SwapProtects)
        {
            yield break;
        }

        shield?.Shield?.SetActive(false);
        player.isInvincible = false;
    }

    private void OnClosed(ref int shownCode, float invincibleSeconds)
    {
        var code = shownCode;
        shownCode = NoCode;
        var game = GameManager.instance;
        if (code == 9 && game is { Crash: true })
        {
            game.FreeLivesMessage?.Show(game.FreeLifes, 3f);
        }

        switch (code)
        {
            case -3:
                Invoke(_disableDefaultPlane, DefaultPlaneHideDelay);
                break;
            case 0:
                MissionsiAdCloseCallback();
                rAds_StartPlanesShow.EnableShowcase();
                break;
            case 1:
                game?.ResumeGameOver();
                break;
            case 2:
                iAD_RewardsCallback();
                break;
            case 3:
                PlaneOfferClosed(invincibleSeconds);
                break;
            case 4:
                ToutorialManager.Instance?.GameStartHard();
                break;
            case 5:
                Admob_Reward_Credits.instance?.AddFreeLife();
                Admob_Reward.instance?.HudLifes_LoadingPanel?.Close();
                if (game != null)
                {
                    game.levelManager.Enabled = true;
                }

                break;
            case 6 or 7 or 8:
                CountTowardFour(code);
                break;
            default:
                World.Log.Info("No Reward");
                break;
        }
    }

    // No close will come, so the placement's action never happens; a panel hidden for it comes back.
    private static void OnShowFailed(ref int shownCode)
    {
        var code = shownCode;
        shownCode = NoCode;
        if (code != NoCode)
        {
            Admob_Reward.instance?.InterstitialInsteadFailed(code);
        }
    }

    private void PlaneOfferClosed(float invincibleSeconds)
    {
        if (AdmobRewardCredits_Ads && Admob_Reward_Credits.instance is { } credits)
        {
            AdmobRewardCredits_Ads = false;
            credits.GrantPlaneOfferReward();
            return;
        }

        DeactivePlane_StratLoadingPanelRad();
        Co_PlaneUpgrades();
        if (GameManager.instance is { PhaseBreak: true })
        {
            SectionMessage.instance?.EndBreak();
        }

        if (GameManager.instance is { } game)
        {
            game.PhaseBreak = false;
            game.levelManager.Enabled = true;
        }

        SectionMessage.instance?.UpgradePanel?.SetActive(false);
        InvincibleCountdown(invincibleSeconds);
    }

    private void CountTowardFour(int code)
    {
        iAd_Counter++;
        Admob_Reward_Credits.instance?.ShowFourCounter(iAd_Counter);
        if (iAd_Counter < 4)
        {
            return;
        }

        iAd_Counter = 0;
        Admob_Reward_Credits.instance?.ShowFourCounter(iAd_Counter);
        switch (code)
        {
            case 6:
                FouriAdsReward();
                break;
            case 7:
                DeactivePlane_StratLoadingPanelRad();
                Co_PlaneUpgrades();
                break;
            case 8:
                // The mission itself starts behind one more interstitial, from the missions panel.
                Admob_Reward.instance?.MissionsiAdClose_Callback();
                break;
        }
    }

    /// <summary>The pending credit reward, paid by an interstitial taken in place of its rewarded advert.</summary>
    public void iAD_RewardsCallback()
    {
        // Paid this way, the credit advert is no longer pending.
        AdmobRewardCredits_Ads = false;
        Admob_Reward_Credits.instance?.GrantInterstitialReward();
    }

    /// <summary>The fourth of four interstitials for a credit reward: its panel goes and the reward is paid.</summary>
    private void FouriAdsReward()
    {
        Admob_Reward.instance?.Rewarded_LoadingAgainOnFaild_NotMissions?.Close();
        iAD_RewardsCallback();
    }

    public void DeactivePlane_StratLoadingPanelRad() => Admob_Reward.instance?.Rewarded_LoadingAgainOnFaild_Start?.Close();

    /// <summary>Starts the selected mission once its interstitial has closed.</summary>
    private void MissionsiAdCloseCallback()
    {
        var waiting = Missions_Manager.instance;
        waiting?.AdsLoading_Panel_Mission?.SetActive(false);
        if (waiting is not { Mission_Index: >= 0 and <= 5 } missions)
        {
            return;
        }

        missions.MissionAdvertPaid();
        GameManager.instance?.OnStartGamePressed();
        rewardType = NoCode;
    }
}
