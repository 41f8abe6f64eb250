using Skimmer.Ads;
using Skimmer.Analytics;
using Skimmer.Modes;
using Skimmer.UI;

namespace Skimmer.GameFlow;

// The main menu's start button and the modes screen.
public sealed partial class GameManager
{
    /// <summary>
    /// The start button does one thing: the endless challenge when the remote flags play it directly,
    /// else the modes screen when they show it, else a plain start (also before the flags arrive).
    /// </summary>
    public void StartButtonActions()
    {
        Admob_Banner.instance?.ShowMediumBanner();
        if (UserPrefs.canDirectPlayGameHighScoreMode)
        {
            OnStartGamePressed();
            Missions_Manager.instance?.Endless_Challange();
            BackGround_Panel?.SetActive(false);
        }
        else if (UserPrefs.canShowModes)
        {
            SceneSelectionn();
            Admob_Banner.instance?.DfaultBannerShow();
        }
        else
        {
            OnStartGamePressed();
        }
    }

    /// <summary>Opens the modes screen over the main menu, whose buttons step aside.</summary>
    public void SceneSelectionn()
    {
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        SceneSelection?.SetActive(true);
        SetMenuButtonsActive(false);
        World.Services.Analytics.SendDesignEvent(DesignEvents.StartBtnPressed);
        BackGround_Panel?.SetActive(false);
        Missions_Manager.instance?.ActivateHud();
        foreach (var button in CrossPromotionButtons)
        {
            button.Interactable = true;
        }
    }

    /// <summary>Back from the modes screen; every second time an interstitial is offered.</summary>
    public void SceneSelectionn_Back()
    {
        BackCounter++;
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        SceneSelection?.SetActive(false);
        SetMenuButtonsActive(true);
        if (BackCounter > 1)
        {
            Admob_Manager.instence?.ShowFullScreenAds(-1, AdWords.BackFromModes);
            BackCounter = 0;
        }
    }

    /// <summary>The modes screen's close: back to the main menu, the modes screen's HUD put away.</summary>
    public void JetRace_Back()
    {
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        SceneSelection?.SetActive(false);
        SetMenuButtonsActive(true);
        ToutorialManager.Instance?.Hud?.SetActive(false);
    }

    private void SetMenuButtonsActive(bool active)
    {
        foreach (var button in MenuButtons)
        {
            button.SetActive(active);
        }
    }
}
