/*
 * Forwards breadcrumbs to the plug-in's native crash tool, which is looked up anew on each call;
 * when the lookup gives null, the call is traced and then dropped.
 */
using Game.Publishing.Native;

namespace Game.Publishing.Plugins;

public static class VXPCrashTool
{
    public static void AddBreadCrumb(string crumb)
    {
        VXPLogger.Log("VXPCrashTool::AddBreadCrumb:crumb=" + crumb);
        VXPNative.Service(nameof(VXPCrashTool), VXPNativeNames.GetCrashTool)?.Call(VXPNativeNames.AddBreadCrumb, crumb);
    }

    public static void ClearAllBreadCrumbs()
    {
        VXPLogger.Log("VXPCrashTool::ClearAllBreadCrumbs");
        VXPNative.Service(nameof(VXPCrashTool), VXPNativeNames.GetCrashTool)?.Call(VXPNativeNames.ClearAllBreadCrumbs);
    }
}
