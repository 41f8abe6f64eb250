using Skimmer.Content.Sound;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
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
        // The sounds are made while the first scene shows, ready for the game scene.
        SoundBank.Prepare();
        // Until the loading screen exists, the first scene is a plain dark canvas that hands over to the game.
        world.Scenes.Register(LoadingSceneIndex, static w =>
        {
            var loading = w.CreateObject("Loading");
            loading.AddComponent(new Canvas());
            loading.AddComponent(new RectTransform()).Stretch();
            loading.AddComponent(new Image { Color = Color.FromRgb(0x101820) });
            loading.AddComponent(new SceneLoadAfterDelay { SceneIndex = GameSceneIndex });
        });
        world.Scenes.Register(GameSceneIndex, w => GameScene.Build(w, options, config));
    }
}
