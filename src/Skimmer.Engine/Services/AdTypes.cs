namespace Skimmer.Engine.Services;

public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    Native,
    AppOpen,
}

/// <summary>What an advert load asks for; extras such as "npa" = "1" (non-personalised ads) travel with it.</summary>
public sealed class AdRequest
{
    private readonly Dictionary<string, string> _extras = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Extras => _extras;

    public AdRequest AddExtra(string key, string value)
    {
        _extras[key] = value;
        return this;
    }
}

/// <summary>What a rewarded advert pays out; the game decides what it means.</summary>
public sealed record AdReward(string Type, int Amount);

/// <summary>The revenue an impression is said to have earned.</summary>
public sealed record AdValue(string CurrencyCode, long ValueMicros);

/// <summary>The full-screen advert on screen. The host draws it; the world's frames stand still until it is closed.</summary>
public sealed class ShowingAd
{
    internal ShowingAd(FullScreenAd ad, float secondsToWatch)
    {
        Ad = ad;
        SecondsToWatch = secondsToWatch;
    }

    public FullScreenAd Ad { get; }

    public AdKind Kind => Ad.Kind;

    public string UnitId => Ad.UnitId;

    public bool IsRewarded => Ad.IsRewarded;

    public string Placement => Ad.Placement;

    public string UnitRole => Ad.UnitRole;

    public string Pays => Ad.Pays;

    public float SecondsToWatch { get; }
}
