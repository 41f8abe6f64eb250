using System.Numerics;
using Skimmer.Analytics;
using Skimmer.Engine.Physics;
using Skimmer.Engine.Scene;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Hosting;

namespace Skimmer.Tests.GameFlow;

/// <summary>A game on its own temporary profile, started in the game scene, and a few moves tests share.</summary>
internal sealed class SpineGame : IDisposable
{
    private readonly TempFolder _profile = new();

    public SpineGame(GameOptions? options = null, bool skipLoadingScene = true)
    {
        // The remote flags outlive games; every game starts from none set, as a fresh launch does.
        UserPrefs.ResetAllForTests();
        Game = HeadlessGame.Start((options ?? new GameOptions { Seed = 7 }) with { Profile = _profile.Path, SkipLoadingScene = skipLoadingScene });
    }

    public HeadlessGame Game { get; }

    public World World => Game.World;

    public static GameManager Manager => GameManager.instance!;

    public static PlayerControl Player => Manager.player;

    public static LevelManager Course => Manager.levelManager;

    /// <summary>Presses start, takes the normal start speed and waits until the plane flies.</summary>
    public void StartRun()
    {
        Game.Advance(0.5);
        Game.Press("MainMenu/Play");
        Game.AdvanceUntil(() => GameManager.CurrentState == GameState.Playing, 5, "the run to start");
        Game.ChooseStartSpeed();
    }

    /// <summary>An obstacle straight ahead of the plane, on the given layer.</summary>
    public GameObject PutAhead(string layer, float z = 1.5f)
    {
        var obj = World.CreateObject("Ahead " + layer);
        obj.Layer = World.Layers.Get(layer);
        obj.Transform.LocalPosition = new Vector3(0f, 0f, z);
        obj.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 1f) });
        return obj;
    }

    public void Dispose()
    {
        Game.Dispose();
        _profile.Dispose();
    }
}
