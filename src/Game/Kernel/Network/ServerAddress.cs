namespace Game.Kernel.Network;

public class ServerAddress
{
    public string ip = "";
    public int port;
}
