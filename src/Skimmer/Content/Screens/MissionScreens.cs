using System.Globalization;
using Skimmer.Content.Ui;
using Skimmer.Engine;
using Skimmer.Engine.UI;
using Skimmer.Modes;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// The missions panel and the high-score battle, inside the modes screen, with their advert waits
/// and the battle's no-internet notice.
/// Buttons:
///   MainMenu/SceneSelection/missions_Panel/Mission_Btn1 … Mission_Btn6   Missions_Manager.Mission_Btn1 … 6
///   MainMenu/SceneSelection/missions_Panel/Back                         Missions_Manager.Missions_Panel_Back
/// Objects:
///   MainMenu/SceneSelection/AdsLoading_Panel_Mission, AdsLoading_Panel   the advert waits of the missions and the battle
///   MainMenu/SceneSelection/Wifi_Notification_HighScoreChallange         the battle's notice when offline
///   MainMenu/SceneSelection/HighScore_Panel                             the battle: WaitForScore, then HighScore_Table with
///     Opponent/Flags, Opponent/Name_Text, Opponent/Score_Text_UI, You/Target_Text and Countdown/Timer_Text
/// </summary>
internal static class MissionScreens
{
    public const string MissionsPanel = "missions_Panel";
    public const string BattlePanel = "HighScore_Panel";

    private const float Width = 960;
    private const float Height = 560;
    // Three across end short of the medium banner the start button brings, at the bottom right.
    private const float MissionWidth = 210;
    private const float MissionHeight = 140;
    private static readonly TextStyle MissionTitle = new(24, UiStyle.MutedInk, Bold: true);
    private static readonly TextStyle MissionTarget = new(44, UiStyle.Ink, Bold: true);
    private static readonly TextStyle TimerStyle = new(120, UiStyle.Gold, Bold: true);
    private static readonly TextStyle Versus = new(40, UiStyle.Gold, Bold: true);

    /// <summary>The six mission buttons, two rows of three, each with its target and the advert mark.</summary>
    public static UiNode BuildMissionsPanel(UiNode sceneSelection)
    {
        var panel = sceneSelection.Add(MissionsPanel).Fill().Frame("MISSIONS", Width, Height);
        panel.Note("Line", "Reach the target distance. Each mission opens with an advert.", 170, 800, 40);
        for (var i = 0; i < Missions_Manager.MissionTargets.Count; i++)
        {
            var x = Widgets.RowX(i % 3, 3, MissionWidth, 16);
            var y = i < 3 ? 72 : -86;
            var number = (i + 1).ToString(CultureInfo.InvariantCulture);
            var button = panel.Add("Mission_Btn" + number).At(x, y).Size(MissionWidth, MissionHeight)
                .Image(Color.FromRgb(0x2F7FEA), ImageShape.Rounded, Color.FromRgb(0x9CC4FF)).With(new Button())
                .OnClick(MissionButton(i));
            button.Label("Title", "MISSION " + number, MissionTitle with { Color = UiStyle.Ink }, 0, 42, MissionWidth - 20, 32);
            var target = Missions_Manager.MissionTargets[i].ToString(CultureInfo.InvariantCulture) + "m";
            button.Label("Target", target, MissionTarget, 0, -2, MissionWidth - 20, 56);
            button.Add("Ad").At(-32, -44).Size(30, 30).Image(Color.Clear, icon: "video");
            button.Label("Caption", "PLAY", UiStyle.Caption with { Size = 20, Color = UiStyle.Ink }, 18, -44, 80, 28);
        }

        var back = panel.Button("Back", "BACK", UiStyle.Back, 0, ScreenKit.BottomRowY(Height), "back")
            .OnClick(static () => Missions_Manager.instance?.Missions_Panel_Back());
        back.Object.GetComponent<Button>()!.IsCancel = true;
        return panel.Active(false);
    }

    private static Action MissionButton(int index) => index switch
    {
        0 => static () => Missions_Manager.instance?.Mission_Btn1(),
        1 => static () => Missions_Manager.instance?.Mission_Btn2(),
        2 => static () => Missions_Manager.instance?.Mission_Btn3(),
        3 => static () => Missions_Manager.instance?.Mission_Btn4(),
        4 => static () => Missions_Manager.instance?.Mission_Btn5(),
        _ => static () => Missions_Manager.instance?.Mission_Btn6(),
    };

    /// <summary>A dimmed card over the modes screen with a line while an advert comes up.</summary>
    public static UiNode BuildAdvertWait(UiNode sceneSelection, string name, string line)
    {
        var wait = sceneSelection.Add(name).Fill();
        wait.Add("Dim").Bleed().Image(UiStyle.Dim);
        wait.Card("Card", 560, 220);
        wait.Add("Icon").At(0, 40).Size(64, 64).Image(Color.Clear, icon: "video");
        wait.Label("Line", line, UiStyle.Tagline, 0, -40, 500, 44);
        wait.Label("Hint", "The advert starts in a moment.", UiStyle.Body with { Color = UiStyle.MutedInk, Size = 22 }, 0, -80, 500, 32);
        return wait.Active(false);
    }

    /// <summary>The notice the battle button shows over itself when the device is offline, the way back left clear.</summary>
    public static UiNode BuildNoInternet(UiNode sceneSelection)
    {
        var notice = sceneSelection.Add("Wifi_Notification_HighScoreChallange").At(ModesScreen.BattleTileX, ModesScreen.BattleTileY - 70).Size(230, 124)
            .Image(Color.FromRgb(0xB8323A, 0.97f), ImageShape.Rounded, Color.FromRgb(0xFF9AA0));
        notice.Label("Title", "NO INTERNET", UiStyle.Body with { Bold = true, Size = 24 }, 0, 28, 210, 36);
        notice.Label("Line", "Turn it on to battle.", UiStyle.Body with { Size = 20 }, 0, -20, 200, 52);
        return notice.Active(false);
    }

    /// <summary>The battle: finding an opponent, then the table of the opponent and the player with the countdown.</summary>
    public static UiNode BuildBattlePanel(UiNode sceneSelection, IReadOnlyList<FlagLook> flags)
    {
        var panel = sceneSelection.Add(BattlePanel).Fill().Frame("HIGH-SCORE BATTLE", Width, Height);
        var waiting = panel.Add("WaitForScore").Fill();
        // The plane sweeps from side to side while the rival is looked for, so the wait reads as work.
        waiting.Add("Icon").At(0, 50).Size(110, 110).Image(Color.Clear, icon: "plane").With(new HintSway { Distance = 90, Period = 1.6f });
        waiting.Label("Line", "FINDING AN OPPONENT…", UiStyle.Tagline with { Size = 34 }, 0, -40, 700, 48);
        waiting.Note("Hint", "You will fly against a pilot's best distance.", -95, 700, 40);

        var table = panel.Add("HighScore_Table").Fill();
        table.Label("Header", "YOUR RIVAL", UiStyle.RowHeader, -200, 150, 300, 30);
        table.Label("HeaderScore", "BEST", UiStyle.RowHeader, 230, 150, 200, 30);
        var rival = table.Add("Opponent").At(0, 95).Size(820, 76).Image(UiStyle.RowLight, ImageShape.Rounded);
        var flagRow = rival.Add("Flags").At(-340, 0).Size(72, 48);
        for (var i = 0; i < flags.Count; i++)
        {
            Flag(flagRow, "Flag" + (i + 1).ToString(CultureInfo.InvariantCulture), flags[i]).Active(false);
        }

        rival.Label("Name_Text", "", UiStyle.Row with { Bold = true, Size = 32 }, -110, 0, 340, 60, TextAlignment.MiddleLeft);
        rival.Label("Score_Text_UI", "0", UiStyle.Number, 250, 0, 200, 60, TextAlignment.MiddleRight);
        rival.Label("Unit", "m", UiStyle.Caption, 368, -6, 30, 40, TextAlignment.MiddleLeft);
        table.Label("Vs", "VS", Versus, 0, 25, 120, 50);
        var you = table.Add("You").At(0, -45).Size(820, 76).Image(UiStyle.RowDark, ImageShape.Rounded, UiStyle.Gold);
        you.Add("Icon").At(-340, 0).Size(48, 48).Image(Color.Clear, icon: "plane");
        you.Label("Name", "YOU", UiStyle.Row with { Bold = true, Size = 32 }, -110, 0, 340, 60, TextAlignment.MiddleLeft);
        you.Label("Caption", "TARGET", UiStyle.Caption with { Size = 20 }, 90, 0, 120, 30);
        you.Label("Target_Text", "0", UiStyle.Number with { Color = UiStyle.Gold }, 250, 0, 200, 60, TextAlignment.MiddleRight);
        you.Label("Unit", "m", UiStyle.Caption, 368, -6, 30, 40, TextAlignment.MiddleLeft);
        var countdown = table.Add("Countdown").At(0, -175).Size(300, 140);
        countdown.Label("Caption", "STARTS IN", UiStyle.Caption, -110, 0, 200, 36);
        countdown.Label("Timer_Text", "5", TimerStyle, 60, 0, 140, 140);
        table.Active(false);
        return panel.Active(false);
    }

    // A flag of even stripes, side by side or one above another.
    private static UiNode Flag(UiNode parent, string name, FlagLook look)
    {
        var flag = parent.Add(name).Fill();
        var count = look.Stripes.Length;
        for (var i = 0; i < count; i++)
        {
            var stripe = flag.Add("Stripe" + i.ToString(CultureInfo.InvariantCulture));
            var part = look.Vertical
                ? stripe.At(Widgets.RowX(i, count, 72f / count, 0), 0).Size(72f / count, 48)
                : stripe.At(0, -Widgets.RowX(i, count, 48f / count, 0)).Size(72, 48f / count);
            part.Image(look.Stripes[i]);
        }

        return flag;
    }
}

/// <summary>How a rival's flag looks: its stripes from left to right, or from top to bottom.</summary>
internal sealed record FlagLook(bool Vertical, params Color[] Stripes);
