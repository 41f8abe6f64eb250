using Skimmer.Economy;
using Skimmer.Engine.Logging;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using Skimmer.UI;

namespace Skimmer.Monkey;

/// <summary>
/// The invariants checked after every event. Most hold at once; the stranded checks hold only when
/// a bad condition lasts: the monkey keeps pressing whatever there is, so a state that lasts 30
/// simulated seconds has no way out. Stranding is not checked while a launch previews one screen.
/// A run whose course stands still counts as stranded when nothing on screen but the HUD (its
/// pause included) could move it on; time paused, under an advert or in the background is not
/// counted and does not end the count.
/// </summary>
public sealed class MonkeyChecks(HeadlessGame game)
{
    public const double StrandedSeconds = 30;

    /// <summary>The HUD may linger over the menus while it slides out, never for this long.</summary>
    public const double HudOverMenusSeconds = 10;

    private readonly List<Button> _buttons = [];
    private int _logLinesSeen;
    private float _bestRecord;
    private float _bestOutsidePreviews;
    private Lasting _stranded;
    private Lasting _hudOverMenus;
    private double _stillFor;
    private double _stillCheckedAt;
    private float _stillDistance = float.NaN;
    private (string, string)? _beforeRelaunch;
    private bool _preview;

    /// <summary>Returns the broken invariant as (kind, message), or null when all hold.</summary>
    public (string Kind, string Message)? Check()
    {
        var early = _beforeRelaunch;
        _beforeRelaunch = null;
        return early
            ?? LoggedError()
            ?? Stored()
            ?? Finite()
            ?? Stranded();
    }

    /// <summary>A relaunch opens a new log: what the old one says is read first. The store stays, and so does the best record seen.</summary>
    public void Relaunching(bool preview)
    {
        _beforeRelaunch ??= LoggedError();
        _logLinesSeen = 0;

        // A preview reads the store and saves nothing: what it flew is gone at the next launch.
        if (_preview)
        {
            _bestRecord = _bestOutsidePreviews;
        }
        else
        {
            _bestOutsidePreviews = _bestRecord;
        }

        _preview = preview;
        _stranded = default;
        _hudOverMenus = default;
        _stillFor = 0;
        _stillDistance = float.NaN;
    }

    private (string, string)? LoggedError()
    {
        var lines = game.Log.Lines;
        for (; _logLinesSeen < lines.Count; _logLinesSeen++)
        {
            var line = lines[_logLinesSeen];
            if (line.Level == LogLevel.Error)
            {
                _logLinesSeen++;
                return ("error", FirstLine(line.Text));
            }
        }

        return null;
    }

    private (string, string)? Stored()
    {
        var settings = game.World.Settings;
        var credits = settings.GetInt(StoredKeys.TotalCredits);
        if (credits < 0)
        {
            return ("negative-credits", $"credits are {credits}");
        }

        var keys = settings.GetInt(StoredKeys.SavedKey);
        if (keys < 0)
        {
            return ("negative-keys", $"keys are {keys}");
        }

        var record = settings.GetFloat(StoredKeys.RecordDistance);
        if (!float.IsFinite(record))
        {
            return ("nan", $"the stored record is {record}");
        }

        if (record < _bestRecord)
        {
            return ("record-decreased", $"the stored record went down from {_bestRecord} to {record}");
        }

        _bestRecord = record;
        return null;
    }

    private static (string, string)? Finite()
    {
        if (GameManager.instance is not { IsDestroyed: false } manager)
        {
            return null;
        }

        var position = manager.player.Transform.Position;
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z))
        {
            return ("nan", $"the plane is at {position}");
        }

        if (!float.IsFinite(manager.player.Speed))
        {
            return ("nan", $"the plane's speed is {manager.player.Speed}");
        }

        var distance = manager.levelManager.totalDistance;
        return float.IsFinite(distance) ? null : ("nan", $"the distance is {distance}");
    }

    // A preview (--show) is a screen laid out for review, not a way into the game: it may offer no way on.
    private (string, string)? Stranded()
    {
        if (_preview)
        {
            return null;
        }

        var now = game.Elapsed;
        var why = StrandedNow();
        if (_stranded.For(why, now) >= StrandedSeconds)
        {
            return ("stranded", $"{why} for {StrandedSeconds} s");
        }

        if (CourseStoodStill(now) is { } still)
        {
            return still;
        }

        var hud = GameManager.instance is { IsDestroyed: false } manager && manager.state == GameState.InMenus && manager.menuSystem.HUD is { } h
            && h.GameObject.ActiveInHierarchy && h.canvasGroup.Alpha > 0.01f
            ? "the HUD is shown over the menus"
            : null;
        return _hudOverMenus.For(hud, now) >= HudOverMenusSeconds ? ("hud-over-menus", $"{hud} for {HudOverMenusSeconds} s") : null;
    }

    // An advert on screen or the app in the background is a way on: the player closes it or comes back.
    private string? StrandedNow()
    {
        if (game.Host.IsSuspended)
        {
            return null;
        }

        var manager = GameManager.instance is { IsDestroyed: false } m ? m : null;
        var state = manager?.state ?? GameState.InMenus;
        var stopped = game.World.Clock.TimeScale == 0f;
        var flying = state == GameState.Playing && !stopped;
        if (flying)
        {
            return null;
        }

        if (!AnyScreenShown())
        {
            return $"no screen and no run (state {state})";
        }

        if (Pressables.Find(game.World, _buttons).Count == 0)
        {
            return $"nothing pressable (state {state})";
        }

        return stopped && state != GameState.Paused ? $"time stopped outside a pause (state {state})" : null;
    }

    private (string, string)? CourseStoodStill(double now)
    {
        var since = now - _stillCheckedAt;
        _stillCheckedAt = now;
        if (game.Host.IsSuspended)
        {
            return null;
        }

        if (GameManager.instance is not { IsDestroyed: false } manager || manager.state is not (GameState.Playing or GameState.Paused))
        {
            _stillFor = 0;
            _stillDistance = float.NaN;
            return null;
        }

        var distance = manager.levelManager.totalDistance;
        var moved = distance != _stillDistance;
        _stillDistance = distance;
        // The pause's play button leads back to the run, whose own count (a revive's 3-2-1) waits
        // meanwhile: a pause neither counts nor ends the count, so pausing cannot hide a strand.
        if (manager.state == GameState.Paused)
        {
            return null;
        }

        if (moved || AnyWayOnBesidesTheHud(manager))
        {
            _stillFor = 0;
        }
        else
        {
            _stillFor += since;
        }

        return _stillFor >= StrandedSeconds
            ? ("stranded", $"the course stood still for {StrandedSeconds} s in a run with nothing on screen to move it on (PhaseBreak {manager.PhaseBreak}, course {(manager.levelManager.Enabled ? "on" : "off")})")
            : null;
    }

    private bool AnyWayOnBesidesTheHud(GameManager manager)
    {
        var hud = manager.menuSystem.HUD?.GameObject;
        foreach (var button in Pressables.Find(game.World, _buttons))
        {
            if (!Under(button.Transform, hud))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Under(Transform? node, GameObject? root)
    {
        for (; node is not null && root is not null; node = node.Parent)
        {
            if (node.GameObject == root)
            {
                return true;
            }
        }

        return false;
    }

    private bool AnyScreenShown()
    {
        foreach (var screen in game.World.FindObjectsOfType<MenuScreen>())
        {
            if (CanvasGroup.EffectiveAlpha(screen.GameObject) > 0f)
            {
                return true;
            }
        }

        return false;
    }

    internal static string FirstLine(string text)
    {
        var end = text.IndexOf('\n', StringComparison.Ordinal);
        return end < 0 ? text : text[..end];
    }

    /// <summary>How long one condition has held without a break, in simulated seconds.</summary>
    private struct Lasting
    {
        private string? _what;
        private double _since;

        public double For(string? what, double now)
        {
            if (what is null)
            {
                _what = null;
                return 0;
            }

            if (_what != what)
            {
                _what = what;
                _since = now;
            }

            return now - _since;
        }
    }
}
