namespace Skimmer.Engine.Services;

// Stand-in until the simulated platform services land. What the host and world already rely on:
// Tick(unscaledDt) in frame step 3, Ads.Showing and Ads.CloseShowing(watchedToEnd), Device.InForeground.
// Replace this file whole; update TestWorld (engine tests) and Hosting/ServiceFactory (game) to construct the real hub.
public sealed class ServiceHub
{
    public PlaceholderAds Ads { get; } = new();

    public PlaceholderDevice Device { get; } = new();

    public void Tick(float unscaledDt)
    {
    }
}

public sealed class PlaceholderAds
{
    public object? Showing => null;

    public void CloseShowing(bool watchedToEnd)
    {
    }
}

public sealed class PlaceholderDevice
{
    public bool InForeground => true;
}
