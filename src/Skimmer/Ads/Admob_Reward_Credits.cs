using Skimmer.Analytics;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.Timing;
using Skimmer.Engine.UI;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.UI;

namespace Skimmer.Ads;

/// <summary>
/// Rewarded adverts whose reward is chosen by a numeric id (boosters, keys, a spell without the
/// banner, fuel, credits, free lives, a skipped level). The id is paid only on the earned-reward event
/// of an advert that was really shown; a skipped advert pays nothing. The same id is read when an
/// interstitial is taken instead of the rewarded advert. The first one created keeps <see cref="instance"/>.
/// </summary>
public sealed partial class Admob_Reward_Credits : Component
{
    public const string NoInternet = "Turn On Internet";
    public const float InvincibleSeconds = 5f;

    private AdSlot _primary = null!;
    private AdSlot _fallback = null!;
    private Action _addFreeLife = null!;
    private Action _showBanner = null!;

    public static Admob_Reward_Credits? instance { get; set; }

    public string idReward { get; set; } = "";

    public string FallBack_idReward { get; set; } = "";

    /// <summary>Reward id of the pending credit advert; kept after it closes.</summary>
    public int Reward_Type { get; set; } = -1;

    /// <summary>The pending advert was asked for by the HUD's free-lives offer.</summary>
    public bool HudLifes { get; set; }

    /// <summary>The notice of a granted reward.</summary>
    public FreeLivesPanel? RewardedMsg { get; set; }

    /// <summary>The free-lives notice.</summary>
    public FreeLivesPanel? Remaininglife { get; set; }

    /// <summary>The counter of the four-interstitials offers.</summary>
    public Text? IAds_TextCounter { get; set; }

    public bool IsPrimaryLoaded => _primary.IsLoaded;

    public bool IsFallbackLoaded => _fallback.IsLoaded;

    protected override void Awake()
    {
        instance ??= this;
        _addFreeLife = AddFreeLife;
        _showBanner = () => Admob_Manager.instence?.ShowBanner();
        _primary = Slot(idReward, AdWords.PrimaryUnit);
        _fallback = Slot(FallBack_idReward, AdWords.FallbackUnit);
    }

    /// <summary>The object that carries the course streamer, stopped while the free-lives offer waits.</summary>
    public GameObject? LevelMng { get; set; }

    protected override void Start()
    {
        World.Services.Ads.Initialize(null);
        RequestRewardAd();
        FallBack_RequestRewardAd();
    }

    public void RequestRewardAd()
    {
        World.Log.Info("AdmoRewardCredits_RewardRequestSent");
        _primary.Request();
    }

    public void FallBack_RequestRewardAd()
    {
        World.Log.Info("AdmoRewardCredits_FallBackRewardRequestSent");
        _fallback.Request();
    }

    protected override void OnDestroy()
    {
        _primary.Destroy();
        _fallback.Destroy();
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Asks for a credit advert paying reward <paramref name="adsId"/>; with none loaded a try-again panel opens.</summary>
    public void ShowRewardAd(int adsId)
    {
        if (World.Services.Device.Reachability == NetworkReachability.NotReachable)
        {
            World.Services.Toasts.Show(NoInternet, 2f);
            return;
        }

        // Set only once the advert may really be asked for, so an offline press leaves nothing pending.
        if (Admob_Manager.instence is { } manager)
        {
            manager.AdmobRewardCredits_Ads = true;
        }

        Reward_Type = adsId;
        if (TryShowLoaded())
        {
            return;
        }

        var panels = Admob_Reward.instance;
        if (GameManager.instance is { PhaseBreak: true })
        {
            panels?.Co_Rad_TryAgainPanelPhase();
        }
        else if (HudLifes)
        {
            LevelMng?.GetComponent<LevelManager>()?.Enabled = false;
            panels?.Co_Rad_TryAgainPanelLifes();
            return;
        }
        else
        {
            panels?.Co_Rad_TryAgainPanelMissionExcluded();
        }

        World.Services.Analytics.SendDesignEvent(DesignEvents.RewardCreditsTryAgain);
    }

    /// <summary>The HUD's free-lives offer marks the advert it asks for.</summary>
    public void LifesOnHud() => HudLifes = true;

    /// <summary>A rewarded advert that cannot be shown: the primary interstitial if one is loaded, paying nothing.</summary>
    public void AdmobReward_CreditsFiledtoShow_Callback()
    {
        if (Admob_Manager.instence is { IsPrimaryLoaded: true } manager)
        {
            manager.ShowFullScreenAds(-1, AdWords.InPlaceOfRewarded);
        }
    }

    /// <summary>Four more free lives, stored at once, with their notice and 3 s of invincibility.</summary>
    public void AddFreeLife()
    {
        HudLifes = false;
        if (GameManager.instance is not { } game)
        {
            return;
        }

        game.FreeLifes += 4;
        World.Settings.SetInt(Economy.StoredKeys.FreeLifes, game.FreeLifes);
        Remaininglife?.Show("4 Lifes Added", 2f);
        Admob_Manager.instence?.InvincibleCountdown(3f);
    }

    /// <summary>The five seconds of shield after a credit advert closes.</summary>
    public void StartCo_InvincibleFalse() => Admob_Manager.instence?.InvincibleCountdown(InvincibleSeconds);

    /// <summary>
    /// The five seconds of cover after a fighter pickup. The swap's receiver runs them, so the crash or
    /// new start that ends a swap ends its cover too; it works with or without a credit controller in the scene.
    /// </summary>
    public static void StartCo_InvincibleFalse_PlaneFigter() => Flight.Plane_Change_Receiver.instance?.ProtectForSwap();

    public void ShowFourCounter(int count) => IAds_TextCounter?.SetNumber(count);

    private AdSlot Slot(string unitId, string role)
    {
        var slot = new AdSlot(this, AdKind.Rewarded, unitId, role);
        slot.Earned += _ => Grant(Reward_Type);
        slot.Closed += OnClosed;
        slot.ShowFailed += _ => OnFailedToShow();
        return slot;
    }

    /// <summary>Shows the primary or the fallback credit advert if either is loaded.</summary>
    internal bool TryShowLoaded()
    {
        if (_primary.TryShow(AdWords.CreditPlacement(Reward_Type), AdWords.CreditReward(Reward_Type)))
        {
            World.Services.Analytics.SendDesignEvent(DesignEvents.RewardCreditsShow);
            return true;
        }

        if (_fallback.TryShow(AdWords.CreditPlacement(Reward_Type), AdWords.CreditReward(Reward_Type)))
        {
            World.Services.Analytics.SendDesignEvent(DesignEvents.RewardCreditsFallbackShow);
            return true;
        }

        return false;
    }

    // An advert that never showed will never close: nothing stays pending on it, so a later try-again
    // panel retries the advert that was asked for then, not this one.
    private void OnFailedToShow()
    {
        if (Admob_Manager.instence is { } manager)
        {
            manager.AdmobRewardCredits_Ads = false;
        }

        AdmobReward_CreditsFiledtoShow_Callback();
    }

    private void OnClosed()
    {
        if (Admob_Manager.instence is { } manager)
        {
            manager.AdmobRewardCredits_Ads = false;
        }

        if (Reward_Type > 2 && Reward_Type != 9)
        {
            StartCo_InvincibleFalse();
        }
    }

}
