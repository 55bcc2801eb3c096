/*
 * Turns a request for a service interface into an initialized provider, either inside the call or
 * over several frames. The Get that returns a value runs initializers at once through InitNow,
 * while the Get with a handler steps them in Resolving; both ask Fetch first and record a success
 * through Activate. A registered provider moves from dormant to active or failed, and a service
 * leaves the unprovided list once it is mapped. Register services and providers before
 * StartProviders, which asks once for each service still unprovided.
 */
using System.Collections;
using Game.Kernel.Logging;
using Game.Kernel.Tasks;

namespace Game.Kernel.Services;

// Resolves a service from registered providers by priority first, then from fallback factories,
// and remembers the first provider whose initializer reports Done.
public partial class ServiceResolver : IServiceResolver
{
    /// <summary>
    /// Initialized providers; Fetch searches them so that one provider can serve further interfaces
    /// without a second initialization.
    /// </summary>
    private readonly List<IService> _activeProviders = [];
    private readonly List<ProviderWithPriority> _dormantProviders = [];
    private readonly List<KeyValuePair<Type, Func<IService?>>> _providerFactories = [];
    private readonly List<IService> _failedProviders = [];
    private readonly List<Type> _unprovidedServices = [];
    private readonly Dictionary<Type, IService> _serviceProviders = [];
    private readonly int _loggerModule;
    private readonly ITaskFactory _taskFactory;

    public ServiceResolver(ITaskFactory taskFactory, int loggerModule)
    {
        ArgumentNullException.ThrowIfNull(taskFactory);
        _taskFactory = taskFactory;
        _loggerModule = loggerModule;
    }

    public ITaskFactory TaskFactory => _taskFactory;

    public IEnumerable<IService> ActiveProviders => _activeProviders;

    /// <summary>
    /// Evaluated anew at each enumeration: dormant providers in order of registration, then active
    /// ones, without the failed. Copy it before resolving or adding inside a loop, since a changed
    /// list can make the enumeration throw.
    /// </summary>
    public IEnumerable<IService> Providers => _dormantProviders.Select(entry => entry.Provider).Concat(_activeProviders);

    public IReadOnlyList<IService> FailedProviders => _failedProviders;

    public bool Init() => true;

    /// <summary>
    /// Only an incompatible type gives false; a service that is already known gives true as well.
    /// </summary>
    public bool AddService(Type service)
    {
        ArgumentNullException.ThrowIfNull(service);
        if (!typeof(IService).IsAssignableFrom(service))
        {
            CoreLogger.LogWarning(_loggerModule, $"cannot add incompatible type {service.Name} to loader of {nameof(IService)}");
            return false;
        }
        if (IsServiceKnown(service)) CoreLogger.LogDebug(_loggerModule, $"service {service.Name} already handled by this container");
        else _unprovidedServices.Add(service);
        return true;
    }

    /// <summary>
    /// Counts the newly added services and skips null, incompatible and known types without
    /// logging. A list of A, A and null with A new gives 1, because the second A is known by then.
    /// </summary>
    public int AddServices(IEnumerable<Type> services)
    {
        ArgumentNullException.ThrowIfNull(services);
        var added = 0;
        foreach (var service in services)
        {
            if (service == null || !typeof(IService).IsAssignableFrom(service) || IsServiceKnown(service)) continue;
            _unprovidedServices.Add(service);
            added++;
        }
        return added;
    }

    public bool IsServiceKnown(Type service) => _serviceProviders.ContainsKey(service) || _unprovidedServices.Contains(service);

    public void AddProvider(IService provider, int priority)
    {
        ArgumentNullException.ThrowIfNull(provider);
        if (IsProviderKnown(provider))
        {
            CoreLogger.LogDebug(_loggerModule, $"provider {provider.GetType().Name} already handled by this container");
            return;
        }
        _dormantProviders.Add(new ProviderWithPriority(provider, priority));
    }

    /// <summary>
    /// Priority 0 places these after providers with a negative priority and before those with a
    /// positive one.
    /// </summary>
    public int AddProviders(IEnumerable<IService> providers)
    {
        ArgumentNullException.ThrowIfNull(providers);
        var added = 0;
        foreach (var provider in providers)
        {
            if (provider == null || IsProviderKnown(provider)) continue;
            _dormantProviders.Add(new ProviderWithPriority(provider, 0));
            added++;
        }
        return added;
    }

    /// <summary>
    /// Failed and active providers count as known too, which keeps them from being registered as
    /// dormant again.
    /// </summary>
    public bool IsProviderKnown(IService provider) =>
        _dormantProviders.Any(entry => ReferenceEquals(entry.Provider, provider))
        || _failedProviders.Contains(provider) || _activeProviders.Contains(provider);

    // A later factory of the same class replaces the earlier one in its place.
    public void AddProvider<T>(Func<T?> factory) where T : class, IService
    {
        ArgumentNullException.ThrowIfNull(factory);
        var index = _providerFactories.FindIndex(pair => pair.Key == typeof(T));
        var entry = new KeyValuePair<Type, Func<IService?>>(typeof(T), () => factory());
        if (index >= 0) _providerFactories[index] = entry;
        else _providerFactories.Add(entry);
    }

    public T? Get<T>() where T : class => Get(typeof(T)) as T;

    /// <summary>
    /// Gives null when no candidate initializes. A service that Fetch does not know is still
    /// searched for, and a call after a null runs the factories again, since only registered
    /// providers are recorded as failed.
    /// </summary>
    public IService? Get(Type service)
    {
        ArgumentNullException.ThrowIfNull(service);
        var known = Fetch(service);
        if (known != null) return known;
        CoreLogger.LogDebug(_loggerModule, $"adding service {service.Name}, now looking for provider...");
        // Walks a copy, because Activate and Fail remove entries from the dormant list.
        foreach (var candidate in DormantCandidates(service))
        {
            if (InitNow(candidate)) return Activate(service, candidate, fromFactory: false);
            Fail(service, candidate);
        }
        foreach (var factory in FactoriesFor(service))
        {
            var made = Make(factory);
            if (made == null) continue;
            if (InitNow(made)) return Activate(service, made, fromFactory: true);
            CoreLogger.LogDebug(_loggerModule, $"failed to initalize provider for service {service.Name}");
        }
        return null;
    }

    /// <summary>
    /// A service already provided is answered before this returns; otherwise the handler is called
    /// when the search task reports its find.
    /// </summary>
    public void Get<T>(Action<TaskEnding, T?> handler) where T : class
    {
        ArgumentNullException.ThrowIfNull(handler);
        var known = Fetch(typeof(T));
        if (known != null)
        {
            handler(TaskEnding.Done, known as T);
            return;
        }
        CoreLogger.LogDebug(_loggerModule, $"adding service {typeof(T).Name}, now looking for provider...");
        _taskFactory.FromEnumerableAction(() => Resolving(typeof(T), found =>
        {
            if (found is T provider) handler(TaskEnding.Done, provider);
            else handler(TaskEnding.Cancelled, null);
        })).Start(-1);
    }

    public void StartProviders()
    {
        CoreLogger.LogDebug(_loggerModule, "resolver starting all providers...");
        // Get removes the services it resolves from this list, and a list changed during foreach
        // throws, so a copy is walked.
        foreach (var service in _unprovidedServices.ToArray())
        {
            var provider = Get(service);
            if (provider != null) CoreLogger.LogDebug(_loggerModule, $"resolver will now provide for service {service.Name} with {provider.GetType().Name}");
        }
    }

    /// <summary>
    /// Takes only Done as success; a missing initializer or an exception gives false. An
    /// AsyncOperationTask whose operation is unfinished answers Timeout, so its provider fails here
    /// although the stepped path could wait for it. The provider lists stay unchanged, leaving that
    /// to the caller.
    /// </summary>
    public bool InitNow(IService provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        var initializer = Initializer(provider);
        if (initializer == null) return false;
        try
        {
            return initializer.Handle() == TaskEnding.Done;
        }
        catch (Exception e)
        {
            CoreLogger.LogError(_loggerModule, $"provider {provider.GetType().Name} failed while initialising: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Initializes nothing: it reads the map, then looks for an active provider that also
    /// implements the interface and maps it on the way. Null covers both an unknown service and one
    /// still without a provider.
    /// </summary>
    private IService? Fetch(Type service)
    {
        if (_serviceProviders.TryGetValue(service, out var mapped)) return mapped;
        if (!_unprovidedServices.Contains(service))
        {
            CoreLogger.LogNotice(_loggerModule, $"requested service {service.Name} is not known to this container!");
            return null;
        }
        var active = _activeProviders.FirstOrDefault(provider => Serves(provider, service));
        if (active == null) return null;
        _serviceProviders[service] = active;
        _unprovidedServices.Remove(service);
        CoreLogger.LogDebug(_loggerModule, $"adding service {service.Name}, provided by {active.GetType().Name}");
        return active;
    }

    // The same candidates as the synchronous path, each initializer stepped with the frames instead of run at once.
    private IEnumerator Resolving(Type service, Action<IService?> report)
    {
        foreach (var candidate in DormantCandidates(service))
        {
            // Another request may have settled this candidate while the routine waited on an
            // earlier one.
            if (!IsDormant(candidate)) continue;
            TaskEnding? ending = null;
            yield return Running(candidate, e => ending = e);
            // Checked again after the wait: if another request has activated or failed the
            // provider meanwhile, recording it here would list it twice.
            if (!IsDormant(candidate)) continue;
            if (ending == TaskEnding.Done)
            {
                report(Activate(service, candidate, fromFactory: false));
                yield break;
            }
            Fail(service, candidate);
        }
        foreach (var factory in FactoriesFor(service))
        {
            var made = Make(factory);
            if (made == null) continue;
            TaskEnding? ending = null;
            yield return Running(made, e => ending = e);
            if (ending == TaskEnding.Done)
            {
                report(Activate(service, made, fromFactory: true));
                yield break;
            }
            CoreLogger.LogDebug(_loggerModule, $"failed to initalize provider for service {service.Name}");
        }
        report(null);
    }

    /// <summary>
    /// Passes the ending through a callback, since an iterator has no result to return; a missing
    /// initializer is reported as Cancelled, which the caller treats as a failure.
    /// </summary>
    private IEnumerator Running(IService provider, Action<TaskEnding> heard)
    {
        var initializer = Initializer(provider);
        if (initializer == null)
        {
            heard(TaskEnding.Cancelled);
            yield break;
        }
        // The handler may run inside Start, as when a CoroutineTask finishes at its first step;
        // the flag is then already set and the loop below yields nothing.
        var reported = false;
        initializer.Start(ending =>
        {
            reported = true;
            heard(ending);
        }, -1);
        while (!reported) yield return null;
    }

    // A provider that gives no initializer, or fails to give one, counts as failing to initialise.
    private ITask? Initializer(IService provider)
    {
        try
        {
            return provider.GetInitializer(this);
        }
        catch (Exception e)
        {
            CoreLogger.LogError(_loggerModule, $"provider {provider.GetType().Name} failed to give an initializer: {e.Message}");
            return null;
        }
    }

    private IService? Make(Func<IService?> factory)
    {
        try
        {
            return factory();
        }
        catch (Exception e)
        {
            CoreLogger.LogError(_loggerModule, $"provider factory failed: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Call it only after the initializer has reported Done, because Fetch hands the provider out
    /// from here on. A provider made by a factory was never dormant, so it has no entry to remove.
    /// </summary>
    private IService Activate(Type service, IService provider, bool fromFactory)
    {
        CoreLogger.LogDebug(_loggerModule, $"successfully iniialized provider {provider.GetType().Name} for service {service.Name}");
        _serviceProviders[service] = provider;
        if (!fromFactory) _dormantProviders.RemoveAll(entry => ReferenceEquals(entry.Provider, provider));
        _activeProviders.Add(provider);
        _unprovidedServices.Remove(service);
        return provider;
    }

    /// <summary>
    /// Failure holds for the provider's other interfaces too, not just for this service, since the
    /// instance leaves the dormant list altogether.
    /// </summary>
    private void Fail(Type service, IService provider)
    {
        CoreLogger.LogDebug(_loggerModule, $"failed to initalize provider {provider.GetType().Name} for service {service.Name}");
        _dormantProviders.RemoveAll(entry => ReferenceEquals(entry.Provider, provider));
        _failedProviders.Add(provider);
    }

    private bool IsDormant(IService provider) => _dormantProviders.Any(entry => ReferenceEquals(entry.Provider, provider));

    // OrderBy is stable, so equal priorities keep their order of registration.
    private List<IService> DormantCandidates(Type service) =>
        _dormantProviders.Where(entry => Serves(entry.Provider, service)).OrderBy(entry => entry.Priority).Select(entry => entry.Provider).ToList();

    /// <summary>
    /// Judges by the type the factory was registered under, so no factory runs just to be matched.
    /// A service given as a class instead of an interface matches nothing, here as in Serves.
    /// </summary>
    private List<Func<IService?>> FactoriesFor(Type service) =>
        _providerFactories.Where(pair => service.IsInterface && service.IsAssignableFrom(pair.Key)).Select(pair => pair.Value).ToList();

    private static bool Serves(IService provider, Type service) => service.IsInterface && service.IsInstanceOfType(provider);
}
