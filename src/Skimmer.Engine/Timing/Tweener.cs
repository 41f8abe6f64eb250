using System.Numerics;
using Skimmer.Engine.Logging;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Timing;

/// <summary>Advances every running tween once a frame, in scaled or real time as each asks.</summary>
public sealed class Tweener(Clock clock, Log log)
{
    // Room for every tween the screens and effects run at once, so starting one never grows the list.
    private readonly List<Tween> _running = new(256);
    private bool _advancing;

    public int Count => _running.Count;

    public Tween Float(float from, float to, float duration, Action<float> setter) => Float(null, from, to, duration, setter);

    /// <summary>
    /// A tween that has not run, for the overloads that play one again: made when its owner wakes,
    /// even its first play allocates nothing.
    /// </summary>
    public Tween Prepare() => new();

    /// <summary>
    /// Runs <paramref name="reuse"/> again from the start with these values (a new tween when null), so a
    /// caller that plays the same kind of tween over and over allocates nothing; its ease, delay, owner and
    /// completion are cleared, as on a new one.
    /// </summary>
    public Tween Float(Tween? reuse, float from, float to, float duration, Action<float> setter)
    {
        var tween = Run(reuse);
        tween.StartFloat(from, to, duration, setter);
        return tween;
    }

    public Tween Int(int from, int to, float duration, Action<int> setter)
    {
        var tween = Run(null);
        tween.StartInt(from, to, duration, setter);
        return tween;
    }

    public Tween Vector2(Vector2 from, Vector2 to, float duration, Action<Vector2> setter) => Vector2(null, from, to, duration, setter);

    /// <inheritdoc cref="Float(Tween, float, float, float, Action{float})"/>
    public Tween Vector2(Tween? reuse, Vector2 from, Vector2 to, float duration, Action<Vector2> setter)
    {
        var tween = Run(reuse);
        tween.StartVector2(from, to, duration, setter);
        return tween;
    }

    public Tween Vector3(Vector3 from, Vector3 to, float duration, Action<Vector3> setter) => Vector3(null, from, to, duration, setter);

    /// <inheritdoc cref="Float(Tween, float, float, float, Action{float})"/>
    public Tween Vector3(Tween? reuse, Vector3 from, Vector3 to, float duration, Action<Vector3> setter)
    {
        var tween = Run(reuse);
        tween.StartVector(from, to, duration, setter);
        return tween;
    }

    // A tween started while the tweens advance first moves in the next frame, whether it is new (it
    // sits past the walked part of the list) or reused (it is held for the rest of this walk).
    private Tween Run(Tween? reuse)
    {
        var tween = reuse ?? new Tween();
        tween.HeldThisFrame = _advancing;
        if (!tween.Listed)
        {
            tween.Listed = true;
            _running.Add(tween);
        }

        return tween;
    }

    /// <summary>Stops a tween; it never makes its completion call.</summary>
    public void Remove(Tween? tween)
    {
        if (tween is not null)
        {
            tween.IsRunning = false;
        }
    }

    internal void Forget(Component owner)
    {
        foreach (var tween in _running)
        {
            if (tween.Owner == owner)
            {
                tween.IsRunning = false;
            }
        }
    }

    internal void Advance()
    {
        _advancing = true;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (!tween.IsRunning || tween.HeldThisFrame)
            {
                continue;
            }

            try
            {
                if (tween.Advance(tween.UseRealTime ? clock.UnscaledDeltaTime : clock.DeltaTime) && tween.IsRunning)
                {
                    tween.IsRunning = false;
                    tween.Completion?.Invoke();
                }
            }
            catch (Exception ex)
            {
                tween.IsRunning = false;
                log.Exception(ex, $"tween of {tween.Owner?.ToString() ?? "world"}");
            }
        }

        _advancing = false;
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var tween = _running[i];
            tween.HeldThisFrame = false;
            if (tween.IsRunning)
            {
                _running[kept++] = tween;
            }
            else
            {
                tween.Listed = false;
            }
        }

        _running.RemoveRange(kept, _running.Count - kept);
    }
}
