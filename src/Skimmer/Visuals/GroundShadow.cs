using System.Numerics;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;

namespace Skimmer.Visuals;

/// <summary>
/// Keeps a shadow lying flat at a fixed height under its parent whatever the parent's roll. It
/// settles after every component's update, so it follows the roll of the same frame.
/// </summary>
public sealed class GroundShadow : Component
{
    /// <summary>World height of the shadow, just above the ground and any water on it.</summary>
    public float Height { get; set; }

    protected override void OnEnable() => StartCoroutine(Follow());

    private IEnumerator<Wait> Follow()
    {
        while (true)
        {
            Settle();
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Lays the shadow flat under the parent now.</summary>
    public void Settle()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            return;
        }

        var turn = Quaternion.Inverse(parent.Rotation);
        var under = parent.Position with { Y = Height };
        Transform.LocalRotation = turn;
        Transform.LocalPosition = Vector3.Transform(under - parent.Position, turn);
    }
}
