/*
 * Declares no events or other members, in spite of its name.
 */
namespace Game.online;

public class SocialServiceEvents;
