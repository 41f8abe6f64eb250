using Skimmer.Engine.Scene;

namespace Skimmer.Flight;

/// <summary>
/// A place in a block where a spawner may put a pickup. The pickup hangs under the marker and goes
/// back to its own pool when the block is released.
/// </summary>
public abstract class PickupMarker : Component
{
    // Room for its pickup, so taking the first one in flight does not grow the list of children.
    protected override void Awake() => Transform.EnsureChildCapacity(2);
}
