using Skimmer.Analytics;
using Skimmer.Economy;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Modes;

namespace Skimmer.Ads;

/// <summary>
/// The three banners: a standard one at the top right, a medium rectangle at the bottom right and a
/// full-width one at the bottom. Each is made and loaded once, hidden at once, and shown or hidden by
/// the placements that want it. Without the player's consent in the store every request asks for
/// non-personalised adverts. A failed load is tried again after a growing delay. The first one
/// created keeps <see cref="instance"/>.
/// </summary>
public sealed class Admob_Banner : Component
{
    public const float SplashDelay = 4f;
    public const float EndlessCloseDelay = 1f;

    private bool _requested;
    private Action _showIfEndless = null!;

    public static Admob_Banner? instance { get; set; }

    public string bannerId { get; set; } = "";

    public string MediumbannerId { get; set; } = "";

    public string SmartbannerId { get; set; } = "";

    /// <summary>The standard banner at the top right.</summary>
    public BannerAd? banner => _top?.Banner;

    /// <summary>The medium rectangle at the bottom right.</summary>
    public BannerAd? Mediumbanner => _medium?.Banner;

    /// <summary>The full-width banner at the bottom; once destroyed it stays gone.</summary>
    public BannerAd? Smartbanner => _bottom?.Banner;

    /// <summary>The top-right banner has been put up once by <see cref="DfaultBannerShow"/>.</summary>
    public bool StartButtonPressed { get; private set; }

    private BannerSlot? _top;
    private BannerSlot? _medium;
    private BannerSlot? _bottom;

    protected override void Awake()
    {
        instance ??= this;
        _showIfEndless = ShowIfEndless;
    }

    protected override void OnEnable()
    {
        if (_requested)
        {
            return;
        }

        _requested = true;
        RequestBannerSplash();
        RequestBannerMedium();
        RequestBannerSmart();
        if (UserPrefs.canShowBannerSplash)
        {
            Invoke(ShowMediumBanner, SplashDelay);
        }
    }

    protected override void OnDestroy()
    {
        _top?.Destroy();
        _medium?.Destroy();
        _bottom?.Destroy();
        if (instance == this)
        {
            instance = null;
        }
    }

    public void RequestBannerSplash() => _top = Request(_top, bannerId, BannerSize.Standard, BannerPosition.TopRight);

    public void RequestBannerMedium() => _medium = Request(_medium, MediumbannerId, BannerSize.MediumRectangle, BannerPosition.BottomRight);

    public void RequestBannerSmart() => _bottom = Request(_bottom, SmartbannerId, BannerSize.AdaptiveFullWidth, BannerPosition.Bottom);

    public void ShowMediumBanner() => Mediumbanner?.Show();

    public void HideMediumBanner() => Mediumbanner?.Hide();

    public void ShowAdaptiveBanner_GameOver() => Smartbanner?.Show();

    public void HideAdaptiveBanner_GameOver() => Smartbanner?.Hide();

    public void ShowSmartBanner() => Smartbanner?.Show();

    /// <summary>Takes the bottom banner away for good: it is not asked for again.</summary>
    public void HideSmartBanner() => _bottom?.Destroy();

    // The game-over pair of the bottom banner does nothing; the placements that call it expect so.
    public void ShowSmartBanner_GameOver()
    {
    }

    public void HideSmartBanner_GameOver()
    {
    }

    /// <summary>The top-right banner, the first time only: a later call does nothing, even after a hide.</summary>
    public void DfaultBannerShow()
    {
        if (StartButtonPressed)
        {
            return;
        }

        StartButtonPressed = true;
        banner?.Show();
    }

    public void HideBanner() => banner?.Hide();

    /// <summary>A second after the endless challenge's close, the medium rectangle, if that challenge is still the mode.</summary>
    public void ShowMediumBanner_OnEndlessClosePressed_Invoke() => Invoke(_showIfEndless, EndlessCloseDelay);

    /// <summary>The request every banner load carries: non-personalised unless the store holds the player's consent.</summary>
    public AdRequest BuildRequest()
    {
        var request = new AdRequest();
        if (!World.Settings.HasKey(StoredKeys.Consent))
        {
            request.AddExtra("npa", "1");
        }

        return request;
    }

    private BannerSlot Request(BannerSlot? slot, string unitId, BannerSize size, BannerPosition position)
    {
        slot?.Destroy();
        var made = new BannerSlot(this, World.Services.Ads.CreateBanner(unitId, size, position));
        made.Load();
        made.Banner.Hide();
        return made;
    }

    private void ShowIfEndless()
    {
        if (Missions_Manager.instance is { EndlessChallenge: true } && Level_Controller.instance is not { LevelsSelected: true })
        {
            ShowMediumBanner();
        }
    }

    /// <summary>One banner and its retries after failed loads; shown or hidden, it keeps that while it reloads.</summary>
    private sealed class BannerSlot
    {
        private readonly Admob_Banner _owner;
        private readonly Action _load;
        private readonly RetryDelay _retry = new();

        public BannerSlot(Admob_Banner owner, BannerAd banner)
        {
            _owner = owner;
            Banner = banner;
            _load = Load;
            banner.Loaded += _retry.Reset;
            banner.FailedToLoad += OnFailedToLoad;
        }

        public BannerAd Banner { get; }

        public void Load()
        {
            if (!Banner.IsDestroyed && !_owner.IsDestroyed)
            {
                Banner.Load(_owner.BuildRequest());
            }
        }

        public void Destroy()
        {
            _owner.CancelInvoke(_load);
            Banner.Destroy();
        }

        private void OnFailedToLoad(string reason)
        {
            _owner.World.Log.Info($"Banner {Banner.UnitId} failed to load ({reason}); trying again.");
            if (!_owner.IsInvoking(_load))
            {
                _owner.Invoke(_load, _retry.Next());
            }
        }
    }
}
