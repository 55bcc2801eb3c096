/*
 * An empty class: it has no state and no behaviour.
 */
namespace Game.online;

public class ConnectionHandler;
