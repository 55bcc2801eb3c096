using Engine.Core;

namespace Engine.Audio;

/// <summary>A set of named mixer groups ("Music", "Main") that sources route to.</summary>
public sealed class SoundMixer : EngineObject
{
    private readonly MixerGroup[] groups;

    public SoundMixer(string name, params string[] groupNames)
    {
        ArgumentNullException.ThrowIfNull(groupNames);
        Name = name;
        groups = [.. groupNames.Select(n => new MixerGroup(this, n ?? throw new ArgumentNullException(nameof(groupNames))))];
    }

    public IReadOnlyList<MixerGroup> Groups => groups;

    /// <summary>The groups with that name (all of them for an empty name).</summary>
    public MixerGroup[] FindGroups(string name) =>
        string.IsNullOrEmpty(name) ? [.. groups] : [.. groups.Where(g => g.Name == name)];
}
