namespace Skimmer.Engine.Services;

/// <summary>
/// The simulated advert network. Loads complete after a latency in unscaled time and are filled
/// with a seeded fill rate, so a run under one seed always fills the same way. The full-screen
/// advert on screen is <see cref="Showing"/>; the host draws it and the banners in <see cref="VisibleBanners"/>.
/// </summary>
public sealed class AdNetwork
{
    private readonly Random _random;
    private readonly DeviceServices _device;
    private readonly float _watchSeconds;
    private readonly List<Ad> _loading = [];
    private readonly List<BannerAd> _banners = [];
    private readonly List<BannerAd> _visibleBanners = [];
    private readonly Dictionary<string, bool> _unitFills = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unitsFailingToShow = new(StringComparer.Ordinal);
    private bool _bannersDirty;

    internal AdNetwork(ServiceOptions options, CallbackQueue queue, DeviceServices device)
    {
        Queue = queue;
        _device = device;
        _random = new Random(options.Seed);
        _watchSeconds = options.AdWatchSeconds;
        FillRate = options.AdFillRate;
        LatencySeconds = options.AdLatencySeconds;
    }

    /// <summary>Chance, 0 to 1, that a load is filled; tests may change it mid-run.</summary>
    public double FillRate { get; set; }

    public float LatencySeconds { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The full-screen advert covering the game, or null.</summary>
    public ShowingAd? Showing { get; private set; }

    public IReadOnlyList<BannerAd> VisibleBanners
    {
        get
        {
            if (_bannersDirty)
            {
                _bannersDirty = false;
                _visibleBanners.Clear();
                foreach (var banner in _banners)
                {
                    if (banner.IsVisible)
                    {
                        _visibleBanners.Add(banner);
                    }
                }
            }

            return _visibleBanners;
        }
    }

    internal CallbackQueue Queue { get; }

    private const string NoFill = "No fill: the network has no ad to show for this request.";

    /// <summary>Makes every later load of one unit fill (true) or come back empty (false); null returns it to the fill rate.</summary>
    public void SetUnitFill(string unitId, bool? fills)
    {
        if (fills is { } value)
        {
            _unitFills[unitId] = value;
        }
        else
        {
            _unitFills.Remove(unitId);
        }
    }

    /// <summary>Makes a unit's loaded adverts fail when asked to show, as a broken creative does.</summary>
    public void SetUnitFailsToShow(string unitId, bool fails)
    {
        if (fails)
        {
            _unitsFailingToShow.Add(unitId);
        }
        else
        {
            _unitsFailingToShow.Remove(unitId);
        }
    }

    internal bool FailsToShow(string unitId) => _unitsFailingToShow.Contains(unitId);

    /// <summary>Starts the SDK; the completion arrives through the queue like every other callback.</summary>
    public void Initialize(Action? onComplete)
    {
        Queue.Post(() =>
        {
            IsInitialized = true;
            onComplete?.Invoke();
        });
    }

    /// <summary>An interstitial, rewarded, rewarded-interstitial or app-open advert for a unit id.</summary>
    public FullScreenAd CreateFullScreen(AdKind kind, string unitId)
    {
        if (kind is AdKind.Banner or AdKind.Native)
        {
            throw new ArgumentException($"{kind} adverts are created with their own method.", nameof(kind));
        }

        return new FullScreenAd(this, kind, unitId);
    }

    public BannerAd CreateBanner(string unitId, BannerSize size, BannerPosition position)
    {
        var banner = new BannerAd(this, unitId, size, position);
        _banners.Add(banner);
        return banner;
    }

    public NativeAdLoader CreateNativeLoader(string unitId) => new(this, unitId);

    /// <summary>Ends the advert on screen. A rewarded advert pays only when watched to the end; its callbacks arrive in the next frame.</summary>
    public void CloseShowing(bool watchedToEnd)
    {
        var showing = Showing;
        if (showing == null)
        {
            return;
        }

        Showing = null;
        showing.Ad.Dismiss(watchedToEnd);
    }

    internal void Tick(float unscaledDt)
    {
        var kept = 0;
        for (var i = 0; i < _loading.Count; i++)
        {
            var ad = _loading[i];
            ad.LoadRemaining -= unscaledDt;
            if (ad.LoadRemaining > 0)
            {
                _loading[kept++] = ad;
                continue;
            }

            // Offline, a load fails without drawing from the generator.
            if (_device.Reachability == NetworkReachability.NotReachable)
            {
                ad.FinishLoad("Network error: the device is not connected to the internet.");
            }
            else if (_unitFills.TryGetValue(ad.UnitId, out var fills))
            {
                ad.FinishLoad(fills ? null : NoFill);
            }
            else
            {
                ad.FinishLoad(_random.NextDouble() < FillRate ? null : NoFill);
            }
        }

        _loading.RemoveRange(kept, _loading.Count - kept);
    }

    internal void StartLoad(Ad ad)
    {
        ad.LoadRemaining = LatencySeconds;
        if (!_loading.Contains(ad))
        {
            _loading.Add(ad);
        }
    }

    internal void Forget(Ad ad)
    {
        _loading.Remove(ad);
        if (ad is BannerAd banner)
        {
            _banners.Remove(banner);
        }
    }

    internal void Present(FullScreenAd ad) => Showing = new ShowingAd(ad, _watchSeconds);

    internal void BannersChanged() => _bannersDirty = true;
}
