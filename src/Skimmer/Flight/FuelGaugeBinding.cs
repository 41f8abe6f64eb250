using Skimmer.Engine.Scene;
using Skimmer.GameFlow;

namespace Skimmer.Flight;

/// <summary>
/// The scene's binding of the fuel steps: while a run is in flight the tank drains and warns every
/// frame; once it is all but empty the plane coasts down, and when it crawls the run ends.
/// Nothing drains while the fuel stands still (paused, past a finish), the plane is off the course,
/// it waits for its start speed or the course is halted for a phase break.
/// </summary>
public sealed class FuelGaugeBinding : Component
{
    private Fuel_Controller _fuel = null!;

    protected override void Awake() => _fuel = GameObject.GetComponent<Fuel_Controller>()
        ?? throw new InvalidOperationException($"'{Name}' binds the fuel steps but has no Fuel_Controller.");

    protected override void Update()
    {
        if (GameManager.instance is not { state: GameState.Playing, PhaseBreak: false } game || _fuel.FuelEnded || !game.player.GameObject.ActiveInHierarchy
            || Modes.ToutorialManager.Instance is { IsChoosing: true })
        {
            return;
        }

        _fuel.FuelChecker();
        if (_fuel.TotalFuel >= Fuel_Controller.NearEmptyHigh)
        {
            return;
        }

        _fuel.SmoothSpeed_Slow();
        if (game.player.speed < Fuel_Controller.CrawlSpeed)
        {
            _fuel.CheckOutOfFuel();
        }
    }
}
