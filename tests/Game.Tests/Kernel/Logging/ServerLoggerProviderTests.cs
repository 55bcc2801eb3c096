/*
 * Tests ServerLoggerProvider against a real TCP listener on this machine: when it takes over
 * CoreLogger, which lines it sends and how it behaves when it cannot or may not connect. Create
 * builds the component, and Connected adds the listener's side and steps frames until the provider
 * reports a connection. Frames run on the host's controlled clock while the socket works in real
 * time, so waits on the socket are bounded by RealLimit. The server address lives in the key-value
 * store, which outranks the configuration, so tests of the latter clear the store first.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Logging;
using Engine.Runtime;
using Engine.Scene;
using Engine.Testing;
using Game.Foundation.Collections;
using Game.Foundation.DataTree;
using Game.Kernel.Logging;
using Game.Tests.Foundation;
using Xunit;

namespace Game.Tests.Kernel.Logging;

[Trait("Category", "Foundation")]
[UseCulture("en-US")]
public sealed class ServerLoggerProviderTests : IDisposable
{
    // An exact binary step keeps frame times exact, and a million steps stay well inside the one-second connect time-out.
    internal const float TinyStep = 1f / (1 << 20);
    /// <summary>
    /// Bounds the waits on real sockets, which the host's clock does not control.
    /// </summary>
    internal static readonly TimeSpan RealLimit = TimeSpan.FromSeconds(10);

    private readonly HeadlessHost _driver;
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    /// <summary>
    /// xUnit uses this public constructor; the private one lets ReleaseBuild ask for a host that is
    /// not a debug build.
    /// </summary>
    public ServerLoggerProviderTests() : this(debugBuild: true)
    {
    }

    private ServerLoggerProviderTests(bool debugBuild)
    {
        _driver = new HeadlessHost(new HeadlessOptions { Delta = TinyStep, DebugBuild = debugBuild });
        _listener.Start();
    }

    private int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public void Dispose()
    {
        _listener.Stop();
        _driver.Dispose();
    }

    private static ServerLoggerProvider Create(string ip, int port, bool optIn = true, bool passthrough = true,
        Func<string, DataElement?>? configurations = null)
    {
        // The object stays inactive until the fields and the address are set, because the
        // component acts on them as soon as it becomes active.
        var holder = new SceneObject("ServerLogger") { Active = false };
        var provider = holder.Add<ServerLoggerProvider>();
        provider.enabledInDebugBuild = optIn;
        provider.passthrough = passthrough;
        if (configurations is not null) provider.Configurations = configurations;
        provider.SetServerAddress(ip, port);
        holder.Active = true;
        return provider;
    }

    /// <summary>
    /// Returns once both sides are ready: the listener has accepted and the provider has noticed
    /// its connection during a frame. Activation alone starts the connect, so the accept can be
    /// awaited before any frame is stepped.
    /// </summary>
    private (ServerLoggerProvider Provider, Stream Peer) Connected(bool passthrough = true)
    {
        var accepted = _listener.AcceptTcpClientAsync();
        var provider = Create("127.0.0.1", Port, passthrough: passthrough);
        Assert.True(accepted.Wait(RealLimit));
        Assert.True(_driver.StepUntilSettled(provider.IsConnected));
        var peer = accepted.Result.GetStream();
        peer.ReadTimeout = (int)RealLimit.TotalMilliseconds;
        return (provider, peer);
    }

    /// <summary>
    /// In ASCII one character is one byte, so callers can pass the length of the expected text. A
    /// stream that closes early throws, and one that stays silent runs into the read time-out.
    /// </summary>
    private static string ReadExactly(Stream peer, int length)
    {
        var buffer = new byte[length];
        peer.ReadExactly(buffer);
        return Encoding.ASCII.GetString(buffer);
    }

    private IEnumerable<string> HostLines => _driver.Log.Select(e => e.Message);

    [Fact]
    public void The_server_hears_every_module_then_provider_set_then_each_message()
    {
        LoggerModules.Register();
        CoreLogger.RegisterModule("Shop");
        var (_, peer) = Connected();
        // Stepping stops at the frame in which the connection is noticed, so this is also the time
        // stamped on the "provider set" line.
        var connectedAt = Clocks.FrameTime.ToString(CultureInfo.InvariantCulture);

        // The server is told of the modules in registration order, one node line each, before any
        // log line.
        var nodes = string.Concat(CoreLogger.Modules.Select(m => $"+node|{m}|KorvaneLog\r\n"));
        Assert.StartsWith("+node|Default|KorvaneLog\r\n+node|SceneManager|KorvaneLog\r\n", nodes);
        Assert.EndsWith("+node|InputSystem|KorvaneLog\r\n+node|Shop|KorvaneLog\r\n", nodes);
        var providerSet = $"+log|KorvaneLog|ServerLoggerProvider|debug|{connectedAt}:provider set\r\n";
        Assert.Equal(nodes + providerSet, ReadExactly(peer, nodes.Length + providerSet.Length));

        // One long frame lands exactly on 12.5, since earlier times are whole multiples of the
        // tiny step and 12.5 is 13,107,200 of them, still exact in a float.
        _driver.Delta = 12.5f - Clocks.FrameTime;
        _driver.Step();
        Assert.Equal(12.5f, Clocks.FrameTime);
        CoreLogger.LogWarning("Tasks", "msg ümlaut");
        // The socket text is ASCII, so the umlaut arrives as a question mark, while the host log
        // below keeps it.
        const string line = "+log|KorvaneLog|Tasks|warning|12.5:msg ?mlaut\r\n";
        Assert.Equal(line, ReadExactly(peer, line.Length));
        Assert.Contains("12.5:Warning:                  Tasks:msg ümlaut", HostLines);
        Assert.Contains(HostLines, l => l.EndsWith("ServerLoggerProvider:provider set"));
    }

    [Fact]
    public void Without_passthrough_messages_go_to_the_server_only()
    {
        var (_, peer) = Connected(passthrough: false);
        CoreLogger.LogError("Shop", "only there");
        var at = Clocks.FrameTime.ToString(CultureInfo.InvariantCulture);
        using var reader = new StreamReader(peer, Encoding.ASCII);
        // One line per module, then "provider set" and the error: the + 2 stands for these last
        // two.
        var lines = Enumerable.Range(0, CoreLogger.Modules.Count() + 2).Select(_ => reader.ReadLine()).ToList();
        Assert.Equal($"+log|KorvaneLog|ServerLoggerProvider|debug|{at}:provider set", lines[^2]);
        Assert.Equal($"+log|KorvaneLog|Shop|error|{at}:only there", lines[^1]);
        Assert.DoesNotContain(HostLines, l => l.Contains("only there") || l.Contains("provider set"));
    }

    public static TheoryData<string, string?> Unreachable => new()
    {
        { "127.0.0.1", null },
        { "localhost", null },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void A_server_that_does_not_answer_ends_the_attempt_within_a_second(string ip, string? configuration)
    {
        _listener.Stop();
        var provider = Create(ip, Port, configurations: _ => configuration is null ? null : DataElement.Parse(configuration));
        // The host's clock is moved by the whole time-out, converted from milliseconds to seconds,
        // so the test need not wait for it. The step then lets the provider report the failure.
        _driver.AdvanceRealTime(ServerLoggerProvider.ConnectTimeoutMs / 1000f);
        _driver.Step();
        Assert.Contains(HostLines, l => l.Contains("Warning:") && l.Contains("ServerLoggerProvider:failed to connect to socket: "));
        Assert.False(provider.IsConnected());
        CoreLogger.LogError("Tasks", "still reaches the host log");
        Assert.Contains(HostLines, l => l.EndsWith("Tasks:still reaches the host log"));
    }

    /// <summary>
    /// No frame is stepped after Create, so the provider has not taken up its connection yet, and a
    /// message must still reach the host log.
    /// </summary>
    [Fact]
    public void Messages_before_the_connection_reach_only_the_host_log()
    {
        var provider = Create("127.0.0.1", Port);
        Assert.False(provider.IsConnected());
        CoreLogger.LogError("Tasks", "early");
        Assert.Contains(HostLines, l => l.EndsWith("Tasks:early"));
    }

    [Fact]
    public void After_quit_the_socket_is_dropped_and_logging_goes_on()
    {
        var (_, _) = Connected();
        _driver.RequestQuit();
        _driver.Step();
        CoreLogger.LogError("Tasks", "after quit");
        Assert.Contains(HostLines, l => l.EndsWith("Tasks:after quit"));
        // CoreLogger turns an exception from an output into an entry of this type, so its absence
        // shows that nothing was written to a closed socket.
        Assert.DoesNotContain(_driver.Log, e => e.Type == LogType.Exception);
    }

    [Fact]
    public void A_remote_address_is_refused_unless_allowed()
    {
        var before = CoreLogger.Provider;
        var provider = Create("192.0.2.10", 28777);
        // The provider is installed even though its connect is refused, so messages still pass
        // through it.
        Assert.NotSame(before, CoreLogger.Provider);
        Assert.Contains(HostLines, l => l.Contains("failed to connect to socket: 192.0.2.10 is not this machine"));
        Assert.False(provider.IsConnected());
    }

    /// <summary>
    /// Without the opt-in the component must not replace the current provider, and it says so with
    /// a line in the host log.
    /// </summary>
    [Fact]
    public void Without_opting_in_the_component_stays_inert()
    {
        var before = CoreLogger.Provider;
        var provider = Create("127.0.0.1", Port, optIn: false);
        Assert.Same(before, CoreLogger.Provider);
        Assert.False(provider.IsActive);
        Assert.Contains(HostLines, l => l.StartsWith("ServerLoggerProvider: off"));
    }

    /// <summary>
    /// The configuration's "enabled" is enough by itself, although the component's own field is
    /// false.
    /// </summary>
    [Fact]
    public void The_configuration_can_opt_in()
    {
        var provider = Create("127.0.0.1", Port, optIn: false, configurations: _ => DataElement.Parse("{\"enabled\": true}"));
        Assert.True(provider.IsActive);
        Assert.Same(provider, CoreLogger.Provider);
    }

    /// <summary>
    /// A stored address counts only when its ip is not empty and its port is not 0. Otherwise the
    /// configuration is taken as a whole and nothing is filled in: a missing ip becomes empty and a
    /// missing port 0, even though defaults exist. The defaults apply only when there is no
    /// configuration at all.
    /// </summary>
    public static TheoryData<string?, int, string?, string, int> Addresses => new()
    {
        { null, 0, null, "127.0.0.1", 28777 },
        { "127.0.0.5", 4000, "{\"ip\": \"127.0.0.9\", \"port\": 9}", "127.0.0.5", 4000 },
        { "", 4000, "{\"ip\": \"127.0.0.9\", \"port\": 9}", "127.0.0.9", 9 },
        { "127.0.0.5", 0, "{\"ip\": \"127.0.0.9\", \"port\": 9}", "127.0.0.9", 9 },
        { null, 0, "{\"port\": 9}", "", 9 },
        { null, 0, "{\"ip\": \"127.0.0.9\"}", "127.0.0.9", 0 },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void Address_comes_from_the_store_then_the_configuration_then_the_default(
        string? storedIp, int storedPort, string? configuration, string ip, int port)
    {
        var provider = Create("127.0.0.1", Port, optIn: false, configurations: _ => configuration is null ? null : DataElement.Parse(configuration));
        // Create has stored an address of its own, which would hide the configuration, so it is
        // removed before the row's values go in.
        Engine.Device.KeyValueStore.DeleteAll();
        if (storedIp is not null) provider.SetServerAddress(storedIp, storedPort);
        var address = provider.GetServerAddress();
        Assert.Equal((ip, port), (address.ip, address.port));
    }

    /// <summary>
    /// The address is checked before any connect, so each reason is in the log right after
    /// activation, without a frame being stepped.
    /// </summary>
    [Theory]
    [InlineData("{\"ip\": \"127.0.0.1\", \"port\": \"abc\"}", "no usable port")]
    [InlineData("{\"port\": 28777}", "\"\" is not an IP address")]
    [InlineData("{\"ip\": \"localhost\", \"port\": 28777}", "\"localhost\" is not an IP address")]
    [InlineData("{\"ip\": \"127.0.0.1\", \"port\": 70000}", "70000 is not a port")]
    public void A_bad_configured_address_is_a_failed_connect(string configuration, string reason)
    {
        // Create is not used here because it stores a valid address, which would win over the bad
        // configuration.
        var holder = new SceneObject("ServerLogger") { Active = false };
        var provider = holder.Add<ServerLoggerProvider>();
        provider.enabledInDebugBuild = true;
        provider.Configurations = _ => DataElement.Parse(configuration);
        Engine.Device.KeyValueStore.DeleteAll();
        holder.Active = true;
        Assert.Contains(HostLines, l => l.Contains("failed to connect to socket: ") && l.Contains(reason));
        Assert.False(provider.IsConnected());
    }

    [Fact]
    public void A_release_build_never_sends()
    {
        using var release = new ReleaseBuild();
        release.Run();
    }

    /// <summary>
    /// Nested so that it can reach the private constructor, and disposable so that the second host
    /// and listener are released with it.
    /// </summary>
    private sealed class ReleaseBuild : IDisposable
    {
        private readonly ServerLoggerProviderTests _inner = new(debugBuild: false);

        public void Run()
        {
            var before = CoreLogger.Provider;
            // Both ways of opting in are on here, the field by Create's default and the
            // configuration, and a build without the debug flag still leaves the provider
            // unchanged.
            var provider = Create("127.0.0.1", _inner.Port, configurations: _ => DataElement.Parse("{\"enabled\": true}"));
            Assert.Same(before, CoreLogger.Provider);
            Assert.False(provider.IsActive);
        }

        public void Dispose() => _inner.Dispose();
    }
}
