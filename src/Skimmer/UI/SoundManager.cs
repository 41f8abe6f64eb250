using Skimmer.Engine.Audio;
using Skimmer.Engine.Logging;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;

namespace Skimmer.UI;

/// <summary>
/// Plays the game's sound effects and music by name, on two sources of its own: one effect at a
/// time (a new one cuts the last short) and one looping music track, which can fade out to a pause
/// in real time and resume where it stopped. One per scene, in <see cref="soundMan"/>.
/// </summary>
public sealed class SoundManager : Component
{
    // Where warnings go while no manager is in charge: the log of the scene being played.
    private static Log? _sceneLog;
    private Coroutine? _fade;

    public static SoundManager? soundMan { get; set; }

    public AudioClip[] sounds { get; set; } = [];

    public AudioClip[] music { get; set; } = [];

    public AudioSource? sfxAudio { get; private set; }

    public AudioSource? musicAudio { get; private set; }

    /// <summary>A new scene starts with no manager, so its own one takes charge and a reload keeps its sound.</summary>
    public static void ResetForScene(World world)
    {
        soundMan = null;
        _sceneLog = world.Log;
    }

    protected override void Awake()
    {
        _sceneLog = World.Log;
        if (soundMan is not null)
        {
            World.Log.Error("More than one SoundManager found in the scene");
            return;
        }

        soundMan = this;
        sfxAudio = GameObject.AddComponent(new AudioSource());
        musicAudio = GameObject.AddComponent(new AudioSource { Loop = true, Channel = AudioChannel.Music });
    }

    protected override void OnDestroy()
    {
        if (soundMan == this)
        {
            soundMan = null;
        }
    }

    public static void PlaySfx(string name)
    {
        if (Manager() is not { } manager)
        {
            return;
        }

        if (Find(manager.sounds, name) is { } clip)
        {
            manager.Play(clip);
        }
        else
        {
            manager.World.Log.Warning("No sound clip found with name " + name);
        }
    }

    public static void PlaySfx(AudioClip clip) => Manager()?.Play(clip);

    /// <summary>Starts a music track from its beginning at full volume, looping.</summary>
    public static void PlayMusic(string name)
    {
        if (Manager() is not { } manager)
        {
            return;
        }

        var source = manager.musicAudio!;
        // A fade still running from an earlier pause would pause the new track.
        manager.StopFade();
        source.Stop();
        source.Volume = 1f;
        if (Find(manager.music, name) is { } clip)
        {
            source.Clip = clip;
            source.Play();
        }
        else
        {
            manager.World.Log.Warning("No sound clip found with name " + name);
        }
    }

    /// <summary>Pauses the music, at once or after fading it out over <paramref name="fadeTime"/> real seconds.</summary>
    public static void PauseMusic(float fadeTime)
    {
        if (Manager() is not { } manager)
        {
            return;
        }

        manager.StopFade();
        if (fadeTime > 0f)
        {
            manager._fade = manager.StartCoroutine(manager.FadeOut(fadeTime));
        }
        else
        {
            manager.musicAudio!.Pause();
        }
    }

    /// <summary>Full volume, and the music goes on from where it paused. A fade still under way is called off.</summary>
    public static void UnpauseMusic()
    {
        if (Manager() is not { } manager)
        {
            return;
        }

        manager.StopFade();
        manager.musicAudio!.Volume = 1f;
        manager.musicAudio.UnPause();
    }

    private static SoundManager? Manager()
    {
        if (soundMan is null)
        {
            _sceneLog?.Warning("Attempt to play a sound with no SoundManager in the scene");
        }

        return soundMan;
    }

    private static AudioClip? Find(AudioClip[] clips, string name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }

        return null;
    }

    private void Play(AudioClip clip)
    {
        sfxAudio!.Clip = clip;
        sfxAudio.Play();
    }

    private void StopFade()
    {
        StopCoroutine(_fade);
        _fade = null;
    }

    // Real time, so the fade runs while the game is paused: the volume falls along a straight line
    // from where it was, and the music pauses when the time is up.
    private IEnumerator<Wait> FadeOut(float fadeTime)
    {
        var source = musicAudio!;
        var from = source.Volume;
        var start = World.Clock.UnscaledTime;
        while (true)
        {
            var p = (float)((World.Clock.UnscaledTime - start) / fadeTime);
            if (p >= 1f)
            {
                source.Pause();
                _fade = null;
                yield break;
            }

            source.Volume = (1f - p) * from;
            yield return Wait.Realtime(0f);
        }
    }
}
