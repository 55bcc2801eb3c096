using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.Character;
using Game.Character.FaceDesign;
using Game.GameCore;
using Game.GameCore.Rewards;
using Game.UI.Buttons;
using Game.UI.Categories;
using Game.UI.Widgets;
using Axis = Engine.Maths.Axis;

namespace Game.Salons.Makeup;

// The makeup salon's object tree: the close-up camera on the girl in the make-up corner, and the UI camera's canvas
// with the tab column at the left, the tool board at the right, the tool the finger carries, the hint hands' end
// points over her face, the score bar and the next button.
public static class MakeupScene
{
    public const string DragToolName = "DragToolButton";
    public const string DragParentName = "DragParent";
    public const string GestureParentName = "GestureParent";
    public const string BoardName = "ItemBoard";
    public const float FieldOfView = 30;
    public const int ItemColumns = SalonLayout.ItemColumns;
    public const float BackdropDistance = 2;
    public const float PoseSeconds = 1.2f;
    public const float IdleSeconds = 6;
    public const string PoseTree = "Blend Tree";

    public static readonly Vector3 CameraPosition = new(-0.08f, 1.18f, 0.65f);
    public static readonly Vector3 CameraEuler = new(5, 180, 0);
    public static readonly Vector2[] CoinRanges = [new(-420, -360), new(-240, -180), new(-60, 0)];

    // Where her eyes, lips, cheek and forehead appear on screen, far (tab) and close (tool) camera.
    private static readonly Vector2[] FarPoints = [new(-165, 8), new(-165, -116), new(-22, -83), new(-165, 165)];
    private static readonly Vector2[] ClosePoints = [new(-153, 55), new(-153, -105), new(32, -62), new(-153, 259)];
    // Wipe effects, in the order the manager plays them: both eyes, both cheeks, the lips, the forehead (doll units).
    private static readonly Vector2[] EffectSpots = [DollFace.EyeCentre(1), DollFace.EyeCentre(-1), FacePaintLayout.Cheek, FacePaintLayout.Cheek * new Vector2(-1, 1), FacePaintLayout.Lips, FacePaintLayout.Forehead];

    public static IReadOnlyList<(string Name, AssetCategoryType Category)> Tabs { get; } =
    [
        ("Makeup_Eyeshadow", AssetCategoryType.Makeup_EyeShadow),
        ("Makeup_Eyeline", AssetCategoryType.Makeup_Eyeline),
        ("Makeup_Eyelash", AssetCategoryType.Makeup_Eyelash),
        ("Makeup_Lipstick", AssetCategoryType.Makeup_Lipstick),
        ("Makeup_Lipgloss", AssetCategoryType.Makeup_Lipgloss),
        ("Makeup_Cheek", AssetCategoryType.Makeup_Cheek),
        ("Makeup_Painting", AssetCategoryType.Makeup_Painting),
    ];

    public static void Register()
    {
        MakeupArt.Register(Tabs);
        MakeupTemplates.Register(Tabs.Select(t => t.Name));
        Engine.Scenes.Scenes.Register(GameSceneID.MakeUp.GetSceneName(), Build);
    }

    // The girl sways while idle, turns to one of five poses now and then, and holds still or looks up while a tool is on her face.
    // The sway is slow and small: this close her hair reaches across half the screen, and a quicker sway moves its edge by over
    // half a pixel a frame, which has the whole picture drawn again every frame.
    public static StateMachine BuildAnimController()
    {
        var head = DollProportions.PathOf(DollProportions.Head);
        var spine = DollProportions.PathOf(DollProportions.Spine1);
        AnimClip Hold(string name, float degrees) => AnimClip.Build(name, 0.4f).Rotation(head, Axis.Z, [new(0, 0), new(0.4f, degrees)]).Done();
        var idle = AnimClip.Build(GameMakeupDragToolView.IdleState, IdleSeconds).Rotation(spine, Axis.Z, ShapingScene.Sway(IdleSeconds, 0.3f))
            .Rotation(head, Axis.Z, ShapingScene.Sway(IdleSeconds, -1)).Loop().Done();
        float[] moves = [3.5f, -3.5f, 2.5f, -2.5f, 4.5f];
        var poses = moves.Select((m, k) => ((float)k, AnimClip.Build("Pose" + k, PoseSeconds).Rotation(head, Axis.Z, [new(0, 0), new(PoseSeconds * 0.3f, m), new(PoseSeconds * 0.7f, m), new(PoseSeconds, 0)]).Done())).ToArray();
        return StateMachine.Build("MakeupGirl")
            .Float(GameMakeupSceneManager.BlendParameter).Bool(GameMakeupSceneManager.ToTreeParameter).Bool(GameMakeupSceneManager.BlinkParameter)
            .State(GameMakeupDragToolView.IdleState, idle)
            .State(GameMakeupDragToolView.FaceStay, Hold(GameMakeupDragToolView.FaceStay, 0))
            .State(GameMakeupDragToolView.FaceBlink1, Hold(GameMakeupDragToolView.FaceBlink1, -2))
            .State(GameMakeupDragToolView.FaceBlink2, Hold(GameMakeupDragToolView.FaceBlink2, 0))
            .Blend(PoseTree, GameMakeupSceneManager.BlendParameter, poses)
            .Transition(GameMakeupDragToolView.IdleState, PoseTree, 0.2f, null, Condition.If(GameMakeupSceneManager.ToTreeParameter))
            .Transition(PoseTree, GameMakeupDragToolView.IdleState, 0.2f, exitTime: 1)
            .Transition(GameMakeupDragToolView.FaceBlink2, GameMakeupDragToolView.IdleState, 0.2f, exitTime: 1)
            .Default(GameMakeupDragToolView.IdleState)
            .Done();
    }

    private static void Build()
    {
        var camera = BuildCamera();
        var canvas = SalonLayout.UiCanvasRoot();
        var bar = RewardsContent.BuildScoreBar(canvas);
        ((UiRect)bar.Transform).AnchoredPosition = new Vector2(-200, 312);
        var bottom = UiParts.Child(canvas, "Anchor_Bottom", Vector2.Zero);
        var generator = UiParts.Child(canvas, nameof(GameGenerateStarView), Vector2.Zero).Add<GameGenerateStarView>();
        (generator.starRange, generator.y, generator.m_ParentTransform) = ([.. CoinRanges], -300, bottom.Transform);

        SalonLayout.TabColumn(canvas);
        var grid = SalonLayout.ItemBoard(canvas, GameMakeupSceneManager.ItemGridName, GameMakeupSceneManager.MinGridHeight);
        var points = Points(canvas, "pos", FarPoints, 1);
        var close = Points(canvas, "close", ClosePoints, 0);
        var gestures = UiParts.Child(canvas, GestureParentName, Vector2.Zero);
        // The tool rests out of sight below the screen until a finger brings it out.
        var tool = UiParts.Placed(UiParts.Child(canvas, DragToolName, new Vector2(60, 60)), new Vector2(250, -520));
        UiParts.Child(tool, "ToolImage", Vector2.Zero).Add<UiImage>().RaycastTarget = false;
        tool.Transform.LocalEulerAngles = new Vector3(0, 0, GameMakeupDragToolView.RestRoll);
        var dragParent = UiParts.Child(canvas, DragParentName, Vector2.Zero);
        var drag = tool.Add<GameMakeupDragToolView>();
        (drag.dragParentPosition, drag.GestureParent) = (dragParent.Transform, gestures.Transform);
        (drag.pos1, drag.pos2, drag.pos3, drag.pos4) = (points[0], points[1], points[2], points[3]);

        var hints = new SceneObject(nameof(GestureManager)).Add<GestureManager>();
        (hints.pos1, hints.pos2, hints.pos3, hints.pos4, hints.transArray) = (points[0], points[1], points[2], points[3], close);
        (hints.TipPar, hints.gestureParent, hints.itemGride, hints.MainCamera) = (gestures.Transform, gestures, grid, camera);
        new SceneObject(nameof(GameToolTipsController)).Add<GameToolTipsController>();

        // Beside the tab column, not over its last tab.
        var next = SalonLayout.Button(canvas, "NextButton", MakeupArt.NextButton, new Vector2(-300, -300), PavoUIButtonId.NextScene);
        SalonLayout.Button(canvas, "BackMapButton", MakeupArt.BackButton, new Vector2(580, 310), PavoUIButtonId.BackHome);
        canvas.Add<PavoTouchGestureController>();

        // Added last: the manager reads its references when it registers.
        var manager = canvas.Add<GameMakeupSceneManager>();
        manager.nextButton = next;
        manager.targetAnimController = BuildAnimController();
        manager.clearParticle = [.. EffectSpots.Select(WipeEffect)];
    }

    private static Camera BuildCamera()
    {
        var holder = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        holder.Transform.LocalPosition = CameraPosition;
        holder.Transform.LocalEulerAngles = CameraEuler;
        var camera = holder.Add<Camera>();
        (camera.Orthographic, camera.FieldOfView, camera.Background) = (false, FieldOfView, ShapingArt.Wall);
        var backdrop = new SceneObject("Backdrop");
        backdrop.Transform.SetParent(holder.Transform, keepWorldPose: false);
        backdrop.Transform.LocalPosition = new Vector3(0, 0, BackdropDistance);
        var picture = backdrop.Add<SpriteVisual>();
        picture.Sprite = ResourceLibrary.Load<Sprite>(ShapingArt.Backdrop);
        picture.SortingOrder = -100;
        return camera;
    }

    private static Transform?[] Points(SceneObject canvas, string prefix, Vector2[] at, int first) =>
        [.. at.Select((p, i) => UiParts.Placed(UiParts.Child(canvas, prefix + (i + first), Vector2.Zero), p).Transform)];

    private static ParticleEmitter WipeEffect(Vector2 spot)
    {
        var holder = new SceneObject("WipeEffect");
        holder.Transform.LocalPosition = new Vector3(spot * GameMakeupSceneManager.DollToSceneScale, 0.02f);
        var sparkle = holder.Add<ParticleEmitter>();
        (sparkle.PlayOnEnable, sparkle.Looping, sparkle.Duration, sparkle.EmissionRate) = (false, false, 0.6f, 0);
        sparkle.Bursts = [new Burst(0, 10)];
        sparkle.Shape = EmitShape.Circle;
        sparkle.ShapeRadius = 0.02f;
        sparkle.StartLifetime = new RangeF(0.4f, 0.8f);
        sparkle.StartSpeed = new RangeF(0.03f, 0.08f);
        sparkle.StartSize = new RangeF(0.01f, 0.02f);
        sparkle.Sprite = ResourceLibrary.Load<Sprite>(WidgetContent.SparkleSprite);
        sparkle.SortingOrder = MakeupTips.SortingOrder;
        return sparkle;
    }
}
