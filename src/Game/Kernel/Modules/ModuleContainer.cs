/*
 * Moves each module from _availableModules to _modules when its initializer ends with Done, or to
 * _failedModules when it gives no initializer or ends otherwise. The two Init methods do this for
 * a range of stages, and the two Get methods for a single module on demand. Start then starts what
 * _modules holds, and Stop stops and terminates it. Once Start has completed, a module brought up
 * by Get is started by that same call.
 */
using Engine.Scene;
using Game.Kernel.Logging;
using Game.Kernel.Services;
using Game.Kernel.Tasks;

namespace Game.Kernel.Modules;

// Finds the modules among the application object's components, initialises them stage by stage and starts them.
public class ModuleContainer : IModuleContainer
{
    /// <summary>
    /// Initialised modules in the order they were recorded, which is also the order Start and Stop
    /// follow.
    /// </summary>
    private readonly List<KeyValuePair<Type, IModule>> _modules = [];
    /// <summary>
    /// Modules not yet tried; an entry leaves when its initialisation is attempted, whatever the
    /// outcome.
    /// </summary>
    private readonly List<KeyValuePair<Type, IModule>> _availableModules = [];
    private readonly Dictionary<Type, IModule> _failedModules = [];
    private bool _started;
    private bool _stopped;
    private readonly ITaskFactory _taskFactory;
    private readonly IServiceResolver _serviceResolver;
    /// <summary>
    /// Tasks of on-demand initialisations under way. Only the Get methods write here; the Init
    /// methods instead take a module out of _availableModules before asking for its task.
    /// </summary>
    private readonly Dictionary<IModule, ITask> _modulesInInitState = [];

    private static int Log => LoggerModules.GameApplication;

    // A second module of a class already found is left out: the container holds one module per class.
    public ModuleContainer(Component owner, IServiceResolver serviceResolver)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(serviceResolver);
        if (owner is not ITaskFactory taskFactory) throw new ArgumentException("the owner must be a task factory", nameof(owner));
        _taskFactory = taskFactory;
        _serviceResolver = serviceResolver;
        // Modules on inactive objects count too. Duplicates are judged by exact runtime class, so
        // two different subclasses of one base are both kept.
        foreach (var module in owner.Object.GetAllInChildren<IModule>(includeInactive: true))
        {
            if (Find(_availableModules, module.GetType()) != null)
            {
                CoreLogger.LogWarning(Log, $"second module of class {module.GetType().Name} ignored");
                continue;
            }
            _availableModules.Add(new(module.GetType(), module));
        }
    }

    public IServiceResolver ServiceResolver => _serviceResolver;

    public ITaskFactory TaskFactory => _taskFactory;

    /// <summary>
    /// A lazy view over the live list: a caller whose loop can add modules must copy it first, as
    /// Start and Stop do.
    /// </summary>
    public IEnumerable<IModule> Modules => _modules.Select(pair => pair.Value);

    public IReadOnlyCollection<IModule> FailedModules => _failedModules.Values;

    /// <summary>
    /// Runs the range one module at a time. A module that fails is recorded and the loop goes on to
    /// the next.
    /// </summary>
    public void Init(int from, int to)
    {
        CoreLogger.LogDebug(Log, $"requested blocking initialization of modules stages {from} to {to}");
        foreach (var module in InRange(from, to))
        {
            CoreLogger.LogDebug(Log, $"located module {module.GetType().Name}");
            _availableModules.RemoveAll(pair => ReferenceEquals(pair.Value, module));
            // The initializer of an earlier module in this range may already have brought this one
            // up through Get.
            if (IsInitialised(module.GetType())) continue;
            var task = Initializer(module);
            if (task == null) continue;
            var ending = task.Handle();
            if (ending == TaskEnding.Done)
            {
                CoreLogger.LogDebug(Log, $"successfully initialized module {module.GetType().Name}");
                Record(module);
            }
            else
            {
                CoreLogger.LogDebug(Log, $"failed to initalize module {module.GetType().Name}: {ending}");
                _failedModules[module.GetType()] = module;
            }
        }
    }

    // Every initializer of the range runs side by side; the handler runs once all have reported.
    public void Init(int from, int to, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        CoreLogger.LogDebug(Log, $"requesgted non blocking initialization of modules stages {from} to {to}; total available: {_availableModules.Count}");
        var batch = new List<ITask>();
        // Feeds only the log lines; when the handler runs is decided by the parallel task below.
        var remaining = 0;
        foreach (var module in InRange(from, to))
        {
            _availableModules.RemoveAll(pair => ReferenceEquals(pair.Value, module));
            if (IsInitialised(module.GetType())) continue;
            var task = Initializer(module);
            if (task == null) continue;
            batch.Add(task);
            remaining++;
            CoreLogger.LogDebug(Log, $"located module {module.GetType().Name} - starting init");
            // Subscribed before the batch starts, so that a task ending during that start is still
            // recorded.
            task.Done += ending =>
            {
                remaining--;
                var name = module.GetType().Name;
                if (ending == TaskEnding.Done)
                {
                    CoreLogger.LogDebug(Log, $"successfully done with module {name} ({ending}); {remaining} modules remaining");
                    Record(module);
                }
                else
                {
                    CoreLogger.LogDebug(Log, $"failed with module {name} ({ending}); {remaining} modules remaining");
                    _failedModules[module.GetType()] = module;
                }
            };
        }
        // The batch's own ending is dropped, so the handler is not told of failures; FailedModules
        // lists them.
        _taskFactory.Parallelize(batch).Start(_ => handler(), -1);
    }

    /// <summary>
    /// Works once per container: _started is not reset by Stop, so a later Start only logs a
    /// warning. A module that throws is logged, stays in _modules and does not keep the rest from
    /// starting.
    /// </summary>
    public void Start()
    {
        if (_started)
        {
            CoreLogger.LogWarning(Log, "Start called twice!");
            return;
        }
        // Copied because a StartModule that calls Get can add to _modules, and changing the list
        // would break the enumeration.
        foreach (var module in Modules.ToArray())
        {
            CoreLogger.LogDebug(Log, $"starting module {module.GetType().Name}");
            try
            {
                module.StartModule();
            }
            catch (Exception e)
            {
                CoreLogger.LogError(Log, $"failed to initialize module {module.GetType().Name}:{e.Message}");
            }
        }
        _started = true;
    }

    /// <summary>
    /// Each module is stopped and terminated before the next one is touched. Failed and untried
    /// modules are left alone.
    /// </summary>
    public void Stop()
    {
        if (!_started)
        {
            CoreLogger.LogWarning(Log, "Stop called before Start!");
            return;
        }
        if (_stopped)
        {
            CoreLogger.LogWarning(Log, "Stop called twice!");
            return;
        }
        foreach (var module in Modules.ToArray())
        {
            CoreLogger.LogDebug(Log, $"stopping and terminating module {module.GetType().Name}");
            module.StopModule();
            module.Terminate();
        }
        _stopped = true;
    }

    /// <summary>
    /// Returns an initialised module at once, otherwise initialises it within the call. Null means
    /// it is unknown, failed or still initialising.
    /// </summary>
    public T? Get<T>() where T : class, IModule
    {
        if (Find(_modules, typeof(T)) is T ready) return ready;
        if (Find(_availableModules, typeof(T)) is not T module) return null;
        if (_modulesInInitState.ContainsKey(module))
        {
            CoreLogger.LogError(Log, $"module {typeof(T).Name} is initializing and cannot be retrieved at the moment");
            return null;
        }
        var task = OnDemandInitializer(module);
        if (task == null) return null;
        // Marked before the task runs. If A's initializer gets B and B's gets A, the inner request
        // for A finds the mark and returns null instead of initialising A again.
        _modulesInInitState[module] = task;
        var ending = task.Handle();
        _modulesInInitState.Remove(module);
        if (!Settle(module, ending)) return null;
        StartLate(module);
        return module;
    }

    /// <summary>
    /// An unknown module, or one without an initializer, is reported as Cancelled with null. The
    /// handler can run before this method returns.
    /// </summary>
    public void Get<T>(Action<TaskEnding, T?> handler) where T : class, IModule
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (Find(_modules, typeof(T)) is T ready)
        {
            handler(TaskEnding.Done, ready);
            return;
        }
        if (Find(_availableModules, typeof(T)) is not T module)
        {
            handler(TaskEnding.Cancelled, null);
            return;
        }
        if (_modulesInInitState.TryGetValue(module, out var running))
        {
            // Joins the run already under way rather than asking the module for a second task.
            running.Done += ending => handler(ending, module);
            return;
        }
        var task = OnDemandInitializer(module);
        if (task == null)
        {
            handler(TaskEnding.Cancelled, null);
            return;
        }
        // Set before Start, because a task that ends inside Start removes the mark at once.
        _modulesInInitState[module] = task;
        task.Start(ending =>
        {
            _modulesInInitState.Remove(module);
            var done = Settle(module, ending);
            // The handler hears of the module before StartLate starts it, whereas the blocking Get
            // starts it before returning.
            handler(ending, done ? module : null);
            if (done) StartLate(module);
        }, -1);
    }

    /// <summary>
    /// Files a finished on-demand run and tells whether the module can be used. It leaves
    /// _availableModules on failure too, so a later Get does not retry it.
    /// </summary>
    private bool Settle(IModule module, TaskEnding ending)
    {
        _availableModules.RemoveAll(pair => ReferenceEquals(pair.Value, module));
        if (ending != TaskEnding.Done)
        {
            CoreLogger.LogDebug(Log, $"failed to initialize module {module.GetType().Name}");
            _failedModules[module.GetType()] = module;
            return false;
        }
        CoreLogger.LogDebug(Log, $"successfully initialized module {module.GetType().Name}");
        Record(module);
        return true;
    }

    // A module that comes up after Start is started by the call that brought it up.
    private void StartLate(IModule module)
    {
        if (!_started) return;
        module.StartModule();
        CoreLogger.LogDebug(Log, $"starting module {module.GetType().Name}");
    }

    /// <summary>
    /// Takes a module that gives no task out of _availableModules itself, since the Get methods
    /// have not done so yet.
    /// </summary>
    private ITask? OnDemandInitializer(IModule module)
    {
        var task = Ask(module);
        if (task != null) return task;
        CoreLogger.LogDebug(Log, $"unable to retrieve initializer for module {module.GetType().Name} failed");
        _failedModules[module.GetType()] = module;
        _availableModules.RemoveAll(pair => ReferenceEquals(pair.Value, module));
        return null;
    }

    /// <summary>
    /// Leaves _availableModules alone, because both Init methods remove the module before calling
    /// this.
    /// </summary>
    private ITask? Initializer(IModule module)
    {
        var task = Ask(module);
        if (task != null) return task;
        CoreLogger.LogError(Log, $"failed to retrieve initializer for module {module.GetType().Name}");
        _failedModules[module.GetType()] = module;
        return null;
    }

    /// <summary>
    /// Turns an exception into null, so that one faulty module counts as failed instead of breaking
    /// the caller's loop.
    /// </summary>
    private ITask? Ask(IModule module)
    {
        try
        {
            return module.GetInitializer(this);
        }
        catch (Exception e)
        {
            CoreLogger.LogError(Log, $"module {module.GetType().Name} failed to give an initializer: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Keeps the first entry for a class, so Start and Stop meet each class once.
    /// </summary>
    private void Record(IModule module)
    {
        if (Find(_modules, module.GetType()) == null) _modules.Add(new(module.GetType(), module));
    }

    private bool IsInitialised(Type type) => Find(_modules, type) != null;

    /// <summary>
    /// Both ends are included: from 1 to 3 takes stages 1, 2 and 3, in the order the modules were
    /// found. The list is a copy because callers remove from _availableModules while looping over
    /// it.
    /// </summary>
    private List<IModule> InRange(int from, int to) =>
        _availableModules.Select(pair => pair.Value).Where(module => module.Stage >= from && module.Stage <= to).ToList();

    /// <summary>
    /// Matches the exact class only, so asking for a base class or interface finds nothing. With no
    /// match the default pair is returned, whose Value is null.
    /// </summary>
    private static IModule? Find(List<KeyValuePair<Type, IModule>> list, Type type) =>
        list.FirstOrDefault(pair => pair.Key == type).Value;
}
