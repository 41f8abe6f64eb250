using System.Globalization;
using System.Numerics;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;
using Skimmer.Modes;

namespace Skimmer.UI;

/// <summary>
/// The results at the end of a run. In the endless challenge the distance, the record and the
/// credits roll up from 0 in scaled time and each gives a kick as it lands; a run that broke the
/// record gets its own layout and the challenge's record banner. Other runs show their final values
/// at once. Coming back from a screen above (the shop) leaves everything as it was.
/// </summary>
public sealed class RestartMenu : MenuScreen
{
    private const float CountTime = 0.5f;
    private const float KickAmount = 1.5f;

    private readonly List<Tween> _running = [];
    private int _shownCredits = -1;
    private CanvasGroup normalScreen = null!;
    private CanvasGroup newRecordScreen = null!;
    private Text distanceText = null!;
    private Text oldRecordText = null!;
    private Text newRecordText = null!;
    private Text creditScoreText = null!;

    protected override void Awake()
    {
        base.Awake();
        normalScreen = Required<CanvasGroup>("NormalScreen");
        newRecordScreen = Required<CanvasGroup>("NewRecordScreen");
        distanceText = Required<Text>("NormalScreen/DistanceMeters");
        oldRecordText = Required<Text>("NormalScreen/RecordMeters");
        newRecordText = Required<Text>("NewRecordScreen/NewRecordMeters");
        creditScoreText = Required<Text>("CreditScore");
    }

    public override void Show(float fade, TransitionDirection direction, Action? callback = null)
    {
        if (direction != TransitionDirection.Back)
        {
            ShowResults();
        }

        base.Show(fade, direction, callback);
    }

    /// <summary>Swells <paramref name="item"/> to <paramref name="amount"/> times its scale and back over <paramref name="time"/> seconds.</summary>
    public Tween KickItem(Component item, float amount, float time)
    {
        var transform = item.Transform;
        return Track(World.Tweens.Vector3(transform.LocalScale, transform.LocalScale * amount, time, scale => transform.LocalScale = scale)
            .SetEase(EaseType.EaseKick));
    }

    private void ShowResults()
    {
        // A show cut short (a quick restart) must not leave a number half counted or a text swollen.
        StopCounts();
        // Without a game of its own (the screen built alone, for layout review) it shows as built.
        if (GameManager.instance is not { } game || game.World != World)
        {
            return;
        }

        var distance = game.levelManager.totalDistance;
        var record = GameManager.RecordDistance;
        var credits = GameManager.CreditsThisRace;
        var missions = Missions_Manager.instance is { } m && m.World == World ? m : null;
        var challenge = missions is { EndlessChallenge: true };
        var newRecord = challenge && game.RecordBrokenThisRun;
        normalScreen.Alpha = newRecord ? 0f : 1f;
        newRecordScreen.Alpha = newRecord ? 1f : 0f;
        missions?.NewRecord_ScreenForEndless?.SetActive(newRecord);

        if (!challenge)
        {
            // No count-up here, but never an earlier run's numbers either.
            WriteMeters(distanceText, distance);
            WriteMeters(oldRecordText, record);
            WriteCredits(credits);
        }
        else if (newRecord)
        {
            CountMeters(newRecordText, record, 0.2f, 0.5f);
            CountCredits(credits, 0.7f);
        }
        else
        {
            CountMeters(distanceText, distance, 0.2f, 0.3f);
            CountMeters(oldRecordText, record, 0.5f, 0.3f);
            CountCredits(credits, 1f);
        }
    }

    private void CountMeters(Text text, float to, float delay, float kickTime)
    {
        WriteMeters(text, 0f);
        Track(World.Tweens.Float(0f, to, CountTime, value => WriteMeters(text, value))
            .SetDelay(delay)
            .OnComplete(() => KickItem(text, KickAmount, kickTime)));
    }

    private void CountCredits(int to, float delay)
    {
        WriteCredits(0);
        Track(World.Tweens.Int(0, to, CountTime, WriteCredits)
            .SetDelay(delay)
            .OnComplete(() => KickItem(creditScoreText, KickAmount, 0.3f)));
    }

    private static void WriteMeters(Text text, float meters) => text.SetNumber((long)MathF.Ceiling(meters), "m");

    private void WriteCredits(int credits)
    {
        // The count calls this every frame; a new string only when the number moves.
        if (credits != _shownCredits)
        {
            _shownCredits = credits;
            creditScoreText.Content = "+" + credits.ToString(CultureInfo.InvariantCulture);
        }
    }

    private Tween Track(Tween tween)
    {
        _running.Add(tween.SetOwner(this));
        return tween;
    }

    private void StopCounts()
    {
        foreach (var tween in _running)
        {
            World.Tweens.Remove(tween);
        }

        _running.Clear();
        distanceText.Transform.LocalScale = Vector3.One;
        oldRecordText.Transform.LocalScale = Vector3.One;
        newRecordText.Transform.LocalScale = Vector3.One;
        creditScoreText.Transform.LocalScale = Vector3.One;
    }

    private T Required<T>(string path)
        where T : Component =>
        GameObject.Find(path)?.GetComponent<T>()
            ?? throw new InvalidOperationException($"The restart menu needs a {typeof(T).Name} at \"{path}\".");
}
