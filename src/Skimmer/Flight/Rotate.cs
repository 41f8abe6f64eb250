using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Scene;

namespace Skimmer.Flight;

/// <summary>
/// Every frame asks for a quarter turn a second about its own z axis, <see cref="RotateDelay"/>
/// seconds later: the object starts turning that long after it appears, then turns at about 90° a
/// second. Frames in which game time stands still ask for nothing, so a pause neither piles up
/// calls nor lets them all land at once when play resumes.
/// </summary>
public sealed class Rotate : Component
{
    private Action _rotateCoin = null!;

    public float RotateDelay { get; set; }

    protected override void Awake() => _rotateCoin = RotateCoin;

    protected override void OnDisable() => CancelInvoke(_rotateCoin);

    protected override void Update()
    {
        if (World.Clock.DeltaTime > 0f)
        {
            Invoke(_rotateCoin, RotateDelay);
        }
    }

    public void RotateCoin()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 90f * World.Clock.DeltaTime * Mathf.Deg2Rad);
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * turn);
    }
}
