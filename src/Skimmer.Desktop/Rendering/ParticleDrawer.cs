using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Rendering;

namespace Skimmer.Desktop.Rendering;

/// <summary>
/// Draws bursts as small glowing cubes or spheres, each particle with its own pace, size and tone. Each particle's direction, speed and spin come from a
/// hash of the effect's seed and the particle's index, so nothing is stored per particle.
/// </summary>
internal sealed class ParticleDrawer(SceneRenderer scene)
{
    // A burst bigger than this is drawn with this many; more would only stall the frame.
    private const int MaxPerBurst = 400;

    public void Draw(List<(ParticleEffect Effect, Matrix4x4 World)> bursts)
    {
        foreach (var (effect, world) in bursts)
        {
            var life = MathF.Max(effect.Lifetime, 0.001f);
            var t = Math.Clamp(effect.Age / life, 0f, 1f);
            var origin = world.Translation;
            var age = effect.Age;
            var gravity = 0.5f * age * age * Vector3.TransformNormal(effect.Gravity, SceneRenderer.Mirror);
            var count = Math.Min(effect.Count, MaxPerBurst);
            for (var i = 0; i < count; i++)
            {
                var h = Hash(effect.Seed, i);
                var looks = Hash(effect.Seed ^ 0x5BD1E995, i);
                var direction = Direction(h);
                var speed = effect.Speed * (0.55f + 0.45f * Unit(h >> 40));
                // Particles slow as they spread, the way smoke and sparks do.
                var travelled = speed * age * (1f - 0.35f * t);
                var position = origin + direction * travelled + gravity;
                // Each particle keeps its own pace, size and tone: some burn out early, some linger,
                // so a burst reads as fire and smoke and tumbling chunks rather than one flat colour.
                var own = Math.Clamp(t * (0.7f + 0.6f * Unit(looks)), 0f, 1f);
                var tone = 0.78f + 0.44f * Unit(looks >> 24);
                var size = effect.ParticleSize * (0.65f + 0.7f * Unit(looks >> 48)) * (1f + (effect.EndScale - 1f) * own);
                var spin = Matrix4x4.CreateFromYawPitchRoll(age * 3f + i, age * 2f, 0f);
                var matrix = Matrix4x4.CreateScale(size) * spin * Matrix4x4.CreateTranslation(position);
                scene.DrawParticle(effect.Shape, Toned(Color.Lerp(effect.StartColor, effect.EndColor, own), tone), matrix);
            }
        }
    }

    private static Raylib_cs.Color Toned(Color color, float tone) =>
        new Color(MathF.Min(1f, color.R * tone), MathF.Min(1f, color.G * tone), MathF.Min(1f, color.B * tone), color.A).ToRaylib();

    private static ulong Hash(int seed, int index)
    {
        var x = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL ^ (ulong)(uint)index * 0xC2B2AE3D27D4EB4FUL;
        x ^= x >> 33;
        x *= 0xFF51AFD7ED558CCDUL;
        x ^= x >> 33;
        x *= 0xC4CEB9FE1A85EC53UL;
        return x ^ (x >> 33);
    }

    private static float Unit(ulong bits) => (bits & 0xFFFFFF) / (float)0xFFFFFF;

    // Spread over the sphere, leaning upwards so bursts fountain rather than sink.
    private static Vector3 Direction(ulong h)
    {
        var z = Unit(h) * 1.6f - 0.6f;
        var angle = Unit(h >> 20) * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), z, r * MathF.Sin(angle));
    }
}
