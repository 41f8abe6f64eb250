using Skimmer.Economy;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;

namespace Skimmer.Ads;

/// <summary>
/// The wallet's keys and the advert bookkeeping that goes with them: the key count in use, its labels,
/// the reward dispatch and the crash counter of the advert placements. Whoever changes
/// <see cref="Keys"/> stores it under "SavedKey" in the same call. The first one created wins.
/// </summary>
public sealed class Ads_Manager : Component
{
    public static Ads_Manager? instence { get; set; }

    /// <summary>The key balance.</summary>
    public int Keys { get; private set; }

    /// <summary>A second counter, lowered by one on each key revive; the labels always end up showing <see cref="Keys"/>.</summary>
    public int SaveKeys { get; set; }

    /// <summary>Crashes counted for the advert placements; not stored.</summary>
    public int Ads_Counter { get; set; }

    /// <summary>Which reward <see cref="RewardCode"/> pays: 1 revive, 2 one key, 3 doubled credits.</summary>
    public int RewardId { get; set; }

    public Text? KeysQuantity { get; set; }

    public Text? KeysAtRestart { get; set; }

    public Text? KeysOnMain { get; set; }

    protected override void Awake()
    {
        instence ??= this;
        Keys = World.Settings.GetInt(StoredKeys.SavedKey, 0);
        WriteKeyLabels();
    }

    protected override void OnDestroy()
    {
        if (instence == this)
        {
            instence = null;
        }
    }

    /// <summary>The count read back from the store (as the game does when it is created).</summary>
    public void LoadKeys() => Keys = World.Settings.GetInt(StoredKeys.SavedKey, 0);

    /// <summary>Adds (or with a negative amount takes) keys, stores the count at once and shows it.</summary>
    public void ChangeKeys(int amount)
    {
        Keys = (int)Math.Clamp((long)Keys + amount, 0, int.MaxValue);
        World.Settings.SetInt(StoredKeys.SavedKey, Keys);
        WriteKeyLabels();
    }

    public void WriteKeyLabels()
    {
        KeysQuantity?.SetNumber(Keys);
        KeysAtRestart?.SetNumber(Keys);
    }

    /// <summary>Pays the reward chosen by <see cref="RewardId"/>.</summary>
    public void RewardCode()
    {
        if (RewardId == 2)
        {
            ChangeKeys(1);
        }
        else if (RewardId == 1)
        {
            GameManager.instance?.ResumeGameOver();
        }

        if (RewardId == 3)
        {
            GameManager.instance?.Credits2x();
        }
    }
}
