using System.Text;
using Engine.Graphics;
using Engine.Maths;
using Engine.Net;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Net;

public sealed class WebCallTests : IDisposable
{
    private readonly HeadlessHost driver = new();
    private readonly LoopbackHttpServer server = new();

    public void Dispose()
    {
        server.Dispose();
        driver.Dispose();
    }

    /// <summary>Waits for the socket, then shows the result is published by the next frame and not before.</summary>
    private WebCall Finish(WebCall call)
    {
        // The call must have been sent, since a missing Background counts as a failed wait. No
        // frame may run between this wait and the step, or the call would already be done at the
        // next check.
        Assert.True(RealWait.For(call.Background));
        Assert.False(call.IsDone);
        driver.Step();
        Assert.True(call.IsDone);
        return call;
    }

    [Theory]
    [InlineData(200, "HTTP/1.1 200 OK")]
    [InlineData(201, "HTTP/1.1 201 Created")]
    [InlineData(404, "HTTP/1.1 404 Not Found")]
    [InlineData(503, "HTTP/1.1 503 Service Unavailable")]
    [InlineData(599, "HTTP/1.1 599")]
    public void Every_status_gives_code_canonical_status_line_headers_and_body(int code, string statusLine)
    {
        // The server sends the phrase "Server Says Whatever" for each code, so the expected line
        // can only come from the code itself. 599 has no standard phrase, and its line ends right
        // after the number.
        var call = Finish(WebCall.Get($"{server.Root}/status/{code}").Send());

        Assert.Null(call.Error);
        Assert.Equal(code, call.ResponseCode);
        // The status line is stored as the first header entry, under the key "STATUS", ahead of
        // those the server sent.
        Assert.Equal(new KeyValuePair<string, string>("STATUS", statusLine), call.ResponseHeaders[0]);
        var names = call.ResponseHeaders.Select(h => h.Key).ToList();
        Assert.True(names.IndexOf("X-First") < names.IndexOf("X-Second"));
        // Asked for in lower case although sent as "X-Second": the lookup ignores case.
        Assert.Equal("two", call.GetResponseHeader("x-second"));
        Assert.Equal("text/plain; charset=utf-8", call.GetResponseHeader("Content-Type"));
        Assert.Equal($"body of {code}", call.Text);
        Assert.Equal(Encoding.UTF8.GetBytes($"body of {code}"), call.Data);
        Assert.Equal((ulong)call.Data.Length, call.DownloadedBytes);
    }

    [Fact]
    public void The_result_waits_across_frames_and_is_published_on_the_main_thread()
    {
        var thread = Environment.CurrentManagedThreadId;
        var completions = new List<int>();
        var call = WebCall.Get($"{server.Root}/gate");
        call.Completed += _ => completions.Add(Environment.CurrentManagedThreadId);
        call.Send();

        // The gate is still shut, so these five frames have nothing to publish, and progress has
        // to stay at zero.
        driver.Step(5);
        Assert.False(call.IsDone);
        Assert.Equal(0f, call.Progress);

        server.OpenGate();
        Finish(call);
        // One more frame after completion: the single entry expected below shows that Completed is
        // raised once and not again by later frames.
        driver.Step();

        // The list must hold exactly one id, that of the thread stepping the host, although the
        // transfer itself ran elsewhere.
        Assert.Equal([thread], completions);
        Assert.Equal(1f, call.Progress);
        Assert.Equal("through the gate", call.Text);
    }

    [Fact]
    public void Stepping_until_settled_waits_for_the_call_in_flight_instead_of_running_frames_for_it()
    {
        var call = WebCall.Get($"{server.Root}/gate").Send();
        // The answer comes long after a handful of frames would have run, and those are all that run while it is on its way.
        _ = Task.Run(async () =>
        {
            await Task.Delay(300);
            server.OpenGate();
        });

        // With maxFrames 0 there is no frame to spend on the condition, so success depends on
        // waiting for the call in flight without counting frames against the limit.
        Assert.True(driver.StepUntilSettled(() => call.IsDone, maxFrames: 0));

        var frames = Engine.Runtime.Clocks.FrameCount;
        // At least one frame is needed to publish the result; the upper bound shows that the 300
        // ms of waiting did not pass as frames, which would have been about 9 at 1/30 s.
        Assert.InRange(frames, 1, HeadlessHost.SettleFrames + 1);
        Assert.Equal("through the gate", call.Text);
        // With no call in flight and a condition that stays false, the limit applies again:
        // exactly 5 frames run and the answer is false.
        Assert.False(driver.StepUntilSettled(() => false, maxFrames: 5));
        Assert.Equal(frames + 5, Engine.Runtime.Clocks.FrameCount);
    }

    [Fact]
    public void Request_headers_keep_their_order_replace_in_place_and_content_headers_ride_on_a_body()
    {
        var call = WebCall.Get($"{server.Root}/status/200");
        call.SetHeader("X-One", "1");
        call.SetHeader("X-Empty", "");
        call.SetHeader("X-Two", "2");
        // Names match without regard to case. The new value takes the place of the old one, so the
        // header keeps its first position and its first spelling, "X-One".
        call.SetHeader("x-one", "again");
        call.SetHeader("Content-Type", "application/json");
        // This value must not reach the wire: the GET has no body, and the server is expected to
        // see a length of 0 instead of 99.
        call.SetHeader("Content-Length", "99");
        Finish(call.Send());

        var sent = server.Last!.Headers;
        // Keeps only the headers set here under "X-", since the client may add others of its own
        // around them.
        var mine = sent.Where(h => h.Key.StartsWith("X-", StringComparison.OrdinalIgnoreCase)).ToList();
        Assert.Equal(["X-One: again", "X-Empty: ", "X-Two: 2"], mine.Select(h => $"{h.Key}: {h.Value}"));
        Assert.Contains(new KeyValuePair<string, string>("Content-Type", "application/json"), sent);
        Assert.Contains(new KeyValuePair<string, string>("Content-Length", "0"), sent);
        Assert.Equal("GET", server.Last.Method);
    }

    [Fact]
    public void A_post_sends_its_body_with_its_own_length()
    {
        // The text is 12 bytes long, and no Content-Length is set by hand, so the "12" the server
        // sees is worked out from the body.
        var body = Encoding.UTF8.GetBytes("{\"score\":12}");
        var call = WebCall.Post($"{server.Root}/status/201", body);
        call.SetHeader("Content-Type", "application/json");
        Finish(call.Send());

        Assert.Equal("POST", server.Last!.Method);
        Assert.Equal(body, server.Last.Body);
        Assert.Contains(new KeyValuePair<string, string>("Content-Length", body.Length.ToString(System.Globalization.CultureInfo.InvariantCulture)), server.Last.Headers);
        Assert.Equal(201, call.ResponseCode);
    }

    [Theory]
    [InlineData(true, 200)]
    [InlineData(false, 302)]
    public void Redirects_are_followed_only_when_asked(bool follow, int code)
    {
        var call = WebCall.Get($"{server.Root}/redirect");
        // The route answers 302 and points to "/status/200". Followed, the call ends with 200; not
        // followed, the 302 is itself the result, without an error and with its Location readable.
        call.FollowRedirects = follow;
        Finish(call.Send());

        Assert.Equal(code, call.ResponseCode);
        Assert.Null(call.Error);
        if (!follow) Assert.Equal($"{server.Root}/status/200", call.GetResponseHeader("Location"));
    }

    [Fact]
    public void A_silent_server_times_out_on_the_real_clock_while_frames_run()
    {
        var call = WebCall.Get($"{server.Root}/silent");
        call.TimeoutSeconds = 1;
        call.Send();

        driver.Step(25);   // 25 frames of 1/30 s: not yet a second
        Assert.False(call.IsDone);
        // 25 frames are 0.83 s and 10 more reach 1.17 s, so the limit of one second falls within
        // this stretch.
        Assert.True(driver.StepUntil(() => call.IsDone, maxFrames: 10));

        Assert.Equal("Request timeout", call.Error);
        Assert.Equal(0, call.ResponseCode);
        Assert.Empty(call.ResponseHeaders);
    }

    [Fact]
    public void An_aborted_call_reports_it_in_the_next_frame()
    {
        var call = WebCall.Get($"{server.Root}/silent").Send();
        // A frame runs first, so the abort meets a call that is already under way.
        driver.Step();

        call.Abort();
        // Abort only asks for the end; as with any other result, the error is published by the
        // next frame.
        Assert.False(call.IsDone);
        driver.Step();

        Assert.True(call.IsDone);
        Assert.Equal("Request aborted", call.Error);
    }

    [Theory]
    [InlineData("closed port", "Cannot connect to destination host")]
    [InlineData("unknown host", "Cannot resolve destination host")]
    [InlineData("missing file", "Cannot connect to destination host")]
    public void Transport_failures_set_the_error_and_no_status(string target, string error)
    {
        // The ".invalid" top-level domain is reserved and never resolves, so that case needs no
        // outside server. The missing file takes the default arm and is expected to report the
        // same error as a closed port.
        var url = target switch
        {
            "closed port" => $"http://127.0.0.1:{LoopbackHttpServer.FreePort()}/",
            "unknown host" => "http://no-such-host.invalid/",
            _ => "file:///no/such/folder/file.bin",
        };

        var call = Finish(WebCall.Get(url).Send());

        Assert.Equal(error, call.Error);
        Assert.Equal(0, call.ResponseCode);
        // After a failure Data is empty rather than null, so callers can read its length without a
        // check.
        Assert.Empty(call.Data);
    }

    [Fact]
    public void A_file_address_reads_the_path_as_given_with_escapes_decoded()
    {
        // The folder name has a space as well as the file name, so escapes are tested in the
        // middle of the path too.
        var folder = Directory.CreateTempSubdirectory("webcall ");
        try
        {
            var path = Path.Combine(folder.FullName, "my scores.txt");
            File.WriteAllText(path, "12,40");

            var plain = Finish(WebCall.Get("file://" + path).Send());
            var escaped = Finish(WebCall.Get("file://" + path.Replace(" ", "%20", StringComparison.Ordinal)).Send());

            // A file that was read reports 200, so callers can treat it like a successful HTTP
            // answer.
            Assert.Equal((200L, "12,40"), (plain.ResponseCode, plain.Text));
            Assert.Equal((200L, "12,40"), (escaped.ResponseCode, escaped.Text));
        }
        finally { folder.Delete(recursive: true); }
    }

    [Fact]
    public void A_texture_call_decodes_a_png_on_the_main_thread_and_names_anything_else()
    {
        var folder = Directory.CreateTempSubdirectory("webcall-texture");
        try
        {
            var picture = new Texture32(2, 1);
            // Two different colours side by side, so that reading back the right-hand one also
            // shows the columns were not swapped.
            picture.SetPixel32(0, 0, new Color32(255, 0, 0, 255));
            picture.SetPixel32(1, 0, new Color32(0, 0, 255, 255));
            var png = Path.Combine(folder.FullName, "flag.png");
            File.WriteAllBytes(png, Png.Encode(picture));
            var junk = Path.Combine(folder.FullName, "flag.txt");
            File.WriteAllText(junk, "not a picture");

            var good = Finish(WebCall.GetTexture("file://" + png).Send());
            // The file itself is read without trouble; it is the decoding that fails, and this is
            // reported through Error with Texture left null.
            var bad = Finish(WebCall.GetTexture("file://" + junk).Send());

            Assert.Null(good.Error);
            Assert.Equal((2, 1), (good.Texture!.Width, good.Texture.Height));
            Assert.Equal(new Color32(0, 0, 255, 255), good.Texture.GetPixel32(1, 0));
            Assert.Null(bad.Texture);
            Assert.Equal("Cannot decode texture", bad.Error);
        }
        finally { folder.Delete(recursive: true); }
    }
}
