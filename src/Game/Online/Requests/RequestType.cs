/*
 * Kinds of request; failed also answers an unmatched GetRequestType.
 */
namespace Game.Online.Requests;

public enum RequestType
{
    invite = 0,
    gift = 1,
    askFor = 2,
    failed = 3,
}
