/*
 * Stores loose values by name in the saved record, one table per value type, with the type of the
 * argument choosing the table on writing and the method's name choosing it on reading.
 */
namespace Game.GameCore;

// Four independent free-key tables: the same name may live in two of them. Reading never adds a key.
public partial class GameRecordStateModel
{
    public void SetData(string key, bool value) => Replace(Data.boolKeyValueDic, key, value);

    public void SetData(string key, int value) => Replace(Data.intKeyValueDic, key, value);

    public void SetData(string key, float value) => Replace(Data.floatKeyValueDic, key, value);

    public void SetData(string key, string value) => Replace(Data.stringKeyValueDic, key, value);

    public bool GetBool(string key) => Data.boolKeyValueDic.GetValueOrDefault(key);

    public int GetInt(string key) => Data.intKeyValueDic.GetValueOrDefault(key);

    public float GetFloat(string key) => Data.floatKeyValueDic.GetValueOrDefault(key);

    /// <summary>
    /// A missing key and a stored empty text both come back as ""; only HasKey tells them apart.
    /// </summary>
    public string GetString(string key) => Data.stringKeyValueDic.GetValueOrDefault(key) ?? "";

    /// <summary>
    /// True when any table has the key, so it does not say which getter will find it.
    /// </summary>
    public bool HasKey(string key) =>
        Data.stringKeyValueDic.ContainsKey(key) || Data.intKeyValueDic.ContainsKey(key)
        || Data.floatKeyValueDic.ContainsKey(key) || Data.boolKeyValueDic.ContainsKey(key);

    private void Replace<T>(Dictionary<string, T> table, string key, T value)
    {
        // The indexer adds a new key or overwrites the old value.
        table[key] = value;
        Save();
    }
}
