/*
 * Collects parameters, layers, states and transitions through chained calls, then hands them to a
 * StateMachine in Done. States and transitions go to the layer added last, so calls must follow an
 * order: a layer, its states, then the transitions between them. Parameters are shared by the
 * whole machine and must be declared before a transition whose conditions name them. Wrong names
 * throw at the call that uses them, not when the machine runs.
 */
namespace Engine.Animation;

/// <summary>Builds a <see cref="StateMachine"/>: parameters, then layers ("Base Layer" first) with states and transitions.</summary>
public sealed class StateMachineBuilder
{
    public const string BaseLayer = "Base Layer";
    private readonly string name;
    private readonly List<MachineLayer> layers = [new(BaseLayer)];
    private readonly Dictionary<string, (ParameterKind, float)> parameters = new(StringComparer.Ordinal);

    internal StateMachineBuilder(string name) => this.name = name;

    /// <summary>
    /// Never fails on an empty list, because the list starts with the base layer and nothing
    /// removes one. After AddLayer, earlier layers can no longer be reached.
    /// </summary>
    private MachineLayer Layer => layers[^1];

    public StateMachineBuilder Float(string parameter, float value = 0) => Parameter(parameter, ParameterKind.Float, value);
    public StateMachineBuilder Int(string parameter, int value = 0) => Parameter(parameter, ParameterKind.Int, value);
    public StateMachineBuilder Bool(string parameter, bool value = false) => Parameter(parameter, ParameterKind.Bool, value ? 1 : 0);
    public StateMachineBuilder Trigger(string parameter) => Parameter(parameter, ParameterKind.Trigger, 0);

    /// <summary>Starts another layer; the states and transitions that follow belong to it.</summary>
    public StateMachineBuilder AddLayer(string layer)
    {
        ArgumentException.ThrowIfNullOrEmpty(layer);
        layers.Add(new MachineLayer(layer));
        return this;
    }

    /// <summary>A state playing a clip (or nothing); the first state of a layer is its default.</summary>
    public StateMachineBuilder State(string state, AnimClip? clip, float speed = 1, params StateHook[] hooks) =>
        Add(new MachineState(state, Layer.Name, clip, speed), hooks);

    /// <summary>A state playing the child whose threshold is nearest the float parameter.</summary>
    public StateMachineBuilder Blend(string state, string parameter, params (float Threshold, AnimClip Clip)[] children)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        ArgumentNullException.ThrowIfNull(children);
        // The children are copied in the given order, so later changes to the caller's array have
        // no effect. The parameter name is not looked up here, so it may be declared afterwards.
        return Add(new MachineState(state, Layer.Name, null, 1) { BlendParameter = parameter, BlendChildren = [.. children] }, []);
    }

    public StateMachineBuilder Default(string state)
    {
        if (!Layer.States.ContainsKey(state)) throw new ArgumentException($"No state \"{state}\" on layer {Layer.Name}.", nameof(state));
        Layer.DefaultState = state;
        return this;
    }

    /// <summary>A transition from a state; <paramref name="exitTime"/> is the normalized time it waits for.</summary>
    public StateMachineBuilder Transition(string from, string to, float duration = 0, float? exitTime = null, params Condition[] conditions)
    {
        ArgumentNullException.ThrowIfNull(from);
        return AddTransition(from, to, duration, exitTime, conditions);
    }

    /// <summary>A transition taken from whichever state is current (never into itself).</summary>
    public StateMachineBuilder FromAny(string to, float duration = 0, params Condition[] conditions) =>
        AddTransition(null, to, duration, null, conditions);

    /// <summary>
    /// The list and dictionary are copied, but the MachineLayer objects passed on are the builder's
    /// own.
    /// </summary>
    public StateMachine Done() => new(name, [.. layers], new Dictionary<string, (ParameterKind, float)>(parameters));

    private StateMachineBuilder AddTransition(string? from, string to, float duration, float? exitTime, Condition[] conditions)
    {
        ArgumentNullException.ThrowIfNull(conditions);
        // A null source comes from FromAny and means any state. Both ends are looked up on the
        // current layer only, so a transition cannot cross layers.
        if (from is not null && !Layer.States.ContainsKey(from)) throw new ArgumentException($"No state \"{from}\".", nameof(from));
        if (!Layer.States.ContainsKey(to)) throw new ArgumentException($"No state \"{to}\".", nameof(to));
        foreach (var c in conditions)
            if (!parameters.ContainsKey(c.Parameter)) throw new ArgumentException($"No parameter \"{c.Parameter}\".", nameof(conditions));
        // A negative duration becomes 0, so -0.2 gives an immediate switch.
        Layer.Transitions.Add(new StateTransition(from, to, Math.Max(0, duration), exitTime, conditions));
        return this;
    }

    private StateMachineBuilder Parameter(string parameter, ParameterKind kind, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        // Declaring a name again replaces its kind and starting value. Values of all kinds are
        // held as floats, so Bool true is stored as 1.
        parameters[parameter] = (kind, value);
        return this;
    }

    private StateMachineBuilder Add(MachineState state, StateHook[] hooks)
    {
        ArgumentException.ThrowIfNullOrEmpty(state.Name, "state");
        // Names must be unique within a layer but may recur on another. A duplicate throws before
        // the order, hooks or default are touched.
        if (!Layer.States.TryAdd(state.Name, state)) throw new ArgumentException($"State \"{state.Name}\" twice on layer {Layer.Name}.", "state");
        Layer.Order.Add(state);
        state.Hooks.AddRange(hooks);
        // Only fills an empty default: adding "Idle" and then "Run" keeps "Idle" until Default
        // names another.
        Layer.DefaultState ??= state.Name;
        return this;
    }
}
