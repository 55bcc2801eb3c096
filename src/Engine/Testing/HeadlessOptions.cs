namespace Engine.Testing;

/// <summary>How a headless host is set up: screen size, frame delta, seed, build kind, content folder and device clock.</summary>
public sealed record HeadlessOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>Seconds each step advances both clocks.</summary>
    public float Delta { get; init; } = 1f / 30f;

    public int Seed { get; init; } = 1;
    public bool DebugBuild { get; init; } = true;

    /// <summary>The read-only data folder; by default the content folder beside the test assembly.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>The device's local date and time at start; the real one when unset.</summary>
    public DateTime? WallClock { get; init; }

    public TimeZoneInfo? Zone { get; init; }
}
