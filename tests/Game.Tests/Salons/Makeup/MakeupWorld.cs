using System.Numerics;
using Engine.Graphics;
using Engine.Rig;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.Character;
using Game.GameCore;
using Game.Salons.Makeup;
using Game.Salons.Paint;
using Game.Tests.Character;
using Game.Tests.GameCore;
using Xunit;

namespace Game.Tests.Salons.Makeup;

// The real boot opened on the makeup salon with the real girl, driven by pointer input as a player drives it.
internal sealed class MakeupWorld : IDisposable
{
    public readonly List<(int Coins, int Score)> Payments = [];

    public MakeupWorld(Action<SceneFlowWorld>? beforeScene = null)
    {
        Flow = new SceneFlowWorld(delta: 1f / 30, content: MakeupScene.Register, drawsFrames: false);
        Assert.True(Flow.Host.StepUntilSettled(() => PavoAssetsManager.instance.GlobalConfigInit));
        beforeScene?.Invoke(Flow);
        Assert.True(Flow.Change(GameSceneID.MakeUp));
        PavoSignals.GenerateStarSingal.AddListener((coins, score) => Payments.Add((coins, score)));
        Host.StepSeconds(1.5f);
    }

    public SceneFlowWorld Flow { get; }

    public Engine.Testing.HeadlessHost Host => Flow.Host;

    public GameData Data => Flow.Data;

    public GameMakeupController Controller => Flow.World.Game.Injection.GetInstance<GameMakeupController>();

    public GameMakeupSceneManager Manager => SceneObject.FindFirst<GameMakeupSceneManager>()!;

    public GameMakeupDragToolView Tool => SceneObject.FindActive(MakeupScene.DragToolName)!.Get<GameMakeupDragToolView>()!;

    public UiGrid ItemGrid => SceneObject.FindActive(GameMakeupSceneManager.ItemGridName)!.Get<UiGrid>()!;

    public string[] ItemNames => [.. Enumerable.Range(0, ItemGrid.Transform.ChildCount).Select(i => ItemGrid.Transform.GetChild(i).Name)];

    public GameMakeupCategoryView Tab(string name) => SceneObject.FindActive(name)!.Get<GameMakeupCategoryView>()!;

    public Transform Girl => Manager.mCharacterTrans!;

    public void Dispose() => Flow.Dispose();

    public void OpenTab(string name)
    {
        Tab(name).OnClick();
        Host.StepSeconds(1.6f);
    }

    public Vector2 ScreenOf(SceneObject ui) => SalonScreen.Centre(ui);

    /// <summary>Where a point of the face layout (doll units) is on screen now.</summary>
    public Vector2 FaceOnScreen(Vector2 doll)
    {
        var head = Girl.Object.Get<Doll>()!.FindBone(DollProportions.Head)!;
        var world = head.TransformPoint(new Vector3(doll - DollProportions.At(DollProportions.Head), 0));
        var screen = Camera.Main!.WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Where a point of the face texture (doll units) is drawn on screen now: found through the face's own
    /// collider, as the tools' casts find it, which the head's drawn depth puts a little off the bone's plane.</summary>
    public Vector2 DrawnOnScreen(Vector2 doll)
    {
        var area = FacePaintLayout.FaceArea;
        var screen = FaceOnScreen(doll);
        var perUnit = (FaceOnScreen(doll + Vector2.One * 0.01f) - screen) / 0.01f;
        for (var i = 0; i < 6; i++)
        {
            var ray = Camera.Main!.ScreenPointToRay(screen);
            if (!MeshColliders.Cast(Controller.mMeshCollider, ray, out var hit)) return screen;
            var at = area.Min + hit.TextureCoord * area.Size;
            screen += (doll - at) * perUnit;
        }
        return screen;
    }

    /// <summary>Presses a button of the grid, pulls it sideways and moves the held tool so its tip runs along the points; then lets go.</summary>
    public void DragTool(SceneObject button, params Vector2[] tipPath) => DragTool(button, () => tipPath);

    /// <summary>Picks the tool up and carries its tip along the points <paramref name="aim"/> gives once it is in hand, as she
    /// then holds her head still and the player aims at where it is then.</summary>
    public void DragTool(SceneObject button, Func<Vector2[]> aim)
    {
        var start = ScreenOf(button);
        Host.PointerDown(start);
        Host.Step();
        Host.StepSeconds(0.4f);
        var pointer = start;
        for (var i = 1; i <= 6; i++)
        {
            pointer = start + new Vector2(-8 * i, 0);
            Host.PointerMove(pointer);
            Host.Step();
        }
        foreach (var target in aim())
        {
            var tip = TipOnScreen();
            var from = pointer;
            var to = pointer + (target - tip);
            for (var i = 1; i <= 8; i++)
            {
                pointer = Vector2.Lerp(from, to, i / 8f);
                Host.PointerMove(pointer);
                Host.Step();
            }
        }
        Host.PointerUp();
        Host.Step();
        Host.StepSeconds(0.2f);
    }

    public SceneObject Cloth => Manager.clearObj!.Transform.Find(GameMakeupSceneManager.ChangeImageName)!.Object;

    public GameMakeupClearItemView ClothView => Cloth.Get<GameMakeupClearItemView>()!;

    /// <summary>Presses the cloth near its top edge (the rest may lie below the board's fold) and moves its wiping point along the points.</summary>
    public void DragCloth(params Vector2[] path)
    {
        var view = ClothView;
        var rect = (UiRect)Cloth.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var camera = Cloth.GetInParents<UiCanvas>()!.Camera;
        var (a, b) = (UiMath.WorldToScreen(camera, corners[0]), UiMath.WorldToScreen(camera, corners[2]));
        var start = new Vector2((a.X + b.X) / 2, MathF.Max(a.Y, b.Y) - 12);
        Host.PointerDown(start);
        Host.Step();
        Host.StepSeconds(0.4f);
        var pointer = start;
        for (var i = 1; i <= 4; i++)
        {
            pointer = start + new Vector2(-10 * i, 0);
            Host.PointerMove(pointer);
            Host.Step();
        }
        foreach (var target in path)
        {
            var point = view.uiCamera!.WorldToScreen(view.curToolRayPos1!.Position);
            var from = pointer;
            var to = pointer + (target - new Vector2(point.X, point.Y));
            for (var i = 1; i <= 8; i++)
            {
                pointer = Vector2.Lerp(from, to, i / 8f);
                Host.PointerMove(pointer);
                Host.Step();
            }
        }
        Host.PointerUp();
        Host.Step();
        Host.StepSeconds(0.2f);
    }

    /// <summary>Presses an item and lets go without dragging: the tool takes it and installs its step.</summary>
    public void Press(SceneObject button)
    {
        Host.PointerDown(ScreenOf(button));
        Host.Step();
        Host.PointerUp();
        Host.Step();
    }

    public Vector2 TipOnScreen()
    {
        var tool = Tool;
        var screen = tool.uiCamera!.WorldToScreen(tool.Transform.TransformPoint(tool.curToolRayPos));
        return new Vector2(screen.X, screen.Y);
    }

    public SceneObject Item(string id) => ItemGrid.Transform.Find(id)!.Object;

    public Texture32 FaceTexture => Controller.mMakeupKit!.mTargetTexture!;
}
