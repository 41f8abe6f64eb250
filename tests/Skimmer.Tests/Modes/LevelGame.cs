using Skimmer.Analytics;
using Skimmer.Engine.Services;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using Skimmer.Modes;
using Skimmer.Tests.GameFlow;

namespace Skimmer.Tests.Modes;

/// <summary>
/// A game whose remote flags all arrive off unless named, with adverts always filled, and the moves
/// of level mode: into the level page, a level button, the flight to the finish.
/// </summary>
internal static class LevelGame
{
    public const string Page = "MainMenu/LevelsPanel";

    public static SpineGame Start(params string[] flagsOn)
    {
        var remote = new Dictionary<string, string>();
        foreach (var flag in UserPrefs.Flags)
        {
            remote[flag.Key] = Array.IndexOf(flagsOn, flag.Name) >= 0 ? "1" : "0";
        }

        return new SpineGame(new GameOptions { Seed = 7, RemoteConfig = remote, AdFillRate = 1 });
    }

    public static Level_Controller Levels => Level_Controller.instance!;

    public static ToutorialManager Tutorial => ToutorialManager.Instance!;

    /// <summary>Opens the modes screen from the main menu, then the level page, and waits for its buttons.</summary>
    public static void OpenLevelPage(this SpineGame spine, int levelsDone = 0)
    {
        if (levelsDone > 0)
        {
            spine.World.Settings.SetInt(Skimmer.Economy.StoredKeys.CurrentLevel, levelsDone);
        }

        spine.Game.Advance(0.5);
        spine.Game.Press("MainMenu/Modes");
        spine.Game.Press("MainMenu/SceneSelection/Select_Level/Levels");
        spine.Game.Advance(0.4);
    }

    /// <summary>Presses a level's button on the first page and waits until its run is under way.</summary>
    public static void PlayLevel(this SpineGame spine, int level, string speed = "Normal")
    {
        spine.Game.Press($"{Page}/Panel1/{level}/Unlock");
        spine.Game.AdvanceUntil(() => GameManager.CurrentState == GameState.Playing, 5, "the level's run");
        spine.Game.ChooseStartSpeed(speed);
    }

    /// <summary>Advances until the condition holds, watching to its end any advert that covers the game.</summary>
    public static void AdvanceWatchingAdverts(this SpineGame spine, Func<bool> condition, double seconds, string what) =>
        spine.Game.AdvanceUntil(
            () =>
            {
                if (spine.Game.Ads.IsShowing)
                {
                    spine.Game.Ads.CompleteShowing();
                }

                return condition();
            },
            seconds,
            what);

    /// <summary>A plain start from the main menu, up to the moment the speed buttons can be pressed.</summary>
    public static void ToSpeedButtons(this SpineGame spine)
    {
        spine.Game.Advance(0.5);
        spine.Game.Press("MainMenu/Play");
        spine.Game.AdvanceUntil(() => spine.Game.CanPress("TotCanvas/Hint/GotIt"), 8, "the got-it button");
        spine.Game.Press("TotCanvas/Hint/GotIt");
    }

    /// <summary>A plain start taken at a speed, up to the plane's take-off.</summary>
    public static void StartRunAt(this SpineGame spine, string speed)
    {
        spine.Game.Advance(0.5);
        spine.Game.Press("MainMenu/Play");
        spine.Game.AdvanceUntil(() => GameManager.CurrentState == GameState.Playing, 5, "the run");
        spine.Game.ChooseStartSpeed(speed);
    }

    /// <summary>Flies on, passing through obstacles, until the finish gate completes the level.</summary>
    public static void FlyToFinish(this SpineGame spine)
    {
        SpineGame.Player.isInvincible = true;
        spine.Game.AdvanceUntil(() => SpineGame.Player.LevelComplete, 120, "the finish gate");
    }

    public static List<(ProgressionStatus Status, int Level)> Progression(this SpineGame spine)
    {
        var events = new List<(ProgressionStatus, int)>();
        foreach (var e in spine.World.Services.Analytics.Events)
        {
            if (e.Kind == AnalyticsEventKind.Progression && e.Id.StartsWith(GameManager.LevelProgression, StringComparison.Ordinal))
            {
                events.Add((e.Status!.Value, e.Score!.Value));
            }
        }

        return events;
    }

    public static RandomSection Section(int environment) => Levels.Environments[environment].GetComponent<RandomSection>()!;
}
