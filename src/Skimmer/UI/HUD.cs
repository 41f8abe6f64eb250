using System.Numerics;
using Skimmer.Economy;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;
using Skimmer.Engine.UI;
using Skimmer.Flight;

namespace Skimmer.UI;

/// <summary>
/// The in-run distance display: distance flown and the record, in metres. It slides in from the left
/// when shown and out when hidden, in scaled time, and keeps its texts current whether shown or not.
/// </summary>
public class HUD : Component
{
    private const float TransitionTime = 0.5f;
    private static readonly Vector2 HiddenOffset = new(-80f, 0f);
    private static readonly Vector3 RecordSwell = new(1.5f, 1.5f, 1.5f);

    private RectTransform _rect = null!;
    private LevelManager? _course;
    private int _shownDistance = -1;
    private int _shownRecord = -1;
    private Action<float> _setAlpha = null!;
    private Action<Vector2> _setPosition = null!;
    private Action<Vector3> _setDistanceScale = null!;
    private Action<Vector3> _setRecordScale = null!;
    private Tween? _slide;
    private Tween? _fade;
    private Tween? _distanceSwell;
    private Tween? _recordSwell;

    public static HUD? instance { get; set; }

    /// <summary>The distance last shown, in whole units.</summary>
    public static int Distance { get; set; }

    public CanvasGroup canvasGroup { get; private set; } = null!;

    public Text distanceText { get; private set; } = null!;

    public Text recordText { get; private set; } = null!;

    protected override void Awake()
    {
        instance ??= this;
        canvasGroup = GameObject.GetComponent<CanvasGroup>()
            ?? throw new InvalidOperationException("The HUD needs a CanvasGroup on its object.");
        _rect = GameObject.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException("The HUD needs a RectTransform on its object.");
        distanceText = ChildText("DistanceMeters");
        recordText = ChildText("RecordPanel/RecordMeters");
        _course = World.FindObjectOfType<LevelManager>(includeInactive: true);
        _setAlpha = alpha => canvasGroup.Alpha = alpha;
        _setPosition = position => _rect.AnchoredPosition = position;
        _setDistanceScale = scale => distanceText.Transform.LocalScale = scale;
        _setRecordScale = scale => recordText.Transform.LocalScale = scale;
        _slide = World.Tweens.Prepare();
        _fade = World.Tweens.Prepare();
        _distanceSwell = World.Tweens.Prepare();
        _recordSwell = World.Tweens.Prepare();
        canvasGroup.Alpha = 0f;
    }

    // Texts refresh as a sequence step, which runs after every component's update, so a record the
    // game writes in a frame shows in that frame rather than trailing the distance.
    protected override void OnEnable() => StartCoroutine(RefreshEveryFrame());

    private IEnumerator<Wait> RefreshEveryFrame()
    {
        while (true)
        {
            Refresh();
            yield return Wait.NextFrame;
        }
    }

    private void Refresh()
    {
        Distance = (int)MathF.Ceiling(_course?.totalDistance ?? 0f);
        if (Distance != _shownDistance)
        {
            _shownDistance = Distance;
            distanceText.SetNumber(Distance, "m");
        }

        var record = (int)MathF.Ceiling(World.Settings.GetFloat(StoredKeys.RecordDistance, 0f));
        if (record != _shownRecord)
        {
            _shownRecord = record;
            recordText.SetNumber(record, "m");
        }
    }

    // Show and Hide leave a running transition alone: the two then run together until each ends.
    public void Show() => Transition(HiddenOffset, Vector2.Zero, 1f, EaseType.EaseLinear);

    public void Hide() => Transition(Vector2.Zero, HiddenOffset, 0f, EaseType.EaseIn);

    /// <summary>The distance and then the record swell and settle back.</summary>
    public void OnNewRecord()
    {
        _distanceSwell = World.Tweens.Vector3(Ended(_distanceSwell), distanceText.Transform.LocalScale, RecordSwell, TransitionTime, _setDistanceScale)
            .SetEase(EaseType.EaseKick).SetOwner(this);
        _recordSwell = World.Tweens.Vector3(Ended(_recordSwell), recordText.Transform.LocalScale, RecordSwell, TransitionTime, _setRecordScale)
            .SetEase(EaseType.EaseKick).SetDelay(0.1f).SetOwner(this);
    }

    private void Transition(Vector2 from, Vector2 to, float alpha, EaseType ease)
    {
        _slide = World.Tweens.Vector2(Ended(_slide), from, to, TransitionTime, _setPosition).SetEase(ease).SetOwner(this);
        _fade = World.Tweens.Float(Ended(_fade), canvasGroup.Alpha, alpha, TransitionTime, _setAlpha).SetEase(ease).SetOwner(this);
    }

    // The last tween of a kind is played again once it has ended (the HUD shows in flight), and one
    // still running is left to end beside a new one.
    private static Tween? Ended(Tween? tween) => tween is { IsRunning: false } ? tween : null;

    private Text ChildText(string name) =>
        GameObject.Find(name)?.GetComponent<Text>()
            ?? throw new InvalidOperationException($"The HUD needs a text child named \"{name}\".");
}
