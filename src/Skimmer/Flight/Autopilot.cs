using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Physics;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;

namespace Skimmer.Flight;

/// <summary>
/// The player's hands for demos, soak runs and the bench: closes the welcome-back window, starts a
/// run from the menus, takes the start-speed choice (got it, then the normal speed), goes on to the
/// next level after a finish, restarts after a game over, and steers toward the lane ahead that
/// stays clear the longest and can be reached in time. It reads only what the plane could see:
/// obstacles straight ahead.
/// </summary>
public sealed class Autopilot : Component
{
    private const int LaneCount = 21;
    private const float LaneSpacing = 3f;
    private const float CoinReach = 60f;
    private const float CoinBonus = 30f;
    private readonly float[] _clear = new float[LaneCount];
    private readonly float[] _coins = new float[LaneCount];
    private readonly float[] _swept = new float[LaneCount];
    private readonly Vector3[] _lanes = new Vector3[LaneCount];
    private Button? _start;
    private Button? _restart;
    private Button?[] _runButtons = [];
    private int _obstacleMask;
    private int _coinMask;
    private int _hazardMask;
    private float _inState;
    private float _pressable;
    private bool _sawCrash;

    /// <summary>The layer of the trigger volumes that mark where moving hazards sweep.</summary>
    public const string HazardZoneLayer = "HazardZone";

    public string StartButtonPath { get; set; } = "MainMenu/Play";

    public string RestartButtonPath { get; set; } = "RestartMenu/Restart";

    /// <summary>
    /// Buttons that wait on the player: the welcome-back window (it may open over the menus or over
    /// the start of a run), the start-speed choice, the level finish and a break's continue.
    /// </summary>
    public IReadOnlyList<string> RunButtonPaths { get; set; } = ["Welcomeback/Close", "TotCanvas/Hint/GotIt", "TotCanvas/Speeds/Normal", "LevelComplete/Next", "UpgradePanel/Continue"];

    /// <summary>How far ahead it looks, in course units.</summary>
    public float LookAhead { get; set; } = 140f;

    /// <summary>Seconds in the menus or on the restart menu before it presses on.</summary>
    public float PressDelay { get; set; } = 1f;

    /// <summary>Seconds after which it stops waiting for a button and calls its operation.</summary>
    public float GiveUpAfter { get; set; } = 10f;

    /// <summary>Steering it asks of the plane this frame, −1..+1.</summary>
    public float SteerInput { get; private set; }

    public int Restarts { get; private set; }

    /// <summary>Crashes of the plane it flew, into anything.</summary>
    public int Crashes { get; private set; }

    protected override void Start()
    {
        var layers = World.Layers;
        _obstacleMask = PlayerControl.ObstacleMask(layers);
        _coinMask = layers.Mask("Coin", "PlanePickUp");
        _hazardMask = layers.Mask(HazardZoneLayer);
        _start = FindButton(StartButtonPath);
        _restart = FindButton(RestartButtonPath);
        _runButtons = new Button?[RunButtonPaths.Count];
        for (var i = 0; i < _runButtons.Length; i++)
        {
            _runButtons[i] = FindButton(RunButtonPaths[i]);
        }
    }

    protected override void Update()
    {
        var game = GameManager.instance;
        if (game is null)
        {
            return;
        }

        if (game.player.crashed && !_sawCrash)
        {
            Crashes++;
        }

        _sawCrash = game.player.crashed;
        switch (game.state)
        {
            case GameState.Playing:
                _inState = 0f;
                if (PressRunButton())
                {
                    break;
                }

                _pressable = 0f;
                SteerInput = game.player.GameObject.ActiveInHierarchy ? ChooseSteer(game.player) : 0f;
                break;
            case GameState.InMenus:
                if (!PressRunButton())
                {
                    PressAfterDelay(game, _start, restart: false);
                }

                break;
            case GameState.Dead:
                PressAfterDelay(game, _restart, restart: true);
                break;
            default:
                SteerInput = 0f;
                break;
        }
    }

    // A run button that shows is pressed once it has been pressable for a moment; no steering meanwhile.
    private bool PressRunButton()
    {
        foreach (var button in _runButtons)
        {
            if (button is not { CanPress: true })
            {
                continue;
            }

            SteerInput = 0f;
            _pressable += World.Clock.UnscaledDeltaTime;
            if (_pressable >= PressDelay)
            {
                _pressable = 0f;
                World.Ui.Click(button);
            }

            return true;
        }

        return false;
    }

    // Presses once the button has been pressable for a moment; without one, or if it never
    // becomes pressable, calls the operation it stands for.
    private void PressAfterDelay(GameManager game, Button? button, bool restart)
    {
        SteerInput = 0f;
        var dt = World.Clock.UnscaledDeltaTime;
        _inState += dt;
        _pressable = button is not null && button.CanPress ? _pressable + dt : 0f;
        var press = button is not null && _pressable >= PressDelay;
        if (!press && _inState < (button is null ? PressDelay : GiveUpAfter))
        {
            return;
        }

        _inState = 0f;
        _pressable = 0f;
        if (press)
        {
            World.Ui.Click(button!);
        }
        else if (restart)
        {
            game.OnStartGamePressedRestart();
        }
        else
        {
            game.StartButtonActions();
        }

        if (restart)
        {
            Restarts++;
        }
    }

    private float ChooseSteer(PlayerControl plane)
    {
        var speed = MathF.Max(plane.Speed, 1f);
        var sideways = MathF.Max(plane.steerSpeed * (plane.speedMultiplier + 1f) / 2f, 1f);
        var radius = plane.collisionRadius + 1.2f;
        for (var i = 0; i < LaneCount; i++)
        {
            _lanes[i] = new Vector3((i - LaneCount / 2) * LaneSpacing, 0f, -radius);
        }

        var middle = LaneCount / 2;
        // A faster plane (section speed-ups, boosts) needs to see as many seconds ahead as a slow one.
        var lookAhead = MathF.Max(LookAhead, speed * LookAhead / 80f);
        World.Physics.SphereCasts(_lanes, radius, Vector3.UnitZ, lookAhead, _clear, _obstacleMask);
        // Where moving parts sweep, as a player sees them coming: trigger volumes that only the eye notices.
        World.Physics.SphereCasts(_lanes, radius, Vector3.UnitZ, lookAhead, _swept, _hazardMask, hitTriggers: true);
        for (var i = 0; i < LaneCount; i++)
        {
            _clear[i] = MathF.Min(_clear[i], _swept[i]);
        }
        World.Physics.SphereCasts(_lanes, plane.collisionRadius, Vector3.UnitZ, CoinReach, _coins, _coinMask);
        WidenToTheWings(plane.WingReach, radius);

        var best = middle;
        var bestScore = float.MinValue;
        for (var dir = -1; dir <= 1; dir += 2)
        {
            for (var step = dir < 0 ? 0 : 1; step <= middle; step++)
            {
                var lane = middle + dir * step;
                var offset = step * LaneSpacing;
                // The plane sweeps through this lane on its way out: it must still be clear then.
                if (_clear[lane] <= speed * offset / sideways + 6f)
                {
                    break;
                }

                // A coin or a fighter pickup on the way, before anything in the way, is worth a little detour.
                var score = _clear[lane] - offset * 0.6f + (_coins[lane] < MathF.Min(CoinReach, _clear[lane]) ? CoinBonus : 0f);
                if (score > bestScore)
                {
                    bestScore = score;
                    best = lane;
                }
            }
        }

        return Mathf.Clamp((best - middle) * LaneSpacing / 3f, -1f, 1f);
    }

    // A lane is only as clear as the lanes beside it that its level wings reach over (the roll of
    // a turn narrows them, so this errs on the safe side).
    private void WidenToTheWings(float wingReach, float laneRadius)
    {
        var reach = (int)MathF.Ceiling(MathF.Max(0f, wingReach - laneRadius + 0.5f) / LaneSpacing);
        if (reach == 0)
        {
            return;
        }

        for (var i = 0; i < LaneCount; i++)
        {
            var clear = float.MaxValue;
            for (var j = Math.Max(0, i - reach); j <= Math.Min(LaneCount - 1, i + reach); j++)
            {
                clear = MathF.Min(clear, _clear[j]);
            }

            _swept[i] = clear;
        }

        Array.Copy(_swept, _clear, LaneCount);
    }

    private Button? FindButton(string path)
    {
        var slash = path.IndexOf('/');
        foreach (var obj in World.Objects)
        {
            if (obj.Name == path[..slash] && obj.Find(path[(slash + 1)..]) is { } found && found.GetComponent<Button>() is { } button)
            {
                return button;
            }
        }

        return null;
    }
}
