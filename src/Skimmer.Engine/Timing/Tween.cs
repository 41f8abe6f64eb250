using System.Numerics;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Timing;

/// <summary>
/// A running interpolation from a start value to a target, written through a setter each frame.
/// Configure it fluently right after creation; <see cref="Tweener.Remove"/> drops it and its completion.
/// </summary>
public sealed class Tween
{
    private Action<float>? _floatSetter;
    private Action<int>? _intSetter;
    private Action<Vector2>? _vector2Setter;
    private Action<Vector3>? _vectorSetter;
    private Vector3 _from;
    private Vector3 _to;
    private float _progress;

    internal Tween()
    {
    }

    public float Duration { get; private set; }

    public float Delay { get; private set; }

    public EaseType Ease { get; private set; }

    public bool UseRealTime { get; private set; }

    public bool IsRunning { get; internal set; }

    internal Component? Owner { get; private set; }

    /// <summary>Whether the tweener's list holds it (a stopped tween stays there until the end of the next advance).</summary>
    internal bool Listed { get; set; }

    /// <summary>Started again during this frame's advance: it moves from the next one.</summary>
    internal bool HeldThisFrame { get; set; }

    internal Action? Completion { get; private set; }

    public Tween SetEase(EaseType ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = seconds;
        return this;
    }

    public Tween SetRealTime(bool realTime = true)
    {
        UseRealTime = realTime;
        return this;
    }

    public Tween OnComplete(Action completion)
    {
        Completion = completion;
        return this;
    }

    /// <summary>Ties the tween to a component, so it goes when the component is destroyed.</summary>
    public Tween SetOwner(Component owner)
    {
        Owner = owner;
        return this;
    }

    internal void StartFloat(float from, float to, float duration, Action<float> setter)
    {
        Reset(duration);
        _from = new Vector3(from, 0, 0);
        _to = new Vector3(to, 0, 0);
        _floatSetter = setter;
    }

    internal void StartInt(int from, int to, float duration, Action<int> setter)
    {
        Reset(duration);
        _from = new Vector3(from, 0, 0);
        _to = new Vector3(to, 0, 0);
        _intSetter = setter;
    }

    internal void StartVector2(Vector2 from, Vector2 to, float duration, Action<Vector2> setter)
    {
        Reset(duration);
        _from = new Vector3(from, 0);
        _to = new Vector3(to, 0);
        _vector2Setter = setter;
    }

    internal void StartVector(Vector3 from, Vector3 to, float duration, Action<Vector3> setter)
    {
        Reset(duration);
        _from = from;
        _to = to;
        _vectorSetter = setter;
    }

    /// <summary>Advances by the frame time; true once the tween has reached its target.</summary>
    internal bool Advance(float dt)
    {
        if (Delay > 0f)
        {
            Delay -= dt;
            return false;
        }

        _progress = Duration <= 0f ? 1f : MathF.Min(1f, _progress + dt / Duration);
        var eased = Easing.Evaluate(Ease, _progress);
        var value = _from + (_to - _from) * eased;
        if (_floatSetter is not null)
        {
            _floatSetter(value.X);
        }
        else if (_intSetter is not null)
        {
            _intSetter((int)MathF.Round(value.X));
        }
        else if (_vector2Setter is not null)
        {
            _vector2Setter(new Vector2(value.X, value.Y));
        }
        else
        {
            _vectorSetter!(value);
        }

        return _progress >= 1f;
    }

    private void Reset(float duration)
    {
        Duration = duration;
        Delay = 0f;
        Ease = EaseType.EaseLinear;
        UseRealTime = false;
        Owner = null;
        Completion = null;
        _floatSetter = null;
        _intSetter = null;
        _vector2Setter = null;
        _vectorSetter = null;
        _progress = 0f;
        IsRunning = true;
    }
}
