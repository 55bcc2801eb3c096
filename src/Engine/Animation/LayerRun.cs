namespace Engine.Animation;

/// <summary>What one layer of an animator is doing: its state, time, the state fading out and hooks due.</summary>
internal sealed class LayerRun(MachineLayer layer)
{
    public MachineLayer Layer { get; } = layer;
    public MachineState? State { get; set; }
    public AnimClip? Clip { get; set; }

    /// <summary>Clip seconds played in the state, not wrapped, so normalized time counts loops.</summary>
    public float Elapsed { get; set; }
    public int EnteredFrame { get; set; } = -1;

    /// <summary>Elapsed time up to which events have fired; below zero before the state's first sample.</summary>
    public float EventMark { get; set; } = -1e-6f;

    public MachineState? FromState { get; set; }
    public AnimClip? FromClip { get; set; }
    public float FromElapsed { get; set; }
    public float FadeDuration { get; set; }
    public float FadeElapsed { get; set; }
    public List<Action> DueHooks { get; } = [];

    public bool IsFading => FromState is not null && FadeDuration > 0;
    public float FadeWeight => FadeDuration > 0 ? Math.Clamp(FadeElapsed / FadeDuration, 0, 1) : 1;

    public static float LengthOf(AnimClip? clip) => clip is { Length: > 0 } c ? c.Length : 1;
}
