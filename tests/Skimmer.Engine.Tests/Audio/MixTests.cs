/*
 * Checks the volume that reaches the audio backend as sources play and channel or master volumes
 * change, with a recording backend in place of a sound device.
 */
using Skimmer.Engine.Audio;
using Skimmer.Engine.Logging;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.Storage;

namespace Skimmer.Engine.Tests.Audio;

public class MixTests
{
    [Fact]
    public void A_source_sounds_at_its_volume_times_its_channel_and_the_master_and_follows_a_change_at_once()
    {
        var backend = new RecordingAudioBackend();
        var log = new Log();
        var world = new World(new WorldOptions
        {
            Log = log,
            Services = new ServiceHub(new ServiceOptions(), log),
            Settings = SettingsStore.InMemory(),
            AudioBackend = backend,
        });
        var obj = world.CreateObject("Speaker");
        var music = obj.AddComponent(new AudioSource { Clip = new AudioClip("Tune", new float[4800], 48000), Loop = true, Channel = AudioChannel.Music, Volume = 0.5f });
        // Sets no channel or volume, so the expected 0.8 × 0.25 = 0.2 also pins the defaults: the
        // effects channel at full volume.
        var effect = obj.AddComponent(new AudioSource { Clip = new AudioClip("Blip", new float[4800], 48000) });
        world.Audio.MasterVolume = 0.8f;
        world.Audio.EffectsVolume = 0.25f;

        music.Play();
        effect.Play();
        Assert.Equal(0.5f * 0.8f, backend.VolumeOf("Tune")!.Value, 4);
        Assert.Equal(0.8f * 0.25f, backend.VolumeOf("Blip")!.Value, 4);

        // No frame is run and Play is not called again, so the setter itself has to reach the
        // playing source: 0.5 × 0.8 × 0.5 = 0.2.
        world.Audio.MusicVolume = 0.5f;
        Assert.Equal(0.5f * 0.8f * 0.5f, backend.VolumeOf("Tune")!.Value, 4);
        // A master volume that is not a number counts as 1, leaving 0.5 × 0.5 = 0.25.
        world.Audio.MasterVolume = float.NaN;
        Assert.Equal(0.5f * 0.5f, backend.VolumeOf("Tune")!.Value, 4);
    }
}
