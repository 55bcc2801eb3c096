/*
 * Registers the oatmeal feeding game's pictures, topping models, game view and top UI, and works
 * out how toppings laid in that view carry over to the bowl she eats from. The bowl hangs in a
 * chain of nodes, spot, tilt, turn and picture, whose angles cancel out at the start. PropBonePose
 * rebuilds that same starting pose from the shared constants, so a change to the chain in
 * BuildGame must be made there too. Register has to run before the paths are loaded.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Engine.Physics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;

namespace Game.Care.Restaurant;

// The oatmeal game's templates: the porridge bowl lying before the slanted camera on its tilt and turn pivots, the
// drag area over it, the toppings, and the top UI with the turning arrows and the topping bar.
public static class OatmealGame
{
    public const string Template = "Feed_Game_Oatmeal";
    public const string TopUi = "Feed_Game_Oatmeal_TopUI";
    public const string Prefix = RestaurantArt.Prefix + "Oatmeal/";
    public const string Bowl = Prefix + "Bowl";
    public const string BowlSide = Prefix + "BowlSide";
    public const string Arrows = Prefix + "Arrows";
    public const string ModelPrefix = "Prefabs/Oatmeal/topping_";
    public const float PixelsPerUnit = 8;
    public const float BowlDistance = 140;
    public const float StartTilt = 340;
    /// <summary>
    /// The bowl's picture is 520 / 8 = 65 units across, so 26 is 80% of its half width of 32.5. The
    /// hit circle, the side picture's offset and the scale in PropBonePose all follow from this
    /// value.
    /// </summary>
    public const float PorridgeRadius = 26;
    public const int Toppings = 4;
    public static readonly Vector2 DragAreaSize = new(560, 420);
    // Under the turn the bowl's face lies flat; the spot undoes the starting tilt.
    public static readonly Vector3 SpotAngles = new(360 - StartTilt, 0, 0);
    public static readonly Vector3 FlatAngles = new(90, 0, 0);

    public static string Topping(int kind) => Prefix + "Topping" + kind;

    public static string ToppingModel(int kind) => ModelPrefix + kind;

    /// <summary>
    /// Goes 140 units from the camera along its own forward axis, so the bowl stays in the middle
    /// of the view when the camera's place or angles are changed.
    /// </summary>
    public static Vector3 BowlPlace => RestMiniGameOatmeal.CameraPlace + Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(RestMiniGameOatmeal.CameraAngles)) * BowlDistance;

    public static void Register()
    {
        MiniGameStage.Sprite(Bowl, new Vector2(520, 520), PixelsPerUnit, FoodArt.OatmealTop);
        // The pivot at Y 1 hangs the side from its top edge, where it meets the bowl's face.
        MiniGameStage.Sprite(BowlSide, new Vector2(520, 200), PixelsPerUnit, (c, r) => FoodArt.BowlFront(c, r, Palette.Pink), new Vector2(0.5f, 1));
        ResourceLibrary.Register(Arrows, () => ArtKit.Sprite(420, 120, DrawArrows));
        for (var kind = 0; kind < Toppings; kind++)
        {
            // The factories run after this round and a for loop has a single variable, so without
            // a copy they would all see its final value, 4.
            var topping = kind;
            // 72 pixels at 72 / 8 = 9 to a unit make a topping 8 units wide.
            MiniGameStage.Sprite(Topping(topping), new Vector2(72, 72), 72 / 8f, (c, r) => FoodArt.Topping(c, r, topping));
            ResourceLibrary.Register(Topping(topping) + "Icon", () => ArtKit.Sprite(80, 80, c => FoodArt.Topping(c, new Rect(0, 0, 80, 80), topping)));
            ResourceLibrary.RegisterTemplate(ToppingModel(topping), () => ToppingModelOf(topping));
        }
        ResourceLibrary.RegisterTemplate(Template, BuildGame);
        ResourceLibrary.RegisterTemplate(TopUi, BuildTopUi);
    }

    private static SceneObject ToppingModelOf(int kind)
    {
        var model = new SceneObject("topping_" + kind) { Layer = MiniGameStage.Layer };
        var visual = model.Add<Engine.Graphics.SpriteVisual>();
        (visual.Sprite, visual.SortingOrder) = (ResourceLibrary.Load<Engine.Graphics.Sprite>(Topping(kind)), RestaurantScene.PropOrder + 2);
        return model;
    }

    private static SceneObject BuildGame()
    {
        var root = MiniGameStage.Game(Template, out var stage);
        MiniGameStage.ModelCamera(stage, RestMiniGameOatmeal.CameraPlace, RestMiniGameOatmeal.CameraAngles, 40, MiniGameStage.Kitchen);
        // The spot's 20 degrees and the tilt's 340 add up to a full turn, so the turn node starts
        // in line with the stage. With turn below tilt, the bowl can spin about its own axis
        // whatever its slant.
        var spot = MiniGameStage.Node(stage.Transform, "BowlSpot", BowlPlace);
        spot.Transform.LocalEulerAngles = SpotAngles;
        var tilt = MiniGameStage.Node(spot.Transform, "Tilt", Vector3.Zero);
        tilt.Transform.LocalEulerAngles = new Vector3(StartTilt, 0, 0);
        // Hung on the tilt and not on the turn, so the side slants with the bowl but does not spin
        // with it. It sits 26 * 0.4 = 10.4 units along negative Z, and order -1 keeps it under the
        // face.
        MiniGameStage.Quad(tilt.Transform, "BowlSide", BowlSide, new Vector3(0, 0, -PorridgeRadius * 0.4f), -1);
        var turn = MiniGameStage.Node(tilt.Transform, "Turn", Vector3.Zero);
        var bowl = MiniGameStage.Quad(turn.Transform, "kitchen_oatmeal", Bowl, Vector3.Zero);
        bowl.Transform.LocalEulerAngles = FlatAngles;
        // As a child of the bowl's picture, the hit circle follows each tilt and turn.
        var porridge = MiniGameStage.Node(bowl.Transform, RestMiniGameOatmeal.Porridge, Vector3.Zero);
        porridge.Add<HitCircle>().Radius = PorridgeRadius;
        MiniGameStage.OnLayer(stage);
        var area = UiParts.Child(root, "DragArea", DragAreaSize);
        // The image is there for its area, not its looks: the clear colour keeps it unseen over
        // the bowl.
        var image = area.Add<UiImage>();
        (image.Sprite, image.Color) = (ResourceLibrary.Load<Engine.Graphics.Sprite>(RestaurantArt.Shield), Color.Clear);
        area.Add<RestaurantDragModelView>();
        var view = root.Add<RestMiniGameOatmeal>();
        (view.modelParent, view.foodModel) = (stage, bowl);
        return root;
    }

    private static SceneObject BuildTopUi()
    {
        var (root, view) = TopUiTemplates.Build(TopUi);
        // The icon's path must be put together just as in Register, the topping's path plus
        // "Icon". Kinds run from 0 to 3 in the bar's order.
        view.DragMenus = [TopUiTemplates.Bar(root, "ToppingBar", [.. Enumerable.Range(0, Toppings).Select(k => (Topping(k) + "Icon", ToppingModel(k), SaladDecorateType.Orange))])];
        var arrows = UiParts.Placed(UiParts.Picture(root, "ArrowTip", Arrows), new Vector2(-20, -200));
        arrows.Get<UiImage>()!.RaycastTarget = false;
        view.ArrowTip = arrows;
        return root;
    }

    // Two curved arrows under the bowl: it can be turned either way.
    private static void DrawArrows(ArtCanvas c)
    {
        // Side -1 and 1 mirror each point about x = 210, the middle of the 420 pixel picture.
        foreach (var side in new[] { -1f, 1f })
        {
            var path = ArtShapes.Path(p => p.MoveTo(new Vector2(210 + side * 30, 90)).QuadTo(new Vector2(210 + side * 130, 100), new Vector2(210 + side * 170, 40)));
            // The wide stroke has to come first: the 14 pixel one over it leaves a rim of 4 on
            // each side.
            c.Stroke(path, ArtPaint.Solid(Palette.Outline), 22);
            c.Stroke(path, ArtPaint.Solid(Palette.Sun), 14);
            var tip = new Vector2(210 + side * 178, 30);
            c.Fill(ArtShapes.Polygon(tip + new Vector2(side * 14, -14), tip + new Vector2(-side * 26, -6), tip + new Vector2(side * 4, 30)), ArtPaint.Solid(Palette.Sun));
        }
    }

    // Where the eating bowl's bone must sit so that the toppings, kept at their places in the game's view, land on
    // the porridge of the bowl she eats from (the scene puts their root under it at a fixed offset).
    public static (Vector3 Place, Quaternion Rotation, float Scale) PropBonePose(Vector3 porridgeOnProp, float porridgeRadiusOnProp)
    {
        // Multiplied from parent to child like the node chain, leaving out the turn, which starts
        // at zero.
        var flat = Rotations.FromEuler(SpotAngles) * Rotations.FromEuler(new Vector3(StartTilt, 0, 0)) * Rotations.FromEuler(FlatAngles);
        // Matrices here apply from left to right: the bowl's centre moves to the origin, its
        // rotation is undone, its radius is scaled to the prop's, and it is set on the prop's
        // porridge. A prop radius of 13 gives 13 / 26 = 0.5.
        var toProp = Matrix4x4.CreateTranslation(-(RestMiniGameView.StagePlace + BowlPlace))
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(flat))
            * Matrix4x4.CreateScale(porridgeRadiusOnProp / PorridgeRadius)
            * Matrix4x4.CreateTranslation(porridgeOnProp);
        // The pose of the toppings' root under the bone. Its scale must not be zero, as the matrix
        // is inverted next.
        var addFood = Matrix4x4.CreateScale(RestaurantSceneManager.AddFoodScale)
            * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(RestaurantSceneManager.AddFoodAngles))
            * Matrix4x4.CreateTranslation(RestaurantSceneManager.AddFoodPlace);
        Matrix4x4.Invert(addFood, out var fromAddFood);
        // A topping goes through addFood and then the bone, and the two together must equal
        // toProp, so the bone is the inverse of addFood times toProp. Scaling is even on all axes,
        // so X stands for all three.
        Matrix4x4.Decompose(fromAddFood * toProp, out var scale, out var rotation, out var place);
        return (place, rotation, scale.X);
    }
}
