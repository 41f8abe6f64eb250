using Skimmer.Economy;

namespace Skimmer.GameFlow;

// The shop's items as the game flow sees them: their ids checked once, applied at every start.
public sealed partial class GameManager
{
    /// <summary>Reports shop item ids used twice (and ids that are one of the game's own keys); play goes on.</summary>
    public void CheckShopItemIDs() => ShopItems.CheckIds(World, World.Log);

    /// <summary>A run starts on the player's own plane: a fighter swap still running ends, then every item applies itself.</summary>
    private void ApplyShopItemsForRun()
    {
        Flight.Plane_Change_Receiver.instance?.CancelSwap();
        ShopItems.OnGameStartedAll(World);
    }
}
