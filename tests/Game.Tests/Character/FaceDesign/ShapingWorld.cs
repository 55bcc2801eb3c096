/*
 * Boots the game headless, opens the face design scene and gives tests short ways to its tabs,
 * cells, grid and girl. The constructor does the work in a fixed order: boot, wait for the asset
 * catalogue, register generated parts, adjust the flow, then change scene. Most properties search
 * the live scene at each read, so they follow pages being rebuilt but need their object to be
 * active. Disposing it disposes the underlying SceneFlowWorld.
 */
using Engine.Physics;
using Engine.Resources;
using Engine.Rig;
using Engine.Scene;
using Engine.UI;
using Game.Character;
using Game.Character.FaceDesign;
using Game.GameCore;
using Game.Salons;
using Game.Salons.Makeup;
using Game.Salons.Paint;
using Game.Tests.GameCore;
using Game.Tests.UI;
using Xunit;

namespace Game.Tests.Character.FaceDesign;

// The real boot opened on the face design, with a paper-doll girl whose parts are generated from the read catalogue.
internal sealed class ShapingWorld : IDisposable
{
    public const string AccessoryName = "accessories_bow";

    /// <summary>
    /// The beforeScene callback runs with the game booted and the catalogue read, but with the face
    /// design not yet opened, so it can still change the record or data the scene starts from.
    /// </summary>
    public ShapingWorld(bool withGirl = true, Action<SceneFlowWorld>? beforeScene = null)
    {
        Flow = new SceneFlowWorld(delta: 1f / 20, content: () =>
        {
            if (withGirl) ResourceLibrary.RegisterTemplate("player01", BuildGirl);
        }, drawsFrames: false);
        Assert.True(Flow.Host.StepUntilSettled(() => PavoAssetsManager.instance.GlobalConfigInit));
        // Must come after the catalogue is read, as the parts are generated from it, and before
        // the scene change that needs them for the girl.
        DressRig.RegisterCatalogueParts();
        if (!withGirl) Flow.World.Game.Injection.GetInstance<GamePlayerDressController>().mDollPrefabName = "no_such_doll";
        beforeScene?.Invoke(Flow);
        Assert.True(Flow.Change(GameSceneID.Shaping));
        // Recording starts after the scene has changed, so the list holds only loads requested
        // from then on.
        Requests = StudioWorld.Record(Flow.World.Game.Injection.GetInstance<GameLoadLevelSignal>());
        Flow.Host.StepSeconds(0.5f);
    }

    public SceneFlowWorld Flow { get; }

    public List<GameSceneID> Requests { get; }

    public Engine.Testing.HeadlessHost Host => Flow.Host;

    public GameData Data => Flow.Data;

    public GameRecordStateModel Record => Flow.Record;

    public GameShapingSceneManager Manager => SceneObject.FindFirst<GameShapingSceneManager>()!;

    public GameCharacterController Girl => Manager.characterController!;

    public UiGrid ItemGrid => SceneObject.FindActive(GameShapingSceneManager.ItemGridName)!.Get<UiGrid>()!;

    /// <summary>
    /// Lists the grid's direct children in hierarchy order, which lets tests compare it with the
    /// catalogue order.
    /// </summary>
    public string[] ItemNames => [.. Enumerable.Range(0, ItemGrid.Transform.ChildCount).Select(i => ItemGrid.Transform.GetChild(i).Name)];

    public GameMakeupCategoryView CatalogueTab(string name) => SceneObject.FindActive(name)!.Get<GameMakeupCategoryView>()!;

    public GameShapingUICategoryView StepTab(string name) => SceneObject.FindActive(name)!.Get<GameShapingUICategoryView>()!;

    public HomeUIItemView Cell(string name) => SceneObject.FindActive(name)!.Get<HomeUIItemView>()!;

    public bool Marked(string cell) => Cell(cell).selectEffectObj!.Active;

    /// <summary>
    /// Reads the first mesh of the head she wears, so a head must be on her.
    /// </summary>
    public float HeadWeight(int index) => Girl.GetDressupStatusRef(AssetCategoryType.Basic_Head)!.targetSMRs[0]!.GetBlendWeight(index);

    public int Count(string message) => Flow.World.Lines.Count(l => l.Message.Contains(message, StringComparison.Ordinal));

    // Opens a step's panel as its tab does and lets the slide finish.
    public void OpenStep(string step)
    {
        StepTab(step).OnClick();
        Host.StepSeconds(0.5f);
    }

    public void Dispose() => Flow.Dispose();

    /// <summary>
    /// The bone and the accessory hang directly under the root, where Transform.Find can reach the
    /// accessory by its plain name.
    /// </summary>
    private static SceneObject BuildGirl()
    {
        var girl = new SceneObject("player01");
        girl.Add<Doll>();
        var capsules = new SceneObject("Colliders");
        capsules.Transform.SetParent(girl.Transform, false);
        capsules.Add<HitCapsule>();
        new SceneObject(DressRig.Bone).Transform.SetParent(girl.Transform, false);
        new SceneObject(AccessoryName).Transform.SetParent(girl.Transform, false);
        return girl;
    }
}
