/*
 * Wraps the device key-value store in one pair of SetValue and GetValue overloads per type. Value
 * reads, value writes and Save run through the Guard methods, which turn a KeyValueStoreException
 * into a warning, and for reads also into the caller's default. Booleans have no store type of
 * their own and travel through the int overloads.
 */
using Engine.Device;
using Engine.Logging;

namespace Game.Data.Models;

/// <summary>The device key-value store with booleans as 1 and 0; the store's own failures become log lines and defaults.</summary>
public static class VXPlayerPrefs
{
    /// <summary>
    /// A failed write returns normally, so the caller learns of it only from the log.
    /// </summary>
    public static void SetValue(string key, int value) => Guard(() => KeyValueStore.SetInt(key, value));
    public static int GetValue(string key, int defaultValue) => Guard(() => KeyValueStore.GetInt(key, defaultValue), defaultValue);

    public static void SetValue(string key, bool value) => SetValue(key, value ? 1 : 0);
    /// <summary>
    /// The default makes the same trip as a stored value: true goes in as 1 and comes back as 1 ==
    /// 1 if the key is missing or the read fails. Only 1 counts as true, so a stored 2 reads as
    /// false.
    /// </summary>
    public static bool GetValue(string key, bool defaultValue) => GetValue(key, defaultValue ? 1 : 0) == 1;

    public static void SetValue(string key, float value) => Guard(() => KeyValueStore.SetFloat(key, value));
    public static float GetValue(string key, float defaultValue) => Guard(() => KeyValueStore.GetFloat(key, defaultValue), defaultValue);

    public static void SetValue(string key, string value) => Guard(() => KeyValueStore.SetString(key, value));
    public static string GetValue(string key, string defaultValue) => Guard(() => KeyValueStore.GetString(key, defaultValue), defaultValue);

    /// <summary>
    /// Asks the store to persist what was set; a failure here is logged too and not thrown.
    /// </summary>
    public static void Save() => Guard(KeyValueStore.Save);

    public static bool HasKey(string key) => KeyValueStore.HasKey(key);
    public static void DeleteKey(string key) => KeyValueStore.DeleteKey(key);
    public static void DeleteAll() => KeyValueStore.DeleteAll();

    /// <summary>
    /// Only the store's own exception type is caught; any other exception still reaches the caller.
    /// </summary>
    private static void Guard(Action write)
    {
        try
        {
            write();
        }
        catch (KeyValueStoreException e)
        {
            Log.Warning("VXPlayerPrefs - " + e.Message);
        }
    }

    /// <summary>
    /// The read is passed as a function so that it runs inside the try; evaluated as an argument,
    /// it would throw before Guard was entered.
    /// </summary>
    private static T Guard<T>(Func<T> read, T defaultValue)
    {
        try
        {
            return read();
        }
        catch (KeyValueStoreException e)
        {
            Log.Warning("VXPlayerPrefs - " + e.Message);
            return defaultValue;
        }
    }
}
