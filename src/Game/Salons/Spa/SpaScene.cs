/*
 * Registers the spa's pictures, templates and scene builder, and assembles the scene from plain
 * scene objects when it is built. Register hands the private Build method to the scene registry;
 * Build makes the camera, the nozzle and the canvas, then wires references between the components
 * it has added. The behaviour sits in those components, and the scene manager among them also
 * receives a state machine made here for the girl's head. The public positions are read by the
 * plate templates too, which work out the strips' targets from them.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Physics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.GameCore;
using Game.GameCore.Rewards;
using Game.Salons.Makeup;
using Game.Scenes.Sound.Content;
using Game.UI.Buttons;
using Game.UI.Widgets;
using Axis = Engine.Maths.Axis;

namespace Game.Salons.Spa;

// The spa's object tree: the close-up camera on the girl in her towel, the water nozzle beside her, and the UI
// camera's canvas with the category column at the left, the tool tray at the bottom right, the drag parent, the
// score bar and the next button.
public static class SpaScene
{
    /// <summary>
    /// In degrees, from the top of the view to the bottom. SpaNozzleLook uses half of it, 22, so at
    /// the backdrop's distance of 2 the view is 2 * 2 * tan 22°, about 1.62 units high.
    /// </summary>
    public const float FieldOfView = 44;
    /// <summary>
    /// Also the least depth SpaNozzleLook works with, so its scale stays above zero even when the
    /// nozzle is level with the camera or behind it.
    /// </summary>
    public const float NearPlane = 0.005f;
    public const float BackdropDistance = 2;
    public const string PlateName = "SpaPlate";
    /// <summary>
    /// The plate's rest position on the canvas. SpaTemplates subtracts it from NoseOnScreen, so
    /// moving the plate moves the strips' targets in plate space by the same amount the other way.
    /// </summary>
    public static readonly Vector2 PlateAt = new(300, -250);
    // Where her nose is on screen with the camera at rest; the strips are put down there.
    public static readonly Vector2 NoseOnScreen = new(-35, 40);
    public static readonly Vector3 NozzleSize = new(0.05f, 0.05f, 0.01f);

    public static void Register()
    {
        SpaArt.Register();
        SpaTemplates.Register();
        Engine.Scenes.Scenes.Register(GameSceneID.Spa.GetSceneName(), Build);
    }

    // Blinks, a wince, the idle sway and five head tilts the idle picks from.
    public static StateMachine BuildAnimController()
    {
        var head = DollProportions.PathOf(DollProportions.Head);
        // One straight turn of the head from 0 to the given angle, with no key that brings it
        // back. Zero degrees gives a clip that only holds the head still for its length.
        AnimClip Tilt(string name, float degrees, float seconds = 0.4f) => AnimClip.Build(name, seconds).Rotation(head, Axis.Z, [new(0, 0), new(seconds, degrees)]).Done();
        // The first and last keys are both 0, so the loop closes without a jump.
        var idle = AnimClip.Build(SpaFace.Idle, 3).Rotation(head, Axis.Z, [new(0, 0), new(0.75f, -1.5f), new(2.25f, 1.5f), new(3, 0)]).Loop().Done();
        float[] moves = [3, -3, 2, -2, 4];
        // The position in the list is the blend value that picks the pose: 0 gives 3 degrees, 1
        // gives -3 and 4 gives 4. Each pose reaches its angle at 0.4 s, holds it to 0.8 s and is
        // level again at 1.2 s, so leaving at exit time 1 starts from a straight head.
        var poses = moves.Select((m, k) => ((float)k, AnimClip.Build("Pose" + k, 1.2f).Rotation(head, Axis.Z, [new(0, 0), new(0.4f, m), new(0.8f, m), new(1.2f, 0)]).Done())).ToArray();
        return StateMachine.Build("SpaGirl")
            .Float(SpaFace.Blend).Bool(SpaFace.ToTree).Bool(SpaFace.Perfume).Bool(SpaFace.Idle)
            .State(SpaFace.Idle, idle)
            .State(SpaFace.Blink1, Tilt(SpaFace.Blink1, -2))
            .State(SpaFace.Blink2, Tilt(SpaFace.Blink2, 0))
            .State(SpaFace.Pain, Tilt(SpaFace.Pain, 4, 0.2f))
            .Blend("Blend Tree", SpaFace.Blend, poses)
            .Transition(SpaFace.Idle, "Blend Tree", 0.2f, null, Condition.If(SpaFace.ToTree))
            .Transition("Blend Tree", SpaFace.Idle, 0.2f, exitTime: 1)
            .Transition(SpaFace.Blink2, SpaFace.Idle, 0.2f, exitTime: 1)
            .Default(SpaFace.Idle)
            .Done();
    }

    private static void Build()
    {
        BuildCamera();
        var nozzle = BuildNozzle();
        var canvas = SalonLayout.UiCanvasRoot();
        var bar = RewardsContent.BuildScoreBar(canvas);
        ((UiRect)bar.Transform).AnchoredPosition = new Vector2(-200, 312);
        var bottom = UiParts.Child(canvas, "Anchor_Bottom", Vector2.Zero);
        var generator = UiParts.Child(canvas, nameof(GameGenerateStarView), Vector2.Zero).Add<GameGenerateStarView>();
        (generator.starRange, generator.y, generator.m_ParentTransform) = ([.. MakeupScene.CoinRanges], -300, bottom.Transform);
        SalonLayout.TabColumn(canvas);
        var tray = UiParts.Placed(UiParts.Picture(canvas, "Tray", SpaArt.Tray), PlateAt + new Vector2(0, -10));
        tray.Get<UiImage>()!.RaycastTarget = false;
        var board = UiParts.Placed(UiParts.Picture(canvas, "Board", SpaArt.Towels), PlateAt);
        // The holder carries the rest position, so the plate under it rests at local zero and can
        // slide in and out by local position alone.
        var holder = UiParts.Placed(UiParts.Child(canvas, "PlateHolder", Vector2.Zero), PlateAt);
        var plateObject = UiParts.Child(holder, PlateName, Vector2.Zero);
        var plate = plateObject.Add<GameSpaPlateToolView>();
        // Read from the component just added, so the plate starts out of the way instead of at its
        // rest position.
        plateObject.Transform.LocalPosition = plate.hidePos;
        (plate.board, plate.tray) = (board, tray);
        var drag = UiParts.Child(canvas, SpaCarriedTool.DragParentName, Vector2.Zero);
        // Clear, disabled and closed to raycasts: the drag parent shows nothing and takes no
        // touches when the scene starts.
        var dragImage = drag.Add<UiImage>();
        (dragImage.Color, dragImage.RaycastTarget, dragImage.Enabled) = (Color.Clear, false, false);
        var next = SalonLayout.Button(canvas, "NextButton", MakeupArt.NextButton, new Vector2(-480, -290), PavoUIButtonId.NextScene);
        SalonLayout.Button(canvas, "BackMapButton", MakeupArt.BackButton, new Vector2(580, 310), PavoUIButtonId.BackHome);
        canvas.Add<PavoTouchGestureController>();
        new SceneObject(nameof(GameToolTipsController)).Add<GameToolTipsController>();
        // Added only now because it needs references to the board and the plate, which are built
        // after the nozzle object itself.
        var view = nozzle.Add<GameSpaNozzleItemView>();
        (view.eraseMask, view.cleanserEraseCanvasMask, view.maskEraseCanvasMask) =
            (ResourceLibrary.Load<Texture32>(Paint.MakeupStepRow.BrushPath), ResourceLibrary.Load<Texture32>(SpaDirtArt.FoamPath), ResourceLibrary.Load<Texture32>(SpaDirtArt.ClayPath));
        (view.board, view.tool) = (board, plate);
        var manager = canvas.Add<GameSpaSceneManager>();
        (manager.nextButton, manager.targetAnimController, manager.nozzle) = (next, BuildAnimController(), nozzle);
        // Looks among what is already under the canvas, so it has to come after the category
        // column is built. With no live match the field is left null.
        manager.targetCategoryGridObj = canvas.Transform.Find(Game.UI.Categories.CreateUICategoryCommand.GridName).Alive()?.Object;
        manager.categoryOverEffectPrefab = ResourceLibrary.Load<Template>(SpaTemplates.CategoryOverEffect);
    }

    private static void BuildCamera()
    {
        var holder = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        holder.Transform.LocalPosition = GameSpaSceneManager.CameraPosition;
        holder.Transform.LocalEulerAngles = GameSpaSceneManager.CameraEuler;
        var camera = holder.Add<Camera>();
        (camera.Orthographic, camera.FieldOfView, camera.Near, camera.Background) = (false, FieldOfView, NearPlane, Color.FromHex("#DFF3EE"));
        var backdrop = new SceneObject("Backdrop");
        // As a child of the camera the backdrop keeps its place in the view wherever the camera
        // goes.
        backdrop.Transform.SetParent(holder.Transform, keepWorldPose: false);
        backdrop.Transform.LocalPosition = new Vector3(0, 0, BackdropDistance);
        var picture = backdrop.Add<SpriteVisual>();
        picture.Sprite = ResourceLibrary.Load<Sprite>(SpaArt.Backdrop);
        picture.SortingOrder = -100;
    }

    // A shower head the finger drags; its spray and its sound run while it is held.
    private static SceneObject BuildNozzle()
    {
        var nozzle = new SceneObject("Nozzle");
        // The hit box is on the root and the picture on a child, so rescaling the picture leaves
        // the touch area at NozzleSize.
        nozzle.Add<HitBox>().Size = NozzleSize;
        var picture = new SceneObject("tool");
        picture.Transform.SetParent(nozzle.Transform, false);
        var sprite = picture.Add<SpriteVisual>();
        sprite.Sprite = ResourceLibrary.Load<Sprite>(SpaTemplates.Picture(SpaToolArt.Tool.Nozzle));
        sprite.SortingOrder = MakeupTips.SortingOrder + 1;
        // Only a starting size: SpaNozzleLook replaces it in its late update whenever there is a
        // main camera.
        picture.Transform.LocalScale = new Vector3(NozzleSize.X / 1.2f);
        picture.Add<SpaNozzleLook>();
        var spray = new SceneObject("Water");
        spray.Transform.SetParent(nozzle.Transform, false);
        spray.Transform.LocalPosition = new Vector3(-0.015f, 0.012f, 0);
        // The jet leaves along the line to the point the water washes, up and to the left of the nozzle, onto her face.
        var aim = Vector2.Normalize(GameSpaNozzleItemView.ShootOffset);
        // Turns the emitter's up axis onto the aim: an angle t carries (0, 1) to (-sin t, cos t),
        // hence the negated X. An aim halfway between left and up gives Atan2(0.71, 0.71), which
        // is 45 degrees.
        spray.Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(-aim.X, aim.Y) * 180 / MathF.PI);
        // Does not play on enable, so it waits for a call. At 60 drops a second living about 0.4
        // s, some 24 are in the air at once, and they travel between 0.06 and 0.1 units.
        var water = spray.Add<ParticleEmitter>();
        (water.PlayOnEnable, water.Looping, water.Duration, water.EmissionRate) = (false, true, 1, 60);
        (water.Shape, water.ConeAngle) = (EmitShape.Cone, 10);
        water.StartLifetime = new RangeF(0.35f, 0.45f);
        water.StartSpeed = new RangeF(0.17f, 0.23f);
        water.StartSize = new RangeF(0.006f, 0.012f);
        water.StartColor = Gradient.Between(Palette.Sky, Color.White);
        water.Sprite = ResourceLibrary.Load<Sprite>(SpaArt.Puff);
        water.SortingOrder = MakeupTips.SortingOrder + 2;
        var source = spray.Add<SoundSource>();
        (source.Clip, source.Loop, source.PlayOnEnable) = (ResourceLibrary.Load<SoundClip>("Sounds/" + SoundClips.SpaWater), true, false);
        return nozzle;
    }
}
