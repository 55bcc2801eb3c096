/*
 * Constrains what IGameDB.LoadConfig can load: a record that names its table and id.
 */
namespace Game.Data.Db;

public interface IConfigData
{
    string GetTableName();
    string GetId();
    string ToLogString();
    bool IsBlob();
    IConfigData Clone();
}
