using Engine.Core;
using Engine.Logging;
using Engine.Runtime;

namespace Game.GameCore;

// The testers' shortcut "--scene <name>": once the opening scene is up and its change has finished, ask for the named
// scene through the game's own signal, exactly once. Debug builds only; a release build ignores the option.
public sealed class DebugSceneStart
{
    public const string Option = "--scene";
    public const string UnknownPrefix = "DebugSceneStart: no scene is named ";
    public const string IgnoredInRelease = "DebugSceneStart: --scene is for debug builds only";

    private readonly string _openingScene;
    private GameSceneID _target;

    private DebugSceneStart(GameSceneID target, string openingScene)
    {
        _target = target;
        _openingScene = openingScene;
    }

    public bool Pending => _target != GameSceneID.None;

    // None when the option is absent, malformed, names no scene or the build is not a debug build.
    public static DebugSceneStart? FromArguments(IReadOnlyList<string> args, string openingScene)
    {
        var at = IndexOf(args);
        if (at < 0) return null;
        if (!HostInfo.IsDebugBuild)
        {
            Log.Warning(IgnoredInRelease);
            return null;
        }
        var name = at + 1 < args.Count ? args[at + 1] : "";
        var target = ByIdName(name) ?? GameSceneIDExtensions.GetSceneID(name);
        if (target != GameSceneID.None) return new DebugSceneStart(target, openingScene);
        Log.Warning(UnknownPrefix + "\"" + name + "\"");
        return null;
    }

    // Called after every frame; does nothing once the scene has been asked for.
    public void AfterFrame()
    {
        if (!Pending || Engine.Scenes.Scenes.Active.Name != _openingScene) return;
        var main = GameMainController.instance.Alive();
        if (main == null || !main.SceneTranstionFinished || main.loadLevelSignal == null) return;
        var target = _target;
        _target = GameSceneID.None;
        main.loadLevelSignal.Dispatch(target);
    }

    // The id's own name ("Dress") or its scene's ("Dressup"); numbers are not names.
    private static GameSceneID? ByIdName(string name) =>
        !string.IsNullOrEmpty(name) && !char.IsAsciiDigit(name[0]) && Enum.TryParse<GameSceneID>(name, ignoreCase: false, out var id) && id != GameSceneID.None ? id : null;

    private static int IndexOf(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
            if (args[i] == Option) return i;
        return -1;
    }
}
