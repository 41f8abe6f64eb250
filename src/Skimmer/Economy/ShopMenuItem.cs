/*
 * Turns one shop item into a button whose look and press follow the stored count and credit
 * balance. Awake makes the item when a prefab is set, binds the child widgets by name and hooks
 * the press; UpdateStatus then redraws from the store whenever the button is enabled or the shop
 * refreshes. A press goes through Press, which either buys through ShopItem.TryPurchase or
 * activates an item already at its maximum. Ownership is not cached here, so a redraw must follow
 * a press for the change to show.
 */
using System.Globalization;
using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.UI;

namespace Skimmer.Economy;

/// <summary>
/// A shop button: it makes its own item from <see cref="itemPrefab"/>, shows whether the player
/// owns it, can buy it or cannot afford it, and buys or activates it when pressed.
/// </summary>
public class ShopMenuItem : Component
{
    public static readonly Color greenText = new(0.06f, 0.4f, 0.16f);

    // Its components were written 255, 2555 and 255: all above 1, so the colour is plain white.
    public static readonly Color blueText = Color.White;

    public static readonly Color redText = new(0.75f, 0.11f, 0.11f);

    public static readonly Color greyText = new(0.2f, 0.2f, 0.2f);

    /// <summary>The strip behind the status, so each status text reads on its own colour.</summary>
    public static readonly Color PurchaseStrip = Color.FromRgb(0xCDEFD5);
    public static readonly Color OwnedStrip = Color.FromRgb(0x2F7FEA);
    public static readonly Color ActiveStrip = Color.FromRgb(0xFF8A1F);
    public static readonly Color PoorStrip = Color.FromRgb(0xB8322A);
    public static readonly Color RewardStrip = Color.FromRgb(0x2DB35A);

    public static ShopMenuItem? instance { get; set; }

    public Template? itemPrefab { get; set; }

    public ShopItem? item { get; set; }

    public Text? statusText { get; protected set; }

    public Text? costText { get; protected set; }

    public Text? costNumText { get; protected set; }

    public RectTransform? disabledOverlay { get; protected set; }

    public Image? statusStrip { get; protected set; }

    protected override void Awake()
    {
        instance ??= this;
        if (itemPrefab is not null)
        {
            // The button works on this instance, not on the template; without a prefab, an item
            // assigned beforehand stays in place.
            var copy = World.Instantiate(itemPrefab, Vector3.Zero, Quaternion.Identity);
            item = copy.GetComponent<ShopItem>();
            if (item is null)
            {
                World.Log.Error("Shop Item prefab " + itemPrefab.Name + " doesn't have a ShopItem subclass attached");
            }
        }

        // Child names are the contract with the scene: a missing child leaves its field null, and
        // the drawing code skips that part.
        statusText = GameObject.Child("StatusText")?.GetComponent<Text>();
        costText = GameObject.Child("CostText")?.GetComponent<Text>();
        costNumText = GameObject.Child("CostNumber")?.GetComponent<Text>();
        disabledOverlay = GameObject.Child("DisabledOverlay")?.GetComponent<RectTransform>();
        statusStrip = GameObject.Child("StatusStrip")?.GetComponent<Image>();
        if (item is not null && costNumText is not null)
        {
            // Written once here, so a cost changed later is not shown. Invariant culture gives
            // 50000 as "50,000" on every system.
            costNumText.Content = item.cost.ToString("N0", CultureInfo.InvariantCulture);
        }

        if (item is not null && GameObject.Child("Name")?.GetComponent<Text>() is { } name)
        {
            name.Content = item.displayName;
        }

        GameObject.GetComponent<Button>()?.OnClick.AddListener(OnPressed);
    }

    protected override void OnEnable() => UpdateStatus();

    public virtual void UpdateStatus()
    {
        // Without an item the button keeps the look the scene gave it.
        if (item is null)
        {
            return;
        }

        if (item.Count >= 1)
        {
            SetStatus("OWNED", blueText, OwnedStrip);
            disabledOverlay?.GameObject.SetActive(false);
            SetCostShown(false);
            return;
        }

        SetCostShown(true);
        // The comparison matches TryPurchase: at a cost of 1000, a balance of 1000 offers the
        // purchase and 999 does not.
        if (ShopItem.CreditBalance(World) < item.cost)
        {
            SetStatus("NOT ENOUGH CREDITS", Color.White, PoorStrip);
            if (statusText is not null)
            {
                statusText.FontSize = 20;
            }

            disabledOverlay?.GameObject.SetActive(true);
            SetCostColor(redText);
        }
        else
        {
            SetStatus("PURCHASE", greenText, PurchaseStrip);
            disabledOverlay?.GameObject.SetActive(false);
            SetCostColor(greyText);
        }
    }

    /// <summary>A press on the shop screen: buy, or activate what is owned, then refresh the whole shop.</summary>
    public virtual void OnPressed()
    {
        // The press comes first because the refresh reads what it stores: a purchase lowers the
        // balance, which can put other items out of reach, and activating a plane moves "ACTIVE"
        // from another button.
        Press(reset: false);
        GameObject.GetComponentInParent<StoreMenu>()?.RefreshItemStatus();
    }

    /// <summary>A press outside the shop screen: the same without the shop's refresh.</summary>
    public virtual void OnPressed_StartScreen() => Press(reset: false);

    /// <summary>
    /// Differs from a normal press only when the item is at its maximum, where OnActivated_Reset
    /// runs instead of OnActivated; below that it still tries to buy.
    /// </summary>
    public virtual void OnPressed_PlaneReset() => Press(reset: true);

    protected void SetStatus(string status, Color color, Color strip)
    {
        if (statusText is not null)
        {
            statusText.Content = status;
            statusText.Color = color;
        }

        if (statusStrip is not null)
        {
            statusStrip.Color = strip;
        }
    }

    private void Press(bool reset)
    {
        if (item is null)
        {
            return;
        }

        // The test is against the maximum, not ownership: with a maximum of 3 and a count of 1 a
        // press buys a second, while with a maximum of 1 it activates.
        if (item.Count < item.maxInventoryCount)
        {
            // The purchase happens while the sound is being chosen. TryPurchase calls OnActivated
            // itself on success, so a bought plane is in use at once and needs no second press.
            SoundManager.PlaySfx(item.TryPurchase() ? SoundNames.ButtonPress : SoundNames.ButtonInvalid);
        }
        else
        {
            if (reset)
            {
                item.OnActivated_Reset();
            }
            else
            {
                item.OnActivated();
            }

            SoundManager.PlaySfx(SoundNames.ButtonPress);
        }
    }

    private void SetCostShown(bool shown)
    {
        if (costText is not null)
        {
            costText.Enabled = shown;
        }

        if (costNumText is not null)
        {
            costNumText.Enabled = shown;
        }
    }

    private void SetCostColor(Color color)
    {
        if (costText is not null)
        {
            costText.Color = color;
        }

        if (costNumText is not null)
        {
            costNumText.Color = color;
        }
    }
}
