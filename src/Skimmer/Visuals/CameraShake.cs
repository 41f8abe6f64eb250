using System.Numerics;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;

namespace Skimmer.Visuals;

/// <summary>
/// Shakes its object (the camera) for a short while after a kick, fading out; the shake is a sum
/// of out-of-step waves, so it looks random without drawing numbers. The offset goes on after
/// every component's update and comes off again at the start of the next frame, so whatever else
/// moves the camera (a boost pulling it back) never sees it.
/// </summary>
public sealed class CameraShake : Component
{
    private float _strength;
    private float _duration;
    private float _left;
    private Vector3 _applied;

    /// <summary>Units the camera moves at most now.</summary>
    public float Amplitude => _duration > 0f ? _strength * _left / _duration : 0f;

    /// <summary>Starts a shake of <paramref name="strength"/> units lasting <paramref name="seconds"/>; a weaker kick does not cut a stronger shake short.</summary>
    public void Kick(float strength, float seconds)
    {
        if (strength < Amplitude)
        {
            return;
        }

        _strength = strength;
        _duration = _left = MathF.Max(seconds, 1e-3f);
    }

    protected override void OnEnable() => StartCoroutine(ShakeAfterUpdates());

    protected override void Update() => TakeOff();

    protected override void OnDisable()
    {
        TakeOff();
        _left = 0f;
    }

    private IEnumerator<Wait> ShakeAfterUpdates()
    {
        while (true)
        {
            if (_left > 0f)
            {
                _left = MathF.Max(0f, _left - World.Clock.DeltaTime);
                var t = (float)World.Clock.Time * 40f;
                var wobble = new Vector3(MathF.Sin(t * 1.3f) + 0.5f * MathF.Sin(t * 2.9f), MathF.Sin(t * 1.7f + 1f) + 0.5f * MathF.Sin(t * 3.1f), 0f);
                TakeOff();
                _applied = wobble * (Amplitude / 1.5f);
                Transform.LocalPosition += _applied;
            }

            yield return Wait.NextFrame;
        }
    }

    private void TakeOff()
    {
        Transform.LocalPosition -= _applied;
        _applied = Vector3.Zero;
    }
}

/// <summary>Kicks the scene's camera shake when its object is made, as an explosion does.</summary>
public sealed class ShakeCamera : Component
{
    public float Strength { get; set; } = 0.8f;

    public float Seconds { get; set; } = 0.45f;

    protected override void Awake() => World.FindObjectOfType<CameraShake>()?.Kick(Strength, Seconds);
}
