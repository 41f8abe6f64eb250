using Skimmer.Engine.Timing;

namespace Skimmer.Engine.Audio;

/// <summary>The world's sound output and the global audio pause.</summary>
public sealed class AudioSystem(IAudioBackend backend, Clock clock)
{
    private readonly List<AudioSource> _sources = [];
    private bool _paused;
    private bool _suspended;
    private float _master = 1f;
    private float _music = 1f;
    private float _effects = 1f;

    public IAudioBackend Backend { get; } = backend;

    /// <summary>Pauses every sound at once: the player's sound switch.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            _paused = value;
            Backend.SetPaused(_paused || _suspended);
        }
    }

    /// <summary>
    /// Holds every sound where it is while the host stands the game still (an advert over it, the
    /// app away), apart from <see cref="Paused"/>, so coming back never turns on a sound the player
    /// switched off.
    /// </summary>
    public bool Suspended
    {
        get => _suspended;
        set
        {
            if (_suspended == value)
            {
                return;
            }

            _suspended = value;
            Backend.SetPaused(_paused || _suspended);
        }
    }

    /// <summary>The player's mix, 0..1 each: every source sounds at its own volume times its channel's and the master's.</summary>
    public float MasterVolume
    {
        get => _master;
        set => SetMix(ref _master, value);
    }

    public float MusicVolume
    {
        get => _music;
        set => SetMix(ref _music, value);
    }

    public float EffectsVolume
    {
        get => _effects;
        set => SetMix(ref _effects, value);
    }

    /// <summary>What the mix makes of a source's own volume on <paramref name="channel"/>.</summary>
    public float Gain(AudioChannel channel) => _master * (channel == AudioChannel.Music ? _music : _effects);

    private void SetMix(ref float field, float value)
    {
        field = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
        foreach (var source in _sources)
        {
            source.ApplyVolume();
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
        if (_paused || _suspended)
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
