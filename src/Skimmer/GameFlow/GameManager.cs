/*
 * Switches the game scene between menus and a run, and keeps the references and run values that
 * the other operations of GameManager share. Awake finds the scene objects, binds the cached
 * callbacks and ends by entering the menus. A start or a return to the menu fades to black first,
 * and OnEnterStateGame or OnEnterStateMenus runs as that fade's callback to swap plane, course,
 * music and state before fading back in. Update reads the state each frame and goes on to the
 * record check and the pause keys only while it is Playing.
 */
using System.Numerics;
using Skimmer.Economy;
using Skimmer.Engine.Input;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.Flight;
using Skimmer.UI;

namespace Skimmer.GameFlow;

/// <summary>
/// The central object of the game scene: owns the game state, holds the plane, the course, the
/// menus and the screen fade, runs the record check and the pause key every frame, and offers
/// the operations that start, pause, resume and end a run. The newest one created wins.
/// </summary>
public sealed partial class GameManager : Component
{
    public static GameManager? instance { get; set; }

    // Tuning set in the scene.
    public bool disableMenuBlurOnMobile { get; set; }

    public bool disableMotionBlurOnMobile { get; set; } = true;

    public int five { get; set; } = 5;

    public int four { get; set; } = 4;

    public int threee { get; set; } = 3;

    public int twoo { get; set; } = 2;

    public int onee { get; set; } = 1;

    public int zeroo { get; set; }

    public float SpeedIncreaseDelay { get; set; }

    public float TargetSpeed { get; set; }

    // Scene objects the operations use.
    public Text? Timer { get; set; }

    public Text? TimerRevive { get; set; }

    public GameObject? LoveTheGame { get; set; }

    public GameObject? Stars { get; set; }

    /// <summary>
    /// Awake activates one of these at random and keeps its position in ChallangeIndex; an empty
    /// array is allowed.
    /// </summary>
    public GameObject[] Challanges { get; set; } = [];

    public int ChallangeIndex { get; set; }

    /// <summary>
    /// Hidden while the modes screen is open and shown again on the way back from it.
    /// </summary>
    public GameObject[] MenuButtons { get; set; } = [];

    public GameObject? PauseButton { get; set; }

    public GameObject? BackGround_Panel { get; set; }

    public GameObject? Record_Holder { get; set; }

    public Text? SpeedText { get; set; }

    public Text? CoinsCounterText { get; set; }

    public GameObject? SceneSelection { get; set; }

    public GameObject? GameLoading_PlayButtonPress { get; set; }

    public GameObject? QuickRestart { get; set; }

    public GameObject? BeforePlayCounter { get; set; }

    public GameObject? rAd_Loading_Screen_BeforeAd { get; set; }

    public GameObject? rAd_Loading_Screen_BeforeAd2 { get; set; }

    public GameObject? rAd_Loading_Screen_BeforeAd3 { get; set; }

    public GameObject? rAd_Loading_Screen_BeforeAd_TryAgain { get; set; }

    public GameObject? rAd_Loading_Screen_BeforeAd_Loading { get; set; }

    public Button[] CrossPromotionButtons { get; set; } = [];

    // Found when created.
    public PlayerControl player { get; private set; } = null!;

    public LevelManager levelManager { get; private set; } = null!;

    public MenuSystem menuSystem { get; private set; } = null!;

    public MenuScreen mainMenu { get; private set; } = null!;

    public MenuScreen pauseMenu { get; private set; } = null!;

    public MenuScreen restartMenu { get; private set; } = null!;

    public MenuScreen storeMenu { get; private set; } = null!;

    public MenuScreen ReviveOptions { get; private set; } = null!;

    public MenuScreen AboutPanel { get; private set; } = null!;

    public MenuScreen SeetingPanel { get; private set; } = null!;

    public MenuScreen FreeCredits_Panel { get; private set; } = null!;

    public MenuScreen restartMenu2X { get; private set; } = null!;

    public MenuScreen PurchaseKeysShop { get; private set; } = null!;

    public MenuScreen Leaderboard { get; private set; } = null!;

    public MenuScreen Leaderboard_Challange { get; private set; } = null!;

    public MenuScreen MoreGames { get; private set; } = null!;

    /// <summary>
    /// Null when the scene has no "ScreenFade" object or it carries no CanvasGroup; fade-ins then
    /// run their callback at once and fade-outs do nothing.
    /// </summary>
    public CanvasGroup? screenFade { get; private set; }

    public CameraEffects? motionBlur { get; private set; }

    /// <summary>
    /// Refers to the same object as motionBlur, but becomes null on mobile when the menu blur is
    /// disabled, so test it before each use.
    /// </summary>
    private CameraEffects? screenBlur;

    // Run-time state.
    public GameState state { get; set; } = GameState.InMenus;

    public float creditMultiplier { get; set; } = 1f;

    public int creditsThisRace { get; set; }

    public float targetDistance { get; set; }

    public bool brokenRecord { get; set; }

    public int TotalCoins { get; set; }

    /// <summary>Coins picked up in this run, which the HUD shows; <see cref="TotalCoins"/> keeps the session's count.</summary>
    public int CoinsThisRun => TotalCoins - _coinsBeforeRun;

    /// <summary>
    /// TotalCoins as it stood when the run began. With 12 coins at the start and 15 now,
    /// CoinsThisRun is 3.
    /// </summary>
    private int _coinsBeforeRun;

    public float SpeedPlane { get; set; }

    public bool PlaneHit { get; set; }

    public bool Crash { get; set; }

    public int gamover { get; set; }

    public int FreeLifes { get; set; }

    public bool UsingKey { get; set; }

    public bool UsingADS { get; set; }

    public bool ZeroKey_GotoShopPanel { get; set; }

    public bool OneKeyUsed { get; set; }

    public bool KeysChecked { get; set; }

    public bool BostCanActive { get; set; } = true;

    public bool ShopActive { get; set; }

    public bool PhaseBreak { get; set; }

    /// <summary>
    /// Counts returns to the main menu. The second one brings it to 2, which makes OnShowMainMenu
    /// offer an ad and set it back to 0.
    /// </summary>
    public int CloseCounter { get; set; }

    public int BackCounter { get; set; }

    public int TotalLevelCompleted { get; set; }

    /// <summary>The promotional video page, a setting.</summary>
    public string YouTubeVideoAddress { get; set; } = "";

    /// <summary>
    /// This shortcut and the next two need a living manager and throw without one, while
    /// CurrentState and CreditsThisRace fall back to InMenus and 0.
    /// </summary>
    public static PlayerControl Player => instance!.player;

    public static LevelManager LevelManager => instance!.levelManager;

    public static MenuSystem MenuSystem => instance!.menuSystem;

    public static GameState CurrentState => instance?.state ?? GameState.InMenus;

    public static int CreditsThisRace => instance?.creditsThisRace ?? 0;

    public CameraEffects? ScreenBlur => screenBlur;

    /// <summary>
    /// The order matters: scene objects are found first because the later steps use them, the fade
    /// delegates are bound before anything fades, and entering the menus comes last because it
    /// needs both.
    /// </summary>
    protected override void Awake()
    {
        TotalLevelCompleted = World.Settings.GetInt(StoredKeys.CurrentLevel, 0);
        if (instance is not null && instance != this && !instance.IsDestroyed)
        {
            World.Destroy(instance);
        }

        instance ??= this;
        if (Challanges.Length > 0)
        {
            // Next gives 0 up to Length - 1, so three entries yield 0, 1 or 2. The length check
            // above keeps an empty array from being indexed.
            ChallangeIndex = World.Random.Next(Challanges.Length);
            Challanges[ChallangeIndex].SetActive(true);
        }

        ShopActive = UsingKey = UsingADS = KeysChecked = OneKeyUsed = ZeroKey_GotoShopPanel = false;
        BostCanActive = true;
        instance = this;
        Timer?.GameObject.SetActive(false);
        FindSceneObjects();
        CheckShopItemIDs();
        Ads.Ads_Manager.instence?.LoadKeys();
        _setFadeAlpha = SetFadeAlpha;
        _hideFade = HideFade;
        _enterMenus = OnEnterStateMenus;
        _enterGame = OnEnterStateGame;
        BindStartSteps();
        if (screenFade is not null)
        {
            // The layer starts active and fully black so that the fade-out in OnEnterStateMenus
            // reveals the menu; ScreenFaderFadeOut ignores an inactive layer.
            screenFade.GameObject.SetActive(true);
            screenFade.Alpha = 1f;
        }

        creditMultiplier = 1f;
        // Must come before OnEnterStateMenus, which turns the blur on unless this call has cleared
        // screenBlur.
        InitFullscreenEffects();
        OnEnterStateMenus();
    }

    protected override void OnDestroy()
    {
        // A replaced manager may be destroyed after the new one has registered; without this check
        // it would wipe the new reference.
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void Update()
    {
        if (motionBlur is not null)
        {
            // Blur strength follows the length of steering and forward speed combined, capped at
            // 10: steer 3 and speed 4 give 5, steer 0 and speed 30 give 10. It is set in every
            // state, as it comes before the state check.
            var velocity = new Vector3(player.steer, 0f, player.Speed);
            motionBlur.MotionBlurPreviewVelocity = MathF.Min(velocity.Length(), 10f);
        }

        if (state != GameState.Playing)
        {
            return;
        }

        CheckRecord();
        // Space acts on release and Escape on press. Neither does anything while the pause menu is
        // still visible, for example while it slides out after a resume.
        if ((World.Input.GetKeyUp(Key.Space) || World.Input.GetKeyDown(Key.Escape)) && !pauseMenu.GameObject.ActiveInHierarchy)
        {
            PauseGame();
        }
    }

    /// <summary>
    /// Runs from Awake and as the callback of the fade that leaves a run, so the screen is black
    /// when the plane vanishes and the course resets.
    /// </summary>
    public void OnEnterStateMenus()
    {
        menuSystem.ShowScreen(mainMenu, 0.5f);
        player.GameObject.SetActive(false);
        levelManager.Reset();
        SkyBlender.instance?.ResetLook();
        state = GameState.InMenus;
        creditMultiplier = 1f;
        if (screenBlur is not null)
        {
            screenBlur.ScreenBlur = true;
        }

        SoundManager.PlayMusic(SoundNames.IntroLoop);
        ScreenFaderFadeOut(1.0f);
    }

    public void OnEnterStateGame()
    {
        if (screenBlur is not null)
        {
            screenBlur.ScreenBlur = false;
        }

        // The plane was switched off in the menus or by a start step, so it is activated again
        // before being reset.
        player.GameObject.SetActive(true);
        player.Reset();
        // Taken before any coin of this run is picked up, so CoinsThisRun starts at 0 and agrees
        // with the counter set below.
        _coinsBeforeRun = TotalCoins;
        CoinsCounterText?.SetNumber(0);
        StartRunCredits();
        ApplyShopItemsForRun();
        EndInvincibility();
        SkyBlender.instance?.ResetLook();
        levelManager.StartGame();
        // Coming from the menus, this is what lets Update begin the record check and accept the
        // pause keys, so the course is started first.
        state = GameState.Playing;
        SoundManager.PlayMusic(SoundNames.GameLoop);
        ScreenFaderFadeOut(0.4f);
    }

    private void FindSceneObjects()
    {
        player = FindRequired<PlayerControl>();
        levelManager = FindRequired<LevelManager>();
        menuSystem = FindRequired<MenuSystem>();
        // The screens are looked up by name through menuSystem, which must be found first. The
        // names have to match the scene and can differ from the property, as "SettingPanel" does
        // for SeetingPanel.
        mainMenu = menuSystem.GetScreen("MainMenu");
        pauseMenu = menuSystem.GetScreen("PauseMenu");
        restartMenu = menuSystem.GetScreen("RestartMenu");
        storeMenu = menuSystem.GetScreen("StoreMenu");
        ReviveOptions = menuSystem.GetScreen("Revive Options");
        AboutPanel = menuSystem.GetScreen("AboutPanel");
        SeetingPanel = menuSystem.GetScreen("SettingPanel");
        FreeCredits_Panel = menuSystem.GetScreen("FreeCredits_Panel");
        restartMenu2X = menuSystem.GetScreen("RestartMenu2X");
        PurchaseKeysShop = menuSystem.GetScreen("PurchaseKeysShop");
        Leaderboard = menuSystem.GetScreen("Leaderboard");
        Leaderboard_Challange = menuSystem.GetScreen("Leaderboard_Challange");
        MoreGames = menuSystem.GetScreen("MoreGames");
        screenFade = World.Find("ScreenFade")?.GetComponent<CanvasGroup>();
        FindPopups();
        PlaneHit = false;
        // Both fields get the same camera effects; InitFullscreenEffects may later clear
        // screenBlur alone, leaving motionBlur usable.
        motionBlur = World.CameraEffects;
        screenBlur = World.CameraEffects;
    }

    /// <summary>
    /// Searches inactive objects too and throws with the type's name when nothing is found, so a
    /// scene lacking the plane, course or menus fails in Awake and not at some later use.
    /// </summary>
    private T FindRequired<T>()
        where T : class =>
        World.FindObjectOfType<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"The game scene has no {typeof(T).Name}.");
}
