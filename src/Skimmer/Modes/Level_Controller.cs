using Skimmer.Analytics;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;
using Skimmer.UI;

namespace Skimmer.Modes;

/// <summary>
/// Level mode's state and displays: the level being played, whether the mode is on, the two course
/// environments a level start composes, the hearts, the level number, the loading screen and the
/// 3-2-1 banner after a revive. The first one created keeps the instance.
/// </summary>
public sealed class Level_Controller : Component
{
    public static Level_Controller? instance { get; set; }

    /// <summary>Element 0 the level section, element 1 the finish section.</summary>
    public GameObject[] Environments { get; set; } = [];

    public int _levelIndex { get; set; }

    /// <summary>The level being played, 1 for the first level.</summary>
    public int CurrentLevel { get; set; }

    public bool LevelsSelected { get; set; }

    public GameObject? LevelLoadingScreen { get; set; }

    public GameObject? CoinsUi { get; set; }

    public GameObject? SpeedBlckBg { get; set; }

    public Text? LevelNmbr { get; set; }

    /// <summary>What the loading screen shows in place of the level number outside level mode.</summary>
    public GameObject? EndlessBadge { get; set; }

    public GameObject[] Heart { get; set; } = [];

    public GameObject? SkipLevelBtn { get; set; }

    public GameObject? gameOverBannerPanel { get; set; }

    public Text? Counter { get; set; }

    public GameObject? MissionsMode { get; set; }

    public GameObject? HighScoreMode { get; set; }

    public GameObject? PlaneSelection_rAdsStart { get; set; }

    protected override void Awake()
    {
        instance ??= this;
        Invoke(ModesOnRemote, 4f);
        Invoke(Active_PlaneSelectionStart, 4f);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The other modes' buttons are locked by their remote flags.</summary>
    public void ModesOnRemote()
    {
        SetInteractable(MissionsMode, !UserPrefs.canActiveMissionsMode);
        SetInteractable(HighScoreMode, !UserPrefs.canActiveHighScoreMode);
    }

    public void Active_PlaneSelectionStart() => PlaneSelection_rAdsStart?.SetActive(UserPrefs.canShowrAdsPlaneSelectionStart);

    public void LevelNmberActive() => ShowLevelNumberLabel(true);

    public void LevelNmberDeActive() => ShowLevelNumberLabel(false);

    private void ShowLevelNumberLabel(bool shown)
    {
        LevelNmbr?.GameObject.SetActive(shown);
        EndlessBadge?.SetActive(!shown);
    }

    /// <summary>Writes the level number into its label.</summary>
    public void ShowLevelNumber(int level) => LevelNmbr?.SetNumber(level);

    public void UnLockLevelButton()
    {
        if (LevelsSelected)
        {
            Menu_Controller.instance?.LevelButtonsLockUnlockController();
        }
    }

    public void ActiveHearts()
    {
        for (var i = 0; i < Heart.Length && i < 2; i++)
        {
            Heart[i].SetActive(true);
        }
    }

    /// <summary>A crash takes a heart: the first counted crash the first, the second the other.</summary>
    public void HideHeart(int index)
    {
        if (index < Heart.Length)
        {
            Heart[index].SetActive(false);
        }
    }

    public void Co_GameOverBannerPanel() => StartCoroutine(GameOverBannerPanel());

    /// <summary>After a revive: the course holds for a 3-2-1 count, then flies on with the shield showing for 3 s more.</summary>
    public IEnumerator<Wait> GameOverBannerPanel()
    {
        var game = GameManager.instance!;
        game.levelManager.Enabled = false;
        SetCount("3");
        gameOverBannerPanel?.SetActive(true);
        game.player.isInvincible = true;
        yield return Wait.Seconds(0.2f);
        SetCount("3");
        yield return Wait.Seconds(1f);
        SetCount("2");
        yield return Wait.Seconds(1f);
        SetCount("1");
        EnableShield();
        yield return Wait.Seconds(1f);
        SetCount("0");
        Ads.Admob_Banner.instance?.HideMediumBanner();
        gameOverBannerPanel?.SetActive(false);
        game.levelManager.Enabled = true;
        yield return Wait.Seconds(3f);
        DisAbleShield();
    }

    public void DisableGameOverBannerPanel()
    {
        gameOverBannerPanel?.SetActive(false);
        Ads.Admob_Banner.instance?.HideMediumBanner();
    }

    public void EnableShield() => ShieldLook()?.SetActive(true);

    public void DisAbleShield() => ShieldLook()?.SetActive(false);

    // The plane's shield look is the second child of its fourth child, when the plane has one.
    private static GameObject? ShieldLook()
    {
        var plane = GameManager.instance?.player.GameObject;
        if (plane is null || plane.ChildCount < 4)
        {
            return null;
        }

        var holder = plane.Child(3);
        return holder.ChildCount > 1 ? holder.Child(1) : null;
    }

    private void SetCount(string count)
    {
        if (Counter is not null)
        {
            Counter.Content = count;
        }
    }

    private static void SetInteractable(GameObject? obj, bool interactable)
    {
        if (obj?.GetComponent<Button>() is { } button)
        {
            button.Interactable = interactable;
        }
    }
}
