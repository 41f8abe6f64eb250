using Skimmer.Engine.Audio;

namespace Skimmer.Desktop.Audio;

/// <summary>Where sounds go when no audio device answers (servers, CI): nowhere, and nothing is kept.</summary>
internal sealed class SilentAudioBackend : IAudioBackend
{
    private int _next;

    public int Play(AudioClip clip, float volume, bool loop, float startSeconds = 0f) => ++_next;

    public void Stop(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public void SetPaused(bool paused)
    {
    }

    public bool IsPlaying(int voice) => false;
}
