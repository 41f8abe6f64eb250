using Skimmer.Engine.Scene;

namespace Skimmer.Economy;

/// <summary>
/// The start screen's plane buttons: which one the player chose last, so the advert plane offer
/// knows which plane to hand out. It lives on an object that is always there, so the advert
/// sequences find it even while the buttons are put away. The first one created keeps <see cref="instance"/>.
/// </summary>
public sealed class Upgrade_PlaneMy : Component
{
    private readonly List<ShopMenuItem> _items = [];

    public static Upgrade_PlaneMy? instance { get; set; }

    /// <summary>The plane buttons, each carrying an <see cref="UpgradePlane_Listner"/>.</summary>
    public GameObject[] PlaneButtons { get; set; } = [];

    /// <summary>Index into <see cref="PlaneButtons"/> of the plane last chosen.</summary>
    public int CurrentPlaneCode { get; set; }

    protected override void Awake()
    {
        instance ??= this;
        // The plane buttons work on the shop's own items, so a plane bought in the shop is owned here too.
        var shop = World.FindObjectsOfType<ShipSkinMenuItem>(includeInactive: true);
        foreach (var button in PlaneButtons)
        {
            if (button.GetComponent<ShipSkinMenuItem_My>() is { item: null, itemPrefab: { } template } plane)
            {
                plane.item = shop.Find(s => s is not ShipSkinMenuItem_My && s.item?.itemID == template.Name)?.item;
            }
        }
    }

    protected override void OnEnable() => RefreshItemStatus_StartScreen();

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void ReturenCurrentPlaneCode(int PlaneCode) => CurrentPlaneCode = PlaneCode;

    /// <summary>The listener of the plane button at <paramref name="index"/>, or none for an index out of range.</summary>
    public UpgradePlane_Listner? ListenerAt(int index) =>
        index >= 0 && index < PlaneButtons.Length ? PlaneButtons[index].GetComponent<UpgradePlane_Listner>() : null;

    /// <summary>Every plane button says again what it holds.</summary>
    public void RefreshItemStatus_StartScreen()
    {
        foreach (var button in PlaneButtons)
        {
            _items.Clear();
            button.GetComponents(_items);
            foreach (var item in _items)
            {
                item.UpdateStatus();
            }

            // The start screen's buttons show no shop status of their own; each card says what a press does.
            button.GetComponent<StartPlaneCard>()?.Refresh();
        }
    }
}
