using System.Globalization;
using System.Numerics;
using Skimmer.Ads;
using Skimmer.Analytics;
using Skimmer.Engine.Input;
using Skimmer.Engine.Services;
using Skimmer.Engine.UI;
using Skimmer.Hosting;
using Skimmer.UI;

namespace Skimmer.Monkey;

/// <summary>
/// The monkey's hands: each call picks one random event from the seeded generator, performs it on
/// the game and describes it in one line. The same seed gives the same events, frame for frame.
/// </summary>
public sealed class MonkeyHands(HeadlessGame game, Random random, MonkeyWatch watch)
{
    /// <summary>Screen sizes a touch is made at: the reference, wider, narrower, a phone held upright.</summary>
    private static readonly Vector2[] ScreenSizes = [new(1280, 720), new(1920, 1080), new(800, 600), new(720, 1280), new(2560, 1080)];

    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly Key[] SteeringKeys = [Key.Left, Key.Right, Key.A, Key.D];
    private static readonly Key[] MenuKeys = [Key.Space, Key.Escape, Key.Enter, Key.Backspace, Key.P];

    private readonly List<Button> _buttons = [];
    private readonly List<string> _screenNames = [];
    private readonly List<string> _units = [];
    private readonly HashSet<string> _failingShows = [];

    /// <summary>Performs one event and returns its trace line.</summary>
    public string Act()
    {
        var ads = game.Host.Services.Ads;
        if (ads.Showing is not null)
        {
            // The advert covers the game, as the window's card does: no press, key or touch reaches it.
            return random.Next(100) switch
            {
                < 35 => CloseAdvert(),
                < 45 => Background(),
                < 55 => AdvertNetwork(),
                < 60 => ToggleOffline(),
                < 62 => Relaunch(),
                _ => "advance" + Advance(RandomFrames()),
            };
        }

        var device = game.Host.Services.Device;
        if ((!device.InForeground || !device.HasFocus) && random.NextDouble() < 0.3)
        {
            device.SetForeground(true);
            device.SetFocus(true);
            return "foreground" + Advance(RandomFrames());
        }

        var roll = random.Next(1000);
        return roll switch
        {
            < 280 => PressButton(),
            < 370 => TouchButton(),
            < 430 => TouchAnywhere(),
            < 530 => TapKey(),
            < 600 => HoldKey(),
            < 630 => Stick(),
            < 660 => Tilt(),
            < 675 => TypeText(),
            < 700 => AdvertNetwork(),
            < 725 => ToggleOffline(),
            < 745 => Background(),
            < 755 => Relaunch(),
            _ => "advance" + Advance(RandomFrames()),
        };
    }

    /// <summary>Launch options for a seed's first launch or a relaunch; the profile is the caller's.</summary>
    public GameOptions RandomOptions(GameOptions basis, bool allowPreview)
    {
        _screenNames.Clear();
        foreach (var screen in game.World.FindObjectsOfType<MenuScreen>(includeInactive: true))
        {
            _screenNames.Add(screen.Name);
        }

        return basis with
        {
            Mobile = random.NextDouble() < 0.2,
            Offline = random.NextDouble() < 0.1,
            Autopilot = random.NextDouble() < 0.1,
            SkipLoadingScene = random.NextDouble() < 0.5,
            AdFillRate = Pick<double?>([null, 0.0, 1.0, 0.5]),
            AdLatencySeconds = Pick<double?>([null, 0.0, 0.5, 3.0]),
            // The stored defaults, or each flag drawn: the modes that flags lock open only so.
            RemoteConfig = random.NextDouble() < 0.4 ? null : RandomFlags(),
            // A preview shows one screen over the menus, as --show does; what it offers must be safe to press.
            ShowScreen = allowPreview && _screenNames.Count > 0 && random.NextDouble() < 0.15 ? _screenNames[random.Next(_screenNames.Count)] : null,
        };
    }

    private Dictionary<string, string> RandomFlags()
    {
        var flags = new Dictionary<string, string>();
        foreach (var flag in UserPrefs.Flags)
        {
            flags[flag.Key] = random.Next(2) == 0 ? "0" : "1";
        }

        return flags;
    }

    private string PressButton()
    {
        Pressables.Find(game.World, _buttons);
        if (_buttons.Count == 0)
        {
            return "press (nothing pressable)" + Advance(1);
        }

        var button = _buttons[random.Next(_buttons.Count)];
        var path = Pressables.PathOf(button.GameObject);
        game.World.Ui.Click(button);
        return "press " + path + Advance(RandomFrames(quick: true));
    }

    // A finger lifted on a button, at one of several screen sizes, through the hit test as a player's would be.
    private string TouchButton()
    {
        Pressables.Find(game.World, _buttons);
        if (_buttons.Count == 0)
        {
            return "touch-button (nothing pressable)" + Advance(1);
        }

        var button = _buttons[random.Next(_buttons.Count)];
        var rect = button.GameObject.GetComponent<RectTransform>();
        if (rect is null)
        {
            return "touch-button (no rectangle) " + Pressables.PathOf(button.GameObject) + Advance(1);
        }

        var size = ScreenSizes[random.Next(ScreenSizes.Length)];
        // The layout follows the screen's shape, so the button is found on the screen it is pressed on.
        game.Input.ScreenSize = size;
        var point = UiSystem.CanvasToScreen(rect.CanvasRect.Center, size);
        var held = 1 + random.Next(8);
        game.Input.TouchDown(0, point);
        var line = Invariant($"touch-button {Pressables.PathOf(button.GameObject)} at {size.X}x{size.Y} for {held}");
        watch.Step(held);
        game.Input.TouchUp(0);
        return line + Advance(RandomFrames(quick: true));
    }

    private string TouchAnywhere()
    {
        var size = ScreenSizes[random.Next(ScreenSizes.Length)];
        var point = new Vector2((float)random.NextDouble() * size.X, (float)random.NextDouble() * size.Y);
        var held = 1 + random.Next(120);
        game.Input.ScreenSize = size;
        game.Input.TouchDown(0, point);
        var line = Invariant($"touch {point.X:0},{point.Y:0} at {size.X}x{size.Y} for {held}");
        // A finger that slides while down, as steering by screen halves does.
        for (var i = 0; i < held; i++)
        {
            if (random.NextDouble() < 0.1)
            {
                point = new Vector2((float)random.NextDouble() * size.X, point.Y);
                game.Input.TouchDown(0, point);
            }

            watch.Step(1);
        }

        game.Input.TouchUp(0);
        return line + Advance(1);
    }

    private string TapKey()
    {
        var key = random.NextDouble() < 0.6 ? MenuKeys[random.Next(MenuKeys.Length)] : Keys[random.Next(Keys.Length)];
        game.Input.Hold(key);
        watch.Step(1);
        game.Input.Release(key);
        return "tap " + key + Advance(1 + RandomFrames(quick: true));
    }

    private string HoldKey()
    {
        var key = random.NextDouble() < 0.8 ? SteeringKeys[random.Next(SteeringKeys.Length)] : Keys[random.Next(Keys.Length)];
        var frames = 1 + random.Next(180);
        game.Input.Hold(key);
        watch.Step(frames);
        game.Input.Release(key);
        return Invariant($"hold {key} for {frames}") + Advance(1);
    }

    private string Stick()
    {
        var value = random.NextDouble() < 0.2 ? 0f : (float)(random.NextDouble() * 2.4 - 1.2);
        game.Input.AnalogHorizontal = value;
        return Invariant($"stick {value:0.00}") + Advance(RandomFrames());
    }

    private string Tilt()
    {
        var tilt = new Vector3((float)(random.NextDouble() * 2 - 1), (float)(random.NextDouble() * 2 - 1), -1f);
        game.Input.Acceleration = tilt;
        return Invariant($"tilt {tilt.X:0.00},{tilt.Y:0.00}") + Advance(RandomFrames());
    }

    private string TypeText()
    {
        var count = 1 + random.Next(6);
        for (var i = 0; i < count; i++)
        {
            game.Input.Type((char)random.Next(32, 127));
        }

        return Invariant($"type {count} characters") + Advance(1);
    }

    private string AdvertNetwork()
    {
        if (random.NextDouble() < 0.25)
        {
            return FailingShows();
        }

        var ads = game.Host.Services.Ads;
        ads.FillRate = Pick([0.0, 1.0, 0.5]);
        ads.LatencySeconds = Pick([0f, 0.2f, 2f]);
        return Invariant($"adverts fill {ads.FillRate:0.0} after {ads.LatencySeconds:0.0} s") + Advance(RandomFrames());
    }

    // One of the game's advert units starts or stops failing when asked to show, as a broken creative does.
    private string FailingShows()
    {
        _units.Clear();
        if (Admob_Manager.instence is { } interstitials)
        {
            _units.AddRange([interstitials.interstitialId, interstitials.FallBack_interstitialId, interstitials.Picture_interstitialId]);
        }

        if (Admob_Reward.instance is { } rewarded)
        {
            _units.AddRange([rewarded.idReward, rewarded.FallBack_idReward, rewarded.RI_Id]);
        }

        if (Admob_Reward_Credits.instance is { } credits)
        {
            _units.AddRange([credits.idReward, credits.FallBack_idReward]);
        }

        if (_units.Count == 0)
        {
            return "adverts (no units)" + Advance(1);
        }

        var unit = _units[random.Next(_units.Count)];
        var fails = _failingShows.Add(unit) || !_failingShows.Remove(unit);
        game.Host.Services.Ads.SetUnitFailsToShow(unit, fails);
        return $"advert unit {unit} {(fails ? "fails" : "shows again")} when shown" + Advance(RandomFrames());
    }

    private string CloseAdvert()
    {
        var watched = random.NextDouble() < 0.7;
        if (watched)
        {
            game.Ads.CompleteShowing();
        }
        else
        {
            game.Ads.CloseEarly();
        }

        return (watched ? "advert watched" : "advert closed early") + Advance(RandomFrames(quick: true));
    }

    private string ToggleOffline()
    {
        var device = game.Host.Services.Device;
        device.Reachability = device.Reachability == NetworkReachability.NotReachable
            ? Pick([NetworkReachability.ReachableViaLocalAreaNetwork, NetworkReachability.ReachableViaCarrierDataNetwork])
            : NetworkReachability.NotReachable;
        return "network " + device.Reachability + Advance(RandomFrames(quick: true));
    }

    // A minimise, or a click on another window.
    private string Background()
    {
        if (random.NextDouble() < 0.5)
        {
            game.Host.Services.Device.SetForeground(false);
            return "background" + Advance(RandomFrames(quick: true));
        }

        game.Host.Services.Device.SetFocus(false);
        return "focus lost" + Advance(RandomFrames(quick: true));
    }

    private string Relaunch()
    {
        var options = RandomOptions(game.Options, allowPreview: true);
        watch.Relaunch(options);
        _failingShows.Clear();
        return Invariant($"relaunch mobile={options.Mobile} offline={options.Offline} autopilot={options.Autopilot} skipLoading={options.SkipLoadingScene} fill={options.AdFillRate} latency={options.AdLatencySeconds} show={options.ShowScreen}")
            + Advance(RandomFrames());
    }

    private string Advance(int frames)
    {
        watch.Step(frames);
        return Invariant($" +{frames}f");
    }

    // Mostly short steps with a long tail: about 0.8 s a step on average, now and then ten seconds.
    private int RandomFrames(bool quick = false)
    {
        var roll = random.NextDouble();
        if (quick)
        {
            return 1 + random.Next(roll < 0.7 ? 10 : 60);
        }

        return roll < 0.6 ? 1 + random.Next(30) : roll < 0.95 ? 30 + random.Next(120) : 150 + random.Next(600);
    }

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
