/*
 * Boots the game without drawing frames, opens a dressing room and gives the dressing tests short
 * ways to reach its parts. The constructor waits for the catalogue before it runs the caller's
 * hook, so a hook may change records and tables that the opening room will read. The scene change
 * follows the hook, then five frames run. Lookups search the live scene again at each use, so a
 * result taken before a scene change or a page change can be out of date.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Json;
using Engine.Resources;
using Engine.UI;
using Game.Scenes.Sound;
using Engine.Rig;
using Engine.Scene;
using Game.Character;
using Game.Character.Dressup;
using Game.GameCore;
using Game.Tests.GameCore;
using Game.Tests.UI;
using Xunit;

namespace Game.Tests.Character.Dressup;

// The real boot opened on a dressing room, once the catalogue is read.
internal sealed class DressupWorld : IDisposable
{
    public DressupWorld(GameSceneID scene = GameSceneID.Dress, Action<SceneFlowWorld>? before = null, bool debugBuild = true)
    {
        Flow = new SceneFlowWorld(delta: 1f / 50, debugBuild: debugBuild, content: DressupContent.Register, drawsFrames: false);
        Assert.True(Flow.Host.StepUntilSettled(() => PavoAssetsManager.instance.GlobalConfigInit));
        before?.Invoke(Flow);
        // The recorder is attached after the hook and before the scene change, so it misses what
        // the hook dispatches and hears what opening the room dispatches.
        Requests = StudioWorld.Record(Flow.World.Game.Injection.GetInstance<GameLoadLevelSignal>());
        Assert.True(Flow.Change(scene));
        Flow.Host.Step(5);
    }

    public SceneFlowWorld Flow { get; }

    public List<GameSceneID> Requests { get; }

    public Engine.Testing.HeadlessHost Host => Flow.Host;

    public GameData Data => Flow.Data;

    public GameRecordStateModel Record => Flow.Record;

    // This world's own factory: the static one may belong to a world of a test running beside this one.
    public GamePlayerDressController Factory => SceneObject.FindFirst<GamePlayerDressController>(includeInactive: true)!;

    public GameDressupSceneManager Girl => SceneObject.FindFirst<GameDressupSceneManager>()!;

    public GameDressupBoySceneManager Boy => SceneObject.FindFirst<GameDressupBoySceneManager>()!;

    public static GameDressupCategoryView[] Categories => SceneObject.FindAll<GameDressupCategoryView>();

    public static GameDressupItemView[] Cells => SceneObject.FindAll<GameDressupItemView>();

    /// <summary>
    /// Single makes a missing tab or two tabs of one name fail here, not later in the test.
    /// </summary>
    public GameDressupCategoryView Category(string name) => Categories.Single(c => c.selfCategoryData?.categoryName == name);

    public void Select(string category)
    {
        Category(category).OnClick();
        Host.Step();
    }

    public GameDressupItemView Cell(string id) => Cells.Single(c => c.clothAssetData?.targetAssetId == id);

    public SoundManager Sound => Flow.World.Game.Injection.GetInstance<SoundManager>();

    public bool Playing(IReadOnlyList<string> clip) => Sound.IsClipPlaying(SoundMapping.GetSoundClipPathForEventType(clip), SoundLayer.Main);

    public List<string> AdaOutfit => Record.GetCharacterRecordDataList.Select(JsonRecords.FromJson<PavoCharacterRecordData>)
        .First(r => r!.selfCharacterType == GameCharacterTypes.Ada)!.clothRecordList;

    public Vector2 ScreenOf(Vector3 world)
    {
        var point = Camera.Main!.WorldToScreen(world);
        return new Vector2(point.X, point.Y);
    }

    // The room's bubble button, shown over the given screen point.
    public void CoverWithButton(Vector2 screen)
    {
        var bubble = Girl.bubble!;
        bubble.Active = true;
        var camera = GameMainController.UICamera!;
        // The bubble keeps its own depth before the UI camera, so the move shifts it across the
        // view and not towards or away from it.
        var depth = camera.WorldToScreen(bubble.Transform.Position).Z;
        bubble.Transform.Position = camera.ScreenToWorld(new Vector3(screen, depth));
        // The router needs a pointer position and a frame before it can report the button. The
        // assertion stops a test from going on with a point that nothing covers.
        Host.PointerMove(screen);
        Host.Step();
        Assert.True(Engine.Input.PointerRouter.Current.IsPointerOverUi());
    }

    public void Dispose() => Flow.Dispose();
}
