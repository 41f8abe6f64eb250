namespace Skimmer.Ads;

/// <summary>
/// How long to wait before asking a unit again after a failed load: 2 s first, doubling up to a
/// minute, so a network with nothing to give is not asked every frame. A good load starts it over.
/// </summary>
public sealed class RetryDelay
{
    public const float FirstSeconds = 2f;
    public const float LongestSeconds = 60f;

    private float _next;

    /// <summary>The wait before this retry; the one after it is twice as long.</summary>
    public float Next()
    {
        var wait = _next <= 0f ? FirstSeconds : _next;
        _next = Math.Min(wait * 2f, LongestSeconds);
        return wait;
    }

    public void Reset() => _next = 0f;
}
