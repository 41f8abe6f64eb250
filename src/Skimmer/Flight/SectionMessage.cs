using Skimmer.Ads;
using Skimmer.Analytics;
using Skimmer.Engine.Scene;
using Skimmer.GameFlow;
using Skimmer.UI;

namespace Skimmer.Flight;

/// <summary>
/// On a course section: 10 s after it starts, its message shows; and while breaks are allowed, every
/// second start also brings a phase break: the course halts under the upgrade panel until the player
/// continues. A game over or a new start cancels a break still on its way. The first one created keeps
/// <see cref="instance"/>.
/// </summary>
public sealed class SectionMessage : Component, ISectionStartedHandler
{
    public const float MessageDelay = 10f;
    public const float AdPauseSeconds = 5f;
    public const string FlagOffLine = "anShowUpgradePanelAtHighScorePause = false";

    private Action _showMessage = null!;
    private Action _showIAd = null!;
    private Action _canShowAd = null!;
    private Action _activeUpgradePanel = null!;
    private Action _pauseGame = null!;

    public static SectionMessage? instance { get; set; }

    public string message { get; set; } = "";

    public bool canShowAd { get; set; }

    /// <summary>Section starts counted toward the next break.</summary>
    public int EmptyPlaneHitCounter { get; set; }

    public GameObject? UpgradePanel { get; set; }

    public float ShowIAD_Time { get; set; }

    public float UpgradePanelTimeDelay { get; set; }

    public float PauseGameDelay { get; set; }

    protected override void Awake()
    {
        instance ??= this;
        _showMessage = ShowMessage;
        _showIAd = ShowIAd;
        _canShowAd = CanShowAd;
        _activeUpgradePanel = ActiveUpgradePanel;
        _pauseGame = PauseGame;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void OnSectionStarted()
    {
        EmptyPlaneHitCounter++;
        Invoke(_showMessage, MessageDelay);
        if (!canShowAd || EmptyPlaneHitCounter <= 1)
        {
            return;
        }

        Invoke(_showIAd, ShowIAD_Time);
        Invoke(_activeUpgradePanel, UpgradePanelTimeDelay);
        Invoke(_pauseGame, PauseGameDelay);
        EmptyPlaneHitCounter = 0;
    }

    public void ShowMessage() => GameManager.ShowInfo(message);

    /// <summary>Breaks stay off for a few seconds, so two section starts close together bring one break.</summary>
    public void ShowIAd()
    {
        canShowAd = false;
        Invoke(_canShowAd, AdPauseSeconds);
    }

    public void CanShowAd() => canShowAd = true;

    public void ActiveUpgradePanel()
    {
        if (!UserPrefs.canShowUpgradePanelAtHighScorePause)
        {
            World.Log.Info(FlagOffLine);
            return;
        }

        UpgradePanel?.SetActive(true);
        Admob_Banner.instance?.ShowMediumBanner();
    }

    public void PauseGame()
    {
        if (!UserPrefs.canShowUpgradePanelAtHighScorePause)
        {
            World.Log.Info(FlagOffLine);
            return;
        }

        if (GameManager.instance is not { } game)
        {
            return;
        }

        game.PhaseBreak = true;
        game.levelManager.Enabled = false;
        SoundManager.PlaySfx(SoundNames.LevelCompleted);
        SoundManager.PauseMusic(0.5f);
    }

    /// <summary>The upgrade panel's continue: the course flies on under a short shield, after an interstitial.</summary>
    public void PlayGame()
    {
        if (GameManager.instance is not { } game)
        {
            return;
        }

        EndBreak();
        game.player.isInvincible = true;
        GameManager.ShowCountdown("IsInvincible", 3f, 0.3f);
        Admob_Reward_Credits.instance?.StartCo_InvincibleFalse();
        Admob_Manager.instence?.ShowFullScreenAds(-1, AdWords.BackToTheRun);
    }

    /// <summary>The break is over: the course moves again to its fast music, and the panel and its banner go.</summary>
    public void EndBreak()
    {
        if (GameManager.instance is not { } game)
        {
            return;
        }

        game.PhaseBreak = false;
        game.levelManager.Enabled = true;
        SoundManager.PlayMusic(SoundNames.FastMusic);
        Admob_Banner.instance?.HideMediumBanner();
        UpgradePanel?.SetActive(false);
    }

    /// <summary>The panel shown over a frozen game; the scene may call it.</summary>
    public void ActiveUpgradePanel_GamePlay()
    {
        UpgradePanel?.SetActive(true);
        World.Clock.TimeScale = 0f;
    }

    /// <summary>
    /// A game over or a new start: the break on its way is called off, the pause between breaks ends as
    /// if it had run, and a break under way closes its panel and lets the course go, so a revive flies on.
    /// </summary>
    public void CancelBreak()
    {
        CancelInvoke(_showIAd);
        CancelInvoke(_activeUpgradePanel);
        CancelInvoke(_pauseGame);
        if (IsInvoking(_canShowAd))
        {
            CancelInvoke(_canShowAd);
            CanShowAd();
        }

        if (UpgradePanel is { ActiveSelf: true } panel)
        {
            panel.SetActive(false);
            Admob_Banner.instance?.HideMediumBanner();
        }

        if (GameManager.instance is { PhaseBreak: true } game)
        {
            game.PhaseBreak = false;
            game.levelManager.Enabled = true;
        }
    }
}
