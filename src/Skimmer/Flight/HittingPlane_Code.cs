using Skimmer.Engine.Scene;

namespace Skimmer.Flight;

/// <summary>Marks a plane model with its plane code, the index of the plane among the swap receiver's planes.</summary>
public sealed class HittingPlane_Code : Component
{
    public static HittingPlane_Code? instance { get; set; }

    public int CurrentPlaneCode { get; set; }

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
