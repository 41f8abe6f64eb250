using Skimmer.Economy;
using Skimmer.Engine.Timing;
using Skimmer.Modes;

namespace Skimmer.GameFlow;

// Credits, the distance record and the speed meter.
public sealed partial class GameManager
{
    private const float PowerBlurTime = 2.2f;

    /// <summary>How much of <see cref="creditsThisRace"/> a game over has already put in the total.</summary>
    public int creditsBanked { get; private set; }

    /// <summary>Credits owned, straight from the store.</summary>
    public static int TotalCredits
    {
        get => instance!.World.Settings.GetInt(StoredKeys.TotalCredits, 0);
        set => instance!.World.Settings.SetInt(StoredKeys.TotalCredits, value);
    }

    /// <summary>The farthest distance ever flown, straight from the store. It only grows, whatever the state:
    /// a flight that never started from the menus (Resume over a preview) would otherwise beat a target of 0.</summary>
    public static float RecordDistance
    {
        get => instance!.World.Settings.GetFloat(StoredKeys.RecordDistance, 0f);
        set
        {
            if (value > RecordDistance)
            {
                instance!.World.Settings.SetFloat(StoredKeys.RecordDistance, value);
            }
        }
    }

    /// <summary>Adds the credit times the run's multiplier, rounded up once, to the run's credits.</summary>
    public static void AwardCredits(int credit)
    {
        var game = instance!;
        game.creditsThisRace = Saturate(game.creditsThisRace + Math.Ceiling((double)game.creditMultiplier * credit));
    }

    public static void SetCreditMultiplier(float multiplier) => instance!.creditMultiplier = multiplier;

    /// <summary>Adds to the stored total; a total at the top of the range stays there instead of wrapping.</summary>
    public static void AddCredits(long amount) => TotalCredits = Saturate((double)TotalCredits + amount);

    // Reward payouts: called from the reward callbacks of the credit adverts, never bound to a plain button.
    public void Credits_Reward() => AddCredits(40000);

    public void Credits_Reward_Menu() => AddCredits(40000);

    /// <summary>The double-credit reward: the run's credits once more, and the screen that says so.</summary>
    public void Credits2x()
    {
        AddCredits(creditsThisRace);
        menuSystem.ShowScreen(restartMenu2X, 0.5f);
    }

    public void RecordHolder_Activate() => Record_Holder?.SetActive(true);

    /// <summary>Every shop item in the scene leaves the player's inventory.</summary>
    public void ClearInventory()
    {
        foreach (var item in World.FindObjectsOfType<IInventoryItem>(includeInactive: true))
        {
            item.RemoveFromInventory();
        }
    }

    /// <summary>Starts one climb of the speed meter; each started climb counts on its own.</summary>
    public void SpeedMeterStart() => StartCoroutine(SpeedMeter());

    /// <summary>The speed meter counts up by one every <see cref="SpeedIncreaseDelay"/> seconds until it reaches <see cref="TargetSpeed"/>.</summary>
    public IEnumerator<Wait> SpeedMeter()
    {
        // One sequence that loops rather than one new sequence per step: the same climb, without a new iterator per step.
        while (true)
        {
            yield return Wait.Seconds(SpeedIncreaseDelay);
            if (SpeedPlane >= TargetSpeed)
            {
                yield break;
            }

            SpeedPlane += 1f;
            SpeedText?.SetNumber((int)SpeedPlane);
        }
    }

    /// <summary>A short screen blur after a powerup.</summary>
    public void PowerCollectedOn() => StartCoroutine(PowerCollected());

    public IEnumerator<Wait> PowerCollected()
    {
        if (screenBlur is null)
        {
            yield break;
        }

        screenBlur.ScreenBlur = true;
        yield return Wait.Seconds(PowerBlurTime);
        screenBlur.ScreenBlur = false;
    }

    /// <summary>This run went past the record it started with (decided on the distances, not on an equal record).</summary>
    public bool RecordBrokenThisRun => levelManager.totalDistance > targetDistance;

    private void StartRunCredits()
    {
        creditMultiplier = 1f;
        creditsThisRace = 0;
        creditsBanked = 0;
        targetDistance = RecordDistance;
        brokenRecord = RecordDistance == 0f;
    }

    // The record follows the run once it is past the record the run started with; in the endless
    // challenge the first frame past it is announced.
    private void CheckRecord()
    {
        var distance = levelManager.totalDistance;
        if (distance <= targetDistance)
        {
            return;
        }

        if (!brokenRecord && Missions_Manager.instance is { EndlessChallenge: true })
        {
            ShowInfo("NEW RECORD!");
            menuSystem.HUD?.OnNewRecord();
            brokenRecord = true;
        }

        RecordDistance = distance;
    }

    // A run can end several times (revives in between); each game over banks only what the run
    // earned since the last one, so no credit is counted twice.
    private void BankRunCredits()
    {
        if (levelManager.totalDistance > RecordDistance)
        {
            RecordDistance = levelManager.totalDistance;
        }

        AddCredits((long)creditsThisRace - creditsBanked);
        creditsBanked = creditsThisRace;
    }

    private static int Saturate(double value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
