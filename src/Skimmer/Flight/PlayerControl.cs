using System.Numerics;
using Skimmer.Economy;
using Skimmer.Engine;
using Skimmer.Engine.Physics;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.Timing;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;

namespace Skimmer.Flight;

/// <summary>
/// The player's plane. It stays at the origin: steering becomes a smoothed sideways speed that the
/// course applies to the world, plus a roll. Each frame a sphere cast just ahead decides what the
/// plane touches: pickups are taken, anything else crashes it unless it is invincible; probes along
/// the rolled wings crash it on obstacles too, so it meets them where they are drawn.
/// Children by index: 0 powerup effect, 1 plane-swap effect, 2 coin effect, 4 the default model.
/// </summary>
public sealed partial class PlayerControl : Component
{
    public static PlayerControl? instance { get; set; }

    /// <summary>Speed at the last crash; revives resume at it.</summary>
    public static float CurrentSpeed { get; set; }

    /// <summary>A powerup was touched less than 2 s ago.</summary>
    public static bool PowerEffect { get; set; }

    public static bool PowerCollect { get; set; }

    private static readonly Action DisablePowerEffectCall = DisablePowerEffect;
    /// <summary>
    /// Angles at rest, taken in Awake; Update keeps X and Y and replaces only Z with the roll.
    /// </summary>
    private Vector3 _restEuler;
    private Autopilot? _autopilot;

    public float speed { get; set; } = 80f;

    public float steerSpeed { get; set; } = 8f;

    public float tiltAngle { get; set; } = 30f;

    public float tiltSpeed { get; set; } = 10f;

    public float collisionRadius { get; set; } = 0.5f;

    public Template? collisionParticles { get; set; }

    public Template? defaultPlane { get; set; }

    public MobileInputMode inputMode { get; set; } = MobileInputMode.Accelerometer;

    public float accelerometerSensitivity { get; set; } = 4f;

    public bool isInvincible { get; set; }

    public float steer { get; set; }

    public float tilt { get; set; }

    public float speedMultiplier { get; set; } = 1f;

    public bool crashed { get; set; }

    public float startingSpeed { get; set; }

    public GameObject? shipModel { get; private set; }

    /// <summary>The layer of the plane's own body, which its probe looks past.</summary>
    public const string BodyLayer = "Player";

    private int _probeMask;

    public int powerupLayer { get; private set; }

    public int planePickUp { get; private set; }

    public int coinPickUp { get; private set; }

    public int LevelComplete_Layer { get; private set; }

    public bool LevelComplete { get; set; }

    public GameObject? LevelCompletePanel { get; set; }

    public Button? RewardBtn { get; set; }

    public Button? Credit2x { get; set; }

    public GameObject? particles { get; private set; }

    public bool TempFighterPlane { get; set; }

    public int CheckTempFighterPlaneActiveState { get; set; }

    public int CurrentPlaneCode { get; set; } = -1;

    public float SpeedAtTheTimeOfCollision { get; set; }

    public float SteerSpeedAtTheTimeOfCollision { get; set; }

    public float TiltAtTheTimeOfCollision { get; set; }

    public bool StopUpdate { get; set; }

    /// <summary>
    /// Zero while crashed, which stops the course without losing the value held in speed.
    /// </summary>
    public float Speed => crashed ? 0f : speed * speedMultiplier;

    public float Steer => steer;

    public float SpeedMultiplier
    {
        get => speedMultiplier;
        set => speedMultiplier = value;
    }

    protected override void Awake()
    {
        powerupLayer = World.Layers.Get("Powerup");
        planePickUp = World.Layers.Get("PlanePickUp");
        coinPickUp = World.Layers.Get("Coin");
        LevelComplete_Layer = World.Layers.Get("LevelComplete");
        _probeMask = ~World.Layers.Mask(BodyLayer);
        FindWingMask();
        _autopilot = World.FindObjectOfType<Autopilot>(includeInactive: true);
        _restEuler = Transform.LocalEulerAngles;
        startingSpeed = speed;
        if (defaultPlane is not null)
        {
            SetShipModel(defaultPlane);
        }

        Reset();
    }

    protected override void OnDisable() => CancelInvoke(DisablePowerEffectCall);

    protected override void Start()
    {
        CheckTempFighterPlaneActiveState = 0;
        TempFighterPlane = false;
        CurrentPlaneCode = -1;
        instance ??= this;
        StopUpdate = false;
    }

    protected override void Update()
    {
        var dt = World.Clock.DeltaTime;
        var u = GetSteerInput();
        steer = Mathf.Lerp(steer, u * steerSpeed * (speedMultiplier + 1f) / 2f, tiltSpeed * dt);
        tilt = Mathf.Lerp(tilt, -u * tiltAngle, tiltSpeed * dt);
        Transform.LocalRotation = Transform.FromEuler(new Vector3(_restEuler.X, _restEuler.Y, tilt));

        // Nothing collides while time stands still (a pause, or the frame that tells of going to the
        // background), nor while a phase break holds the course: its moving parts keep moving by the waiting plane.
        if (dt <= 0f || GameManager.instance is { PhaseBreak: true })
        {
            return;
        }

        var v = Speed;
        var origin = Transform.Position - new Vector3(0f, 0f, collisionRadius);
        var reach = 1.25f * v * dt + 4f * collisionRadius;
        if (World.Physics.SphereCast(origin, collisionRadius, Vector3.UnitZ, reach, out var hit, _probeMask))
        {
            OnProbeHit(hit.GameObject);
        }

        if (!isInvincible && !crashed && Enabled && GameObject.ActiveSelf && WingsStrike(origin, reach))
        {
            Crash();
        }
    }

    /// <summary>Steering in −1..+1 (tilt may go beyond): keyboard axis off mobile, tilt or screen halves on a phone.</summary>
    public float GetSteerInput()
    {
        // A running autopilot overrides the player's own input on every platform.
        if (_autopilot is { IsRunning: true })
        {
            return _autopilot.SteerInput;
        }

        var input = World.Input;
        if (!World.Services.Device.IsMobilePlatform)
        {
            return input.Horizontal;
        }

        if (inputMode == MobileInputMode.Accelerometer)
        {
            // Not clamped: at the default sensitivity of 4, an acceleration of 0.3 gives 0.4, 0.75
            // gives full steering, and more goes beyond 1.
            return accelerometerSensitivity * input.Acceleration.X / 3f;
        }

        // A pointer over the UI does not steer, so pressing a button does not swerve the plane.
        if (!input.TryGetPointer(out var touch) || World.Ui.IsPointerOverUI)
        {
            return 0f;
        }

        return touch.Position.X < input.ScreenWidth * 0.5f ? -1f : 1f;
    }

    /// <summary>
    /// Leaves steerSpeed, tiltAngle, tiltSpeed and isInvincible as they are; a caller that changed
    /// them has to restore them itself.
    /// </summary>
    public void Reset()
    {
        steer = 0f;
        tilt = 0f;
        speedMultiplier = 1f;
        crashed = false;
        speed = startingSpeed;
    }

    /// <summary>
    /// Differs from Reset only in the speed, which is the one Crash saved. ResumeGameOverWithLifes
    /// sets speed to 50 shortly before, and this replaces it.
    /// </summary>
    public void ResetUsingKey()
    {
        steer = 0f;
        tilt = 0f;
        crashed = false;
        speedMultiplier = 1f;
        speed = CurrentSpeed;
    }

    public void SetShipModel(Template template)
    {
        World.Destroy(shipModel);
        shipModel = World.Instantiate(template, Vector3.Zero, Quaternion.Identity, Transform);
        MeasureWings();
    }

    /// <summary>
    /// Makes the present speed the one that Reset restores from now on.
    /// </summary>
    public void NormalSpeed() => startingSpeed = speed;

    public void ControlChange() =>
        inputMode = inputMode == MobileInputMode.Touch ? MobileInputMode.Accelerometer : MobileInputMode.Touch;

    /// <summary>Back to the default plane skin.</summary>
    public void ResetSkin() => World.Settings.SetString(StoredKeys.ActiveSkin, StoredKeys.RedSkarrow);

    /// <summary>
    /// Zero speed halts the flight; disabling the course also ends its sideways drift and its row
    /// building.
    /// </summary>
    public void StopPlane()
    {
        speed = 0f;
        if (GameManager.instance?.levelManager is { } course)
        {
            course.Enabled = false;
        }
    }

    public void StopUpdateFalse() => StopUpdate = false;

    // A delayed call rather than a sequence, so collecting a powerup allocates nothing; like a sequence,
    // it is dropped when the plane stops running (a crash).
    public void StartDisablePowerEffect() => Invoke(DisablePowerEffectCall, 2f);

    private static void DisablePowerEffect() => PowerEffect = false;

    /// <summary>
    /// Does nothing when the plane has too few children or the child carries no ParticleEffect, so
    /// effects are optional.
    /// </summary>
    private void PlayChildEffect(int index)
    {
        if (index < GameObject.ChildCount && GameObject.Child(index).GetComponent<ParticleEffect>() is { } effect)
        {
            effect.Play();
        }
    }

    /// <summary>
    /// Crash uses this to decide whether its two buttons can be pressed.
    /// </summary>
    private bool IsReachable => World.Services.Device.Reachability != NetworkReachability.NotReachable;
}
