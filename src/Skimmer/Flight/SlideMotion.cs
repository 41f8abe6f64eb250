using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;

namespace Skimmer.Flight;

/// <summary>
/// Slides its object out by <see cref="offset"/> and back along <see cref="motionCurve"/> once every
/// <see cref="cycleTime"/> seconds, from a random phase of its own. The plane's slow motion slows it;
/// a speed boost does not hurry it.
/// </summary>
public sealed class SlideMotion : Component, IReusedHandler
{
    public Vector3 offset { get; set; } = new(0f, 1f, 0f);

    public float cycleTime { get; set; } = 4f;

    public AnimationCurve? motionCurve { get; set; } = AnimationCurve.OutAndBack();

    public Vector3 startPos { get; set; }

    public float phase { get; set; }

    protected override void Awake() => startPos = Transform.LocalPosition;

    // A new phase when the block appears.
    protected override void OnEnable()
    {
        phase = World.Random.NextSingle();
        Place();
    }

    // A pooled block taken into use again: its recipe has put the part back where it starts from.
    public void OnReused()
    {
        startPos = Transform.LocalPosition;
        OnEnable();
    }

    protected override void Update()
    {
        var multiplier = PlayerControl.instance?.speedMultiplier ?? 1f;
        phase = Mathf.Repeat(phase + MathF.Min(1f, multiplier) * World.Clock.DeltaTime / cycleTime, 1f);
        if (phase >= 1f)
        {
            phase = 0f;
        }

        Place();
    }

    private void Place()
    {
        if (motionCurve is not null)
        {
            Transform.LocalPosition = startPos + offset * Mathf.Clamp01(motionCurve.Evaluate(phase));
        }
    }
}
