using Skimmer.Engine.Logging;
using Skimmer.Engine.Scene;

namespace Skimmer.Economy;

/// <summary>What is done to every shop item of the scene at once.</summary>
public static class ShopItems
{
    public static List<ShopItem> All(World world) => world.FindObjectsOfType<ShopItem>(includeInactive: true);

    /// <summary>Every item applies itself, as at a run start.</summary>
    public static void OnGameStartedAll(World world)
    {
        foreach (var item in All(world))
        {
            item.OnGameStarted();
        }
    }

    /// <summary>The plane the player chose goes on; nothing else of the shop runs, so no consumable is spent.</summary>
    public static void ApplySkins(World world)
    {
        foreach (var item in All(world))
        {
            if (item is ShipSkin skin)
            {
                skin.Apply();
            }
        }
    }

    /// <summary>Reports ids used twice, and ids that are one of the game's own stored keys; nothing else changes.</summary>
    public static void CheckIds(World world, Log log)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in All(world))
        {
            var id = item.itemID;
            if (!seen.Add(id))
            {
                log.Error("Two Shop Items Have the ID " + id + ". Please make sure all items have a unique ID string");
            }
            else if (!item.HasUsableId)
            {
                log.Error("Shop Item ID \"" + id + "\" is a key the game stores for itself; the item will own nothing until it gets an ID of its own");
            }
        }
    }
}
