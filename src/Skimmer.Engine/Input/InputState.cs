using System.Numerics;

namespace Skimmer.Engine.Input;

/// <summary>This frame's input: what the game's rules read. Written only by sampling.</summary>
public sealed class InputState
{
    private readonly bool[] _held = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _wasHeld = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _consumed = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _fingerWasDown = new bool[InputSource.MaxFingers];
    private readonly Vector2[] _fingerLast = new Vector2[InputSource.MaxFingers];
    private readonly Touch[] _touches = new Touch[InputSource.MaxFingers];
    private readonly char[] _typed = new char[32];
    private int _typedCount;

    /// <summary>The "Horizontal" axis: A/D and the arrow keys, or the analogue stick, −1..+1.</summary>
    public float Horizontal { get; private set; }

    public Vector3 Acceleration { get; private set; }

    public Vector2 ScreenSize { get; private set; } = new(1280, 720);

    public int ScreenWidth => (int)ScreenSize.X;

    public int ScreenHeight => (int)ScreenSize.Y;

    public int TouchCount { get; private set; }

    /// <summary>
    /// A view over the reused buffer, so its characters change with the next Sample; copy the text
    /// to keep it.
    /// </summary>
    public ReadOnlySpan<char> TypedText => _typed.AsSpan(0, _typedCount);

    public float GetAxis(string name) => name == "Horizontal" ? Horizontal : 0f;

    public bool GetKey(Key key) => _held[(int)key] && !_consumed[(int)key];

    public bool GetKeyDown(Key key) => _held[(int)key] && !_wasHeld[(int)key] && !_consumed[(int)key];

    public bool GetKeyUp(Key key) => !_held[(int)key] && _wasHeld[(int)key] && !_consumed[(int)key];

    /// <summary>The menus used this key: the rest of the game sees it neither held nor going down or up until it is let go.</summary>
    internal void Consume(Key key) => _consumed[(int)key] = true;

    public Touch GetTouch(int index) => _touches[index];

    /// <summary>The first touch (the mouse on a desktop), if any this frame.</summary>
    public bool TryGetPointer(out Touch touch)
    {
        touch = TouchCount > 0 ? _touches[0] : default;
        return TouchCount > 0;
    }

    internal void Sample(InputSource source)
    {
        for (var i = 0; i < _held.Length; i++)
        {
            // A used key is given back once its release has been hidden too.
            _consumed[i] &= _held[i];
            _wasHeld[i] = _held[i];
            _held[i] = source.Held[i] || source.PressedSinceSample[i];
            source.PressedSinceSample[i] = false;
        }

        var keys = (GetKey(Key.Right) || GetKey(Key.D) ? 1f : 0f) - (GetKey(Key.Left) || GetKey(Key.A) ? 1f : 0f);
        Horizontal = keys != 0f ? keys : Math.Clamp(source.AnalogHorizontal, -1f, 1f);
        Acceleration = source.Acceleration;
        ScreenSize = source.ScreenSize;

        TouchCount = 0;
        for (var finger = 0; finger < InputSource.MaxFingers; finger++)
        {
            var down = source.FingerDown[finger] || source.FingerTapped[finger];
            source.FingerTapped[finger] = false;
            var was = _fingerWasDown[finger];
            if (down || was)
            {
                var position = down ? source.FingerPosition[finger] : _fingerLast[finger];
                var delta = was ? position - _fingerLast[finger] : Vector2.Zero;
                var phase = !was ? TouchPhase.Began : !down ? TouchPhase.Ended : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
                _touches[TouchCount++] = new Touch(finger, position, delta, phase);
                _fingerLast[finger] = position;
            }

            _fingerWasDown[finger] = down;
        }

        _typedCount = source.TypedCount;
        Array.Copy(source.Typed, _typed, _typedCount);
        source.ClearTyped();
    }
}
