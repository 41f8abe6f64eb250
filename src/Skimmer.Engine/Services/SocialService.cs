using Skimmer.Engine.Logging;

namespace Skimmer.Engine.Services;

/// <summary>The social-network SDK: initialisation and app-activation reports, recorded.</summary>
public sealed class SocialService
{
    private readonly CallbackQueue _queue;
    private readonly Log _log;

    internal SocialService(CallbackQueue queue, Log log)
    {
        _queue = queue;
        _log = log;
    }

    public bool IsInitialized { get; private set; }

    public string? AppId { get; private set; }

    public int ActivationCount { get; private set; }

    /// <summary>Starts the SDK for an app id (a setting); the completion arrives through the queue.</summary>
    public void Initialize(string appId, Action? onInitialized)
    {
        _queue.Post(() =>
        {
            AppId = appId;
            IsInitialized = true;
            _log.Info("Social SDK initialised.");
            onInitialized?.Invoke();
        });
    }

    /// <summary>Reports that the app was activated; before initialisation the report is refused.</summary>
    public void ActivateApp()
    {
        if (!IsInitialized)
        {
            _log.Warning("Social SDK: app activation reported before initialisation; ignored.");
            return;
        }

        ActivationCount++;
    }
}
