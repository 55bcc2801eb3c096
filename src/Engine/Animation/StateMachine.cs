using Engine.Core;

namespace Engine.Animation;

/// <summary>Parameters and layers of states with transitions that a <see cref="StateAnimator"/> runs.</summary>
public sealed class StateMachine : EngineObject
{
    internal StateMachine(string name, IReadOnlyList<MachineLayer> layers, IReadOnlyDictionary<string, (ParameterKind Kind, float Default)> parameters)
    {
        Name = name;
        Layers = layers;
        Parameters = parameters;
    }

    public IReadOnlyList<MachineLayer> Layers { get; }
    public IReadOnlyDictionary<string, (ParameterKind Kind, float Default)> Parameters { get; }

    public static StateMachineBuilder Build(string name) => new(name);

    /// <summary>Every clip the states hold, in layer and state order.</summary>
    internal IEnumerable<AnimClip> Clips => Layers.SelectMany(l => l.Order).SelectMany(s => s.Clips);
}
