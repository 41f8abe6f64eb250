using Skimmer.Ads;
using Skimmer.Analytics;
using Skimmer.Economy;
using Skimmer.Engine.Services;
using Skimmer.Flight;
using Skimmer.Modes;
using Skimmer.UI;

namespace Skimmer.GameFlow;

// Level mode's starts: a level chosen on the level page, the next level after a finish, a skipped
// level, and the composition of a level's course.
public sealed partial class GameManager
{
    public const string LevelProgression = DesignEvents.LevelProgression;

    private Action _deactiveLoadingScreen = null!;
    private Action _hideSmartBanner = null!;

    /// <summary>A level button's start: the level's course behind the loading screen, then the speed choice.</summary>
    public void OnStartGamePressedForLevels()
    {
        var levels = Level_Controller.instance!;
        CancelStartSteps();
        EnvironmentSelector();
        SendProgression(ProgressionStatus.Start, levels.CurrentLevel);
        rAds_StartPlanesShow.EnableShowcase();
        Level_Holder.instance?.DisAbleButton();
        Admob_Banner.instance?.ShowMediumBanner();
        if (UserPrefs.canShowiAdsLvlBtn)
        {
            Admob_Manager.instence?.ShowFullScreenAds(-1, AdWords.LevelStart);
        }

        levels.LevelLoadingScreen?.SetActive(true);
        if (levels._levelIndex < levels.Environments.Length)
        {
            levels.Environments[levels._levelIndex].SetActive(true);
        }

        BeginChoiceStart(4.1f);
        Invoke(_deactiveLoadingScreen, 4f);
        StopAllCoroutines();
        PlaneHit = false;
        Crash = false;
    }

    /// <summary>The level-complete panel's next button: the following level, straight into flight.</summary>
    public void OnStartGamePressedForNextLevel()
    {
        player.isInvincible = false;
        AdvanceLevel(ProgressionStatus.Start);
        Admob_Banner.instance?.ShowAdaptiveBanner_GameOver();
        Invoke(_hideSmartBanner, 4f);
    }

    /// <summary>The reward of the skip advert: the following level, as if this one had been finished.</summary>
    public void SkipNextLevel() => AdvanceLevel(ProgressionStatus.Complete);

    /// <summary>Composes the level's course: its template and row count, and the finish gate after it.</summary>
    public void EnvironmentSelector()
    {
        var levels = Level_Controller.instance!;
        if (!LevelCourses.TryGet(levels.CurrentLevel, out var path, out var length))
        {
            return;
        }

        var level = levels.Environments[0].GetComponent<RandomSection>()!;
        level.blocks[0] = LoadTemplate(path);
        if (length is { } rows)
        {
            level.length = rows;
        }

        levels.Environments[1].GetComponent<RandomSection>()!.blocks[0] = LoadTemplate(Content.Blocks.LevelFinish);
    }

    public void DeactiveLoadingScreen()
    {
        Admob_Banner.instance?.HideMediumBanner();
        Admob_Banner.instance?.ShowAdaptiveBanner_GameOver();
        Level_Controller.instance?.LevelLoadingScreen?.SetActive(false);
    }

    /// <summary>Delayed after a next level: the bottom banner goes again.</summary>
    public void HideSmartBanner() => Admob_Banner.instance?.HideAdaptiveBanner_GameOver();

    public void LevelCompleteFalseCheck() => player.LevelComplete = false;

    // Next level and skip differ only in the second progression event (and next level ends the shield).
    private void AdvanceLevel(ProgressionStatus second)
    {
        var levels = Level_Controller.instance!;
        CancelStartSteps();
        SendProgression(ProgressionStatus.Complete, levels.CurrentLevel);
        player.LevelCompletePanel?.SetActive(false);
        levels.CurrentLevel++;
        EnvironmentSelector();
        SendProgression(second, levels.CurrentLevel);
        StoreLevelProgress(levels.CurrentLevel);
        FreeLifes = 3;
        levels.ActiveHearts();
        Admob_Banner.instance?.HideMediumBanner();
        SoundManager.PlayMusic(SoundNames.FastMusic);
        ToutorialManager.Instance?.Co_LevelNmberOnOff();
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        StopAllCoroutines();
        SpeedPlane = 0f;
        SpeedMeterStart();
        World.Services.Analytics.SendDesignEvent(DesignEvents.Retry);
        FlyStraightOn();
    }

    // The store holds the raised count, so a relaunch opens every level the player has reached.
    private void StoreLevelProgress(int level)
    {
        if (level < TotalLevelCompleted)
        {
            return;
        }

        TotalLevelCompleted++;
        World.Settings.SetInt(StoredKeys.CurrentLevel, TotalLevelCompleted);
    }

    private void SendProgression(ProgressionStatus status, int level) =>
        World.Services.Analytics.SendProgressionEvent(status, LevelProgression, score: level);

    private Engine.Scene.Template LoadTemplate(string path) =>
        World.Resources.Load(path) ?? throw new InvalidOperationException($"No level template at '{path}'.");
}
