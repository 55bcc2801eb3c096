/*
 * Boots the application on a headless host and gives the modal tests short ways to open modals and
 * inspect the outcome. The constructor makes the host, registers content and templates, creates
 * the application and runs one frame. Tests then open modals through Add and read the manager,
 * canvas, mask, pool and log, most of which are looked up afresh at each read. Disposing of the
 * world disposes of the host.
 */
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.Art;
using Game.Foundation.SceneObjects;
using Game.Kernel.Application;
using Game.Kernel.Boot;
using Game.Kernel.Logging;
using Game.UI.Dialogs;
using Game.UI.Modals;

namespace Game.Tests.UI.Modals;

// The shipped application template, created and started at once, with a plain modal template and two broken ones.
public sealed class ModalWorld : IDisposable
{
    public const string PlainPath = "GamePopups/Plain";
    public const string NoViewPath = "GamePopups/NoView";
    /// <summary>
    /// No template is registered here for this path, so opening it takes the not-found route.
    /// </summary>
    public const string MissingPath = "GamePopups/Missing";

    public ModalWorld()
    {
        Host = new HeadlessHost(new HeadlessOptions { Delta = 0.1f });
        CoreLogger.Enabled = true;
        // Templates go in before the application is created, so they can be resolved from its
        // first frame on.
        BootContent.Register();
        ResourceLibrary.RegisterTemplate(PlainPath, () => Modal("Plain").Object);
        ResourceLibrary.RegisterTemplate(NoViewPath, () => SceneObject.CreateUi("NoView"));
        Application = GameApplication.CreateInstanceSync()!;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public GameApplication Application { get; }

    public ModalityManager Modality => (ModalityManager)Application.ModalityManager!;

    public IGeneralDialogService Dialogs => Application.GeneralDialog!;

    public ModalsCanvas Canvas => Application.Object.GetInChildren<ModalsCanvas>(includeInactive: true)!;

    public bool IsMaskShown => Canvas.mask!.ActiveInTree;

    public ObjectPool Pool => Application.GetComponent<ObjectPool>()!;

    // Every object under the modals canvas but the mask.
    public IEnumerable<SceneObject> ModalObjects =>
        Enumerable.Range(0, Canvas.Transform.ChildCount).Select(i => Canvas.Transform.GetChild(i).Object).Where(o => o != Canvas.mask);

    /// <summary>
    /// Exceptions only: the errors logged for a broken template do not count as faults.
    /// </summary>
    public IEnumerable<LogEntry> Faults => Host.Log.Where(e => e.Type is LogType.Exception);

    // A plain modal root: a full-screen UI object with the view and nothing that catches the pointer.
    public static AppModalView Modal(string name)
    {
        var root = SceneObject.CreateUi(name);
        UiParts.Stretch((UiRect)root.Transform);
        return root.Add<AppModalView>();
    }

    /// <summary>
    /// The defaults open a masked modal at once and push a current one to the background.
    /// </summary>
    public AppModalHandle Add(IModalMaskType mask = IModalMaskType.Masked, bool isOverriding = true, bool isStacking = false, string path = PlainPath) =>
        (AppModalHandle)Modality.Add(new AppModalHandle(path, mask), isOverriding, isStacking);

    /// <summary>
    /// A null type matches entries of any type; the text is a case-sensitive substring.
    /// </summary>
    public bool Logged(string text, LogType? type = null) =>
        Host.Log.Any(e => (type == null || e.Type == type) && e.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
