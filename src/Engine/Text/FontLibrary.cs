using Engine.Core;
using Engine.Scenes;

namespace Engine.Text;

/// <summary>Per-host cache of loaded fonts, so each face and size keeps one set of glyph atlases.</summary>
/// <remarks>The atlases are a cache with a bound: one not laid out from since the single load before the last is forgotten
/// at the next, so the host keeps the sizes of the scene on screen and the one before it. Layouts that still draw from a
/// forgotten page keep it until they go.</remarks>
internal sealed class FontLibrary
{
    private bool watching;

    public Dictionary<string, Font> Fonts { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Single scene loads so far: the age an atlas's last use is counted in.</summary>
    public int Loads { get; private set; }

    public static int LoadsNow => EngineHost.CurrentOrNull is { } host && host.TryGetState<FontLibrary>(out var library) ? library!.Loads : 0;

    public void Watch(EngineHost host)
    {
        if (watching) return;
        watching = true;
        host.SceneManager.SceneLoaded += OnSceneLoaded;
    }

    private void OnSceneLoaded(Engine.Scenes.Scene scene, LoadMode mode)
    {
        if (mode != LoadMode.Single) return;
        Loads++;
        foreach (var font in Fonts.Values) font.ForgetAtlasesUnusedSince(Loads - 1);
    }
}
