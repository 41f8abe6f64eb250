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
    /// <summary>Starts a voice for a source; returns a handle for the calls below.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Pauses or resumes every voice (the global audio pause).</summary>
    void SetPaused(bool paused);

    bool IsPlaying(int voice);
}

/// <summary>Keeps a list of what was played, so tests can assert on sounds.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<string> _played = [];
    private readonly HashSet<int> _playing = [];
    private int _next;

    public IReadOnlyList<string> Played => _played;

    public bool Paused { get; private set; }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        _played.Add(clip.Name);
        _playing.Add(++_next);
        return _next;
    }

    public void Stop(int voice) => _playing.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPaused(bool paused) => Paused = paused;

    public bool IsPlaying(int voice) => _playing.Contains(voice);
}
