namespace Skimmer.Engine.Timing;

/// <summary>What a timed sequence waits for before its next step.</summary>
public readonly record struct Wait(WaitKind Kind, float Duration)
{
    /// <summary>Scaled seconds; a wait shorter than a frame lasts one frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Scaled, seconds);

    public static Wait Realtime(float seconds) => new(WaitKind.Realtime, seconds);

    public static Wait NextFrame => new(WaitKind.NextFrame, 0f);
}

public enum WaitKind
{
    NextFrame,
    Scaled,
    Realtime,
}
