using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Injection;
using Engine.Logging;
using Engine.Maths;
using Engine.Runtime;
using Game.Data.Config;
using Game.Kernel.Application;
using Game.Kernel.Routines;
using Game.Online.Server;
using Game.UI.Dialogs;

namespace Game.Kernel.Network;

// Whether the internet can be reached: the device's report, confirmed by a small fetch every few seconds.
public class NetworkCheck
{
    public const string UrlParameter = "NetworkCheckUrl";
    public const string ProbePath = "/Korvane-Test";
    public const string NoConnectionMessage = "No internet Connection";
    public const string FakeOnlyInDevelopment = "Faking no connection is only allowed in development builds";
    private const string BundleIdQuery = "?bundleId=";

    [Inject] public IGeneralDialogService genericDialog = null!;
    [Inject] public GeneralParameterConfigModel generalParameterConfigModel = null!;
    [Inject] public IRoutineRunner routineRunner = null!;
    [Inject] public NetworkConnectionChangedSignal networkConnectionChangedSignal = null!;

    private bool _isConnected;
    private ICoroutineFactory? _coroutineFactory;
    private bool _isRunningNetworkCheck;
    private readonly float _checkDelayTime = 5;
    private bool _fakeNoNetworkConnection;

    // How a probe reaches the network; tests put a fake layer here before the loop starts.
    public Func<string, IReachabilityRequest> SendRequest { get; set; } = url => new WebReachabilityRequest(url);

    // Empty while no probe address is configured: then nothing is fetched and the device's report is trusted.
    public static string NetworkCheckUrl { get => State.Url ?? ""; internal set => State.Url = value; }

    private static NetworkCheckState State => EngineHost.Current.State<NetworkCheckState>();

    [PostConstruct]
    public void Init()
    {
        if (State.Url is null) State.Url = ConfiguredProbeAddress(new ConfigurationService());
        var factory = GameApplication.Instance?.CoroutineFactory;
        if (factory != null) Init(factory);
    }

    public void Init(ICoroutineFactory coroutineFactory)
    {
        ArgumentNullException.ThrowIfNull(coroutineFactory);
        _coroutineFactory = coroutineFactory;
        StartProbeLoop();
    }

    // An offline game asks nobody: with the server link off there is nothing to reach, and the device's report is trusted.
    private string ConfiguredProbeAddress(ConfigurationService connection)
    {
        if (!connection.IsSyncOff()) return ProbeAddress(generalParameterConfigModel.GetString(UrlParameter, ""), connection.GetServerUrl());
        Log.Info("NetworkCheck: the server link is off; no reachability probe runs and the device's report is trusted");
        return "";
    }

    // The maker's server is never probed: the address is the configured parameter, or our own game server.
    public static string ProbeAddress(string? parameter, string server)
    {
        ArgumentNullException.ThrowIfNull(server);
        if (!string.IsNullOrEmpty(parameter))
        {
            if (HostInfo.IsDebugBuild) Log.Info("Overriding default network check url with url: " + parameter);
            return parameter;
        }
        if (server.Length == 0 || server == ConfigurationService.NotAvailable) return "";
        return server.TrimEnd('/') + ProbePath + BundleIdQuery + HostInfo.Identifier;
    }

    // Keeps the address a valid query when it already has one.
    public static string WithQuery(string url, string key, string value) =>
        url + (url.Contains('?') ? "&" : "?") + key + "=" + value;

    public bool HasInternetConnection()
    {
        if (HostInfo.InternetReachability == Reachability.NotReachable) return false;
        if (NetworkCheckUrl.Length == 0) return !(HostInfo.IsDebugBuild && _fakeNoNetworkConnection);
        StartProbeLoop();
        if (HostInfo.IsDebugBuild && _fakeNoNetworkConnection) return false;
        return _isConnected;
    }

    public void ShowNoConnectionPopup() => ShowNoConnectionPopup("", NoConnectionMessage);

    public void ShowNoConnectionPopup(string title, string message)
    {
        genericDialog.Show(GeneralDialogData.Notice(title, message), true, false, false);
    }

    // Desktop follows the phone build: the platform game service is Google Play.
    public void ShowNoSocialServicePopup() =>
        ShowNoConnectionPopup("Not Connected to Google Play", "Login to Google Play through device settings");

    public void CheckInternetConnectionAsync(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (NetworkCheckUrl.Length == 0)
        {
            callback(HostInfo.InternetReachability != Reachability.NotReachable);
            return;
        }
        routineRunner.StartCoroutine(CheckOnce(callback));
    }

    public void SetFakeNoConnection(bool fake)
    {
        Log.Info($"NetworkCheck: SetFakeNoConnection : {(fake ? "True" : "False")}");
        if (HostInfo.IsDebugBuild) _fakeNoNetworkConnection = fake;
        else Log.Error("NetworkCheck: " + FakeOnlyInDevelopment);
    }

    public bool IsFakingNoConnection() => _fakeNoNetworkConnection;

    private void StartProbeLoop()
    {
        if (_isRunningNetworkCheck || _coroutineFactory == null || NetworkCheckUrl.Length == 0) return;
        _isRunningNetworkCheck = true;
        _coroutineFactory.StartCoroutine(ProbeLoop);
    }

    // A probe counts as online when any bytes came back, an error page included.
    private IEnumerator ProbeLoop()
    {
        while (true)
        {
            var n = Rng.Global.Range(1, 100_000_000);
            using var request = SendRequest(WithQuery(NetworkCheckUrl, "p", n.ToString(CultureInfo.InvariantCulture)));
            while (!request.IsDone) yield return null;
            var online = request.DownloadedBytes > 0;
            if (online != _isConnected) networkConnectionChangedSignal.Dispatch(online);
            _isConnected = online;
            yield return Engine.Routines.Wait.Seconds(_checkDelayTime);
        }
    }

    private IEnumerator CheckOnce(Action<bool> callback)
    {
        using var request = SendRequest(NetworkCheckUrl);
        while (!request.IsDone) yield return null;
        callback(string.IsNullOrEmpty(request.Error));
    }
}
