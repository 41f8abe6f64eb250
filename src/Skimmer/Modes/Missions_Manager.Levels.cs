using Skimmer.Analytics;
using Skimmer.Content;
using Skimmer.Engine.Scene;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.UI;

namespace Skimmer.Modes;

// Entering and leaving level mode from the modes screen, the endless challenge's start, and the
// modes screen's HUD.
public sealed partial class Missions_Manager
{
    private Action? _disableLoadingScreen;

    /// <summary>The modes screen's panel of ways to play.</summary>
    public GameObject? Select_Level { get; set; }

    /// <summary>The level page.</summary>
    public GameObject? LevelsPanel { get; set; }

    /// <summary>The restart menu's layout of an ordinary run.</summary>
    public GameObject? NormalScreen { get; set; }

    /// <summary>The restart menu's layout after a crash in level mode.</summary>
    public GameObject? LevelsFailedScreen { get; set; }

    /// <summary>
    /// Which layout the restart menu shows after a crash: level mode's, a mission's result, or the
    /// ordinary one. A crash early in a mission run fails the mission as well.
    /// </summary>
    public void ShowRunEndPanels(bool levelMode, PlayerControl plane)
    {
        if (Missions && !levelMode && !plane.StopUpdate && GameManager.instance?.levelManager.totalDistance < FailBefore)
        {
            Mission_Failed();
            plane.StopUpdate = true;
            plane.Invoke(plane.StopUpdateFalse, 1f);
        }

        // The restart menu says it now; the in-flight word would hang over it.
        Show(MissionCompleteNew_Panel, false);
        var missionResult = MissionComplete_Screen is { ActiveSelf: true } || Mission_Failed_Text is { ActiveSelf: true };
        NormalScreen?.SetActive(!levelMode && !missionResult);
        LevelsFailedScreen?.SetActive(levelMode);
        // A level pays no run credits of its own to show.
        Show(CollectedCreditsToDisable, !levelMode);
        Show(CreditsTextToDisable, !levelMode);
        Show(CreditScoreToDisable, !levelMode);
        if (levelMode)
        {
            Show(MissionComplete_Screen, false);
            Show(Mission_Failed_Text, false);
        }
    }

    /// <summary>Level mode on: the level page opens in place of the modes panel.</summary>
    public void Levels()
    {
        LevelsPanel?.SetActive(true);
        Select_Level?.SetActive(false);
        if (Level_Controller.instance is { } levels)
        {
            levels.CoinsUi?.SetActive(false);
            levels.LevelsSelected = true;
        }

        SoundManager.PlaySfx(SoundNames.ButtonPress);
        World.Services.Analytics.SendDesignEvent(DesignEvents.LevelsButtonPressed);
    }

    /// <summary>Level mode off: back to the modes panel, and the course back to its endless layout.</summary>
    public void Levels_Back()
    {
        LevelsPanel?.SetActive(false);
        Select_Level?.SetActive(true);
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        if (Level_Controller.instance is not { } levels)
        {
            return;
        }

        levels.CoinsUi?.SetActive(true);
        levels.LevelsSelected = false;
        levels.LevelNmberDeActive();
        var endless = World.Resources.Load(Blocks.LevelDefault)!;
        for (var i = 0; i < 2 && i < levels.Environments.Length; i++)
        {
            if (levels.Environments[i].GetComponent<RandomSection>() is { blocks.Length: > 0 } section)
            {
                section.blocks[0] = endless;
            }
        }
    }

    /// <summary>The endless challenge is the mode: the record is the goal.</summary>
    public void Endless_Challange()
    {
        _disableLoadingScreen ??= DisableLoadingScreen;
        Level_Controller.instance?.LevelLoadingScreen?.SetActive(true);
        Invoke(_disableLoadingScreen, 4f);
        Ads.Admob_Manager.instence?.StartLoadingAds();
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        PlayButtonSound(0);
        Mission_Index = -1;
        Mission_Selected = false;
        Missions = false;
        EndlessChallenge = true;
        HighScoreBattle = false;
        Show(NormalScreen, true);
        Show(MissionComplete_Screen, false);
        Show(MissionFailed_Screen, false);
        Show(RecordMeter_Mission, false);
        Show(NormalRecordMeter, true);
        World.Services.Analytics.SendDesignEvent(DesignEvents.EndLessChallange);
        Ads.rAds_StartPlanesShow.EnableShowcase();
    }

    /// <summary>Every run start: the last run's results and banners go, so a new run never shows them.</summary>
    public void RunStarting()
    {
        Show(HighScore_Panel, false);
        Show(NewRecord_ScreenForEndless, false);
        HideNewPanels();
        CancelInvoke(_completeSound);
        CancelInvoke(_failedBannerLater);
        if (MissionComplete_Screen is { ActiveSelf: true } || Mission_Failed_Text is { ActiveSelf: true })
        {
            Show(MissionComplete_Screen, false);
            Show(Mission_Failed_Text, false);
            Show(NormalScreen, true);
        }
    }

    /// <summary>Back to the main menu: the advert revive is over, and in missions mode the results are put back.</summary>
    public void BackToMenus()
    {
        MissionRevive = false;
        Show(NewRecord_ScreenForEndless, false);
        HideNewPanels();
        CancelInvoke(_failedBannerLater);
        if (Missions)
        {
            Show(NormalScreen, true);
            Show(Mission_Failed_Text, false);
        }
    }

    /// <summary>The shop opened over the results: the ordinary layout shows there, alone.</summary>
    public void StoreOpened()
    {
        Show(NormalScreen, true);
        Show(MissionComplete_Screen, false);
        // A failed mission's word would lie over the ordinary figures when the shop closes.
        Show(Mission_Failed_Text, false);
    }

    public void DisableLoadingScreen() => Level_Controller.instance?.LevelLoadingScreen?.SetActive(false);

    /// <summary>The modes screen's HUD comes up with it.</summary>
    public void ActivateHud() => ToutorialManager.Instance?.Hud?.SetActive(true);
}
