using System.Numerics;
using Skimmer.Engine.Audio;
using Skimmer.Engine.Input;
using Skimmer.Engine.Logging;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;

namespace Skimmer.Hosting;

/// <summary>
/// Drives the game without a window, as a player would: frames of 1/60 s on a simulated clock,
/// presses by button path, scripted keys and touches, adverts watched or skipped. Tests, the
/// bench and <c>--headless</c> use it. Any exception the engine logs fails the run unless expected.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly RecordingAudioBackend _audio = new();
    private int _expectedExceptions;

    private HeadlessGame(GameOptions options)
    {
        Options = options;
        Host = new GameHost(options, _audio);
        Ads = new HeadlessAds(this);
    }

    public GameOptions Options { get; }

    public GameHost Host { get; private set; }

    public World World => Host.World;

    public InputSource Input => World.InputSource;

    public HeadlessAds Ads { get; }

    public Log Log => Host.Log;

    /// <summary>Names of the clips played so far.</summary>
    public IReadOnlyList<string> SoundsPlayed => _audio.Played;

    /// <summary>Whether the sound output is paused: by the player's sound switch, or while the game stands still.</summary>
    public bool SoundPaused => _audio.Paused;

    /// <summary>The volume the newest live voice of a clip plays at after the player's mix, or null when none sounds.</summary>
    public float? VolumeOf(string clipName) => _audio.VolumeOf(clipName);

    /// <summary>Simulated seconds since start (frames stepped or standing still).</summary>
    public double Elapsed { get; private set; }

    public long Frames { get; private set; }

    public static HeadlessGame Start(GameOptions options) => new(options);

    /// <summary>Frames of 1/60 s until <paramref name="seconds"/> have passed.</summary>
    public void Advance(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameTime - 1e-6);
        AdvanceFrames(frames);
    }

    public void AdvanceFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Frame(FrameTime);
            Elapsed += FrameTime;
            Frames++;
            ThrowOnUnexpectedException();
        }
    }

    /// <summary>Advances until the condition holds; fails after <paramref name="timeoutSeconds"/> of game time.</summary>
    public void AdvanceUntil(Func<bool> condition, double timeoutSeconds = 30, string? what = null)
    {
        var limit = Elapsed + timeoutSeconds;
        while (!condition())
        {
            if (Elapsed >= limit)
            {
                throw new TimeoutException($"Waited {timeoutSeconds} s of game time for {what ?? "a condition"}.");
            }

            AdvanceFrames(1);
        }
    }

    /// <summary>
    /// After a plain or level start: waits for the got-it button, presses it and the speed button
    /// (Normal, Fast or Fastest), and plays through the count, watching any advert that covers the
    /// wait or the count (the endless challenge's start is an interstitial placement), until the plane
    /// takes off at its speed.
    /// </summary>
    public void ChooseStartSpeed(string speed = "Normal", double timeoutSeconds = 15)
    {
        const string gotIt = "TotCanvas/Hint/GotIt";
        AdvanceUntil(
            () =>
            {
                Ads.CloseAny();
                return CanPress(gotIt);
            },
            timeoutSeconds,
            "the got-it button of the start-speed choice");
        Press(gotIt);
        Press("TotCanvas/Speeds/" + speed);
        AdvanceUntil(
            () =>
            {
                if (Ads.IsShowing)
                {
                    Ads.CompleteShowing();
                }

                return Modes.ToutorialManager.Instance is { IsChoosing: false };
            },
            timeoutSeconds,
            "the plane to take off at its start speed");
    }

    /// <summary>Presses a button by its path, as a click would; fails if it is missing, hidden or not interactable.</summary>
    public void Press(string path)
    {
        var obj = FindPath(path) ?? throw new InvalidOperationException($"No object at '{path}'.");
        var button = obj.GetComponent<Button>() ?? throw new InvalidOperationException($"'{path}' is not a button.");
        if (!obj.ActiveInHierarchy || CanvasGroup.EffectiveAlpha(obj) <= 0f)
        {
            throw new InvalidOperationException($"Button '{path}' is hidden.");
        }

        if (!button.CanPress)
        {
            throw new InvalidOperationException($"Button '{path}' is not interactable.");
        }

        World.Ui.Click(button);
        ThrowOnUnexpectedException();
    }

    /// <summary>Whether a press on the path would go through now.</summary>
    public bool CanPress(string path) => FindPath(path)?.GetComponent<Button>() is { CanPress: true } button && CanvasGroup.EffectiveAlpha(button.GameObject) > 0f;

    /// <summary>Holds a key for one frame and releases it in the next.</summary>
    public void Tap(Key key)
    {
        Input.Hold(key);
        AdvanceFrames(1);
        Input.Release(key);
        AdvanceFrames(1);
    }

    /// <summary>Touches the screen at a pixel position (y up) for the given time.</summary>
    public void Touch(Vector2 position, double seconds)
    {
        Input.TouchDown(0, position);
        Advance(seconds);
        Input.TouchUp(0);
        AdvanceFrames(1);
    }

    /// <summary>Finds an object by a path whose first name may sit anywhere in the scene, active or not.</summary>
    public GameObject? FindPath(string path)
    {
        var slash = path.IndexOf('/');
        var head = slash < 0 ? path : path[..slash];
        GameObject? inactiveMatch = null;
        foreach (var obj in World.Objects)
        {
            if (obj.IsDestroyed || obj.Name != head)
            {
                continue;
            }

            var found = slash < 0 ? obj : obj.Find(path[(slash + 1)..]);
            if (found is not null && found.ActiveInHierarchy)
            {
                return found;
            }

            inactiveMatch ??= found;
        }

        return inactiveMatch;
    }

    /// <summary>Declares that the test expects <paramref name="count"/> more logged exceptions.</summary>
    public void ExpectExceptions(int count = 1) => _expectedExceptions += count;

    /// <summary>Closes the game and opens it again on the same profile: what a player finds at the next launch.</summary>
    public void Relaunch(GameOptions? options = null)
    {
        var next = (options ?? Options) with { Profile = Host.ProfileDirectory };
        Host.Dispose();
        SingleInstances.Clear();
        _expectedExceptions = 0;
        Host = new GameHost(next, _audio);
    }

    public void Dispose() => Host.Dispose();

    private void ThrowOnUnexpectedException()
    {
        if (Log.ExceptionCount <= _expectedExceptions)
        {
            return;
        }

        var last = Log.Lines.LastOrDefault(l => l.Level == LogLevel.Error);
        _expectedExceptions = Log.ExceptionCount;
        throw new InvalidOperationException($"The game logged an unexpected exception: {last?.Text}");
    }
}
