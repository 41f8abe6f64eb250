/*
 * Checks the in-flight display in a hosted game: distance and record texts, the HUD's slide in and
 * out, the pause panel, and the two message strips with their countdown bars. Most tests advance
 * the game by exact times and read opacity, position or scale at chosen points of a transition, so
 * the waits and the expected ranges belong together. The widgets are reached through the static
 * game manager, so a SpineGame has to exist first. The last test changes the window's shape and
 * compares each panel's place with the reference layout.
 */
using System.Numerics;
using Skimmer.Content.Screens;
using Skimmer.Economy;
using Skimmer.Engine.Input;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;
using Skimmer.Tests.GameFlow;
using Skimmer.UI;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.UI;

public sealed class HudTests
{
    private static HUD Hud => Manager.menuSystem.HUD!;

    private static InfoPopup Info => Manager.infoPopup!;

    private static InofPopupBoost Boost => Manager.infoPopupBoost!;

    /// <summary>
    /// Horizontal offset from the strip's anchor: 200 is where a message enters, 0 the middle and
    /// -200 where it leaves.
    /// </summary>
    private static float X(MessagePopup popup) => popup.GetComponent<RectTransform>()!.AnchoredPosition.X;

    /// <summary>
    /// Rounding is upwards: 12.2 shows as 13 and 41.01 as 42, while a whole 64 stays 64. The large
    /// values check that no digits are grouped or cut.
    /// </summary>
    [Theory]
    [InlineData(12.2f, 0f, "13m", "0m")]
    [InlineData(0f, 41.01f, "0m", "42m")]
    [InlineData(64f, 64f, "64m", "64m")]
    [InlineData(123456.5f, 99999.5f, "123457m", "100000m")]
    public void Distance_and_record_show_rounded_up_in_metres(float distance, float record, string distanceText, string recordText)
    {
        using var spine = new SpineGame();
        spine.World.Settings.SetFloat(StoredKeys.RecordDistance, record);
        // Set directly with no run started, so no flying adds to the distance before it is read.
        Course.totalDistance = distance;
        spine.Game.AdvanceFrames(1);
        Assert.Equal(distanceText, Hud.distanceText.Content);
        Assert.Equal(recordText, Hud.recordText.Content);
        Assert.Equal((int)MathF.Ceiling(distance), HUD.Distance);
    }

    [Fact]
    public void The_record_shows_in_the_frame_the_run_writes_it()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        spine.Game.Advance(2);
        // Makes sure that a real record has been written, so the texts below are not equal merely
        // because both are still at zero.
        Assert.True(GameManager.RecordDistance > 100f);
        // Equal in the same frame: if the HUD read the record before the run wrote it, this text
        // would be one frame behind.
        Assert.Equal(Hud.distanceText.Content, Hud.recordText.Content);
    }

    [Fact]
    public void The_HUD_slides_in_a_second_after_the_speed_choice_counts_coins_hides_at_game_over_and_returns_on_a_revive()
    {
        using var spine = new SpineGame();
        var rect = Hud.GetComponent<RectTransform>()!;
        Assert.Equal(0f, Hud.canvasGroup.Alpha);
        Assert.False(spine.Game.CanPress("HUD/Pause"));

        spine.Game.Advance(0.5);
        spine.Game.Press("MainMenu/Play");
        // Three seconds pass without a speed being chosen, which shows that the delay counts from
        // that choice and not from the Play press.
        spine.Game.Advance(3);
        Assert.Equal(0f, Hud.canvasGroup.Alpha);
        spine.Game.ChooseStartSpeed();
        // A second of delay and about half of a transition of half a second: opacity near 0.5, and
        // the offset near -40, midway between -80 and 0.
        spine.Game.Advance(1.25);
        Assert.InRange(Hud.canvasGroup.Alpha, 0.4f, 0.6f);
        Assert.InRange(rect.AnchoredPosition.X, -48f, -32f);
        spine.Game.Advance(0.3);
        Assert.Equal(1f, Hud.canvasGroup.Alpha);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);

        var coins = spine.World.Find(HudBuilder.Name)!.Child(HudBuilder.CoinsText)!.GetComponent<Text>()!;
        // The manager must write to the very text object the HUD shows, not to another copy.
        Assert.Same(coins, Manager.CoinsCounterText);
        var coin = spine.PutAhead("Coin");
        spine.Game.AdvanceFrames(1);
        // Taken out of the way once it has been counted.
        spine.World.Destroy(coin);
        Assert.Equal("1", coins.Content);

        // A crash on a free life hides the HUD and the revive brings it back.
        Manager.GameOver();
        spine.Game.Advance(0.1);
        Assert.True(Hud.canvasGroup.Alpha < 1f);
        spine.Game.Advance(0.7);
        Assert.Equal(1f, Hud.canvasGroup.Alpha);

        // Without a free life the game over is final, so the HUD slides back to its hidden place
        // and stays there.
        Manager.FreeLifes = 0;
        Manager.GameOver();
        spine.Game.Advance(0.55);
        Assert.Equal(0f, Hud.canvasGroup.Alpha);
        Assert.Equal(new Vector2(-80f, 0f), rect.AnchoredPosition);
    }

    [Fact]
    public void The_pause_button_pauses_behind_the_pause_panel_and_home_takes_the_HUD_away()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        spine.Game.Advance(1.6);

        spine.Game.Press("HUD/Pause");
        Assert.Equal(GameState.Paused, Manager.state);
        Assert.Equal(0f, spine.World.Clock.TimeScale);
        // The pause button is an interstitial placement; the pause panel is under the advert.
        Assert.True(spine.Game.Ads.CloseAny());
        spine.Game.Advance(0.5);
        // Pressed only after the advert is closed, since the advert lies over the panel.
        Assert.True(spine.Game.CanPress("PausePanel/Play"));

        spine.Game.Press("PausePanel/Play");
        Assert.Equal(GameState.Playing, Manager.state);
        spine.Game.Advance(0.5);
        spine.Game.Press("HUD/Pause");
        spine.Game.Ads.CloseAny();
        spine.Game.Advance(0.5);
        spine.Game.Press("PausePanel/Home");
        spine.Game.Ads.CloseAny();
        // Leaves time for the return to the menus and for the HUD and panel to go before both are
        // checked.
        spine.Game.Advance(1.5);
        Assert.Equal(GameState.InMenus, Manager.state);
        Assert.Equal(0f, Hud.canvasGroup.Alpha);
        Assert.False(spine.Game.CanPress("PausePanel/Play"));

        // The next run has its pause button again.
        spine.StartRun();
        spine.Game.Advance(1.6);
        Assert.True(spine.Game.CanPress("HUD/Pause"));
    }

    [Fact]
    public void A_message_comes_in_from_the_right_drifts_and_is_gone_after_duration_plus_two_fades()
    {
        using var spine = new SpineGame();
        GameManager.ShowInfo("NEW RECORD!");
        Assert.True(Info.isShowing);
        Assert.Equal("NEW RECORD!", Info.text.Content);
        Assert.Equal(200f, X(Info));
        // A plain message has no countdown, so the bar is hidden from the start.
        Assert.Equal(0f, Info.countdown.Alpha);

        // Just past the fade-in of 0.3 s: the message is fully visible and has slowed to a drift,
        // close to 30 from the middle, which it reaches about a second later.
        spine.Game.Advance(0.32);
        Assert.Equal(1f, Info.canvasGroup.Alpha);
        Assert.InRange(X(Info), 29f, 30.5f);
        spine.Game.Advance(1.0);
        Assert.InRange(X(Info), -1f, 1f);
        // At 2.55 s in all the message is still fading. Its end is at 2.6 s, which is 2 s of
        // display and two fades of 0.3 s, so the next 0.1 s takes it past.
        spine.Game.Advance(1.23);
        Assert.True(Info.isShowing);
        Assert.True(Info.canvasGroup.Alpha > 0f);
        spine.Game.Advance(0.1);
        Assert.False(Info.isShowing);
        Assert.Equal(0f, Info.canvasGroup.Alpha);
        Assert.Equal(-200f, X(Info));
    }

    [Fact]
    public void A_second_message_replaces_the_first_at_once_and_restarts_from_the_right()
    {
        using var spine = new SpineGame();
        // Kept to show that a restart resets the horizontal offset alone.
        var y = Info.GetComponent<RectTransform>()!.AnchoredPosition.Y;
        GameManager.ShowInfo("First");
        spine.Game.Advance(1);
        GameManager.ShowInfo("Second");
        Assert.Equal("Second", Info.text.Content);
        Assert.Equal(new Vector2(200f, y), Info.GetComponent<RectTransform>()!.AnchoredPosition);
        // Already opaque, because the strip was visible when the second message took over; the
        // text changes without a flash.
        Assert.Equal(1f, Info.canvasGroup.Alpha);

        // The first show's fade-out, due 1.3 s to 1.6 s from here, was dropped with it.
        spine.Game.Advance(1.6);
        Assert.Equal(1f, Info.canvasGroup.Alpha);
        // Now 2.55 s after the second message, again just short of its end at 2.6 s counted from
        // its own start.
        spine.Game.Advance(0.95);
        Assert.True(Info.isShowing);
        Assert.True(Info.canvasGroup.Alpha > 0f);
        spine.Game.Advance(0.1);
        Assert.False(Info.isShowing);
    }

    [Fact]
    public void An_empty_level_complete_message_clears_the_strip_within_a_few_frames()
    {
        using var spine = new SpineGame();
        GameManager.ShowInfo("Fighter Plane Collected");
        spine.Game.Advance(1);
        GameManager.ShowInfoLevelComplete("");
        // The first message had about 1.6 s left, so three frames are far too few for it to have
        // run out by itself.
        spine.Game.AdvanceFrames(3);
        Assert.False(Info.isShowing);
        Assert.Equal(0f, Info.canvasGroup.Alpha);
        Assert.Equal("", Info.text.Content);
    }

    public static TheoryData<bool> BothStrips() => [false, true];

    [Theory]
    [MemberData(nameof(BothStrips))]
    public void A_countdown_bar_stays_full_through_the_fade_in_then_empties_linearly(bool boost)
    {
        using var spine = new SpineGame();
        // The strip under test and the one that must stay unaffected trade places between the two
        // cases.
        MessagePopup popup = boost ? Boost : Info;
        MessagePopup other = boost ? Info : Boost;
        GameManager.ShowInfo("Shield");
        spine.Game.Advance(1);
        // Leaves the bar as if a former countdown had nearly run out, so a full bar below proves
        // that a new countdown resets it.
        popup.countdownProgress.Scale = new Vector2(0.2f, 1f);
        if (boost)
        {
            GameManager.ShowCountdownBoost("", 3f, 0.5f);
        }
        else
        {
            GameManager.ShowCountdown("Shield", 3f, 0.5f);
        }

        Assert.Equal(1f, popup.countdown.Alpha);
        // In the boost case the other strip is still showing its earlier message; otherwise the
        // other strip is the boost one, which was never used.
        Assert.Equal(boost, other.isShowing);
        // Still inside the fade-in of 0.5 s, before the bar starts to shrink.
        spine.Game.Advance(0.45);
        Assert.Equal(1f, popup.countdownProgress.Scale.X);
        // At 2 s, 1.5 s of the 3 s countdown are used and half the bar is left. At 2.75 s it is
        // 2.25 s used and a quarter left, and at 3.55 s the countdown is over.
        spine.Game.Advance(1.55);
        Assert.InRange(popup.countdownProgress.Scale.X, 0.47f, 0.53f);
        spine.Game.Advance(0.75);
        Assert.InRange(popup.countdownProgress.Scale.X, 0.22f, 0.28f);
        spine.Game.Advance(0.8);
        Assert.Equal(0f, popup.countdownProgress.Scale.X);

        // A plain message on the same strip hides the bar.
        popup.ShowMessage("Later", 2f, 0.3f);
        Assert.Equal(0f, popup.countdown.Alpha);
    }

    [Fact]
    public void A_pause_holds_the_popups_and_the_HUD_transition_where_they_are_until_the_run_resumes()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        // Stops just inside the HUD's slide, so that after the next 0.2 s both the HUD and the
        // message are partway through a transition.
        spine.Game.Advance(1.05);
        GameManager.ShowCountdown("IsInvincible", 3f, 0.3f);
        spine.Game.Advance(0.2);
        spine.Game.Tap(Key.Space);
        Assert.Equal(GameState.Paused, Manager.state);
        // Opacities and positions are kept as one tuple and compared exactly later. The ranges
        // below make sure that both were caught in motion; at 0.2 s of a 0.3 s fade the message is
        // about two thirds visible.
        var held = (Hud.canvasGroup.Alpha, Hud.GetComponent<RectTransform>()!.AnchoredPosition, X(Info), Info.canvasGroup.Alpha);
        Assert.InRange(held.Item1, 0.4f, 0.8f);
        Assert.InRange(held.Item4, 0.4f, 0.95f);

        // Longer than the message's whole life of 3.6 s, so a popup that ignored the pause would
        // be gone.
        spine.Game.Advance(5);
        Assert.Equal(held, (Hud.canvasGroup.Alpha, Hud.GetComponent<RectTransform>()!.AnchoredPosition, X(Info), Info.canvasGroup.Alpha));
        Assert.Equal(1f, Info.countdownProgress.Scale.X);

        spine.Game.Press("PauseMenu/Resume");
        // The message's own time is now 0.7 s, which is 0.4 s into the countdown, so the bar has
        // begun to shrink.
        spine.Game.Advance(0.5);
        Assert.Equal(1f, Hud.canvasGroup.Alpha);
        Assert.Equal(1f, Info.canvasGroup.Alpha);
        Assert.True(Info.countdownProgress.Scale.X < 1f);
        // Brings the message's own time to 3.7 s, just past its end; the five paused seconds do
        // not count.
        spine.Game.Advance(3);
        Assert.False(Info.isShowing);
    }

    [Fact]
    public void A_new_record_swells_the_distance_then_the_record_and_both_settle_back()
    {
        using var spine = new SpineGame();
        Hud.OnNewRecord();
        // The distance is near the top of its swell while the record has not started, which shows
        // that the two run one after the other.
        spine.Game.Advance(0.08);
        Assert.InRange(Hud.distanceText.Transform.LocalScale.X, 1.4f, 1.5f);
        Assert.Equal(1f, Hud.recordText.Transform.LocalScale.X);
        spine.Game.Advance(0.17);
        Assert.InRange(Hud.recordText.Transform.LocalScale.X, 1.4f, 1.5f);
        // Exact equality with a scale of one: a swell that stopped slightly off would leave the
        // text the wrong size.
        spine.Game.Advance(0.4);
        Assert.Equal(Vector3.One, Hud.distanceText.Transform.LocalScale);
        Assert.Equal(Vector3.One, Hud.recordText.Transform.LocalScale);
    }

    [Fact]
    public void At_every_window_shape_the_HUD_hugs_the_windows_own_edges_apart_from_each_other_and_clear_of_the_plane()
    {
        using var spine = new SpineGame();
        string[] panels =
        [
            "HUD/DistancePanel", "HUD/RecordPanel", "HUD/SpeedMeter", "HUD/CoinsCounter", "HUD/KeysCounter", "HUD/Hearts",
            "HUD/Pause", "HUD/Fuel", "HUD/Boost", "HUD/ShieldButton", "InfoPopup/Backing", "InfoPopupBoost/Backing",
            // The failed banner takes the same place.
            MissionResults.CompleteBanner,
        ];
        // Measured before any change of window shape, with the gaps taken against the reference
        // size, so the game has to start at that size.
        var reference = Array.ConvertAll(panels, path => Edges.Of(RectOf(spine, path), RectTransform.ReferenceSize));

        foreach (var screen in LayoutAssert.Screens)
        {
            spine.Game.Input.ScreenSize = screen;
            // Read after the new screen size is set, because the canvas follows it. On a canvas
            // 960 high, the 720 high reference area starts 120 up, and so does the plane's
            // rectangle.
            var canvas = spine.World.Ui.CanvasSize;
            // The 3D view keeps the reference view in the middle of the canvas, so the plane and its
            // shadow draw there, above the bottom of the reference area.
            var plane = new UiRect(new Vector2(canvas.X / 2 - 160f, (canvas.Y - 720f) / 2), new Vector2(320f, 260f));
            var rects = Array.ConvertAll(panels, path => (path, RectOf(spine, path)));
            for (var i = 0; i < panels.Length; i++)
            {
                var (path, rect) = rects[i];
                LayoutAssert.OnCanvas(canvas, path, rect);
                Assert.False(LayoutAssert.Overlap(rect, plane), $"{path} at {rect} covers the plane at {screen}.");
                reference[i].AssertKeptBy(Edges.Of(rect, canvas), $"{path} at {screen}");
            }

            // Runs after the single checks and compares the panels with one another.
            LayoutAssert.Apart(rects);
        }
    }

    /// <summary>
    /// Gives the rectangle in canvas units, which is what makes panels under different parents
    /// comparable.
    /// </summary>
    private static UiRect RectOf(SpineGame spine, string path) => spine.Game.FindPath(path)!.GetComponent<RectTransform>()!.CanvasRect;

    // A panel's gaps to the canvas's edges; the nearer edge of each axis is the one it keeps to, or the middle when it is centred.
    private readonly record struct Edges(float Left, float Right, float Bottom, float Top)
    {
        /// <summary>
        /// A rectangle from 20 to 220 across a canvas 1280 wide has a left gap of 20 and a right
        /// gap of 1060.
        /// </summary>
        public static Edges Of(UiRect rect, Vector2 canvas) => new(rect.Min.X, canvas.X - rect.Max.X, rect.Min.Y, canvas.Y - rect.Max.Y);

        /// <summary>
        /// This instance holds the reference gaps, and the argument holds those at the window shape
        /// under test. Each axis is judged alone, so a panel may be centred across and still keep
        /// to the top.
        /// </summary>
        public void AssertKeptBy(Edges other, string what)
        {
            AssertAxis(Left, Right, other.Left, other.Right, what + " (across)");
            AssertAxis(Bottom, Top, other.Bottom, other.Top, what + " (up)");
        }

        private static void AssertAxis(float low, float high, float otherLow, float otherHigh, string what)
        {
            // Gaps within 1 unit of each other count as centred, and must stay equal whatever
            // their new size.
            if (MathF.Abs(low - high) < 1f)
            {
                Assert.True(MathF.Abs(otherLow - otherHigh) < 1f, $"{what} is no longer centred.");
            }
            else if (low < high)
            {
                // The nearer gap must stay the same and the other may change: gaps of 20 and 1060
                // may become 20 and 1380 on a canvas 1600 wide. Half a unit is allowed for
                // rounding.
                Assert.True(MathF.Abs(otherLow - low) < 0.5f, $"{what} is {otherLow} from its edge, not {low}.");
            }
            else
            {
                Assert.True(MathF.Abs(otherHigh - high) < 0.5f, $"{what} is {otherHigh} from its edge, not {high}.");
            }
        }
    }
}
