using Skimmer.Economy;
using Skimmer.Engine.Timing;
using Skimmer.GameFlow;
using Skimmer.Modes;

namespace Skimmer.Ads;

// The plane a watched plane-offer advert hands out: the offer's screens give way, then the advert
// manager's upgrade of the current plane button.
public sealed partial class Admob_Reward
{
    private Action _disAblePlanePanel = null!;
    private Action _getCurrentPlaneCode = null!;

    /// <summary>Past the start-plane offer of a run start: the tutorial goes on to its speed choice.</summary>
    public void DisAblePlanePanel()
    {
        if (ToutorialManager.Instance is { IsChoosing: true } tutorial)
        {
            tutorial.ActiveDragHand();
        }
    }

    /// <summary>Two seconds from now, asks for a primary rewarded advert unless one is loaded by then.</summary>
    public void RewardRequestSent() => StartCoroutine(RequestSoon());

    private IEnumerator<Wait> RequestSoon()
    {
        yield return Wait.Seconds(2f);
        if (!IsPrimaryLoaded)
        {
            RequestRewardAd();
        }

        World.Log.Info("Reward Request Sent");
    }

    private void StartPlaneUpgrade()
    {
        _disAblePlanePanel ??= DisAblePlanePanel;
        _getCurrentPlaneCode ??= GetCurrentPlaneCode;
        StartCoroutine(PlaneUpgrades_Ads());
    }

    private IEnumerator<Wait> PlaneUpgrades_Ads()
    {
        yield return Wait.Seconds(1f);
        RewarDType_PlaneChange = false;
        Invoke(_disAblePlanePanel, 1f);
        if (rAds_StartPlanesShow.instance is { } showcase)
        {
            showcase.Arrow?.SetActive(false);
            showcase.PlanesHolder?.SetActive(false);
        }

        var game = GameManager.instance;
        // The plane shows again only in a run: in the menus the hangar is where the offer was taken.
        if (game is not null && game.state != GameState.InMenus)
        {
            game.player.GameObject.SetActive(true);
        }

        Rewarded_LoadingAgainOnFaild_NotMissions?.Close();
        var index = Upgrade_PlaneMy.instance?.CurrentPlaneCode ?? -1;
        if (Admob_Manager.instence?.UpgradeCurrentPlane() != true)
        {
            yield break;
        }

        if (index >= 1)
        {
            LoadingAds_Phases?.Close();
            if (game is { state: GameState.Playing })
            {
                game.levelManager.Enabled = true;
            }
        }

        Invoke(_getCurrentPlaneCode, 0.5f);
    }
}
