using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Scene;

namespace Skimmer.Flight;

/// <summary>Gives its object a size of its own: each axis of its scale drawn between <see cref="minScale"/> and <see cref="maxScale"/>.</summary>
public sealed class RandomScaler : Component, IReusedHandler
{
    public Vector3 minScale { get; set; } = Vector3.One;

    public Vector3 maxScale { get; set; } = Vector3.One;

    protected override void OnEnable() => Draw();

    // A pooled block taken into use again is drawn again, as a new one would be.
    public void OnReused() => Draw();

    private void Draw()
    {
        var random = World.Random;
        Transform.LocalScale = new Vector3(
            Mathf.Lerp(minScale.X, maxScale.X, random.NextSingle()),
            Mathf.Lerp(minScale.Y, maxScale.Y, random.NextSingle()),
            Mathf.Lerp(minScale.Z, maxScale.Z, random.NextSingle()));
    }
}
