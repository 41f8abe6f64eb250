using System.Diagnostics;
using Skimmer.Engine.Audio;
using static Skimmer.UI.SoundNames;

namespace Skimmer.Content.Sound;

/// <summary>
/// Every sound the game plays, made by the game itself: the effects and music by the names the
/// game looks them up by (<see cref="UI.SoundNames"/>), and the engine hums. The clips are synthesised once per process, in
/// parallel, the first time they are asked for (<see cref="Prepare"/> starts that early); they are
/// read-only after that.
/// </summary>
public static class SoundBank
{
    private static readonly (string Name, Func<float[]> Make)[] EffectRecipes =
    [
        (ButtonPress, SoundEffects.ButtonPress),
        (ButtonInvalid, SoundEffects.ButtonInvalid),
        (Coin_PickUp, SoundEffects.CoinPickUp),
        (EnergyBoost, SoundEffects.EnergyBoost),
        (Explosion, SoundEffects.Explosion),
        (LevelCompleted, SoundEffects.LevelCompleted),
        (Pause, SoundEffects.Pause),
        (Plane_Pickup, static () => SoundEffects.PlaneSwap(up: true)),
        (Plane_Reverse, static () => SoundEffects.PlaneSwap(up: false)),
        (SpeedIncreasing, SoundEffects.SpeedIncreasing),
        (CountdownTick, SoundEffects.CountdownTick),
        (BattleStart, SoundEffects.BattleStart),
        (MissionLost, SoundEffects.MissionLost),
    ];

    private static readonly (string Name, Func<float[]> Make)[] MusicRecipes =
    [
        (IntroLoop, MusicLoops.IntroLoop),
        (GameLoop, MusicLoops.GameLoop),
        (FastMusic, MusicLoops.FastMusic),
    ];

    private static readonly (string Name, Func<float[]> Make)[] EngineRecipes =
    [
        (EnginePropeller, EngineSounds.Propeller),
        (EngineJet, EngineSounds.Jet),
    ];

    private static readonly Lazy<Bank> Clips = new(Make);

    /// <summary>The sound effects, in a fixed order.</summary>
    public static IReadOnlyList<AudioClip> Effects => Clips.Value.Effects;

    /// <summary>The music loops.</summary>
    public static IReadOnlyList<AudioClip> Music => Clips.Value.Music;

    /// <summary>The engine hums, one per engine sound a plane can have.</summary>
    public static IReadOnlyList<AudioClip> Engines => Clips.Value.Engines;

    /// <summary>How long the synthesis took, on the wall clock, for the start-up figures.</summary>
    public static TimeSpan SynthesisTime => Clips.Value.Took;

    /// <summary>Starts the synthesis on the thread pool, so the clips are ready when the game scene wants them.</summary>
    public static void Prepare() => _ = Task.Run(static () => Clips.Value);

    private static Bank Make()
    {
        var watch = Stopwatch.StartNew();
        var recipes = new (string Name, Func<float[]> Make)[EffectRecipes.Length + MusicRecipes.Length + EngineRecipes.Length];
        EffectRecipes.CopyTo(recipes, 0);
        MusicRecipes.CopyTo(recipes, EffectRecipes.Length);
        EngineRecipes.CopyTo(recipes, EffectRecipes.Length + MusicRecipes.Length);
        var clips = new AudioClip[recipes.Length];
        Parallel.For(0, recipes.Length, i => clips[i] = new AudioClip(recipes[i].Name, recipes[i].Make(), Synth.Rate));
        var effects = clips[..EffectRecipes.Length];
        var music = clips[EffectRecipes.Length..(EffectRecipes.Length + MusicRecipes.Length)];
        var engines = clips[(EffectRecipes.Length + MusicRecipes.Length)..];
        return new Bank(effects, music, engines, watch.Elapsed);
    }

    private sealed record Bank(AudioClip[] Effects, AudioClip[] Music, AudioClip[] Engines, TimeSpan Took);
}
