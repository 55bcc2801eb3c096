using System.Net;
using System.Net.Sockets;

namespace Engine.Tests.Net;

/// <summary>A loopback port whose accept queue is full, so a further connect hangs instead of being refused; tests never aim at another machine.</summary>
internal sealed class HangingLoopbackPort : IDisposable
{
    private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly List<Socket> fillers = [];

    public HangingLoopbackPort()
    {
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(0);
        Port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        // Connections that are never accepted fill the queue; once it is full the kernel drops new handshakes.
        for (var i = 0; i < 8; i++)
        {
            var filler = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { Blocking = false };
            try { filler.Connect(IPAddress.Loopback, Port); }
            catch (SocketException) { }
            fillers.Add(filler);
        }
    }

    public int Port { get; }

    public void Dispose()
    {
        foreach (var filler in fillers) filler.Dispose();
        listener.Dispose();
    }
}
