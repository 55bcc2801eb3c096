using Engine.Core;

namespace Game.Kernel.Logging;

// The framework's one logger. Its state belongs to the running host, so every host (and every test) starts afresh.
public static partial class CoreLogger
{
    public const int MaxModules = 100;
    public const string DefaultModuleName = "Default";

    [ThreadStatic] private static CoreLoggerState? t_detached;

    private static CoreLoggerState S => EngineHost.CurrentOrNull is { } host ? host.State<CoreLoggerState>() : t_detached ??= new();

    // Gates Info and Debug only; Trace always passes and the other severities follow the thresholds.
    public static bool Enabled
    {
        get => S.Enabled;
        set => S.Enabled = value;
    }

    public static void LogTrace(string module, string message) => Emit(Severity.Trace, module, message);

    public static void LogTrace(int module, string message) => Emit(Severity.Trace, module, message);

    public static void LogTrace(string message) => Emit(Severity.Trace, DefaultModuleName, message);

    public static void LogInfo(string module, string message) => Emit(Severity.Info, module, message);

    public static void LogInfo(int module, string message) => Emit(Severity.Info, module, message);

    public static void LogInfo(string message) => Emit(Severity.Info, DefaultModuleName, message);

    public static void LogDebug(string module, string message) => Emit(Severity.Debug, module, message);

    public static void LogDebug(int module, string message) => Emit(Severity.Debug, module, message);

    public static void LogDebug(string message) => Emit(Severity.Debug, DefaultModuleName, message);

    public static void LogNotice(string module, string message) => Emit(Severity.Notice, module, message);

    public static void LogNotice(int module, string message) => Emit(Severity.Notice, module, message);

    public static void LogNotice(string message) => Emit(Severity.Notice, DefaultModuleName, message);

    public static void LogWarning(string module, string message) => Emit(Severity.Warning, module, message);

    public static void LogWarning(int module, string message) => Emit(Severity.Warning, module, message);

    public static void LogWarning(string message) => Emit(Severity.Warning, DefaultModuleName, message);

    public static void LogError(string module, string message) => Emit(Severity.Error, module, message);

    public static void LogError(int module, string message) => Emit(Severity.Error, module, message);

    public static void LogError(string message) => Emit(Severity.Error, DefaultModuleName, message);

    public static void LogCritical(string module, string message) => Emit(Severity.Critical, module, message);

    public static void LogCritical(int module, string message) => Emit(Severity.Critical, module, message);

    public static void LogCritical(string message) => Emit(Severity.Critical, DefaultModuleName, message);

    // Critical goes out as Error and everything under Warning as Debug, so those pass the Debug gate only.
    public static void Log(int severity, string module, string message)
    {
        if (severity >= Severity.Error) LogError(module, message);
        else if (severity >= Severity.Warning) LogWarning(module, message);
        else LogDebug(module, message);
    }

    public static void Log(int severity, int module, string message)
    {
        if (severity >= Severity.Error) LogError(module, message);
        else if (severity >= Severity.Warning) LogWarning(module, message);
        else LogDebug(module, message);
    }

    public static void Log(string module, Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        LogError(module, exception.Message);
    }

    private static void Emit(int severity, string? module, string message)
    {
        var state = S;
        module ??= DefaultModuleName;
        if (!Passes(state, severity, state.NameMap[module])) return;
        state.Deliver(state.NameSlots[Slot(severity)], module, message);
    }

    private static void Emit(int severity, int module, string message)
    {
        var state = S;
        if (!Passes(state, severity, state.ModuleAt(module))) return;
        state.Deliver(state.NumberSlots[Slot(severity)], module, message);
    }

    private static bool Passes(CoreLoggerState state, int severity, Module module) => severity switch
    {
        Severity.Trace => true,
        Severity.Info or Severity.Debug => state.Enabled && module.Threshold <= severity,
        _ => module.Threshold <= severity,
    };

    private static int Slot(int severity) => severity / 100 - 1;
}
