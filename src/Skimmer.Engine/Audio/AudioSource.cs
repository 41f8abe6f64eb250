using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Audio;

/// <summary>Which of the player's volume settings a source follows.</summary>
public enum AudioChannel
{
    Effects,
    Music,
}

/// <summary>
/// Plays one clip at a time, optionally looping, plus overlapping one-shots. Like a source on a
/// game object it falls silent when its object is switched off and, with <see cref="PlayOnAwake"/>,
/// starts again when it comes back.
/// </summary>
public sealed class AudioSource : Component
{
    private int _voice = -1;
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public AudioChannel Channel { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>The volume the backend plays at: the own volume through the player's mix.</summary>
    private float Heard => Mute ? 0f : _volume * World.Audio.Gain(Channel);

    /// <summary>Playback speed and pitch together, 0.25..4; the engine hum follows the plane's speed with it.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            var pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.25f, 4f);
            if (pitch == _pitch)
            {
                return;
            }

            _pitch = pitch;
            if (_voice >= 0)
            {
                World.Audio.Backend.SetPitch(_voice, _pitch);
            }
        }
    }

    public bool Mute { get; set; }

    /// <summary>Seconds into the clip (wraps when looping); a paused source keeps its place.</summary>
    public float Time { get; internal set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => _voice >= 0 && !IsPaused && (Loop || Time < (Clip?.Length ?? 0f));

    /// <summary>Starts the clip from its beginning, cutting off whatever this source was playing.</summary>
    public void Play() => StartAt(0f);

    /// <summary>Resumes a paused source where it stopped; starts a silent one from the beginning; leaves a playing one alone.</summary>
    public void UnPause()
    {
        if (IsPaused)
        {
            StartAt(Time);
        }
        else if (!IsPlaying)
        {
            Play();
        }
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!Mute)
        {
            World.Audio.Backend.Play(clip, Heard * volumeScale, loop: false);
        }
    }

    public void Stop()
    {
        StopVoice();
        IsPaused = false;
        Time = 0f;
    }

    public void Pause()
    {
        if (_voice >= 0)
        {
            // The voice is given up, not suspended; Time keeps its value, but a later Play starts
            // from 0.
            StopVoice();
            IsPaused = true;
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    internal void Advance(float dt)
    {
        if (_voice < 0 || IsPaused || Clip is null)
        {
            return;
        }

        Time += dt * _pitch;
        if (Loop && Clip.Length > 0f)
        {
            Time %= Clip.Length;
        }
    }

    internal void ApplyVolume()
    {
        if (_voice >= 0)
        {
            World.Audio.Backend.SetVolume(_voice, Heard);
        }
    }

    private void StartAt(float seconds)
    {
        if (Clip is null)
        {
            return;
        }

        StopVoice();
        IsPaused = false;
        Time = seconds;
        _voice = World.Audio.Backend.Play(Clip, Heard, Loop, seconds);
        if (_pitch != 1f)
        {
            World.Audio.Backend.SetPitch(_voice, _pitch);
        }

        World.Audio.Track(this);
    }

    private void StopVoice()
    {
        if (_voice >= 0)
        {
            World.Audio.Backend.Stop(_voice);
            _voice = -1;
        }
    }
}
