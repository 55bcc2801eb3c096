/*
 * An empty payload type for the two ConnectionAllowUserTo signals.
 */
namespace Game.online;

public class NewSocialPlayerData;
