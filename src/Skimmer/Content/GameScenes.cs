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
        world.Scenes.Register(LoadingSceneIndex, static _ => { });
        world.Scenes.Register(GameSceneIndex, static _ => { });
    }
}
