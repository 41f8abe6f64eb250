namespace Skimmer.Engine.Services;

/// <summary>An interstitial, rewarded, rewarded-interstitial or app-open advert: loaded once, shown once.</summary>
public sealed class FullScreenAd : Ad
{
    private static readonly AdReward Reward = new("Reward", 1);
    private static readonly AdValue ImpressionValue = new("USD", 1000);

    /// <summary>
    /// These delegates are built once and reused for each post. They read the event when they run,
    /// so a handler added after posting is still called.
    /// </summary>
    private readonly Action _raiseOpened;
    private readonly Action _raiseEarned;
    private readonly Action _raiseClosed;
    private readonly Action _raiseFailedToShow;
    private string _showError = string.Empty;

    internal FullScreenAd(AdNetwork network, AdKind kind, string unitId)
        : base(network, kind, unitId)
    {
        _raiseOpened = RaiseOpened;
        _raiseEarned = () => Raise(EarnedReward, Reward);
        _raiseClosed = () => Raise(Closed);
        _raiseFailedToShow = () => Raise(FailedToShow, _showError);
    }

    public event Action? Loaded;

    public event Action? Opened;

    public event Action? ImpressionRecorded;

    public event Action<AdValue>? Paid;

    public event Action<AdReward>? EarnedReward;

    public event Action? Closed;

    public event Action<string>? FailedToShow;

    public bool IsRewarded => Kind is AdKind.Rewarded or AdKind.RewardedInterstitial;

    /// <summary>The game's words for where this advert is shown, for the host to display; set before <see cref="Show"/>.</summary>
    public string Placement { get; set; } = "";

    /// <summary>The game's words for the unit's role (primary, fallback, ...).</summary>
    public string UnitRole { get; set; } = "";

    /// <summary>The game's words for what a rewarded advert pays when watched to its end; empty when it pays nothing.</summary>
    public string Pays { get; set; } = "";

    /// <summary>Puts a loaded advert on screen; an advert that is not loaded reports failed-to-show instead.</summary>
    public void Show()
    {
        if (!IsLoaded)
        {
            FailToShow("The ad is not loaded.");
            return;
        }

        if (Network.Showing != null)
        {
            FailToShow("Another ad is already on screen.");
            return;
        }

        if (Network.FailsToShow(UnitId))
        {
            IsLoaded = false;
            FailToShow("The ad could not be presented.");
            return;
        }

        IsLoaded = false;
        Network.Present(this);
        Network.Queue.Post(_raiseOpened);
    }

    internal void Dismiss(bool watchedToEnd)
    {
        // An interstitial watched to the end, or a rewarded ad closed early, gets only the closed
        // callback.
        if (IsRewarded && watchedToEnd)
        {
            Network.Queue.Post(_raiseEarned);
        }

        Network.Queue.Post(_raiseClosed);
    }

    private protected override void OnFilled() => Loaded?.Invoke();

    private void FailToShow(string reason)
    {
        // The reason travels in this field because the reused delegate takes no argument.
        _showError = reason;
        Network.Queue.Post(_raiseFailedToShow);
    }

    private void RaiseOpened()
    {
        if (IsDestroyed)
        {
            return;
        }

        Opened?.Invoke();
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(ImpressionValue);
    }

    private void Raise(Action? handler)
    {
        if (!IsDestroyed)
        {
            handler?.Invoke();
        }
    }

    private void Raise<T>(Action<T>? handler, T value)
    {
        if (!IsDestroyed)
        {
            handler?.Invoke(value);
        }
    }
}
