using Engine.Core;

namespace Engine.Device;

/// <summary>The host's persistent key-value store of ints, floats and strings, kept in &lt;writable&gt;/prefs.json.</summary>
public static class KeyValueStore
{
    private static KeyValueStoreState State
    {
        get
        {
            var host = EngineHost.Current;
            if (host.TryGetState<KeyValueStoreState>(out var state)) return state!;
            var made = new KeyValueStoreState(DataFolders.WritablePath);
            made.SaveOnPauseAndQuit(host);
            host.SetState(made);
            return made;
        }
    }

    /// <summary>The int stored under the key, or the fallback when the key is missing or holds another type.</summary>
    public static int GetInt(string key, int fallback = 0) => State.GetInt(key, fallback);

    /// <summary>The float stored under the key, or the fallback when the key is missing or holds another type.</summary>
    public static float GetFloat(string key, float fallback = 0) => State.GetFloat(key, fallback);

    /// <summary>The string stored under the key, or the fallback when the key is missing or holds another type.</summary>
    public static string GetString(string key, string fallback = "") => State.GetString(key, fallback);

    public static void SetInt(string key, int value) => State.SetInt(key, value);
    public static void SetFloat(string key, float value) => State.SetFloat(key, value);
    public static void SetString(string key, string value) => State.SetString(key, value);
    public static bool HasKey(string key) => State.HasKey(key);
    public static void DeleteKey(string key) => State.DeleteKey(key);
    public static void DeleteAll() => State.DeleteAll();

    /// <summary>Writes the store to its file now; throws <see cref="KeyValueStoreException"/> when it cannot.</summary>
    public static void Save() => State.Save();
}
