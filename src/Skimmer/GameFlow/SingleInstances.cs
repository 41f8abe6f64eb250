using Skimmer.Ads;
using Skimmer.Analytics;
using Skimmer.Economy;
using Skimmer.Flight;
using Skimmer.Modes;
using Skimmer.UI;

namespace Skimmer.GameFlow;

/// <summary>
/// The game's single instances in one list. A new game scene starts with none of the previous one's,
/// and so does a relaunch by the driver, before its loading scene hands over: a launch never sees the
/// objects of the launch before it.
/// </summary>
public static class SingleInstances
{
    public static void Clear()
    {
        GameManager.instance = null;
        PlayerControl.instance = null;
        Missions_Manager.instance = null;
        SoundManager.soundMan = null;
        SoundsController.instance = null;
        PowerupManager.instance = null;
        Fuel_Controller.instance = null;
        Ads_Manager.instence = null;
        Keys_Manager.instance = null;
        ShopMenuItem.instance = null;
        Upgrade_PlaneMy.instance = null;
        UpgradePlane_Listner.instance = null;
        HUD.instance = null;
        MenuManager.instance = null;
        Menu_Controller.instance = null;
        PluginManager.instance = null;
        Settings_Controller.instance = null;
        Pause_Controler.instance = null;
        PlayerPreferences.instance = null;
        SkyBlender.instance = null;
        SectionMessage.instance = null;
        SectionMessage3.instance = null;
    }
}
