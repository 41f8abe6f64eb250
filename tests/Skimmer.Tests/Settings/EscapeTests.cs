/*
 * Opens a screen by a row's presses, taps Escape once and checks that the screen has gone, the one
 * expected beneath it is usable and the game has not begun to quit.
 */
using Skimmer.Engine.Input;
using Skimmer.Tests.GameFlow;

namespace Skimmer.Tests.Settings;

public sealed class EscapeTests
{
    /// <summary>
    /// The coupon window gives way to the settings it was opened from, but the about panel leads
    /// straight to the main menu.
    /// </summary>
    public static TheoryData<string[], string, string> Ways => new()
    {
        // presses, what Escape takes away, what is shown then
        { ["MainMenu/Modes"], "MainMenu/SceneSelection/Select_Level/Back", "MainMenu/Play" },
        { ["MainMenu/Leaderboard"], "Leaderboard/Back", "MainMenu/Play" },
        { ["MainMenu/Settings", "SettingPanel/Coupon"], "SettingPanel/CouponWindow/Close", "SettingPanel/Back" },
        { ["MainMenu/Settings", "SettingPanel/About"], "AboutPanel/Back", "MainMenu/Play" },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Escape_closes_the_top_screen_and_never_quits_from_under_it(string[] presses, string closed, string shown)
    {
        using var spine = new SpineGame();
        spine.Game.Advance(0.5);
        foreach (var path in presses)
        {
            spine.Game.Press(path);
            spine.Game.Advance(0.6);
        }

        // Without this check, a screen that never opened would pass as closed below.
        Assert.True(spine.Game.CanPress(closed));
        spine.Game.Tap(Key.Escape);
        spine.Game.Advance(0.6);

        Assert.False(spine.Game.CanPress(closed));
        Assert.True(spine.Game.CanPress(shown));
        Assert.False(spine.World.Services.Device.QuitRequested);
        // An empty toast list shows that Escape did not bring up the quit prompt either.
        Assert.Empty(spine.World.Services.Toasts.Current);
    }
}
