using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;
using Skimmer.GameFlow;
using Skimmer.Modes;

namespace Skimmer.Ads;

// The try-again panels, the before-advert screen, the reward buttons' loading sequences and the
// buttons that take an interstitial instead of a rewarded advert.
public sealed partial class Admob_Reward
{
    public const float ReviveWindowSeconds = 7f;
    public const float KeyButtonSeconds = 3.5f;
    public const string NoAdsAvailable = "No Ads Available";

    private Coroutine? _reviveWindow;
    private Coroutine? _beforeAd;

    // The panel a short advert was taken from, kept until that advert shows or fails to.
    private TryAgainPanel? _insteadPanel;
    private int _insteadCode;
    private bool _insteadHidBreakPanel;

    /// <summary>Loading indicators of the revive, key and credit reward buttons.</summary>
    public GameObject? AdsLoading { get; set; }

    public GameObject? AdsLoading1 { get; set; }

    public GameObject? AdsLoading2 { get; set; }

    /// <summary>Try-again panel of the missions (and of every rewarded advert outside a break).</summary>
    public TryAgainPanel? Rewarded_LoadingAgainOnFaild { get; set; }

    /// <summary>Try-again panel of the credit adverts outside the missions.</summary>
    public TryAgainPanel? Rewarded_LoadingAgainOnFaild_NotMissions { get; set; }

    /// <summary>Try-again panel of the start-plane offer.</summary>
    public TryAgainPanel? Rewarded_LoadingAgainOnFaild_Start { get; set; }

    /// <summary>Try-again panel of a phase break; the fastest speed uses it too.</summary>
    public TryAgainPanel? LoadingAds_Phases { get; set; }

    /// <summary>Try-again panel of the HUD's free-lives offer.</summary>
    public TryAgainPanel? HudLifes_LoadingPanel { get; set; }

    /// <summary>Retries this component's advert on the missions panel.</summary>
    public void Co_Rad_TryAgainPanel() =>
        Rewarded_LoadingAgainOnFaild?.Open(RequestBoth, TryShowLoaded, offersInterstitial: IsMissionPending, onDismissed: GaveUp);

    public void Co_Rad_TryAgainPanelPhase() => LoadingAds_Phases?.Open(RequestPending, TryShowPending, onDismissed: GaveUp);

    public void Co_Rad_TryAgainPanelMissionExcluded() => Rewarded_LoadingAgainOnFaild_NotMissions?.Open(RequestPending, TryShowPending, onDismissed: GaveUp);

    public void Co_Rad_TryAgainPanelStart() => Rewarded_LoadingAgainOnFaild_Start?.Open(RequestPending, TryShowPending, onDismissed: GaveUp);

    /// <summary>The free-lives offer's panel; the course it stopped moves again if the player gives up on it.</summary>
    public void Co_Rad_TryAgainPanelLifes() => HudLifes_LoadingPanel?.Open(RequestPending, TryShowPending, onDismissed: GaveUpOnLives);

    /// <summary>The fastest speed's panel: a rewarded advert or the rewarded interstitial, whichever comes.</summary>
    public void Co_Rad_TryAgainPanelFastestSpeed() =>
        LoadingAds_Phases?.Open(RequestForHardStart, () => TryShowPending() || ShowRewardedInter(2), offersInterstitial: false, onDismissed: GaveUp);

    /// <summary>The revive button's sequence: the revive stays pending for 7 s, and the crash's medium banner goes.</summary>
    public void Run_RewardButoonPressed()
    {
        StopCoroutine(_reviveWindow);
        _reviveWindow = StartCoroutine(RewardButoonPressed());
        Admob_Manager.instence?.rewardType = 1;
        Admob_Banner.instance?.HideMediumBanner();
    }

    /// <summary>A key button: one key after an advert watched to its end.</summary>
    public void Run_RewardButoonPressed_Cont() => KeyButton(AdsLoading1, beforeAdScreen: false);

    /// <summary>A key button with the before-advert screen: one key after an advert watched to its end.</summary>
    public void Reward_Credits() => KeyButton(AdsLoading2, beforeAdScreen: true);

    /// <summary>The variant that waits on the before-advert screen for the primary advert.</summary>
    public void ShowRewardAd_Bu2()
    {
        Admob_Manager.instence?.AdmobReward_Ads = true;
        Co_rAdLoading_Screen_BeforeAd();
        RequestRewardAd();
        ShowPrimary();
    }

    public void Co_rAdLoading_Screen_BeforeAd()
    {
        StopCoroutine(_beforeAd);
        _beforeAd = StartCoroutine(rAdLoading_Screen_BeforeAd());
    }

    /// <summary>The before-advert screen's close button: the screens go and nothing is owed.</summary>
    public void Close_rAd_Loading_Screen_BeforeAd()
    {
        StopCoroutine(_beforeAd);
        _beforeAd = null;
        HideBeforeAdScreens();
        GameManager.instance?.rAd_Loading_Screen_BeforeAd_TryAgain?.SetActive(false);
        GameManager.instance?.rAd_Loading_Screen_BeforeAd_Loading?.SetActive(true);
        if (!WaitForShowReward)
        {
            return;
        }

        WaitForShowReward = false;
        Admob_Manager.instence?.AdmobReward_Ads = false;
        NotPaid();
    }

    public void NoRewardCallBack() => Admob_Manager.instence?.ShowFullScreenAds(-1);

    /// <summary>The credit panel's short advert: its close pays the pending credit reward.</summary>
    public void RewardsiAdClose_Callback() => InterstitialInstead(2, Rewarded_LoadingAgainOnFaild_NotMissions);

    /// <summary>The free-lives panel's short advert: its close adds the four lives and puts the panel away.</summary>
    public void LivesiAdClose_Callback() => InterstitialInstead(5, HudLifes_LoadingPanel);

    public void StartPlanesiAdClose_Callback() => InterstitialInstead(3, Rewarded_LoadingAgainOnFaild_Start);

    public void PhasePlanesiAdClose_Callback()
    {
        if (InterstitialInstead(3, LoadingAds_Phases))
        {
            _insteadHidBreakPanel = PhaseComplete_Panels.Any(panel => panel.ActiveSelf);
            HidePhaseCompletePanels();
        }
    }

    /// <summary>The missions panel's short advert: its close starts the selected mission.</summary>
    public void MissionsiAdClose_Callback() => InterstitialInstead(0, Rewarded_LoadingAgainOnFaild);

    public void GetCurrentPlaneCode() => Flight.Plane_Change_Receiver.instance?.GetCurrentPlaneCode();

    private static bool IsMissionPending => Missions_Manager.instance is { Mission_Index: >= 0 and <= 5 };

    // An interstitial with a placement code in place of the rewarded advert. With none loaded the panel
    // stays, with word of it, so the choice is never just swallowed.
    private bool InterstitialInstead(int code, TryAgainPanel? panel)
    {
        if (Admob_Manager.instence is not { } manager || !(manager.IsPrimaryLoaded || manager.IsFallbackLoaded))
        {
            World.Services.Toasts.Show(NoAdsAvailable, 2f);
            return false;
        }

        _insteadPanel = panel;
        _insteadCode = code;
        _insteadHidBreakPanel = false;
        panel?.SetAside();
        manager.ShowFullScreenAds(code);
        return true;
    }

    /// <summary>
    /// A short advert taken in place of a rewarded one could not show: its close would have paid and
    /// moved the player on, so without it the panels it hid come back and the choice stands.
    /// </summary>
    public void InterstitialInsteadFailed(int code)
    {
        if (_insteadPanel is not { } panel || code != _insteadCode)
        {
            return;
        }

        _insteadPanel = null;
        World.Services.Toasts.Show(NoAdsAvailable, 2f);
        if (_insteadHidBreakPanel && GameManager.instance is { PhaseBreak: true })
        {
            foreach (var breakPanel in PhaseComplete_Panels)
            {
                breakPanel.SetActive(true);
            }
        }

        panel.GiveBack();
    }

    private void KeyButton(GameObject? indicator, bool beforeAdScreen)
    {
        if (rewardad_Pressed && RewardKeys > 0)
        {
            return;
        }

        StartCoroutine(KeyButtonLoading(indicator));
        RewardKeys = 1;
        if (beforeAdScreen)
        {
            ShowRewardAd_Bu2();
        }
        else
        {
            ShowRewardAd();
        }
    }

    // The request goes to whichever component's rewarded advert is pending: the credit adverts first.
    private void RequestPending()
    {
        if (Admob_Manager.instence is { AdmobRewardCredits_Ads: true })
        {
            Admob_Reward_Credits.instance?.RequestRewardAd();
        }
        else if (Admob_Manager.instence is { AdmobReward_Ads: true })
        {
            RequestBoth();
        }
    }

    private bool TryShowPending()
    {
        if (Admob_Manager.instence is { AdmobRewardCredits_Ads: true })
        {
            return Admob_Reward_Credits.instance?.TryShowLoaded() ?? false;
        }

        return Admob_Manager.instence is { AdmobReward_Ads: true } && TryShowLoaded();
    }

    private void RequestForHardStart()
    {
        RequestPending();
        RequestRewardAd_Inter();
    }

    // The player closed a try-again panel: no advert is pending any more, so a later panel retries the
    // advert asked for then rather than this one, and nothing it would have paid is owed.
    private void GaveUp()
    {
        if (Admob_Manager.instence is { } manager)
        {
            manager.AdmobRewardCredits_Ads = false;
            manager.AdmobReward_Ads = false;
        }

        NotPaid();
    }

    private void GaveUpOnLives()
    {
        GaveUp();
        ResumeCourse();
    }

    private static void ResumeCourse()
    {
        if (GameManager.instance is { state: GameState.Playing } game)
        {
            game.levelManager.Enabled = true;
        }
    }

    private void AskPrimaryToShow()
    {
        if (WaitForShowReward)
        {
            ShowPrimary();
        }
    }

    private void HideBeforeAdScreens()
    {
        var game = GameManager.instance;
        game?.rAd_Loading_Screen_BeforeAd?.SetActive(false);
        game?.rAd_Loading_Screen_BeforeAd2?.SetActive(false);
        game?.rAd_Loading_Screen_BeforeAd3?.SetActive(false);
    }

    private IEnumerator<Wait> RewardButoonPressed()
    {
        AdsLoading?.SetActive(true);
        rewardad_Pressed = true;
        RewardKey = true;
        yield return Wait.Seconds(0.2f);
        Admob_Manager.instence?.rewardType = -1;
        yield return Wait.Seconds(ReviveWindowSeconds - 0.2f);
        rewardad_Pressed = false;
        AdsLoading?.SetActive(false);
        RewardKey = false;
        _reviveWindow = null;
        // An advert watched after the window could no longer revive, so its panel goes with the window.
        if (GameManager.instance is { state: GameState.Dead })
        {
            Rewarded_LoadingAgainOnFaild?.Close();
        }
    }

    private IEnumerator<Wait> KeyButtonLoading(GameObject? indicator)
    {
        indicator?.SetActive(true);
        rewardad_Pressed = true;
        yield return Wait.Seconds(KeyButtonSeconds);
        rewardad_Pressed = false;
        indicator?.SetActive(false);
    }

    // The screen asks the primary advert to show at 2, 3 and 5 s, and offers its close at 7 s.
    private IEnumerator<Wait> rAdLoading_Screen_BeforeAd()
    {
        var game = GameManager.instance;
        game?.rAd_Loading_Screen_BeforeAd?.SetActive(true);
        game?.rAd_Loading_Screen_BeforeAd2?.SetActive(true);
        game?.rAd_Loading_Screen_BeforeAd3?.SetActive(true);
        game?.rAd_Loading_Screen_BeforeAd_TryAgain?.SetActive(false);
        game?.rAd_Loading_Screen_BeforeAd_Loading?.SetActive(true);
        WaitForShowReward = true;
        yield return Wait.Seconds(2f);
        AskPrimaryToShow();
        yield return Wait.Seconds(1f);
        AskPrimaryToShow();
        yield return Wait.Seconds(2f);
        AskPrimaryToShow();
        yield return Wait.Seconds(2f);
        _beforeAd = null;
        if (WaitForShowReward)
        {
            game?.rAd_Loading_Screen_BeforeAd_TryAgain?.SetActive(true);
            game?.rAd_Loading_Screen_BeforeAd_Loading?.SetActive(false);
        }
    }
}
