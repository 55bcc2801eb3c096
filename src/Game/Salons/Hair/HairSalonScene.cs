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
using Game.UI.Buttons;
using Game.UI.Widgets;
using Axis = Engine.Maths.Axis;

namespace Game.Salons.Hair;

// The hair salon's object tree: the camera on the girl's head before the salon mirror, the wet-hair sheen, and the UI
// camera's canvas with the score bar, the step trays sliding in at the right, the foam and water places over her
// hair, the bug panel and the hair panel with its two tabs.
public static class HairSalonScene
{
    public const float FieldOfView = 30;
    public const float BackdropDistance = 3;
    public const float UiOrthoSize = 3.6f;
    public const float UiPlaneDistance = 10;
    public const float ItemSlide = 0.35f;
    public const string StepsName = "StepsUI";
    public const string FoamSlotsName = "FoamSlots";
    public const string WaterParentName = "WaterParent";
    public const string HairColliderName = "HairCollider";
    public const string BugPanelName = "BacteriaPanel";
    public const string WetHairName = "DropHair";
    public const string ItemParentName = "ItemParent";
    public const string PanelName = "HairPanel";
    public static readonly Vector3 CameraPosition = new(0.03f, 1.0f, -1.2f);
    public static readonly Vector2 TrayAt = new(470, -40);
    public static readonly Vector2 TrayAway = new(470, -760);
    public static readonly Vector2 PanelHolderAt = new(400, -20);
    private static readonly Vector2 CurlersAt = new(0, -175);
    public const float PanelAwayX = 900;
    public static readonly string[] StepNames = ["Step_Scissors", "Step_Shampoo", "Step_Shower", "Step_Drier", "Step_Bacteria", "Step_Comb", "Step_Dye"];

    // Where over her hair the foam lands and the drops fall from, in doll units.
    private static readonly Vector2 HairCentre = new(0, 5.0f);
    // The shower splashes on both sides of her crown, well clear of her eyes.
    private static readonly Vector2[] SplashPlaces = [new(-0.62f, 5.5f), new(0.62f, 5.5f)];
    // Where the hint hand ends its glide from a tool: her hair above the fringe, not her eyes.
    private static readonly Vector2 HintPlace = new(0, 5.5f);
    private static readonly int[] EmitterIndices = HairSalonShowerItemView.Emitters;
    // Wide enough for a child's drier to find, and tall enough that the two on a side overlap a little.
    private static readonly Vector2 EmitterBody = new(100, 170);

    public static void Register()
    {
        HairSalonTemplates.Register();
        Engine.Scenes.Scenes.Register(GameSceneID.HairSalon.GetSceneName(), Build);
    }

    /// <summary>The world point at her hair of a point in doll units, as she stands in the salon.</summary>
    public static Vector3 World(Vector2 doll) => new(doll * HairSalonSceneManager.DollToSceneScale, 0);

    private static void Build()
    {
        var camera = BuildCamera();
        var item = new SceneObject(ItemParentName);
        var wet = BuildWetHair();
        var canvas = SalonLayout.UiCanvasRoot();
        var uiCamera = canvas.Get<UiCanvas>()!.Camera!;
        (uiCamera.OrthoSize, canvas.Get<UiCanvas>()!.PlaneDistance) = (UiOrthoSize, UiPlaneDistance);
        camera.CullingMask &= ~(1 << Layers.ByName("UI"));
        Vector2 OnCanvas(Vector2 doll) => Canvas(camera, World(doll));

        var bar = RewardsContent.BuildScoreBar(canvas);
        ((UiRect)bar.Transform).AnchoredPosition = new Vector2(0, 312);
        var bottom = UiParts.Child(canvas, "Anchor_Bottom", Vector2.Zero);
        var generator = UiParts.Child(canvas, nameof(GameGenerateStarView), Vector2.Zero).Add<GameGenerateStarView>();
        (generator.starRange, generator.y, generator.m_ParentTransform) = ([.. MakeupScene.CoinRanges], -300, bottom.Transform);

        var foam = UiParts.Placed(UiParts.Child(canvas, HairSalonShampooItemView.FoamName, Vector2.Zero), OnCanvas(HairCentre));
        var slots = FoamSlots(canvas, OnCanvas);
        var water = Water(canvas, OnCanvas, wet);
        var centre = UiParts.Placed(UiParts.Child(canvas, "ShowerCenter", Vector2.Zero), OnCanvas(HairCentre));
        var collider = UiParts.Placed(UiParts.Child(canvas, HairColliderName, new Vector2(320, 360)), OnCanvas(HairCentre));
        collider.Add<HitBox>().Size = new Vector3(320, 360, 1);
        collider.Active = false;
        var big = RewardsContent.Sparkle(UiParts.Placed(UiParts.Child(canvas, "BigParHolder", Vector2.Zero), OnCanvas(HairCentre)), "BigPar");
        var small = RewardsContent.Sparkle(UiParts.Placed(UiParts.Child(canvas, "SmallParHolder", Vector2.Zero), OnCanvas(HairCentre + new Vector2(0, 0.5f))), "SmallPar");

        var steps = UiParts.Placed(UiParts.Child(canvas, StepsName, HairSalonArt.TrayBody), TrayAt);
        var slide = steps.Add<ClipPlayer>();
        slide.PlayAutomatically = false;
        slide.Add(AnimClip.Build(HairSalonSceneManager.ItemDownClip, ItemSlide).Position("", Axis.Y, [new(0, TrayAt.Y), new(ItemSlide, TrayAway.Y)]).Done());
        slide.Add(AnimClip.Build(HairSalonSceneManager.ItemUpClip, ItemSlide).Position("", Axis.Y, [new(0, TrayAway.Y), new(ItemSlide, TrayAt.Y)]).Done());
        var uis = StepNames.Select(name => UiParts.Child(steps, name, HairSalonArt.TrayBody)).ToArray();
        for (var s = 0; s < (int)GameSalonItemId.Comb; s++) UiParts.Image(UiParts.Child(uis[s], "Tray", UiParts.SpriteSize(HairSalonArt.Tray)), HairSalonArt.Tray).Get<UiImage>()!.RaycastTarget = false;
        HairSalonTools.Scissors(uis[0], item.Transform);
        HairSalonTools.Shampoo(uis[1], slots, wet);
        HairSalonTools.Shower(uis[2], canvas, foam.Transform, centre.Transform, [.. SplashPlaces.Select(OnCanvas)]);
        HairSalonTools.Drier(uis[3], wet, water.Transform, item.Transform);
        // Drying or curling: the curlers wait in a row under the drier's tray, and the third curl finishes the step as drying does.
        var curlers = UiParts.Placed(UiParts.Child(uis[3], HairSalonTools.CurlersName, Vector2.Zero), CurlersAt);
        UiParts.Image(UiParts.Child(curlers, "Tray", UiParts.SpriteSize(HairSalonArt.CurlerTray)), HairSalonArt.CurlerTray).Get<UiImage>()!.RaycastTarget = false;
        HairSalonTools.Curlers(curlers, item.Transform);
        var comb = HairSalonTools.Comb(uis[4], canvas, collider);
        for (var s = 1; s < uis.Length; s++) uis[s].Active = false;

        var panel = HairSalonPanel.Build(canvas);
        var next = SalonLayout.Button(canvas, "NextButton", MakeupArt.NextButton, new Vector2(480, -290), PavoUIButtonId.NextScene);
        SalonLayout.Button(canvas, "BackMapButton", MakeupArt.BackButton, new Vector2(580, 310), PavoUIButtonId.BackHome);
        // Over every button, so its dimmed screen covers them all while the bugs are up.
        comb.BacteriaPanel!.Transform.SetAsLastSibling();
        canvas.Add<PavoTouchGestureController>();

        var manager = canvas.Add<HairSalonSceneManager>();
        manager.nextButton = next;
        manager.targetAnimatorController = HairSalonAnimations.Girl();
        manager.StepsUIs = uis;
        manager.allItemAnima = slide;
        (manager.mHairPanel, manager.mHairTypeGrid, manager.mColorGrid) = (panel.Panel, panel.TypeGrid, panel.ColorGrid);
        manager.ScoreBar = bar.Object;
        manager.hintTarget = UiParts.Placed(UiParts.Child(canvas, "HintTarget", Vector2.Zero), OnCanvas(HintPlace)).Transform;
        (manager.BigPar, manager.SmallPar) = (big, small);
    }

    /// <summary>Canvas units (origin at the screen's middle) of a world point seen through the salon's camera.</summary>
    public static Vector2 Canvas(Camera camera, Vector3 world)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var viewport = camera.WorldToViewport(world);
        return (new Vector2(viewport.X, viewport.Y) - new Vector2(0.5f)) * ArtSizes.Screen;
    }

    private static Camera BuildCamera()
    {
        var holder = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        holder.Transform.LocalPosition = CameraPosition;
        var camera = holder.Add<Camera>();
        (camera.Orthographic, camera.FieldOfView, camera.Background) = (false, FieldOfView, Palette.PinkLight);
        camera.Aspect = ArtSizes.Screen.X / ArtSizes.Screen.Y;
        var backdrop = new SceneObject("Backdrop");
        backdrop.Transform.SetParent(holder.Transform, keepWorldPose: false);
        backdrop.Transform.LocalPosition = new Vector3(0, 0, BackdropDistance);
        var picture = backdrop.Add<SpriteVisual>();
        var sprite = ResourceLibrary.Load<Sprite>(HairSalonArt.Backdrop)!;
        picture.Sprite = sprite;
        picture.SortingOrder = -100;
        // Drawn to fill the view at its distance.
        var height = 2 * BackdropDistance * MathF.Tan(FieldOfView * MathF.PI / 360);
        backdrop.Transform.LocalScale = new Vector3(height / (sprite.PixelRect.Height / sprite.PixelsPerUnit) * 1.02f);
        return camera;
    }

    private static SceneObject BuildWetHair()
    {
        var wet = new SceneObject(WetHairName);
        wet.Transform.LocalPosition = World(HairCentre) with { Z = -0.01f };
        var sheen = new SceneObject("sheen");
        sheen.Transform.SetParent(wet.Transform, keepWorldPose: false);
        var quad = sheen.Add<QuadVisual>();
        var sprite = ResourceLibrary.Load<Sprite>(HairSalonArt.WetSheen)!;
        quad.Size = sprite.PixelRect.Size / sprite.PixelsPerUnit;
        quad.SharedMaterial = new Material("Unlit") { Name = "wet hair", MainTexture = sprite.Texture, Color = Color.White };
        quad.SortingOrder = HairSalonTemplates.CurlOrder + 1;
        wet.Add<StateAnimator>().Machine = HairSalonAnimations.WetHair("sheen");
        wet.Active = false;
        return wet;
    }

    // Invisible places over her hair; the shampoo's nozzle leaves foam on each it passes.
    private static SceneObject FoamSlots(SceneObject canvas, Func<Vector2, Vector2> onCanvas)
    {
        var slots = UiParts.Placed(UiParts.Child(canvas, FoamSlotsName, Vector2.Zero), onCanvas(HairCentre));
        var origin = onCanvas(HairCentre);
        var n = 0;
        foreach (var doll in FoamPlaces())
        {
            var slot = UiParts.Placed(UiParts.Child(slots, "foam_" + ++n, new Vector2(40, 40)), onCanvas(doll) - origin);
            var image = slot.Add<UiImage>();
            (image.Color, image.RaycastTarget) = (Color.White.WithAlpha(0), false);
        }
        return slots;
    }

    // Twenty places on the hair, none on her face: eight along the crown and six down each side.
    private static IEnumerable<Vector2> FoamPlaces()
    {
        for (var k = 0; k < 8; k++)
        {
            var angle = (160 - k * 20) * MathF.PI / 180;
            yield return new Vector2(0.62f * MathF.Cos(angle), 5.08f + 0.58f * MathF.Sin(angle));
        }
        foreach (var side in new[] { -1f, 1f })
            foreach (var (x, y) in new[] { (0.5f, 5.18f), (0.72f, 5.0f), (0.76f, 4.7f), (0.78f, 4.4f), (0.76f, 4.1f), (0.6f, 3.92f) })
                yield return new Vector2(side * x, y);
    }

    // Where the drops fall from after the rinse: down the sides of her hair and from its tips, past her face.
    private static readonly Vector2[] DripPlaces = [new(-0.7f, 5.1f), new(-0.8f, 4.5f), new(0.8f, 4.5f), new(0.7f, 5.1f), new(0, 3.85f)];

    private static SceneObject Water(SceneObject canvas, Func<Vector2, Vector2> onCanvas, SceneObject wet)
    {
        var origin = onCanvas(HairCentre);
        var parent = UiParts.Placed(UiParts.Child(canvas, WaterParentName, Vector2.Zero), origin);
        for (var k = 0; k < EmitterIndices.Length; k++)
        {
            var at = onCanvas(DripPlaces[k]) - origin;
            var emitter = UiParts.Placed(UiParts.Child(parent, "Water" + EmitterIndices[k], EmitterBody), at);
            emitter.Add<HitBox>().Size = new Vector3(EmitterBody, 1);
            var view = emitter.Add<HairSalonWaterDropDownView>();
            (view.index, view.RangeX, view.dropObj) = (EmitterIndices[k], new Vector2(-18, 18), wet);
        }
        return parent;
    }
}
