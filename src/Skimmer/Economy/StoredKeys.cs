namespace Skimmer.Economy;

/// <summary>
/// Every key the game keeps in the settings store, spelled once. Every integer read defaults
/// to 0, the one float ("RecordDistance") to 0, the one string ("ActiveSkin") to "". The game
/// never deletes a key: resetting an item writes 0. Every integer is a count or a flag, so the
/// store reads a negative one as 0, with a warning.
/// </summary>
public static class StoredKeys
{
    /// <summary>int, default 0: the credit balance. Read and written only through GameManager.TotalCredits.</summary>
    public const string TotalCredits = "TotalCredits";

    /// <summary>int, default 0: the key count, loaded into the wallet at start and written back on every change.</summary>
    public const string SavedKey = "SavedKey";

    /// <summary>int, default 0: 1 once the first-launch key grant has been made.</summary>
    public const string FirstTimeKeys = "FirstTimeKeys";

    /// <summary>float, default 0: the best distance ever flown, in course units. Only through GameManager.RecordDistance.</summary>
    public const string RecordDistance = "RecordDistance";

    /// <summary>int, default 0: level-progress count of level mode.</summary>
    public const string CurrentLevel = "CurrentLevel";

    /// <summary>string, default "": the itemID of the plane skin in use.</summary>
    public const string ActiveSkin = "ActiveSkin";

    /// <summary>int, default 0: index of the chosen engine sound.</summary>
    public const string PlaneSound = "PlaneSound";

    /// <summary>int, default 0: key rewards taken for the second social page; above 0 means used.</summary>
    public const string KeysGive = "KeysGive";

    /// <summary>int, default 0: the same for the first social page.</summary>
    public const string KeysGiveFb = "KeysGiveFb";

    /// <summary>int: free lives after a rewarded free-life grant. Written, never read back.</summary>
    public const string FreeLifes = "FreeLifes";

    /// <summary>Advertising consent marker: only its presence is tested, and the game never writes it.</summary>
    public const string Consent = "Consent";

    /// <summary>float, default 1: the player's master, music and effects volumes, 0..1.</summary>
    public const string MasterVolume = "MasterVolume";

    public const string MusicVolume = "MusicVolume";

    public const string EffectsVolume = "EffectsVolume";

    /// <summary>int, default 0: 1 while the settings' sound switch has every sound paused.</summary>
    public const string Muted = "Muted";

    /// <summary>int, default 0: 1 when the window covers the monitor.</summary>
    public const string FullScreen = "FullScreen";

    /// <summary>int, default 0: 1 when the player turned the screen and motion blur off.</summary>
    public const string ReducedMotion = "ReducedMotion";

    /// <summary>The default plane's itemID, the one shop item id the game itself fixes.</summary>
    public const string RedSkarrow = "RedSkarrow";

    /// <summary>int, default 0: used-flags of the coupon codes, one per slot 0..15 (slot 0 has no number suffix).</summary>
    public static IReadOnlyList<string> CouponCodes { get; } =
    [
        "CodeExpiry", "CodeExpiry1", "CodeExpiry2", "CodeExpiry3",
        "CodeExpiry4", "CodeExpiry5", "CodeExpiry6", "CodeExpiry7",
        "CodeExpiry8", "CodeExpiry9", "CodeExpiry10", "CodeExpiry11",
        "CodeExpiry12", "CodeExpiry13", "CodeExpiry14", "CodeExpiry15",
    ];

    /// <summary>Every fixed key above; shop item ids must not collide with any of them.</summary>
    public static IReadOnlyList<string> Fixed { get; } =
    [
        TotalCredits, SavedKey, FirstTimeKeys, RecordDistance, CurrentLevel, ActiveSkin,
        PlaneSound, KeysGive, KeysGiveFb, FreeLifes, Consent,
        MasterVolume, MusicVolume, EffectsVolume, Muted, FullScreen, ReducedMotion, .. CouponCodes,
    ];

    /// <summary>int, default 0: how many of a shop item the player owns (0 or 1 for planes, a stock count for consumables).</summary>
    public static string ShopItem(string itemId)
    {
        ArgumentException.ThrowIfNullOrEmpty(itemId);
        return itemId;
    }

    /// <summary>Whether a shop item id would share its key with one of the fixed keys.</summary>
    public static bool IsFixed(string key)
    {
        foreach (var fixedKey in Fixed)
        {
            if (string.Equals(fixedKey, key, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
