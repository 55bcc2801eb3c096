namespace Engine.Signals;

/// <summary>The commands bound to one signal instance, and whether they run in sequence or only once.</summary>
public sealed class CommandBinding
{
    private readonly CommandBinder owner;
    private readonly List<Type> commands = [];
    private readonly Action<object?[]> hook;

    internal CommandBinding(CommandBinder owner, Type signalType, SignalBase signal)
    {
        this.owner = owner;
        SignalType = signalType;
        Signal = signal;
        hook = OnDispatch;
        signal.AddCommandHook(hook);
    }

    public Type SignalType { get; }

    /// <summary>The signal instance the binding listens to; a later re-binding of the signal type does not move it.</summary>
    public SignalBase Signal { get; }
    public IReadOnlyList<Type> Commands => commands;
    public bool IsInSequence { get; private set; }
    public bool IsOnce { get; private set; }

    public CommandBinding To<TCommand>() where TCommand : Command => To(typeof(TCommand));

    public CommandBinding To(Type commandType)
    {
        ArgumentNullException.ThrowIfNull(commandType);
        if (!typeof(Command).IsAssignableFrom(commandType) || commandType.IsAbstract)
            throw new ArgumentException($"{commandType.FullName} is not a concrete command.", nameof(commandType));
        commands.Add(commandType);
        return this;
    }

    /// <summary>Each command waits for the one before it to finish; a failure ends the rest.</summary>
    public CommandBinding InSequence()
    {
        IsInSequence = true;
        return this;
    }

    /// <summary>The binding is removed when its first dispatch begins.</summary>
    public CommandBinding Once()
    {
        IsOnce = true;
        return this;
    }

    internal void Detach() => Signal.RemoveCommandHook(hook);

    private void OnDispatch(object?[] values)
    {
        if (IsOnce) owner.Remove(this);
        var arguments = new Dictionary<Type, object?>();
        for (var i = 0; i < values.Length; i++) arguments[Signal.ArgumentTypes[i]] = values[i];
        var run = new CommandRun(owner.Context.Injection, commands.ToArray(), arguments);
        if (IsInSequence) run.RunSequence();
        else run.RunAll();
    }
}
