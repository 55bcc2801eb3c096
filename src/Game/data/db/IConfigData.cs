/*
 * Lets config records be handled by table name and id without knowing their concrete type.
 */
namespace Game.data.db;

public interface IConfigData
{
    string GetTableName();
    string GetId();
    string ToLogString();
    bool IsBlob();
    IConfigData Clone();
}
