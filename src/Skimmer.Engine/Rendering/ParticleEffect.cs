using System.Numerics;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Rendering;

/// <summary>
/// A burst of particles: the renderer derives each particle's path from its index and the age,
/// so the effect holds no per-particle state. The object is destroyed when the burst ends if asked.
/// </summary>
public sealed class ParticleEffect : Component
{
    public int Count { get; set; } = 24;

    public float Speed { get; set; } = 12f;

    public float Lifetime { get; set; } = 1.2f;

    public float ParticleSize { get; set; } = 1.2f;

    /// <summary>A particle's size at the end of its life, as a share of its size at the start: below 1 sparks shrink, above 1 smoke swells.</summary>
    public float EndScale { get; set; } = 0.4f;

    public Color StartColor { get; set; } = Color.FromRgb(0xFFB030);

    public Color EndColor { get; set; } = Color.FromRgb(0x404040, 0f);

    /// <summary>Upward pull (negative falls), units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0, 2f, 0);

    /// <summary>What each particle is drawn as: cubes read as debris and sparks, spheres as fire and flashes.</summary>
    public Primitive Shape { get; set; } = Primitive.Cube;

    public bool PlayOnAwake { get; set; } = true;

    public bool DestroyWhenDone { get; set; }

    public bool Loop { get; set; }

    public float Age { get; private set; }

    public bool IsPlaying { get; private set; }

    public int Seed { get; set; }

    public void Play()
    {
        Age = 0f;
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    protected override void Awake()
    {
        if (Seed == 0)
        {
            Seed = World.Random.Next(1, int.MaxValue);
        }

        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        Age += World.Clock.DeltaTime;
        if (Age < Lifetime)
        {
            return;
        }

        if (Loop)
        {
            Age -= Lifetime;
            return;
        }

        IsPlaying = false;
        if (DestroyWhenDone)
        {
            World.Destroy(GameObject);
        }
    }
}
