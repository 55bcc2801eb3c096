/*
 * Drives NetworkCheck in a headless host with a fake request layer, checking when it sends probes,
 * how it announces changes and how the probe address is formed. The nested Probe class creates the
 * host and factory, replaces SendRequest, and records the addresses asked for and the changes
 * signalled. A test usually calls Check.Init with the factory, then steps frames so that requests
 * can be sent and answered. NetworkCheckUrl is static: the Probe constructor overwrites it, so a
 * test wanting another address must set it afterwards.
 */
using Engine.Runtime;
using Engine.Scene;
using Engine.Testing;
using Game.Kernel.Network;
using Xunit;

namespace Game.Tests.Kernel.Network;

public class NetworkCheckTests
{
    // Answers one frame after it was sent, as a real request cannot answer within the call that sends it.
    private sealed class FakeRequest(ulong bytes) : IReachabilityRequest
    {
        /// <summary>
        /// Taken when the request is constructed, inside SendRequest. A request made in frame 7 is
        /// not done in frame 7 and is done from frame 8 on.
        /// </summary>
        private readonly int _sentFrame = Clocks.FrameCount;

        public bool IsDone => Clocks.FrameCount > _sentFrame;
        public ulong DownloadedBytes => bytes;
        /// <summary>
        /// Tied to the byte count, so the fake reports either data without an error or an error
        /// without data.
        /// </summary>
        public string? Error => bytes > 0 ? null : "Cannot connect to destination host";
        public void Dispose() { }
    }

    // A fake network layer: each request answers with bytes while online.
    private sealed class Probe : IDisposable
    {
        public Probe(bool debugBuild = true)
        {
            // Half a second per frame makes StepSeconds(1) two frames, the same span as Step(2).
            Host = new HeadlessHost(new HeadlessOptions { Delta = 0.5f, DebugBuild = debugBuild });
            var factory = new SceneObject("Factory").Add<TaskWorld.Factory>();
            NetworkCheck.NetworkCheckUrl = "https://probe.test/ping";
            Check = new NetworkCheck { networkConnectionChangedSignal = new NetworkConnectionChangedSignal() };
            Check.networkConnectionChangedSignal.AddListener(online => Changes.Add(online));
            Check.SendRequest = url =>
            {
                Urls.Add(url);
                // Online is read when the request is sent, so flipping it affects later requests
                // and not one already under way.
                return new FakeRequest(Online ? 120ul : 0ul);
            };
            Factory = factory;
        }

        public HeadlessHost Host { get; }
        public NetworkCheck Check { get; }
        public TaskWorld.Factory Factory { get; }
        public bool Online { get; set; } = true;
        public List<bool> Changes { get; } = [];
        public List<string> Urls { get; } = [];

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void The_connection_is_false_until_a_probe_succeeds_and_each_change_is_announced_once()
    {
        using var probe = new Probe();
        probe.Check.Init(probe.Factory);
        Assert.False(probe.Check.HasInternetConnection());

        probe.Host.Step(2);
        Assert.True(probe.Check.HasInternetConnection());
        // Further successful probes in these twelve seconds must add nothing to Changes, since the
        // state stays true. The same span must hold at least one probe, or the flips below would
        // go unnoticed.
        probe.Host.StepSeconds(12);
        Assert.Equal([true], probe.Changes);

        probe.Online = false;
        probe.Host.StepSeconds(12);
        probe.Online = true;
        probe.Host.StepSeconds(12);

        Assert.Equal([true, false, true], probe.Changes);
    }

    [Fact]
    public void Asking_many_times_starts_one_probe_loop()
    {
        using var probe = new Probe();
        probe.Check.Init(probe.Factory);
        for (var i = 0; i < 20; i++)
        {
            probe.Check.HasInternetConnection();
            probe.Host.Step();
        }

        // Twenty frames of half a second make ten seconds, enough for two or three probes from one
        // loop. A new loop for each question would push the count far higher.
        Assert.InRange(probe.Urls.Count, 2, 3);
    }

    [Fact]
    public void A_device_without_network_answers_false_and_starts_no_probe()
    {
        using var probe = new Probe();
        // The device's own report decides here, before any request: the answer is false and no
        // address is recorded in five frames.
        probe.Host.Host.State<HostInfoState>().InternetReachability = Reachability.NotReachable;

        Assert.False(probe.Check.HasInternetConnection());
        probe.Host.Step(5);
        Assert.Empty(probe.Urls);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Faking_no_connection_works_only_in_debug_builds(bool debugBuild, bool connected)
    {
        using var probe = new Probe(debugBuild);
        probe.Check.Init(probe.Factory);
        probe.Host.Step(2);

        // Called after two frames have established a real connection. A debug build then answers
        // false, while a release build keeps answering true and logs the FakeOnlyInDevelopment
        // message.
        probe.Check.SetFakeNoConnection(true);

        Assert.Equal(connected, probe.Check.HasInternetConnection());
        Assert.Equal(!debugBuild, probe.Host.Log.Any(e => e.Message.Contains(NetworkCheck.FakeOnlyInDevelopment, StringComparison.Ordinal)));
    }

    [Fact]
    public void Each_probe_adds_its_number_as_a_query_parameter_of_its_own()
    {
        using var probe = new Probe();
        // This address already carries a query, so the number must be joined with "&" and not a
        // second "?". The anchored pattern below also requires it to come last and be digits
        // alone.
        NetworkCheck.NetworkCheckUrl = "https://play.test/api/Korvane-Test?bundleId=skater";
        probe.Check.Init(probe.Factory);
        probe.Host.Step();

        Assert.Matches(@"^https://play\.test/api/Korvane-Test\?bundleId=skater&p=\d+$", probe.Urls[0]);
    }

    /// <summary>
    /// Read from the content folder beside the test binaries. If the file is absent there,
    /// initialising this static field throws.
    /// </summary>
    private static readonly string ShippedConnection =
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Resources", "Framework", "Config", "connection.json"));

    // The shipped game has its server link off: a minute of play asks the network nothing, and the device's report answers.
    [Theory]
    [InlineData(null, 0)]
    [InlineData("""{"server":"https://play.test/api/","syncType":"off"}""", 0)]
    [InlineData("""{"server":"https://play.test/api/","syncType":" OFF "}""", 0)]
    [InlineData("""{"server":"https://play.test/api/","syncType":"Continuous"}""", 11)]
    [InlineData("""{"server":"https://play.test/api/"}""", 11)]
    public void With_the_server_link_off_no_probe_is_ever_sent(string? connection, int probes)
    {
        using var probe = new Probe();
        // A null row uses the shipped configuration. The other rows show that "off" is matched
        // regardless of case and surrounding spaces, and that a missing syncType leaves probing
        // on.
        ContextWorld.Text("Framework/Config/connection", connection ?? ShippedConnection);
        // Removes the address the Probe constructor set, so that a probe's address has to come
        // from the configuration. It must happen before the Init calls.
        NetworkCheck.NetworkCheckUrl = null!;
        probe.Check.generalParameterConfigModel = new Game.Data.Config.GeneralParameterConfigModel();
        probe.Check.Init();
        probe.Check.Init(probe.Factory);

        for (var second = 0; second < 60; second++)
        {
            // With the link off the answer is true from second 0. With it on, second 0 is false
            // because no probe has been answered yet, and the following seconds are true.
            Assert.Equal(probes == 0 || second > 0, probe.Check.HasInternetConnection());
            probe.Host.StepSeconds(1);
        }

        Assert.InRange(probe.Urls.Count, probes, probes + 1);
    }

    /// <summary>
    /// A non-empty parameter wins over the server. Otherwise the address is built on the server
    /// without doubling its trailing slash, and a server of "N/A" or "" gives an empty address.
    /// </summary>
    [Theory]
    [InlineData("https://mine.test/up", "https://play.test/api", "https://mine.test/up")]
    [InlineData("", "https://play.test/api/", "https://play.test/api/Korvane-Test?bundleId=")]
    [InlineData("", "N/A", "")]
    [InlineData(null, "", "")]
    public void The_probe_address_is_the_parameter_or_our_own_server_and_never_a_built_in_host(string? parameter, string server, string expected)
    {
        using var probe = new Probe();
        // Attribute arguments must be constants, so the host's identifier is appended at run time,
        // to the one row whose expected text ends in "=".
        Assert.Equal(expected + (expected.EndsWith('=') ? HostInfo.Identifier : ""), NetworkCheck.ProbeAddress(parameter, server));
    }
}
