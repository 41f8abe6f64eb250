using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;

namespace Skimmer.Ads;

/// <summary>
/// The panel that opens when a paid placement finds no advert loaded: it asks for one, waits 4 s
/// showing "Ads Loading...", then shows the advert if it came or the try-again button if not. The
/// panel stays until an advert is shown or the player closes it, so a paid choice never just vanishes.
/// </summary>
public sealed class TryAgainPanel : Component
{
    public const float WaitSeconds = 4f;

    private Func<bool> _tryShow = static () => false;
    private Action _request = static () => { };
    private Action? _onDismissed;
    private Coroutine? _retry;

    public GameObject? LoadingText { get; set; }

    public GameObject? TryAgainButton { get; set; }

    /// <summary>The button that takes a short interstitial instead, shown only where it pays something.</summary>
    public GameObject? InterstitialButton { get; set; }

    /// <summary>
    /// The missions' panel stays up behind its advert with its try-again button showing, so a skipped
    /// advert can be tried again at once; the other panels close as their advert shows.
    /// </summary>
    public bool StaysOpenOverAdvert { get; set; }

    /// <summary>Whether the panel is open and waiting on an advert.</summary>
    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>
    /// Opens the panel for an advert that <paramref name="request"/> loads and <paramref name="tryShow"/>
    /// shows; <paramref name="onDismissed"/> runs when the player closes it without an advert.
    /// </summary>
    public void Open(Action request, Func<bool> tryShow, bool offersInterstitial = true, Action? onDismissed = null)
    {
        _request = request;
        _tryShow = tryShow;
        _onDismissed = onDismissed;
        InterstitialButton?.SetActive(offersInterstitial);
        GameObject.SetActive(true);
        TryAgain();
    }

    /// <summary>The try-again button: another request and another wait.</summary>
    public void TryAgain()
    {
        StopCoroutine(_retry);
        _retry = StartCoroutine(Retry());
    }

    public void Close()
    {
        _onDismissed = null;
        SetAside();
    }

    /// <summary>Hides the panel behind a short advert taken instead, keeping what it was opened for.</summary>
    public void SetAside()
    {
        StopCoroutine(_retry);
        _retry = null;
        GameObject.SetActive(false);
    }

    /// <summary>The panel set aside comes back as it was, its try-again button up, when that advert could not show.</summary>
    public void GiveBack()
    {
        GameObject.SetActive(true);
        LoadingText?.SetActive(false);
        TryAgainButton?.SetActive(true);
    }

    /// <summary>The close button: the panel goes and whoever opened it hears that no advert came.</summary>
    public void Dismiss()
    {
        var dismissed = _onDismissed;
        Close();
        dismissed?.Invoke();
    }

    private IEnumerator<Wait> Retry()
    {
        _request();
        LoadingText?.SetActive(true);
        TryAgainButton?.SetActive(false);
        // Real time: the panel may sit over a stopped game, and the wait must still end.
        yield return Wait.Realtime(WaitSeconds);
        _retry = null;
        if (StaysOpenOverAdvert)
        {
            LoadingText?.SetActive(false);
            TryAgainButton?.SetActive(true);
            _tryShow();
            yield break;
        }

        if (_tryShow())
        {
            Close();
            yield break;
        }

        LoadingText?.SetActive(false);
        TryAgainButton?.SetActive(true);
    }
}
