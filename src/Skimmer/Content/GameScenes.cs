using Skimmer.Engine.Scene;
using Skimmer.GameFlow;
using Skimmer.Hosting;

namespace Skimmer.Content;

/// <summary>The game's scenes by build index.</summary>
public static class GameScenes
{
    public const int LoadingSceneIndex = 0;
    public const int GameSceneIndex = 1;

    public static void Register(World world, GameOptions options, GameConfig config)
    {
        // Until the loading screen exists, the first scene only hands over to the game.
        world.Scenes.Register(LoadingSceneIndex, static w =>
            w.CreateObject("Loading").AddComponent(new SceneLoadAfterDelay { SceneIndex = GameSceneIndex }));
        world.Scenes.Register(GameSceneIndex, w => GameScene.Build(w, options));
    }
}
