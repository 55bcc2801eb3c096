using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Core;
using Engine.Routines;

namespace Engine.Net;

/// <summary>An IPv4 TCP client: connects in the background within a time-out and writes bytes or text lines.</summary>
public sealed class TcpLink : IPolledWork, IDisposable
{
    public const string CannotResolve = WebErrors.CannotResolve;
    public const string CannotConnect = WebErrors.CannotConnect;
    public const string ConnectTimeout = "Connect timeout";
    public const string Closed = "Connection closed";

    private Socket? socket;
    private ConnectOp? pending;
    private CancellationTokenSource? cancel;
    private double deadline;

    public bool IsConnected => pending is null && socket is { Connected: true };
    public string? Error { get; private set; }

    /// <summary>Milliseconds a write may block the frame before it counts as failed.</summary>
    public int SendTimeoutMs { get; set; } = 5000;

    /// <summary>Resolves and connects in the background; the operation is done in the async-results phase after it ends or times out.</summary>
    public AsyncOp Connect(string host, int port, int timeoutMs)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(host);
        ArgumentOutOfRangeException.ThrowIfLessThan(port, IPEndPoint.MinPort);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(port, IPEndPoint.MaxPort);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(timeoutMs);
        if (pending is not null || socket is not null) throw new InvalidOperationException("The link is already connecting or connected; close it first.");

        var engine = EngineHost.Current;
        var poller = NetPoller.For(engine);
        Error = null;
        var op = new ConnectOp();
        pending = op;
        cancel = new CancellationTokenSource();
        deadline = poller.RealNow + timeoutMs / 1000.0;
        poller.Watch(this);
        var token = cancel.Token;
        Background = Task.Run(async () =>
        {
            var (made, error) = await Open(host, port, token).ConfigureAwait(false);
            engine.PostToMainThread(() => Settle(op, made, error));
        });
        engine.TrackBackground(Background);
        return op;
    }

    /// <summary>The background part of the last connect; done once its outcome is queued for the main thread.</summary>
    internal Task? Background { get; private set; }

    public int SendLine(string asciiLine)
    {
        ArgumentNullException.ThrowIfNull(asciiLine);
        return Send(Encoding.ASCII.GetBytes(asciiLine + "\r\n"));
    }

    /// <summary>Writes all bytes within <see cref="SendTimeoutMs"/>; answers the count sent, 0 when not connected or on failure.</summary>
    public int Send(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!IsConnected) return 0;
        try
        {
            socket!.SendTimeout = SendTimeoutMs;
            var sent = 0;
            while (sent < data.Length) sent += socket.Send(data, sent, data.Length - sent, SocketFlags.None);
            return sent;
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            Error = e is SocketException s ? $"Send failed: {s.SocketErrorCode}" : Closed;
            Drop();
            return 0;
        }
    }

    /// <summary>Closes the socket; a connect still running ends with the error "Connection closed".</summary>
    public void Close()
    {
        if (pending is not null)
        {
            cancel?.Cancel();
            Settle(pending, null, Closed);
            return;
        }
        Drop();
    }

    public void Dispose() => Close();

    bool IPolledWork.Poll(double realNow)
    {
        if (pending is null) return true;
        if (realNow < deadline) return false;
        cancel?.Cancel();
        Settle(pending, null, ConnectTimeout);
        return true;
    }

    private void Settle(ConnectOp op, Socket? made, string? error)
    {
        if (op != pending)
        {
            made?.Dispose();   // a connect that finished after its time-out or close
            return;
        }
        pending = null;
        socket = made;
        Error = error;
        op.Finish();
    }

    private void Drop()
    {
        var s = socket;
        socket = null;
        if (s is null) return;
        try { s.Shutdown(SocketShutdown.Both); }
        catch (SocketException) { }   // the peer may already be gone
        s.Dispose();
    }

    private static async Task<(Socket? Socket, string? Error)> Open(string host, int port, CancellationToken token)
    {
        IPAddress? address;
        try
        {
            address = IPAddress.TryParse(host, out var literal) && literal.AddressFamily == AddressFamily.InterNetwork
                ? literal
                : (await Dns.GetHostAddressesAsync(host, AddressFamily.InterNetwork, token).ConfigureAwait(false)).FirstOrDefault();
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ArgumentException) { address = null; }
        if (address is null) return (null, CannotResolve);

        var s = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await s.ConnectAsync(address, port, token).ConfigureAwait(false);
            return (s, null);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            s.Dispose();
            return (null, CannotConnect);
        }
    }
}
