using Skimmer.Ads;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;

namespace Skimmer.Economy;

/// <summary>
/// The coupon window: sixteen one-time codes, one per slot, each paying credits or keys once per
/// installation. The codes are settings and stay secret: neither they nor what the player types
/// are ever logged or shown.
/// </summary>
public sealed class CouponCode_Controller : Component
{
    public const int SlotCount = 16;

    /// <summary>The code of each slot; an empty code is a slot that never pays.</summary>
    public string[] CouponCodes { get; set; } = new string[SlotCount];

    /// <summary>Used-flag of each slot, mirrored from the store: 0 open, 1 redeemed.</summary>
    public int[] Check { get; } = new int[SlotCount];

    public InputField? IP { get; set; }

    public GameObject? Panel { get; set; }

    public GameObject? Cong { get; set; }

    public GameObject? Invalid { get; set; }

    protected override void Awake()
    {
        LoadChecks();
        if (IP is not null)
        {
            IP.CharacterLimit = Math.Max(IP.CharacterLimit, LongestCode());
        }
    }

    public void Redeme()
    {
        LoadChecks();
        var typed = IP?.Text ?? "";
        var slot = typed.Length == 0 ? -1 : OpenSlotOf(typed);
        Panel?.SetActive(true);
        if (slot < 0)
        {
            World.Log.Info("InvalidCode");
            Invalid?.SetActive(true);
            Cong?.SetActive(false);
            return;
        }

        Pay(slot);
        World.Settings.SetInt(StoredKeys.CouponCodes[slot], 1);
        Check[slot] = 1;
        Cong?.SetActive(true);
        Invalid?.SetActive(false);
        World.Log.Info("Congratulations");
    }

    public void CloseWindow()
    {
        Panel?.SetActive(false);
        if (Ads_Manager.instence is { } wallet)
        {
            wallet.KeysOnMain?.SetNumber(wallet.Keys);
        }
    }

    private void LoadChecks()
    {
        for (var i = 0; i < SlotCount; i++)
        {
            Check[i] = World.Settings.GetInt(StoredKeys.CouponCodes[i]);
        }
    }

    // Exact match, case and spaces included; of two slots with one code, the first still open pays.
    private int OpenSlotOf(string typed)
    {
        for (var i = 0; i < SlotCount && i < CouponCodes.Length; i++)
        {
            var code = CouponCodes[i];
            if (!string.IsNullOrEmpty(code) && Check[i] == 0 && string.Equals(code, typed, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    private void Pay(int slot)
    {
        var grants = GameObject.GetComponent<PurchaseNewSkarrows>() ?? GameObject.AddComponent(new PurchaseNewSkarrows());
        switch (slot)
        {
            case 13:
                grants.Credit1500k();
                break;
            case 10:
                GiveKeys(10);
                break;
            case 11:
                GiveKeys(25);
                break;
            case 12:
                GiveKeys(50);
                break;
            case 14:
                GiveKeys(100);
                break;
            case 15:
                GiveKeys(150);
                break;
            default:
                grants.Credit400k();
                break;
        }
    }

    private static void GiveKeys(int keys)
    {
        var wallet = Ads_Manager.instence ?? throw new InvalidOperationException("A key coupon needs the scene's Ads_Manager.");
        wallet.ChangeKeys(keys);
    }

    private int LongestCode()
    {
        var longest = 0;
        foreach (var code in CouponCodes)
        {
            longest = Math.Max(longest, code?.Length ?? 0);
        }

        return longest;
    }
}
