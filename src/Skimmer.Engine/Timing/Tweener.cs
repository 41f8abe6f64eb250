/*
 * Creates tweens and advances them once a frame, each on scaled or unscaled delta time. Stopping
 * one, by handle or by owner, only clears its IsRunning flag; Advance skips flagged tweens and
 * sweeps them out after its loop. Tweens that reach their target or throw leave the same way.
 */
using System.Numerics;
using Skimmer.Engine.Logging;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Timing;

/// <summary>Advances every running tween once a frame, in scaled or real time as each asks.</summary>
public sealed class Tweener(Clock clock, Log log)
{
    private readonly List<Tween> _running = [];

    /// <summary>
    /// Includes stopped tweens until the next Advance sweeps them out.
    /// </summary>
    public int Count => _running.Count;

    public Tween Float(float from, float to, float duration, Action<float> setter)
    {
        var tween = new Tween();
        tween.StartFloat(from, to, duration, setter);
        _running.Add(tween);
        return tween;
    }

    /// <summary>
    /// Interpolates as a float and rounds halves to the even number, so 2.5 is passed on as 2.
    /// </summary>
    public Tween Int(int from, int to, float duration, Action<int> setter) =>
        Float(from, to, duration, v => setter((int)MathF.Round(v)));

    public Tween Vector2(Vector2 from, Vector2 to, float duration, Action<Vector2> setter)
    {
        var tween = new Tween();
        // Travels as a three-part vector with a zero Z, which the wrapped setter drops.
        tween.StartVector(new Vector3(from, 0), new Vector3(to, 0), duration, v => setter(new Vector2(v.X, v.Y)));
        _running.Add(tween);
        return tween;
    }

    public Tween Vector3(Vector3 from, Vector3 to, float duration, Action<Vector3> setter)
    {
        var tween = new Tween();
        tween.StartVector(from, to, duration, setter);
        _running.Add(tween);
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
        // Tweens started by a setter or completion fall past this count and first advance next
        // frame.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (!tween.IsRunning)
            {
                continue;
            }

            try
            {
                // The setter may have removed the tween during this very step, so IsRunning is
                // read again to keep its completion from firing.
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

        _running.RemoveAll(static t => !t.IsRunning);
    }
}
