/*
 * Lets shared records be keyed by table and id, and copied, without their concrete type.
 */
namespace Game.data.db;

public interface ISharedData
{
    string GetTableName();
    string GetId();
    string ToLogString();
    ISharedData Clone();
}
