using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;
using Skimmer.Modes;
using Skimmer.Tests.GameFlow;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.Modes;

/// <summary>The moves of the missions and the battle: into their panels, through their adverts, and crashes at a distance.</summary>
internal static class MissionGame
{
    public const string ModesScreen = "MainMenu/SceneSelection";
    public const string Select = ModesScreen + "/Select_Level";
    public const string MissionsPanel = ModesScreen + "/missions_Panel";

    public static Missions_Manager Missions => Missions_Manager.instance!;

    public static void OpenModes(this SpineGame spine)
    {
        spine.Game.Advance(0.5);
        spine.Game.Press("MainMenu/Modes");
    }

    /// <summary>From the main menu to the missions panel, a mission's button, its advert watched, the run at a normal start.</summary>
    public static void PlayMission(this SpineGame spine, int button, string speed = "Normal")
    {
        spine.OpenModes();
        spine.Game.Press(Select + "/Missions");
        spine.Game.Press($"{MissionsPanel}/Mission_Btn{button}");
        spine.WatchAdvert();
        spine.Game.AdvanceUntil(() => GameManager.CurrentState == GameState.Playing, 5, "the mission's run");
        spine.Game.ChooseStartSpeed(speed);
    }

    public static void WatchAdvert(this SpineGame spine)
    {
        spine.Game.AdvanceUntil(() => spine.Game.Ads.IsShowing, 5, "the rewarded advert");
        spine.Game.Ads.CompleteShowing();
        spine.Game.AdvanceFrames(2);
    }

    /// <summary>Crashes the plane into a wall with the course at <paramref name="distance"/>.</summary>
    public static void CrashAt(this SpineGame spine, float distance)
    {
        var wall = spine.PutAhead("Obstacle");
        Course.totalDistance = distance;
        spine.Game.AdvanceFrames(1);
        spine.World.Destroy(wall);
    }

    /// <summary>Flies a frame with the course set to <paramref name="distance"/> first.</summary>
    public static void FlyFrameAt(this SpineGame spine, float distance)
    {
        Course.totalDistance = distance;
        spine.Game.AdvanceFrames(1);
    }

    public static bool Shows(this SpineGame spine, string path) => spine.Game.FindPath(path) is { ActiveInHierarchy: true };

    public static string TextAt(this SpineGame spine, string path) => spine.Game.FindPath(path)!.GetComponent<Text>()!.Content;

    public static bool ShowsBattleTitle(GameObject? result) => result?.Child("Battle") is { ActiveSelf: true };
}
