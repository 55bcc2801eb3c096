/*
 * Pairs an ip text with a port; unset, it is empty text and port 0.
 */
namespace Game.kernel;

public class ServerAddress
{
    public string ip = "";
    public int port;
}
