/*
 * Holds typed preferences in memory and moves them to and from one file through PrefsFile.
 * Getters, setters and Save all go through Entries, whose first use runs Load, so building a store
 * touches no file. Load decides what later saves may do: a missing or corrupt file gives an empty
 * store that can be saved, while a file that could not be read gives an empty store whose Save
 * throws. Setters and deletes only mark changes; the file is written by Save, called directly or
 * by the pause and quit handlers.
 */
using Engine.Core;
using Engine.Logging;

namespace Engine.Device;

/// <summary>One key-value store: typed values in memory, read from its file on first use and written by <see cref="Save"/>.</summary>
public sealed class KeyValueStoreState
{
    public const string FileName = "prefs.json";

    /// <summary>
    /// Null until first use. Keys compare ordinally, so "Volume" and "volume" are two entries.
    /// </summary>
    private Dictionary<string, object>? entries;
    private bool hasChanges;
    /// <summary>
    /// Set only by Load and never cleared, so one failed read blocks saving for as long as this
    /// instance lives.
    /// </summary>
    private string? unreadableReason;

    public KeyValueStoreState(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        FilePath = Path.Combine(folder, FileName);
    }

    public string FilePath { get; }

    private Dictionary<string, object> Entries => entries ??= Load();

    /// <summary>
    /// Matches the stored type exactly, with no conversion: after SetFloat("x", 3), GetInt("x", 7)
    /// answers 7.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => Find(key) is int value ? value : fallback;

    public float GetFloat(string key, float fallback = 0) => Find(key) is float value ? value : fallback;

    public string GetString(string key, string fallback = "") => Find(key) is string value ? value : fallback;

    public void SetInt(string key, int value) => Put(key, value);

    public void SetFloat(string key, float value) => Put(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, value);
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Entries.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Removing a missing key changes nothing, so it causes no write on pause or quit.
        if (Entries.Remove(key)) hasChanges = true;
    }

    public void DeleteAll()
    {
        if (Entries.Count == 0) return;
        Entries.Clear();
        hasChanges = true;
    }

    /// <summary>Writes every value to the file atomically; throws <see cref="KeyValueStoreException"/> when it cannot.</summary>
    public void Save()
    {
        // Taken before the check below because it may trigger the first Load, which is what sets
        // unreadableReason.
        var values = Entries;
        // a file that could not be read may still hold the player's values: never overwrite it blind
        if (unreadableReason is not null)
            throw new KeyValueStoreException($"Key-value store not saved: {FilePath} could not be read ({unreadableReason})");
        try
        {
            DataFolders.WriteAllBytesAtomic(FilePath, PrefsFile.Write(values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new KeyValueStoreException($"Key-value store not saved to {FilePath}: {e.Message}", e);
        }
        // Reached only after a successful write; a failed save keeps the flag, so the next pause
        // or quit tries again.
        hasChanges = false;
    }

    /// <summary>Saves pending changes whenever the host pauses or quits.</summary>
    internal void SaveOnPauseAndQuit(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.ApplicationPaused += paused =>
        {
            if (paused) SaveChanges("pause");
        };
        host.ApplicationQuitting += () => SaveChanges("quit");
    }

    private void SaveChanges(string moment)
    {
        // Only the automatic saves skip an unchanged store; a direct Save writes regardless.
        if (!hasChanges) return;
        // A failed save is logged here instead of thrown into the host's pause or quit event.
        try { Save(); }
        catch (KeyValueStoreException e) { Log.Error($"{e.Message} (on {moment})"); }
    }

    private object? Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Stored values are never null, so null means the key is missing and the getters' type
        // tests fall through to the fallback.
        return Entries.GetValueOrDefault(key);
    }

    private void Put(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Entries[key] = value;
        hasChanges = true;
    }

    private Dictionary<string, object> Load()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // No file yet is the normal first run, so nothing is logged and saving stays allowed.
            // Both exceptions derive from IOException, so this catch must stay ahead of the wider
            // one.
            return new(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unreadableReason = e.Message;
            Log.Error($"Key-value store file {FilePath} could not be read ({e.Message}); starting empty and not saving over it");
            return new(StringComparer.Ordinal);
        }

        try
        {
            return PrefsFile.Read(bytes);
        }
        catch (InvalidDataException e)
        {
            // unreadableReason stays null here, so unlike after a failed read, the next Save may
            // write a new file at this path.
            SetAside(e.Message);
            return new(StringComparer.Ordinal);
        }
    }

    private void SetAside(string reason)
    {
        try
        {
            var aside = SetAsideFiles.Move(FilePath);
            Log.Error($"Key-value store file {FilePath} is corrupt ({reason}); moved aside to {aside}, starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Key-value store file {FilePath} is corrupt ({reason}) and could not be moved aside ({e.Message}); starting empty");
        }
    }
}
