using System.Numerics;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;
using Skimmer.Flight;

namespace Skimmer.Visuals;

/// <summary>
/// Moves the origin the ground's pattern is laid from with the course's tiles, so the pattern moves
/// with the land and runs on unbroken across rows that sit sideways of each other and into the wide
/// ground beyond the course. The pattern repeats every tile, so the origin jumping by a whole tile
/// (as the course's scroll wraps) changes nothing one can see. It settles after every component's
/// update, so it follows the course's move of the same frame.
/// </summary>
public sealed class GroundPattern : Component
{
    protected override void OnEnable() => StartCoroutine(Follow());

    private IEnumerator<Wait> Follow()
    {
        LevelManager? course = null;
        while (true)
        {
            // Looked up in flight, as the course may be built after the ground.
            course ??= World.FindObjectOfType<LevelManager>(includeInactive: true);
            if (course is not null)
            {
                World.RenderSettings.GroundOrigin = new Vector3(course.currentScrollX, 0f, course.currentScrollPos);
            }

            yield return Wait.NextFrame;
        }
    }
}
