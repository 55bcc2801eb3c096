using Engine.Logging;
using Engine.Runtime;
using Game.Foundation;

namespace Game.Publishing.Native;

// The bridge to the plug-in's entry class: the communication object, its service manager and one service per getter,
// each opened on first use and kept for the host's run. A facade without its service answers neutrally.
public static class VXPNative
{
    public const string NoInstance = "VXPCore::AndroidImpl:GetServiceJavaObject could not get instance of VXPCommunicationInterface.";
    public const string NoServiceManager = "VXPCore::AndroidImpl:GetServiceJavaObject could not get instance of native android service manager.";

    private static State S => HostState<State>.Value;

    public static INativeRef? Communication
    {
        get
        {
            var s = S;
            if (s.communicationOpened) return s.communication;
            s.communicationOpened = true;
            s.communication = NativeBridge.OpenClass(VXPNativeNames.EntryClass)?.CallStatic<INativeRef>(VXPNativeNames.GetInstance);
            if (s.communication == null) Log.Warning(NoInstance);
            return s.communication;
        }
    }

    public static INativeRef? ServiceManager
    {
        get
        {
            var s = S;
            if (s.managerOpened) return s.manager;
            var communication = Communication;
            if (communication == null) return null;
            s.managerOpened = true;
            s.manager = communication.Call<INativeRef>(VXPNativeNames.GetServiceManager);
            if (s.manager == null) Log.Warning(NoServiceManager);
            return s.manager;
        }
    }

    // The facade's own service object; the first miss logs the facade's error once for the run.
    public static INativeRef? Service(string facade, string getter)
    {
        var s = S;
        if (s.services.TryGetValue(getter, out var kept)) return kept;
        var service = ServiceManager?.Call<INativeRef>(getter);
        s.services[getter] = service;
        if (service == null) Log.Error(facade + "::Impl: failed to create native impl");
        return service;
    }

    private sealed class State
    {
        public bool communicationOpened;
        public INativeRef? communication;
        public bool managerOpened;
        public INativeRef? manager;
        public readonly Dictionary<string, INativeRef?> services = [];
    }
}
