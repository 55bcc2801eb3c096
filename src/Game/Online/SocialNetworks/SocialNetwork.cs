/*
 * Numbers the networks; SocialStateModel keeps an id for each except NoNetwork.
 */
namespace Game.Online.SocialNetworks;

public enum SocialNetwork
{
    NoNetwork = 0,
    Facebook = 1,
    GameCenter = 2,
    PlayServices = 3,
}
