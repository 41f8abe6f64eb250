namespace Skimmer.Desktop.Ads;

/// <summary>
/// How long the advert on screen has been watched, in real time. The close button appears when
/// the watch time is up; a rewarded advert closed before that pays nothing.
/// </summary>
public sealed class AdCountdown
{
    private object? _showing;
    private float _secondsToWatch;

    public float Watched { get; private set; }

    public bool CanClose => Watched >= _secondsToWatch;

    /// <summary>Whole seconds left, rounded up, as the card shows them.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(MathF.Max(0f, _secondsToWatch - Watched));

    /// <summary>Follows the advert on screen: a different one starts the count again.</summary>
    public void Track(object? showing, float secondsToWatch, float deltaTime)
    {
        if (!ReferenceEquals(showing, _showing))
        {
            _showing = showing;
            _secondsToWatch = secondsToWatch;
            Watched = 0f;
            return;
        }
        if (showing is not null)
        {
            Watched += deltaTime;
        }
    }
}
