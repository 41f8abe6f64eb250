using Skimmer.Engine.Timing;

namespace Skimmer.Engine.Audio;

/// <summary>The world's sound output and the global audio pause.</summary>
public sealed class AudioSystem(IAudioBackend backend, Clock clock)
{
    private readonly List<AudioSource> _sources = [];
    private bool _paused;

    public IAudioBackend Backend { get; } = backend;

    /// <summary>Pauses every sound at once, as the pause menu does.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            _paused = value;
            Backend.SetPaused(value);
        }
    }

    internal void Track(AudioSource source)
    {
        if (!_sources.Contains(source))
        {
            _sources.Add(source);
        }
    }

    /// <summary>Moves play positions on; the host calls it once a frame.</summary>
    public void Advance()
    {
        if (_paused)
        {
            return;
        }

        for (var i = _sources.Count - 1; i >= 0; i--)
        {
            var source = _sources[i];
            if (source.IsDestroyed)
            {
                _sources.RemoveAt(i);
                continue;
            }

            source.Advance(clock.UnscaledDeltaTime);
        }
    }
}
