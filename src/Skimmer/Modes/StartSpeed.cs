using Skimmer.Analytics;
namespace Skimmer.Modes;

/// <summary>
/// What one start-speed choice sets: the plane's flight, the speed meter's climb, the music and the
/// design event that reports it.
/// </summary>
public sealed record StartSpeed(
    string Name,
    float Speed,
    float SteerSpeed,
    float TiltAngle,
    float MeterTarget,
    float MeterDelay,
    string? Music,
    string DesignEvent)
{
    public static readonly StartSpeed Normal = new("Normal", 50f, 17f, 75f, 200f, 0.01f, null, DesignEvents.SpeedNormal);

    public static readonly StartSpeed Medium = new("Medium", 70f, 22f, 90f, 500f, 0.003f, "FastMusic", DesignEvents.SpeedMedium);

    public static readonly StartSpeed Hard = new("Hard", 75f, 22f, 90f, 1000f, 0.001f, "FastMusic", DesignEvents.SpeedHard);
}
