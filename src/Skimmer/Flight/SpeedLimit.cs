namespace Skimmer.Flight;

/// <summary>
/// The fastest the plane may be made to fly by boosts and section speed-ups. Sections speed the plane
/// up only while it is at 160 or below, so 176 is the most they reach; boosts stop at the same
/// ceiling, which keeps the blocks of the course dodgeable and the missions' distance windows reachable.
/// </summary>
public static class SpeedLimit
{
    public const float Ceiling = 180f;

    /// <summary>Multiplies the plane's speed, and its steering when asked, by the same share, the speed held to the ceiling.</summary>
    public static void Raise(PlayerControl plane, float factor, bool steering)
    {
        var raised = MathF.Min(plane.speed * factor, MathF.Max(Ceiling, plane.speed));
        var applied = plane.speed > 0f ? raised / plane.speed : factor;
        plane.speed = raised;
        if (steering)
        {
            plane.steerSpeed *= applied;
        }
    }
}
