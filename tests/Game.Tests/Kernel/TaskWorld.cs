using Engine.Logging;
using Engine.Runtime;
using Engine.Scene;
using Engine.Testing;
using Game.Kernel.Logging;

namespace Game.Tests.Kernel;

// A headless host with the framework's debug lines on and one task factory to make tasks with.
public sealed class TaskWorld : IDisposable
{
    public sealed class Factory : Game.Kernel.Tasks.TaskFactory
    {
    }

    public TaskWorld(float delta = 0.1f)
    {
        Host = new HeadlessHost(new HeadlessOptions { Delta = delta });
        CoreLogger.Enabled = true;
        Tasks = new SceneObject("Factory").Add<Factory>();
    }

    public HeadlessHost Host { get; }

    public Factory Tasks { get; }

    public static int Frame => Clocks.FrameCount;

    public IEnumerable<string> Lines(LogType type) => Host.Log.Where(e => e.Type == type).Select(e => e.Message);

    // Framework lines end with the message, after the stamp, severity and module.
    public IEnumerable<string> Messages(string module) =>
        Host.Log.Select(e => e.Message).Where(m => m.Contains($" {module}:")).Select(m => m[(m.IndexOf($" {module}:", StringComparison.Ordinal) + module.Length + 2)..]);

    public void Dispose() => Host.Dispose();
}
