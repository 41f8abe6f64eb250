using System.Numerics;

namespace Skimmer.Engine.Input;

/// <summary>
/// The live devices as the host (window or test script) writes them. The world samples it into
/// an <see cref="InputState"/> at the start of each frame. A key or finger that went down and up
/// again between two samples is seen down for one frame, so a quick tap is never lost.
/// </summary>
public sealed class InputSource
{
    public const int MaxFingers = 5;

    internal readonly bool[] Held = new bool[Enum.GetValues<Key>().Length];

    // Went down since the last sample: a press and release between two frames still counts once.
    internal readonly bool[] PressedSinceSample = new bool[Enum.GetValues<Key>().Length];
    internal readonly bool[] FingerDown = new bool[MaxFingers];
    internal readonly bool[] FingerTapped = new bool[MaxFingers];
    internal readonly Vector2[] FingerPosition = new Vector2[MaxFingers];
    internal readonly char[] Typed = new char[32];

    // Held while something covered the game: ignored until let go, so the press that closes it acts on nothing else.
    private readonly bool[] _hiddenKeys = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _hiddenFingers = new bool[MaxFingers];

    internal int TypedCount { get; private set; }

    /// <summary>An analogue horizontal axis (a gamepad stick) in −1..+1; keys win when held.</summary>
    public float AnalogHorizontal { get; set; }

    public Vector3 Acceleration { get; set; } = new(0, 0, -1);

    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public void Hold(Key key)
    {
        if (_hiddenKeys[(int)key])
        {
            return;
        }

        PressedSinceSample[(int)key] |= !Held[(int)key];
        Held[(int)key] = true;
    }

    public void Release(Key key)
    {
        Held[(int)key] = false;
        _hiddenKeys[(int)key] = false;
    }

    public bool IsHeld(Key key) => Held[(int)key];

    /// <summary>Puts a finger down (or moves it) at a screen position, y up.</summary>
    public void TouchDown(int finger, Vector2 position)
    {
        if (_hiddenFingers[finger])
        {
            return;
        }

        FingerTapped[finger] |= !FingerDown[finger];
        FingerDown[finger] = true;
        FingerPosition[finger] = position;
    }

    public void TouchUp(int finger)
    {
        FingerDown[finger] = false;
        _hiddenFingers[finger] = false;
    }

    /// <summary>
    /// Something covers the game (an advert card): what was pressed or typed since the last frame is
    /// dropped, and every key and finger down now stays hidden from the game until it is let go.
    /// </summary>
    public void Cover()
    {
        for (var key = 0; key < Held.Length; key++)
        {
            _hiddenKeys[key] |= Held[key] || PressedSinceSample[key];
            Held[key] = false;
            PressedSinceSample[key] = false;
        }

        for (var finger = 0; finger < MaxFingers; finger++)
        {
            _hiddenFingers[finger] |= FingerDown[finger] || FingerTapped[finger];
            FingerDown[finger] = false;
            FingerTapped[finger] = false;
        }

        TypedCount = 0;
    }

    /// <summary>Text typed since the last frame, for a focused input field.</summary>
    public void Type(char character)
    {
        if (TypedCount < Typed.Length)
        {
            Typed[TypedCount++] = character;
        }
    }

    internal void ClearTyped() => TypedCount = 0;
}
