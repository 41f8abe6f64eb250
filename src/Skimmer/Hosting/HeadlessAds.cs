namespace Skimmer.Hosting;

/// <summary>The test's hands on the advert that covers the screen.</summary>
public sealed class HeadlessAds(HeadlessGame game)
{
    public bool IsShowing => game.Host.Services.Ads.Showing is not null;

    /// <summary>Watches the advert on screen to its end and closes it.</summary>
    public void CompleteShowing() => Close(watchedToEnd: true);

    /// <summary>Closes the advert on screen before its end: a rewarded one pays nothing.</summary>
    public void CloseEarly() => Close(watchedToEnd: false);

    private void Close(bool watchedToEnd)
    {
        if (!IsShowing)
        {
            throw new InvalidOperationException("No advert is on screen.");
        }

        game.Host.Services.Ads.CloseShowing(watchedToEnd);
    }
}
