using Skimmer.Flight;

namespace Skimmer.UI;

/// <summary>The game scene's quality choice, which also sets how far and how wide the course reaches.</summary>
public sealed class Performance_Controller_GamePlay : Performance_Controller
{
    protected override void Awake()
    {
        base.Awake();
        if (World.FindObjectOfType<LevelManager>(includeInactive: true) is not { } course)
        {
            return;
        }

        course.horizonDist = World.Services.Device.SystemMemorySize <= SmallMemoryMb ? 130f : 150f;
        course.horizonWidth = 200f;
    }
}
