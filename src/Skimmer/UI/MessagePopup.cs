using System.Numerics;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;
using Skimmer.Engine.UI;

namespace Skimmer.UI;

/// <summary>
/// A message strip that slides in from the right while fading in, creeps left while it is read and
/// slides out to the left while fading out, optionally with a bar under the message that empties
/// while the message stays. All of it runs in scaled time, so a pause holds it where it is. Each show
/// plays the popup's own three tweens again, so showing a message in flight allocates nothing.
/// </summary>
public abstract class MessagePopup : Component
{
    private const float EnterX = 200f;
    private const float HoldStartX = 30f;
    private const float HoldEndX = -30f;
    private const float ExitX = -200f;
    // Longer than any message the game shows in flight, so the first of each length grows nothing.
    private const int MessageRoom = 64;
    private static readonly Vector3 FullBar = Vector3.One;
    private static readonly Vector3 EmptyBar = new(0f, 1f, 1f);

    private RectTransform _rect = null!;
    private float _duration;
    private float _fadeTime;
    private Action<float> _setAlpha = null!;
    private Action<Vector2> _setPosition = null!;
    private Action<Vector3> _setBarScale = null!;
    private Action _fadeOut = null!;
    private Action _faded = null!;
    private Action _drift = null!;
    private Action _slideOut = null!;

    public CanvasGroup canvasGroup { get; private set; } = null!;

    /// <summary>The opacity group of the bar under the message.</summary>
    public CanvasGroup countdown { get; private set; } = null!;

    /// <summary>The bar's fill, whose horizontal scale shows the time left.</summary>
    public RectTransform countdownProgress { get; private set; } = null!;

    public Tween? alphaTween { get; private set; }

    public Tween? positionTween { get; private set; }

    public Tween? countdownTween { get; private set; }

    /// <summary>From the start of a show until the popup has faded out.</summary>
    public bool isShowing { get; private set; }

    protected Text MessageText { get; private set; } = null!;

    protected override void Awake()
    {
        canvasGroup = GameObject.GetComponent<CanvasGroup>()
            ?? throw new InvalidOperationException($"Popup '{Name}' needs a CanvasGroup on its object.");
        _rect = GameObject.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"Popup '{Name}' needs a RectTransform on its object.");
        MessageText = GameObject.GetComponentInChildren<Text>(includeInactive: true)
            ?? throw new InvalidOperationException($"Popup '{Name}' needs a text among its children.");
        countdown = GameObject.Find("Countdown")?.GetComponent<CanvasGroup>()
            ?? throw new InvalidOperationException($"Popup '{Name}' needs a \"Countdown\" child with a CanvasGroup.");
        countdownProgress = GameObject.Find("Countdown/Progress")?.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"Popup '{Name}' needs a \"Countdown/Progress\" rectangle.");
        _setAlpha = alpha => canvasGroup.Alpha = alpha;
        _setPosition = position => _rect.AnchoredPosition = position;
        _setBarScale = scale => countdownProgress.Transform.LocalScale = scale;
        _fadeOut = FadeOut;
        _faded = Faded;
        _drift = Drift;
        _slideOut = SlideOut;
        alphaTween = World.Tweens.Prepare();
        positionTween = World.Tweens.Prepare();
        countdownTween = World.Tweens.Prepare();
        MessageText.EnsureCapacity(MessageRoom);
        canvasGroup.Alpha = 0f;
    }

    /// <summary>The message alone, without the bar.</summary>
    public void ShowMessage(string message, float duration, float fadeTime)
    {
        MessageText.Content = message;
        countdown.Alpha = 0f;
        ShowInfoPopup(duration, fadeTime);
    }

    /// <summary>The message over a bar that stays full while it comes in, then empties over <paramref name="duration"/>.</summary>
    public void ShowCountdown(string message, float duration, float fadeTime)
    {
        MessageText.Content = message;
        countdown.Alpha = 1f;
        // The tween writes nothing during its start delay, so the bar is filled now.
        countdownProgress.Transform.LocalScale = FullBar;
        countdownTween = World.Tweens.Vector3(countdownTween, FullBar, EmptyBar, duration, _setBarScale).SetDelay(fadeTime).SetOwner(this);
        ShowInfoPopup(duration, fadeTime);
    }

    /// <summary>Runs the show from the start: in over <paramref name="fadeTime"/>, held <paramref name="duration"/>, out over <paramref name="fadeTime"/>.</summary>
    public void ShowInfoPopup(float duration, float fadeTime)
    {
        isShowing = true;
        _duration = duration;
        _fadeTime = fadeTime;
        alphaTween = World.Tweens.Float(alphaTween, canvasGroup.Alpha, 1f, fadeTime, _setAlpha).SetOwner(this).OnComplete(_fadeOut);
        var y = _rect.AnchoredPosition.Y;
        _rect.AnchoredPosition = new Vector2(EnterX, y);
        positionTween = World.Tweens.Vector2(positionTween, _rect.AnchoredPosition, new Vector2(HoldStartX, y), fadeTime, _setPosition)
            .SetOwner(this).OnComplete(_drift);
    }

    private void FadeOut() =>
        alphaTween = World.Tweens.Float(alphaTween, canvasGroup.Alpha, 0f, _fadeTime, _setAlpha).SetDelay(_duration).SetOwner(this).OnComplete(_faded);

    private void Faded() => isShowing = false;

    private void Drift() => positionTween = Slide(HoldEndX, _duration, _slideOut);

    private void SlideOut() => positionTween = Slide(ExitX, _fadeTime, null);

    private Tween Slide(float x, float time, Action? then)
    {
        var position = _rect.AnchoredPosition;
        var tween = World.Tweens.Vector2(positionTween, position, new Vector2(x, position.Y), time, _setPosition).SetOwner(this);
        return then is null ? tween : tween.OnComplete(then);
    }
}
