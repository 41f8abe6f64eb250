using System.Globalization;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;

namespace Skimmer.Flight;

/// <summary>The booster charges and the HUD's boost and shield buttons. The first one created keeps <see cref="Instance"/>.</summary>
public sealed class ShieldActivatorButton : Component
{
    private int _totalBooster;

    public static ShieldActivatorButton? Instance { get; set; }

    /// <summary>Booster charges left; not stored between launches.</summary>
    public int TotalBooster
    {
        get => _totalBooster;
        set
        {
            _totalBooster = value;
            Booster?.SetNumber(value);
        }
    }

    public Text? Booster { get; set; }

    /// <summary>The shield purchase button; away while a bought shield runs.</summary>
    public GameObject? ShieldBtn { get; set; }

    public Text? Credits { get; set; }

    /// <summary>The key count of this panel, written by the keys wallet.</summary>
    public Text? Keys { get; set; }

    protected override void Awake()
    {
        Instance ??= this;
        TotalBooster = _totalBooster;
        WriteCredits(World.Settings.GetInt(Economy.StoredKeys.TotalCredits));
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void StartSpeedBost() => ShieldActivator.Instance?.StartSpeedBost();

    public void ShieldButton()
    {
        var before = GameManager.TotalCredits;
        ShieldActivator.Instance?.SheildButton();
        if (GameManager.TotalCredits < before)
        {
            ShieldBtn?.SetActive(false);
            WriteCredits(GameManager.TotalCredits);
        }
    }

    // Grouped as every other balance on screen is.
    private void WriteCredits(int credits)
    {
        if (Credits is not null)
        {
            Credits.Content = credits.ToString("N0", CultureInfo.InvariantCulture);
        }
    }
}
