using Skimmer.Ads;
using Skimmer.Analytics;
using Skimmer.Engine.UI;
using Skimmer.Modes;

namespace Skimmer.Flight;

// What a level-mode run's end changes: the skip offer after a crash, the restart menu's layout, and
// the advert after the finish.
public sealed partial class PlayerControl
{
    /// <summary>Two seconds after the finish: an interstitial when the remote flags ask for one.</summary>
    public void ShowIadDelay()
    {
        if (UserPrefs.canShowiAdsLevelComplete)
        {
            Admob_Manager.instence?.ShowFullScreenAds(-1, AdWords.LevelComplete);
        }
        else if (UserPrefs.canShowLevelCompletePicAd)
        {
            Admob_Manager.instence?.Show_iAdPictures(AdWords.LevelComplete);
        }
        else
        {
            World.Log.Info("No Ads ToShow");
        }
    }

    // The skip is offered only after a crash in level mode.
    private static void OfferLevelSkip()
    {
        if (Level_Controller.instance is { SkipLevelBtn: { } skip } levels && skip.GetComponent<Button>() is { } button)
        {
            button.Interactable = levels.LevelsSelected;
        }
    }

    private void ShowRunEndPanels() =>
        Missions_Manager.instance?.ShowRunEndPanels(Level_Controller.instance is { LevelsSelected: true }, this);
}
