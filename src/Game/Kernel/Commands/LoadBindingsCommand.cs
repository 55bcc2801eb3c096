/*
 * Fills the injector with providers in two passes. Execute first lets the binder know the
 * permitted type names, then tries each configured entry through LoadBinding, and finally has
 * LoadNullBindings cover what is still unbound. The order matters: a twin is bound only where no
 * binding exists, so running that pass first would occupy the keys meant for configured providers.
 */
using Engine.Injection;
using Engine.Json;
using Engine.Logging;
using Engine.Signals;
using Game.Data.Config;
using Game.Data.Db;
using Game.Kernel.Logging;

namespace Game.Kernel.Commands;

// Binds the publishing providers that configuration names, then a do-nothing twin for every interface left unbound.
public class LoadBindingsCommand : Command
{
    public const string LoadedPrefix = "BindingLoading - Successfully binded: ";
    public const string RefusedPrefix = "BindingLoading - did not load binding: ";

    [Inject] public IGameDB gameDB = null!;
    [Inject] public VellimConfigModel vellimConfigModel = null!;

    public override void Execute()
    {
        CoreLogger.LogDebug(nameof(LoadBindingsCommand), "Execute");
        ProviderAllowList.AllowBindingTypes();
        foreach (var entry in vellimConfigModel.GetBindings()) LoadBinding(entry);
        LoadNullBindings();
    }

    public void LoadNullBindings()
    {
        foreach (var (key, twin) in ProviderAllowList.NullProviders) LoadNullProvider(key, twin);
    }

    public void LoadNullProvider(Type key, Type twin)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(twin);
        // If configuration has bound IAppInfo to AppInfoService, its twin is skipped; if that
        // entry was refused, NullAppInfoService is bound instead.
        if (Injector.GetBinding(key) is not null) return;
        Log.Info($"LoadBindingsCommand - no provider for {key.Name} loaded from vellim_config json bindings, loading null provider {twin.Name}");
        Injector.Bind(key).To(twin).ToSingleton().CrossContext();
    }

    // Every entry is tried on its own: a bad one is logged and the boot goes on.
    private void LoadBinding(BindingData? entry)
    {
        if (entry is null) return;
        entry.Options ??= [];
        // Permits throws on null, so missing names are passed as empty text.
        if (!ProviderAllowList.Permits(entry.Bind ?? "", entry.To ?? ""))
        {
            Log.Info(RefusedPrefix + entry);
            return;
        }
        try
        {
            // The binder takes a JSON list, so the entry is wrapped in a list of one; this keeps a
            // failure to that entry.
            Injector.ConsumeBindings(JsonRecords.ToJson(new List<BindingData> { entry }));
            Log.Info(LoadedPrefix + entry);
        }
        catch (InjectionException)
        {
            Log.Info(RefusedPrefix + entry);
        }
        catch (Exception e)
        {
            // Unexpected errors also log their full text, unlike the binder's own
            // InjectionException.
            Log.Info(RefusedPrefix + entry);
            Log.Warning(e.ToString());
        }
    }
}
