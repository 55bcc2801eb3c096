/*
 * Drives the developer panel: its buttons change the clock, network state, player and
 * achievements, and open test suites as modals. OnRegister connects the controls once the injected
 * services are there, and OnUpdate refreshes time, player id and log text every frame. The log
 * view works in two steps: while it is open, logger events append to two text buffers, and
 * OnUpdate copies one of them to the label. Tools guarded by DebugOnly do nothing but log a
 * warning outside a debug build.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Device;
using Engine.Injection;
using Engine.Logging;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.Data.Config;
using Game.Data.Energy;
using Game.Data.Store;
using Game.Foundation.SceneObjects;
using Game.Kernel.DebugTools.TestSuites;
using Game.Kernel.Network;
using Game.Online.Leaderboards;
using Game.Online.Requests;
using Game.Online.Server;
using Game.Online.Social;
using Game.Online.Teams;
using Game.Publishing.Setup;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.Kernel.DebugTools.Canvas;

// The developer panel: game clock and player, time skip, fake network loss, the live host log and its mail report, restart, achievements and the test suites.
public class DebugPanel : MainView
{
    public const string TestSuiteTemplatePath = TestSuitesContent.SuiteTemplatePath;
    public const string LogTag = "DebugPanel";
    /// <summary>
    /// Past 15000 characters a buffer is cut to its newest 14000. The gap of 1000 means that a full
    /// buffer is not trimmed again on every message.
    /// </summary>
    private const int LogViewLimit = 15000;
    private const int LogViewKept = 14000;
    private static readonly Vector2 LogScrollVelocity = new(0, 80);

    [Inject] public ServerTime serverTime = null!;
    [Inject] public NetworkCheck networkCheck = null!;
    [Inject] public PlayerInfoService playerInfoService = null!;
    [Inject] public ConfigurationService configurationService = null!;
    [Inject] public GeneralParameterConfigModel generalParameterConfigModel = null!;
    [Inject] public ISocialService socialService = null!;
    [Inject] public IModalityManager modalityManager = null!;
    [Inject] public IInjector injector = null!;
    [Inject] public SocialSync socialSync = null!;
    [Inject] public NuvikRestartAppSignal restartAppSignal = null!;

    public UiLabel? skipTime;
    public UiLabel? localTime;
    public UiLabel? serverAddress;
    public UiLabel? playerId;
    public UiTextInput? playerIdToSwitch;
    public SceneObject? detailsView;
    public UiLabel? detailsText;
    public UiToggle? fakeNoNetworkToggle;
    public UiImage? debugViewBackground;
    public UiScroll? scrollRect;
    public UiCanvas? graphicRaycaster;
    public UiButton? ClearLogBttn;
    public UiButton? SendEmailBttn;
    public SceneObject? AdditionalDebugPanel;

    // The build's own diagnostics mailbox; none is shipped, so the report only logs that none is set.
    public string reportRecipient = DebugReport.BuiltInRecipient;

    public UiLabel? log;
    public bool transparency;

    /// <summary>
    /// Receives the same text as _logData, but feeds the mail report, while _logData feeds the
    /// label.
    /// </summary>
    private readonly StringBuilder _debugData = new();
    private readonly StringBuilder _logData = new();
    private DebugPanelLogger? _debugPanelLogger;

    public string DebugData => _debugData.ToString();

    public string LogData => _logData.ToString();

    public void RefreshUI()
    {
        if (serverAddress != null)
        {
            var url = configurationService.GetServerUrl();
            serverAddress.Text = "Server:" + (string.IsNullOrEmpty(url) ? ConfigurationService.NotAvailable : url);
        }
        // Written without notifying, because the toggle's listener calls ToggleFakeNoConnection,
        // which would flip the state again.
        fakeNoNetworkToggle.Alive()?.SetIsOnWithoutNotify(networkCheck.IsFakingNoConnection());
    }

    public void OnSkipTime(string name)
    {
        if (!DebugOnly(nameof(OnSkipTime))) return;
        // Names are case-sensitive, so "day" is refused. Numbers parse as well, and one that
        // matches no named member adds zero below.
        if (!Enum.TryParse<SkipTimeType>(name, ignoreCase: false, out var type))
        {
            Log.Warning($"{LogTag}: cannot skip time by \"{name}\": neither Day, Hour, Minute nor a number");
            return;
        }
        // Skips add up: "+1 Hour" clicked twice and "+1 Day" once move the offset by 26 hours.
        serverTime._skipTimeForDebug += type switch
        {
            SkipTimeType.Day => TimeSpan.FromDays(1),
            SkipTimeType.Hour => TimeSpan.FromHours(1),
            SkipTimeType.Minute => TimeSpan.FromMinutes(1),
            _ => TimeSpan.Zero,
        };
    }

    /// <summary>
    /// Flips the state that NetworkCheck holds, not the toggle's own value, then redraws from it so
    /// the two agree.
    /// </summary>
    public void ToggleFakeNoConnection()
    {
        networkCheck.SetFakeNoConnection(!networkCheck.IsFakingNoConnection());
        RefreshUI();
    }

    public void OnSubmitNewPlayerId(string id)
    {
        if (!DebugOnly(nameof(OnSubmitNewPlayerId))) return;
        if (string.IsNullOrWhiteSpace(id))
        {
            Log.Warning($"{LogTag}: no player id typed in; nothing is switched");
            return;
        }
        // Spaces around the id are dropped, so " 42 " switches to player "42".
        socialSync.SwitchUser(id.Trim());
    }

    /// <summary>
    /// Opens or closes the log view, and collects messages just while it is open. The buffers are
    /// not emptied on closing, so earlier text is back at the next opening.
    /// </summary>
    public void OnTestLogging()
    {
        if (detailsView == null) return;
        if (!detailsView.Active)
        {
            _debugPanelLogger = new DebugPanelLogger();
            detailsView.Active = true;
            // Each opening creates a new logger, so it is kept in the field for the closing click
            // to unsubscribe from the same object.
            _debugPanelLogger.OnLogEvent += UpdateLogView;
            return;
        }
        detailsView.Active = false;
        if (_debugPanelLogger != null) _debugPanelLogger.OnLogEvent -= UpdateLogView;
    }

    /// <summary>
    /// Empties the buffers and not the label; an open view turns blank at the next OnUpdate.
    /// </summary>
    public void ClearLog()
    {
        _debugData.Clear();
        _logData.Clear();
    }

    /// <summary>
    /// Builds a mail address from the recipient, product, device and the collected text, and opens
    /// it through the host. An empty or blank recipient ends the call before that.
    /// </summary>
    public void ReportLog()
    {
        if (!DebugOnly(nameof(ReportLog))) return;
        if (string.IsNullOrWhiteSpace(reportRecipient))
        {
            Log.Info($"{LogTag}: no report recipient is set in this build; no mail is opened");
            return;
        }
        var address = DebugReport.MailAddress(reportRecipient, HostInfo.ProductName, DeviceInfo.Model, DeviceInfo.OperatingSystem, _debugData.ToString());
        Log.Info($"{LogTag}: Email sent to {reportRecipient}");
        HostInfo.OpenUrl(address);
    }

    /// <summary>
    /// Lets the developer use the game behind an open log: the background becomes invisible, and
    /// the two buttons and the scroll area stop reacting. The log text stays readable, and a second
    /// call restores everything.
    /// </summary>
    public void TransparencyToggle()
    {
        transparency = !transparency;
        if (SendEmailBttn != null) SendEmailBttn.Interactable = !transparency;
        if (ClearLogBttn != null) ClearLogBttn.Interactable = !transparency;
        var scrollImage = scrollRect.Alive()?.Object.Get<UiImage>();
        if (scrollImage != null) scrollImage.RaycastTarget = !transparency;
        if (debugViewBackground != null) debugViewBackground.Color = debugViewBackground.Color.WithAlpha(transparency ? 0 : 1);
    }

    public void ToggleAdditionalDebugPanel()
    {
        if (AdditionalDebugPanel != null) AdditionalDebugPanel.Active = !AdditionalDebugPanel.Active;
    }

    public void ResetAchievements()
    {
        if (!DebugOnly(nameof(ResetAchievements))) return;
        socialService.ResetAllAchievements();
    }

    public void RestartApp() => restartAppSignal.Dispatch();

    public void OnTestEnergy() => LoadModalWithTestSuite<EnergyTestSuite>(TestSuiteTemplatePath);

    public void OnTestStore() => LoadModalWithTestSuite<StoreTestSuite>(TestSuiteTemplatePath);

    public void OnTestPublishing() => LoadModalWithTestSuite<PublishingTestSuite>(TestSuiteTemplatePath);

    public void OnTestRequests() => LoadModalWithTestSuite<RequestsTestSuite>(TestSuiteTemplatePath);

    public void OnTestEvents() => LoadModalWithTestSuite<Online.Events.EventsTestSuite>(TestSuiteTemplatePath);

    public void OnTestTeams() => LoadModalWithTestSuite<TeamsTestSuite>(TestSuiteTemplatePath);

    public void OnTestSocial() => LoadModalWithTestSuite<SocialTestSuite>(TestSuiteTemplatePath);

    /// <summary>
    /// Creates the suite through the injector, shows it in a modal made from the template and
    /// returns its view. The result is null if there is no template or the modal has no
    /// TestSuiteView.
    /// </summary>
    public TestSuiteView? LoadModalWithTestSuite<T>(string path) where T : TestSuite
    {
        var suite = (TestSuite)injector.Create(typeof(T));
        var template = ResourceLibrary.Load<Template>(path);
        if (template == null)
        {
            Log.Warning($"{LogTag}: no test-suite template {path}");
            return null;
        }
        var modal = EngineObject.Instantiate(template);
        // The suite must be handed over before LoadTestCaseViews below, which needs it to know its
        // test cases.
        modal.GetComponentOrInterface<IModalDataReceiver<TestSuite>>()?.SetData(suite);
        // The modal becomes a sibling of this panel, so hiding the panel does not hide it. Scale
        // and position are then reset, because keeping the world pose would carry over the old
        // values.
        modal.Transform.SetParent(Object.Transform.Parent, keepWorldPose: true);
        modal.Transform.LocalScale = Vector3.One;
        modal.Transform.LocalPosition = Vector3.Zero;
        var view = modal.Get<TestSuiteView>();
        view.Alive()?.LoadTestCaseViews();
        return view;
    }

    // The newest text is kept, so the view goes on showing what is written now.
    public void UpdateLogView(LogType logType, EngineObject? context, string format, object?[] args)
    {
        // Trimming comes before appending, so a buffer can exceed the limit by the latest message
        // until the next one arrives.
        KeepNewest(_logData);
        KeepNewest(_debugData);
        var message = Formatted(format, args);
        _debugData.Append(message).Append('\n');
        _logData.Append(message).Append('\n');
        UiCanvas.ForceUpdateAll();
        if (scrollRect != null) scrollRect.Velocity = LogScrollVelocity;
        UiCanvas.ForceUpdateAll();
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        RefreshUI();
        if (playerIdToSwitch != null)
        {
            // A fresh event replaces the old one, so registering again leaves one listener and an
            // id is submitted once.
            playerIdToSwitch.OnEndEdit = new UiEvent<string>();
            playerIdToSwitch.OnEndEdit.AddListener(OnSubmitNewPlayerId);
        }
        // Inactive objects are included because the details view is still hidden when the panel
        // registers.
        log = detailsView.Alive()?.GetInChildren<UiLabel>(includeInactive: true);
    }

    protected override void OnUpdate()
    {
        // The injected services are not there before registration, so reading the time or player
        // id would fail.
        if (!RegisteredWithContext) return;
        if (localTime != null) localTime.Text = serverTime.GetLocalTime().ToString("G", CultureInfo.CurrentCulture);
        if (playerId != null) playerId.Text = playerInfoService.PlayerId;
        // The text is copied just while the view is visible, which spares building a long string
        // each frame for a hidden label.
        if (log != null && detailsView != null && detailsView.Active) log.Text = _logData.ToString();
    }

    // The player-affecting tools are inert outside a debug build.
    private static bool DebugOnly(string operation)
    {
        if (HostInfo.IsDebugBuild) return true;
        Log.Warning($"{LogTag}: {operation} is only available in debug builds; nothing is done");
        return false;
    }

    private static void SuiteNotBuilt(string name) =>
        Log.Warning($"{LogTag}: the {name} test suite comes with the online services; nothing is opened");

    private static void KeepNewest(StringBuilder buffer)
    {
        // At 15200 characters, for example, the oldest 1200 are removed and 14000 remain; at
        // exactly 15000 nothing happens.
        if (buffer.Length > LogViewLimit) buffer.Remove(0, buffer.Length - LogViewKept);
    }

    private static string Formatted(string format, object?[] args)
    {
        // Without arguments the text is returned as it stands, so braces in a plain message are
        // not read as placeholders. A null format becomes an empty string.
        if (args is not { Length: > 0 }) return format ?? "";
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            // A malformed pattern, such as "{0" with one argument, is shown raw, so a bad log
            // message cannot throw out of the log handler.
            return format;
        }
    }
}
