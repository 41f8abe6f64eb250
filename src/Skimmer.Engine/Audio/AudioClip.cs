namespace Skimmer.Engine.Audio;

/// <summary>A named sound as mono float samples in −1..+1.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate = 44100)
{
    public string Name { get; } = name;

    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}

/// <summary>Where sounds are played: the speakers in a window, a record headless.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice for a source, <paramref name="startSeconds"/> into the clip; returns a handle for the calls below.</summary>
    int Play(AudioClip clip, float volume, bool loop, float startSeconds = 0f);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Playback speed and pitch together; 1 is the clip as made.</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Pauses or resumes every voice (the global audio pause).</summary>
    void SetPaused(bool paused);

    bool IsPlaying(int voice);
}

/// <summary>One start of a clip, as the recording backend saw it.</summary>
public readonly record struct PlayedSound(string Name, bool Loop, float StartSeconds);

/// <summary>
/// Keeps a list of what was played, so tests can assert on sounds. Room for a long run is made up
/// front, so recording does not show up as allocations of the frames that play sounds.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private const int Room = 8192;
    private readonly List<string> _played = new(Room);
    private readonly List<PlayedSound> _starts = new(Room);
    private readonly HashSet<int> _playing = new(64);
    private readonly Dictionary<int, (string Name, float Volume)> _volumes = new(64);
    private int _next;

    /// <summary>Names of the clips started, in order.</summary>
    public IReadOnlyList<string> Played => _played;

    /// <summary>Every start with its loop flag and where in the clip it began.</summary>
    public IReadOnlyList<PlayedSound> Starts => _starts;

    public bool Paused { get; private set; }

    public int Play(AudioClip clip, float volume, bool loop, float startSeconds = 0f)
    {
        _played.Add(clip.Name);
        _starts.Add(new PlayedSound(clip.Name, loop, startSeconds));
        _playing.Add(++_next);
        _volumes[_next] = (clip.Name, volume);
        return _next;
    }

    public void Stop(int voice)
    {
        _playing.Remove(voice);
        _volumes.Remove(voice);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_volumes.TryGetValue(voice, out var entry))
        {
            _volumes[voice] = (entry.Name, volume);
        }
    }

    /// <summary>The volume a live voice of the named clip plays at now (the latest such voice), or null when none sounds.</summary>
    public float? VolumeOf(string clipName)
    {
        float? volume = null;
        var newest = -1;
        foreach (var (voice, entry) in _volumes)
        {
            if (entry.Name == clipName && voice > newest)
            {
                newest = voice;
                volume = entry.Volume;
            }
        }

        return volume;
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public void SetPaused(bool paused) => Paused = paused;

    public bool IsPlaying(int voice) => _playing.Contains(voice);
}
