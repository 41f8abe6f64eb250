/*
 * Turns play, pause and stop calls into voices on the world's audio backend, while Time keeps its
 * own count of how far the clip has run. Play starts a voice, stores its handle and registers the
 * source with the audio system, whose Advance then moves Time on. IsPlaying is worked out from
 * that state and does not ask the backend. One-shots bypass it: their handles are dropped, so Stop
 * and Pause do not reach them.
 */
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Audio;

/// <summary>Plays one clip at a time, optionally looping, plus overlapping one-shots.</summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// −1 means no voice is held. A clip that runs out keeps its handle until the next Stop, Pause
    /// or Play.
    /// </summary>
    private int _voice = -1;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice >= 0)
            {
                World.Audio.Backend.SetVolume(_voice, _volume);
            }
        }
    }

    public bool Mute { get; set; }

    /// <summary>Seconds into the clip (wraps when looping).</summary>
    public float Time { get; internal set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => _voice >= 0 && !IsPaused && (Loop || Time < (Clip?.Length ?? 0f));

    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        // Must come before the handle is overwritten, or the old voice could no longer be stopped.
        StopVoice();
        IsPaused = false;
        Time = 0f;
        _voice = World.Audio.Backend.Play(Clip, Mute ? 0f : _volume, Loop);
        World.Audio.Track(this);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!Mute)
        {
            World.Audio.Backend.Play(clip, _volume * volumeScale, loop: false);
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

    protected override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDestroy() => Stop();

    internal void Advance(float dt)
    {
        if (_voice < 0 || IsPaused || Clip is null)
        {
            return;
        }

        Time += dt;
        if (Loop && Clip.Length > 0f)
        {
            // A 2 s loop at 1.9 s plus 0.3 s wraps to 0.2 s. The length check avoids a remainder
            // by zero, which would make Time NaN.
            Time %= Clip.Length;
        }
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
