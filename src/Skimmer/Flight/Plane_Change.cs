using Skimmer.Economy;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;
using Skimmer.GameFlow;
using Skimmer.UI;

namespace Skimmer.Flight;

/// <summary>
/// A fighter pickup on a course block: flying into it swaps the player's plane for the fighter of
/// <see cref="PlaneCode"/> for 8 s, with that fighter's speed, steering and tilt, invincible for 5 s.
/// </summary>
public sealed class Plane_Change : Component
{
    public static Plane_Change? instance { get; set; }

    /// <summary>Index of the plane to swap in, among the receiver's planes.</summary>
    public int PlaneCode { get; set; }

    /// <summary>The swapped-in plane's speed (an absolute value, despite the name).</summary>
    public int CurrentPlaneSpeedIncreament { get; set; }

    public int SteerIncreament { get; set; }

    public int TiltIncreament { get; set; }

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Run by the plane as it flies in, after it has saved its own flight values and taken the plane code.</summary>
    public void OnCollected()
    {
        var plane = GameManager.Player;
        plane.CheckTempFighterPlaneActiveState++;
        GameManager.ShowCountdown("Fighter Plane Collected", 8f, 0.3f);
        GameManager.ShowCountdown("IsInvincible", 3f, 0.3f);
        plane.isInvincible = true;
        Ads.Admob_Reward_Credits.StartCo_InvincibleFalse_PlaneFigter();
        var receiver = Plane_Change_Receiver.instance;
        if (receiver is null || !receiver.Select(plane.CurrentPlaneCode))
        {
            World.Log.Warning("A fighter pickup names plane code " + plane.CurrentPlaneCode + ", which no plane has; the model stays as it is.");
        }

        if (plane.TempFighterPlane)
        {
            SpeedChangeAtCollision(plane);
        }

        // The shop's items are not applied again here: the player's own plane would replace the fighter.
        SoundManager.PlaySfx(SoundNames.Plane_Pickup);
        World.Destroy(GameObject);
    }

    public void OnCollected_PlaneReset()
    {
        SoundManager.PlaySfx(SoundNames.Plane_Reverse);
        ShopItems.ApplySkins(World);
        World.Destroy(GameObject);
    }

    public void StartCo_PlaneSwitcBack() => StartCoroutine(PlaneSwitcBack());

    private IEnumerator<Wait> PlaneSwitcBack()
    {
        yield return Wait.Seconds(3f);
        SoundManager.PlaySfx(SoundNames.Plane_Reverse);
        Plane_Change_Receiver.instance?.Select(2);
        ShopItems.ApplySkins(World);
        SpeedChangeAtCollision(GameManager.Player);
        World.Destroy(GameObject);
    }

    private void SpeedChangeAtCollision(PlayerControl plane)
    {
        plane.speed = CurrentPlaneSpeedIncreament;
        plane.steerSpeed = SteerIncreament;
        plane.tiltAngle = TiltIncreament;
    }
}
