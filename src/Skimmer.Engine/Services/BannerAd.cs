namespace Skimmer.Engine.Services;

public enum BannerSize
{
    /// <summary>320 × 50.</summary>
    Standard,

    /// <summary>300 × 250.</summary>
    MediumRectangle,

    /// <summary>The full width of the screen, 50 high at phone sizes up to 90 on wide screens.</summary>
    AdaptiveFullWidth,
}

public enum BannerPosition
{
    Top,
    TopRight,
    Bottom,
    BottomRight,
}

/// <summary>A banner: visible from creation, drawn by the host while it is loaded and not hidden.</summary>
public sealed class BannerAd : Ad
{
    internal BannerAd(AdNetwork network, string unitId, BannerSize size, BannerPosition position)
        : base(network, AdKind.Banner, unitId)
    {
        Size = size;
        Position = position;
    }

    public event Action? Loaded;

    public BannerSize Size { get; }

    public BannerPosition Position { get; }

    /// <summary>Shown or hidden by the game; a shown banner appears once it has loaded.</summary>
    public bool IsShown { get; private set; } = true;

    public bool IsVisible => IsShown && IsLoaded && !IsDestroyed;

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    /// <summary>The banner's size in screen pixels for a screen of the given width.</summary>
    public (int Width, int Height) PixelSize(int screenWidth) => Size switch
    {
        BannerSize.Standard => (320, 50),
        BannerSize.MediumRectangle => (300, 250),
        _ => (screenWidth, Math.Clamp(screenWidth / 8, 50, 90)),
    };

    private protected override void OnFilled() => Loaded?.Invoke();

    private protected override void OnLoadStateChanged() => Network.BannersChanged();

    private void SetShown(bool shown)
    {
        IsShown = shown;
        Network.BannersChanged();
    }
}
