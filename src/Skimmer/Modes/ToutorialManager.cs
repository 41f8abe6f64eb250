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

/// <summary>
/// The start-speed choice that every plain and level start hands over to: a hint with a got-it
/// button, then the drag hint and three speed buttons. Normal and medium fly after the 3-2-1
/// countdown, the fastest after a rewarded advert. It also shows the level number at the start of a
/// level-mode run. The first one created keeps the instance.
/// </summary>
public sealed class ToutorialManager : Component
{
    public const string NoInternet = "Turn On Internet";
    public const int KeysAdsRewardCount = 5;

    public static ToutorialManager? Instance { get; set; }

    public GameObject? TotCanvas { get; set; }

    public GameObject? Button1 { get; set; }

    public GameObject? Button2 { get; set; }

    public GameObject? Hand1 { get; set; }

    public GameObject? Hnad2 { get; set; }

    public GameObject? Arrow1 { get; set; }

    public GameObject? Arrow2 { get; set; }

    public GameObject? DragHand { get; set; }

    public GameObject? DragHandText { get; set; }

    public GameObject? Rewards_Ads { get; set; }

    public GameObject? Hud { get; set; }

    public GameObject? rAd_Planes { get; set; }

    public GameObject? LevelNmber { get; set; }

    public Text? LevelText { get; set; }

    public bool Medium_Dif { get; set; }

    public bool Hard_Dif { get; set; }

    public bool FastestSpeedBtn { get; set; }

    /// <summary>The speed this run was started at; a restart, a resume or a revive returns to it.</summary>
    public StartSpeed RunSpeed { get; private set; } = StartSpeed.Normal;

    /// <summary>A plain or level start is waiting for the player's speed.</summary>
    public bool IsChoosing { get; private set; }

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Got it: the hint gives way to the drag hint and the speed buttons, and the plane shows again.</summary>
    public void ActiveDragHand()
    {
        SetActive(false, Rewards_Ads, Hand1, Hnad2, Arrow1, Arrow2, Button1, Hud);
        SetActive(true, DragHandText, DragHand, Button2);
        if (GameManager.instance is { } game)
        {
            if (game.Challanges.Length > game.ChallangeIndex)
            {
                game.Challanges[game.ChallangeIndex].SetActive(false);
            }

            game.player.GameObject.SetActive(true);
        }

        rAds_StartPlanesShow.instance?.HideShowcase();
    }

    public void GameStart()
    {
        Begin(StartSpeed.Normal);
        GameManager.instance?.BeforePlayCounter?.SetActive(true);
    }

    public void GameStartMedium()
    {
        Begin(StartSpeed.Medium);
        GameManager.instance?.BeforePlayCounter?.SetActive(true);
        Medium_Dif = true;
    }

    public void GameStartHard()
    {
        Missions_Manager.instance?.ReleaseHardStart();
        Begin(StartSpeed.Hard);
        TotCanvas?.SetActive(false);
    }

    /// <summary>The fastest speed is paid for by a rewarded advert; offline it only says so.</summary>
    public void GameStartHardCheck()
    {
        FastestSpeedBtn = true;
        if (World.Services.Device.Reachability == NetworkReachability.NotReachable)
        {
            World.Services.Toasts.Show(NoInternet, 2f);
            return;
        }

        Hard_Dif = true;
        Missions_Manager.instance?.HoldForHardStart();

        Button2?.SetActive(false);
        if (Admob_Reward.instance is { } ads)
        {
            ads.ShowRewardAd();
        }
        else
        {
            HardAdvertNotPaid();
        }
    }

    public void HardSpeedtest()
    {
        GameStartHard();
        Hard_Dif = false;
    }

    /// <summary>A start that waits for the speed: the tutorial goes back to its first hint, hidden until the start shows it.</summary>
    public void BeginChoice()
    {
        CloseChoice();
        IsChoosing = true;
        SetActive(true, Rewards_Ads, Hand1, Hnad2, Arrow1, Arrow2);
        SetActive(false, Button1, Button2, DragHand, DragHandText);
    }

    /// <summary>The run is left or restarted: nothing of the choice stays up, and no countdown or advert starts the plane later.</summary>
    public void CloseChoice()
    {
        IsChoosing = false;
        Hard_Dif = false;
        TotCanvas?.SetActive(false);
        LevelNmber?.SetActive(false);
        StopAllCoroutines();
        CancelInvoke();
        GameManager.instance?.BeforePlayCounter?.GetComponent<BeforePlayCounter>()?.Stop();
    }

    /// <summary>While the speed is still to be chosen the plane stays where the start stopped it.</summary>
    public void KeepPlaneStopped(PlayerControl plane)
    {
        if (IsChoosing)
        {
            plane.speed = 0f;
            plane.steerSpeed = 0f;
            plane.tiltAngle = 0f;
        }
    }

    public void Co_LevelNmberOnOff()
    {
        if (Level_Controller.instance is { LevelsSelected: true })
        {
            StartCoroutine(LevelNmberOnOff());
        }
    }

    /// <summary>In level mode, the level number shows 1 s after the start, for 3 s.</summary>
    public IEnumerator<Wait> LevelNmberOnOff()
    {
        if (Level_Controller.instance is not { LevelsSelected: true } levels)
        {
            yield break;
        }

        yield return Wait.Seconds(1f);
        LevelText?.SetNumber(levels.CurrentLevel);
        LevelNmber?.SetActive(true);
        yield return Wait.Seconds(3f);
        LevelNmber?.SetActive(false);
    }

    public void ActivateHud() => GameManager.instance?.ActivateHud();

    public void HideSmartBanner() => Admob_Banner.instance?.HideAdaptiveBanner_GameOver();

    /// <summary>Five keys, the reward of the keys advert on the hint.</summary>
    public void KeysAdsReward() => Ads_Manager.instence?.ChangeKeys(KeysAdsRewardCount);

    /// <summary>The keys offer on the hint: five keys for a rewarded advert watched to its end.</summary>
    public void KeysAdvert() => Admob_Reward.instance?.ShowKeysAdvert(KeysAdsRewardCount);

    /// <summary>The credits advert with the reward kind it holds now; its reward callback pays.</summary>
    public void CashReward()
    {
        if (Admob_Reward_Credits.instance is { } credits)
        {
            credits.ShowRewardAd(credits.Reward_Type);
        }
    }

    /// <summary>An advert that did not pay leaves the player at the speed choice rather than stopped with no way on.</summary>
    public void HardAdvertNotPaid()
    {
        Missions_Manager.instance?.ReleaseHardStart();
        if (!IsChoosing)
        {
            return;
        }

        Hard_Dif = false;
        TotCanvas?.SetActive(true);
        Button2?.SetActive(true);
    }

    private void Begin(StartSpeed choice)
    {
        var game = GameManager.instance;
        if (game is null)
        {
            return;
        }

        IsChoosing = false;
        rAds_StartPlanesShow.instance?.HideShowcase();
        Invoke(HideSmartBanner, 4f);
        StartCoroutine(LevelNmberOnOff());
        Level_Controller.instance?.ActiveHearts();
        Plane_Change_Receiver.instance?.GetCurrentPlaneCode();

        game.SpeedPlane = 0f;
        game.TargetSpeed = choice.MeterTarget;
        game.SpeedIncreaseDelay = choice.MeterDelay;

        SoundManager.PlaySfx(SoundNames.ButtonPress);
        game.SpeedMeterStart();
        World.Services.Analytics.SendDesignEvent(choice.DesignEvent);
        if (UserPrefs.canShowiAdSpeedBtns && Missions_Manager.instance is not { Missions: true })
        {
            Admob_Manager.instence?.Show_iAdPictures(AdWords.TakeOff);
        }
        Button2?.SetActive(false);
        if (Fuel_Controller.instance is { } fuel)
        {
            fuel.GameStart = true;
        }

        game.PlaneHit = false;

        RunSpeed = choice;
        ApplyRunSpeed(game.player);
        if (choice.Music is { } music)
        {
            SoundManager.PlayMusic(music);
        }

        game.PauseButton?.SetActive(true);
        Pause_Controler.instance?.YtVideo_Link?.SetActive(true);
        Invoke(ActivateHud, 1f);
    }

    /// <summary>Puts the plane back on this run's start speed; every choice is also where a restart returns.</summary>
    public void ApplyRunSpeed(PlayerControl plane)
    {
        plane.speed = RunSpeed.Speed;
        plane.steerSpeed = RunSpeed.SteerSpeed;
        plane.tiltAngle = RunSpeed.TiltAngle;
        plane.startingSpeed = RunSpeed.Speed;
    }

    private static void SetActive(bool active, params GameObject?[] objects)
    {
        foreach (var obj in objects)
        {
            obj?.SetActive(active);
        }
    }
}
