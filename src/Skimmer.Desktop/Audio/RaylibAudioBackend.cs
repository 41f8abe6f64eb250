using Raylib_cs;
using Skimmer.Engine.Audio;

namespace Skimmer.Desktop.Audio;

/// <summary>
/// Plays clips through raylib. Each clip becomes a sound once, with a few aliases so the same
/// clip can overlap itself; looping clips, and clips resumed part-way, stream. A voice is a handle on one of these slots, and
/// a slot remembers which voice owns it, so stopping an old voice never cuts a newer one short.
/// Only made when the audio device is ready: aliases of a sound without a device crash.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const int SlotsPerClip = 4;

    private sealed class ClipSounds
    {
        public readonly Sound[] Slots = new Sound[SlotsPerClip];
        public readonly int[] Owner = new int[SlotsPerClip];
        public int Count;
    }

    private readonly record struct Voice(ClipSounds? Clip, int Slot, ClipStream? Stream)
    {
        public bool Owns(int id) => Stream is not null ? Stream.Owner == id : Clip!.Owner[Slot] == id;

        public Sound Sound => Clip!.Slots[Slot];
    }

    private readonly Dictionary<AudioClip, ClipSounds> _sounds = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<ClipStream> _streams = [];
    private readonly List<int> _finished = [];
    private int _next;
    private bool _paused;

    public int Play(AudioClip clip, float volume, bool loop, float startSeconds = 0f)
    {
        var id = ++_next;
        if (loop || startSeconds > 0f)
        {
            var stream = FreeStream(clip.SampleRate);
            stream.Owner = id;
            stream.Play(clip, volume, loop, startSeconds);
            stream.SetPaused(_paused);
            _voices[id] = new Voice(null, 0, stream);
            return id;
        }
        var sounds = SoundsOf(clip);
        var slot = FreeSlot(sounds);
        sounds.Owner[slot] = id;
        var sound = sounds.Slots[slot];
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, 1f);
        Raylib.PlaySound(sound);
        if (_paused)
        {
            Raylib.PauseSound(sound);
        }
        _voices[id] = new Voice(sounds, slot, null);
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v) || !v.Owns(voice))
        {
            return;
        }
        if (v.Stream is not null)
        {
            v.Stream.Release();
        }
        else
        {
            Raylib.StopSound(v.Sound);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Owns(voice))
        {
            return;
        }
        if (v.Stream is not null)
        {
            v.Stream.SetVolume(volume);
        }
        else
        {
            Raylib.SetSoundVolume(v.Sound, volume);
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Owns(voice))
        {
            return;
        }
        if (v.Stream is not null)
        {
            v.Stream.SetPitch(pitch);
        }
        else
        {
            Raylib.SetSoundPitch(v.Sound, pitch);
        }
    }

    public void SetPaused(bool paused)
    {
        _paused = paused;
        // Every stream, a let-go one still falling silent too.
        foreach (var stream in _streams)
        {
            stream.SetPaused(paused);
        }
        foreach (var (id, v) in _voices)
        {
            if (v.Stream is not null || !v.Owns(id))
            {
                continue;
            }
            if (paused)
            {
                Raylib.PauseSound(v.Sound);
            }
            else
            {
                Raylib.ResumeSound(v.Sound);
            }
        }
    }

    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && v.Owns(voice) && (v.Stream?.IsPlaying ?? Raylib.IsSoundPlaying(v.Sound));

    /// <summary>Once a frame: feed the streams and forget one-shots that have ended or been taken over.</summary>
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
            if (!v.Owns(id) || !(v.Stream?.IsPlaying ?? Raylib.IsSoundPlaying(v.Sound)))
            {
                _finished.Add(id);
            }
        }
        foreach (var id in _finished)
        {
            _voices.Remove(id);
        }
    }

    private ClipStream FreeStream(int sampleRate)
    {
        foreach (var stream in _streams)
        {
            if (!stream.IsPlaying && stream.SampleRate == sampleRate)
            {
                return stream;
            }
        }
        var made = new ClipStream(sampleRate);
        _streams.Add(made);
        return made;
    }

    private ClipSounds SoundsOf(AudioClip clip)
    {
        if (!_sounds.TryGetValue(clip, out var sounds))
        {
            sounds = new ClipSounds { Count = 1 };
            sounds.Slots[0] = Load(clip);
            _sounds.Add(clip, sounds);
        }
        return sounds;
    }

    // A slot that is not playing, else a new alias while there is room, else the first slot
    // again (the oldest overlap is cut short).
    private static int FreeSlot(ClipSounds sounds)
    {
        for (var i = 0; i < sounds.Count; i++)
        {
            if (!Raylib.IsSoundPlaying(sounds.Slots[i]))
            {
                return i;
            }
        }
        if (sounds.Count < SlotsPerClip)
        {
            sounds.Slots[sounds.Count] = Raylib.LoadSoundAlias(sounds.Slots[0]);
            return sounds.Count++;
        }
        return 0;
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
            for (var i = 1; i < sounds.Count; i++)
            {
                Raylib.UnloadSoundAlias(sounds.Slots[i]);
            }
            Raylib.UnloadSound(sounds.Slots[0]);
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
