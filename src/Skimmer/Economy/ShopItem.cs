using Skimmer.Engine.Scene;

namespace Skimmer.Economy;

/// <summary>
/// Something the shop sells. The owned count lives in the settings store under the item's id, so
/// two items with one id share a count. At every run start each item applies itself.
/// </summary>
public abstract class ShopItem : Component, IInventoryItem
{
    public string itemID { get; set; } = "UniqueID";

    public int cost { get; set; } = 1000;

    public int maxInventoryCount { get; set; } = 1;

    public bool isConsumable { get; set; }

    public bool ownByDefault { get; set; }

    /// <summary>The name the shop shows.</summary>
    public string displayName { get; set; } = "";

    /// <summary>
    /// An id that is one of the game's own stored keys would read and write that key as a count
    /// (credits, keys ...), so such an item owns nothing and stores nothing.
    /// </summary>
    public bool HasUsableId => itemID.Length > 0 && !StoredKeys.IsFixed(itemID);

    public int Count
    {
        get => HasUsableId ? World.Settings.GetInt(StoredKeys.ShopItem(itemID)) : 0;
        set
        {
            if (HasUsableId)
            {
                World.Settings.SetInt(StoredKeys.ShopItem(itemID), value);
            }
        }
    }

    public bool IsOwned => Count > 0;

    /// <summary>A fresh profile owns its default items before its first run, so the shop shows them as owned.</summary>
    protected override void Awake()
    {
        if (ownByDefault && Count == 0)
        {
            Count = 1;
        }
    }

    /// <summary>The credit balance, read from the store as GameManager.TotalCredits reads it, so the shop works before the manager wakes.</summary>
    public static int CreditBalance(World world) => world.Settings.GetInt(StoredKeys.TotalCredits);

    public bool CanAfford() => CreditBalance(World) >= cost;

    public bool IsInventoryFull() => Count >= maxInventoryCount;

    public bool TryPurchase()
    {
        if (!HasUsableId || CreditBalance(World) < cost || Count >= maxInventoryCount)
        {
            return false;
        }

        World.Settings.SetInt(StoredKeys.TotalCredits, CreditBalance(World) - cost);
        Count++;
        OnActivated();
        return true;
    }

    public void RemoveFromInventory() => Count = 0;

    public virtual void OnActivated()
    {
    }

    public virtual void OnActivated_Reset()
    {
    }

    public abstract void Apply();

    /// <summary>Run start: every item applies itself once, owned ones a second time, and a consumable spends one unit then.</summary>
    public void OnGameStarted()
    {
        Apply();
        if (ownByDefault && Count == 0)
        {
            Count = 1;
        }

        if (Count >= 1)
        {
            Apply();
            if (isConsumable)
            {
                Count--;
            }
        }
    }
}
