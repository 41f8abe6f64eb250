using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.Timing;

namespace Skimmer.Ads;

/// <summary>
/// The app-open advert: loaded once the advert SDK is ready, shown at start-up, after the
/// welcome-back window and whenever the app comes back to the foreground. An advert loaded 4 hours
/// ago or more has gone stale: it is not shown, and a fresh one is asked for in its place. A failed
/// load is tried again after a growing delay. A plain object, not a scene component: one instance
/// per running game, made by <see cref="Start"/> and reached through <see cref="Instance"/>.
/// </summary>
public sealed class AppOpenAdManager
{
    public static readonly TimeSpan Validity = TimeSpan.FromHours(4);

    private readonly World _world;
    private readonly string _unitId;
    private readonly RetryDelay _retry = new();
    private bool _loading;
    private bool _retryWaiting;

    private AppOpenAdManager(World world, string unitId)
    {
        _world = world;
        _unitId = unitId;
    }

    public static AppOpenAdManager? Instance { get; private set; }

    /// <summary>The loaded app-open advert, or null.</summary>
    public FullScreenAd? ad { get; private set; }

    public bool isShowingAd { get; private set; }

    /// <summary>When <see cref="ad"/> finished loading, by the device clock.</summary>
    public DateTime loadTime { get; private set; }

    /// <summary>An app-open advert has been on screen since the app started; it stays so.</summary>
    public bool AlreadyAdsShowed { get; private set; }

    /// <summary>A loaded advert younger than <see cref="Validity"/>.</summary>
    public bool IsAdAvailable => ad is { IsLoaded: true } && !IsStale;

    private bool IsStale => _world.Services.Device.UtcNow - loadTime >= Validity;

    /// <summary>
    /// The manager of this game, made the first time: it starts the advert SDK, loads its advert
    /// when the SDK is ready and offers it each time the app comes back to the foreground. Calling it
    /// again for the same game hands back the same manager.
    /// </summary>
    public static AppOpenAdManager Start(World world, string unitId)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (Instance is { } running && running._world == world)
        {
            return running;
        }

        var manager = new AppOpenAdManager(world, unitId);
        Instance = manager;
        world.Services.Device.ApplicationPaused += manager.OnApplicationPaused;
        world.Services.Ads.Initialize(manager.LoadAd);
        return manager;
    }

    public bool CheckAppOpenAvailable() => IsAdAvailable;

    public void LoadAd()
    {
        if (_loading || isShowingAd || IsAdAvailable)
        {
            return;
        }

        ad?.Destroy();
        var loading = _world.Services.Ads.CreateFullScreen(AdKind.AppOpen, _unitId);
        ad = null;
        _loading = true;
        loading.Loaded += () => OnLoaded(loading);
        loading.FailedToLoad += OnFailedToLoad;
        loading.Opened += OnPresented;
        loading.Closed += OnDismissed;
        loading.FailedToShow += OnFailedToPresent;
        loading.ImpressionRecorded += OnImpression;
        loading.Paid += OnPaid;
        loading.Load(new AdRequest());
    }

    public void ShowAdIfAvailable()
    {
        if (isShowingAd)
        {
            return;
        }

        if (ad != null && IsStale)
        {
            // A stale advert would never be shown again; a fresh one takes its place.
            ad.Destroy();
            ad = null;
            LoadAd();
            return;
        }

        if (IsAdAvailable)
        {
            // Shown at the welcome back and on coming back to the game.
            ad!.Placement = AdWords.WelcomeBack;
            ad.UnitRole = AdWords.AppOpenUnit;
            ad.Show();
        }
    }

    private void OnApplicationPaused(bool paused)
    {
        if (!paused)
        {
            ShowAdIfAvailable();
        }
    }

    private void OnLoaded(FullScreenAd loaded)
    {
        _loading = false;
        _retry.Reset();
        ad = loaded;
        loadTime = _world.Services.Device.UtcNow;
        _world.Log.Info("App open ad loaded");
    }

    private void OnFailedToLoad(string reason)
    {
        _loading = false;
        _world.Log.Info($"Failed to load the ad. (reason: {reason})");
        if (!_retryWaiting)
        {
            _retryWaiting = true;
            _world.Scheduler.StartCoroutine(null, LoadAfter(_retry.Next()));
        }
    }

    // Real time, so a paused game still gets its advert back.
    private IEnumerator<Wait> LoadAfter(float seconds)
    {
        yield return Wait.Realtime(seconds);
        _retryWaiting = false;
        LoadAd();
    }

    private void OnPresented()
    {
        _world.Log.Info("Displayed app open ad");
        isShowingAd = true;
        AlreadyAdsShowed = true;
    }

    private void OnDismissed()
    {
        _world.Log.Info("Closed app open ad");
        ad?.Destroy();
        ad = null;
        AlreadyAdsShowed = true;
        isShowingAd = false;
        LoadAd();
    }

    private void OnFailedToPresent(string reason)
    {
        _world.Log.Info($"Failed to present the ad (reason: {reason})");
        ad?.Destroy();
        ad = null;
        isShowingAd = false;
        LoadAd();
    }

    private void OnImpression() => _world.Log.Info("Recorded ad impression");

    private void OnPaid(AdValue value) =>
        _world.Log.Info($"Received paid event. (currency: {value.CurrencyCode}, value: {value.ValueMicros}");
}
