using Skimmer.Ads;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;

namespace Skimmer.Content;

/// <summary>Which button calls which game operation: scene data, bound by path once the screens exist.</summary>
public static class ButtonBindings
{
    public static void Bind(World world)
    {
        On(world, "MainMenu/Play", static () => GameManager.instance!.OnStartGamePressed());
        On(world, "PauseMenu/Resume", static () => GameManager.instance!.ResumeGame());
        On(world, "PauseMenu/Home", static () => GameManager.instance!.OnShowMainMenu());
        On(world, "RestartMenu/Home", static () => GameManager.instance!.OnShowMainMenu());
        On(world, "RestartMenu2X/Home", static () => GameManager.instance!.OnShowMainMenu());
        On(world, "RestartMenu/Restart", static () => GameManager.instance!.OnStartGamePressedRestart());
        On(world, "Revive Options/UseKeys", static () => GameManager.instance!.ResumeGameOverWithKey());
        var advert = world.FindObjectOfType<ReviveAdvert>(includeInactive: true);
        On(world, "Revive Options/WatchAd", () => advert?.ShowReviveAdvert());
        On(world, "Revive Options/NoThanks", static () => GameManager.instance!.DeclineRevive());
    }

    private static void On(World world, string path, Action call)
    {
        var slash = path.IndexOf('/');
        var button = GameScene.Under(world, path[..slash], path[(slash + 1)..])?.GetComponent<Button>()
            ?? throw new InvalidOperationException($"No button at '{path}' to bind.");
        button.OnClick.AddListener(call);
    }
}
