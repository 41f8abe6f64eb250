/*
 * Checks which interstitial unit shows at which moment of the game, and that a remote flag can
 * switch a placement off. Each test builds its own game through Start, lets the adverts load,
 * brings the moment about by a press or a direct call, and compares the showing unit with the ids
 * held by the advert manager. Waiting for a load matters throughout: without it, a missing advert
 * could mean an empty unit rather than a closed flag.
 */
using Skimmer.Ads;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using Skimmer.Tests.GameFlow;

namespace Skimmer.Tests.Adverts;

public sealed class PlacementTests
{
    /// <summary>
    /// The advert manager, not the game's: that one is written SpineGame.Manager in this class.
    /// </summary>
    private static Admob_Manager Manager => Admob_Manager.instence!;

    /// <summary>
    /// Switches off at most one flag: Start("canShopAds") configures that flag as "0", while null
    /// passes no remote configuration at all.
    /// </summary>
    private static SpineGame Start(string? flagOff = null) => new(new GameOptions
    {
        Seed = 7,
        AdFillRate = 1,
        RemoteConfig = flagOff is null ? null : new Dictionary<string, string> { [flagOff] = "0" },
    });

    /// <summary>
    /// Shop and settings each run with their flag on and off, using the picture unit. Free credits
    /// has no flag to switch, so it has one row, and it uses the primary unit.
    /// </summary>
    [Theory]
    [InlineData("MainMenu/Shop", "StoreMenu/Back", "canShopAds", true, false, "Leaving the shop")]
    [InlineData("MainMenu/Shop", "StoreMenu/Back", "canShopAds", false, false, "")]
    [InlineData("MainMenu/Settings", "SettingPanel/Back", "canSettingiAds", true, false, "Leaving the settings")]
    [InlineData("MainMenu/Settings", "SettingPanel/Back", "canSettingiAds", false, false, "")]
    [InlineData("MainMenu/FreeCredits", "FreeCredits_Panel/Back", null, true, true, "Back from free credits")]
    public void Leaving_a_menu_screen_shows_its_advert_only_under_its_flag_and_its_card_names_the_moment(string open, string back, string? flag, bool flagOn, bool primary, string card)
    {
        using var spine = Start(flagOn ? null : flag);
        spine.SettleAdverts();
        spine.Game.AdvanceUntil(() => Manager.IsPictureLoaded, 5, "the picture unit");

        spine.Game.Press(open);
        spine.Game.Advance(1.05);
        // Entering the screen must show nothing; the advert belongs to the way back.
        Assert.False(spine.Game.Ads.IsShowing);
        spine.Game.Press(back);

        Assert.Equal(flagOn, spine.Game.Ads.IsShowing);
        if (flagOn)
        {
            Assert.Equal(primary ? Manager.interstitialId : Manager.Picture_interstitialId, spine.Game.Ads.ShowingUnit);
            Assert.Equal((card, primary ? AdWords.PrimaryUnit : AdWords.PictureUnit, ""), spine.Game.Ads.ShowingCard);
            spine.Game.Ads.CompleteShowing();
        }

        spine.Game.Advance(1.05);
        // With or without an advert, the player must end on a main menu that answers presses.
        Assert.True(spine.Game.CanPress("MainMenu/Play"));
    }

    [Fact]
    public void Every_second_return_to_the_main_menu_offers_an_interstitial()
    {
        using var spine = Start();
        spine.SettleAdverts();
        var shown = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            SpineGame.Manager.OnShowMainMenu();
            // CloseAny tells whether an advert was showing and also clears it, so each return
            // starts from a clean screen.
            shown.Add(spine.Game.Ads.CloseAny());
            spine.Game.Advance(1.5);
            // Without a reloaded interstitial, a later return could stay empty for the wrong
            // reason and upset the pattern.
            spine.Game.AdvanceUntil(() => Manager.IsPrimaryLoaded, 5, "the next interstitial");
        }

        Assert.Equal([false, true, false, true], shown);
    }

    [Fact]
    public void The_first_counted_crash_shows_the_picture_unit_and_the_second_the_interstitial_that_reports_the_lives_left()
    {
        using var spine = Start();
        spine.SettleAdverts();
        spine.StartRun();
        spine.Game.Advance(1);
        var game = SpineGame.Manager;
        // With no free life left the crash counts, and the text checked at the end reads 0.
        game.FreeLifes = 0;

        spine.PutAhead("Obstacle");
        spine.Game.AdvanceFrames(1);
        Assert.Equal(Manager.Picture_interstitialId, spine.Game.Ads.ShowingUnit);
        spine.Game.Ads.CompleteShowing();
        spine.Game.Advance(1.2);
        spine.Game.Press("Revive Options/UseKeys");
        Assert.Equal(GameState.Playing, game.state);
        // The obstacle that caused the crash is still ahead of the revived plane, so it is
        // removed; the next crash then comes from the one placed below.
        foreach (var ahead in spine.World.FindObjectsOfType<Skimmer.Engine.Physics.BoxCollider>())
        {
            if (ahead.GameObject.Name.StartsWith("Ahead", StringComparison.Ordinal))
            {
                spine.World.Destroy(ahead.GameObject);
            }
        }

        spine.Game.Advance(6.5);
        spine.PutAhead("Obstacle");
        spine.Game.AdvanceFrames(1);
        // Confirms that this was the second counted crash before the unit is compared, since the
        // count decides which unit is expected.
        Assert.Equal(2, game.gamover);
        Assert.Equal(Manager.interstitialId, spine.Game.Ads.ShowingUnit);
        spine.Game.Ads.CompleteShowing();
        spine.Game.Advance(0.5);
        Assert.Equal("0 Free Lifes Remaining", spine.Game.FindPath("Canvas/FreeLives/Text")!.GetComponent<Skimmer.Engine.UI.Text>()!.Content);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Choosing_a_start_speed_shows_the_picture_unit_under_its_flag(bool flagOn)
    {
        using var spine = Start(flagOn ? null : "canSpdBtniAds");
        spine.SettleAdverts();
        spine.Game.AdvanceUntil(() => Manager.IsPictureLoaded, 5, "the picture unit");
        spine.Game.Press("MainMenu/Play");
        // The endless start's own interstitial comes first and is closed on the way.
        spine.Game.AdvanceUntil(() => !spine.Game.Ads.CloseAny() && spine.Game.CanPress("TotCanvas/Hint/GotIt"), 8, "the start-speed choice");
        spine.Game.Press("TotCanvas/Hint/GotIt");

        spine.Game.Press("TotCanvas/Speeds/Normal");
        var shown = new List<string>();
        // The condition also does work: on each turn it records the showing unit and completes it.
        // It holds once the plane moves, at least one advert was seen and none is open.
        spine.Game.AdvanceUntil(
            () =>
            {
                if (spine.Game.Ads.ShowingUnit is { } unit)
                {
                    shown.Add(unit);
                    spine.Game.Ads.CompleteShowing();
                }

                return SpineGame.Player.speed > 0f && shown.Count > 0 && !spine.Game.Ads.IsShowing;
            },
            8,
            "the take-off");

        // Another advert may show on the way even with the flag off, so the check looks for the
        // picture unit rather than for an empty list.
        Assert.Equal(flagOn, shown.Contains(Manager.Picture_interstitialId));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_endless_start_shows_its_loading_strip_and_three_seconds_in_an_interstitial_under_its_flag(bool flagOn)
    {
        using var spine = Start(flagOn ? null : "canHighScriAds");
        spine.SettleAdverts();
        var strip = spine.Game.FindPath("Canvas/LoadingAdsPanel")!;

        Skimmer.Modes.Missions_Manager.instance!.Endless_Challange();
        // The two advances bracket the three-second mark: nothing at 2.9 s, the interstitial at
        // 3.1 s if its flag is on.
        spine.Game.Advance(2.9);
        Assert.True(strip.ActiveSelf);
        Assert.False(spine.Game.Ads.IsShowing);
        spine.Game.Advance(0.2);

        Assert.Equal(flagOn ? Manager.interstitialId : null, spine.Game.Ads.ShowingUnit);
        spine.Game.Ads.CloseAny();
        spine.Game.Advance(1);
        // The strip must go in both cases, so a closed flag cannot leave it on screen.
        Assert.False(strip.ActiveSelf);
    }

    [Fact]
    public void A_plane_offer_interstitial_taken_over_the_break_panel_ends_the_break_under_cover()
    {
        using var spine = Start();
        spine.SettleAdverts();
        spine.StartRun();
        spine.Game.Advance(1);
        var panel = Skimmer.Flight.SectionMessage.instance!;
        // Pausing and then opening the panel sets up the break directly, without flying through
        // sections.
        panel.PauseGame();
        panel.ActiveUpgradePanel();
        Assert.True(SpineGame.Manager.PhaseBreak);

        // The frame after this call lets the advert open, because CompleteShowing needs one to act
        // on.
        Skimmer.Ads.Admob_Reward.instance!.PhasePlanesiAdClose_Callback();
        spine.Game.AdvanceFrames(1);
        spine.Game.Ads.CompleteShowing();
        spine.Game.AdvanceFrames(2);

        Assert.False(panel.UpgradePanel!.ActiveSelf);
        Assert.False(SpineGame.Manager.PhaseBreak);
        Assert.True(SpineGame.Course.Enabled);
        Assert.True(SpineGame.Player.isInvincible);
    }
}
