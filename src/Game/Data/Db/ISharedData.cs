/*
 * Constrains the records that IGameDB's shared-state methods load, update, sync and delete.
 */
namespace Game.Data.Db;

public interface ISharedData
{
    string GetTableName();
    string GetId();
    string ToLogString();
    ISharedData Clone();
}
