using Engine.Core;

namespace Engine.Animation;

/// <summary>A state machine played with other clips: the same states and transitions, clips replaced by name.</summary>
public sealed class ClipSet : EngineObject
{
    private readonly Dictionary<string, AnimClip> overrides;

    public ClipSet(string name, StateMachine machine, IReadOnlyDictionary<string, AnimClip>? overrides = null)
    {
        ArgumentNullException.ThrowIfNull(machine);
        Name = name;
        Base = machine;
        this.overrides = new Dictionary<string, AnimClip>(overrides ?? new Dictionary<string, AnimClip>(), StringComparer.Ordinal);
    }

    public StateMachine Base { get; }

    /// <summary>Replacement clips keyed by the name of the base clip they replace.</summary>
    public IReadOnlyDictionary<string, AnimClip> Overrides => overrides;

    /// <summary>Every clip of the base, in state order, with its override or null.</summary>
    public IReadOnlyList<(AnimClip? Base, AnimClip? Override)> Pairs =>
        [.. Base.Clips.Distinct().Select(c => ((AnimClip?)c, overrides.GetValueOrDefault(c.Name)))];

    public AnimClip? this[string baseClip]
    {
        get => overrides.GetValueOrDefault(baseClip);
        set
        {
            if (value is null) overrides.Remove(baseClip);
            else overrides[baseClip] = value;
        }
    }

    internal AnimClip? Resolve(AnimClip? clip) => clip is null ? null : overrides.GetValueOrDefault(clip.Name, clip);
}
