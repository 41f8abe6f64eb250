using Skimmer.Content.Sound;
using Skimmer.Engine.Scene;
using Skimmer.Hosting;

namespace Skimmer.Content;

/// <summary>The game's scenes by build index.</summary>
public static class GameScenes
{
    public const int LoadingSceneIndex = 0;
    public const int GameSceneIndex = 1;

    public static void Register(World world, GameOptions options, GameConfig config)
    {
        // The sounds are made while the first scene shows, ready for the game scene.
        SoundBank.Prepare();
        world.Scenes.Register(LoadingSceneIndex, w => LoadingScene.Build(w, config));
        world.Scenes.Register(GameSceneIndex, w => GameScene.Build(w, options, config));
    }
}
