using Skimmer.Engine;
using Skimmer.Engine.Audio;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;

namespace Skimmer.Flight;

/// <summary>
/// The plane's fuel as a fraction of a full gauge (1.5 after a refill, so a fresh tank shows full for
/// a while). <see cref="FuelChecker"/> drains it toward <see cref="FuelEnd"/> and raises the low-fuel
/// warning; <see cref="SmoothSpeed_Slow"/> lets an empty plane coast down; <see cref="GameOver"/> ends a
/// run whose plane has slowed to a crawl. The first one created wins.
/// </summary>
public sealed class Fuel_Controller : Component
{
    public const float FullTank = 1.5f;
    public const float LowFuel = 0.25f;
    public const float NearEmptyHigh = 0.08f;
    public const float NearEmptyLow = 0.06f;
    public const float CrawlSpeed = 5f;

    public static Fuel_Controller? instance { get; set; }

    public float TotalFuel { get; set; } = FullTank;

    /// <summary>The level the tank drains toward, and the speed an empty plane eases toward.</summary>
    public float FuelEnd { get; set; }

    public Image? slider { get; set; }

    /// <summary>Near-empty flag.</summary>
    public bool SlowSpeed { get; set; }

    /// <summary>Out-of-fuel game overs since the last reset.</summary>
    public int Counter { get; set; }

    /// <summary>1 while the low-fuel warning shows.</summary>
    public int BatteryCheckCounter { get; set; }

    public GameObject? LowBatteryIcon { get; set; }

    public AudioSource? LowBattery { get; set; }

    /// <summary>Fuel stands still: paused, or past a level's finish.</summary>
    public bool FuelEnded { get; set; }

    /// <summary>A run has been started through the start-speed choice.</summary>
    public bool GameStart { get; set; }

    protected override void Awake()
    {
        instance ??= this;
        FuelEnded = false;
        GameStart = false;
        BatteryCheckCounter = 0;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>A full tank again (over-full: the gauge reads full until the level falls below 1).</summary>
    public void Refill() => TotalFuel = FullTank;

    public void StartCo() => StartCoroutine(Fuel_Consumption());

    public IEnumerator<Wait> Fuel_Consumption()
    {
        if (TotalFuel <= 0.5f)
        {
            SlowSpeed = true;
        }

        yield return Wait.NextFrame;
    }

    /// <summary>One drain-and-warn step: the level falls by about 4 % of itself per second.</summary>
    public void FuelChecker()
    {
        TotalFuel = Mathf.Lerp(TotalFuel, FuelEnd, World.Clock.DeltaTime * 0.04f);
        if (slider is not null)
        {
            slider.FillAmount = Math.Clamp(TotalFuel, 0f, 1f);
        }

        if (TotalFuel < LowFuel && BatteryCheckCounter == 0)
        {
            LowBattery?.Play();
            LowBatteryIcon?.SetActive(true);
            BatteryCheckCounter = 1;
        }

        if (TotalFuel > LowFuel && BatteryCheckCounter == 1)
        {
            LowBatteryIcon?.SetActive(false);
            BatteryCheckCounter = 0;
        }

        if (TotalFuel is > NearEmptyLow and < NearEmptyHigh)
        {
            SlowSpeed = true;
            Counter = 0;
        }
    }

    /// <summary>One slow-down step: the plane eases toward <see cref="FuelEnd"/>.</summary>
    public void SmoothSpeed_Slow()
    {
        var plane = GameManager.Player;
        plane.speed = Mathf.Lerp(plane.speed, FuelEnd, World.Clock.DeltaTime * 0.6f);
    }

    /// <summary>Ends the run once the plane crawls; the added 4 sends it straight to the restart menu.</summary>
    /// <summary>Starts the out-of-fuel check.</summary>
    public void CheckOutOfFuel() => StartCoroutine(GameOver());

    public IEnumerator<Wait> GameOver()
    {
        var game = GameManager.instance;
        // Acts once: only a run still in flight can run out of fuel.
        if (game is { state: GameState.Playing } && game.player.speed < CrawlSpeed)
        {
            game.gamover += 4;
            game.GameOver();
            Counter++;
        }

        yield return Wait.NextFrame;
    }
}
