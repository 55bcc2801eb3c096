namespace Engine.Animation;

/// <summary>A state of a layer: a clip or a 1D blend chosen by a float parameter, a speed and hooks.</summary>
public sealed class MachineState
{
    internal MachineState(string name, string layer, AnimClip? clip, float speed)
    {
        Name = name;
        FullPath = layer + "." + name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    /// <summary>"Layer.State", such as "Base Layer.Idle".</summary>
    public string FullPath { get; }
    public AnimClip? Clip { get; }
    public float Speed { get; }

    /// <summary>For a blend state: the float parameter and the children by threshold.</summary>
    public string? BlendParameter { get; internal init; }
    public IReadOnlyList<(float Threshold, AnimClip Clip)> BlendChildren { get; internal init; } = [];
    public List<StateHook> Hooks { get; } = [];

    /// <summary>Every clip the state can play, in order.</summary>
    internal IEnumerable<AnimClip> Clips => Clip is null ? BlendChildren.Select(c => c.Clip) : [Clip];

    /// <summary>The clip to play: the blend child whose threshold is nearest the parameter.</summary>
    internal AnimClip? Pick(Func<string, float> parameter)
    {
        if (BlendParameter is null || BlendChildren.Count == 0) return Clip;
        var value = parameter(BlendParameter);
        return BlendChildren.MinBy(c => MathF.Abs(c.Threshold - value)).Clip;
    }
}
