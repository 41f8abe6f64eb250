using Skimmer.Ads;
using Skimmer.Content.Screens;
using Skimmer.Content.Ui;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.Hosting;
using Skimmer.UI;

namespace Skimmer.Content;

/// <summary>
/// The advert components and their panels: the interstitial manager, the rewarded adverts and their
/// try-again panels (see <see cref="RewardedAdsContent"/>), the credit adverts with their reward notice
/// (RewardedMsg), the interstitial manager's loading strip (LoadingAdsPanel), and the restart menu's
/// double-credits button (RestartMenu/Double2x).
/// </summary>
internal static class AdsContent
{
    public const string Notice = "RewardedMsg";
    public const string Double = "Double2x";
    public const string LoadingPanel = "LoadingAdsPanel";

    public static void Build(World world, Transform canvas, GameConfig config)
    {
        Admob_Manager.instence = null;
        Admob_Reward_Credits.instance = null;
        AdmobRew2x.instance = null;
        world.BeginConstruction();
        try
        {
            var notice = BuildNotice(world, canvas);
            world.CreateObject("Admob_Manager").AddComponent(new Admob_Manager
            {
                LoadingAdsPanel = BuildLoadingPanel(world, canvas),
                interstitialId = config.AdUnit("Interstitial"),
                FallBack_interstitialId = config.AdUnit("InterstitialFallback"),
                Picture_interstitialId = config.AdUnit("InterstitialPicture"),
                bannerid = config.AdUnit("BannerTop"),
            });
            RewardedAdsContent.Build(world, canvas, config);
            world.CreateObject("Admob_Reward_Credits").AddComponent(new Admob_Reward_Credits
            {
                idReward = config.AdUnit("RewardedCredits"),
                FallBack_idReward = config.AdUnit("RewardedCreditsFallback"),
                RewardedMsg = notice,
                Remaininglife = GameScene.Under(world, "Canvas", DeathPanels.FreeLives)?.GetComponent<FreeLivesPanel>(),
                LevelMng = world.FindObjectOfType<Flight.LevelManager>(includeInactive: true)?.GameObject,
            });
            var doubler = world.CreateObject("AdmobRew2x").AddComponent(new AdmobRew2x { idReward = config.AdUnit("Rewarded") });
            if (GameScene.Under(world, MenuScreens.RestartMenu, Double) is { } button)
            {
                doubler.DoubleButton = button.GetComponent<Button>();
                button.GetComponent<Button>()!.OnClick.AddListener(doubler.ShowAdd);
            }
        }
        finally
        {
            world.EndConstruction();
        }
    }

    /// <summary>The restart menu's button for the double-credits advert.</summary>
    public static void AddToRestartMenu(UiNode restartMenu) =>
        restartMenu.Button(Double, "2X CREDITS", UiStyle.Reward with { Width = 230 }, RestartMenuScreen.CreditsRowX, -95, "video");

    // A strip over whatever shows, while an advert is on its way; hidden as built. It hangs from the
    // top edge between the corners, where the loading screen it opens over has no words and no
    // banner sits; lower down it would hide that screen's GET READY and its bar.
    private static GameObject BuildLoadingPanel(World world, Transform canvas)
    {
        var panel = UiNode.Create(world, LoadingPanel, canvas).Anchor(UiAnchor.Top).At(0, -24).Size(420, 64);
        panel.Add("Backing").Fill().Image(Color.FromRgb(0x0E1629, 0.85f), ImageShape.Rounded, UiStyle.PillEdge).Object.GetComponent<Image>()!.RaycastTarget = false;
        panel.Add("Icon").Anchor(UiAnchor.Left).At(18, 0).Size(36, 36).Image(Color.Clear, icon: "video").Object.GetComponent<Image>()!.RaycastTarget = false;
        panel.Label("Text", "Ads Loading...", new TextStyle(28, UiStyle.Ink, Bold: true), 22, 0, 340, 48);
        return panel.Active(false).Object;
    }

    private static FreeLivesPanel BuildNotice(World world, Transform canvas)
    {
        var panel = UiNode.Create(world, Notice, canvas).At(0, 160).Size(420, 54).Group(0f);
        panel.Add("Backing").Fill().Image(Color.FromRgb(0x0E1629, 0.8f), ImageShape.Rounded, UiStyle.Gold);
        panel.Add("Icon").Anchor(UiAnchor.Left).At(12, 0).Size(34, 34).Image(Color.Clear, icon: "coin");
        panel.Label("Text", "", new TextStyle(26, UiStyle.Ink, Bold: true), 22, 0, 340, 44);
        var images = new List<Image>();
        panel.Object.GetComponentsInChildren(images, includeInactive: true);
        foreach (var image in images)
        {
            image.RaycastTarget = false;
        }

        var notice = new FreeLivesPanel();
        panel.With(notice);
        return notice;
    }
}
