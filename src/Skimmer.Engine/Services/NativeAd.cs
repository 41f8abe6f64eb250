namespace Skimmer.Engine.Services;

/// <summary>An image of a native advert, as RGBA bytes row by row.</summary>
public sealed record AdImage(int Width, int Height, byte[] Rgba);

public enum NativeAdAsset
{
    Icon,
    AdChoices,
    Headline,
    CallToAction,
    Advertiser,
}

/// <summary>Loads native adverts for one unit id; each fill delivers a new <see cref="NativeAd"/>.</summary>
public sealed class NativeAdLoader : Ad
{
    internal NativeAdLoader(AdNetwork network, string unitId)
        : base(network, AdKind.Native, unitId)
    {
    }

    public event Action<NativeAd>? Loaded;

    private protected override void OnFilled()
    {
        // Native adverts are handed over, not kept on the loader.
        IsLoaded = false;
        Loaded?.Invoke(new NativeAd(UnitId));
    }
}

/// <summary>A native advert's texts and images, which the game lays out itself and registers back.</summary>
public sealed class NativeAd
{
    private readonly Dictionary<NativeAdAsset, object> _views = [];

    internal NativeAd(string unitId)
    {
        var hue = StableHash(unitId);
        Icon = Square(64, (byte)(hue >> 16), (byte)(hue >> 8), (byte)hue);
        AdChoicesIcon = Square(16, 40, 160, 220);
    }

    public string Headline => "Fly further with Skimmer";

    public string CallToAction => "Install";

    public string Advertiser => "Simulated ad network";

    public AdImage Icon { get; }

    public AdImage AdChoicesIcon { get; }

    public IReadOnlyDictionary<NativeAdAsset, object> RegisteredViews => _views;

    /// <summary>Ties an on-screen object to one of the advert's parts; false when there is no object to register.</summary>
    public bool Register(NativeAdAsset asset, object? view)
    {
        if (view == null)
        {
            return false;
        }

        _views[asset] = view;
        return true;
    }

    private static AdImage Square(int size, byte r, byte g, byte b)
    {
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // A light diagonal band, so the icon reads as an image rather than a flat box.
                var light = Math.Abs(x - y) < size / 6;
                var i = ((y * size) + x) * 4;
                rgba[i] = light ? (byte)255 : r;
                rgba[i + 1] = light ? (byte)255 : g;
                rgba[i + 2] = light ? (byte)255 : b;
                rgba[i + 3] = 255;
            }
        }

        return new AdImage(size, size, rgba);
    }

    private static uint StableHash(string text)
    {
        // FNV-1a: string.GetHashCode changes between runs, the icon colour should not.
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return hash;
    }
}
