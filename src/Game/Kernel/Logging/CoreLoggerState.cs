using Game.Foundation.Collections;

namespace Game.Kernel.Logging;

// The logger's module table, name map, provider and output slots for one host.
internal sealed class CoreLoggerState
{
    private const int SeverityCount = 7;

    public CoreLoggerState()
    {
        DefaultModule = new CoreLogger.Module(CoreLogger.DefaultModuleName, 0);
        Table[0] = DefaultModule;
        NameMap = new DefaultingDictionary<string, CoreLogger.Module>(DefaultModule) { [DefaultModule.Name] = DefaultModule };
        Count = 1;
        Install(new EngineLoggerProvider());
    }

    public bool Enabled { get; set; }
    public CoreLogger.Module?[] Table { get; } = new CoreLogger.Module?[CoreLogger.MaxModules];
    public int Count { get; set; }
    public CoreLogger.Module DefaultModule { get; }
    public DefaultingDictionary<string, CoreLogger.Module> NameMap { get; }
    public CoreLogger.ILoggerProvider Provider { get; private set; } = null!;
    public Action<string, string>[] NameSlots { get; } = new Action<string, string>[SeverityCount];
    public Action<int, string>[] NumberSlots { get; } = new Action<int, string>[SeverityCount];

    // An unregistered number falls back to the default module rather than failing inside a log call.
    public CoreLogger.Module ModuleAt(int number) => number >= 0 && number < Count ? Table[number]! : DefaultModule;

    // The provider's outputs are read once here, so settings it builds them from hold from installation on.
    public void Install(CoreLogger.ILoggerProvider provider)
    {
        Provider = provider;
        Action<string, string>[] outputs =
        [
            provider.LogTrace, provider.LogInfo, provider.LogDebug, provider.LogNotice,
            provider.LogWarning, provider.LogError, provider.LogCritical,
        ];
        for (var i = 0; i < SeverityCount; i++)
        {
            var slot = i;
            NameSlots[slot] = outputs[slot];
            NumberSlots[slot] = (number, message) => NameSlots[slot](ModuleAt(number).Name, message);
        }
    }

    // A failing output must not take its caller down; the failure goes to the host log instead.
    public void Deliver<TModule>(Action<TModule, string> output, TModule module, string message)
    {
        try
        {
            output(module, message);
        }
        catch (Exception e)
        {
            Engine.Logging.Log.Exception(e);
        }
    }
}
