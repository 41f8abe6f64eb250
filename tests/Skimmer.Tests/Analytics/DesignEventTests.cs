/*
 * Pins the design event ids that the game's buttons send, comparing them with strings written out
 * by hand. Some tests call the operations of GA_PlanesData directly, others press real buttons in
 * a running game, and one compares the constants of DesignEvents. All but that last one read the
 * analytics service's event list, which grows as the game runs, so they either note its count
 * before acting or filter it by prefix.
 */
using System.Text.Json;
using Skimmer.Analytics;
using Skimmer.Engine.Services;
using Skimmer.Tests.GameFlow;

namespace Skimmer.Tests.Analytics;

public sealed class DesignEventTests
{
    // The ids the dashboards count, written out here by hand so a "tidy" of the table shows up.
    private static readonly (Action<GA_PlanesData> Press, string Id)[] ButtonEvents =
    [
        (static d => d.Jf17Thunder(), "Event:Plane_JF17Thunder:Click"),
        (static d => d.Raffale(), "Event:Plane_Raffale:Click"),
        (static d => d.PoilceDrone(), "Event:PoilceDrone:Click"),
        (static d => d.ChallangesMainMenu(), "Event:ChallangesMainMenu:Click"),
        (static d => d.BatterRecharge_rAd(), "Event:BatterRecharge_rAd:Click"),
        (static d => d.RedSkarrow(), "Event:Red_Skarrow:Click"),
        (static d => d.Phase2_100Keys(), "Event:Phase2_100Keys:Click"),
        (static d => d.Phase4MiG21(), "Event:Phase4MiG21:Click"),
        (static d => d.ScoreCard(), "Event:ScoreCard_MainMenu:Click"),
        (static d => d.iads4ButtonClicked(), "Admob:4iAdsButton:Click"),
    ];

    [Fact]
    public void Each_button_operation_sends_its_one_id_byte_for_byte()
    {
        using var spine = new SpineGame();
        var data = spine.World.CreateObject("GA").AddComponent(new GA_PlanesData());
        var events = spine.World.Services.Analytics.Events;

        foreach (var (press, id) in ButtonEvents)
        {
            // The list is never cleared, so the count taken before the press marks where this
            // button's events begin. Assert.Single then fails both when nothing is sent and when
            // two events are sent.
            var before = events.Count;
            press(data);
            Assert.Equal(id, Assert.Single(events.Skip(before)).Id);
        }
    }

    [Fact]
    public void The_shop_button_logs_the_old_store_name_but_sends_the_shop_id_into_a_readable_event_log()
    {
        using var spine = new SpineGame();
        var data = spine.World.CreateObject("GA").AddComponent(new GA_PlanesData());

        // This one operation uses two names: the log line says Store_MainMenu while the event sent
        // says ShopMainMenu. The checks below keep the two apart.
        data.ShopMainMenu();
        data.StartSpeed_Fastest();

        Assert.Contains(spine.Game.Log.Lines, l => l.Text == "Event:Store_MainMenu:Click");
        Assert.DoesNotContain(spine.World.Services.Analytics.Events, e => e.Id == "Event:Store_MainMenu:Click");
        var path = Path.Combine(spine.Game.Host.ProfileDirectory, AnalyticsService.EventsFileName);
        // The file is read while the game is still running, so the events must already be on disk.
        // Every line is parsed as a JSON document of its own, and one malformed line fails the
        // test.
        var lines = File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // Other kinds of event are filtered out, and TakeLast(2) skips design events that may have
        // been written before the two calls.
        Assert.Equal(
            ["Event:ShopMainMenu:Click", "Event:StartSpeed_Fastest:Click"],
            lines.Where(l => l.GetProperty("kind").GetString() == "design").Select(l => l.GetProperty("id").GetString()).TakeLast(2));
    }

    [Fact]
    public void The_table_spells_every_misspelt_id_as_the_dashboards_know_it()
    {
        Assert.Equal("Event:EndLessChallange:Click", DesignEvents.EndLessChallange);
        Assert.Equal("Admob:AdmobRewardFallFailedtoLoad:Ads", DesignEvents.RewardFallFailedToLoad);
        Assert.Equal("Admob:AdmobRewardCreditsFallback_Show:Click", DesignEvents.RewardCreditsFallbackShow);
        Assert.Equal("Admob:AdmobRewardFallBack_Show:Click", DesignEvents.RewardFallBackShow);
        // The sequence is compared in order, and the order is not by distance: 15117 stands before
        // 19257 and 17017. Sorting the table would fail here.
        Assert.Equal(
            ["Event:26789m_Mission:Click", "Event:23529m_Mission:Click", "Event:21487m_Mission:Click", "Event:15117m_Mission:Click", "Event:19257m_Mission:Click", "Event:17017m_Mission:Click"],
            DesignEvents.MissionButtons);
    }

    [Fact]
    public void The_shop_main_menu_and_start_speed_buttons_send_their_design_events()
    {
        using var shop = new Skimmer.Tests.Economy.ShopGame();
        var events = shop.Spine.World.Services.Analytics.Events;
        // The buttons' events only: advert life-cycle events ("...:Ads") come and go on their own.
        List<string> Sent(int from) =>
            [.. events.Skip(from).Select(e => e.Id).Where(id => id.StartsWith("Event:", StringComparison.Ordinal) && id.EndsWith(":Click", StringComparison.Ordinal))];

        var before = events.Count;
        shop.OpenShop();
        shop.Press("PoliceDrone");
        shop.Press("Raffale");
        shop.Press("F16");
        // Four actions give three ids: pressing F16 adds no click event of its own. The order must
        // follow the presses.
        Assert.Equal(["Event:ShopMainMenu:Click", "Event:PoilceDrone:Click", "Event:Plane_Raffale:Click"], Sent(before));

        // Moves the starting mark, so the shop's events are not counted again in the last check.
        before = events.Count;
        shop.Spine.Game.Press("StoreMenu/Back");
        shop.Spine.Game.Ads.CloseAny();
        shop.Spine.Game.Advance(1.2);
        shop.Spine.Game.Press("MainMenu/Play");
        // Closing adverts is part of the polled condition. A poll in which CloseAny returns true
        // counts as not ready, so the wait ends only when no advert was left to close and the hint
        // can be pressed.
        shop.Spine.Game.AdvanceUntil(() => !shop.Spine.Game.Ads.CloseAny() && shop.Spine.Game.CanPress("TotCanvas/Hint/GotIt"), 8, "the start-speed choice");
        shop.Spine.Game.Press("TotCanvas/Hint/GotIt");
        shop.Spine.Game.Press("TotCanvas/Speeds/Fast");
        // The way here passes other buttons that may send events of their own, so only ids
        // beginning with the start-speed prefix must come to exactly one.
        Assert.Equal("Event:StartSpeed_Fast:Click", Assert.Single(Sent(before), id => id.StartsWith("Event:StartSpeed", StringComparison.Ordinal)));
    }

    [Fact]
    public void Each_button_to_the_makers_store_page_sends_an_id_of_its_own()
    {
        using var spine = new SpineGame();
        var events = spine.World.Services.Analytics.Events;
        spine.Game.Advance(1);

        spine.Game.Press("MainMenu/MoreGames");
        // Each change of page gets a little over a second before the next press, so that the
        // target button can be pressed.
        spine.Game.Advance(1.05);
        spine.Game.Press("MoreGames/Games/Open");
        spine.Game.Press("MoreGames/Back");
        spine.Game.Advance(1.05);
        spine.Game.Press("MainMenu/Settings");
        spine.Game.Advance(1.05);
        spine.Game.Press("SettingPanel/MoreGames");

        // The whole list is searched from the start of the game. Five presses may leave just these
        // two ids with the prefix, in this order, so a duplicate from opening or leaving a page
        // would fail.
        Assert.Equal(
            ["Event:MoreGames_Store:Click", "Event:MoreGames_Settings:Click"],
            events.Select(e => e.Id).Where(id => id.StartsWith("Event:MoreGames", StringComparison.Ordinal)));
        // Both events must go with a real opening of a page, one for each id.
        Assert.Equal(2, spine.World.Services.Device.OpenedUrls.Count);
    }
}
