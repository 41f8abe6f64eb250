/*
 * Maps tween progress to eased progress by curve type; the curves run from 0 to 1, except the
 * kick, which ends back at 0.
 */
namespace Skimmer.Engine.Timing;

/// <summary>The tween easing curves; the numeric values are the ones scene data stores.</summary>
public enum EaseType
{
    EaseLinear = 0,
    EaseIn = 1,
    EaseOut = 2,
    EaseInOut = 3,
    EaseInBack = 4,
    EaseOutBack = 5,
    EaseKick = 6,
}

public static class Easing
{
    /// <summary>ease(t) for t in 0..1.</summary>
    public static float Evaluate(EaseType type, float t)
    {
        switch (type)
        {
            case EaseType.EaseIn:
                return t * t * t;
            case EaseType.EaseOut:
                {
                    var u = 1f - t;
                    return 1f - u * u * u;
                }

            case EaseType.EaseInOut:
                return 3f * t * t - 2f * t * t * t;
            case EaseType.EaseInBack:
                // Dips below 0 first: t = 0.5 gives 0.25 * (1.35 - 1.7) = -0.0875.
                return t * t * (2.7f * t - 1.7f);
            case EaseType.EaseOutBack:
                {
                    var u = t - 1f;
                    // Overshoots before settling: t = 0.5 gives u = -0.5 and a result of 1.0875.
                    return u * u * (2.7f * u + 1.7f) + 1f;
                }

            case EaseType.EaseKick:
                // Climbs to 1 by t = 0.3, then falls back, so a tween with this ease finishes at
                // its start value.
                if (t < 0.3f)
                {
                    var k = 1f - t / 0.3f;
                    return 1f - k * k * k;
                }
                else
                {
                    var u = (t - 0.3f) / 0.7f;
                    return 2f * u * u * u - 3f * u * u + 1f;
                }

            default:
                return t;
        }
    }
}
