namespace Engine.Animation;

/// <summary>A named layer of a state machine: its states, default state and transitions.</summary>
public sealed class MachineLayer
{
    internal MachineLayer(string name) => Name = name;

    public string Name { get; }
    internal Dictionary<string, MachineState> States { get; } = new(StringComparer.Ordinal);
    internal List<MachineState> Order { get; } = [];
    internal List<StateTransition> Transitions { get; } = [];
    public string? DefaultState { get; internal set; }

    public IReadOnlyList<MachineState> AllStates => Order;

    /// <summary>A state by its name or full path.</summary>
    public MachineState? Find(string nameOrPath)
    {
        if (States.TryGetValue(nameOrPath, out var s)) return s;
        var prefix = Name + ".";
        return nameOrPath.StartsWith(prefix, StringComparison.Ordinal) ? States.GetValueOrDefault(nameOrPath[prefix.Length..]) : null;
    }
}
