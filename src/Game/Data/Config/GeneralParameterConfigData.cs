/*
 * Holds one general_parameter_config row, whose value stays text until GeneralParameterConfigModel
 * parses it.
 */
using Game.Data.Db;

namespace Game.Data.Config;

public class GeneralParameterConfigData : IConfigData
{
    public const string TableName = "general_parameter_config";

    public string id = "";
    /// <summary>
    /// Compared exactly with "string", "int", "float" or "bool", so "Int" would match no getter and
    /// the caller would get its default.
    /// </summary>
    public string type = "";
    public string value = "";
    public string description = "";

    public string GetTableName() => TableName;
    public string GetId() => id;
    public bool IsBlob() => false;
    public IConfigData Clone() => new GeneralParameterConfigData { id = id, type = type, value = value, description = description };
    public string ToLogString() => $"GeneralParameterConfigData: Id:{id}, Type:{type}, Value:{value}, Description:{description}";
}
