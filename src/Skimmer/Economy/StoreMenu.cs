/*
 * Keeps the shop screen in step with the settings store. The balance is written before the screen
 * shows and again after a press on a shop button, which reaches RefreshItemStatus through its
 * parent and makes every button below redraw itself.
 */
using System.Globalization;
using Skimmer.Ads;
using Skimmer.Analytics;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;
using Skimmer.UI;

namespace Skimmer.Economy;

/// <summary>The plane shop screen: the credit balance and every shop button below it.</summary>
public sealed class StoreMenu : MenuScreen
{
    private readonly List<ShopMenuItem> _items = [];

    public Text? availableFunds { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        availableFunds = GameObject.Find("CreditText")?.GetComponent<Text>();
    }

    public override void Show(float fade, TransitionDirection direction, Action? callback = null)
    {
        WriteFunds();
        base.Show(fade, direction, callback);
    }

    public void RefreshItemStatus()
    {
        WriteFunds();
        RefreshItemStatus_StartScreen();
    }

    public void RefreshItemStatus_StartScreen()
    {
        _items.Clear();
        // Collected anew on each refresh, inactive buttons included, so buttons added or removed
        // since the last one are accounted for.
        GameObject.GetComponentsInChildren(_items, includeInactive: true);
        foreach (var item in _items)
        {
            item.UpdateStatus();
        }
    }

    public void ExitStore()
    {
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        GameManager.MenuSystem.GoBack(0.5f);
        // Needs a live GameManager; without one this throws before the advert check.
        GameManager.instance!.ShopActive = false;
        // The advert is asked for only after going back has been requested and the shop flag
        // cleared.
        if (UserPrefs.canShowiAdsShop)
        {
            Admob_Manager.instence?.Show_iAdPictures(AdWords.LeavingShop);
        }
    }

    private void WriteFunds()
    {
        if (availableFunds is not null)
        {
            availableFunds.Content = ShopItem.CreditBalance(World).ToString("N0", CultureInfo.InvariantCulture);
        }
    }
}
