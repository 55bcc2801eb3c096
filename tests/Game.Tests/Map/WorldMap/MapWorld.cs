using Engine.Scene;
using Game.GameCore;
using Game.Map.WorldMap;
using Game.Scenes.Sound;
using Game.Tests.GameCore;
using Game.Tests.UI;
using Xunit;

namespace Game.Tests.Map.WorldMap;

// The real boot opened on the world map, with the load requests recorded from the moment the map is up.
internal sealed class MapWorld : IDisposable
{
    public MapWorld(Action<SceneFlowWorld>? beforeMap = null, bool waitForPlay = true)
    {
        Flow = new SceneFlowWorld(delta: 1f / 50);
        beforeMap?.Invoke(Flow);
        Assert.True(Flow.Change(GameSceneID.Map));
        Requests = StudioWorld.Record(Flow.World.Game.Injection.GetInstance<GameLoadLevelSignal>());
        if (!waitForPlay) return;
        Assert.True(Flow.Host.StepUntil(() => Manager.playStatus == GameMapSceneManager.PlayStatus.Play, 400));
        // Input comes back a moment after the pan.
        Flow.Host.StepSeconds(GameMapSceneManager.UnlockInputSeconds + 0.05f);
    }

    public SceneFlowWorld Flow { get; }

    public List<GameSceneID> Requests { get; }

    public Engine.Testing.HeadlessHost Host => Flow.Host;

    public GameMapSceneManager Manager => SceneObject.FindFirst<GameMapSceneManager>()!;

    public SceneObject Layer => Manager.mapBuildingParent!;

    public SoundManager Sound => Flow.World.Game.Injection.GetInstance<SoundManager>();

    public SceneObject Building(string name) => SceneObject.FindActive("Canvas/" + MapScene.BuildingLayerName + "/" + name)!;

    public bool Playing(string clip, SoundLayer layer = SoundLayer.Main) => Sound.IsClipPlaying(SoundMapping.GetSoundClipPathForEventType(clip), layer);

    public void Dispose() => Flow.Dispose();
}
