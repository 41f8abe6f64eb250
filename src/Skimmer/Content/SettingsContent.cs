using Skimmer.Content.Screens;
using Skimmer.Engine.Scene;
using Skimmer.Hosting;
using Skimmer.Modes;
using Skimmer.UI;

namespace Skimmer.Content;

/// <summary>
/// The game scene's settings, pause and start-up pieces: the player's preferences, the settings
/// controller over its panels, the pause controller over the HUD's button and the pause panel, the
/// quality choice, the back key, and the loading cover that gives way to the main menu.
/// </summary>
public static class SettingsContent
{
    public const string LoadingCoverName = "LoadingCanvas";

    public static void Build(World world, Transform canvas, GameOptions options, GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(config);
        var credits = CreditsPanelBuilder.Build(world, canvas);
        var pausePanel = PausePanelBuilder.Build(world, canvas);

        var settings = world.CreateObject("Settings");
        settings.AddComponent(new PlayerPreferences());
        settings.AddComponent(new Performance_Controller_GamePlay());
        settings.AddComponent(new Quit());
        settings.AddComponent(new UIManager { panelMenu = credits });
        var settingPanel = Screen(world, MenuScreens.SettingPanel);
        settings.AddComponent(new Settings_Controller
        {
            Settings_Panel = settingPanel,
            About_Panel = Screen(world, MenuScreens.AboutPanel),
            FreeCredits = Screen(world, MenuScreens.FreeCreditsPanel),
            CreditsPanel = credits,
            Fb5 = settingPanel?.Find("SocialPage1/" + SettingPanelScreen.Badge),
            Insta5 = settingPanel?.Find("SocialPage2/" + SettingPanelScreen.Badge),
            Congratulations = settingPanel?.Find(SettingPanelScreen.SocialThanks),
            TurnOnData = settingPanel?.Find(SettingPanelScreen.TurnOnData),
            PrivacyPolicyAddress = config.Url("PrivacyPolicy"),
            StorePageAddress = config.Url("RateGame"),
            FirstSocialPageAddress = config.Url("SocialPage1"),
            SecondSocialPageAddress = config.Url("SocialPage2"),
            MoreGamesAddress = config.Url("MoreGames"),
        });
        world.CreateObject("Pause_Controler").AddComponent(new Pause_Controler
        {
            Pause_Button = GameScene.Under(world, HudBuilder.Name, "Pause"),
            Play_Button = pausePanel,
            YtVideo_Link = GameScene.Under(world, HudBuilder.Name, "YtVideo"),
        });

        // The cover continues the loading screen, so a launch that skipped it (tests, the bench, a
        // layout preview) has none either.
        if (!options.SkipLoadingScene && options.ShowScreen is null)
        {
            var (cover, _, _) = LoadingScene.Look(world, canvas, LoadingCoverName, fill: 1f, percent: "100%");
            cover.With(new LoadingCanvas_DeActive
            {
                Welcomeback = world.FindObjectOfType<WelcomBack_Controller>(includeInactive: true)?.WelcomeBack_Panel,
            });
        }
    }

    // Screens are hidden as built, so they are looked up among all objects.
    private static GameObject? Screen(World world, string name)
    {
        foreach (var obj in world.Objects)
        {
            if (obj.Name == name && obj.Transform.Parent?.GameObject.Name == "Canvas")
            {
                return obj;
            }
        }

        return null;
    }
}
