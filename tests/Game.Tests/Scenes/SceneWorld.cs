/*
 * Builds the fixture for scene tests: a headless host, registered scenes and a transition
 * template, and an application object that holds the scene manager. The constructor does all the
 * wiring in a fixed order, then records scene events in Loaded and Built while a test steps Host.
 * Dispose ends the host, so a test keeps the world in a using declaration.
 */
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Engine.Testing;
using Game.Foundation.Collections;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Scenes.Control;
using Game.Scenes.Management;
using Game.Scenes.Transitions;

namespace Game.Tests.Scenes;

// A headless host with an application object carrying the scene service, and a few scenes to switch between.
public sealed class SceneWorld : IDisposable
{
    public const string TransitionPath = "Transitions/Plain";

    // An exit part that never reports done.
    public sealed class NeverEndingExit : SceneExit
    {
    }

    public SceneWorld(Action<SceneManager>? configure = null, float delta = 0.1f)
    {
        Host = new HeadlessHost(new HeadlessOptions { Delta = delta });
        CoreLogger.Enabled = true;
        // A and B have a bare root without a controller, so leaving them involves no exit parts.
        foreach (var name in new[] { "A", "B" }) Engine.Scenes.Scenes.Register(name, () => new SceneObject(name + "Root"));
        // A controller without a scene name answers with the loaded scene's name.
        Engine.Scenes.Scenes.Register("New", () => new SceneObject("NewController").Add<SceneController>());
        Engine.Scenes.Scenes.Register("Old", () => new SceneObject("OldController").Add<SceneController>().sceneName = "Old");
        // Leaving this scene can end only by the manager's time limit, because its exit part never
        // finishes.
        Engine.Scenes.Scenes.Register("Stuck", () =>
        {
            var root = new SceneObject("StuckController");
            root.Add<SceneController>().sceneName = "Stuck";
            root.Add<NeverEndingExit>();
        });
        ResourceLibrary.RegisterTemplate(TransitionPath, () =>
        {
            var root = new SceneObject("Plain");
            root.Add<SceneTransition>();
            return root;
        });
        // The holder stays inactive until configure has run, so scene mappings are in place before
        // the manager becomes active.
        var holder = new SceneObject("Application") { Active = false };
        Application = holder.Add<GameApplication>();
        Manager = holder.Add<SceneManager>();
        configure?.Invoke(Manager);
        // A scene switch would otherwise take the application and the manager away with the old
        // scene.
        Engine.Scenes.Scenes.KeepAcrossLoads(holder);
        holder.Active = true;
        Manager.SceneLoaded += name => Loaded.Add((name, Engine.Scenes.Scenes.Active.Name));
        Engine.Scenes.Scenes.SceneLoaded += (scene, _) => Built.Add(scene.Name);
    }

    public HeadlessHost Host { get; }

    public GameApplication Application { get; }

    public SceneManager Manager { get; }

    // Each SceneLoaded with the scene active at that moment.
    public List<(string Name, string Active)> Loaded { get; } = [];

    // Every scene the host built, in order.
    public List<string> Built { get; } = [];

    /// <summary>
    /// Needs a constructed SceneWorld, since the constructor registers the template.
    /// </summary>
    public static Template PlainTransition => ResourceLibrary.Load<Template>(TransitionPath)!;

    public static void Map(SceneManager manager, string from, string to) => manager.sceneMapping.Add(new StringPair(from, to));

    public IEnumerable<string> Messages(LogType? type = null) => Host.Log.Where(e => type == null || e.Type == type).Select(e => e.Message);

    /// <summary>
    /// Matches any part of a message, case-sensitively; a null type searches every log type.
    /// </summary>
    public bool Logged(string text, LogType? type = null) => Messages(type).Any(m => m.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
