/*
 * Maps each signal type to one current CommandBinding. Bind resolves the signal through the
 * context's injection, reuses the binding if it already listens to that instance, and otherwise
 * makes one, whose constructor hooks it to the signal. Unbind, and a once-only binding at its
 * first dispatch, both end in Remove, which unhooks it.
 */
using Engine.Injection;

namespace Engine.Signals;

/// <summary>Binds signal types of one context to the commands their dispatches run.</summary>
public sealed class CommandBinder
{
    private readonly Dictionary<Type, CommandBinding> bindings = [];

    internal CommandBinder(Context context) => Context = context;

    public Context Context { get; }

    /// <summary>The binding on the signal instance the context answers now; an unbound signal type becomes a singleton of this context.</summary>
    public CommandBinding Bind<TSignal>() where TSignal : SignalBase => Bind(typeof(TSignal));

    public CommandBinding Bind(Type signalType)
    {
        ArgumentNullException.ThrowIfNull(signalType);
        if (!typeof(SignalBase).IsAssignableFrom(signalType))
            throw new ArgumentException($"{signalType.FullName} is not a signal.", nameof(signalType));
        var injection = Context.Injection;
        if (injection.GetBinding(signalType) is null) injection.Bind(signalType).ToSingleton();
        var signal = (SignalBase)injection.GetInstance(signalType);
        // Same instance: further To calls extend the existing command list instead of hooking the
        // signal twice.
        if (bindings.TryGetValue(signalType, out var existing) && existing.Signal == signal) return existing;
        RequireDistinctArguments(signalType, signal);
        var binding = new CommandBinding(this, signalType, signal);
        bindings[signalType] = binding;   // a binding on an earlier instance stays subscribed there
        return binding;
    }

    public CommandBinding? GetBinding<TSignal>() where TSignal : SignalBase =>
        bindings.TryGetValue(typeof(TSignal), out var binding) ? binding : null;

    public void Unbind<TSignal>() where TSignal : SignalBase
    {
        if (bindings.TryGetValue(typeof(TSignal), out var binding)) Remove(binding);
    }

    internal void Remove(CommandBinding binding)
    {
        binding.Detach();
        // An older binding may be leaving after a newer one took its type; the newer entry must
        // then stay.
        if (bindings.TryGetValue(binding.SignalType, out var current) && current == binding) bindings.Remove(binding.SignalType);
    }

    /// <summary>
    /// Dispatch arguments are keyed by type for injection, so a signal taking two ints is refused
    /// while one taking an int and a string passes.
    /// </summary>
    private static void RequireDistinctArguments(Type signalType, SignalBase signal)
    {
        var types = signal.ArgumentTypes;
        if (types.Distinct().Count() == types.Count) return;
        throw new BinderException($"Cannot bind commands to {signalType.FullName}: two of its arguments share a type, so injection could not tell them apart.");
    }
}
