using Skimmer.Economy;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;
using Skimmer.GameFlow;
using Skimmer.UI;

namespace Skimmer.Flight;

/// <summary>
/// The plane side of a fighter swap: it puts a plane's model on by plane code, gives the 5 s of cover
/// after a pickup and, 8 s after the latest pickup, brings back the player's own plane and the flight
/// values saved at the first pickup. A swap buys nothing, stores no plane choice and spends nothing.
/// Lives on the player's plane: child 1 is the swap effect, child 4 the model.
/// </summary>
public sealed class Plane_Change_Receiver : Component
{
    public const float SwapSeconds = 8f;
    public const float CoverSeconds = 5f;

    private Coroutine? _cover;
    private Coroutine? _return;

    public static Plane_Change_Receiver? instance { get; set; }

    /// <summary>Whether the cover of a swap's first seconds is still on.</summary>
    public static bool SwapProtects { get; private set; }

    /// <summary>The plane models by plane code.</summary>
    public Template[] shipskinmenuitem { get; set; } = [];

    /// <summary>The model the plane wears now.</summary>
    public GameObject? shipskinmenuitem_Short { get; private set; }

    /// <summary>The plane code of the player's own plane.</summary>
    public int currentCode { get; private set; } = -1;

    protected override void Awake()
    {
        instance ??= this;
        SwapProtects = false;
    }

    protected override void Start() => GetCurrentPlaneCode();

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
            SwapProtects = false;
        }
    }

    /// <summary>Reads which plane the player flies from the model it wears.</summary>
    public void GetCurrentPlaneCode()
    {
        shipskinmenuitem_Short = GameObject.GetComponent<PlayerControl>()?.shipModel;
        currentCode = shipskinmenuitem_Short?.GetComponent<HittingPlane_Code>()?.CurrentPlaneCode ?? -1;
    }

    /// <summary>Puts the model of a plane code on the plane; false, and no change, for a code no plane has.</summary>
    public bool Select(int planeCode)
    {
        if (planeCode < 0 || planeCode >= shipskinmenuitem.Length || GameObject.GetComponent<PlayerControl>() is not { } plane)
        {
            return false;
        }

        plane.SetShipModel(shipskinmenuitem[planeCode]);
        shipskinmenuitem_Short = plane.shipModel;
        return true;
    }

    /// <summary>The plane flew into a fighter pickup: the swap, then the 8 s count from now.</summary>
    public void OnPickup(Plane_Change pickup)
    {
        var plane = GameManager.Player;
        if (_return is null)
        {
            GetCurrentPlaneCode();
        }

        plane.CurrentPlaneCode = pickup.PlaneCode;
        pickup.OnCollected();
        PlaneActiveParticle();
        StopCoroutine(_return);
        _return = StartCoroutine(SwitchPlaneinPrevious());
    }

    public void StartCo_PlaneSwitcBack() => _return = StartCoroutine(SwitchPlaneinPrevious());

    public IEnumerator<Wait> SwitchPlaneinPrevious()
    {
        yield return Wait.Seconds(SwapSeconds);
        _return = null;
        var plane = GameManager.Player;
        plane.CheckTempFighterPlaneActiveState = 0;
        plane.TempFighterPlane = false;
        PlaneActiveParticle();
        Select(currentCode);
        ShopItems.ApplySkins(World);
        plane.speed = plane.SpeedAtTheTimeOfCollision;
        plane.steerSpeed = plane.SteerSpeedAtTheTimeOfCollision;
        plane.tiltAngle = plane.TiltAtTheTimeOfCollision;
        SoundManager.PlaySfx(SoundNames.Plane_Reverse);
    }

    /// <summary>Invincible for the first 5 s after the latest pickup.</summary>
    public void ProtectForSwap()
    {
        StopCoroutine(_cover);
        SwapProtects = true;
        _cover = StartCoroutine(Cover());
    }

    /// <summary>A crash or a new start ends a swap at once: the own plane back, no return pending.</summary>
    public void CancelSwap()
    {
        StopCoroutine(_return);
        StopCoroutine(_cover);
        _return = _cover = null;
        SwapProtects = false;
        if (GameObject.GetComponent<PlayerControl>() is { TempFighterPlane: true } plane)
        {
            plane.TempFighterPlane = false;
            plane.CheckTempFighterPlaneActiveState = 0;
            Select(currentCode);
            ShopItems.ApplySkins(World);
        }
    }

    public void PlaneActiveParticle()
    {
        if (GameObject.ChildCount > 1 && GameObject.Child(1).GetComponent<ParticleEffect>() is { } effect)
        {
            effect.Play();
        }
    }

    private IEnumerator<Wait> Cover()
    {
        yield return Wait.Seconds(CoverSeconds);
        _cover = null;
        SwapProtects = false;
        if (ShieldActivator.Instance is not { IsProtecting: true })
        {
            GameManager.Player.isInvincible = false;
        }
    }
}
