namespace Skimmer.Economy;

/// <summary>Something the player owns from the shop and can give back, as the inventory reset asks.</summary>
public interface IInventoryItem
{
    void RemoveFromInventory();
}
