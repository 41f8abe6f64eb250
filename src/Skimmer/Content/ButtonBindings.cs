/*
 * Connects the menu buttons to the game's operations once the scene is built. Bind names each
 * fixed button by path and On looks it up, while BindLevelButtons finds the level buttons by their
 * Menu_Controller. It has to run after the screens exist, because a button that can't be found
 * throws and stops the scene build. The handlers read the static instances at the moment of the
 * press, not while binding.
 */
using Skimmer.Ads;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;
using Skimmer.Modes;
using Skimmer.UI;

namespace Skimmer.Content;

/// <summary>Which button calls which game operation: scene data, bound by path once the screens exist.</summary>
public static class ButtonBindings
{
    public static void Bind(World world)
    {
        On(world, "MainMenu/Play", static () => GameManager.instance!.StartButtonActions());
        On(world, "MainMenu/Modes", static () => GameManager.instance!.SceneSelectionn());
        On(world, "MainMenu/LevelsPanel/Back", static () => Missions_Manager.instance?.Levels_Back());
        BindLevelButtons(world);
        On(world, "PauseMenu/Resume", static () => GameManager.instance!.ResumeGame());
        On(world, "PauseMenu/Home", static () => GameManager.instance!.OnShowMainMenu());
        On(world, "RestartMenu/Home", static () => GameManager.instance!.OnShowMainMenu());
        On(world, "RestartMenu2X/Home", static () => GameManager.instance!.OnShowMainMenu());
        On(world, "RestartMenu/Restart", static () => GameManager.instance!.OnStartGamePressedRestart());
        On(world, "Revive Options/UseKeys", static () => GameManager.instance!.ResumeGameOverWithKey());
        On(world, "Revive Options/WatchAd", static () => Admob_Reward.instance?.ReviveByAdvert());
        On(world, "Revive Options/NoThanks", static () => GameManager.instance!.DeclineRevive());
    }

    // Each level button makes its level the one to play, then starts it.
    private static void BindLevelButtons(World world)
    {
        // Inactive objects are included because a level button may sit in a hidden panel at this
        // point.
        foreach (var level in world.FindObjectsOfType<Menu_Controller>(includeInactive: true))
        {
            var button = level.UnlockButton?.GetComponent<Button>()
                ?? throw new InvalidOperationException($"Level button '{level.Name}' has no open look to press.");
            button.OnClick.AddListener(() =>
            {
                // Must come before the start call, which takes no level of its own.
                level.ReturnLevelNmber();
                GameManager.instance!.OnStartGamePressedForLevels();
            });
        }
    }

    private static void On(World world, string path, Action call)
    {
        // Only the first slash splits: "MainMenu/LevelsPanel/Back" becomes screen "MainMenu" and
        // inner path "LevelsPanel/Back". A path without a slash throws here.
        var slash = path.IndexOf('/');
        var button = GameScene.Under(world, path[..slash], path[(slash + 1)..])?.GetComponent<Button>()
            ?? throw new InvalidOperationException($"No button at '{path}' to bind.");
        button.OnClick.AddListener(call);
    }
}
