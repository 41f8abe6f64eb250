namespace Skimmer.Engine.Services;

/// <summary>
/// An advert handle for one unit id. A load finishes after the network's latency with a fill
/// decided by the seeded network; its callback arrives through the queue. A result that arrives
/// after the handle was reloaded or destroyed is dropped, as a real SDK drops it.
/// </summary>
public abstract class Ad
{
    private readonly Action _raiseLoadResult;
    private int _generation;
    private int _resultGeneration;
    private string? _loadError;

    private protected Ad(AdNetwork network, AdKind kind, string unitId)
    {
        ArgumentNullException.ThrowIfNull(unitId);
        Network = network;
        Kind = kind;
        UnitId = unitId;
        _raiseLoadResult = RaiseLoadResult;
    }

    public event Action<string>? FailedToLoad;

    public AdKind Kind { get; }

    public string UnitId { get; }

    public bool IsLoaded { get; private protected set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The request of the last load, so a test can see its extras.</summary>
    public AdRequest? LastRequest { get; private set; }

    internal float LoadRemaining { get; set; }

    private protected AdNetwork Network { get; }

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed)
        {
            return;
        }

        _generation++;
        LastRequest = request;
        IsLoaded = false;
        Network.StartLoad(this);
        OnLoadStateChanged();
    }

    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        IsLoaded = false;
        _generation++;
        Network.Forget(this);
        OnLoadStateChanged();
    }

    /// <summary>Called by the network when the latency has passed.</summary>
    internal void FinishLoad(string? error)
    {
        _resultGeneration = _generation;
        _loadError = error;
        Network.Queue.Post(_raiseLoadResult);
    }

    private protected abstract void OnFilled();

    private protected virtual void OnLoadStateChanged()
    {
    }

    private void RaiseLoadResult()
    {
        if (IsDestroyed || _resultGeneration != _generation)
        {
            return;
        }

        if (_loadError == null)
        {
            IsLoaded = true;
            OnLoadStateChanged();
            OnFilled();
        }
        else
        {
            FailedToLoad?.Invoke(_loadError);
        }
    }
}
