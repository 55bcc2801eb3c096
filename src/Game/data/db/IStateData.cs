/*
 * Lets state records be named, logged and copied through one type; they have a name but no id.
 */
namespace Game.data.db;

public interface IStateData
{
    string GetStateName();
    string ToLogString();
    IStateData Clone();
}
