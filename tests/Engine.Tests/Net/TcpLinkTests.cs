/*
 * Runs a TcpLink against real loopback sockets while a headless host supplies the frames. Socket
 * work goes on in the background, but a connect is seen as done only after a frame has run, so the
 * tests wait for Background and then step the host. The cases cover sending and closing, a refused
 * port, a handshake that hangs and a close during a connect. Each test gets its own host, listener
 * and link, released together in Dispose.
 */
using System.Net;
using System.Net.Sockets;
using Engine.Net;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Net;

public sealed class TcpLinkTests : IDisposable
{
    private readonly HeadlessHost driver = new();
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly TcpLink link = new();

    public TcpLinkTests() => listener.Start();

    private int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public void Dispose()
    {
        link.Dispose();
        listener.Stop();
        driver.Dispose();
    }

    [Fact]
    public void Lines_arrive_in_the_order_written()
    {
        var accepted = listener.AcceptTcpClientAsync();
        var connect = link.Connect("127.0.0.1", Port, 5000);
        // The socket is already connected here, yet IsDone stays false until the step publishes
        // it.
        Assert.True(RealWait.For(link.Background));
        Assert.False(connect.IsDone);
        driver.Step();
        Assert.True(connect.IsDone);
        Assert.True(link.IsConnected);
        Assert.Null(link.Error);

        // The result is the number of bytes with the line ending included: "hello" is 5 + 2 = 7
        // and "score 1200" is 10 + 2 = 12. Send adds nothing, so ">bye" with its own ending is 6.
        Assert.Equal(7, link.SendLine("hello"));
        Assert.Equal(12, link.SendLine("score 1200"));
        Assert.Equal(6, link.Send("bye\r\n"u8.ToArray().Prepend((byte)'>').ToArray()));
        link.Close();

        using var peer = RealWait.For(accepted);
        using var reader = new StreamReader(peer.GetStream());
        // ReadToEndAsync returns only at the end of the stream, so this also shows that Close
        // delivers what was sent before it and then ends the connection.
        Assert.Equal("hello\r\nscore 1200\r\n>bye\r\n", RealWait.For(reader.ReadToEndAsync()));
        Assert.False(link.IsConnected);
        Assert.Equal(0, link.SendLine("after close"));
    }

    [Fact]
    public void A_closed_port_fails_with_connect_error()
    {
        listener.Stop();
        var connect = link.Connect("127.0.0.1", Port, 5000);

        Assert.True(RealWait.For(link.Background));
        driver.Step();

        Assert.True(connect.IsDone);
        Assert.False(link.IsConnected);
        Assert.Equal(TcpLink.CannotConnect, link.Error);
    }

    [Theory]
    [InlineData(true)]    // a port whose handshake hangs
    [InlineData(false)]   // a closed port: refused at once
    public void A_failing_address_is_done_within_the_time_out_while_frames_keep_running(bool hangs)
    {
        using var hanging = new HangingLoopbackPort();
        var port = hangs ? hanging.Port : LoopbackHttpServer.FreePort();
        var connect = link.Connect("127.0.0.1", port, timeoutMs: 500);

        Assert.True(driver.StepUntil(() => connect.IsDone, maxFrames: 16));   // 500 ms is 15 frames of 1/30 s

        Assert.False(link.IsConnected);
        // Either error passes for either port; the test fixes the time limit, not which of the two
        // is reported.
        Assert.Contains(link.Error, new[] { TcpLink.CannotConnect, TcpLink.ConnectTimeout });
    }

    [Fact]
    public void Closing_a_connect_in_progress_ends_it_at_once()
    {
        using var hanging = new HangingLoopbackPort();
        var connect = link.Connect("127.0.0.1", hanging.Port, timeoutMs: 60_000);

        link.Close();

        // No frame is run after Close, so Close itself completes the connect; the 60 s limit is
        // too far off to have done it.
        Assert.True(connect.IsDone);
        Assert.Equal(TcpLink.Closed, link.Error);
        Assert.Equal(0, link.SendLine("nobody hears"));
    }
}
