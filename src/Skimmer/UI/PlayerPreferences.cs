using Skimmer.Economy;
using Skimmer.Engine.Input;
using Skimmer.Engine.Scene;

namespace Skimmer.UI;

/// <summary>The three volumes of the player's mix.</summary>
public enum VolumeSetting
{
    Master,
    Music,
    Effects,
}

/// <summary>
/// The player's own settings beyond the game's: the volume mix, the full-screen window (F11 too),
/// reduced motion and the sound switch. Read from the store and applied as the scene is made;
/// every change is stored at once.
/// </summary>
public sealed class PlayerPreferences : Component
{
    public const float VolumeStep = 0.1f;

    public static PlayerPreferences? instance { get; set; }

    public bool FullScreen => World.Services.Device.FullScreen;

    public bool ReducedMotion => World.CameraEffects.ReducedMotion;

    public bool Muted => World.Audio.Paused;

    protected override void Awake()
    {
        instance ??= this;
        var store = World.Settings;
        World.Audio.MasterVolume = store.GetFloat(StoredKeys.MasterVolume, 1f);
        World.Audio.MusicVolume = store.GetFloat(StoredKeys.MusicVolume, 1f);
        World.Audio.EffectsVolume = store.GetFloat(StoredKeys.EffectsVolume, 1f);
        World.Audio.Paused = store.GetInt(StoredKeys.Muted) == 1;
        World.Services.Device.FullScreen = store.GetInt(StoredKeys.FullScreen) == 1;
        World.CameraEffects.ReducedMotion = store.GetInt(StoredKeys.ReducedMotion) == 1;
    }

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.F11))
        {
            SetFullScreen(!FullScreen);
        }
    }

    public float Volume(VolumeSetting which) => which switch
    {
        VolumeSetting.Music => World.Audio.MusicVolume,
        VolumeSetting.Effects => World.Audio.EffectsVolume,
        _ => World.Audio.MasterVolume,
    };

    /// <summary>Sets one volume (clamped to 0..1, kept to whole percents) and stores it.</summary>
    public void SetVolume(VolumeSetting which, float volume)
    {
        volume = MathF.Round(Math.Clamp(float.IsFinite(volume) ? volume : 1f, 0f, 1f) * 100f) / 100f;
        switch (which)
        {
            case VolumeSetting.Music:
                World.Audio.MusicVolume = volume;
                World.Settings.SetFloat(StoredKeys.MusicVolume, volume);
                break;
            case VolumeSetting.Effects:
                World.Audio.EffectsVolume = volume;
                World.Settings.SetFloat(StoredKeys.EffectsVolume, volume);
                break;
            default:
                World.Audio.MasterVolume = volume;
                World.Settings.SetFloat(StoredKeys.MasterVolume, volume);
                break;
        }
    }

    public void StepVolume(VolumeSetting which, int steps) => SetVolume(which, Volume(which) + steps * VolumeStep);

    public void SetFullScreen(bool on)
    {
        World.Services.Device.FullScreen = on;
        World.Settings.SetInt(StoredKeys.FullScreen, on ? 1 : 0);
    }

    /// <summary>Less motion: neither the menus' screen blur nor the flight's motion blur shows.</summary>
    public void SetReducedMotion(bool on)
    {
        World.CameraEffects.ReducedMotion = on;
        World.Settings.SetInt(StoredKeys.ReducedMotion, on ? 1 : 0);
    }

    /// <summary>Every sound stops or resumes at once (the engine's global audio pause).</summary>
    public void SetMuted(bool muted)
    {
        World.Audio.Paused = muted;
        World.Settings.SetInt(StoredKeys.Muted, muted ? 1 : 0);
    }
}
