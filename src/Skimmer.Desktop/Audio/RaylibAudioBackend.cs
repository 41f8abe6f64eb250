using Raylib_cs;
using Skimmer.Engine.Audio;

namespace Skimmer.Desktop.Audio;

/// <summary>
/// Plays clips through raylib. Each clip becomes a sound once, with a few aliases so the same
/// clip can overlap itself; looping clips stream. Voices are handles into these, reused.
/// Only made when the audio device is ready: aliases of a sound without a device crash.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const int VoicesPerClip = 4;

    private sealed class ClipSounds
    {
        public Sound Main;
        public readonly Sound[] Aliases = new Sound[VoicesPerClip - 1];
        public int AliasCount;
    }

    private readonly record struct Voice(Sound Sound, LoopingStream? Stream);

    private readonly Dictionary<AudioClip, ClipSounds> _sounds = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<LoopingStream> _streams = [];
    private readonly List<int> _finished = [];
    private int _next;
    private bool _paused;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = ++_next;
        if (loop)
        {
            var stream = FreeStream(clip.SampleRate);
            stream.Play(clip, volume);
            stream.SetPaused(_paused);
            _voices[id] = new Voice(default, stream);
            return id;
        }
        var sound = FreeSound(clip);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        if (_paused)
        {
            Raylib.PauseSound(sound);
        }
        _voices[id] = new Voice(sound, null);
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v))
        {
            if (v.Stream is not null)
            {
                v.Stream.Stop();
            }
            else
            {
                Raylib.StopSound(v.Sound);
            }
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            if (v.Stream is not null)
            {
                v.Stream.SetVolume(volume);
            }
            else
            {
                Raylib.SetSoundVolume(v.Sound, volume);
            }
        }
    }

    public void SetPaused(bool paused)
    {
        _paused = paused;
        foreach (var v in _voices.Values)
        {
            if (v.Stream is not null)
            {
                v.Stream.SetPaused(paused);
            }
            else if (paused)
            {
                Raylib.PauseSound(v.Sound);
            }
            else
            {
                Raylib.ResumeSound(v.Sound);
            }
        }
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && (v.Stream?.IsPlaying ?? Raylib.IsSoundPlaying(v.Sound));

    /// <summary>Once a frame: feed the streams and forget one-shots that have ended.</summary>
    public void Update()
    {
        foreach (var stream in _streams)
        {
            if (stream.IsPlaying)
            {
                stream.Refill();
            }
        }
        if (_paused)
        {
            return;
        }
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.Stream is null && !Raylib.IsSoundPlaying(v.Sound))
            {
                _finished.Add(id);
            }
        }
        foreach (var id in _finished)
        {
            _voices.Remove(id);
        }
    }

    private LoopingStream FreeStream(int sampleRate)
    {
        foreach (var stream in _streams)
        {
            if (!stream.IsPlaying && stream.SampleRate == sampleRate)
            {
                return stream;
            }
        }
        var made = new LoopingStream(sampleRate);
        _streams.Add(made);
        return made;
    }

    // The clip's sound if it is free, else a free alias, else a new alias while there is room,
    // else the main sound again (the oldest overlap is cut short).
    private Sound FreeSound(AudioClip clip)
    {
        if (!_sounds.TryGetValue(clip, out var sounds))
        {
            sounds = new ClipSounds { Main = Load(clip) };
            _sounds.Add(clip, sounds);
        }
        if (!Raylib.IsSoundPlaying(sounds.Main))
        {
            return sounds.Main;
        }
        for (var i = 0; i < sounds.AliasCount; i++)
        {
            if (!Raylib.IsSoundPlaying(sounds.Aliases[i]))
            {
                return sounds.Aliases[i];
            }
        }
        if (sounds.AliasCount < sounds.Aliases.Length)
        {
            var alias = Raylib.LoadSoundAlias(sounds.Main);
            sounds.Aliases[sounds.AliasCount++] = alias;
            return alias;
        }
        return sounds.Main;
    }

    private static Sound Load(AudioClip clip)
    {
        fixed (float* samples = clip.Samples)
        {
            // raylib copies the samples into its own buffer; the wave only lends them.
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length, // a frame count in raylib 5.5; mono, so the same
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        foreach (var sounds in _sounds.Values)
        {
            for (var i = 0; i < sounds.AliasCount; i++)
            {
                Raylib.UnloadSoundAlias(sounds.Aliases[i]);
            }
            Raylib.UnloadSound(sounds.Main);
        }
        foreach (var stream in _streams)
        {
            stream.Dispose();
        }
        _sounds.Clear();
        _streams.Clear();
        _voices.Clear();
    }
}
