/*
 * Sets up what the injection tests share: a headless host, two contexts on plain views, and access
 * to the log.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.Testing;

namespace Engine.Tests.Injection;

/// <summary>A headless host with a main context and a child context, and the log they write.</summary>
internal sealed class ContextHost : IDisposable
{
    /// <summary>
    /// The order matters: the first context made becomes the root and the second joins it as a
    /// child, so Main has to be created before Child.
    /// </summary>
    public ContextHost()
    {
        Driver = new HeadlessHost();
        Main = new PlainContext(new PlainView());
        Child = new PlainContext(new PlainView());
    }

    public HeadlessHost Driver { get; }
    public PlainContext Main { get; }
    public PlainContext Child { get; }
    public IReadOnlyList<LogEntry> Log => Driver.Log;

    /// <summary>
    /// Filters on each enumeration, so a result kept from earlier also shows lines logged later.
    /// </summary>
    public IEnumerable<string> Lines(LogType type) => Log.Where(e => e.Type == type).Select(e => e.Message);

    public void Dispose() => Driver.Dispose();
}

internal sealed class PlainContext(object view) : Context(view);

internal sealed class PlainView : IContextView
{
    public Context? Context { get; set; }
    public bool RequiresContext => true;
    public bool RegisteredWithContext { get; set; }
    public bool AutoRegisterWithContext => false;
}
