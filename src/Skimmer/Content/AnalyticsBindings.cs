/*
 * Connects the screens' buttons to the operations of GA_PlanesData. Bind must run after the
 * screens and that component exist, and it works in three passes: fixed paths, shop plane cards,
 * then the phase break panel. The fixed paths are strict and throw when a button is missing, while
 * the other two passes skip what they cannot find. Bind does not check for earlier listeners, so
 * run it once for a set of screens.
 */
using Skimmer.Analytics;
using Skimmer.Content.Screens;
using Skimmer.Economy;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.UI;

namespace Skimmer.Content;

/// <summary>Which button sends which design event of <see cref="GA_PlanesData"/>: scene data, bound by path once the screens exist.</summary>
public static class AnalyticsBindings
{
    /// <summary>
    /// The part before the first slash names the root object and the rest is the path below it.
    /// Renaming or moving one of these buttons without changing its row makes Bind throw.
    /// </summary>
    private static readonly (string Path, Action<GA_PlanesData> Send)[] Buttons =
    [
        ("MainMenu/Shop", static ga => ga.ShopMainMenu()),
        ("MainMenu/Leaderboard", static ga => ga.ScoreCard()),
        ("MainMenu/ChallengeLeaderboard", static ga => ga.ChallangesMainMenu()),
        ("MainMenu/SceneSelection/Select_Level/Endless", static ga => ga.EndlessModeNew()),
        ("RestartMenu/Shop", static ga => ga.StoreButton_Restart()),
        ("RestartMenu2X/Shop", static ga => ga.StoreButton_Restart()),
        ("TotCanvas/Speeds/Normal", static ga => ga.StartSpeed_Normal()),
        ("TotCanvas/Speeds/Fast", static ga => ga.StartSpeed_Fast()),
        ("TotCanvas/Speeds/Fastest", static ga => ga.StartSpeed_Fastest()),
        ("FreeCredits_Panel/Offers/Credits", static ga => ga.FreeAds_Credits()),
        ("FreeCredits_Panel/Offers/Keys", static ga => ga.FreeAdsKey()),
        ("MainMenu/PlanesPanel/Cards/F16", static ga => ga.Start_F16()),
        ("MainMenu/PlanesPanel/Cards/Mig21", static ga => ga.Start_Mig21()),
        ("MainMenu/PlanesPanel/Cards/YellowProp", static ga => ga.Start_YellowProp()),
        ("MainMenu/PlanesPanel/Cards/TaiHurkus", static ga => ga.TaiHurkus()),
        ("MainMenu/PlanesPanel/Cards/KawasakiK4", static ga => ga.KawasakiK4()),
        ("MoreGames/Games/Open", static ga => ga.MoreGames_Store()),
        ("SettingPanel/MoreGames", static ga => ga.MoreGames_Settings()),
    ];

    /// <summary>The shop's plane cards by item id; the planes without an event of their own send none.</summary>
    private static readonly Dictionary<string, Action<GA_PlanesData>> ShopPlanes = new(StringComparer.Ordinal)
    {
        ["RedSkarrow"] = static ga => ga.RedSkarrow(),
        ["YellowSkarrow"] = static ga => ga.YellowSkarrow(),
        ["GreenSkarrow"] = static ga => ga.GreenSkarrow(),
        ["PurpleSkarrow"] = static ga => ga.PurpleSkarrow(),
        ["MistSkarrow"] = static ga => ga.MistSkarrow(),
        ["DuneSkarrow"] = static ga => ga.DuneSkarrow(),
        ["RidgeSkarrow"] = static ga => ga.RidgeSkarrow(),
        ["NovaSkarrow"] = static ga => ga.NovaSkarrow(),
        ["FightingSkarrow"] = static ga => ga.FightingSkarrow(),
        ["GrobG"] = static ga => ga.GrobG(),
        ["TaiHurkus"] = static ga => ga.TaiHurkus(),
        ["KawasakiK4"] = static ga => ga.KawasakiK4(),
        ["BeeDrone"] = static ga => ga.BeeDrone(),
        ["PoliceDrone"] = static ga => ga.PoilceDrone(),
        ["Jf17Thunder"] = static ga => ga.Jf17Thunder(),
        ["Raffale"] = static ga => ga.Raffale(),
    };

    // The phase break's buttons send the event of the phase they close (1 to 4), by the button.
    private static readonly Action<GA_PlanesData>[] PhaseNoAds =
        [static ga => ga.Phase1NoAds(), static ga => ga.Phase2_NoAds(), static ga => ga.Phase3_NoAds(), static ga => ga.Phase3_NoAds()];

    /// <summary>
    /// One event for all four phases; the entry is repeated because BindPhase indexes every table
    /// by phase and needs four slots.
    /// </summary>
    private static readonly Action<GA_PlanesData>[] PhaseKeys =
        [static ga => ga.Phase2_100Keys(), static ga => ga.Phase2_100Keys(), static ga => ga.Phase2_100Keys(), static ga => ga.Phase2_100Keys()];

    /// <summary>
    /// Phases 1 to 3 share an event and phase 4 has its own: phase 2 reads index 1 and sends
    /// Phase3_Cash, phase 4 reads index 3 and sends Phase4Cash.
    /// </summary>
    private static readonly Action<GA_PlanesData>[] PhaseCash =
        [static ga => ga.Phase3_Cash(), static ga => ga.Phase3_Cash(), static ga => ga.Phase3_Cash(), static ga => ga.Phase4Cash()];

    /// <summary>
    /// The only phase table with a different event in each slot.
    /// </summary>
    private static readonly Action<GA_PlanesData>[] PhaseCleared =
        [static ga => ga.Phase1Cleared(), static ga => ga.Phase2Cleared(), static ga => ga.Phase3Cleared(), static ga => ga.Phase4Cleared()];

    /// <summary>
    /// Works through the passes in order. A throw in the first leaves the rows before it bound and
    /// the later passes not run.
    /// </summary>
    public static void Bind(World world)
    {
        // Inactive objects are searched as well. Without the component no event could be sent, so
        // this stops before any button is touched.
        var analytics = world.FindObjectOfType<GA_PlanesData>(includeInactive: true)
            ?? throw new InvalidOperationException("The scene has no GA_PlanesData for its buttons' design events.");
        foreach (var (path, send) in Buttons)
        {
            // Splits at the first slash only: MainMenu/SceneSelection/Select_Level/Endless gives
            // the root MainMenu and the rest SceneSelection/Select_Level/Endless. A path without a
            // slash gives -1, and the slice below throws.
            var slash = path.IndexOf('/');
            var button = GameScene.Under(world, path[..slash], path[(slash + 1)..])?.GetComponent<Button>()
                ?? throw new InvalidOperationException($"No button at '{path}' for its design event.");
            // The loop variable send is new in each pass, so each listener keeps the operation of
            // its own row.
            button.OnClick.AddListener(() => send(analytics));
        }

        // Includes inactive cards, so those on a closed screen are bound too.
        foreach (var card in world.FindObjectsOfType<ShipSkinMenuItem>(includeInactive: true))
        {
            // Matches by the name of the card's item template, case-sensitively.
            // ShipSkinMenuItem_My cards, cards without a template or a button, and planes missing
            // from ShopPlanes are passed over without an error.
            if (card is not ShipSkinMenuItem_My && card.itemPrefab is { } template && ShopPlanes.TryGetValue(template.Name, out var send)
                && card.GetComponent<Button>() is { } button)
            {
                button.OnClick.AddListener(() => send(analytics));
            }
        }

        // A scene without a phase break panel is accepted and simply gets no phase events.
        if (world.FindObjectOfType<PhaseBreakPanel>(includeInactive: true) is { } phases)
        {
            BindPhase(phases, phases.Offers[PhaseBreakPanel.NoAdsReward], PhaseNoAds, analytics);
            BindPhase(phases, phases.Offers[PhaseBreakPanel.KeysReward], PhaseKeys, analytics);
            BindPhase(phases, phases.Offers[PhaseBreakPanel.CashReward], PhaseCash, analytics);
            BindPhase(phases, phases.ContinueButton, PhaseCleared, analytics);
        }
    }

    /// <summary>
    /// The phase is read on each click, not when binding, so one listener serves the whole run. It
    /// is clamped and made zero-based: phase 0 uses slot 0, phase 3 uses slot 2. LastPhase must
    /// therefore not exceed the four entries of each table. A null button, or one without a Button
    /// component, is skipped.
    /// </summary>
    private static void BindPhase(PhaseBreakPanel phases, GameObject? button, Action<GA_PlanesData>[] byPhase, GA_PlanesData analytics) =>
        button?.GetComponent<Button>()?.OnClick.AddListener(() => byPhase[Math.Clamp(phases.Phase, 1, PhaseBreakPanel.LastPhase) - 1](analytics));
}
