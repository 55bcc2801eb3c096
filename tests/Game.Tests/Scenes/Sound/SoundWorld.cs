/*
 * Sets up a host, optional sound content and a started SoundManager for the sound tests. The
 * static members look up the player object in the current scene state and hold nothing themselves,
 * so tests that boot another world can use them too. They work only after a sound service has
 * started, since its start provides the player object.
 */
using Engine.Audio;
using Engine.Device;
using Engine.Injection;
using Engine.Runtime;
using Engine.Scene;
using Engine.Testing;
using Game.Scenes.Sound.Content;
using Game.Scenes.Sound;
using Game.Tests.UI.Views;

namespace Game.Tests.Scenes.Sound;

// A headless host with the shipped sound content and one started sound service; stored keys may be set before it starts.
public sealed class SoundWorld : IDisposable
{
    public SoundWorld(Action? beforeInit = null, bool withContent = true, float delta = 0.1f)
    {
        Host = new HeadlessHost(new HeadlessOptions { Delta = delta });
        // Content comes first so that beforeInit can replace parts of it; Init comes last so that
        // it sees the stored keys.
        if (withContent) SoundContent.Register();
        beforeInit?.Invoke();
        // Ready is already set here, because property initializers run before the constructor
        // body.
        Manager = new SoundManager { soundManagerReadySignal = Ready };
        Manager.Init();
    }

    public HeadlessHost Host { get; }

    public SoundManager Manager { get; }

    public SoundManagerReadySignal Ready { get; } = new();

    public static SceneObject PlayerObject => SceneObject.FindActive(SoundManagerPlayer.ObjectName)!;

    public static SoundManagerPlayer Player => PlayerObject.Get<SoundManagerPlayer>()!;

    /// <summary>
    /// Covers only the shared player object; sources on other scene objects are not included.
    /// </summary>
    public static SoundSource[] Sources => PlayerObject.GetAll<SoundSource>();

    public static float Now => Clocks.FrameTime;

    public IEnumerable<string> Messages => Host.Log.Select(e => e.Message);

    public static IReadOnlyList<SoundManagerPlayer.SoundManagerClip> Clips(SoundLayer layer) => Player.Clips(layer);

    /// <summary>
    /// An unset key reads as -1, which keeps it apart from a stored 0.
    /// </summary>
    public static int Stored(SoundLayer layer) => KeyValueStore.GetInt(SoundManager.MuteKey(layer), -1);

    public static void Store(SoundLayer layer, int value) => KeyValueStore.SetInt(SoundManager.MuteKey(layer), value);

    public static bool AnyPlaying => Sources.Any(s => s.IsPlaying);

    // A root context for views, holding this world's sound service and the view base's keys.
    public Context WithViewContext()
    {
        // The context does not start by itself, so Start is called explicitly before it is handed
        // out.
        var context = new ViewContext(new SceneObject("ViewContext"), Manager);
        context.Start();
        return context;
    }

    public void Dispose() => Host.Dispose();

    private sealed class ViewContext(object view, SoundManager manager) : Context(view, autoStart: false)
    {
        protected override void MapBindings()
        {
            // Binds the instance this world has already wired and started, so views share its
            // state.
            Injection.Bind<SoundManager>().ToValue(manager).NoInject();
            ViewBaseKeys.Bind(Injection);
        }
    }
}
