using System.Numerics;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Physics;

public readonly record struct RaycastHit(Collider Collider, float Distance, Vector3 Point)
{
    public GameObject GameObject => Collider.GameObject;

    public int Layer => Collider.GameObject.Layer;
}

/// <summary>Receives trigger contacts: called once when another collider starts to overlap.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
