namespace Skimmer.Engine.Timing;

/// <summary>A point of a curve: its time and value, and the slopes on its way in and out.</summary>
public readonly record struct Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f);

/// <summary>
/// A curve through keyframes, evaluated as cubic Hermite segments; before the first key and after
/// the last it holds their values. Keys with flat tangents ease in and out of every key.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = [.. keys];
        Array.Sort(_keys, static (a, b) => a.time.CompareTo(b.time));
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Out from 0 to 1 and back over [0, 1], easing at both ends and at the top.</summary>
    public static AnimationCurve OutAndBack() => new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
        {
            return 0f;
        }

        if (time <= _keys[0].time)
        {
            return _keys[0].value;
        }

        var last = _keys[^1];
        if (time >= last.time)
        {
            return last.value;
        }

        var i = 1;
        while (_keys[i].time < time)
        {
            i++;
        }

        var a = _keys[i - 1];
        var b = _keys[i];
        var span = b.time - a.time;
        if (span <= 0f)
        {
            return b.value;
        }

        var u = (time - a.time) / span;
        var u2 = u * u;
        var u3 = u2 * u;
        return (2f * u3 - 3f * u2 + 1f) * a.value
            + (u3 - 2f * u2 + u) * span * a.outTangent
            + (-2f * u3 + 3f * u2) * b.value
            + (u3 - u2) * span * b.inTangent;
    }
}
