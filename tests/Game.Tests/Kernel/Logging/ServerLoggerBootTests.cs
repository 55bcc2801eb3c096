/*
 * Boots the application through ContextWorld and checks which log-server address it takes up and
 * what then arrives there. One test boots with the shipped text alone and expects no sending. The
 * other puts a local text over it that points to a listener owned by the test, waits for the
 * connection, runs the boot to the opening scene and reads the lines back.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Scene;
using Game.Kernel.Logging;
using Xunit;

namespace Game.Tests.Kernel.Logging;

// The application template carries the log-server output, and it reads the program's own "serverLogger" text.
public sealed class ServerLoggerBootTests : IDisposable
{
    // Connecting runs on the host's real clock, so those frames are tiny and stay inside the one-second time-out.
    private const float TinyStep = ServerLoggerProviderTests.TinyStep;
    /// <summary>
    /// Measured in real time, because sockets do not follow the host's frames.
    /// </summary>
    private static readonly TimeSpan RealLimit = ServerLoggerProviderTests.RealLimit;

    /// <summary>
    /// Port 0 lets the system pick a free port, so parallel runs do not collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public ServerLoggerBootTests() => _listener.Start();

    public void Dispose() => _listener.Stop();

    /// <summary>
    /// The read time-out turns a line that never comes into a failure instead of a hang.
    /// </summary>
    private static TcpClient Arrived(Task<TcpClient> accepted)
    {
        Assert.True(accepted.Wait(RealLimit));
        var client = accepted.Result;
        client.GetStream().ReadTimeout = (int)RealLimit.TotalMilliseconds;
        return client;
    }

    private static ServerLoggerProvider Provider() => SceneObject.FindFirst<ServerLoggerProvider>(includeInactive: true)!;

    [Fact]
    public void Without_opting_in_the_shipped_address_is_read_and_nothing_is_sent()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());

        var address = Provider().GetServerAddress();

        Assert.Equal(("127.0.0.1", 5140), (address.ip, address.port));
        Assert.False(Provider().IsActive);
    }

    [Fact]
    public void A_local_serverLogger_text_over_the_shipped_one_sends_the_boot_lines_to_a_listener_there()
    {
        var port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        // Accepting begins before the boot, so the connection can be picked up while the
        // application starts.
        var accepted = _listener.AcceptTcpClientAsync();
        using var world = new ContextWorld();
        // Only the port and the opt-in are local; the address still comes from the shipped text.
        ContextWorld.Text("LocalFramework/Config/serverLogger", $$"""{"port": {{port}}, "enabled": true}""");
        world.Host.Delta = TinyStep;

        world.Start();
        using var client = Arrived(accepted);
        Assert.True(world.Host.StepUntilSettled(Provider().IsConnected));
        // Once connected, larger frames carry the boot to its opening scene in far fewer steps.
        world.Host.Delta = 0.1f;
        Assert.True(world.Host.StepUntil(() => Engine.Scenes.Scenes.Active.Name == ContextWorld.Opening));

        using var peer = new StreamReader(client.GetStream(), Encoding.ASCII);
        var lines = new List<string>();
        // The connection stays open, so the end of the stream will not stop this loop; the last
        // boot line does, and its spelling must match the logged text exactly. The cap of 5000
        // bounds the loop if that line never appears.
        while (lines.Count < 5000 && peer.ReadLine() is { } line)
        {
            lines.Add(line);
            if (line.EndsWith(":GameApplication succesfully finished Init!", StringComparison.Ordinal)) break;
        }

        Assert.Equal("+node|Default|KorvaneLog", lines[0]);
        Assert.Contains(lines, l => l.StartsWith("+log|KorvaneLog|ServerLoggerProvider|debug|", StringComparison.Ordinal) && l.EndsWith(":provider set"));
        Assert.StartsWith("+log|KorvaneLog|GameApplication|debug|", lines[^1]);
        // The two texts are merged key by key: the port is local, the address shipped.
        Assert.Equal(("127.0.0.1", port), (Provider().GetServerAddress().ip, Provider().GetServerAddress().port));
    }
}
