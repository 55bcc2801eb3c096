/*
 * Keeps a short list of messages per host and draws it from the top of the screen down. Log makes
 * the component on first use, and OnCreate claims the shared reference and keeps its object across
 * scene loads. The messages live in the shared state, so they outlast the component that draws
 * them.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.Foundation;

namespace Game.Kernel.DebugTools.Overlays;

// The last messages drawn over the game, one label per line; the first instance made stays for the run.
public class OnScreenDebug : Component
{
    public const string ObjectName = "PavoCommonDebug";
    public const int MaxMessages = 15;
    private const float LabelWidth = 1024;

    // Per host, so every test host and the program each have their own.
    private sealed class Shared
    {
        public OnScreenDebug? CommonDebug;
        public float LableHeight = 20;
        public List<string> Messages { get; } = [];
    }

    public static OnScreenDebug? commonDebug
    {
        get => HostState<Shared>.Value.CommonDebug;
        private set => HostState<Shared>.Value.CommonDebug = value;
    }

    public static List<string> allMessageList => HostState<Shared>.Value.Messages;

    public static float lableHeight
    {
        get => HostState<Shared>.Value.LableHeight;
        private set => HostState<Shared>.Value.LableHeight = value;
    }

    public static void Log(object? message)
    {
        if (commonDebug.Alive() == null) commonDebug = new SceneObject(ObjectName).Add<OnScreenDebug>();
        allMessageList.Add(message?.ToString() ?? "");
        // One entry is added per call, so removing one is enough: the 16th message pushes out the
        // first.
        if (allMessageList.Count > MaxMessages) allMessageList.RemoveAt(0);
    }

    protected override void OnCreate()
    {
        if (commonDebug.Alive() != null && commonDebug != this)
        {
            // Returns before the shared reference is touched, so the earlier instance keeps
            // drawing.
            Destroy(this);
            return;
        }
        commonDebug = this;
        Engine.Scenes.Scenes.KeepAcrossLoads(Object);
    }

    /// <summary>
    /// A line takes a twentieth of the screen height: 54 at a height of 1080.
    /// </summary>
    protected override void OnStart() => lableHeight = ScreenInfo.Height * 0.05f;

    protected override void OnGui()
    {
        for (var i = 0; i < allMessageList.Count; i++)
            DebugGui.Label(new Rect(0, lableHeight * i, LabelWidth, lableHeight * 1.1f), allMessageList[i]);
    }

    protected override void OnDestroyed()
    {
        // A duplicate that is destroyed must not clear the reference to the kept instance.
        if (commonDebug == this) commonDebug = null;
    }
}
