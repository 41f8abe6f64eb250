using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;
using Skimmer.GameFlow;
using Skimmer.UI;

namespace Skimmer.Flight;

/// <summary>
/// The shield and the swipe boost: a boost spends a booster charge for 4 s of invincibility behind the
/// shield and a lasting 20 % more speed and steering; a shield can be bought for credits, and a timed
/// shield started by the scene. The first one created keeps <see cref="Instance"/>.
/// </summary>
public sealed class ShieldActivator : Component
{
    public const int ShieldPrice = 20;

    private int _shieldsRunning;

    public static ShieldActivator? Instance { get; set; }

    /// <summary>The shield look around the plane.</summary>
    public GameObject? Shield { get; set; }

    /// <summary>True while a boost runs.</summary>
    public bool SwipeDelay { get; set; }

    /// <summary>Whether a boost or a shield of this component still covers the plane.</summary>
    public bool IsProtecting => SwipeDelay || _shieldsRunning > 0;

    protected override void Awake()
    {
        Instance ??= this;
        SwipeDelay = false;
        Shield?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void StartSpeedBost()
    {
        if (SwipeDelay || GameManager.instance is not { } game)
        {
            return;
        }

        var booster = ShieldActivatorButton.Instance;
        if (game.BostCanActive && !PlayerControl.PowerEffect && booster is { TotalBooster: > 0 } && !game.ShopActive)
        {
            StartCoroutine(SpeedBoster(game.player, booster));
            if (SwipBost.instance is { } swipe)
            {
                swipe.Boost = true;
                swipe.CamReset();
            }
        }
    }

    /// <summary>Buys a shield for 20 credits; exactly 20 is not enough.</summary>
    public void SheildButton()
    {
        var credits = GameManager.TotalCredits;
        if (credits > ShieldPrice)
        {
            GameManager.TotalCredits = credits - ShieldPrice;
            StartCoroutine(ShieldActiveByButton());
        }
    }

    public void StartCo() => StartCoroutine(ShieldActive());

    private IEnumerator<Wait> SpeedBoster(PlayerControl plane, ShieldActivatorButton booster)
    {
        plane.isInvincible = true;
        SwipeDelay = true;
        booster.TotalBooster--;
        SpeedLimit.Raise(plane, 1.2f, steering: true);
        Shield?.SetActive(true);
        SoundManager.PlaySfx(SoundNames.EnergyBoost);
        GameManager.ShowCountdownBoost("", 3f, 0.5f);
        yield return Wait.Seconds(3f);
        yield return Wait.Seconds(1f);
        SwipeDelay = false;
        EndProtection(plane);
    }

    private IEnumerator<Wait> ShieldActiveByButton()
    {
        var plane = GameManager.Player;
        _shieldsRunning++;
        Shield?.SetActive(true);
        plane.isInvincible = true;
        GameManager.ShowCountdown("Shield", 3f, 0.5f);
        yield return Wait.Seconds(5f);
        _shieldsRunning--;
        EndProtection(plane);
        PlayerControl.PowerCollect = false;
        ShieldActivatorButton.Instance?.ShieldBtn?.SetActive(true);
    }

    private IEnumerator<Wait> ShieldActive()
    {
        var plane = GameManager.Player;
        _shieldsRunning++;
        Shield?.SetActive(true);
        plane.isInvincible = true;
        yield return Wait.Seconds(2f);
        Shield?.SetActive(SwipeDelay || _shieldsRunning > 1);
        yield return Wait.Seconds(3f);
        _shieldsRunning--;
        EndProtection(plane);
        PlayerControl.PowerCollect = false;
    }

    // One effect ending must not take away the cover another one still gives: a running boost or
    // shield, or the first seconds of a plane swap.
    private void EndProtection(PlayerControl plane)
    {
        if (IsProtecting)
        {
            return;
        }

        Shield?.SetActive(false);
        if (!Plane_Change_Receiver.SwapProtects)
        {
            plane.isInvincible = false;
        }
    }
}
