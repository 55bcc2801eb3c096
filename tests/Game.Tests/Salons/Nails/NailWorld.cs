using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Salons.Nails;
using Game.Salons.Paint;
using Game.Tests.Character;
using Game.Tests.GameCore;
using Xunit;

namespace Game.Tests.Salons.Nails;

// The real boot opened on the nail salon with the real girl, driven by pointer input as a player drives it.
internal sealed class NailWorld : IDisposable
{
    public readonly List<(int Coins, int Score)> Payments = [];
    public readonly List<bool> Delays = [];

    public NailWorld(Action<SceneFlowWorld>? beforeScene = null)
    {
        Flow = new SceneFlowWorld(delta: 1f / 30, content: () =>
        {
            // The salons share the makeup salon's cells, marks and buttons, as the boot registers them.
            Game.Salons.Makeup.MakeupScene.Register();
            NailScene.Register();
        }, drawsFrames: false);
        Assert.True(Flow.Host.StepUntilSettled(() => PavoAssetsManager.instance.GlobalConfigInit));
        beforeScene?.Invoke(Flow);
        Flow.Data.loadLevelDelaySignal.AddListener(Delays.Add);
        Assert.True(Flow.Change(GameSceneID.Nail));
        PavoSignals.GenerateStarSingal.AddListener((coins, score) => Payments.Add((coins, score)));
        Host.StepSeconds(1.5f);
    }

    public SceneFlowWorld Flow { get; }

    public Engine.Testing.HeadlessHost Host => Flow.Host;

    public GameData Data => Flow.Data;

    public GameMakeupController Controller => Flow.World.Game.Injection.GetInstance<GameMakeupController>();

    public GameNailSceneManager Manager => SceneObject.FindFirst<GameNailSceneManager>()!;

    public GameNailDragToolView Tool => SceneObject.FindActive(NailScene.DragToolName)!.Get<GameNailDragToolView>()!;

    public UiGrid ItemGrid => SceneObject.FindActive(GameNailSceneManager.ItemGridName)!.Get<UiGrid>()!;

    public string[] ItemNames => [.. Enumerable.Range(0, ItemGrid.Transform.ChildCount).Select(i => ItemGrid.Transform.GetChild(i).Name)];

    public GameNailCategoryView Tab(string name) => SceneObject.FindActive(name)!.Get<GameNailCategoryView>()!;

    public GameCharacterController Girl => Manager.characterController!;

    public void Dispose() => Flow.Dispose();

    public void OpenTab(string name)
    {
        Tab(name).OnClick();
        Host.StepSeconds(0.6f);
    }

    public Vector2 ScreenOf(SceneObject ui)
    {
        var rect = (UiRect)ui.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var camera = ui.GetInParents<UiCanvas>()!.Camera;
        return (UiMath.WorldToScreen(camera, corners[0]) + UiMath.WorldToScreen(camera, corners[2])) / 2;
    }

    public Vector2 WorldOnScreen(Vector3 world)
    {
        var screen = Engine.Graphics.Camera.Main!.WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }

    public SceneObject Collider(string name) => SceneObject.FindActive(name)!;

    /// <summary>Where a collider of the hand is on screen now.</summary>
    public Vector2 OnScreen(string collider) => WorldOnScreen(Collider(collider).Transform.Position);

    /// <summary>Strokes a polish up onto a nail from below the hand, its bottle's tip ending on the nail.</summary>
    public void PaintOn(string item, string collider) =>
        DragTool(Item(item), TipOnScreen, () => OnScreen(collider) + new Vector2(300, -300), () => OnScreen(collider) + new Vector2(0, -300),
            () => OnScreen(collider) + new Vector2(0, -4), () => OnScreen(collider) + new Vector2(0, 4));

    /// <summary>Drags an item in from below the hand and up onto the collider, so the tool crosses no other nail on its way.</summary>
    public void DropOn(string item, string collider) =>
        DragTool(Item(item), ToolOnScreen, () => OnScreen(collider) + new Vector2(300, -300), () => OnScreen(collider) + new Vector2(0, -300), () => OnScreen(collider));

    /// <summary>Presses a button of the grid, pulls it sideways and moves the held tool so the point it casts from runs along the points; then lets go.</summary>
    public void DragTool(SceneObject button, Func<Vector2> castPoint, params Vector2[] path) =>
        DragTool(button, castPoint, [.. path.Select(p => (Func<Vector2>)(() => p))]);

    /// <summary>As above, each point read again at every step: the camera zooms in while the tool is out, so the hand moves on screen.</summary>
    public void DragTool(SceneObject button, Func<Vector2> castPoint, params Func<Vector2>[] path)
    {
        var start = ScreenOf(button);
        Host.PointerDown(start);
        Host.Step();
        var pointer = start;
        for (var i = 1; i <= 6; i++)
        {
            pointer = start + new Vector2(-8 * i, 0);
            Host.PointerMove(pointer);
            Host.Step();
        }
        foreach (var target in path)
            for (var left = 8; left >= 1; left--)
            {
                pointer += (target() - castPoint()) / left;
                Host.PointerMove(pointer);
                Host.Step();
            }
        Host.PointerUp();
        Host.Step();
        Host.StepSeconds(0.2f);
    }

    /// <summary>Where the polish bottle's tip is on screen now.</summary>
    public Vector2 TipOnScreen()
    {
        var tool = Tool;
        var screen = tool.uiCamera!.WorldToScreen(tool.Transform.TransformPoint(tool.curToolRayPos));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Where the tool itself is on screen now: the point the other kinds cast from.</summary>
    public Vector2 ToolOnScreen()
    {
        var screen = Game.Foundation.Studio.PVTool.GetUIToScreenPos(Tool.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    public SceneObject Item(string id) => ItemGrid.Transform.Find(id)!.Object;
}
