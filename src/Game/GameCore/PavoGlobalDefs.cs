using Engine.Injection;
using Engine.Signals;
using Game.Publishing.Ads;
using Game.Publishing.Setup;
using Game.Scenes.Management;

namespace Game.GameCore;

// The game's own bindings, made by the game context: two shared signals are replaced by fresh ones.
public static class PavoGlobalDefs
{
    public static void InitBindings(InjectionBinder injectionBinder, CommandBinder commandBinder)
    {
        ArgumentNullException.ThrowIfNull(injectionBinder);
        ArgumentNullException.ThrowIfNull(commandBinder);
        injectionBinder.ReBind<FirstSceneLoadedSignal>().ToSingleton().CrossContext();
        commandBinder.Bind<FirstSceneLoadedSignal>().To<FirstSceneLoadedCommand>().To<PavoSessionStartCommand>().Once();
        injectionBinder.ReBind<NuvikSessionStartSignal>().ToSingleton().CrossContext();
        commandBinder.Bind<NuvikSessionStartSignal>().To<PavoSessionStartCommand>();
        commandBinder.Bind<PauseGameMusicSignal>().To<PavoAudioMuteCommand>();
    }
}
