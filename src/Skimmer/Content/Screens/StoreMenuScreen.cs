/*
 * Builds the shop panel once for a world: it registers the shop items, lays their cards out on
 * pages, and wires the pager and back button. Registration has to come first, because the page
 * loop loads a template and a model for each id. The finished page objects then go to a
 * MenuManager, whose back and next methods the two arrows call. The StoreMenu made at the start is
 * attached to the panel and also handles the exit.
 */
using System.Globalization;
using Skimmer.Content.Ui;
using Skimmer.Economy;
using Skimmer.Engine.Scene;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// "StoreMenu": the plane shop, pages of eight shop cards (see <see cref="ShopCard"/>).
/// Texts: StoreMenu/CreditText (the credit balance, written by StoreMenu).
/// Buttons:
///   StoreMenu/Items/PageP/ID            the shop button of item ID on page P = 1 … (bound here: ShopMenuItem.OnPressed)
///   StoreMenu/NextPage, StoreMenu/PreviousPage   the pager (bound here)
///   StoreMenu/Back                      StoreMenu.ExitStore (bound here)
/// </summary>
internal static class StoreMenuScreen
{
    public const int Columns = 4;
    public const int Rows = 2;
    private const float Width = 1180;
    private const float Height = 700;
    private const float Gap = 18;

    public static void Build(ScreenContext ctx)
    {
        ShopCatalogue.Register(ctx.World);
        var store = new StoreMenu();
        var screen = ScreenKit.Panel(ctx, MenuScreens.StoreMenu, "SHOP", Width, Height, store, titleWidth: 560);
        screen.Counter("CreditsCounter", "CreditText", "coin", Width / 2 - 40 - 130, ScreenKit.TitleY(Height), 260);
        var items = screen.Add("Items").At(0, 14).Size(ScreenKit.InnerWidth(Width), Height - 240);

        // Ids is an iterator, so it is copied into a list to get a count and access by index.
        var ids = new List<string>(ShopCatalogue.Ids);
        var perPage = Columns * Rows;
        // Rounds up so a part-filled page still counts: 21 ids at 8 per page give (21 + 7) / 8 = 3
        // pages, the last holding 5 cards.
        var pages = new GameObject[(ids.Count + perPage - 1) / perPage];
        for (var p = 0; p < pages.Length; p++)
        {
            var page = items.Add("Page" + (p + 1).ToString(CultureInfo.InvariantCulture)).Fill();
            for (var i = 0; i < perPage && p * perPage + i < ids.Count; i++)
            {
                var id = ids[p * perPage + i];
                var x = Widgets.RowX(i % Columns, Columns, ShopCard.Width, Gap);
                // RowX spaces the rows as well as the columns; the minus sign reverses its
                // direction for the vertical.
                var y = -Widgets.RowX(i / Columns, Rows, ShopCard.Height, Gap);
                var template = ctx.World.Resources.Load(ShopCatalogue.PathOf(id));
                // Only planes have a model, so the credit multipliers get the plain ShopMenuItem.
                ShopCard.Build(page, id, x, y).With(ShopCatalogue.ModelOf(ctx.World, id) is not null
                    ? new ShipSkinMenuItem { itemPrefab = template }
                    : new ShopMenuItem { itemPrefab = template });
            }

            pages[p] = page.Object;
        }

        var pager = UiStyle.Pager;
        var pagerX = Width / 2 - 40 - pager.Width / 2;
        var pagerY = ScreenKit.BottomRowY(Height);
        // Paging starts at the first page, so the back arrow is hidden, and the next arrow shows
        // only if there is a second page.
        var previous = screen.IconButton("PreviousPage", "arrow-left", pager, -pagerX, pagerY).Active(false);
        var next = screen.IconButton("NextPage", "arrow-right", pager, pagerX, pagerY).Active(pages.Length > 1);
        var manager = new MenuManager { TakesInstance = false, LevelsPanels = pages, NextBtn = next.Object, BackBtn = previous.Object };
        screen.With(manager);
        previous.OnClick(manager.LevelPanelBack);
        next.OnClick(manager.LevelPanelNext);
        screen.BackButton(Height, store.ExitStore);
    }
}
