namespace Engine.Runtime;

/// <summary>The per-host clocks behind <see cref="Clocks"/>; times are kept in double so long runs stay exact.</summary>
internal sealed class ClockState(double startReal)
{
    private const float SmoothingFactor = 0.2f;

    private double lastReal = startReal;
    private bool hasSmoothDelta;

    public double StartReal { get; } = startReal;
    public double FrameTime { get; private set; }
    public double UnscaledTime { get; private set; }
    public double FixedTime { get; set; }
    public double LevelLoadTime { get; set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float SmoothDelta { get; private set; }
    public int FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1;
    public float FixedDelta { get; set; } = 0.02f;
    public float MaxDelta { get; set; } = 1f / 3f;
    public bool InFixedStep { get; set; }

    /// <summary>Set by the headless driver: every frame lasts exactly this long.</summary>
    public float? FixedFrameDelta { get; set; }

    /// <summary>Set when the application resumes: the next delta is the real one, capped.</summary>
    public bool ResumePending { get; set; }

    public void BeginFrame(double now)
    {
        var real = (float)Math.Max(0, now - lastReal);
        lastReal = now;
        UnscaledDelta = FixedFrameDelta is { } fixedDelta && !ResumePending ? fixedDelta : Math.Min(real, MaxDelta);
        ResumePending = false;
        Delta = UnscaledDelta * TimeScale;
        FrameTime += Delta;
        UnscaledTime += UnscaledDelta;
        FrameCount++;
        if (!hasSmoothDelta)
        {
            SmoothDelta = Delta;
            hasSmoothDelta = true;
        }
        else SmoothDelta += (Delta - SmoothDelta) * SmoothingFactor;
    }
}
