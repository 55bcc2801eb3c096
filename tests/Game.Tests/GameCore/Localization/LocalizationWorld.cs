using System.Globalization;
using System.Text;
using Engine.Logging;
using Engine.Testing;
using Game.GameCore.Localization;

namespace Game.Tests.GameCore.Localization;

// One headless host whose localisation assets are the texts given here; it records which assets were asked for.
public sealed class LocalizationWorld : IDisposable
{
    private readonly Dictionary<string, string> assets = new(StringComparer.Ordinal);

    public LocalizationWorld(bool throughResources = false)
    {
        Host = new HeadlessHost();
        if (!throughResources) GameLocalization.loadFunction = Fetch;
    }

    public HeadlessHost Host { get; }

    public List<string> Requested { get; } = [];

    public IEnumerable<string> Warnings => Host.Log.Where(e => e.Type == LogType.Warning).Select(e => e.Message);

    public LocalizationWorld With(string name, string text)
    {
        assets[name] = text;
        return this;
    }

    // What the plug-in manager does at registration: the combined table is not tried, the language's asset is installed.
    public static void Install(string asset)
    {
        GameLocalization.localizationHasBeenSet = true;
        GameLocalization.language = asset;
    }

    // The OS locale the desktop plug-in reads, for this test's thread only.
    public static T WithUiCulture<T>(string name, Func<T> run)
    {
        var before = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = new CultureInfo(name);
            return run();
        }
        finally
        {
            CultureInfo.CurrentUICulture = before;
        }
    }

    public void Dispose() => Host.Dispose();

    private byte[]? Fetch(string name)
    {
        Requested.Add(name);
        return assets.TryGetValue(name, out var text) ? Encoding.UTF8.GetBytes(text) : null;
    }
}
