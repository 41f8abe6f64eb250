using Skimmer.Content.Ui;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.Flight;
using Skimmer.Modes;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// The start-speed choice over the stopped run, the 3-2-1 count and the level-number banner.
/// Objects and buttons:
///   TotCanvas/Hint                 the first hint: how to steer, with its pointers
///   TotCanvas/Hint/GotIt           ToutorialManager.ActiveDragHand (Button1)
///   TotCanvas/Hint/Keys            five keys for a rewarded advert (Rewards_Ads)
///   TotCanvas/DragHand, TotCanvas/DragHandText   the steering hint over the speed buttons
///   TotCanvas/Speeds/Normal        BeforePlayCounter.Co_StartCounterNormal (Button2 holds the three)
///   TotCanvas/Speeds/Fast          BeforePlayCounter.Co_StartCounterMedium
///   TotCanvas/Speeds/Fastest       ToutorialManager.GameStartHardCheck (a rewarded advert)
///   BeforePlayCounter/Three, Two, One   the count, shown one at a time
///   LevelNumber/Number             the level number shown at a level's take-off
/// </summary>
internal static class StartSpeedBuilder
{
    private const float HintWidth = 720;
    private const float HintHeight = 420;
    private static readonly TextStyle HintLine = new(30, UiStyle.Ink, Bold: true);
    private static readonly TextStyle CountStyle = new(180, UiStyle.Gold, Bold: true);
    private static readonly Color Veil = Color.FromRgb(0x050A18, 0.35f);

    public static ToutorialManager Build(ScreenContext ctx, bool mobile)
    {
        var canvas = UiNode.Create(ctx.World, "TotCanvas", ctx.Canvas).Fill();
        canvas.Add("Veil").Bleed().Image(Veil);

        // The first hint is its card (Hand1), the key caps (Hnad2), the two arrows, the keys offer
        // and the got-it button: the got-it press puts every one of them away.
        var hint = canvas.Add("Hint").Size(HintWidth, HintHeight);
        var card = hint.Add("Hand1").Fill();
        card.Card("Panel", HintWidth, HintHeight);
        card.Label("Title", "READY TO FLY?", UiStyle.Heading, 0, 140, ScreenKit.InnerWidth(HintWidth), 72);
        card.Label("Steer", mobile ? "TILT OR TOUCH A SIDE TO STEER" : "STEER WITH  \u2190 \u2192  OR  A  D", HintLine, 0, 60, ScreenKit.InnerWidth(HintWidth), 44);
        card.Note("Goal", "Dodge everything in your way and sweep up the coins.", 10, ScreenKit.InnerWidth(HintWidth), 40);
        var arrowLeft = hint.Add("Arrow1").At(-HintWidth / 2 - 70, 0).Size(84, 84).Image(Color.Clear, icon: "arrow-left");
        var arrowRight = hint.Add("Arrow2").At(HintWidth / 2 + 70, 0).Size(84, 84).Image(Color.Clear, icon: "arrow-right");
        var caps = hint.Add("Hnad2").Fill();
        caps.Label("Left", mobile ? "TILT" : "A", UiStyle.Number, -HintWidth / 2 - 70, -80, 120, 56);
        caps.Label("Right", mobile ? "TILT" : "D", UiStyle.Number, HintWidth / 2 + 70, -80, 120, 56);
        var keys = hint.Button("Keys", "+5 KEYS", UiStyle.Reward, -150, -130, "video");
        var gotIt = hint.Button("GotIt", "GOT IT", UiStyle.Primary with { Width = 260, Height = 90, Label = UiStyle.Primary.Label with { Size = 40 } }, 150, -130, "check");

        // The steering hint goes with the speed buttons, so nothing of it lingers behind the count.
        var hintFade = new ShownWith[] { new(), new() };
        var dragText = canvas.Label("DragHandText", mobile ? "TILT TO STEER \u2014 PICK YOUR SPEED" : "STEER TO DODGE \u2014 PICK YOUR SPEED", HintLine, 0, 190, 900, 48).Group().With(hintFade[0]);
        var drag = canvas.Add("DragHand").At(0, 90).Size(96, 96).Image(Color.Clear, icon: "plane").With(new HintSway()).Group().With(hintFade[1]);

        // High enough to clear the bottom banner a level's loading screen leaves up, which on the
        // smallest window is a fifth of its height.
        var speeds = canvas.Add("Speeds").At(0, -105).Size(960, 220);
        var normal = SpeedTile(speeds, "Normal", "NORMAL", "Easy take-off", UiStyle.Secondary.Fill, UiStyle.Secondary.Outline, -320, "");
        var fast = SpeedTile(speeds, "Fast", "FAST", "Faster, wilder", Color.FromRgb(0xFF8A1F), Color.FromRgb(0xFFD08A), 0, "");
        var fastest = SpeedTile(speeds, "Fastest", "FASTEST", "Watch an ad", Color.FromRgb(0xD6344A), Color.FromRgb(0xFF9AA8), 320, "video");
        foreach (var fade in hintFade)
        {
            fade.Controls = speeds.Object;
        }

        var counter = BuildCounter(ctx);
        var levelNumber = UiNode.Create(ctx.World, "LevelNumber", ctx.Canvas).At(0, 170).Size(360, 120);
        levelNumber.Add("Backing").Fill().Image(UiStyle.Pill, ImageShape.Rounded, UiStyle.Gold);
        levelNumber.Label("Caption", "LEVEL", UiStyle.Caption with { Color = UiStyle.Gold }, 0, 30, 300, 32);
        var number = levelNumber.Label("Number", "1", UiStyle.BigNumber, 0, -14, 300, 76);
        levelNumber.Active(false);

        var tutorial = new ToutorialManager
        {
            TotCanvas = canvas.Object,
            Button1 = gotIt.Object,
            Button2 = speeds.Object,
            Hand1 = card.Object,
            Hnad2 = caps.Object,
            Arrow1 = arrowLeft.Object,
            Arrow2 = arrowRight.Object,
            DragHand = drag.Object,
            DragHandText = dragText.Object,
            Rewards_Ads = keys.Object,
            LevelNmber = levelNumber.Object,
            LevelText = number.Object.GetComponent<Text>(),
        };
        // The manager runs on an object of its own that stays active: the canvas comes and goes.
        ctx.World.CreateObject("ToutorialManager").AddComponent(tutorial);
        gotIt.OnClick(tutorial.ActiveDragHand);
        keys.OnClick(tutorial.KeysAdvert);
        normal.OnClick(counter.Co_StartCounterNormal);
        fast.OnClick(counter.Co_StartCounterMedium);
        fastest.OnClick(tutorial.GameStartHardCheck);

        foreach (var obj in new[] { gotIt, speeds, drag, dragText })
        {
            obj.Active(false);
        }

        canvas.Active(false);
        return tutorial;
    }

    private static BeforePlayCounter BuildCounter(ScreenContext ctx)
    {
        var root = UiNode.Create(ctx.World, "BeforePlayCounter", ctx.Canvas).At(0, 40).Size(260, 260);
        var texts = new GameObject[3];
        string[] names = ["Three", "Two", "One"];
        for (var i = 0; i < 3; i++)
        {
            var digit = root.Add(names[i]).Fill();
            digit.Add("Ring").Fill().Image(UiStyle.Well, ImageShape.Circle, UiStyle.Gold);
            digit.Label("Digit", (3 - i).ToString(System.Globalization.CultureInfo.InvariantCulture), CountStyle, 0, 0, 260, 260);
            texts[i] = digit.Active(false).Object;
        }

        var counter = new BeforePlayCounter { Text1 = texts[0], Text2 = texts[1], Text3 = texts[2] };
        root.With(counter);
        return counter;
    }

    private static UiNode SpeedTile(UiNode parent, string name, string title, string subtitle, Color fill, Color edge, float x, string icon)
    {
        var tile = parent.Add(name).At(x, 0).Size(280, 180).Image(fill, ImageShape.Rounded, edge).With(new Button());
        tile.Label("Label", title, UiStyle.Number, 0, 26, 260, 60);
        tile.Label("Subtitle", subtitle, UiStyle.Body, icon.Length == 0 ? 0 : 20, -34, 220, 40);
        if (icon.Length > 0)
        {
            tile.Add("Icon").At(-78, -34).Size(36, 36).Image(Color.Clear, icon: icon);
        }

        return tile;
    }
}
