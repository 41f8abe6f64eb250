using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Scene;

namespace Skimmer.Flight;

/// <summary>Gives its object a size of its own: each axis of its scale drawn between <see cref="minScale"/> and <see cref="maxScale"/>.</summary>
public sealed class RandomScaler : Component
{
    public Vector3 minScale { get; set; } = Vector3.One;

    public Vector3 maxScale { get; set; } = Vector3.One;

    // Drawn when the block appears, and drawn again when a block is taken into use again.
    protected override void OnEnable()
    {
        var random = World.Random;
        Transform.LocalScale = new Vector3(
            Mathf.Lerp(minScale.X, maxScale.X, random.NextSingle()),
            Mathf.Lerp(minScale.Y, maxScale.Y, random.NextSingle()),
            Mathf.Lerp(minScale.Z, maxScale.Z, random.NextSingle()));
    }
}
