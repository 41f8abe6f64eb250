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

    // The one tween both easings play in turn, so a powerup collected again allocates nothing.
    private Tween? _played;

    /// <summary>The animation running now, if any.</summary>
    public Tween? tween { get; private set; }

    protected override void Awake()
    {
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
        tween = _played = World.Tweens.Float(_played, GameManager.Player.speedMultiplier, target, inTime, _setMultiplier).SetOwner(this).OnComplete(_easeBack);
    }

    private void EaseBack() =>
        tween = _played = World.Tweens.Float(_played, GameManager.Player.speedMultiplier, 1f, _backTime, _setMultiplier)
            .SetDelay(_holdTime).SetOwner(this).OnComplete(_finished);

    private void Finished()
    {
        tween = null;
        PowerupManager.OnPowerupCompleted(this);
    }
}
