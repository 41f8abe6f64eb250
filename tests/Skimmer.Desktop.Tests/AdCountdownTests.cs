/*
 * Drives an AdCountdown frame by frame through a five-second advert, then hands it a different
 * advert object to check that the count restarts.
 */
using Skimmer.Desktop.Ads;

namespace Skimmer.Desktop.Tests;

public class AdCountdownTests
{
    [Fact]
    public void The_close_button_waits_for_the_watch_time_and_a_new_advert_starts_again()
    {
        var countdown = new AdCountdown();
        var first = new object();

        countdown.Track(first, 5f, 0.016f);
        Assert.Equal(5, countdown.SecondsLeft);
        // 299 frames of 1/60 s come to about 4.98 s, so the seconds left still round up to 1.
        for (var i = 0; i < 299; i++)
        {
            countdown.Track(first, 5f, 1f / 60f);
        }
        Assert.False(countdown.CanClose);
        Assert.Equal(1, countdown.SecondsLeft);
        // Two more frames reach about 5.02 s, clear of float rounding at exactly 5.
        countdown.Track(first, 5f, 1f / 60f);
        countdown.Track(first, 5f, 1f / 60f);
        Assert.True(countdown.CanClose);
        Assert.Equal(0, countdown.SecondsLeft);

        countdown.Track(new object(), 5f, 1f / 60f);
        Assert.False(countdown.CanClose);
        Assert.Equal(0f, countdown.Watched);
    }
}
