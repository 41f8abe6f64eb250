using System.Numerics;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;
using Skimmer.Engine.UI;

namespace Skimmer.UI;

/// <summary>
/// A full-screen menu registered by its object's name in <see cref="MenuSystem"/>. It fades in while
/// sliding up into place and fades out while sliding down, in real time, so menus keep moving while
/// the game is paused.
/// </summary>
public class MenuScreen : Component
{
    /// <summary>How far below its place a screen slides from and to.</summary>
    public static readonly Vector2 SlideOffset = new(0, -30);

    protected CanvasGroup canvasGroup = null!;
    protected RectTransform rectXfm = null!;
    protected Tween? alphaTween;
    protected Tween? posTween;

    private Action<float> _setAlpha = null!;
    private Action<Vector2> _setPosition = null!;
    private Action _hidden = null!;
    private Action? _hideCallback;

    // Played again in place at every transition, so a screen shown or hidden in flight (the HUD) allocates nothing.
    private Tween? _alphaReused;
    private Tween? _posReused;

    /// <summary>The control that gets input focus when the screen is shown; may be none.</summary>
    public GameObject? defaultUIItem { get; set; }

    public CanvasGroup CanvasGroup => canvasGroup;

    protected override void Awake()
    {
        canvasGroup = GameObject.GetComponent<CanvasGroup>()
            ?? throw new InvalidOperationException($"Menu screen '{Name}' needs a CanvasGroup on its object.");
        rectXfm = GameObject.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"Menu screen '{Name}' needs a RectTransform on its object.");
        _setAlpha = alpha => canvasGroup.Alpha = alpha;
        _setPosition = position => rectXfm.AnchoredPosition = position;
        _hidden = Hidden;
        canvasGroup.Alpha = 0f;
    }

    public virtual void Show(float fade, TransitionDirection direction, Action? callback = null)
    {
        GameObject.SetActive(true);
        StopTransition();
        canvasGroup.Interactable = true;
        if (fade != 0f)
        {
            alphaTween = _alphaReused = World.Tweens.Float(_alphaReused, canvasGroup.Alpha, 1f, fade, _setAlpha).SetRealTime().SetOwner(this);
            if (callback is not null)
            {
                alphaTween.OnComplete(callback);
            }

            posTween = _posReused = World.Tweens.Vector2(_posReused, SlideOffset, Vector2.Zero, fade, _setPosition).SetRealTime().SetOwner(this);
        }
        else
        {
            canvasGroup.Alpha = 1f;
            callback?.Invoke();
        }

        World.Ui.SetFocus(defaultUIItem);
    }

    /// <summary>
    /// A leaving screen takes no more presses: a second press on a back button while the screen fades
    /// would otherwise leave the history once more and could leave no screen shown at all.
    /// </summary>
    public virtual void Hide(float fade, TransitionDirection direction, Action? callback = null)
    {
        StopTransition();
        canvasGroup.Interactable = false;
        if (fade != 0f)
        {
            _hideCallback = callback;
            alphaTween = _alphaReused = World.Tweens.Float(_alphaReused, canvasGroup.Alpha, 0f, fade, _setAlpha).SetRealTime().SetOwner(this).OnComplete(_hidden);
            posTween = _posReused = World.Tweens.Vector2(_posReused, Vector2.Zero, SlideOffset, fade, _setPosition).SetRealTime().SetOwner(this);
        }
        else
        {
            canvasGroup.Alpha = 0f;
            GameObject.SetActive(false);
            callback?.Invoke();
        }
    }

    private void Hidden()
    {
        var callback = _hideCallback;
        _hideCallback = null;
        GameObject.SetActive(false);
        callback?.Invoke();
    }

    // A removed tween never makes its completion call, so an interrupted hide no longer deactivates the screen.
    private void StopTransition()
    {
        World.Tweens.Remove(alphaTween);
        World.Tweens.Remove(posTween);
        alphaTween = null;
        posTween = null;
    }
}
