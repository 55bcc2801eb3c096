using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Salons.Paint;
using Game.Salons.Spa;
using Game.Tests.Character;
using Game.Tests.GameCore;
using Xunit;

namespace Game.Tests.Salons.Spa;

// The real boot opened on the face spa with its own girl, driven by pointer input as a player drives it.
internal sealed class SpaWorld : IDisposable
{
    public readonly List<(int Coins, int Score)> Payments = [];
    public readonly List<AssetCategoryType> Over = [];

    public SpaWorld(Action<SceneFlowWorld>? beforeScene = null)
    {
        Flow = new SceneFlowWorld(delta: 1f / 30, content: () =>
        {
            Game.Salons.Makeup.MakeupScene.Register();
            SpaScene.Register();
        }, drawsFrames: false);
        Assert.True(Flow.Host.StepUntilSettled(() => PavoAssetsManager.instance.GlobalConfigInit));
        beforeScene?.Invoke(Flow);
        Assert.True(Flow.Change(GameSceneID.Spa));
        PavoSignals.GenerateStarSingal.AddListener((coins, score) => Payments.Add((coins, score)));
        PavoSignals.SpaCategoryOverSignal.AddListener(Over.Add);
        Assert.True(Host.StepUntil(() => Plate?.Transform.ChildCount > 0, 300));
        Host.StepSeconds(0.5f);
    }

    public SceneFlowWorld Flow { get; }

    public Engine.Testing.HeadlessHost Host => Flow.Host;

    public GameData Data => Flow.Data;

    public GameMakeupController Controller => Flow.World.Game.Injection.GetInstance<GameMakeupController>();

    public GameSpaSceneManager? Manager => SceneObject.FindFirst<GameSpaSceneManager>();

    public GameSpaPlateToolView? Plate => SceneObject.FindFirst<GameSpaPlateToolView>();

    public GameSpaCategoryView Tab(string name) => SceneObject.FindActive(name)!.Get<GameSpaCategoryView>()!;

    public PavoMakeupPaintKit MainKit => Controller.mMainMakeupKit!;

    public void Dispose() => Flow.Dispose();

    public void Open(string name)
    {
        Tab(name).OnClick();
        Assert.True(Host.StepUntil(() => Plate!.Transform.ChildCount > 0 && Plate.targetCategoryType == Tab(name).Category, 120));
        Host.StepSeconds(0.4f);
    }

    public T Tool<T>(Func<T, bool>? which = null) where T : Component =>
        Plate!.Object.GetAllInChildren<T>().First(t => which == null || which(t));

    public Vector2 ScreenOf(SceneObject ui) => SalonScreen.Centre(ui);

    /// <summary>Where a point of the face texture is on screen now.</summary>
    public Vector2 FaceOnScreen(Vector2 uv)
    {
        var head = Manager!.mCharacterTrans!.Object.Get<Engine.Rig.Doll>()!.FindBone(Game.Art.DollProportions.Head)!;
        var world = head.TransformPoint(new Vector3(SpaDirtArt.Doll(uv) - Game.Art.DollProportions.At(Game.Art.DollProportions.Head), 0));
        var screen = Engine.Graphics.Camera.Main!.WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Presses a tool, pulls it out and moves it so the point it casts from runs along the face points; then lets go.
    /// The path is aimed once, when the tool is out, and run in straight moves as a finger does: if she turns under the
    /// stroke, the stroke misses.</summary>
    public void Stroke(SceneObject tool, Func<Vector2> castPoint, params Vector2[] faceUvs)
    {
        var start = ScreenOf(tool);
        Host.PointerDown(start);
        Host.Step();
        var pointer = start;
        for (var i = 1; i <= 4; i++)
        {
            pointer = start + new Vector2(0, 8 * i);
            Host.PointerMove(pointer);
            Host.Step();
        }
        // She turns to the camera once a tool is taken up.
        Host.StepSeconds(0.5f);
        var offset = castPoint() - pointer;
        foreach (var target in faceUvs.Select(uv => FaceOnScreen(uv) - offset).ToArray())
        {
            var from = pointer;
            for (var k = 1; k <= 6; k++)
            {
                pointer = Vector2.Lerp(from, target, k / 6f);
                Host.PointerMove(pointer);
                Host.Step();
            }
        }
        Host.PointerUp();
        Host.Step();
        Host.StepSeconds(0.3f);
    }

    /// <summary>The face texture's point a ray through the screen point meets, if it meets the head.</summary>
    public Vector2? FaceAt(Vector2 screen) =>
        MeshColliders.Cast(Controller.mSpaMeshCollider, Engine.Graphics.Camera.Main!.ScreenPointToRay(screen), out var hit) ? hit.TextureCoord : null;

    public Vector2 TipOnScreen(GameSpaPaintItemView tool)
    {
        var screen = tool.uiCamera!.WorldToScreen(tool.Transform.TransformPoint(tool.toolRayPos));
        return new Vector2(screen.X, screen.Y);
    }
}
