using Engine.Injection;
using Engine.Logging;
using Game.Data.Models;
using Game.Kernel.Commands;
using Game.Scenes.Management;

namespace Game.Tests.UI.Views;

// The keys the view base is injected with, for fixtures smaller than the real boot.
internal static class ViewBaseKeys
{
    public static void Bind(InjectionBinder injection)
    {
        injection.Bind<StartSignal>().ToSingleton();
        injection.Bind<StartSceneSignal>().ToSingleton();
        injection.Bind<GameStateModel>().ToSingleton();
        if (injection.GetBinding<ILogHandler>() == null) injection.Bind<ILogHandler>().ToValue(Log.DefaultHandler).NoInject();
    }
}
