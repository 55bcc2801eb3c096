using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Physics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.Character;
using Game.Character.FaceDesign;
using Game.GameCore;
using Game.GameCore.Rewards;
using Game.Salons.Makeup;
using Game.UI.Buttons;
using Game.UI.Categories;
using Game.UI.Widgets;
using Axis = Engine.Maths.Axis;

namespace Game.Salons.Nails;

// The nail salon's object tree: the close-up camera on the raised hand with its eleven colliders, and the UI
// camera's canvas with the tab column, the item board, the tool the finger carries, the score bar and the next button.
public static class NailScene
{
    public const string DragToolName = "DragToolButton";
    public const string DragParentName = "DragParent";
    public const string AccessoryColliderName = "accessory_collider";
    public const string BackButtonName = "BackMapButton";
    public const int ItemColumns = SalonLayout.ItemColumns;
    public const float GridShift = 70;
    public const float FieldOfView = 30;
    public const float NearPlane = 0.01f;
    public static readonly Vector3 NailColliderSize = new(0.008f, 0.011f, 0.004f);
    // A ring goes anywhere along the finger below the nail, not on one small spot.
    public static readonly Vector3 RingColliderSize = new(0.012f, 0.03f, 0.004f);
    public static readonly Vector3 WristColliderSize = new(0.04f, 0.03f, 0.004f);
    // Where the fingertips, the ring places and the wrist of the raised hand sit in front of the camera.
    private static readonly Vector3[] Fingertips = [new(0.09f, 1.49f, 0.05f), new(0.07f, 1.53f, 0.05f), new(0.054f, 1.54f, 0.05f), new(0.038f, 1.53f, 0.05f), new(0.022f, 1.51f, 0.05f)];
    private static readonly Vector3 RingDrop = new(0, -0.025f, 0);
    private static readonly Vector3 Wrist = new(0.054f, 1.43f, 0.05f);

    public static void Register()
    {
        NailTemplates.Register();
        Engine.Scenes.Scenes.Register(GameSceneID.Nail.GetSceneName(), Build);
    }

    public const float RaiseSeconds = 0.5f;
    // The painted arm swings up from her side until the hand stands above her head, fingers up, in front of the camera.
    public const float RaiseDegrees = 166;

    public static StateMachine BuildAnimController()
    {
        var arm = DollProportions.PathOf(DollBody.Side(DollProportions.LUpperArm, Game.Character.Art.AccessoryArt.NailSide));
        var open = AnimClip.Build(GameNailSceneManager.HandOpenState, RaiseSeconds)
            .Rotation(arm, Axis.Z, [new(0, 0), new(RaiseSeconds, RaiseDegrees)]).Wrap(ClipWrap.ClampForever).Done();
        return StateMachine.Build("NailHand").State(GameNailSceneManager.HandOpenState, open).Default(GameNailSceneManager.HandOpenState).Done();
    }

    private static void Build()
    {
        BuildCamera();
        Colliders();
        var canvas = SalonLayout.UiCanvasRoot();
        var bar = RewardsContent.BuildScoreBar(canvas);
        ((UiRect)bar.Transform).AnchoredPosition = new Vector2(-200, 312);
        var bottom = UiParts.Child(canvas, "Anchor_Bottom", Vector2.Zero);
        var generator = UiParts.Child(canvas, nameof(GameGenerateStarView), Vector2.Zero).Add<GameGenerateStarView>();
        (generator.starRange, generator.y, generator.m_ParentTransform) = ([.. MakeupScene.CoinRanges], -300, bottom.Transform);
        SalonLayout.TabColumn(canvas);
        SalonLayout.ItemBoard(canvas, GameNailSceneManager.ItemGridName, GameNailSceneManager.MinGridHeight, GridShift);
        var tool = UiParts.Placed(UiParts.Child(canvas, DragToolName, new Vector2(60, 60)), new Vector2(250, -520));
        UiParts.Child(tool, "ToolImage", Vector2.Zero).Add<UiImage>().RaycastTarget = false;
        var dragParent = UiParts.Child(canvas, DragParentName, Vector2.Zero);
        var drag = tool.Add<GameNailDragToolView>();
        (drag.dragParentPosition, drag.mUICamera) = (dragParent.Transform, canvas.Get<UiCanvas>()!.Camera);
        (drag.mParticleStar01, drag.mParticleStar02) = (Star(canvas), Star(canvas));
        var next = SalonLayout.Button(canvas, "NextButton", MakeupArt.NextButton, new Vector2(-480, -290), PavoUIButtonId.NextScene);
        SalonLayout.Button(canvas, BackButtonName, MakeupArt.BackButton, new Vector2(580, 310), PavoUIButtonId.BackHome);
        canvas.Add<PavoTouchGestureController>();
        var manager = canvas.Add<GameNailSceneManager>();
        (manager.nextButton, manager.targetAnimatorController, manager.mNailTip) = (next, BuildAnimController(), Tip(canvas));
        drag.missHint = manager.mNailTip.Object;
    }

    private static Camera BuildCamera()
    {
        var holder = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        holder.Transform.LocalPosition = GameNailSceneManager.CameraPosition;
        holder.Transform.LocalEulerAngles = GameNailSceneManager.CameraEuler;
        var camera = holder.Add<Camera>();
        (camera.Orthographic, camera.FieldOfView, camera.Background) = (false, FieldOfView, ShapingArt.Wall);
        // The hand is a quarter of a unit away: rings and sparkles on it must lie beyond the near plane.
        camera.Near = NearPlane;
        // The wall rides with the camera, so every category's view has it whole behind the hand.
        var backdrop = new SceneObject("Backdrop");
        backdrop.Transform.SetParent(holder.Transform, keepWorldPose: false);
        backdrop.Transform.LocalPosition = new Vector3(0, 0, NailArt.BackdropDistance);
        var picture = backdrop.Add<SpriteVisual>();
        picture.Sprite = ResourceLibrary.Load<Sprite>(NailArt.Backdrop);
        picture.SortingOrder = -100;
        return camera;
    }

    private static void Colliders()
    {
        for (var f = 0; f < Fingertips.Length; f++)
        {
            Collider("nail_collider0" + (f + 1), Fingertips[f], NailColliderSize, AssetCategoryType.Nail_Shape);
            var ring = Collider("ring_collider0" + (f + 1), Fingertips[f] + RingDrop, RingColliderSize, AssetCategoryType.Nail_Ring);
            var anchors = ring.Add<NailRingObject>();
            anchors.m_LeftRingObj = Anchor(ring, "left_ring");
            anchors.m_RightRingObj = Anchor(ring, "right_ring");
        }
        Collider(AccessoryColliderName, Wrist, WristColliderSize, AssetCategoryType.Nail_Accessories);
    }

    private static SceneObject Collider(string name, Vector3 at, Vector3 size, AssetCategoryType category)
    {
        var holder = new SceneObject(name);
        holder.Transform.LocalPosition = at;
        holder.Add<HitBox>().Size = size;
        holder.Add<NailColliderObject>().m_NailCategoryType = category;
        return holder;
    }

    // Both halves of a ring start at the middle of the finger.
    private static Transform Anchor(SceneObject ring, string name)
    {
        var anchor = new SceneObject(name);
        anchor.Transform.SetParent(ring.Transform, keepWorldPose: false);
        return anchor.Transform;
    }

    public const string TipName = "NailTip";
    public const float TipDelay = 1.5f;
    public const float TipBlink = 0.5f;
    // Over her middle nail, where the first hint asks the player to bring an item.
    public static readonly Vector2 TipGoal = new(-232, 42);

    // The hint on entry: a hand glides to her middle nail while a ring blinks there.
    private static UINailTipAutoActive Tip(SceneObject canvas)
    {
        var tip = UiParts.Child(canvas, TipName, Vector2.Zero);
        var ring = UiParts.Placed(UiParts.Picture(tip, "TipRing", NailArt.TipRing), TipGoal);
        ring.Get<UiImage>()!.RaycastTarget = false;
        ring.Active = false;
        var goal = UiParts.Placed(UiParts.Child(tip, "TipGoal", Vector2.Zero), TipGoal);
        var hand = UiParts.Placed(UiParts.Picture(tip, "TipHand", NailArt.TipHand), TipGoal);
        hand.Get<UiImage>()!.RaycastTarget = false;
        var hint = tip.Add<UINailTipAutoActive>();
        (hint.targetHand, hint.targetHandEndObj, hint.targetAnimObj) = (hand.Transform, goal.Transform, ring);
        (hint.delayTime, hint.timeDuration) = (TipDelay, TipBlink);
        return hint;
    }

    private static ParticleEmitter Star(SceneObject canvas)
    {
        var holder = UiParts.Child(canvas, "StarParticle", Vector2.Zero);
        var sparkle = holder.Add<ParticleEmitter>();
        (sparkle.PlayOnEnable, sparkle.Looping, sparkle.Duration, sparkle.EmissionRate) = (false, false, 0.6f, 0);
        sparkle.Bursts = [new Burst(0, 10)];
        sparkle.StartLifetime = new RangeF(0.4f, 0.8f);
        sparkle.StartSpeed = new RangeF(40, 90);
        sparkle.StartSize = new RangeF(10, 20);
        sparkle.Sprite = ResourceLibrary.Load<Sprite>(WidgetContent.SparkleSprite);
        return sparkle;
    }
}
