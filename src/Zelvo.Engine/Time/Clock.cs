namespace Zelvo.Engine.Time;

/// <summary>The host's clocks: scaled game time, real time, local date-time, frame rate and the fixed step.</summary>
public sealed class Clock(ITimeSource source)
{
    /// <summary>Largest game-time step of one frame, so a stall does not jump the game forward.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    private double _lastReal = source.RealSeconds;

    public ITimeSource Source { get; } = source;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public double RealtimeSinceStartup => Source.RealSeconds;

    public DateTime LocalNow => Source.LocalNow;

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Frames per second the host aims for; -1 means as fast as the backend allows.</summary>
    public int TargetFrameRate { get; set; } = -1;

    public long FrameCount { get; private set; }

    internal double FixedTime { get; private set; }

    internal void BeginFrame()
    {
        var now = Source.RealSeconds;
        var real = (float)Math.Max(0, now - _lastReal);
        _lastReal = now;
        UnscaledDeltaTime = Math.Min(real, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }

    /// <summary>True while another fixed step is due in this frame; advances the fixed clock.</summary>
    internal bool NextFixedStep()
    {
        if (FixedTime + FixedDeltaTime > Time + 1e-9) return false;
        FixedTime += FixedDeltaTime;
        return true;
    }
}
