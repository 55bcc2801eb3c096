/*
 * Stages of a request; Sent and Received count as pending.
 */
namespace Game.Online.Requests;

public enum RequestStatus
{
    Sent = 0,
    Received = 1,
    Claimed = 2,
    Expired = 3,
}
