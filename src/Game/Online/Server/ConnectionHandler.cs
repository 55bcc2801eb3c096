namespace Game.Online.Server;

public class ConnectionHandler;
