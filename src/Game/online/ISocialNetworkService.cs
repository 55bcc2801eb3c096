/*
 * The contract for a social network: one parameterless Init that returns nothing.
 */
namespace Game.online;

public interface ISocialNetworkService
{
    void Init();
}
