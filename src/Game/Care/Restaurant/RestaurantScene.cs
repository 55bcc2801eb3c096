/*
 * Builds the restaurant's objects in code when the scene registered under its name is opened.
 * Build makes the café and its camera, then the main UI canvas, then the top canvas and last the
 * props, and hands the parts to RestaurantSceneManager, which is added once the objects it refers
 * to on both canvases exist. The prop names serve as object name, art key and lift key at once, so
 * they must agree with RestaurantArt and PropLifts. Bones are found again by path under the
 * picture child, so Prop has to run before the decorations and the porridge bone are placed.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.GameCore;
using Game.GameCore.Rewards;
using Game.UI.Buttons;

namespace Game.Care.Restaurant;

// The restaurant's object tree: the café seen by a perspective camera with the girl behind her counter and the six
// eating props in front of her; the UI camera's canvas with the score bar, the dish column, the hint, the food games'
// frame and the map and next buttons; over the food game's own view, a second UI camera's canvas with the game's top
// UI and the back button.
public static class RestaurantScene
{
    /// <summary>
    /// RestaurantCagItemView looks the camera up by this name to turn pointer positions into world
    /// ones; without a match its dishes cannot be dragged.
    /// </summary>
    public const string UiCameraName = "Camera_UI";
    public const string TopCameraName = "Camera_UI_Top";
    public const string OatmealProp = "OtamealAni";
    public const string EggProp = "EggAni";
    public const string SaladProp = "SaladAni";
    public const string BananaProp = "BananaAni";
    public const string BananaWholeProp = "BananaWholeAni";
    public const string JuiceProp = "JuiceAni";
    public const string OatmealBone = "Bone022";
    /// <summary>
    /// Paired by index with SaladBoneTypes: Bone001 carries the cucumber and Bone004 the onions.
    /// SaladDecorations loops over the bones, so a shorter list of types would throw.
    /// </summary>
    public static readonly string[] SaladBones = ["Bone001", "Bone002", "Bone003", "Bone004"];
    public static readonly SaladDecorateType[] SaladBoneTypes = [SaladDecorateType.Cucumber, SaladDecorateType.Tomato, SaladDecorateType.Orange, SaladDecorateType.Onions];
    public const float FieldOfView = 36;
    /// <summary>
    /// Cells are 112 tall, so 4 units stay free between neighbours.
    /// </summary>
    public const float CatalogCellGap = 116;
    public const float CatalogX = 560;
    public const int TopCameraDepth = 3;
    // Over every part of the doll and her effects: she stands behind the counter, the food is held in front of her.
    public const int CounterOrder = 100;
    /// <summary>
    /// The props stand at z 0.3, farther from the camera than the counter at 0.45, so this higher
    /// order is what brings them out in front of it.
    /// </summary>
    public const int PropOrder = 110;
    public static readonly Vector3 CameraPlace = new(0, 1.0f, 3.2f);
    /// <summary>
    /// The turn of 180 degrees makes the camera look from z 3.2 toward negative z, where the room's
    /// wall stands at -3; the 5 tilts it slightly.
    /// </summary>
    public static readonly Vector3 CameraAngles = new(5, 180, 0);
    public static readonly Vector3 RoomPlace = new(0, 1.35f, -3);
    public static readonly Vector3 CounterPlace = new(0, 0.85f, 0.45f);
    // In front of her chest, between her and the counter; each prop's clip lifts the top of its drawing (the salad's
    // with all its decorations) up to her mouth, so her eyes stay in sight.
    public static readonly Vector3 PropPlace = new(0, 0.88f, 0.3f);
    /// <summary>
    /// How far each prop's picture rises per bite, in world units on a picture 0.3 high: the
    /// oatmeal's centre goes from 0.88 to 1.055. Prop reads this by name and throws for a prop with
    /// no entry.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, float> PropLifts = new Dictionary<string, float>
    {
        [OatmealProp] = 0.175f, [EggProp] = 0.155f, [SaladProp] = 0.14f, [BananaProp] = 0.2f, [BananaWholeProp] = 0.12f, [JuiceProp] = 0.12f,
    };
    // The porridge's top on the eating bowl's picture, a little toward the camera, and its half width there.
    public static readonly Vector3 OatmealPorridge = new(0, 0.03f, -0.01f);
    /// <summary>
    /// The picture is 0.15 from its centre to its side, so the porridge fills a little under three
    /// quarters of that.
    /// </summary>
    public const float OatmealPorridgeRadius = 0.11f;
    /// <summary>
    /// Both UI cameras stand here, far below the café, and draw only the UI layer.
    /// </summary>
    public static readonly Vector3 UiCameraPlace = new(0, -3000, 0);
    /// <summary>
    /// Shared by the invisible target and the ring, so the ring marks the very spot a dish is
    /// measured against.
    /// </summary>
    public static readonly Vector2 TargetPlace = new(0, 90);
    public static readonly Vector2 BackGamePlace = new(-420, 262);

    /// <summary>
    /// Listed from the top of the column to the bottom. Catalog counts its rows from the third
    /// entry, so five dishes are centred and another number would not be.
    /// </summary>
    public static readonly GameRestaurantItemId[] Dishes =
        [GameRestaurantItemId.Oatmeal, GameRestaurantItemId.Juice, GameRestaurantItemId.Salad, GameRestaurantItemId.Banana, GameRestaurantItemId.BoiledEgg];

    private static readonly Color Sky = Color.Lerp(Palette.Sun, Color.White, 0.8f);

    public static void Register() => Engine.Scenes.Scenes.Register(GameSceneID.Restaurant.GetSceneName(), Build);

    private static void Build()
    {
        // Comes first because the main camera's culling mask below is built from this layer's
        // mask; the inverted mask keeps the food game's stage out of the café's view.
        MiniGameStage.DefineLayer();
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        var main = camera.Add<Camera>();
        (main.Orthographic, main.FieldOfView, main.Background, main.CullingMask) = (false, FieldOfView, Sky, ~MiniGameStage.Mask);
        camera.Transform.LocalPosition = CameraPlace;
        camera.Transform.LocalEulerAngles = CameraAngles;
        Backdrop("Room", RestaurantArt.Room, -100, RoomPlace);
        Backdrop("Counter", RestaurantArt.Counter, CounterOrder, CounterPlace);

        var canvas = UiCanvasRoot(UiCameraName, 1, tagged: true);
        var bar = RewardsContent.BuildScoreBar(canvas);
        ((UiRect)bar.Transform).AnchoredPosition = new Vector2(-300, 312);
        // Both anchors sit at the middle of the canvas's lower edge, so what the star generator
        // places under this object is measured from that edge whatever the canvas's height.
        var bottom = UiParts.Child(canvas, "Anchor_Bottom", Vector2.Zero);
        ((UiRect)bottom.Transform).AnchorMin = ((UiRect)bottom.Transform).AnchorMax = new Vector2(0.5f, 0);
        var generator = UiParts.Child(canvas, nameof(GameGenerateStarView), Vector2.Zero).Add<GameGenerateStarView>();
        (generator.starRange, generator.y) = ([new(-470, -400), new(-260, -200), new(-70, 0), new(150, 220), new(360, 420)], 40);
        generator.m_ParentTransform = bottom.Transform;
        var games = Stretched(canvas, "DialogGameParent");
        // Starts with RaycastTarget off, so it lets the pointer through; a held dish turns it on
        // and its release or start turns it off.
        var shield = Stretched(canvas, "Shield");
        var image = shield.Add<UiImage>();
        (image.Sprite, image.Color, image.RaycastTarget) = (ResourceLibrary.Load<Sprite>(RestaurantArt.Shield), Color.Clear, false);
        var hint = Stretched(canvas, "Hint");
        var target = UiParts.Placed(UiParts.Child(hint, "TargetPos", new Vector2(10, 10)), TargetPlace);
        var ring = UiParts.Placed(UiParts.Picture(hint, "Circle", RestaurantArt.Ring), TargetPlace);
        // The ring and the hand are only shown, so neither may take the pointer from the dishes or
        // the canvas. Both stay inactive until a dish is pressed.
        ring.Get<UiImage>()!.RaycastTarget = false;
        ring.Active = false;
        var hand = UiParts.Picture(hint, "Hand", RestaurantArt.Hand);
        hand.Get<UiImage>()!.RaycastTarget = false;
        ((UiRect)hand.Transform).Pivot = new Vector2(0.5f, 1);
        hand.Active = false;
        // Made after the hint, because each cell is given the ring, hand and target as it is
        // built.
        var catalog = Catalog(canvas, shield, ring.Transform, hand.Transform, target.Transform);
        var next = Button(canvas, "NextButton", RestaurantArt.Next, new Vector2(0, -300), PavoUIButtonId.NextScene);
        var bubble = Button(canvas, "Bubble", RestaurantArt.Bubble, new Vector2(150, 230), PavoUIButtonId.BubbleButton);
        bubble.Active = false;
        Button(canvas, "BackMapButton", RestaurantArt.MapButton, new Vector2(-545, -305), PavoUIButtonId.BackHome);
        canvas.Add<PavoTouchGestureController>();

        var top = UiCanvasRoot(TopCameraName, TopCameraDepth, tagged: false);
        var topUi = Stretched(top, "DialogTopUIParent");
        // Has no button id of its own; the manager gets the object itself in btnBack. It starts
        // hidden, as the bubble does.
        var back = Button(top, "RestaurantBackGame", RestaurantArt.BackGame, BackGamePlace, PavoUIButtonId.None);
        back.Active = false;

        // The fields are filled only after Add returns, so the manager cannot rely on them while
        // it is being added.
        var manager = canvas.Add<RestaurantSceneManager>();
        manager.targetAnimatorController = RestaurantAnimations.Girl();
        (manager.catalogParent, manager.dialogGameParent, manager.dialogTopUIParent, manager.btnBack) = (catalog, games.Transform, topUi.Transform, back);
        (manager.nextButton, manager.bubble) = (next, bubble);
        manager.OtamealAni = Prop(OatmealProp, OatmealBone);
        manager.EggAni = Prop(EggProp);
        manager.SaladAni = Prop(SaladProp, SaladBones);
        manager.BananaAni = Prop(BananaProp);
        manager.BananaWholeAni = Prop(BananaWholeProp);
        manager.JuiceAni = Prop(JuiceProp);
        // These two need the bones that Prop has just created and would fail on a null if a name
        // did not match.
        SaladDecorations(manager.SaladAni);
        PlaceOatmealBone(manager.OtamealAni);
    }

    private static void Backdrop(string name, string sprite, int order, Vector3 place)
    {
        var target = new SceneObject(name);
        var visual = target.Add<SpriteVisual>();
        (visual.Sprite, visual.SortingOrder) = (ResourceLibrary.Load<Sprite>(sprite), order);
        target.Transform.LocalPosition = place;
        // Turned to face the camera, which looks toward negative z.
        target.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
    }

    // A prop faces the camera; its picture child is what its clip moves, starting out of sight at scale zero.
    private static SceneObject Prop(string name, params string[] bones)
    {
        var prop = new SceneObject(name);
        prop.Transform.LocalPosition = PropPlace;
        prop.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var picture = new SceneObject(RestaurantAnimations.PictureChild);
        picture.Transform.SetParent(prop.Transform, keepWorldPose: false);
        picture.Transform.LocalScale = Vector3.Zero;
        var visual = picture.Add<SpriteVisual>();
        (visual.Sprite, visual.SortingOrder) = (ResourceLibrary.Load<Sprite>(RestaurantArt.Prop(name)), PropOrder);
        foreach (var bone in bones)
        {
            var child = new SceneObject(bone);
            // Bones hang under the picture and not the prop, so whatever sits on them grows, rises
            // and shrinks with the food.
            child.Transform.SetParent(picture.Transform, keepWorldPose: false);
        }
        var player = prop.Add<ClipPlayer>();
        player.DefaultClip = RestaurantAnimations.Eat(name + "_eat", PropLifts[name]);
        // The clip is ready but waits to be played; until then the picture's zero scale keeps the
        // prop unseen.
        player.PlayAutomatically = false;
        player.Add(player.DefaultClip);
        return prop;
    }

    // The salad prop's four decorations, each on its bone, over the leaves.
    private static void SaladDecorations(SceneObject salad)
    {
        for (var i = 0; i < SaladBones.Length; i++)
        {
            var bone = salad.Transform.Find(RestaurantAnimations.PictureChild + "/" + SaladBones[i])!;
            // Spreads the four evenly about the middle, at x -0.09, -0.03, 0.03 and 0.09, with y
            // going 0.04, 0.07, 0.04, 0.07 so they do not lie in a straight row.
            bone.LocalPosition = new Vector3(-0.09f + i * 0.06f, 0.04f + (i % 2) * 0.03f, 0);
            var visual = bone.Object.Add<SpriteVisual>();
            (visual.Sprite, visual.SortingOrder) = (ResourceLibrary.Load<Sprite>(RestaurantArt.Decoration(SaladBoneTypes[i])), PropOrder + 1);
        }
    }

    private static void PlaceOatmealBone(SceneObject oatmeal)
    {
        var bone = oatmeal.Transform.Find(RestaurantAnimations.PictureChild + "/" + OatmealBone)!;
        // OatmealGame works out the pose from the porridge's place and half width. The prop is
        // turned by 180 degrees, so the place's z of -0.01 points toward the camera.
        var (place, rotation, scale) = OatmealGame.PropBonePose(OatmealPorridge, OatmealPorridgeRadius);
        (bone.LocalPosition, bone.LocalRotation, bone.LocalScale) = (place, rotation, new Vector3(scale));
    }

    // The dish column at the screen's right edge; the whole layer slides right to hide it.
    private static SceneObject Catalog(SceneObject canvas, SceneObject shield, Transform ring, Transform hand, Transform target)
    {
        var catalog = Stretched(canvas, "Catalog");
        UiParts.Placed(UiParts.Picture(catalog, "Panel", RestaurantArt.CatalogPanel), new Vector2(CatalogX, 0)).Get<UiImage>()!.RaycastTarget = false;
        for (var i = 0; i < Dishes.Length; i++)
        {
            // Rows go from y 232 for the first dish through 0 for the third to -232 for the fifth.
            // With half a cell added that is 288 each way, inside the panel's 320.
            var cell = UiParts.Placed(UiParts.Picture(catalog, Dishes[i].ToString(), RestaurantArt.Cell), new Vector2(CatalogX, (2 - i) * CatalogCellGap));
            // The icon lets the pointer through to the cell below it, which carries the view that
            // handles presses and drags.
            UiParts.Picture(cell, "Icon", RestaurantArt.Dish(Dishes[i])).Get<UiImage>()!.RaycastTarget = false;
            var view = cell.Add<RestaurantCagItemView>();
            (view.itemId, view.ShiledObj, view.circleTrans, view.handTrans, view.TargetPos) = (Dishes[i], shield, ring, hand, target);
        }
        return catalog;
    }

    private static SceneObject UiCanvasRoot(string cameraName, int depth, bool tagged)
    {
        // Build calls this method twice and the scene may be opened again, so the tag is defined
        // only when missing, and before it is assigned.
        if (!Tags.IsDefined(GameMainController.UICameraTag)) Tags.Define(GameMainController.UICameraTag);
        var uiCamera = new SceneObject(cameraName);
        // Only the main UI camera is tagged, so a search by this tag does not come upon the top
        // one.
        if (tagged) uiCamera.Tag = GameMainController.UICameraTag;
        uiCamera.Transform.LocalPosition = UiCameraPlace;
        // Clears depth but not colour, so what cameras of lower depth have drawn stays visible
        // behind this canvas.
        var camera = uiCamera.Add<Camera>();
        (camera.Orthographic, camera.Clear, camera.Depth, camera.CullingMask) = (true, ClearMode.DepthOnly, depth, 1 << Layers.Ui);
        var root = SceneObject.CreateUi(cameraName + "_Canvas");
        var canvas = root.Add<UiCanvas>();
        (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, camera);
        root.Add<UiScale>().ReferenceResolution = ArtSizes.Screen;
        return root;
    }

    public static SceneObject Stretched(SceneObject parent, string name)
    {
        var child = UiParts.Child(parent, name, Vector2.Zero);
        UiParts.Stretch((UiRect)child.Transform);
        return child;
    }

    /// <summary>
    /// The object's name doubles as the view's button name, so renaming a button here also changes
    /// what its view reports as selfButtonName.
    /// </summary>
    private static SceneObject Button(SceneObject canvas, string name, string sprite, Vector2 at, PavoUIButtonId id)
    {
        var button = UiParts.Placed(UiParts.Picture(canvas, name, sprite), at);
        var view = button.Add<PavoUIButtonView>();
        (view.selfButtonName, view.selfButtonId) = (name, id);
        return button;
    }
}
