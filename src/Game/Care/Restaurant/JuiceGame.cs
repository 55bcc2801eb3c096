/*
 * Registers under string paths everything the juice feeding game is built from: pictures and icons
 * drawn in code, juice materials, and builders for the cup, straw and fruit models, the game view
 * and the top UI. Register hands over factories, and the builders later load pictures and
 * materials by the same paths, so both sides must form them with the same helpers. The top UI's
 * bars pair an icon path with a model path, which ties what is dragged to the template behind it.
 * Register has to run before these paths are loaded.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Physics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Axis = Engine.Maths.Axis;

namespace Game.Care.Restaurant;

// The juice game's templates: the drink's spot with its shadow and drop shape, the cups, straws and fruits dragged
// onto it (each with the clip it plays while she drinks), the ten juice colours, and the top UI's three bars.
public static class JuiceGame
{
    public const string Template = "Feed_Game_Juice";
    public const string TopUi = "Feed_Game_Juice_TopUI";
    public const string Prefix = RestaurantArt.Prefix + "Juice/";
    public const string ModelPrefix = "Prefabs/Juice/";
    public const string Shadow = Prefix + "Shadow";
    public const string FillTexture = Prefix + "Fill";
    public const string DrinkClip = "drink";
    public const float PixelsPerUnit = 6;
    public static readonly Vector3 CameraPlace = new(0, 32, -150);
    public static readonly Vector3 CameraAngles = new(3, 0, 0);
    // Where the built juice's shadow sits on the juice prop's picture, so its straw tops the picture as the prop's glass
    // does, and how the game's units shrink to the café's.
    public static readonly Vector3 DrinkOffset = new(0, -0.205f, 0);
    public const float DrinkScale = 0.005f;
    /// <summary>
    /// Shared by the cup's picture and the juice quad so that the two cover the same area: 138
    /// pixels at 138 / 2.3 = 60 to a unit make 2.3 units.
    /// </summary>
    public static readonly Vector2 CupSize = new(2.3f, 2.3f);

    public static readonly (string Name, Color Tint)[] Cups = [("cup_1", Palette.Pink), ("cup_2", Palette.Mint)];
    public static readonly (string Name, Color Stripe)[] Straws = [("straw_1", Palette.Pink), ("straw_2", Palette.Sky)];
    public static readonly string[] Fruits = ["fruit_1", "fruit_3", "fruit_0", "fruit_7"];

    public static string Model(string name) => ModelPrefix + name;

    /// <summary>
    /// The extra folder keeps the bar's icon apart from the picture of the same name, which Picture
    /// puts straight under Prefix.
    /// </summary>
    public static string Icon(string name) => Prefix + "Icon/" + name;

    public static string Picture(string name) => Prefix + name;

    public static void Register()
    {
        ResourceLibrary.Register(FillTexture, () => ArtKit.Texture(120, 120, c => FoodArt.JuiceFill(c, new Rect(0, 0, 120, 120))));
        for (var digit = 0; digit < FoodArt.JuiceColours.Count; digit++)
        {
            var colour = FoodArt.JuiceColours[digit];
            // The materials share one fill texture and differ in Color. The path is built at once
            // from the current digit, while the factory holds on to colour, a fresh variable in
            // each round.
            ResourceLibrary.Register(RestMiniGameJuice.MaterialPrefix + digit, () => new Material("Unlit") { MainTexture = ResourceLibrary.Load<Texture32>(FillTexture), Color = colour });
        }
        MiniGameStage.Sprite(Shadow, new Vector2(300, 70), PixelsPerUnit, (c, r) => c.Fill(ArtShapes.Ellipse(r.Center, r.Width / 2 - 4, r.Height / 2 - 4), ArtPaint.Solid(Palette.Shadow)));
        foreach (var (name, tint) in Cups)
        {
            var glass = tint;
            MiniGameStage.Sprite(Picture(name), new Vector2(138, 138), 138 / CupSize.X, (c, r) => Cup(c, r, glass), new Vector2(0.5f, 0));
            ResourceLibrary.Register(Icon(name), () => ArtKit.Sprite(90, 90, c => Cup(c, new Rect(0, 0, 90, 90), glass)));
            ResourceLibrary.RegisterTemplate(Model(name), () => CupModel(name));
        }
        foreach (var (name, stripe) in Straws)
        {
            var colour = stripe;
            // 150 pixels at 150 / 0.2 = 750 to a unit make a straw 0.2 units tall and about 0.067
            // wide.
            MiniGameStage.Sprite(Picture(name), new Vector2(50, 150), 150 / 0.2f, (c, r) => FoodArt.Straw(c, r, colour), new Vector2(0.3f, 0));
            // The straw is narrower than its icon: 25 plus half of 40 is 45, the middle of the 90
            // pixels.
            ResourceLibrary.Register(Icon(name), () => ArtKit.Sprite(90, 90, c => FoodArt.Straw(c, new Rect(25, 0, 40, 90), colour)));
            ResourceLibrary.RegisterTemplate(Model(name), () => PartModel(name, Wiggle(), laidDown: true));
        }
        foreach (var name in Fruits)
        {
            // The last character picks the drawing: '7' - '0' gives 7 for fruit_7. A name must end
            // in a single digit, as fruit_12 would draw fruit 2.
            var digit = name[^1] - '0';
            MiniGameStage.Sprite(Picture(name), new Vector2(100, 100), 100 / 0.06f, (c, r) => FoodArt.Fruit(c, r, digit));
            ResourceLibrary.Register(Icon(name), () => ArtKit.Sprite(90, 90, c => FoodArt.Fruit(c, new Rect(0, 0, 90, 90), digit)));
            ResourceLibrary.RegisterTemplate(Model(name), () => PartModel(name, Bob(), laidDown: false));
        }
        ResourceLibrary.RegisterTemplate(Template, BuildGame);
        ResourceLibrary.RegisterTemplate(TopUi, BuildTopUi);
    }

    /// <summary>
    /// The tinted band goes over the glass, so it must be filled second. It is placed by shares of
    /// r, which makes the picture and the smaller icon agree: at 138 pixels it is 82.8 wide and
    /// 13.8 high and stops 8.3 short of YMax. The corner radius of 6 does not scale.
    /// </summary>
    private static void Cup(ArtCanvas c, Rect r, Color tint)
    {
        FoodArt.DrawGlass(c, r);
        c.Fill(ArtShapes.RoundRect(r.X + r.Width * 0.2f, r.YMax - r.Height * 0.16f, r.Width * 0.6f, r.Height * 0.1f, 6), ArtPaint.Solid(tint));
    }

    // Stood up again inside its root, which the placement lays down as the original meshes were.
    private static SceneObject Upright(Transform parent, string name, bool laidDown = true)
    {
        var node = MiniGameStage.Node(parent, name, Vector3.Zero);
        if (laidDown) node.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        return node;
    }

    // The cup's first child is the juice in it, coloured by its material; the glass is drawn over it.
    private static SceneObject CupModel(string name)
    {
        var root = new SceneObject(name) { Layer = MiniGameStage.Layer };
        var juice = Upright(root.Transform, "Juice");
        var quad = juice.Add<QuadVisual>();
        (quad.Size, quad.Pivot) = (CupSize, new Vector2(0.5f, 0));
        // A copy, so that colouring this cup's juice leaves the registered material alone. The
        // default index must be below the number of juice colours, since Register makes no
        // material beyond it.
        quad.SharedMaterial = ResourceLibrary.Load<Material>(RestMiniGameJuice.MaterialPrefix + RestMiniGameJuice.DEF_INDEX_COLOR)!.Copy();
        var glass = Upright(root.Transform, "Glass");
        var visual = glass.Add<SpriteVisual>();
        (visual.Sprite, visual.SortingOrder) = (ResourceLibrary.Load<Sprite>(Picture(name)), 2);
        // The juice stays full for 0.3 seconds, then shrinks in Y to 12% at EatSeconds. With the
        // quad's pivot at Y 0 that edge stays put and only the level moves.
        Player(root, AnimClip.Build(DrinkClip, RestaurantAnimations.EatSeconds)
            .Scale("Juice", Axis.Y, new CurveKey(0, 1), new CurveKey(0.3f, 1), new CurveKey(RestaurantAnimations.EatSeconds, 0.12f)).Done());
        return root;
    }

    /// <summary>
    /// Straw and fruit differ here in clip, in laying down and in sorting order. The order is read
    /// from the name: a straw gets 1 and is drawn behind the glass at 2, anything else gets 3 and
    /// is drawn over it. A new straw therefore has to keep the "straw" prefix.
    /// </summary>
    private static SceneObject PartModel(string name, AnimClip drink, bool laidDown)
    {
        var root = new SceneObject(name) { Layer = MiniGameStage.Layer };
        var picture = Upright(root.Transform, "Visual", laidDown);
        var visual = picture.Add<SpriteVisual>();
        (visual.Sprite, visual.SortingOrder) = (ResourceLibrary.Load<Sprite>(Picture(name)), name.StartsWith("straw", StringComparison.Ordinal) ? 1 : 3);
        Player(root, drink);
        return root;
    }

    /// <summary>
    /// Swings 6 degrees to either side and ends at 0, so the straw is left as it began. EatSeconds
    /// has to be later than 1.8, or the last key would come before the one ahead of it.
    /// </summary>
    private static AnimClip Wiggle() => AnimClip.Build(DrinkClip, RestaurantAnimations.EatSeconds)
        .Rotation("Visual", Axis.Z, new CurveKey(0, 0), new CurveKey(0.6f, 6), new CurveKey(1.2f, -6), new CurveKey(1.8f, 6), new CurveKey(RestaurantAnimations.EatSeconds, 0)).Done();

    /// <summary>
    /// A wider, slower swing of 12 degrees that also returns to 0; its keys need EatSeconds to be
    /// later than 1.6.
    /// </summary>
    private static AnimClip Bob() => AnimClip.Build(DrinkClip, RestaurantAnimations.EatSeconds)
        .Rotation("Visual", Axis.Z, new CurveKey(0, 0), new CurveKey(0.8f, 12), new CurveKey(1.6f, -12), new CurveKey(RestaurantAnimations.EatSeconds, 0)).Done();

    /// <summary>
    /// The clip does not start by itself but waits for a caller. It reaches the moving part by its
    /// name, "Juice" or "Visual", so renaming that child means renaming it in the clip too.
    /// </summary>
    private static void Player(SceneObject model, AnimClip clip)
    {
        var player = model.Add<ClipPlayer>();
        (player.DefaultClip, player.PlayAutomatically) = (clip, false);
        player.Add(clip);
    }

    private static SceneObject BuildGame()
    {
        var root = MiniGameStage.Game(Template, out var stage);
        MiniGameStage.ModelCamera(stage, CameraPlace, CameraAngles, 40, MiniGameStage.Kitchen);
        var food = MiniGameStage.Node(stage.Transform, "foodParent", Vector3.Zero);
        // 300 by 70 pixels at 6 to a unit give a shadow 50 units wide and about 11.7 high; order
        // -2 draws it beneath the drink's parts.
        var shadow = MiniGameStage.Quad(food.Transform, "yinying", Shadow, new Vector3(-13, 4, 2), -2);
        // This node has no picture, just a box of 90 by 90 units to hit. Its name is taken from
        // RestMiniGameJuice so that both classes agree on it.
        var drop = MiniGameStage.Node(food.Transform, RestMiniGameJuice.DropTarget, new Vector3(-13, 32, 0));
        drop.Add<HitBox>().Size = new Vector3(90, 90, 1);
        // Nodes set the layer themselves, but the stage and the camera's holder are made without
        // it, so this comes once the children are in place.
        MiniGameStage.OnLayer(stage);
        var view = root.Add<RestMiniGameJuice>();
        (view.modelParent, view.foodParent, view.yinying) = (stage, food, shadow);
        return root;
    }

    private static SceneObject BuildTopUi()
    {
        var (root, view) = TopUiTemplates.Build(TopUi);
        // The order cup, straw, fruit matters: the menus at 1 and 2 are switched off by index
        // below, which leaves the cups showing first. Entries share one SaladDecorateType, so only
        // their paths tell them apart.
        view.DragMenus =
        [
            TopUiTemplates.Bar(root, "CupBar", [.. Cups.Select(c => (Icon(c.Name), Model(c.Name), SaladDecorateType.Orange))]),
            TopUiTemplates.Bar(root, "StrawBar", [.. Straws.Select(s => (Icon(s.Name), Model(s.Name), SaladDecorateType.Orange))]),
            TopUiTemplates.Bar(root, "FruitBar", [.. Fruits.Select(f => (Icon(f), Model(f), SaladDecorateType.Orange))]),
        ];
        view.DragMenus[1].Active = view.DragMenus[2].Active = false;
        var circle = TopUiTemplates.Hidden(UiParts.Placed(UiParts.Picture(root, "JuiceCircle", RestaurantArt.Ring), new Vector2(-70, 20)));
        view.JuiceCircle = circle;
        (view.btnPrev, view.btnNext) = (TopUiTemplates.StepButton(root, "BtnPrev", view, false), TopUiTemplates.StepButton(root, "BtnNext", view, true));
        return root;
    }
}
