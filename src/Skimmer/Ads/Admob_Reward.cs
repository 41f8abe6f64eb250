using System.Globalization;
using Skimmer.Analytics;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Modes;

namespace Skimmer.Ads;

/// <summary>
/// Rewarded adverts for the rewards that are not credits: a revive, a mission start, the high-score
/// battle, the fastest start speed, keys. A primary and a fallback rewarded unit and one rewarded
/// interstitial are kept loaded; the best loaded one is shown, and with none a try-again panel
/// reloads and retries. Rewards are paid on the earned-reward event only. The first one created keeps
/// <see cref="instance"/>.
/// </summary>
public sealed partial class Admob_Reward : Component
{
    public const float RewardedInterDelay = 3.5f;
    private const string FastestStart = "Fastest start";
    private const string FastestStartPays = "A start at the fastest speed";

    private AdSlot _primary = null!;
    private AdSlot _fallback = null!;
    private AdSlot _inter = null!;
    private bool _started;
    private bool _earned;
    private bool _interEarned;

    public static Admob_Reward? instance { get; set; }

    public string idReward { get; set; } = "";

    public string FallBack_idReward { get; set; } = "";

    public string RI_Id { get; set; } = "";

    /// <summary>The before-advert screen still waits for the primary advert to open.</summary>
    public bool WaitForShowReward { get; set; }

    /// <summary>A revive by rewarded advert is pending (for 7 s after the revive button).</summary>
    public bool RewardKey { get; set; }

    /// <summary>A reward button's sequence is running; the death sequence waits longer meanwhile.</summary>
    public bool rewardad_Pressed { get; set; }

    /// <summary>The pending advert pays for a plane upgrade.</summary>
    public bool RewarDType_PlaneChange { get; set; }

    /// <summary>What the rewarded interstitial starts: 1 the medium speed, 2 the hardest.</summary>
    public int RewardedInter_RewardType { get; set; }

    /// <summary>Keys the pending advert pays; the key buttons set it, so their key comes after an advert.</summary>
    public int RewardKeys { get; set; }

    public GameObject[] PhaseComplete_Panels { get; set; } = [];

    public bool IsPrimaryLoaded => _primary.IsLoaded;

    public bool IsFallbackLoaded => _fallback.IsLoaded;

    public bool IsRewardedInterLoaded => _inter.IsLoaded;

    protected override void Awake()
    {
        instance ??= this;
        _primary = new AdSlot(this, AdKind.Rewarded, idReward, AdWords.PrimaryUnit);
        _fallback = new AdSlot(this, AdKind.Rewarded, FallBack_idReward, AdWords.FallbackUnit);
        _inter = new AdSlot(this, AdKind.RewardedInterstitial, RI_Id, AdWords.RewardedInterUnit);
        foreach (var slot in new[] { _primary, _fallback })
        {
            slot.Loaded += OnLoaded;
            slot.Earned += _ => HandleOnAdRewarded();
            slot.ShowFailed += _ => OnFailedToShow();
        }

        _primary.LoadFailed += _ => World.Services.Analytics.SendDesignEvent(DesignEvents.RewardFailedToLoad);
        _fallback.LoadFailed += _ => World.Services.Analytics.SendDesignEvent(DesignEvents.RewardFallFailedToLoad);
        _primary.Opened += () => WaitForShowReward = false;
        _primary.Closed += HandleOnRewardedAdClosed;
        _fallback.Closed += FallBack_HandleOnRewardedAdClosed;
        _inter.Opened += OnRewardedInterPresented;
        _inter.Earned += _ => OnRewardedInterEarned();
        _inter.Closed += OnRewardedInterDismissed;
        _inter.ShowFailed += _ => OnRewardedInterDismissed();
    }

    protected override void OnEnable()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        World.Services.Ads.Initialize(null);
        WaitForShowReward = true;
        Invoke(RequestRewardAd_Inter, RewardedInterDelay);
        RequestRewardAd();
        FallBack_RequestRewardAd();
        RewarDType_PlaneChange = false;
    }

    protected override void OnDestroy()
    {
        _primary.Destroy();
        _fallback.Destroy();
        _inter.Destroy();
        if (instance == this)
        {
            instance = null;
        }
    }

    public void RequestRewardAd()
    {
        World.Log.Info("AdmoReward_RewardRequestSent");
        _primary.Request();
    }

    public void FallBack_RequestRewardAd()
    {
        World.Log.Info("AdmoReward_RewardRequestSentFallBack");
        _fallback.Request();
    }

    public void RequestRewardAd_Inter() => _inter.Request();

    /// <summary>The standard rewarded placement: primary, else fallback, else a try-again panel (or the rewarded interstitial for the fastest speed).</summary>
    public void ShowRewardAd()
    {
        Admob_Manager.instence?.AdmobReward_Ads = true;
        if (TryShowLoaded())
        {
            return;
        }

        if (GameManager.instance is { PhaseBreak: true })
        {
            Co_Rad_TryAgainPanelPhase();
        }
        else if (IsHardStartPending)
        {
            if (ShowRewardedInter(2))
            {
                return;
            }

            // With no rewarded interstitial either, the fastest speed waits on its own panel rather than on nothing.
            Co_Rad_TryAgainPanelFastestSpeed();
        }
        else
        {
            Co_Rad_TryAgainPanel();
        }

        World.Services.Analytics.SendDesignEvent(DesignEvents.RewardTryAgain);
    }

    public void ShowAdd() => ShowRewardAd();

    /// <summary>A key button's advert: <paramref name="keys"/> keys when it is watched to its end.</summary>
    public void ShowKeysAdvert(int keys)
    {
        RewardKeys = keys;
        ShowRewardAd();
    }

    /// <summary>Shows the rewarded interstitial; false when none has loaded.</summary>
    public bool ShowRewardedInter(int rewardType)
    {
        RewardedInter_RewardType = rewardType;
        _interEarned = false;
        return rewardType == 2 ? _inter.TryShow(FastestStart, FastestStartPays) : _inter.TryShow("Medium start");
    }

    /// <summary>The revive offer's advert button: the revive becomes pending, then the advert.</summary>
    public void ReviveByAdvert()
    {
        if (GameManager.instance is not { state: GameState.Dead, PlaneHit: true } || RewardKey)
        {
            return;
        }

        Run_RewardButoonPressed();
        ShowRewardAd();
    }

    /// <summary>Shows the primary or the fallback advert if either is loaded.</summary>
    private bool TryShowLoaded() => ShowPrimary() || ShowFallback();

    private bool ShowPrimary() => Show(_primary, DesignEvents.RewardShow);

    private bool ShowFallback() => Show(_fallback, DesignEvents.RewardFallBackShow);

    private bool Show(AdSlot slot, string designEvent)
    {
        if (!slot.IsLoaded)
        {
            return false;
        }

        var (placement, pays) = PendingWords();
        if (!slot.TryShow(placement, pays))
        {
            return false;
        }

        _earned = false;
        World.Services.Analytics.SendDesignEvent(designEvent);
        return true;
    }

    // What the pending advert is for, in the words of the advert card.
    private (string Placement, string Pays) PendingWords()
    {
        var missions = Missions_Manager.instance;
        if (RewardKeys > 0)
        {
            return ("Free keys", RewardKeys == 1 ? "1 key" : RewardKeys.ToString(CultureInfo.InvariantCulture) + " keys");
        }

        if (RewardKey)
        {
            return ("Revive", "A revive: fly on from the crash");
        }

        if (ToutorialManager.Instance is { Hard_Dif: true })
        {
            return (FastestStart, FastestStartPays);
        }

        if (RewarDType_PlaneChange)
        {
            return ("Plane upgrade", "Your plane upgraded");
        }

        return missions?.Mission_Index switch
        {
            >= 0 and <= 5 => ("Mission", "Mission " + (missions.Mission_Index + 1).ToString(CultureInfo.InvariantCulture) + " starts"),
            6 => ("High-score battle", "The high-score battle unlocked"),
            _ => ("Rewarded advert", ""),
        };
    }

    private void RequestBoth()
    {
        RequestRewardAd();
        FallBack_RequestRewardAd();
    }

    private static bool IsHardStartPending => ToutorialManager.Instance is { FastestSpeedBtn: true, Hard_Dif: true };

    private void OnLoaded()
    {
        World.Services.Analytics.SendDesignEvent(DesignEvents.RewardedLoaded);
        World.Log.Info("Rewaeded aDS lOADED");
    }

    // An advert that never showed will never close: it is no longer pending, and it paid nothing.
    private void OnFailedToShow()
    {
        Admob_Manager.instence?.AdmobReward_Ads = false;
        Admob_Reward_Credits.instance?.AdmobReward_CreditsFiledtoShow_Callback();
        NotPaid();
    }

    /// <summary>The earned reward of either rewarded unit.</summary>
    public void HandleOnAdRewarded()
    {
        _earned = true;
        if (RewardKeys > 0)
        {
            // Every key grant goes through the wallet's one call, which stores the count at once.
            Ads_Manager.instence?.ChangeKeys(RewardKeys);
            RewardKeys = 0;
            return;
        }

        var game = GameManager.instance;
        // Only a crashed run is revived: the fuel and the hit are reset for the revive alone, so a key
        // won in the key shop over the offer still leaves the run to revive with it.
        if (RewardKey && game is { state: GameState.Dead, PlaneHit: true })
        {
            game.PlaneHit = false;
            Fuel_Controller.instance?.Refill();
            game.ResumeGameOver();
        }

        var tutorial = ToutorialManager.Instance;
        var missions = Missions_Manager.instance;
        if (missions is { Mission_Index: >= 0 and <= 5, MissionRevive: false } && tutorial is not { Hard_Dif: true } && !RewarDType_PlaneChange)
        {
            game?.OnStartGamePressed();
        }

        if (missions is { Mission_Index: 6 })
        {
            missions.BattleAdvertPaid();
            World.Services.Analytics.SendDesignEvent(DesignEvents.RewardedCompleted);
        }

        if (tutorial is { Hard_Dif: true })
        {
            if (tutorial.IsChoosing)
            {
                tutorial.GameStartHard();
            }

            tutorial.Hard_Dif = false;
        }

        if (missions is { Mission_Index: >= 0 and <= 5 })
        {
            missions.MissionAdvertPaid();
            // The first mission's panel stays as it was; the others close behind their advert.
            if (missions.Mission_Index > 0)
            {
                Rewarded_LoadingAgainOnFaild?.Close();
            }
        }
    }

    public void FallBack_HandleOnAdRewarded() => HandleOnAdRewarded();

    public void HandleOnRewardedAdClosed()
    {
        WaitForShowReward = false;
        HideBeforeAdScreens();
        AfterClose();
    }

    public void FallBack_HandleOnRewardedAdClosed() => AfterClose();

    private void AfterClose()
    {
        Admob_Manager.instence?.AdmobReward_Ads = false;
        LoadingAds_Phases?.Close();
        if (GameManager.instance is { state: GameState.Playing } game)
        {
            game.levelManager.Enabled = true;
        }

        Missions_Manager.instance?.RewardedAdvertClosed();
        World.Log.Info("Admob Reward Closed");
        World.Services.Analytics.SendDesignEvent(DesignEvents.RewardedClosed);
        if (RewarDType_PlaneChange)
        {
            World.Clock.TimeScale = 1f;
            HidePhaseCompletePanels();
            Rewarded_LoadingAgainOnFaild_Start?.Close();
            // A plane is handed out only for an advert watched to its end; a skipped one leaves the offer as it was.
            if (_earned)
            {
                StartPlaneUpgrade();
            }
            else
            {
                RewarDType_PlaneChange = false;
            }
        }

        if (!_earned)
        {
            NotPaid();
        }

        _earned = false;
    }

    // An advert that did not pay: no key is owed, and a hard start waiting on it goes back to the
    // speed choice rather than leaving the plane stopped with no way on.
    private void NotPaid()
    {
        RewardKeys = 0;
        if (ToutorialManager.Instance is { Hard_Dif: true } tutorial)
        {
            tutorial.HardAdvertNotPaid();
        }
    }

    // The next rewarded interstitial is asked for once this one has closed, when its handle is spent.
    private void OnRewardedInterPresented()
    {
        if (RewardedInter_RewardType == 1)
        {
            ToutorialManager.Instance?.GameStartMedium();
        }
    }

    private void OnRewardedInterEarned()
    {
        _interEarned = true;
        World.Log.Info("User Rewarded");
    }

    // The hardest start is paid only by a rewarded interstitial that was watched to its end.
    private void OnRewardedInterDismissed()
    {
        Admob_Manager.instence?.AdmobReward_Ads = false;
        if (RewardedInter_RewardType != 2 || ToutorialManager.Instance is not { } tutorial)
        {
            return;
        }

        if (_interEarned && tutorial.IsChoosing)
        {
            tutorial.HardSpeedtest();
        }
        else
        {
            tutorial.HardAdvertNotPaid();
        }

        _interEarned = false;
    }

    private void HidePhaseCompletePanels()
    {
        foreach (var panel in PhaseComplete_Panels)
        {
            panel.SetActive(false);
        }
    }
}
