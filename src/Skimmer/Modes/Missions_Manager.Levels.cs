using Skimmer.Analytics;
using Skimmer.Content;
using Skimmer.Engine.Scene;
using Skimmer.Flight;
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

    /// <summary>Which layout the restart menu shows after a crash: level mode's or the ordinary one.</summary>
    public void ShowRunEndPanels(bool levelMode)
    {
        NormalScreen?.SetActive(!levelMode);
        LevelsFailedScreen?.SetActive(levelMode);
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
        Mission_Index = -1;
        Mission_Selected = false;
        Missions = false;
        EndlessChallenge = true;
        HighScoreBattle = false;
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        World.Services.Analytics.SendDesignEvent(DesignEvents.EndLessChallange);
    }

    public void DisableLoadingScreen() => Level_Controller.instance?.LevelLoadingScreen?.SetActive(false);

    /// <summary>The modes screen's HUD comes up with it.</summary>
    public void ActivateHud() => ToutorialManager.Instance?.Hud?.SetActive(true);
}
