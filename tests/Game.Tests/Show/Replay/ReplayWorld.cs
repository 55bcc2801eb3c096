using Engine.Resources;
using Engine.Scene;
using Game.Character;
using Game.Character.Art;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.Show;
using Game.Show.Replay;
using Game.Tests.GameCore;
using Game.Tests.Show.Performance;
using Xunit;

namespace Game.Tests.Show.Replay;

// The real boot on the world map with the real dolls and the catalogue read; sounds recorded.
internal sealed class ReplayWorld : IDisposable
{
    public ReplayWorld()
    {
        Flow = new SceneFlowWorld(delta: 1f / 20, content: () =>
        {
            ResourceLibrary.RegisterTemplate(CharacterModels.Girl, CharacterModels.BuildGirl);
            ResourceLibrary.RegisterTemplate(CharacterModels.Boy, CharacterModels.BuildBoy);
        });
        Assert.True(Flow.Change(GameSceneID.Map, 400));
        Assert.True(Host.StepUntil(() => PavoAssetsManager.instance.GlobalConfigInit, 400));
    }

    public SceneFlowWorld Flow { get; }

    public Engine.Testing.HeadlessHost Host => Flow.Host;

    public GameData Data => Flow.Data;

    public GameRecordStateModel Record => Flow.Record;

    public GamePlayerDressController Dress => GamePlayerDressController.Instance!;

    public PerformanceRun.RecordingSounds Sounds { get; } = new();

    public RecordStage Stage(RecordVideoData recipe) => new(recipe, Dress, PavoAssetsManager.instance, Data, Sounds);

    public RecordVideoData Rival(SkatingType type) => Flow.Main.CreateRandomVideoData(false, type);

    public static int LiveObjects => SceneObject.FindAll<Engine.Scene.Transform>(includeInactive: true).Length;

    public void Dispose() => Flow.Dispose();
}
