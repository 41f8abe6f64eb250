namespace Skimmer.Engine.Services;

public sealed class ServiceHub
{
    public PlaceholderAds Ads { get; } = new();
    public PlaceholderDevice Device { get; } = new();
    public void Tick(float unscaledDt)
    {
    }
}
public sealed class PlaceholderAds { public object? Showing => null; public void CloseShowing(bool w) { } }
public sealed class PlaceholderDevice { public bool InForeground => true; }
