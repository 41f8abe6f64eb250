/*
 * Finds the scene's Missions_Manager and fills its fields with the panels, banners, texts, rival
 * data and sounds that it works with. Build runs BuildUi inside a construction scope and then
 * AddSounds; BuildWelcomeBack is a separate entry that adds the welcome windows and the
 * JetRacePanel. New panels come from MissionScreens and MissionResults, while the rest is looked
 * up by name in the menus and HUD, so those must exist first. Lookups through Required and TextAt
 * throw on a missing object or text, which stops the build at the broken name.
 */
using Skimmer.Content.Screens;
using Skimmer.Content.Sound;
using Skimmer.Content.Ui;
using Skimmer.Engine;
using Skimmer.Engine.Audio;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.Modes;
using Skimmer.UI;

namespace Skimmer.Content;

/// <summary>
/// The missions, the high-score battle and the endless challenge in the scene: their panels inside
/// the modes screen, their layouts of the restart menu, their banners and the HUD's goal, the
/// battle's rivals, and the sounds, all handed to <see cref="Missions_Manager"/>. Built after level mode.
/// </summary>
internal static class MissionsContent
{
    /// <summary>The rivals of the battle: best distances, names and flags, drawn apart from each other.</summary>
    public static readonly int[] RivalScores = [1850, 2400, 3125, 3780, 4200, 4650, 5310, 6020, 6875, 7540, 8210, 9300];

    /// <summary>
    /// Twelve names beside twelve scores, but neither list is indexed by the other here.
    /// </summary>
    public static readonly string[] RivalNames =
        ["Ava", "Kenji", "Lucía", "Oskar", "Priya", "Mateus", "Zanele", "Tomás", "Ingrid", "Farid", "Mei", "Jonah"];

    /// <summary>
    /// The length of this array sets how many flags are handed to the manager. The battle panel is
    /// built from the same array, so a flag added here reaches both.
    /// </summary>
    private static readonly FlagLook[] RivalFlags =
    [
        new(true, Color.FromRgb(0x0055A4), Color.FromRgb(0xFFFFFF), Color.FromRgb(0xEF4135)),
        new(true, Color.FromRgb(0x009246), Color.FromRgb(0xFFFFFF), Color.FromRgb(0xCE2B37)),
        new(false, Color.FromRgb(0x000000), Color.FromRgb(0xDD0000), Color.FromRgb(0xFFCE00)),
        new(false, Color.FromRgb(0xAE1C28), Color.FromRgb(0xFFFFFF), Color.FromRgb(0x21468B)),
        new(true, Color.FromRgb(0x169B62), Color.FromRgb(0xFFFFFF), Color.FromRgb(0xFF883E)),
        new(false, Color.FromRgb(0xCD2A3E), Color.FromRgb(0xFFFFFF), Color.FromRgb(0x436F4D)),
        new(true, Color.FromRgb(0x008751), Color.FromRgb(0xFFFFFF), Color.FromRgb(0x008751)),
        new(false, Color.FromRgb(0xFFFFFF), Color.FromRgb(0xDC143C)),
    ];

    public static void Build(World world, Transform canvas, MenuSystem menus)
    {
        // Looked up before the construction scope opens, inactive objects included, so a scene
        // without the manager fails with nothing half built.
        var missions = world.FindObjectOfType<Missions_Manager>(includeInactive: true)
            ?? throw new InvalidOperationException("The game scene has no Missions_Manager.");
        world.BeginConstruction();
        try
        {
            BuildUi(new ScreenContext(world, canvas, menus), missions);
        }
        finally
        {
            world.EndConstruction();
        }

        // Reached only when the UI was built without an exception.
        AddSounds(missions);
    }

    /// <summary>The welcome-back window and the reward confirmations, over every screen, with their controller.</summary>
    public static void BuildWelcomeBack(World world, Transform canvas, MenuSystem menus)
    {
        // Cleared before the new controller is made, so that nothing reaches the one from an
        // earlier scene through the static reference.
        WelcomBack_Controller.instance = null;
        world.BeginConstruction();
        try
        {
            var ctx = new ScreenContext(world, canvas, menus);
            world.CreateObject("WelcomBack_Controller").AddComponent(WelcomeWindows.Build(ctx));
            // The modes screen is both the object that carries the JetRacePanel and the panel that
            // the component refers to.
            var modes = Required(world, MenuScreens.MainMenu, ModesScreen.Name);
            modes.AddComponent(new JetRacePanel { JetRace_Panel = modes });
        }
        finally
        {
            world.EndConstruction();
        }
    }

    private static void BuildUi(ScreenContext ctx, Missions_Manager missions)
    {
        var world = ctx.World;
        // The existing modes screen is wrapped as a node so that the mission panels can be built
        // as its children.
        var sceneSelection = UiNode.Wrap(Required(world, MenuScreens.MainMenu, ModesScreen.Name));
        var select = Required(world, MenuScreens.MainMenu, ModesScreen.Name + "/" + ModesScreen.Panel);
        var missionsPanel = MissionScreens.BuildMissionsPanel(sceneSelection);
        var battle = MissionScreens.BuildBattlePanel(sceneSelection, RivalFlags);
        // The two waits differ in object name and text. The manager holds each in its own field,
        // so they must not be swapped below.
        var missionWait = MissionScreens.BuildAdvertWait(sceneSelection, "AdsLoading_Panel_Mission", "LOADING THE MISSION'S ADVERT…");
        var battleWait = MissionScreens.BuildAdvertWait(sceneSelection, "AdsLoading_Panel", "LOADING THE BATTLE'S ADVERT…");
        var offline = MissionScreens.BuildNoInternet(sceneSelection);

        var restart = Required(world, MenuScreens.RestartMenu, null);
        var (complete, failedScreen, failedText) = MissionResults.BuildRestartLayouts(restart);
        var hud = Required(world, HudBuilder.Name, null);
        // Level mode has already moved its overlays under the main menu, so this index lies just
        // above them.
        var firstScreen = Required(world, MenuScreens.MainMenu, null).Transform.GetSiblingIndex();
        var completeBanner = MissionResults.BuildBanner(ctx, MissionResults.CompleteBanner, "MISSION COMPLETE!", "BATTLE WON!", won: true);
        var failedBanner = MissionResults.BuildBanner(ctx, MissionResults.FailedBanner, "MISSION FAILED", "YOUR RIVAL WON", won: false);
        // Over the HUD, under the menu screens.
        completeBanner.Transform.SetSiblingIndex(firstScreen);
        // One slot after the other banner. With the main menu at 10, banners that start above it
        // end at 10 and 11, and the menu moves to 12.
        failedBanner.Transform.SetSiblingIndex(firstScreen + 1);

        missions.missions_Panel = missionsPanel.Object;
        missions.HighScore_Panel = battle.Object;
        missions.WaitForScore = battle.Object.Child("WaitForScore");
        missions.HighScore_Table = battle.Object.Child("HighScore_Table");
        // The paths from here on repeat the object names inside the battle panel. Renaming one
        // there makes TextAt throw here.
        missions.Timer_Text = TextAt(battle.Object, "HighScore_Table/Countdown/Timer_Text");
        missions.Target_Text = TextAt(battle.Object, "HighScore_Table/You/Target_Text");
        missions.Name_Text = TextAt(battle.Object, "HighScore_Table/Opponent/Name_Text");
        missions.Score_Text_UI = TextAt(battle.Object, "HighScore_Table/Opponent/Score_Text_UI");
        var flags = battle.Object.Find("HighScore_Table/Opponent/Flags")!;
        // Takes the first eight children by position, one for each entry of RivalFlags, so the
        // Flags object must hold the flags as its first children and in the same order.
        missions.Flags = [.. Enumerable.Range(0, RivalFlags.Length).Select(i => flags.Transform.GetChild(i).GameObject)];
        missions.Score_Text = RivalScores;
        missions.Names = RivalNames;
        missions.AdsLoading_Panel_Mission = missionWait.Object;
        missions.AdsLoading_Panel = battleWait.Object;
        missions.Wifi_Notification_HighScoreChallange = offline.Object;
        missions.BattleHighBtn_Locked = select.Child("BattleLocked");
        // Level mode locks the two modes' buttons by their remote flags.
        if (world.FindObjectOfType<Level_Controller>(includeInactive: true) is { } levels)
        {
            // A scene without a Level_Controller skips this. With one, the locked battle button is
            // held by both components, so either can change the same object.
            levels.MissionsMode = select.Child("Missions");
            levels.HighScoreMode = select.Child("BattleLocked");
        }

        missions.BattleHighBtn_Unlocked = select.Child("BattleUnlocked");
        // The icon is a child of the locked button, so it is hidden along with it. Unlike the text
        // lookups, this one is passed on without a check for null.
        missions.AdsIcon = select.Find("BattleLocked/AdsIcon");
        missions.GameTitle_UI = Required(world, MenuScreens.MainMenu, "Title");
        missions.MissionComplete_Screen = complete;
        missions.MissionFailed_Screen = failedScreen;
        missions.Mission_Failed_Text = failedText;
        missions.MissionCompleteNew_Panel = completeBanner;
        missions.MissionFailedNew_Panel = failedBanner;
        // The mission's target panel and the normal record panel are both existing parts of the
        // HUD; nothing is built for them here.
        missions.RecordMeter_Mission = hud.Child("TargetPanel");
        missions.RecordMeter_Mission_text = TextAt(hud, "TargetPanel/TargetMeters");
        missions.NormalRecordMeter = hud.Child("RecordPanel");
        // The waits must not stay over the run; a mission's distance is no leaderboard record.
        missions.UiToTurnOFF = [missionWait.Object, battleWait.Object, offline.Object];
        missions.LeaderBoard_TurnOFF =
            [Required(world, MenuScreens.MainMenu, "Leaderboard"), Required(world, MenuScreens.MainMenu, "ChallengeLeaderboard")];
        missions.CreditScoreToDisable = Required(world, MenuScreens.RestartMenu, "CreditScore");
        // This is the restart menu's counter, not the main menu's object of the same name, which
        // level mode takes as its coin display.
        missions.CollectedCreditsToDisable = Required(world, MenuScreens.RestartMenu, "CreditsCounter");
    }

    private static void AddSounds(Missions_Manager missions)
    {
        var obj = missions.GameObject;
        // No clip is set on this source here. The clips for it are in the array below, while the
        // countdown has a source of its own.
        missions.Btn_Audio = obj.AddComponent(new AudioSource());
        // The manager gets these by position: 0 is the button press, 1 the battle's start, 2 a
        // lost mission and 3 a completed level. Add new ones at the end so that these indexes stay
        // put.
        missions.ButtonSounds =
            [Clip(SoundNames.ButtonPress), Clip(SoundNames.BattleStart), Clip(SoundNames.MissionLost), Clip(SoundNames.LevelCompleted)];
        missions.Timer_Sound = obj.AddComponent(new AudioSource { Clip = Clip(SoundNames.CountdownTick) });
    }

    /// <summary>
    /// First throws when no clip has the name, so a missing sound stops the build and does not
    /// leave a silent null.
    /// </summary>
    private static AudioClip Clip(string name) => SoundBank.Effects.First(clip => clip.Name == name);

    /// <summary>
    /// A missing object and an object without a Text end in the same exception, which names the
    /// root and the path.
    /// </summary>
    private static Text TextAt(GameObject root, string path) =>
        root.Find(path)?.GetComponent<Text>() ?? throw new InvalidOperationException($"'{root.Name}' has no text at '{path}'.");

    /// <summary>
    /// Forwards to level mode's lookup, so both builders find hidden objects and report missing
    /// ones in the same way.
    /// </summary>
    private static GameObject Required(World world, string root, string? path) => LevelModeContent.Required(world, root, path);
}
