namespace Skimmer.Engine.Services;

public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableOther,
}

public sealed record AppInstance(string Name);

/// <summary>The app-services SDK: a dependency check whose result is queued, and the default app instance.</summary>
public sealed class AppServices
{
    private readonly CallbackQueue _queue;
    private readonly DependencyStatus _status;
    private AppInstance? _defaultApp;

    internal AppServices(ServiceOptions options, CallbackQueue queue)
    {
        _queue = queue;
        _status = options.AppServicesDependencies;
    }

    public int DependencyChecks { get; private set; }

    /// <summary>The default app instance, created on first use.</summary>
    public AppInstance DefaultApp => _defaultApp ??= new AppInstance("[DEFAULT]");

    public bool HasDefaultApp => _defaultApp != null;

    public void CheckAndFixDependencies(Action<DependencyStatus> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        DependencyChecks++;
        _queue.Post(() => onResult(_status));
    }
}
