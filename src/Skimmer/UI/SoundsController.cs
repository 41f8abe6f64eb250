using Skimmer.Economy;
using Skimmer.Engine.Audio;
using Skimmer.Engine.Scene;
using Skimmer.Flight;

namespace Skimmer.UI;

/// <summary>
/// The plane's engine sound: one looping hum per engine sound a plane can have, of which the chosen
/// one plays while the plane flies. Its pitch follows the plane's speed, and it holds still while
/// the game is paused. It sits on the plane, so it falls silent when the plane is switched off.
/// </summary>
public sealed class SoundsController : Component
{
    private PlayerControl? _plane;
    private bool _stopped;

    public static SoundsController? instance { get; set; }

    public AudioSource[] AirPlaneSounds { get; set; } = [];

    public int SoundIndex { get; set; }

    /// <summary>The speed at which the hum sounds as made; faster raises its pitch.</summary>
    public float cruiseSpeed { get; set; } = 80f;

    protected override void Awake()
    {
        instance ??= this;
        _plane = GetComponent<PlayerControl>();
        var stored = World.Settings.GetInt(StoredKeys.PlaneSound, 0);
        World.Log.Info($"Stored plane sound: {stored}");
    }

    // Back in the air: the engine runs again.
    protected override void OnEnable() => _stopped = false;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void Update()
    {
        for (var i = 0; i < AirPlaneSounds.Length; i++)
        {
            var source = AirPlaneSounds[i];
            if (i != SoundIndex || _stopped)
            {
                if (source.IsPlaying || source.IsPaused)
                {
                    source.Stop();
                }

                continue;
            }

            if (World.Clock.TimeScale == 0f)
            {
                source.Pause();
                continue;
            }

            source.UnPause();
            var speed = _plane?.Speed ?? cruiseSpeed;
            source.Pitch = Math.Clamp(0.6f + 0.45f * speed / cruiseSpeed, 0.6f, 1.7f);
        }
    }

    public void AcivePlaneSound(int p_SoundIndex)
    {
        World.Log.Info("Plane Sound Playing");
        SoundIndex = p_SoundIndex;
        World.Settings.SetInt(StoredKeys.PlaneSound, p_SoundIndex);
    }

    /// <summary>Silences the engine until the plane is next switched on.</summary>
    public void StopPlaneSound()
    {
        _stopped = true;
        if (SoundIndex >= 0 && SoundIndex < AirPlaneSounds.Length)
        {
            AirPlaneSounds[SoundIndex].Stop();
        }
    }
}
