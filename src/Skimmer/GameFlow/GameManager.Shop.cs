using Skimmer.Economy;

namespace Skimmer.GameFlow;

// The shop's items as the game flow sees them: their ids checked once when the manager wakes.
public sealed partial class GameManager
{
    /// <summary>Reports shop item ids used twice (and ids that are one of the game's own keys); play goes on.</summary>
    public void CheckShopItemIDs() => ShopItems.CheckIds(World, World.Log);
}
