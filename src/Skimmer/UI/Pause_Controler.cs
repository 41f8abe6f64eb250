using Skimmer.Ads;
using Skimmer.Engine.Scene;
using Skimmer.Flight;
using Skimmer.GameFlow;

namespace Skimmer.UI;

/// <summary>
/// The in-run pause button and the pause panel it opens. Pause acts only while a run is being
/// played and play only while it is paused, so neither brings a dead run back to life.
/// </summary>
public sealed class Pause_Controler : Component
{
    public static Pause_Controler? instance { get; set; }

    public GameObject? Pause_Button { get; set; }

    /// <summary>The pause panel with its play button, shown while the button's pause lasts.</summary>
    public GameObject? Play_Button { get; set; }

    /// <summary>The promotional video's link, shown by the start-speed choice.</summary>
    public GameObject? YtVideo_Link { get; set; }

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void Pause()
    {
        if (GameManager.instance is not { state: GameState.Playing } game)
        {
            return;
        }

        Pause_Button?.SetActive(false);
        Panels.Show(Play_Button);
        if (Fuel_Controller.instance is { } fuel)
        {
            fuel.FuelEnded = true;
        }

        game.PauseGameBTN();
        Admob_Manager.instence?.ShowFullScreenAds(-1, AdWords.Paused);
    }

    public void Play()
    {
        if (GameManager.instance is not { state: GameState.Paused } game)
        {
            return;
        }

        ShowPauseButton();
        if (Fuel_Controller.instance is { } fuel)
        {
            fuel.FuelEnded = false;
        }

        game.ResumeGame();
    }

    /// <summary>Leaves the paused run for the main menu.</summary>
    public void Home()
    {
        if (GameManager.instance is not { state: GameState.Paused } game)
        {
            return;
        }

        ShowPauseButton();
        game.OnShowMainMenu();
    }

    /// <summary>The pause button back and the panel gone, as every run start and the way home leave them.</summary>
    public void ShowPauseButton()
    {
        Pause_Button?.SetActive(true);
        if (Play_Button is { ActiveSelf: true })
        {
            Panels.Hide(Play_Button);
        }
    }
}
