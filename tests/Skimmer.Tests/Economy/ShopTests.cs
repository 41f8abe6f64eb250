/*
 * Checks buying, owning and flying planes, the one-run multiplier and the credit grants by running
 * a whole game and reading back what it stored. The settings store is the shared state: an item's
 * owned count sits under its own id, next to the balance and the active plane. Tests therefore
 * write ownership or credits first, then open the shop or start a run, and last compare the store
 * with the card texts and the plane flown. ShopGame drives the shop through its buttons, while the
 * tests built on SpineGame call the components directly.
 */
using Skimmer.Content;
using Skimmer.Economy;
using Skimmer.Engine.Scene;
using Skimmer.GameFlow;
using Skimmer.Tests.GameFlow;
using Skimmer.UI;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.Economy;

public sealed class ShopTests
{
    [Fact]
    public void A_fresh_profile_owns_the_red_plane_flies_it_and_the_shop_shows_it_active_with_every_plane_pictured()
    {
        using var shop = new ShopGame();
        shop.OpenShop();

        // The count is already 1 although nothing was bought, so the red plane comes from the
        // default grant and not from a purchase.
        Assert.Equal(1, shop.Count(StoredKeys.RedSkarrow));
        Assert.Equal("ACTIVE", shop.Status(StoredKeys.RedSkarrow));
        Assert.Equal("0", shop.Spine.Game.FindPath("StoreMenu/CreditText")!.GetComponent<Engine.UI.Text>()!.Content);
        Assert.DoesNotContain(shop.Spine.Game.Log.Lines, l => l.Level == Engine.Logging.LogLevel.Error);
        foreach (var plane in ShopCatalogue.Planes)
        {
            // Cards on a page not turned to are inactive, so the search has to include inactive
            // objects or it would find no view for them.
            var view = shop.Card(plane.Id).GameObject.GetComponentInChildren<Engine.UI.ModelView>(includeInactive: true);
            // The model's name carries no folder, so the prefix is put back before it is compared
            // with the resource path.
            Assert.Equal(PlaneModels.PathOf(plane.Id), "Planes/" + view!.Model!.Name);
        }

        shop.Spine.Game.Press("StoreMenu/Back");
        shop.Spine.Game.Advance(1.2);
        shop.Spine.StartRun();
        Assert.Equal(StoredKeys.RedSkarrow, Player.shipModel!.Name);
    }

    [Fact]
    public void Buying_a_plane_with_exactly_its_price_leaves_nothing_makes_it_active_and_every_other_buy_unaffordable()
    {
        using var shop = new ShopGame();
        // The yellow plane costs exactly this, so the test pins the boundary: a balance equal to
        // the price still buys, and 1,000 - 1,000 leaves 0.
        shop.Credits = 1_000;
        shop.OpenShop();
        Assert.Equal("PURCHASE", shop.Status("YellowSkarrow"));
        Assert.Equal(ShopMenuItem.greenText, shop.Card("YellowSkarrow").statusText!.Color);

        shop.Press("YellowSkarrow");

        Assert.Equal(0, shop.Credits);
        Assert.Equal(1, shop.Count("YellowSkarrow"));
        Assert.Equal("YellowSkarrow", shop.Spine.World.Settings.GetString(StoredKeys.ActiveSkin));
        Assert.Equal("ACTIVE", shop.Status("YellowSkarrow"));
        Assert.Equal("OWNED", shop.Status(StoredKeys.RedSkarrow));
        // Yellow and red are left out because both are owned by now. With 0 credits left, the
        // remaining ids must all show the refusal, the overlay and the red price.
        foreach (var id in ShopCatalogue.Ids.Where(id => id is not "YellowSkarrow" and not StoredKeys.RedSkarrow))
        {
            Assert.Equal("NOT ENOUGH CREDITS", shop.Status(id));
            Assert.True(shop.Card(id).disabledOverlay!.GameObject.ActiveSelf, id);
            Assert.Equal(ShopMenuItem.redText, shop.Card(id).costNumText!.Color);
        }

        // The last sound tells the outcome of a press: ButtonPress after a purchase, ButtonInvalid
        // after a refusal.
        Assert.Equal(SoundNames.ButtonPress, shop.Spine.Game.SoundsPlayed[^1]);
    }

    [Fact]
    public void An_owned_plane_is_made_active_for_free_an_unaffordable_one_is_refused_and_the_run_flies_the_active_one()
    {
        using var shop = new ShopGame();
        // Writing the count before the shop opens makes the green plane owned without a purchase,
        // so its later press can only activate it.
        shop.Spine.World.Settings.SetInt("GreenSkarrow", 1);
        shop.Credits = 400;
        shop.OpenShop();

        shop.Press("GreenSkarrow");
        // The yellow plane costs 1,000 against a balance of 400, so this press must change neither
        // the balance, nor the count, nor the active plane chosen just before.
        shop.Press("YellowSkarrow");

        Assert.Equal(400, shop.Credits);
        Assert.Equal(0, shop.Count("YellowSkarrow"));
        Assert.Equal("ACTIVE", shop.Status("GreenSkarrow"));
        Assert.Equal(SoundNames.ButtonInvalid, shop.Spine.Game.SoundsPlayed[^1]);

        shop.Spine.Game.Press("StoreMenu/Back");
        shop.Spine.Game.Advance(1.2);
        Assert.False(Manager.ShopActive);
        shop.Spine.StartRun();
        Assert.Equal("GreenSkarrow", Player.shipModel!.Name);
    }

    /// <summary>
    /// F16 falls back because only GreenSkarrow is given a count here. TotalCredits falls back
    /// because a stored key is no plane, whatever number lies under it.
    /// </summary>
    [Theory]
    [InlineData("", "RedSkarrow")]
    [InlineData("F16", "RedSkarrow")]
    [InlineData("TotalCredits", "RedSkarrow")]
    [InlineData("GreenSkarrow", "GreenSkarrow")]
    public void The_plane_in_use_falls_back_to_the_red_one_unless_the_stored_choice_is_owned(string stored, string flown)
    {
        using var spine = new SpineGame();
        spine.World.Settings.SetInt("GreenSkarrow", 1);
        // Both writes come before StartRun because the run picks its model from them as it starts.
        spine.World.Settings.SetString(StoredKeys.ActiveSkin, stored);
        spine.StartRun();

        Assert.Equal(flown, ShipSkin.ActiveSkinId(spine.World));
        Assert.Equal(flown, Player.shipModel!.Name);
    }

    [Fact]
    public void A_one_run_multiplier_bought_twice_is_spent_over_two_starts_and_pays_only_while_owned()
    {
        using var shop = new ShopGame();
        // Two purchases use up all 3,000 credits, so the third press below meets an empty balance
        // and must leave the count at 2.
        shop.Credits = 3_000;
        shop.OpenShop();
        shop.Press(ShopCatalogue.CreditRush);
        shop.Press(ShopCatalogue.CreditRush);
        shop.Press(ShopCatalogue.CreditRush);
        Assert.Equal(2, shop.Count(ShopCatalogue.CreditRush));
        Assert.Equal(0, shop.Credits);
        Assert.Equal("OWNED", shop.Status(ShopCatalogue.CreditRush));

        var counts = new List<int>();
        var multipliers = new List<float>();
        shop.Spine.Game.Press("StoreMenu/Back");
        for (var run = 0; run < 3; run++)
        {
            // Leaving the shop and every second return to the main menu are interstitial placements.
            shop.Spine.Game.Ads.CloseAny();
            shop.Spine.Game.Advance(1.2);
            shop.Spine.StartRun();
            // The count is read after the start because starting a run is what spends one.
            counts.Add(shop.Count(ShopCatalogue.CreditRush));
            multipliers.Add(Manager.creditMultiplier);
            // Going back to the main menu lets the next pass of the loop start a fresh run.
            Manager.OnShowMainMenu();
        }

        // Starting from 2 owned, the first start leaves 1 and pays 3x, the second leaves 0 and
        // still pays 3x, and the third finds none and pays 1x without going below zero.
        Assert.Equal([1, 0, 0], counts);
        Assert.Equal([3f, 3f, 1f], multipliers);
    }

    [Fact]
    public void The_default_plane_is_granted_again_at_the_next_start_after_the_inventory_is_cleared()
    {
        using var spine = new SpineGame();
        spine.World.Settings.SetInt("F16", 1);
        Manager.ClearInventory();
        Assert.Equal(0, spine.World.Settings.GetInt(StoredKeys.RedSkarrow));
        Assert.Equal(0, spine.World.Settings.GetInt("F16"));

        // Clearing removes the red plane too; only the next start grants it again. F16 stays at 0,
        // which shows that the grant covers the default plane and does not restore the old
        // inventory.
        spine.StartRun();

        Assert.Equal(1, spine.World.Settings.GetInt(StoredKeys.RedSkarrow));
        Assert.Equal(0, spine.World.Settings.GetInt("F16"));
    }

    [Fact]
    public void Shared_ids_and_ids_that_are_stored_keys_are_reported_and_a_key_id_can_neither_be_bought_nor_owned()
    {
        using var spine = new SpineGame();
        spine.World.Settings.SetInt(StoredKeys.TotalCredits, 5_000);
        var twin = Add(spine.World, "F16");
        // This item's id is the key of the balance itself, so a count stored under it would
        // overwrite the player's credits.
        var thief = Add(spine.World, StoredKeys.TotalCredits);

        Manager.CheckShopItemIDs();

        var errors = spine.Game.Log.Lines.Where(l => l.Level == Engine.Logging.LogLevel.Error).Select(l => l.Text).ToList();
        Assert.Contains("Two Shop Items Have the ID F16. Please make sure all items have a unique ID string", errors);
        Assert.Contains(errors, e => e.Contains("\"TotalCredits\"", StringComparison.Ordinal));
        Assert.False(thief.TryPurchase());
        // The write must be dropped and the count must read 0, not 5,000, or the balance would
        // pass for 5,000 owned items.
        thief.Count = 3;
        Assert.Equal(5_000, spine.World.Settings.GetInt(StoredKeys.TotalCredits));
        Assert.Equal(0, thief.Count);

        // A duplicate id is reported but does not block buying: the twin costs 1,000 of the 5,000
        // credits and raises the count stored under F16.
        Assert.True(twin.TryPurchase());
        Assert.Equal(1, spine.World.Settings.GetInt("F16"));
    }

    [Fact]
    public void A_shop_button_whose_template_has_no_item_says_so_and_has_no_item()
    {
        using var spine = new SpineGame();
        // The template builds a plain object without a ShopItem, which the button notices as it is
        // added and reports in the log.
        var empty = new Template("Empty", static (w, parent) => w.CreateObject("Empty", parent));
        var button = spine.World.CreateObject("Odd button").AddComponent(new ShopMenuItem { itemPrefab = empty });

        Assert.Null(button.item);
        Assert.Contains(spine.Game.Log.Lines, l => l.Text == "Shop Item prefab Empty doesn't have a ShopItem subclass attached");
        // Pressing a button that has no item must pass without throwing.
        button.OnPressed();
    }

    [Theory]
    [InlineData("Credit50k", 50_000)]
    [InlineData("Credit150k", 100_000)]
    [InlineData("Credit350k", 350_000)]
    [InlineData("Credit400k", 400_000)]
    [InlineData("Credit700k", 700_000)]
    [InlineData("Credit1500k", 1_500_000)]
    [InlineData("Credit2500k", 2_500_000)]
    public void Each_credit_grant_adds_its_amount_to_the_stored_balance(string grant, int amount)
    {
        using var spine = new SpineGame();
        // Starting at 7 tells adding from overwriting: a grant of 50,000 must give 50,007.
        spine.World.Settings.SetInt(StoredKeys.TotalCredits, 7);
        var grants = spine.World.CreateObject("Grants").AddComponent(new PurchaseNewSkarrows());
        // The method is looked up by the name in the row, so renaming a grant breaks its row at
        // run time and not at compile time.
        typeof(PurchaseNewSkarrows).GetMethod(grant)!.Invoke(grants, null);

        Assert.Equal(7 + amount, spine.World.Settings.GetInt(StoredKeys.TotalCredits));
        Assert.Equal(7 + amount, grants.TotalCredits);
    }

    [Fact]
    public void A_grant_on_a_balance_near_the_top_stops_at_the_top_instead_of_turning_negative()
    {
        using var spine = new SpineGame();
        // Only 10 credits fit below the top, so a plain addition of 50,000 would wrap to a
        // negative number; the grant has to stop at int.MaxValue.
        spine.World.Settings.SetInt(StoredKeys.TotalCredits, int.MaxValue - 10);
        spine.World.CreateObject("Grants").AddComponent(new PurchaseNewSkarrows()).Credit50k();

        Assert.Equal(int.MaxValue, spine.World.Settings.GetInt(StoredKeys.TotalCredits));
    }

    /// <summary>
    /// Adds a plane outside the catalogue straight to the world, so a test can choose an id that
    /// clashes.
    /// </summary>
    private static ShipSkin Add(World world, string id) =>
        world.CreateObject("Extra " + id).AddComponent(new ShipSkin { itemID = id, cost = 1_000 });
}
