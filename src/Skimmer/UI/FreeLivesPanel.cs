using System.Globalization;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;
using Skimmer.Engine.UI;

namespace Skimmer.UI;

/// <summary>
/// A short notice after a free revive of how many free lives are left: it fades in, stays a moment
/// and fades out, in scaled time like the other messages.
/// </summary>
public sealed class FreeLivesPanel : Component
{
    private const float FadeTime = 0.3f;
    private const float HoldTime = 2f;
    private CanvasGroup _group = null!;
    private Text _text = null!;
    private Action<float> _setAlpha = null!;
    private Action _fadeOut = null!;
    private Tween? _tween;
    private float _hold = HoldTime;

    protected override void Awake()
    {
        _group = GameObject.GetComponent<CanvasGroup>()
            ?? throw new InvalidOperationException($"'{Name}' needs a CanvasGroup on its object.");
        _text = GameObject.GetComponentInChildren<Text>(includeInactive: true)
            ?? throw new InvalidOperationException($"'{Name}' needs a text among its children.");
        _setAlpha = alpha => _group.Alpha = alpha;
        _fadeOut = () => _tween = World.Tweens.Float(_tween, _group.Alpha, 0f, FadeTime, _setAlpha).SetDelay(_hold).SetOwner(this);
        _tween = World.Tweens.Prepare();
        _group.Alpha = 0f;
    }

    /// <summary>Shows the count, as in "2 Free Lifes Remaining".</summary>
    public void Show(int freeLives, float holdSeconds = HoldTime) =>
        Show(freeLives.ToString(CultureInfo.InvariantCulture) + " Free Lifes Remaining", holdSeconds);

    /// <summary>Shows a line of its own, as in "4 Lifes Added", for about <paramref name="holdSeconds"/>.</summary>
    public void Show(string text, float holdSeconds)
    {
        _text.Content = text;
        _hold = holdSeconds;
        World.Tweens.Remove(_tween);
        _tween = World.Tweens.Float(_tween, _group.Alpha, 1f, FadeTime, _setAlpha).SetOwner(this).OnComplete(_fadeOut);
    }
}
