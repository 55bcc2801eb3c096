/*
 * Pairs an address with a port and prints them colon-separated, independent of locale.
 */
namespace Game.Kernel.Network;

public class ServerAddress
{
    public string ip = "";
    public int port;

    public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}:{1}", ip, port);
}
