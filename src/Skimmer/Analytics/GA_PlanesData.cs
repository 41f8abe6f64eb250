/*
 * Turns a button click into an analytics call, plus a log line for a few buttons.
 * AnalyticsBindings finds the scene's one component of this type and adds listeners that call
 * these parameterless operations. They all pass through Send, which reads the service and the log
 * from the component's World, so the component must belong to a world before a click arrives. The
 * class holds no state: repeated clicks send repeated events, with no filtering here.
 */
using Skimmer.Engine.Scene;

namespace Skimmer.Analytics;

/// <summary>
/// One operation per button event: each sends its design event and nothing else, so a screen's
/// button is bound to the operation that names it. Four of them also log a line.
/// </summary>
public sealed class GA_PlanesData : Component
{
    public void Jf17Thunder() => Send(DesignEvents.PlaneJF17Thunder);

    public void Raffale() => Send(DesignEvents.PlaneRaffale);

    public void KawasakiK4() => Send(DesignEvents.KawasakiK4);

    public void FightingSkarrow() => Send(DesignEvents.FightingSkarrow);

    public void MistSkarrow() => Send(DesignEvents.MistSkarrow);

    public void DuneSkarrow() => Send(DesignEvents.DuneSkarrow);

    public void NovaSkarrow() => Send(DesignEvents.NovaSkarrow);

    public void RidgeSkarrow() => Send(DesignEvents.RidgeSkarrow);

    /// <summary>
    /// Bound to both the shop card and the plane panel's card, as KawasakiK4 is.
    /// </summary>
    public void TaiHurkus() => Send(DesignEvents.TaiHurkus);

    public void GrobG() => Send(DesignEvents.GrobG);

    public void FreeAds_Credits() => Send(DesignEvents.FreeAdsCredits);

    public void FreeAdsKey() => Send(DesignEvents.FreeAdsKey);

    public void EndlessModeNew() => Send(DesignEvents.EndlessModeNew);

    /// <summary>
    /// Passes the id twice: first as the event to send, then as the line to log.
    /// </summary>
    public void ScoreCard() => Send(DesignEvents.ScoreCardMainMenu, DesignEvents.ScoreCardMainMenu);

    /// <summary>
    /// Logs a different string from the one it sends, so the log cannot be matched to the sent id
    /// by text.
    /// </summary>
    public void ShopMainMenu() => Send(DesignEvents.ShopMainMenu, DesignEvents.StoreMainMenuLogLine);

    public void ChallangesMainMenu() => Send(DesignEvents.ChallangesMainMenu, DesignEvents.ChallangesMainMenu);

    /// <summary>
    /// Bound to the shop buttons of both restart menus.
    /// </summary>
    public void StoreButton_Restart() => Send(DesignEvents.StoreButtonRestart, DesignEvents.StoreButtonRestart);

    public void RedSkarrow() => Send(DesignEvents.RedSkarrow);

    public void YellowSkarrow() => Send(DesignEvents.YellowSkarrow);

    public void GreenSkarrow() => Send(DesignEvents.GreenSkarrow);

    public void PurpleSkarrow() => Send(DesignEvents.PurpleSkarrow);

    public void BeeDrone() => Send(DesignEvents.BeeDrone);

    /// <summary>
    /// Reached from the shop item keyed PoliceDrone; the lookup uses that key, not this method's
    /// name.
    /// </summary>
    public void PoilceDrone() => Send(DesignEvents.PoilceDrone);

    public void Phase1BeeDrone() => Send(DesignEvents.Phase1BeeDrone);

    public void Phase1MIG21() => Send(DesignEvents.Phase1MIG21);

    public void Phase1NoAds() => Send(DesignEvents.Phase1NoAds);

    public void Phase2PoliceDrone() => Send(DesignEvents.Phase2PoliceDrone);

    /// <summary>
    /// Fills all four slots of the keys table in AnalyticsBindings, so it runs in phases 1 to 4.
    /// </summary>
    public void Phase2_100Keys() => Send(DesignEvents.Phase2_100Keys);

    public void Phase2_NoAds() => Send(DesignEvents.Phase2NoAds);

    public void Phase3BeeDrone() => Send(DesignEvents.Phase3BeeDrone);

    /// <summary>
    /// Serves the no-adverts offer in phase 3 and also in phase 4, which has no such event of its
    /// own.
    /// </summary>
    public void Phase3_NoAds() => Send(DesignEvents.Phase3NoAds);

    /// <summary>
    /// Serves the cash offer in phases 1 to 3; Phase4Cash takes over in phase 4.
    /// </summary>
    public void Phase3_Cash() => Send(DesignEvents.Phase3Cash);

    public void Phase4BeeDrone() => Send(DesignEvents.Phase4BeeDrone);

    public void Phase4MiG21() => Send(DesignEvents.Phase4MiG21);

    public void Phase4Cash() => Send(DesignEvents.Phase4Cash);

    public void WelcomeBack100Keys() => Send(DesignEvents.WelcomeBack100Keys);

    public void WelcomeBackNoAds() => Send(DesignEvents.WelcomeBackNoAds);

    public void StartSpeed_Normal() => Send(DesignEvents.StartSpeedNormal);

    public void StartSpeed_Fast() => Send(DesignEvents.StartSpeedFast);

    public void StartSpeed_Fastest() => Send(DesignEvents.StartSpeedFastest);

    public void Start_F16() => Send(DesignEvents.StartF16);

    public void Start_Mig21() => Send(DesignEvents.StartMig21);

    public void Start_YellowProp() => Send(DesignEvents.StartYellowProp);

    public void Phase1Cleared() => Send(DesignEvents.Phase1Cleared);

    public void Phase2Cleared() => Send(DesignEvents.Phase2Cleared);

    public void Phase3Cleared() => Send(DesignEvents.Phase3Cleared);

    public void Phase4Cleared() => Send(DesignEvents.Phase4Cleared);

    public void BatterRecharge_rAd() => Send(DesignEvents.BatterRechargeRAd);

    public void iads4ButtonClicked() => Send(DesignEvents.FourIAdsButton);

    /// <summary>The more-games screen's button to the maker's store page.</summary>
    public void MoreGames_Store() => Send(DesignEvents.MoreGamesStore);

    /// <summary>The settings panel's button to the maker's store page.</summary>
    public void MoreGames_Settings() => Send(DesignEvents.MoreGamesSettings);

    /// <summary>
    /// The single way out to the service for all operations above. Leave logLine out to send
    /// silently.
    /// </summary>
    private void Send(string eventId, string? logLine = null)
    {
        // The event goes first, so if this call throws, no log line claims that it was sent.
        World.Services.Analytics.SendDesignEvent(eventId);
        // Only null means no line; an empty string would still be logged.
        if (logLine != null)
        {
            World.Log.Info(logLine);
        }
    }
}
