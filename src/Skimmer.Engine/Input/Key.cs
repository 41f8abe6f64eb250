namespace Skimmer.Engine.Input;

public enum Key
{
    None,
    Space,
    Escape,
    Enter,
    Backspace,
    Left,
    Right,
    Up,
    Down,
    A,
    D,
    W,
    S,
    P,
    F11,
    Tab,
}

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger on the screen in pixels, origin bottom-left, y up.</summary>
public readonly record struct Touch(int FingerId, System.Numerics.Vector2 Position, System.Numerics.Vector2 DeltaPosition, TouchPhase Phase);
