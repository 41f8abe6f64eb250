using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;

namespace Skimmer.Ads;

/// <summary>
/// One advert unit kept loaded for its owner: a request goes out only when nothing is loaded or
/// loading, a failed load is tried again after a delay that doubles up to a minute, and the handle is
/// replaced only after its advert has closed. The owner hears about loads, rewards, closes and
/// failures to show through the handlers it passes.
/// </summary>
public sealed class AdSlot
{
    private readonly Component _owner;
    private readonly AdKind _kind;
    private readonly Action _request;
    private readonly Action _onLoaded;
    private readonly Action _onOpened;
    private readonly Action<string> _onFailedToLoad;
    private readonly Action<AdReward> _onEarned;
    private readonly Action _onClosed;
    private readonly Action<string> _onFailedToShow;
    private FullScreenAd? _ad;
    private bool _loading;
    private readonly RetryDelay _retry = new();

    public AdSlot(Component owner, AdKind kind, string unitId, string role = "")
    {
        _owner = owner;
        _kind = kind;
        UnitId = unitId;
        Role = role;
        _request = Request;
        _onLoaded = OnLoaded;
        _onOpened = () => Opened?.Invoke();
        _onFailedToLoad = OnFailedToLoad;
        _onEarned = r => Earned?.Invoke(r);
        _onClosed = OnClosed;
        _onFailedToShow = OnFailedToShow;
    }

    public event Action? Loaded;

    public event Action<string>? LoadFailed;

    public event Action? Opened;

    public event Action<AdReward>? Earned;

    public event Action? Closed;

    public event Action<string>? ShowFailed;

    public string UnitId { get; }

    /// <summary>The unit's role among its owner's units, for the advert card.</summary>
    public string Role { get; }

    public bool IsLoaded => _ad is { IsLoaded: true };

    /// <summary>Whether this slot's advert is the one covering the game.</summary>
    public bool IsShowing(AdNetwork network) => _ad != null && network.Showing?.Ad == _ad;

    /// <summary>Starts a load unless an advert is loaded or on its way.</summary>
    public void Request()
    {
        if (_owner.IsDestroyed || _loading || IsLoaded || (_ad != null && _owner.World.Services.Ads.Showing?.Ad == _ad))
        {
            return;
        }

        _ad?.Destroy();
        _ad = _owner.World.Services.Ads.CreateFullScreen(_kind, UnitId);
        _ad.Loaded += _onLoaded;
        _ad.FailedToLoad += _onFailedToLoad;
        _ad.Opened += _onOpened;
        _ad.EarnedReward += _onEarned;
        _ad.Closed += _onClosed;
        _ad.FailedToShow += _onFailedToShow;
        _loading = true;
        _ad.Load(new AdRequest());
    }

    /// <summary>Shows the loaded advert, labelled with its placement and what it pays; false when there is none to show.</summary>
    public bool TryShow(string placement = "", string pays = "")
    {
        if (!IsLoaded || _owner.World.Services.Ads.Showing != null)
        {
            return false;
        }

        _ad!.Placement = placement;
        _ad.UnitRole = Role;
        _ad.Pays = pays;
        _ad.Show();
        return true;
    }

    public void Destroy()
    {
        _ad?.Destroy();
        _ad = null;
        _loading = false;
    }

    private void OnLoaded()
    {
        _loading = false;
        _retry.Reset();
        Loaded?.Invoke();
    }

    private void OnFailedToLoad(string reason)
    {
        _loading = false;
        // A retry already waiting stands; a request that meanwhile loaded makes it do nothing.
        if (!_owner.IsInvoking(_request))
        {
            _owner.Invoke(_request, _retry.Next());
        }

        LoadFailed?.Invoke(reason);
    }

    private void OnClosed()
    {
        // The closed advert is spent: the next one is asked for now, before the owner acts on the close.
        _ad?.Destroy();
        _ad = null;
        Request();
        Closed?.Invoke();
    }

    private void OnFailedToShow(string reason)
    {
        _loading = false;
        ShowFailed?.Invoke(reason);
        Request();
    }
}
