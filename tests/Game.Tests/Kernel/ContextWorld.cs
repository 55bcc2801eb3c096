using Engine.Injection;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Engine.Testing;
using Game.Data;
using Game.Data.Db;
using Game.Kernel.Boot;
using Game.Kernel.Contexts;
using Game.Kernel.Logging;
using Game.Kernel.Modules;
using Game.Online.Server;

namespace Game.Tests.Kernel;

// The shipped boot with the real context root, stepped headless; log lines are kept with their frame.
public sealed class ContextWorld : IDisposable
{
    public const string Opening = "Opening";

    // Writes configuration rows once the database exists and before the contexts load any model.
    public sealed class ConfigWriter : Module
    {
        public Action<IGameDB>? write;

        protected override System.Collections.IEnumerator ModuleInitializer()
        {
            var database = _moduleContainer!.Get<GameDbInitializer>()?.Database;
            if (database != null) write?.Invoke(database);
            yield break;
        }
    }

    // Runs right after the contexts are built, before the start signal at the end of that frame.
    public sealed class StartHook : Module
    {
        public Action<ContextRoot>? started;

        protected override System.Collections.IEnumerator ModuleInitializer()
        {
            yield break;
        }

        public override void StartModule() => started?.Invoke(_moduleContainer!.Get<ContextRoot>()!);
    }

    private readonly Action<string, string, LogType> _record;

    public ContextWorld(bool debugBuild = true, string? connection = null, string? bindingsJson = null, float delta = 0.1f,
        Action<ContextRoot>? afterContexts = null, int seed = 1, Action<SceneObject>? extendApplication = null, bool debugTools = false,
        string? contentRoot = null, bool handshake = false)
    {
        Host = new HeadlessHost(new HeadlessOptions { Delta = delta, DebugBuild = debugBuild, Seed = seed, ContentRoot = contentRoot });
        CoreLogger.Enabled = true;
        _record = (message, _, _) => Lines.Add((Engine.Runtime.Clocks.FrameCount, message));
        Log.MessageReceived += _record;
        if (connection != null) Text("Framework/Config/connection", connection);
        BootContent.Register(Opening, app =>
        {
            app.Add<ContextRoot>();
            // Most worlds point at servers that are down on purpose; the handshake would hold their boot behind its dialog.
            if (!handshake) Engine.Core.EngineObject.DestroyNow(app.Get<GameConnector>());
            extendApplication?.Invoke(app);
            if (afterContexts != null)
            {
                var hook = app.Add<StartHook>();
                hook.loadingStage = 2;
                hook.started = afterContexts;
            }
            if (bindingsJson != null)
                app.Add<ConfigWriter>().write = db => db.SaveConfig("vellim_config", "Bindings", $$"""{"id":"Bindings","bindings":{{bindingsJson}}}""");
        }, debugTools);
        Engine.Scenes.Scenes.Register(Opening, () => new SceneObject("OpeningRoot"));
    }

    public HeadlessHost Host { get; }

    public List<(int Frame, string Message)> Lines { get; } = [];

    public ContextRoot Root => SceneObject.FindFirst<ContextRoot>()!;

    public MainContext Main => Root.MainContext!;

    public Context Game => Root.GameRoot!.Context!;

    public static void Text(string path, string json) => ResourceLibrary.Register(path, () => new TextResource(path, json));

    public void Start() => Host.LoadScene(BootContent.BootScene);

    public bool Boot(int maxFrames = 300, bool waitsForCatalogue = true)
    {
        Start();
        return Host.StepUntil(() => Engine.Scenes.Scenes.Active.Name == Opening, maxFrames) && (!waitsForCatalogue || CatalogueRead());
    }

    // The game reads its dress catalogue in the background from the start and loads no scene before the read ends; the
    // world waits for the read itself, so slow files on a busy machine never eat the frame budgets of the tests.
    private bool CatalogueRead() =>
        Engine.Scene.SceneObject.FindFirst<Game.Character.PavoAssetsManager>() is not { } catalogue
        || Host.StepUntilSettled(() => catalogue.GlobalConfigInit || catalogue.ReadFailed);

    public int FrameOf(string message) => Lines.FirstOrDefault(l => l.Message.Contains(message, StringComparison.Ordinal)).Frame;

    public IEnumerable<string> Containing(string text) => Lines.Select(l => l.Message).Where(m => m.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        Log.MessageReceived -= _record;
        Host.Dispose();
    }
}
