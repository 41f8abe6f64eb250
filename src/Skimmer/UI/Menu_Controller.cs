using System.Globalization;
using Skimmer.Economy;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;

namespace Skimmer.UI;

/// <summary>
/// A level button, named by its level number. It shows its unlocked look once the stored level
/// progress is above its button number, and is never locked again.
/// </summary>
public sealed class Menu_Controller : Component
{
    public static Menu_Controller? instance { get; set; }

    public GameObject? LockButton { get; set; }

    public GameObject? UnlockButton { get; set; }

    public int CurrentBtnNmber { get; set; }

    public int CurrentLevel { get; set; }

    public string CurrentLevelString { get; set; } = "";

    protected override void Awake()
    {
        CurrentLevelString = GameObject.Name;
        var label = GameObject.Child(1).Child(0).GetComponent<Text>()
            ?? throw new InvalidOperationException($"Level button '{Name}' needs a text as the first child of its second child.");
        label.Content = CurrentLevelString;
        CurrentLevel = int.Parse(CurrentLevelString, CultureInfo.InvariantCulture);
        LevelButtonsLockUnlockController();
        instance ??= this;
    }

    protected override void OnEnable() => LevelButtonsLockUnlockController();

    /// <summary>The press: this button's level becomes the one to play, and the backdrop of its start comes up.</summary>
    public void ReturnLevelNmber()
    {
        if (Modes.Level_Controller.instance is not { } levels)
        {
            return;
        }

        levels.SpeedBlckBg?.SetActive(true);
        levels.CurrentLevel = CurrentLevel;
        levels.ShowLevelNumber(CurrentLevel);
        levels.LevelNmberActive();
    }

    public void LevelButtonsLockUnlockController()
    {
        if (CurrentBtnNmber < World.Settings.GetInt(StoredKeys.CurrentLevel))
        {
            LockButton?.SetActive(false);
            UnlockButton?.SetActive(true);
        }
    }
}
