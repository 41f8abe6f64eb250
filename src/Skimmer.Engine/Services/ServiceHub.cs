using Skimmer.Engine.Logging;

namespace Skimmer.Engine.Services;

/// <summary>The simulated platform SDKs of one world. Every call returns at once; every callback goes through <see cref="Queue"/>.</summary>
public sealed class ServiceHub : IDisposable
{
    public ServiceHub(ServiceOptions options, Log log)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(log);
        Queue = new CallbackQueue(log);
        Device = new DeviceServices(options, Queue, log);
        Ads = new AdNetwork(options, Queue, Device);
        Analytics = new AnalyticsService(options, Queue, log);
        Notifications = new NotificationService(log);
        Social = new SocialService(Queue, log);
        AppServices = new AppServices(options, Queue);
        Toasts = new ToastService();
        Haptics = new HapticsService();
    }

    public CallbackQueue Queue { get; }

    public AdNetwork Ads { get; }

    public AnalyticsService Analytics { get; }

    public DeviceServices Device { get; }

    public NotificationService Notifications { get; }

    public SocialService Social { get; }

    public AppServices AppServices { get; }

    public ToastService Toasts { get; }

    public HapticsService Haptics { get; }

    /// <summary>Advances the services' timers by real (unscaled) time, then delivers the queued callbacks.</summary>
    public void Tick(float unscaledDt)
    {
        Device.Tick(unscaledDt);
        Ads.Tick(unscaledDt);
        Analytics.Tick(unscaledDt);
        Toasts.Tick(unscaledDt);
        Queue.DeliverPending();
    }

    public void Dispose() => Analytics.Dispose();
}
