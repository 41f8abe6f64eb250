using Skimmer.Ads;
using Skimmer.Analytics;
using Skimmer.Economy;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.GameFlow;

namespace Skimmer.UI;

/// <summary>
/// The settings panel and its neighbours: about, free credits and the credits roll, the sound
/// switch, the web links, and the two social pages that pay 5 keys once each, only when the page
/// really opened.
/// </summary>
public sealed class Settings_Controller : Component
{
    public const int SocialReward = 5;
    public const float TurnOnDataSeconds = 1f;
    public const float CongratulationsSeconds = 2f;

    private Action _hideTurnOnData = null!;
    private Action _hideCongratulations = null!;

    public static Settings_Controller? instance { get; set; }

    public GameObject? Settings_Panel { get; set; }

    public GameObject? About_Panel { get; set; }

    public GameObject? FreeCredits { get; set; }

    public GameObject? CreditsPanel { get; set; }

    /// <summary>The badges announcing the reward on the second and the first social page's buttons.</summary>
    public GameObject? Insta5 { get; set; }

    public GameObject? Fb5 { get; set; }

    public GameObject? Congratulations { get; set; }

    public GameObject? TurnOnData { get; set; }

    /// <summary>The stored reward counters of the second and the first social page.</summary>
    public int SavedKeys { get; private set; }

    public int SavedKeysFb { get; private set; }

    /// <summary>The counters written back; above 0 once paid since the scene was made.</summary>
    public int RewardKeys { get; private set; }

    public int RewardKeysFb { get; private set; }

    public bool AboutClicked { get; private set; }

    public string PrivacyPolicyAddress { get; set; } = "";

    public string StorePageAddress { get; set; } = "";

    public string FirstSocialPageAddress { get; set; } = "";

    public string SecondSocialPageAddress { get; set; } = "";

    public string MoreGamesAddress { get; set; } = "";

    protected override void Awake()
    {
        instance ??= this;
        AboutClicked = false;
        SavedKeys = World.Settings.GetInt(StoredKeys.KeysGive);
        SavedKeysFb = World.Settings.GetInt(StoredKeys.KeysGiveFb);
        if (SavedKeys > 0)
        {
            Insta5?.SetActive(false);
        }

        if (SavedKeysFb > 0)
        {
            Fb5?.SetActive(false);
        }

        _hideTurnOnData = () => TurnOnData?.SetActive(false);
        _hideCongratulations = () => Congratulations?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void Settings()
    {
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        GameManager.instance?.SettingsPanel();
        World.Services.Analytics.SendDesignEvent(DesignEvents.SettingsBtnPressed);
    }

    public void Back()
    {
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        GameManager.instance?.SettingsPanelBack();
        if (UserPrefs.canShowiAdsSettings)
        {
            Admob_Manager.instence?.Show_iAdPictures(AdWords.LeavingSettings);
        }
    }

    public void About()
    {
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        GameManager.instance?.About();
        AboutClicked = true;
    }

    public void About_Back()
    {
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        GameManager.instance?.AboutBack();
    }

    public void FreeKeys()
    {
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        GameManager.instance?.FreeCr();
        World.Services.Analytics.SendDesignEvent(DesignEvents.GiftBtnPressed);
    }

    public void FreeCr_Back()
    {
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        GameManager.instance?.FreeCrBack();
    }

    public void Credits()
    {
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        Panels.Show(CreditsPanel);
        Panels.Hide(Settings_Panel);
        FreeCredits?.SetActive(false);
    }

    public void Credits_Back()
    {
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        Panels.Show(Settings_Panel);
        Panels.Hide(CreditsPanel);
    }

    /// <summary>Hides the settings' panels, as every run start does.</summary>
    public void HidePanels()
    {
        Settings_Panel?.SetActive(false);
        About_Panel?.SetActive(false);
        FreeCredits?.SetActive(false);
        CreditsPanel?.SetActive(false);
    }

    /// <summary>Every sound stops, or comes back.</summary>
    public void Mute()
    {
        if (PlayerPreferences.instance is { } preferences)
        {
            preferences.SetMuted(!World.Audio.Paused);
        }
        else
        {
            World.Audio.Paused = !World.Audio.Paused;
        }
    }

    public void PrivacyPolicy() => Open(PrivacyPolicyAddress);

    public void RateApp() => Open(StorePageAddress);

    public void MoreGames() => Open(MoreGamesAddress);

    /// <summary>The maker's first social page, paid with <see cref="StoredKeys.KeysGiveFb"/>.</summary>
    public void Facebooklink()
    {
        if (OpenSocialPage(FirstSocialPageAddress, SavedKeysFb + RewardKeysFb == 0))
        {
            RewardKeysFb++;
            World.Settings.SetInt(StoredKeys.KeysGiveFb, SavedKeysFb + RewardKeysFb);
            Reward(Fb5);
        }
    }

    /// <summary>The maker's second social page, paid with <see cref="StoredKeys.KeysGive"/>.</summary>
    public void InstaLink()
    {
        if (OpenSocialPage(SecondSocialPageAddress, SavedKeys + RewardKeys == 0))
        {
            RewardKeys++;
            World.Settings.SetInt(StoredKeys.KeysGive, SavedKeys + RewardKeys);
            Reward(Insta5);
        }
    }

    /// <summary>Opens a social page when online; true when the page opened and its reward is still to pay.</summary>
    private bool OpenSocialPage(string address, bool unpaid)
    {
        if (World.Services.Device.Reachability == NetworkReachability.NotReachable)
        {
            SoundManager.PlaySfx(SoundNames.ButtonInvalid);
            CancelInvoke(_hideTurnOnData);
            TurnOnData?.SetActive(true);
            Invoke(_hideTurnOnData, TurnOnDataSeconds);
            return false;
        }

        // A page that did not open earns nothing: the reward is for visiting it.
        return Open(address) && unpaid;
    }

    private void Reward(GameObject? badge)
    {
        Ads_Manager.instence?.ChangeKeys(SocialReward);
        CancelInvoke(_hideCongratulations);
        Congratulations?.SetActive(true);
        Invoke(_hideCongratulations, CongratulationsSeconds);
        badge?.SetActive(false);
    }

    private bool Open(string address)
    {
        if (World.Services.Device.OpenUrl(address))
        {
            SoundManager.PlaySfx(SoundNames.ButtonPress);
            return true;
        }

        SoundManager.PlaySfx(SoundNames.ButtonInvalid);
        World.Services.Toasts.Show("That page could not be opened.", 3f);
        return false;
    }
}
