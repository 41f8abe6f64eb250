using Skimmer.Engine.Logging;

namespace Skimmer.Engine.Services;

/// <summary>
/// Service callbacks wait here until the frame step that delivers them, on the main thread.
/// A delivery runs only what was posted before it started; callbacks posted while it runs
/// wait for the next frame.
/// </summary>
public sealed class CallbackQueue
{
    private readonly Log _log;
    private List<Action> _pending = [];
    private List<Action> _delivering = [];
    private bool _isDelivering;

    public CallbackQueue(Log log)
    {
        _log = log;
    }

    public int PendingCount => _pending.Count;

    public void Post(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _pending.Add(callback);
    }

    public void DeliverPending()
    {
        if (_isDelivering)
        {
            return;
        }

        _isDelivering = true;
        (_pending, _delivering) = (_delivering, _pending);
        try
        {
            for (var i = 0; i < _delivering.Count; i++)
            {
                try
                {
                    _delivering[i]();
                }
                catch (Exception ex)
                {
                    // One failing handler must not swallow the callbacks queued after it.
                    _log.Exception(ex, "Service callback");
                }
            }
        }
        finally
        {
            _delivering.Clear();
            _isDelivering = false;
        }
    }
}
