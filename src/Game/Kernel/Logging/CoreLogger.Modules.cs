using Game.Foundation.DataTree;

namespace Game.Kernel.Logging;

public static partial class CoreLogger
{
    private const string LoggerModuleName = "Logger";

    // Names in number order, "Default" first; the count is read at every step, so later registrations show.
    public static IEnumerable<string> Modules
    {
        get
        {
            for (var i = 0; i < S.Count; i++) yield return S.Table[i]!.Name;
        }
    }

    public static ILoggerProvider Provider
    {
        get => S.Provider;
        set
        {
            if (!ReferenceEquals(value, S.Provider)) SetProvider(value);
        }
    }

    public static int RegisterModule(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var state = S;
        for (var i = 0; i < state.Count; i++)
            if (state.Table[i]!.Name == name) return i;
        if (state.Count >= MaxModules)
        {
            LogWarning(LoggerModuleName, $"unable to register module {name} - too many modules already!");
            return 0;
        }
        var number = state.Count;
        LogDebug(LoggerModuleName, $"module {name} registered as {number}");
        var module = new Module(name, state.DefaultModule.Threshold);
        state.Table[number] = module;
        state.NameMap[name] = module;
        state.Count++;
        return number;
    }

    public static int RegisterModule(string name, int defaultThreshold)
    {
        var before = S.Count;
        var number = RegisterModule(name);
        if (S.Count > before) S.Table[number]!.Threshold = defaultThreshold;
        return number;
    }

    public static int GetThreshold(int module) => S.ModuleAt(module).Threshold;

    public static int GetThreshold(string module)
    {
        ArgumentNullException.ThrowIfNull(module);
        return S.NameMap[module].Threshold;
    }

    public static void SetThreshold(int module, int threshold) => S.ModuleAt(module).Threshold = threshold;

    // An unknown name is registered first; when the table is full that answers 0, so the default module is set.
    public static void SetThreshold(string module, int threshold)
    {
        ArgumentNullException.ThrowIfNull(module);
        if (S.NameMap.TryGetValue(module, out var known)) known.Threshold = threshold;
        else S.Table[RegisterModule(module)]!.Threshold = threshold;
    }

    public static void SetThreshold(int threshold) => S.DefaultModule.Threshold = threshold;

    public static void SetProvider(ILoggerProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        S.Install(provider);
    }

    // The "logger" configuration: "Default" first sets every module, then each key sets its own module.
    public static void ApplyConfiguration(DataElement? configuration)
    {
        if (configuration is not DataObject settings) return;
        var fallback = settings.ContainsKey(DefaultModuleName) ? ParseSeverity((string)settings[DefaultModuleName]) : 0;
        var state = S;
        for (var i = 0; i < state.Count; i++) state.Table[i]!.Threshold = fallback;
        foreach (var (name, value) in settings) SetThreshold(name, ParseSeverity((string)value));
    }
}
