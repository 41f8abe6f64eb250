using Skimmer.Content.Ui;
using Skimmer.Engine;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// The in-run display and the two message strips, on the canvas under the menu screens.
/// The HUD keeps to the window's top corners and the strips to the upper middle, clear of the plane
/// in the lower middle; every text sits on a dark pill so it reads over the moving course.
/// Objects:
///   HUD                    the HUD, with its texts DistanceMeters and RecordPanel/RecordMeters and the coin count Coins
///   HUD/TargetPanel        a mission's or battle's goal (TargetMeters) in the record's place (Missions_Manager.RecordMeter_Mission)
///   HUD/Fuel               the fuel gauge (FuelGaugeBuilder)
///   HUD/Pause              Pause_Controler.Pause: the pause panel (PausePanelBuilder) to play on or leave
///   HUD/YtVideo            GameManager.YouTubeVideoLink, hidden until the start-speed choice shows it
///   InfoPopup              InfoPopup: its message text, then Countdown/Progress
///   InfoPopupBoost         InofPopupBoost: the same
/// </summary>
public static class HudBuilder
{
    public const string Name = "HUD";
    public const string CoinsText = "Coins";

    private static readonly TextStyle DistanceStyle = new(46, UiStyle.Ink, Bold: true);
    private static readonly TextStyle RecordStyle = new(28, UiStyle.Gold, Bold: true);
    private static readonly TextStyle SmallCaption = new(18, UiStyle.MutedInk, Bold: true);
    private static readonly TextStyle MessageStyle = new(30, UiStyle.Ink, Bold: true);
    private static readonly Color Backing = Color.FromRgb(0x0E1629, 0.72f);
    private static readonly Color BarTrack = Color.FromRgb(0x050A18, 0.6f);

    public static void Build(ScreenContext ctx)
    {
        BuildHud(ctx);
        Popup(ctx, "InfoPopup", 155, new InfoPopup());
        BoostPopup(ctx, "InfoPopupBoost", 85, new InofPopupBoost());
    }

    private static void BuildHud(ScreenContext ctx)
    {
        var hud = UiNode.Create(ctx.World, Name, ctx.Canvas).Fill().Group(0f);

        Backdrop(hud.Add("DistancePanel").At(-505, 290).Pin(UiAnchor.TopLeft).Size(230, 100));
        hud.Label("DistanceCaption", "DISTANCE", SmallCaption, -505, 322, 200, 24).Pin(UiAnchor.TopLeft);
        hud.Label("DistanceMeters", "0m", DistanceStyle, -505, 282, 210, 56).Pin(UiAnchor.TopLeft);
        // The record and, in a mission or battle run, the target in its place.
        var record = hud.Add("RecordPanel").At(-505, 212).Pin(UiAnchor.TopLeft).Size(230, 48);
        Backdrop(record);
        record.Add("RecordIcon").At(-85, 0).Size(30, 30).Image(Color.Clear, icon: "star");
        record.Label("RecordCaption", "BEST", SmallCaption, -30, 0, 60, 24);
        record.Label("RecordMeters", "0m", RecordStyle, 55, 0, 110, 40, TextAlignment.MiddleRight);
        var target = hud.Add("TargetPanel").At(-505, 212).Pin(UiAnchor.TopLeft).Size(230, 48);
        Backdrop(target);
        target.Add("TargetIcon").At(-85, 0).Size(30, 30).Image(Color.Clear, icon: "check");
        target.Label("TargetCaption", "GOAL", SmallCaption, -30, 0, 60, 24);
        target.Label("TargetMeters", "0m", RecordStyle, 55, 0, 110, 40, TextAlignment.MiddleRight);
        target.Active(false);

        FuelGaugeBuilder.Build(hud);
        hud.Counter("CoinsCounter", CoinsText, "coin", 440, 300, 190, pin: UiAnchor.TopRight);
        NotATarget(hud.Object.Child("CoinsCounter")!.GetComponent<Image>()!);
        hud.IconButton("Pause", "pause", UiStyle.Small with { Width = 64, Height = 64 }, 586, 300).Pin(UiAnchor.TopRight)
            .OnClick(static () => Pause_Controler.instance?.Pause());
        hud.IconButton("YtVideo", "video", UiStyle.Small with { Width = 64, Height = 64 }, 586, 224).Pin(UiAnchor.TopRight)
            .OnClick(static () => GameManager.instance?.YouTubeVideoLink()).Active(false);
        BoostPanel.Build(hud);
        hud.With(new HUD());

        // In flight the arrows steer and Up boosts: they must not wander over the HUD's buttons too.
        var buttons = new List<Button>();
        hud.Object.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var button in buttons)
        {
            button.ReachedByArrows = false;
        }
    }

    private static void Popup(ScreenContext ctx, string name, float y, MessagePopup popup)
    {
        var strip = UiNode.Create(ctx.World, name, ctx.Canvas).At(0, y).Pin(UiAnchor.Top).Size(520, 60).Group(0f);
        Backdrop(strip.Add("Backing").Fill());
        strip.Add("Text").At(0, 7).Size(480, 40).Text("", MessageStyle);
        var bar = strip.Add("Countdown").At(0, -19).Size(400, 10).Group(0f);
        NotATarget(bar.Image(BarTrack, ImageShape.Rounded).Object.GetComponent<Image>()!);
        var progress = bar.Add("Progress").Anchor(UiAnchor.Left).Size(400, 10).Image(UiStyle.Gold, ImageShape.Rounded);
        NotATarget(progress.Object.GetComponent<Image>()!);
        strip.With(popup);
    }

    // The boost timer comes with no words: a slim strip with the boost's arrow beside its bar,
    // rather than an empty message box.
    private static void BoostPopup(ScreenContext ctx, string name, float y, MessagePopup popup)
    {
        var strip = UiNode.Create(ctx.World, name, ctx.Canvas).At(0, y).Pin(UiAnchor.Top).Size(340, 44).Group(0f);
        Backdrop(strip.Add("Backing").Fill());
        NotATarget(strip.Add("Icon").At(-140, 0).Size(30, 30).Image(Color.Clear, icon: "arrow-up").Object.GetComponent<Image>()!);
        strip.Add("Text").At(20, 0).Size(260, 40).Text("", MessageStyle);
        var bar = strip.Add("Countdown").At(20, 0).Size(260, 12).Group(0f);
        NotATarget(bar.Image(BarTrack, ImageShape.Rounded).Object.GetComponent<Image>()!);
        var progress = bar.Add("Progress").Anchor(UiAnchor.Left).Size(260, 12).Image(UiStyle.Gold, ImageShape.Rounded);
        NotATarget(progress.Object.GetComponent<Image>()!);
        strip.With(popup);
    }

    private static void Backdrop(UiNode node)
    {
        node.Image(Backing, ImageShape.Rounded, UiStyle.PillEdge);
        NotATarget(node.Object.GetComponent<Image>()!);
    }

    // Decoration must not count as UI under a finger, or touch steering would stop there.
    private static void NotATarget(Graphic graphic) => graphic.RaycastTarget = false;
}
