using Skimmer.Engine.Timing;
using Skimmer.GameFlow;

namespace Skimmer.Flight;

/// <summary>
/// A powerup that eases the plane's speed multiplier to a target, holds it, and eases it back to 1,
/// then reports completion. Cancelling drops the running animation and puts the multiplier back at 1.
/// </summary>
public abstract class SpeedMultiplierPowerup : Powerup
{
    private Action<float> _setMultiplier = null!;
    private Action _easeBack = null!;
    private Action _finished = null!;
    private float _holdTime;
    private float _backTime;

    /// <summary>The animation running now, if any.</summary>
    public Tween? tween { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        _setMultiplier = static value => GameManager.Player.speedMultiplier = value;
        _easeBack = EaseBack;
        _finished = Finished;
    }

    public override void Cancel()
    {
        if (tween is null)
        {
            return;
        }

        World.Tweens.Remove(tween);
        GameManager.Player.speedMultiplier = 1f;
        tween = null;
    }

    protected void Animate(float target, float inTime, float holdTime, float backTime)
    {
        _holdTime = holdTime;
        _backTime = backTime;
        tween = Played(World.Tweens.Float(Reused, GameManager.Player.speedMultiplier, target, inTime, _setMultiplier).SetOwner(this).OnComplete(_easeBack));
    }

    // Only one effect runs at a time, so they all play the manager's one tween in turn and a powerup
    // collected in flight allocates nothing.
    private static Tween? Reused => PowerupManager.instance?.speedTween;

    private static Tween Played(Tween tween)
    {
        if (PowerupManager.instance is { } manager)
        {
            manager.speedTween = tween;
        }

        return tween;
    }

    private void EaseBack() =>
        tween = Played(World.Tweens.Float(Reused, GameManager.Player.speedMultiplier, 1f, _backTime, _setMultiplier)
            .SetDelay(_holdTime).SetOwner(this).OnComplete(_finished));

    private void Finished()
    {
        tween = null;
        PowerupManager.OnPowerupCompleted(this);
    }
}
