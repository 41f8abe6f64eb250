namespace Skimmer.Desktop.Input;

/// <summary>
/// Pairs the presses a second, unhurried source saw with the presses the window's own button
/// state showed, so a click too quick for the window still counts once and a click both saw
/// counts once. The second source can be a frame ahead of the window (its events are read after
/// the window last polled), never behind, so a press it saw is only called missed once the window
/// has had the next frame to show it.
/// </summary>
internal sealed class ClickLedger
{
    private int _waiting;

    /// <summary>
    /// One frame: <paramref name="seen"/> presses the second source saw since the last frame, and
    /// whether the window showed a press this frame. True when a missed press is to count now.
    /// </summary>
    public bool Frame(int seen, bool windowPressed)
    {
        // The oldest press is the one the window's press belongs to.
        var older = _waiting;
        if (windowPressed)
        {
            if (older > 0)
            {
                older--;
            }
            else if (seen > 0)
            {
                seen--;
            }
        }
        _waiting = seen;
        // Two missed clicks in one frame are one tap: the game reads one press a frame.
        return older > 0;
    }
}
