using System.Globalization;
using System.Net;
using Engine.Device;
using Engine.Net;
using Engine.Runtime;
using Engine.Scene;
using Game.Foundation.DataTree;
using Game.Foundation.Strings;
using Game.Kernel.Application;
using Game.Kernel.Network;
using HostLog = Engine.Logging.Log;

namespace Game.Kernel.Logging;

// Sends every emitted log message as a text line over TCP to a developer's log server.
// Log lines carry player data, so the output works only in debug builds, only when opted in,
// and only towards this machine unless the configuration explicitly allows a remote server.
public class ServerLoggerProvider : Component, CoreLogger.ILoggerProvider
{
    public const string IpKey = "ServerLoggerProvider_IP_KEY";
    public const string PortKey = "ServerLoggerProvider_PORT_KEY";
    public const string ConfigurationId = "serverLogger";

    // Never wait longer on an address that does not answer; the attempt runs beside the frames.
    public const int ConnectTimeoutMs = 1000;

    private const string ModuleName = "ServerLoggerProvider";
    private const string NodeLine = "+node|{0}|KorvaneLog\r\n";
    private const int DebugSlot = 2;
    private const int WarningSlot = 4;

    public ServerAddress defaultServer = new() { ip = "127.0.0.1", port = 28777 };
    public bool passthrough = true;
    public int sendTimeout = 1000;

    // Opt-in: without it (or "enabled": true in the configuration) the component stays inert.
    public bool enabledInDebugBuild;

    private CoreLogger.ILoggerProvider? _previousProvider;
    private Action<string, string>[] _previous = [];
    private TcpLink? _connecting;
    private TcpLink? _socket;

    // Where the "serverLogger" configuration comes from: the configuration loader behind the application's configuration
    // service, which needs no instance, so it already answers when the application template creates this component.
    public Func<string, DataElement?> Configurations { get; set; } = GameApplication.GetConfiguration;

    public bool IsActive { get; private set; }

    public Action<string, string> LogTrace => BuildLogMethod("trace", passthrough, _previous[0]);
    public Action<string, string> LogInfo => BuildLogMethod("info", passthrough, _previous[1]);
    public Action<string, string> LogDebug => BuildLogMethod("debug", passthrough, _previous[DebugSlot]);
    public Action<string, string> LogNotice => BuildLogMethod("notice", passthrough, _previous[3]);
    public Action<string, string> LogWarning => BuildLogMethod("warning", passthrough, _previous[WarningSlot]);
    public Action<string, string> LogError => BuildLogMethod("error", passthrough, _previous[5]);
    public Action<string, string> LogCritical => BuildLogMethod("critical", passthrough, _previous[6]);

    protected override void OnCreate()
    {
        if (!HostInfo.IsDebugBuild)
        {
            HostLog.Info("ServerLoggerProvider: off, log lines never leave a release build");
            return;
        }
        if (!IsOptedIn())
        {
            HostLog.Info("ServerLoggerProvider: off, set enabledInDebugBuild or \"enabled\" in the serverLogger configuration");
            return;
        }
        Engine.Scenes.Scenes.KeepAcrossLoads(Object);
        var previous = CoreLogger.Provider;
        _previousProvider = previous;
        _previous = [previous.LogTrace, previous.LogInfo, previous.LogDebug, previous.LogNotice,
            previous.LogWarning, previous.LogError, previous.LogCritical];
        IsActive = true;
        CoreLogger.Provider = this;
        Connect();
    }

    protected override void OnAppQuit() => DropSocket();

    protected override void OnDestroyed()
    {
        DropSocket();
        if (IsActive && ReferenceEquals(CoreLogger.Provider, this)) CoreLogger.Provider = _previousProvider!;
    }

    public Action<string, string> BuildLogMethod(string severity, bool passthrough, Action<string, string> fallback)
    {
        ArgumentNullException.ThrowIfNull(severity);
        ArgumentNullException.ThrowIfNull(fallback);
        var pattern = "+log|KorvaneLog|{0}|" + severity + "|{1}:{2}\r\n";
        if (passthrough)
        {
            return (module, message) =>
            {
                if (_socket is { } socket) Send(socket, pattern, module, message, "1");
                fallback(module, message);
            };
        }
        return (module, message) =>
        {
            if (_socket is { } socket) Send(socket, pattern, module, message, "2");
        };
    }

    public bool HasSavedServerAddress() =>
        KeyValueStore.HasKey(IpKey) && KeyValueStore.HasKey(PortKey)
        && KeyValueStore.GetString(IpKey) != "" && KeyValueStore.GetInt(PortKey) != 0;

    public ServerAddress GetServerAddress()
    {
        if (HasSavedServerAddress())
            return new ServerAddress { ip = KeyValueStore.GetString(IpKey), port = KeyValueStore.GetInt(PortKey) };
        var configuration = Configurations(ConfigurationId);
        if (configuration is { IsNull: false })
            return new ServerAddress { ip = (string)configuration["ip"], port = (int)configuration["port"] };
        return defaultServer;
    }

    public void SetServerAddress(string ip, int port)
    {
        ArgumentNullException.ThrowIfNull(ip);
        KeyValueStore.SetString(IpKey, ip);
        KeyValueStore.SetInt(PortKey, port);
    }

    public IPEndPoint GetRemoteEndPoint()
    {
        var address = GetServerAddress();
        return new IPEndPoint(IPAddress.Parse(address.ip), address.port);
    }

    public bool IsConnected() => _socket is { IsConnected: true };

    // Replaces any earlier link; the attempt ends in a later frame, and until then messages reach the previous output.
    public void Connect()
    {
        DropSocket();
        CoreLogger.LogDebug(ModuleName, "creating socket...");
        var link = new TcpLink { SendTimeoutMs = sendTimeout };
        CoreLogger.LogInfo(ModuleName, "socket created");
        if (!TryGetEndPoint(out var endPoint, out var refusal))
        {
            CoreLogger.LogWarning(ModuleName, "failed to connect to socket: " + refusal);
            return;
        }
        CoreLogger.LogInfo(ModuleName, "server is in " + endPoint);
        _connecting = link;
        link.Connect(endPoint.Address.ToString(), endPoint.Port, ConnectTimeoutMs).Completed += _ => OnConnectEnded(link);
    }

    private void OnConnectEnded(TcpLink link)
    {
        if (!ReferenceEquals(link, _connecting)) return;
        _connecting = null;
        if (!link.IsConnected)
        {
            CoreLogger.LogWarning(ModuleName, "failed to connect to socket: " + link.Error);
            link.Close();
            return;
        }
        _socket = link;
        foreach (var name in CoreLogger.Modules.ToList())
        {
            var line = string.Format(CultureInfo.InvariantCulture, NodeLine, name).ToByteArray();
            if (link.Send(line) != line.Length) _previous[WarningSlot](ModuleName, "failed to send registraion of module " + name);
        }
        BuildLogMethod("debug", passthrough, _previous[DebugSlot])(ModuleName, "provider set");
    }

    private bool TryGetEndPoint(out IPEndPoint endPoint, out string refusal)
    {
        endPoint = null!;
        ServerAddress address;
        try
        {
            address = GetServerAddress();
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
        {
            refusal = "the serverLogger configuration holds no usable port: " + e.Message;
            return false;
        }
        if (!IPAddress.TryParse(address.ip, out var ip))
        {
            refusal = $"\"{address.ip}\" is not an IP address";
            return false;
        }
        if (address.port is < IPEndPoint.MinPort + 1 or > IPEndPoint.MaxPort)
        {
            refusal = $"{address.port} is not a port";
            return false;
        }
        if (!IPAddress.IsLoopback(ip) && !AllowsRemote())
        {
            refusal = $"{ip} is not this machine; a remote log server needs \"allowRemote\": true in the serverLogger configuration";
            return false;
        }
        endPoint = new IPEndPoint(ip, address.port);
        refusal = "";
        return true;
    }

    private void Send(TcpLink socket, string pattern, string module, string message, string failureMark)
    {
        var frameTime = Clocks.FrameTime.ToString(CultureInfo.InvariantCulture);
        var bytes = string.Format(CultureInfo.InvariantCulture, pattern, module, frameTime, message).ToByteArray();
        if (socket.Send(bytes) != 0) return;
        HostLog.Info($"ServerLoggerProvider: socket.Send fail {failureMark} " + socket.Error);
        // A failed write closes the link, so later messages go straight to the previous output.
        if (!socket.IsConnected && ReferenceEquals(_socket, socket)) _socket = null;
    }

    private bool IsOptedIn() => enabledInDebugBuild || IsSwitchedOn("enabled");

    private bool AllowsRemote() => IsSwitchedOn("allowRemote");

    private bool IsSwitchedOn(string key) => Configurations(ConfigurationId)?[key] is DataPrimitve { Value: true };

    private void DropSocket()
    {
        var link = _socket ?? _connecting;
        _socket = null;
        _connecting = null;
        link?.Close();
    }
}
