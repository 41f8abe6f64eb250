using Skimmer.Engine.Scene;
using Skimmer.GameFlow;

namespace Skimmer.Economy;

/// <summary>A plane: a model that replaces the player's while it is the active skin.</summary>
public sealed class ShipSkin : ShopItem
{
    public Template? modelPrefab { get; set; }

    /// <summary>
    /// The plane in use: the stored choice while the player owns it, else the default plane, so a
    /// profile whose stored choice was lost or never bought still flies a plane it has.
    /// </summary>
    public static string ActiveSkinId(World world)
    {
        var stored = world.Settings.GetString(StoredKeys.ActiveSkin);
        return stored.Length > 0 && !StoredKeys.IsFixed(stored) && world.Settings.GetInt(StoredKeys.ShopItem(stored)) > 0
            ? stored
            : StoredKeys.RedSkarrow;
    }

    public void SetAsActiveSkin()
    {
        if (HasUsableId)
        {
            World.Settings.SetString(StoredKeys.ActiveSkin, itemID);
        }
    }

    public bool IsActiveSkin() => string.Equals(ActiveSkinId(World), itemID, StringComparison.Ordinal);

    public override void OnActivated() => SetAsActiveSkin();

    public override void Apply()
    {
        if (IsActiveSkin() && modelPrefab is not null && GameManager.instance?.player is { } player)
        {
            player.SetShipModel(modelPrefab);
        }
    }
}
