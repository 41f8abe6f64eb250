using System.Numerics;
using Raylib_cs;
using Skimmer.Engine.Input;

namespace Skimmer.Desktop.Input;

/// <summary>
/// Copies the keyboard, the first gamepad and the mouse into the world's input source once per
/// frame. With <c>mobile</c> the arrow keys also tilt a simulated phone.
/// </summary>
internal sealed class DesktopInput(bool mobile) : IDisposable
{
    private const float StickDeadZone = 0.1f;
    private const float TiltPerSecond = 3f;
    private const float MaxTilt = 0.7f;

    private static readonly (KeyboardKey From, Key To)[] KeyMap =
    [
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.W, Key.W),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.P, Key.P),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.Tab, Key.Tab),
    ];

    // A gamepad drives the menus as the keyboard does: A is Enter, B is Escape, the pad is the arrows.
    private static readonly (GamepadButton From, Key To)[] PadMap =
    [
        (GamepadButton.RightFaceDown, Key.Enter),
        (GamepadButton.RightFaceRight, Key.Escape),
        (GamepadButton.MiddleRight, Key.Escape),
        (GamepadButton.LeftFaceUp, Key.Up),
        (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.LeftFaceLeft, Key.Left),
        (GamepadButton.LeftFaceRight, Key.Right),
    ];

    // The stick pushed this far counts as an arrow key too, for the menus.
    private const float StickAsKey = 0.6f;

    private readonly bool[] _held = new bool[Enum.GetValues<Key>().Length];
    // Raylib's key states miss a key pressed and let go between two frames (a quick tap on a slow
    // frame, or a key sent by a tool); its queue of presses keeps every one.
    private readonly bool[] _pressed = new bool[512];
    private float _tilt;
    // Raylib's button state misses a click pressed and let go between two frames in the same way;
    // where the X server can tell us of every press, one it missed still counts. Opened with the
    // first frame, so no press from before the game took input is waiting in it.
    private X11Clicks? _clicks;
    private bool _clicksOpened;
    private readonly ClickLedger _ledger = new();

    /// <summary>Whether the key went down since the last frame, however briefly.</summary>
    public bool WasPressed(KeyboardKey key) => (uint)key < (uint)_pressed.Length && _pressed[(int)key];

    /// <summary>Whether the left button was clicked and let go this frame, however briefly.</summary>
    public bool Clicked { get; private set; }

    public void Feed(InputSource source, float deltaTime)
    {
        TakePresses();
        FeedKeys(source);
        source.AnalogHorizontal = Stick();
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        source.ScreenSize = new Vector2(width, height);

        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        var missed = TakeMissedClick() && !down;
        Clicked = Raylib.IsMouseButtonReleased(MouseButton.Left) || missed;
        // A click pressed and released within one frame is still a touch that begins and ends.
        if (down || missed || Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            var mouse = Raylib.GetMousePosition();
            source.TouchDown(0, new Vector2(mouse.X, height - mouse.Y));
        }
        if (!down)
        {
            source.TouchUp(0);
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < 0x10000)
            {
                source.Type((char)c);
            }
        }

        if (mobile)
        {
            source.Acceleration = Tilt(deltaTime);
        }
    }

    // Presses elsewhere on the screen are another window's; a missed one is the window's only
    // while the pointer is over it and the window takes the keys.
    private bool TakeMissedClick()
    {
        if (!_clicksOpened)
        {
            _clicksOpened = true;
            _clicks = X11Clicks.Open();
        }
        var seen = _clicks?.TakePresses() ?? 0;
        if (!Raylib.IsCursorOnScreen() || !Raylib.IsWindowFocused())
        {
            seen = 0;
        }
        return _ledger.Frame(seen, Raylib.IsMouseButtonPressed(MouseButton.Left));
    }

    public void Dispose() => _clicks?.Dispose();

    private void FeedKeys(InputSource source)
    {
        // Several raylib keys may map to one of ours: hold it while any of them is down.
        Array.Clear(_held);
        for (var i = 0; i < KeyMap.Length; i++)
        {
            if (Raylib.IsKeyDown(KeyMap[i].From))
            {
                _held[(int)KeyMap[i].To] = true;
            }
            else if (WasPressed(KeyMap[i].From))
            {
                // Pressed and released within this frame: a tap the source keeps for one frame.
                source.Hold(KeyMap[i].To);
            }
        }
        if (Raylib.IsGamepadAvailable(0))
        {
            FeedPad();
        }

        for (var key = 1; key < _held.Length; key++)
        {
            if (_held[key])
            {
                source.Hold((Key)key);
            }
            else
            {
                source.Release((Key)key);
            }
        }
    }

    private void TakePresses()
    {
        Array.Clear(_pressed);
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if ((uint)key < (uint)_pressed.Length)
            {
                _pressed[key] = true;
            }
        }
    }

    private void FeedPad()
    {
        for (var i = 0; i < PadMap.Length; i++)
        {
            if (Raylib.IsGamepadButtonDown(0, PadMap[i].From))
            {
                _held[(int)PadMap[i].To] = true;
            }
        }
        var x = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
        var y = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY);
        _held[(int)Key.Left] |= x < -StickAsKey;
        _held[(int)Key.Right] |= x > StickAsKey;
        // The stick's y grows downwards.
        _held[(int)Key.Up] |= y < -StickAsKey;
        _held[(int)Key.Down] |= y > StickAsKey;
    }

    private static float Stick()
    {
        if (!Raylib.IsGamepadAvailable(0))
        {
            return 0f;
        }
        var x = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
        return MathF.Abs(x) < StickDeadZone ? 0f : x;
    }

    // A phone lying flat reads gravity along −z; tilting it right adds +x.
    private Vector3 Tilt(float deltaTime)
    {
        var target = (Raylib.IsKeyDown(KeyboardKey.Right) ? MaxTilt : 0f) - (Raylib.IsKeyDown(KeyboardKey.Left) ? MaxTilt : 0f);
        var step = TiltPerSecond * deltaTime;
        _tilt = _tilt < target ? MathF.Min(target, _tilt + step) : MathF.Max(target, _tilt - step);
        return new Vector3(_tilt, 0f, -MathF.Sqrt(1f - _tilt * _tilt));
    }
}
