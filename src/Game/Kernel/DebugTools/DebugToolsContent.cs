using Game.Kernel.DebugTools.Canvas;
using Game.Kernel.DebugTools.TestSuites;

namespace Game.Kernel.DebugTools;

// The debug tools' templates, registered with the kernel's content.
public static class DebugToolsContent
{
    public static void Register()
    {
        TestSuitesContent.Register();
        DebugCanvasContent.Register();
    }
}
