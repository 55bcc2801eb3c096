/*
 * Constrains what IGameDB.LoadState can load: a record known by a state name, with no separate id.
 */
namespace Game.Data.Db;

public interface IStateData
{
    string GetStateName();
    string ToLogString();
    IStateData Clone();
}
