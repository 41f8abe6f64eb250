/*
 * Builds the hidden try-again panels and the before-advert screen, and joins them to one
 * Admob_Reward component. The order matters: Panel makes the panels, the component takes
 * references to them, and only then can Bind connect their buttons to the component's callbacks.
 * BuildBeforeAd comes last because its close button also needs the component. The phase break
 * panel and the GameManager are looked up in the world, so they must already exist to be
 * connected.
 */
using Skimmer.Ads;
using Skimmer.Content.Screens;
using Skimmer.Content.Ui;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using Skimmer.UI;

namespace Skimmer.Content;

/// <summary>
/// The rewarded adverts' component and its panels. Each try-again panel has Loading, Retry/TryAgain,
/// Retry/Interstitial and Close: AdsTryAgain (credit adverts), AdsTryAgainMissions (every other
/// rewarded advert outside a break), AdsTryAgainStart (start-plane offer), AdsTryAgainPhase (a phase
/// break and the fastest speed) and AdsTryAgainLives (the free-lives offer). The before-advert screen
/// AdsBeforeAd has Loading and TryAgain/Close.
/// </summary>
internal static class RewardedAdsContent
{
    /// <summary>
    /// These constants become the names of the objects created on the canvas, so changing one also
    /// changes what a lookup by name must ask for.
    /// </summary>
    public const string CreditsPanel = "AdsTryAgain";
    public const string MissionsPanel = "AdsTryAgainMissions";
    public const string StartPanel = "AdsTryAgainStart";
    public const string PhasePanel = "AdsTryAgainPhase";
    public const string LivesPanel = "AdsTryAgainLives";
    public const string BeforeAd = "AdsBeforeAd";
    // Wider and taller than the start-speed hint, which a panel may open over.
    private const float Width = 780;
    private const float Height = 450;

    public static Admob_Reward Build(World world, Transform canvas, GameConfig config)
    {
        // Drops any reference left by an earlier build before the new component is created.
        Admob_Reward.instance = null;
        var credits = Panel(world, canvas, CreditsPanel, "WATCH AN ADVERT");
        var missions = Panel(world, canvas, MissionsPanel, "WATCH AN ADVERT");
        // Set on the missions panel alone; the other panels keep the default.
        missions.StaysOpenOverAdvert = true;
        var start = Panel(world, canvas, StartPanel, "PLANE OFFER");
        var phase = Panel(world, canvas, PhasePanel, "WATCH AN ADVERT");
        var lives = Panel(world, canvas, LivesPanel, "FREE LIVES");
        // Take care with the first two panel fields: the one without a suffix gets the missions
        // panel, and the one ending in NotMissions gets the credits panel. Inactive objects are
        // included in the phase break search, and if none is found the list is empty rather than
        // null.
        var reward = world.CreateObject("Admob_Reward").AddComponent(new Admob_Reward
        {
            idReward = config.AdUnit("Rewarded"),
            FallBack_idReward = config.AdUnit("RewardedFallback"),
            RI_Id = config.AdUnit("RewardedInterstitial"),
            Rewarded_LoadingAgainOnFaild = missions,
            Rewarded_LoadingAgainOnFaild_NotMissions = credits,
            Rewarded_LoadingAgainOnFaild_Start = start,
            LoadingAds_Phases = phase,
            HudLifes_LoadingPanel = lives,
            PhaseComplete_Panels = world.FindObjectOfType<PhaseBreakPanel>(includeInactive: true) is { } breakPanel ? [breakPanel.GameObject] : [],
        });
        // Each panel is paired with its own callback for the short-advert button. Swapping two of
        // these would still compile, as the callbacks share one signature.
        Bind(credits, reward.RewardsiAdClose_Callback);
        Bind(missions, reward.MissionsiAdClose_Callback);
        Bind(start, reward.StartPlanesiAdClose_Callback);
        Bind(phase, reward.PhasePlanesiAdClose_Callback);
        Bind(lives, reward.LivesiAdClose_Callback);
        BuildBeforeAd(world, canvas, reward);
        return reward;
    }

    private static TryAgainPanel Panel(World world, Transform canvas, string name, string title)
    {
        var root = UiNode.Create(world, name, canvas).Fill().Frame(title, Width, Height);
        // Opaque: the panel may open over another card, which must not show through.
        root.Object.Find("Panel")!.GetComponent<Image>()!.Color = UiStyle.Card.WithAlpha(1f);
        var loading = root.Label("Loading", "Ads Loading...", UiStyle.Body with { Bold = true }, 0, 40, ScreenKit.InnerWidth(Width), 60);
        // Retry fills the panel and groups the message with both advert buttons, so hiding this
        // one object hides all three. Close sits outside it and stays available while Loading
        // shows.
        var retry = root.Add("Retry").Fill();
        retry.Note("Line", "No advert is ready yet. Try again in a moment.", 75, ScreenKit.InnerWidth(Width), 60);
        retry.Button("TryAgain", "TRY AGAIN", UiStyle.Reward with { Width = 300 }, 0, 0, "video");
        var interstitial = retry.Button("Interstitial", "SHORT ADVERT INSTEAD", UiStyle.Secondary with { Width = 380, Height = 58 }, 0, -78);
        root.Button("Close", "CLOSE", UiStyle.Small, 0, ScreenKit.BottomRowY(Height));
        // TryAgainButton receives the whole Retry group, not just the button, whereas
        // InterstitialButton receives only the short-advert button.
        var panel = new TryAgainPanel { LoadingText = loading.Object, TryAgainButton = retry.Object, InterstitialButton = interstitial.Object };
        // The component is attached before it is returned because Bind reaches the buttons through
        // panel.GameObject.
        root.With(panel).Active(false);
        return panel;
    }

    private static void Bind(TryAgainPanel panel, Action interstitialInstead)
    {
        var root = panel.GameObject;
        // These paths must match the names given in Panel. The null-forgiving marks check nothing
        // at run time, so a renamed button fails here with a null reference while the content is
        // being built.
        root.Find("Retry/TryAgain")!.GetComponent<Button>()!.OnClick.AddListener(panel.TryAgain);
        root.Find("Retry/Interstitial")!.GetComponent<Button>()!.OnClick.AddListener(interstitialInstead);
        root.Find("Close")!.GetComponent<Button>()!.OnClick.AddListener(panel.Dismiss);
    }

    // The screen a key button's advert waits behind: a loading line, then a way out if none opens.
    private static void BuildBeforeAd(World world, Transform canvas, Admob_Reward reward)
    {
        var root = UiNode.Create(world, BeforeAd, canvas).Fill();
        root.Add("Dim").Fill().Image(Color.FromRgb(0x05070D, 0.72f));
        var card = root.Add("Card").Size(560, 260);
        card.Card("Panel", 560, 260);
        var loading = card.Label("Loading", "Getting your advert...", UiStyle.Heading with { Size = 34 }, 0, 10, 500, 60);
        var tryAgain = card.Add("TryAgain").Fill();
        tryAgain.Note("Line", "No advert could be shown. Please try again later.", 40, 500, 70);
        tryAgain.Button("Close", "CLOSE", UiStyle.Small, 0, -70).OnClick(reward.Close_rAd_Loading_Screen_BeforeAd);
        // The message and its close button start hidden, leaving the loading line alone on the
        // card; the two occupy the same area and are meant to alternate.
        tryAgain.Active(false);
        root.Active(false);
        // The GameManager is given the root, the loading line and the try-again group as separate
        // objects, so each can be switched on its own. Without a GameManager the screen is still
        // built, but these references are not handed over.
        if (world.FindObjectOfType<GameManager>(includeInactive: true) is { } game)
        {
            game.rAd_Loading_Screen_BeforeAd = root.Object;
            game.rAd_Loading_Screen_BeforeAd_Loading = loading.Object;
            game.rAd_Loading_Screen_BeforeAd_TryAgain = tryAgain.Object;
        }
    }
}
