using Engine.Scene;
using Game.GameCore;
using Game.GameCore.Loading;
using Game.Map.WorldMap;
using Game.Tests.Kernel;
using Xunit;

namespace Game.Tests.GameCore;

// The real boot with the placeholder title and the world map, changed between through the game's own signal.
internal sealed class SceneFlowWorld : IDisposable
{
    // A world whose tests never look at the frame can leave it undrawn: drawing is most of a headless frame's time.
    public SceneFlowWorld(float delta = 0.1f, bool debugBuild = true, Action? content = null, bool drawsFrames = true)
    {
        World = new ContextWorld(debugBuild: debugBuild, delta: delta);
        World.Host.Backend.DrawsFrames = drawsFrames;
        MapScene.Register();
        content?.Invoke();
        Assert.True(World.Boot());
    }

    public ContextWorld World { get; }

    public Engine.Testing.HeadlessHost Host => World.Host;

    public GameMainController Main => GameMainController.instance!;

    public GameData Data => GameData.Instance;

    public GameRecordStateModel Record => World.Game.Injection.GetInstance<GameRecordStateModel>();

    public GameLoadingManager? Loading => SceneObject.FindFirst<GameLoadingManager>();

    public void Request(GameSceneID target) => World.Game.Injection.GetInstance<GameLoadLevelSignal>().Dispatch(target);

    // Answers whether the change finished within the frames.
    public bool Change(GameSceneID target, int maxFrames = 300)
    {
        Request(target);
        return Host.StepUntil(() => Main.SceneTranstionFinished, maxFrames);
    }

    public int Count(string message) => World.Lines.Count(l => l.Message == message);

    public void Dispose() => World.Dispose();
}
