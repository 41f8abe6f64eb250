using Skimmer.Ads;
using Skimmer.Analytics;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.Timing;
using Skimmer.Engine.UI;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.UI;

namespace Skimmer.Modes;

// The six distance missions: their panel, their buttons behind a rewarded advert, and the run's
// completion and failure.
public sealed partial class Missions_Manager
{
    /// <summary>The target of each mission, by index; a mission completes strictly between it and two more.</summary>
    public static readonly IReadOnlyList<int> MissionTargets = [26789, 23529, 21487, 15117, 19257, 17017];

    /// <summary>A crash before this distance fails a mission.</summary>
    public const float FailBefore = 2000f;

    public const string NoInternet = "Please Turn On Internet";

    private const float AdvertWaitSeconds = 5f;
    private Action _completeSound = null!;
    private Action _showRewardedDelay = null!;
    private Action _hideMissionLoadingScreen = null!;
    private Action _showAdaptiveBannerMission = null!;
    private Action _hideNewPanels = null!;
    private Action _failedBannerLater = null!;

    private const float FailedBannerDelay = 3.5f;

    public GameObject? missions_Panel { get; set; }

    /// <summary>The main menu's layout that a mission start puts back.</summary>
    public GameObject? NormalScreentoDisable { get; set; }

    /// <summary>The restart menu's layout of a completed mission or battle.</summary>
    public GameObject? MissionComplete_Screen { get; set; }

    /// <summary>The restart menu's layout of a failed mission, holding <see cref="Mission_Failed_Text"/>.</summary>
    public GameObject? MissionFailed_Screen { get; set; }

    public GameObject? Mission_Failed_Text { get; set; }

    /// <summary>The in-flight banner of a completed mission.</summary>
    public GameObject? MissionCompleteNew_Panel { get; set; }

    /// <summary>The in-flight banner of a failed mission.</summary>
    public GameObject? MissionFailedNew_Panel { get; set; }

    /// <summary>The HUD's target meter of a mission or battle run, in place of the record meter.</summary>
    public GameObject? RecordMeter_Mission { get; set; }

    public Text? RecordMeter_Mission_text { get; set; }

    public GameObject? NormalRecordMeter { get; set; }

    /// <summary>The wait shown while a mission's advert comes up.</summary>
    public GameObject? AdsLoading_Panel_Mission { get; set; }

    /// <summary>Hidden when a mission or battle run starts.</summary>
    public GameObject[] UiToTurnOFF { get; set; } = [];

    /// <summary>The leaderboard buttons, hidden when a mission or battle run starts: its distance is not a record.</summary>
    public GameObject[] LeaderBoard_TurnOFF { get; set; } = [];

    /// <summary>Objects the player plane switches at the end of a level run.</summary>
    public GameObject? CollectedCreditsToDisable { get; set; }

    public GameObject? CreditsTextToDisable { get; set; }

    public GameObject? CreditScoreToDisable { get; set; }

    /// <summary>The missions panel opens in place of the modes panel.</summary>
    public void Missions_Panel()
    {
        Show(Select_Level, false);
        Show(missions_Panel, true);
        World.Services.Analytics.SendDesignEvent(DesignEvents.MissionsButtonClick);
        PlayButtonSound(0);
        Missions = true;
        EndlessChallenge = false;
        HighScoreBattle = false;
    }

    public void Missions_Panel_Back()
    {
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        Show(Select_Level, true);
        Show(missions_Panel, false);
        Missions = false;
        Ads.Admob_Banner.instance?.HideSmartBanner_GameOver();
        Show(NormalScreentoDisable, true);
    }

    public void Mission_Btn1() => StartMission(0, advertDelay: 1f);

    public void Mission_Btn2() => StartMission(1);

    public void Mission_Btn3() => StartMission(2);

    public void Mission_Btn4() => StartMission(3);

    public void Mission_Btn5() => StartMission(4);

    public void Mission_Btn6() => StartMission(5);

    // The first mission's advert comes a second after the press, the others' at once.
    private void StartMission(int index, float advertDelay = 0f)
    {
        if (GameTest)
        {
            Mission_Index = index;
            Missions = true;
            GameManager.instance?.OnStartGamePressed();
            WriteTarget(MissionTargets[index]);
            ShowTargetMeter();
            return;
        }

        PlayButtonSound(0);
        if (Admob_Manager.instence is { } manager)
        {
            manager.rewardType = 0;
        }

        if (World.Services.Device.Reachability == NetworkReachability.NotReachable)
        {
            World.Services.Toasts.Show(NoInternet, 2f);
            return;
        }

        Show_AdsPanel();
        Mission_Index = index;
        Show(ToutorialManager.Instance?.rAd_Planes, true);
        WriteTarget(MissionTargets[index]);
        if (advertDelay > 0f)
        {
            Invoke(_showRewardedDelay, advertDelay);
        }
        else
        {
            ShowRewarded_Dlay();
        }

        World.Services.Analytics.SendDesignEvent(DesignEvents.MissionButtons[index]);
        if (index == 5)
        {
            ActivateHud();
        }
    }

    /// <summary>The mission's rewarded advert; its reward starts the run.</summary>
    public void ShowRewarded_Dlay() => ShowRewardedAdvert();

    // The rewarded advert of a mission or of the battle; the advert's reward and close come back here.
    private void ShowRewardedAdvert()
    {
        if (Admob_Reward.instance is { } ads)
        {
            ads.ShowRewardAd();
        }
        else
        {
            RewardedAdvertClosed();
        }
    }

    /// <summary>The advert of a mission paid: the run is a mission run with its target on the HUD.</summary>
    public void MissionAdvertPaid()
    {
        if (Mission_Index is < 0 or >= BattleIndex)
        {
            return;
        }

        Mission_Selected = true;
        Show(AdsLoading_Panel_Mission, false);
        HideForModeRun();
        WriteTarget(MissionTargets[Mission_Index]);
        ShowTargetMeter();
    }

    /// <summary>A rewarded advert closed: the wait of the mission or the battle that asked for it goes.</summary>
    public void RewardedAdvertClosed()
    {
        if (Mission_Index is >= 0 and < BattleIndex)
        {
            Show(AdsLoading_Panel_Mission, false);
        }
        else if (Mission_Index == BattleIndex)
        {
            Show(AdsLoading_Panel, false);
        }
    }

    /// <summary>The mission's window reached: its panel and, two seconds on, its sound. The run goes on.</summary>
    public void Mission_Completed()
    {
        if (Fuel_Controller.instance is { } fuel)
        {
            fuel.SlowSpeed = true;
        }

        Show(NormalScreen, false);
        ShowResult(MissionComplete_Screen);
        Show(Mission_Failed_Text, false);
        if (MissionCompleteNew_Panel is { ActiveSelf: false })
        {
            MissionCompleteNewPanel();
        }

        CancelInvoke(_completeSound);
        Invoke(_completeSound, 2f);
    }

    /// <summary>A mission lost: crashed before 2000 in a mission run, or hit short of the battle's target.</summary>
    public void Mission_Failed()
    {
        Show(NormalScreen, false);
        // A failed layout hidden by an endless challenge since would hide its text with it.
        Show(MissionFailed_Screen, true);
        ShowResult(Mission_Failed_Text);
        Show(MissionComplete_Screen, false);
        // After the free-lives notice and the revive's count, which hold the same place meanwhile.
        CancelInvoke(_failedBannerLater);
        Invoke(_failedBannerLater, FailedBannerDelay);
    }

    /// <summary>The level's finish: the complete sound two seconds on, in the modes that have one.</summary>
    public void Level_Completed() => Invoke(_completeSound, 2f);

    public void MissionCompleteSound()
    {
        if (Missions || HighScoreBattle)
        {
            PlayButtonSound(3);
        }
    }

    /// <summary>Shows the mission's advert wait for five seconds.</summary>
    public void Show_AdsPanel() => StartCoroutine(AdvertWait(AdsLoading_Panel_Mission));

    private static IEnumerator<Wait> AdvertWait(GameObject? panel)
    {
        panel?.SetActive(true);
        yield return Wait.Seconds(AdvertWaitSeconds);
        panel?.SetActive(false);
    }

    public void ShowMissionsLoadingScreen()
    {
        Ads.Admob_Banner.instance?.ShowMediumBanner();
        Show(Level_Controller.instance?.LevelLoadingScreen, true);
        Invoke(_hideMissionLoadingScreen, 4f);
        Invoke(_showAdaptiveBannerMission, 5.5f);
    }

    public void HideMissionLoadingScreen()
    {
        Ads.Admob_Banner.instance?.HideMediumBanner();
        Show(Level_Controller.instance?.LevelLoadingScreen, false);
    }

    /// <summary>The bottom banner, which the game takes down again after a revive's wait.</summary>
    public void ShowAdaptiveBannerMission()
    {
        Ads.Admob_Banner.instance?.ShowAdaptiveBanner_GameOver();
        GameManager.instance?.TurnOffBanner5Sec_GameOver();
    }

    public void MissionCompleteNewPanel() => ShowNewPanel(MissionCompleteNew_Panel);

    public void MissionFailedNewPanel() => ShowNewPanel(MissionFailedNew_Panel);

    // The in-flight banners show while the run can go on, and leave after a few seconds.
    private void ShowNewPanel(GameObject? panel)
    {
        if (!Mission_Selected || GameManager.instance is not { FreeLifes: > 0 })
        {
            return;
        }

        ShowResult(panel);
        CancelInvoke(_hideNewPanels);
        Invoke(_hideNewPanels, 4f);
    }

    /// <summary>Puts the in-flight mission banners away.</summary>
    public void HideNewPanels()
    {
        Show(MissionCompleteNew_Panel, false);
        Show(MissionFailedNew_Panel, false);
    }

    // A result says "mission" or "battle" by which of its two children shows.
    private void ShowResult(GameObject? result)
    {
        if (result is null)
        {
            return;
        }

        result.SetActive(true);
        var battle = Mission_Index == BattleIndex;
        result.Child("Mission")?.SetActive(!battle);
        result.Child("Battle")?.SetActive(battle);
    }

    private void HideForModeRun()
    {
        SetAll(UiToTurnOFF, false);
        SetAll(LeaderBoard_TurnOFF, false);
    }

    private void WriteTarget(int target) => RecordMeter_Mission_text?.SetNumber(target, "m");

    private void ShowTargetMeter()
    {
        Show(RecordMeter_Mission, true);
        Show(NormalRecordMeter, false);
    }
}
