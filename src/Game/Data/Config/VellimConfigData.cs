/*
 * Holds one vellim_config row, a list of bindings; VellimConfigModel reads the row whose id is
 * "Bindings".
 */
using Game.Data.Db;
using Game.Foundation.Collections;

namespace Game.Data.Config;

public class VellimConfigData : IConfigData
{
    public const string TableName = "vellim_config";

    public string id = "";
    public List<BindingData> bindings = [];

    public string GetTableName() => TableName;
    public string GetId() => id;
    public bool IsBlob() => false;
    /// <summary>
    /// Each binding is cloned too, so the copy shares no BindingData with this record.
    /// </summary>
    public IConfigData Clone() => new VellimConfigData { id = id, bindings = bindings.ConvertAll(b => b.Clone()) };
    public string ToLogString() => $"VellimConfigData: Bindings:{bindings.ArrayString()}";
}
