/*
 * The element type of RequestReceivedSignal's list; it has no members.
 */
namespace Game.online;

public class RequestStateData;
