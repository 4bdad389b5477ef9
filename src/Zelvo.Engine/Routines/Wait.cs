namespace Zelvo.Engine.Routines;

public enum WaitKind
{
    NextFrame,
    Seconds,
    Realtime,
    Until,
    Routine,
}

/// <summary>What a routine waits for before its next step. A struct, so yielding one allocates nothing.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double seconds, Func<bool>? condition, Routine? routine)
    {
        Kind = kind;
        Duration = seconds;
        Condition = condition;
        Inner = routine;
    }

    public WaitKind Kind { get; }

    public double Duration { get; }

    public Func<bool>? Condition { get; }

    public Routine? Inner { get; }

    public static Wait NextFrame => default;

    /// <summary>Seconds of game time (scaled by the time scale).</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.Seconds, seconds, null, null);

    /// <summary>Seconds of real time, unaffected by the time scale.</summary>
    public static Wait Realtime(double seconds) => new(WaitKind.Realtime, seconds, null, null);

    /// <summary>Until the condition holds, checked once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0, condition, null);

    /// <summary>Until another routine has finished.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, 0, null, routine);
}
