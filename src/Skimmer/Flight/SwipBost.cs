using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Input;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;
using Skimmer.GameFlow;

namespace Skimmer.Flight;

/// <summary>
/// Turns an upward swipe (a drag of the mouse, a finger on a phone) or the boost key into a boost, and
/// pulls the camera back while a boost is young. The first one created keeps <see cref="instance"/>.
/// </summary>
public sealed class SwipBost : Component
{
    /// <summary>A drag must pass this many pixels to count as a swipe.</summary>
    public const float SwipeLength = 100f;

    private Func<IEnumerator<Wait>> _cameraPosReset = null!;

    public static SwipBost? instance { get; set; }

    public GameObject? Cam { get; set; }

    /// <summary>The camera's height above the plane, kept every frame.</summary>
    public float CamHeight { get; set; } = 9f;

    /// <summary>The camera's depth behind the plane outside a boost.</summary>
    public float CamRestPos { get; set; } = -19f;

    /// <summary>The camera's depth during a boost: farther back, so the speed shows.</summary>
    public float Cam_EndPos { get; set; }

    public bool Boost { get; set; }

    public Vector2 startTouch { get; set; }

    public Vector2 swipedelta { get; set; }

    public bool IsDraging { get; set; }

    public Vector2 SwipeDelta => swipedelta;

    protected override void Awake()
    {
        instance ??= this;
        // Two units of the game's rest depth of 7 behind a plane, scaled to this scene's camera.
        Cam_EndPos = CamRestPos * 9f / 7f;
        Boost = false;
        _cameraPosReset = CameraPosReset;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void Update()
    {
        FollowCamera();
        var input = World.Input;
        if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.W))
        {
            BoostWithBTN();
        }

        if (input.TouchCount > 0)
        {
            var touch = input.GetTouch(0);
            if (touch.Phase == TouchPhase.Began)
            {
                IsDraging = true;
                startTouch = touch.Position;
            }
            else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                StopDrag();
            }

            if (swipedelta.Length() > SwipeLength)
            {
                var d = swipedelta;
                // Only in flight: a drag across the menus must not spend a charge.
                if (d.Y > 0f && MathF.Abs(d.Y) > MathF.Abs(d.X) && GameManager.instance?.player is { speed: > 0f }
                    && GameManager.CurrentState == GameState.Playing)
                {
                    ShieldActivator.Instance?.StartSpeedBost();
                }

                StopDrag();
            }
        }

        swipedelta = Vector2.Zero;
        if (IsDraging && input.TouchCount > 0)
        {
            swipedelta = input.GetTouch(0).Position - startTouch;
        }
    }

    /// <summary>The boost button and the boost key: a boost as a swipe would fire it.</summary>
    public void BoostWithBTN()
    {
        if (GameManager.CurrentState == GameState.Playing)
        {
            ShieldActivator.Instance?.StartSpeedBost();
        }
    }

    public void CamReset() => StartCoroutine(_cameraPosReset());

    private IEnumerator<Wait> CameraPosReset()
    {
        yield return Wait.Seconds(1.5f);
        Boost = false;
    }

    private void FollowCamera()
    {
        if (Cam is null)
        {
            return;
        }

        var position = Cam.Transform.LocalPosition;
        var target = Boost ? Cam_EndPos : CamRestPos;
        Cam.Transform.LocalPosition = new Vector3(0f, CamHeight, Mathf.Lerp(position.Z, target, World.Clock.DeltaTime));
    }

    private void StopDrag()
    {
        IsDraging = false;
        startTouch = Vector2.Zero;
        swipedelta = Vector2.Zero;
    }
}
