using Skimmer.Engine.Scene;

namespace Skimmer.GameFlow;

/// <summary>Loads another scene after a delay in real time: how the first scene hands over to the game.</summary>
public sealed class SceneLoadAfterDelay : Component
{
    private float _elapsed;
    private bool _done;

    public int SceneIndex { get; set; } = 1;

    public float Delay { get; set; } = 0.5f;

    protected override void Update()
    {
        _elapsed += World.Clock.UnscaledDeltaTime;
        if (!_done && _elapsed >= Delay)
        {
            _done = true;
            World.LoadScene(SceneIndex);
        }
    }
}
