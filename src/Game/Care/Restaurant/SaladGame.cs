/*
 * Draws the salad game's pictures and assembles its scene, physics shapes and animation clips in
 * code. Register must run first: it names the sprites and hands over the builders, which look
 * those sprites up when a template is made. BuildGame creates the RestMiniGameSalad view early,
 * because the knife's end points and the cut names come from it, then fills the view's fields with
 * the models from the helper methods. Shapes, bodies and clips are built switched off or idle,
 * ready to be started during play. Kitchen sizes are in world units, while the bowl, cheese and
 * sauce use small units under a scaled node.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Art;
using Engine.Maths;
using Engine.Particles;
using Engine.Physics;
using Engine.Resources;
using Engine.Scene;
using Game.Art;
using Axis = Engine.Maths.Axis;

namespace Game.Care.Restaurant;

// The salad game's templates: a flat kitchen in the bodies' plane, seen from the front and mirrored so the knife's
// push runs right to left: the board with the vegetables and their pieces, the knife, the bowl with its walls, rim
// and drop shape, the grater and cheese, the sauce bottle; and the top UI with the decoration bar.
public static class SaladGame
{
    public const string Template = "Feed_Game_Salad";
    public const string TopUi = "Feed_Game_Salad_TopUI";
    public const string Prefix = RestaurantArt.Prefix + "Salad/";
    /// <summary>
    /// Decoration names start here rather than at Prefix: these keys lead to templates, while the
    /// icons and pictures under Prefix are sprites.
    /// </summary>
    public const string ModelPrefix = "Prefabs/Salad/decoration_";
    public const string Board = Prefix + "Board";
    public const string Knife = Prefix + "Knife";
    public const string Whole = Prefix + "Whole";
    public const string BowlBack = Prefix + "BowlBack";
    public const string BowlFront = Prefix + "BowlFront";
    public const string Grater = Prefix + "Grater";
    public const string Cheese = Prefix + "Cheese";
    public const string Grated = Prefix + "Grated";
    public const string Bottle = Prefix + "Bottle";
    public const string Drizzle = Prefix + "Drizzle";
    public const string Crumb = Prefix + "Crumb";
    public const float WorldPixels = 600;
    public const float BowlUnit = 0.014f;
    /// <summary>
    /// Sets both the collider and the picture: 44 pixels cover 0.07 units, so a piece looks as wide
    /// as it collides.
    /// </summary>
    public const float PieceRadius = 0.035f;
    /// <summary>
    /// The view receives this as the camera's starting place and CloseCamera as its end, 0.8 units
    /// nearer to the kitchen.
    /// </summary>
    public static readonly Vector3 WideCamera = new(0, -0.15f, -1.9f);
    public static readonly Vector3 CloseCamera = new(-0.12f, -0.42f, -1.1f);
    public static readonly Vector3 BowlSpacePlace = new(0.12f, 0.3f, 0);
    public static readonly Vector3 BoardHome = new(0.05f, 0, 0);
    /// <summary>
    /// The width also fixes the board picture's scale, 280 / 0.46 or about 609 pixels to a unit, so
    /// picture and collider keep the same width if it changes.
    /// </summary>
    public static readonly Vector2 BoardSize = new(0.46f, 0.05f);
    /// <summary>
    /// In bowl units. The inner faces lie at x -15 and 15 and the floor at y -9: the left wall is
    /// centred at -15 - 10 = -25 and spans -35 to -15, and the floor box is centred at -19.
    /// </summary>
    public const float BowlHalfWidth = 15, BowlRim = 9, BowlBottom = -9, WallThickness = 20;
    /// <summary>
    /// The text before the first underscore decides the picture, and Reveal uses the full names to
    /// address the pieces. The order decides the place: the first six fill the lower row, the rest
    /// the upper.
    /// </summary>
    public static readonly string[] PieceNames =
        ["lettuce_piece_0", "lettuce_piece_1", "lettuce_piece_2", "lettuce_piece_3", "lettuce_piece_4", "lettuce_piece_5",
         "tomato_piece_0", "tomato_piece_1", "tomato_piece_2", "cucumber_piece_0", "cucumber_piece_1", "cucumber_piece_2"];

    /// <summary>
    /// Valid for 0 to 2, the kinds Register draws: 0 for lettuce, 1 for tomato and 2 for cucumber,
    /// as Vegetables assigns them.
    /// </summary>
    public static string Piece(int kind) => Prefix + "Piece" + kind;

    public static string Decoration(SaladDecorateType type) => ModelPrefix + type;

    public static string DecorationIcon(SaladDecorateType type) => Prefix + "Icon/" + type;

    /// <summary>
    /// Sprites need to be registered before a template is built, since DecorationModel and CheeseOf
    /// load theirs by name. The third argument of each Sprite call is pixels per unit, so the pixel
    /// width divided by it gives the width in the scene.
    /// </summary>
    public static void Register()
    {
        // Pictures drawn for the kitchen at world size: 600 pixels to a unit.
        MiniGameStage.Sprite(Board, new Vector2(280, 70), 280 / BoardSize.X, FoodArt.Board);
        // 150 pixels over 0.22 units of height; at the same scale the 60 pixel width comes to
        // 0.088.
        MiniGameStage.Sprite(Knife, new Vector2(60, 150), 150 / 0.22f, FoodArt.StandingKnife, new Vector2(0.5f, 0));
        // At 600 pixels to a unit the picture is about 0.33 by 0.15 units.
        MiniGameStage.Sprite(Whole, new Vector2(200, 90), WorldPixels, DrawWhole);
        for (var kind = 0; kind < 3; kind++)
        {
            // The drawing lambda captures this copy. The loop variable is shared by all passes, so
            // a lambda run after the loop would see 3.
            var piece = kind;
            MiniGameStage.Sprite(Piece(piece), new Vector2(44, 44), 44 / (PieceRadius * 2), (c, r) => FoodArt.Piece(c, r, piece));
        }
        // Pictures of the bowl's own space, a unit of which is 0.014 of the kitchen's.
        MiniGameStage.Sprite(BowlBack, new Vector2(420, 300), 420 / (BowlHalfWidth * 2.2f), (c, r) => FoodArt.BowlBack(c, r, Palette.Mint));
        // 440 pixels over 15 * 2.3 = 34.5 units, so the front reaches 2.25 units past each inner
        // wall; the back, 33 units wide, reaches 1.5.
        MiniGameStage.Sprite(BowlFront, new Vector2(440, 150), 440 / (BowlHalfWidth * 2.3f), (c, r) => FoodArt.BowlFront(c, r, Palette.Mint), new Vector2(0.5f, 1));
        MiniGameStage.Sprite(Grater, new Vector2(140, 180), 140 / 12f, FoodArt.Grater);
        MiniGameStage.Sprite(Cheese, new Vector2(100, 80), 100 / 9f, FoodArt.CheeseBlock);
        MiniGameStage.Sprite(Grated, new Vector2(280, 120), 280 / 24f, FoodArt.GratedCheese);
        MiniGameStage.Sprite(Bottle, new Vector2(90, 160), 90 / 8f, FoodArt.SauceBottle, new Vector2(0.5f, 0.2f));
        MiniGameStage.Sprite(Drizzle, new Vector2(300, 60), 300 / 26f, FoodArt.SauceDrizzle);
        // 1200 pixels to a unit make the crumb 0.01 wide, and the circle of radius 5 leaves one
        // pixel free around it.
        MiniGameStage.Sprite(Crumb, new Vector2(12, 12), 12 / 0.01f, (c, r) => c.Fill(ArtShapes.Circle(r.Center, 5), ArtPaint.Solid(FoodArt.Cheese)));
        // Walks the enum, so a new decoration gets its picture, icon and model here and its place
        // in the bar from BuildTopUi; FoodArt.Decoration has to be able to draw it.
        foreach (var type in Enum.GetValues<SaladDecorateType>())
        {
            var kind = type;
            MiniGameStage.Sprite(Prefix + "Decoration/" + kind, new Vector2(48, 48), 48 / 3f, (c, r) => FoodArt.Decoration(c, r, kind));
            ResourceLibrary.Register(DecorationIcon(kind), () => ArtKit.Sprite(80, 80, c => FoodArt.Decoration(c, new Rect(0, 0, 80, 80), kind)));
            ResourceLibrary.RegisterTemplate(Decoration(kind), () => DecorationModel(kind));
        }
        ResourceLibrary.RegisterTemplate(Template, BuildGame);
        ResourceLibrary.RegisterTemplate(TopUi, BuildTopUi);
    }

    /// <summary>
    /// The three parts overlap slightly and later ones cover earlier ones. Across 200 pixels the
    /// lettuce takes 0 to 90, the tomato 84 to 140 and the cucumber 132 to 200.
    /// </summary>
    private static void DrawWhole(ArtCanvas c, Rect r)
    {
        FoodArt.LettuceHead(c, new Rect(r.X, r.Y, r.Width * 0.45f, r.Height));
        FoodArt.WholeTomato(c, new Rect(r.X + r.Width * 0.42f, r.Y + r.Height * 0.3f, r.Width * 0.28f, r.Height * 0.7f));
        FoodArt.WholeCucumber(c, new Rect(r.X + r.Width * 0.66f, r.Y + r.Height * 0.35f, r.Width * 0.34f, r.Height * 0.6f));
    }

    /// <summary>
    /// Sets the layer itself, because a decoration is a template of its own and not under the stage
    /// that BuildGame passes to OnLayer. Order 8 draws it below the crumbs, which use 11.
    /// </summary>
    private static SceneObject DecorationModel(SaladDecorateType type)
    {
        var model = new SceneObject("decoration_" + type) { Layer = MiniGameStage.Layer };
        var visual = model.Add<Engine.Graphics.SpriteVisual>();
        (visual.Sprite, visual.SortingOrder) = (ResourceLibrary.Load<Engine.Graphics.Sprite>(Prefix + "Decoration/" + type), 8);
        return model;
    }

    private static SceneObject BuildGame()
    {
        var root = MiniGameStage.Game(Template, out var stage);
        MiniGameStage.ModelCamera(stage, WideCamera, Vector3.Zero, 40, Color.Lerp(FoodArt.Wood, Color.White, 0.7f));
        var kitchen = MiniGameStage.Node(stage.Transform, "Kitchen", Vector3.Zero);
        // The half turn negates x and z: a kitchen x of 0.5 lands on the left of the view, and a
        // positive z comes towards the camera. It must be set before the left and right nodes are
        // placed, because TransformPoint applies it.
        kitchen.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        // Added before the models, since KnifeEndPos, KnifeFromPos and CutAniNames are read from
        // it below.
        var view = root.Add<RestMiniGameSalad>();
        (view.modelParent, view.modelCamFromPos, view.modelCamFromAngles, view.modelCamEndPos, view.modelCamEndAngles) = (stage, WideCamera, Vector3.Zero, CloseCamera, Vector3.Zero);
        // Where the push starts and ends, beside the camera, as the kitchen's mirror puts them.
        MiniGameStage.Node(stage.Transform, "left", kitchen.Transform.TransformPoint(view.KnifeEndPos));
        MiniGameStage.Node(stage.Transform, "right", kitchen.Transform.TransformPoint(view.KnifeFromPos));
        var boardParent = MiniGameStage.Node(kitchen.Transform, "BoardParent", Vector3.Zero);
        var board = MiniGameStage.Quad(boardParent.Transform, "Board", Board, BoardHome);
        var boardShape = MiniGameStage.Node(board.Transform, "board", Vector3.Zero);
        // One unit deep, like the knife and bowl boxes, while the parts differ in z by far less.
        boardShape.Add<HitBox>().Size = new Vector3(BoardSize.X, BoardSize.Y, 1);
        view.BoardModel = board;
        view.VegetablesModel = Vegetables(kitchen.Transform, view.CutAniNames);
        view.KnifeModel = KnifeOf(kitchen.Transform, view.CutAniNames);
        view.BowlModel = BowlOf(kitchen.Transform);
        // Grater, cheese block and heap share this space, scaled to 0.01: the grater picture, 12
        // units wide, measures 0.12 in the kitchen.
        var cheeseSpace = MiniGameStage.Node(kitchen.Transform, "CheeseSpace", new Vector3(0.12f, -0.26f, 0));
        cheeseSpace.Transform.LocalScale = new Vector3(0.01f);
        view.cheesePeeler = MiniGameStage.Quad(cheeseSpace.Transform, "Grater", Grater, Vector3.Zero, 9);
        view.cheeseModel = CheeseOf(cheeseSpace.Transform);
        view.cheeseAni = GratedOf(cheeseSpace.Transform);
        view.SaladSauceModel = SauceOf(kitchen.Transform);
        // Runs last, when the stage already holds all the nodes built above.
        MiniGameStage.OnLayer(stage);
        return root;
    }

    // The vegetables on the board: whole at first, in pieces from the first cut; the pieces wait still until pushed.
    private static SceneObject Vegetables(Transform kitchen, string[] cuts)
    {
        var vegetables = MiniGameStage.Node(kitchen, "Vegetables", new Vector3(0.06f, 0.065f, 0));
        MiniGameStage.Quad(vegetables.Transform, "WholeVeg", Whole, new Vector3(0, 0.015f, 0), 3);
        // Places pieces in two rows of six, 0.046 apart: piece 7 goes to column 1, row 1, at
        // (-0.074, 0.05). Friction and drag follow the index, not the vegetable, in cycles of four
        // and three, so piece 7 gets 6 + 4 * 3 = 18 and 0.6.
        for (var i = 0; i < PieceNames.Length; i++)
        {
            var kind = PieceNames[i].StartsWith("lettuce", StringComparison.Ordinal) ? 0 : PieceNames[i].StartsWith("tomato", StringComparison.Ordinal) ? 1 : 2;
            var piece = MiniGameStage.Quad(vegetables.Transform, PieceNames[i], Piece(kind), new Vector3(-0.12f + (i % 6) * 0.046f, (i / 6) * 0.05f, 0), 2);
            // Hidden, with the collider off and gravity off, a piece stays where it is laid.
            // Reveal switches only its visibility, so the collider and gravity have to be turned
            // on separately before it can be pushed and fall.
            piece.Active = false;
            var shape = piece.Add<HitCircle>();
            (shape.Radius, shape.Enabled) = (PieceRadius, false);
            // Leaves, wedges and rounds cling differently: they leave the board at different speeds and lie apart in the bowl.
            var body = piece.Add<Body>();
            (body.UseGravity, body.Friction, body.Drag) = (false, 6 + 4 * (i % 4), 0.6f * (i % 3));
        }
        var player = Player(vegetables);
        // Slides the vegetables in to their resting x of 0.06, while the knife's clip of the same
        // name and length brings it in from the other side.
        player.Add(AnimClip.Build(cuts[0], 0.6f).Position("", Axis.X, new CurveKey(0, 0.5f), new CurveKey(0.6f, 0.06f)).Done());
        // The second cut name belongs to the first chop, the moment when the whole vegetables give
        // way to pieces.
        player.Add(Reveal(cuts[1]));
        // The remaining cuts make the board's load dip by 0.01 halfway through and return to
        // 0.065, the height it was built at, so repeats do not drift.
        for (var i = 2; i < cuts.Length; i++)
            player.Add(AnimClip.Build(cuts[i], 0.5f).Position("", Axis.Y, new CurveKey(0, 0.065f), new CurveKey(0.25f, 0.055f), new CurveKey(0.5f, 0.065f)).Done());
        return vegetables;
    }

    /// <summary>
    /// Swaps whole for pieces at 0.25 seconds, just after the knife's lowest point at 0.2, so the
    /// blade is down when the picture changes. The keys at 0 put the whole vegetables back if the
    /// clip is replayed.
    /// </summary>
    private static AnimClip Reveal(string name)
    {
        var builder = AnimClip.Build(name, 0.5f).Active("WholeVeg", (0, true), (0.25f, false));
        foreach (var piece in PieceNames) builder.Active(piece, (0, false), (0.25f, true));
        return builder.Done();
    }

    // The knife chops three times straight down, then twice sideways across the pieces.
    private static SceneObject KnifeOf(Transform kitchen, string[] cuts)
    {
        var knife = MiniGameStage.Quad(kitchen, "Knife", Knife, new Vector3(-0.3f, 0.3f, 0.01f), 10);
        var shape = MiniGameStage.Node(knife.Transform, "knife", new Vector3(0, 0.08f, 0));
        // The box sits on a child node and is built switched off, so the chopping clips move the
        // knife without its pushing anything.
        var box = shape.Add<HitBox>();
        (box.Size, box.Enabled) = (new Vector3(0.03f, 0.2f, 1), false);
        // Clip names come from the same array as the vegetables' and the lengths match, 0.6 for
        // the first and 0.5 for the others, so both models can play one name together. The array
        // needs at least four names, as the chops below read entries 1 to 3.
        var player = Player(knife);
        player.Add(AnimClip.Build(cuts[0], 0.6f).Position("", Axis.X, new CurveKey(0, -0.5f), new CurveKey(0.6f, -0.05f)).Position("", Axis.Y, new CurveKey(0, 0.4f), new CurveKey(0.6f, 0.25f)).Done());
        for (var i = 1; i <= 3; i++)
        {
            // Gives -0.1, 0 and 0.1 for the three chops. Each clip keys x at both ends, so a chop
            // does not depend on where the last one left the knife.
            var x = -0.1f + (i - 1) * 0.1f;
            player.Add(AnimClip.Build(cuts[i], 0.5f).Position("", Axis.X, new CurveKey(0, x), new CurveKey(0.5f, x))
                .Position("", Axis.Y, new CurveKey(0, 0.25f), new CurveKey(0.2f, 0.07f), new CurveKey(0.5f, 0.25f)).Done());
        }
        // Sideways strokes with the blade turned by 90 degrees, each 0.05 lower than the one
        // before: 0.2 for entry 4, 0.15 for entry 5.
        for (var i = 4; i < cuts.Length; i++)
            player.Add(AnimClip.Build(cuts[i], 0.5f).Position("", Axis.X, new CurveKey(0, -0.2f), new CurveKey(0.5f, 0.25f))
                .Position("", Axis.Y, new CurveKey(0, 0.2f - (i - 4) * 0.05f), new CurveKey(0.5f, 0.2f - (i - 4) * 0.05f))
                .Rotation("", Axis.Z, new CurveKey(0, 90), new CurveKey(0.5f, 90)).Done());
        return knife;
    }

    // The bowl in its own small units: walls the pieces fall between, the rim they must lie under, where decorations go.
    private static SceneObject BowlOf(Transform kitchen)
    {
        var space = MiniGameStage.Node(kitchen, "BowlSpace", BowlSpacePlace);
        space.Transform.LocalScale = new Vector3(0.01f);
        var parent = MiniGameStage.Node(space.Transform, "BowlParent", RestMiniGameSalad.BowlStart);
        var bowl = MiniGameStage.Node(parent.Transform, "Bowl", Vector3.Zero);
        // The last arguments set the layering: back 0, pieces 2 and front 6, so vegetables in the
        // bowl appear between its two halves.
        MiniGameStage.Quad(bowl.Transform, "BowlBack", BowlBack, new Vector3(0, -4, -0.5f), 0);
        MiniGameStage.Quad(bowl.Transform, "BowlFront", BowlFront, new Vector3(0, BowlBottom + 0.5f, 0.5f), 6);
        // Thick walls: a piece falling fast is still inside one after a step and is pushed back out of its inner side.
        foreach (var (name, centre, size) in new[]
        {
            ("wall_l", new Vector3(-BowlHalfWidth - WallThickness / 2, 0, 0), new Vector3(WallThickness, 40, 1)),
            ("wall_r", new Vector3(BowlHalfWidth + WallThickness / 2, 0, 0), new Vector3(WallThickness, 40, 1)),
            ("wall_b", new Vector3(0, BowlBottom - WallThickness / 2, 0), new Vector3(BowlHalfWidth * 2 + WallThickness * 2, WallThickness, 1)),
        })
            MiniGameStage.Node(bowl.Transform, name, centre).Add<HitBox>().Size = size;
        // Marks the rim height, 9, for comparing pieces against; it has no collider. The side
        // walls go on up to 20, so a piece above the rim is still kept from falling outside.
        MiniGameStage.Node(bowl.Transform, "BowlTop", new Vector3(0, BowlRim, 0));
        MiniGameStage.Node(bowl.Transform, "bowl_ct", new Vector3(0, 2, 1));
        // The radius of 14 stays one unit short of the inner walls, so the circle does not touch
        // them. It is built switched off.
        var drop = MiniGameStage.Node(bowl.Transform, "bowl_collider", new Vector3(0, 0, 2)).Add<HitCircle>();
        (drop.Radius, drop.Enabled) = (BowlHalfWidth - 1, false);
        return bowl;
    }

    private static SceneObject CheeseOf(Transform space)
    {
        // The block is the crumbs' parent, so the emitter travels with it when it is moved over
        // the grater.
        var cheese = MiniGameStage.Quad(space, "CheeseBlock", Cheese, new Vector3(0, 5, 0.5f), 10);
        var crumbs = MiniGameStage.Node(cheese.Transform, RestMiniGameSalad.CheeseParticles, new Vector3(0, -4, 0));
        // Waits to be started, then loops: at 30 crumbs a second living 0.4 to 0.7 seconds,
        // between 12 and 21 are in the air at once.
        var emitter = crumbs.Add<ParticleEmitter>();
        (emitter.PlayOnEnable, emitter.Looping, emitter.EmissionRate, emitter.Gravity) = (false, true, 30, new Vector3(0, -0.6f, 0));
        (emitter.StartLifetime, emitter.StartSpeed, emitter.StartSize, emitter.SortingOrder) = (new RangeF(0.4f, 0.7f), new RangeF(0.02f, 0.06f), new RangeF(0.01f, 0.018f), 11);
        emitter.Sprite = ResourceLibrary.Load<Engine.Graphics.Sprite>(Crumb);
        return cheese;
    }

    // The grated cheese heaps up on the salad as its clip runs.
    private static SceneObject GratedOf(Transform space)
    {
        var grated = MiniGameStage.Node(space, "GratedCheese", new Vector3(0, -20, 0.5f));
        MiniGameStage.Quad(grated.Transform, "Heap", Grated, Vector3.Zero, 7);
        // Scales the child and leaves the node itself alone, so the node can be placed freely. The
        // heap grows from a tenth of its 24 units to the full width in 3 seconds.
        Player(grated).Add(AnimClip.Build(RestMiniGameSalad.CheeseClip, 3)
            .Scale("Heap", Axis.X, new CurveKey(0, 0.1f), new CurveKey(3, 1)).Scale("Heap", Axis.Y, new CurveKey(0, 0.1f), new CurveKey(3, 1)).Done());
        return grated;
    }

    // The bottle tips over the bowl; the sauce runs out from 0.3 of its clip on.
    private static SceneObject SauceOf(Transform kitchen)
    {
        var sauce = MiniGameStage.Node(kitchen, "SaladSauce", new Vector3(0.32f, -0.2f, 0));
        sauce.Transform.LocalScale = new Vector3(0.01f);
        MiniGameStage.Quad(sauce.Transform, "Bottle", Bottle, new Vector3(-4, 4, 0.5f), 10);
        var drizzle = MiniGameStage.Quad(sauce.Transform, "Drizzle", Drizzle, new Vector3(0, -20, 0.6f), 9);
        // Hidden at build time as well as by the clip's first key, because the clip does not run
        // until it is asked to.
        drizzle.Active = false;
        // The time 0.36, which is 0.3 of 1.2 seconds, appears in all three tracks: the bottle
        // finishes tipping, the sauce appears and its spread begins from 2.6 towards 26 units
        // wide. Change them together.
        Player(sauce).Add(AnimClip.Build(RestMiniGameSalad.SauceClip, 1.2f)
            .Rotation("Bottle", Axis.Z, new CurveKey(0, 0), new CurveKey(0.36f, -130), new CurveKey(1.2f, -130))
            .Active("Drizzle", (0, false), (0.36f, true))
            .Scale("Drizzle", Axis.X, new CurveKey(0.36f, 0.1f), new CurveKey(1.2f, 1)).Done());
        return sauce;
    }

    /// <summary>
    /// Automatic play is off, or the clips would start as soon as the game opens instead of at
    /// their step.
    /// </summary>
    private static ClipPlayer Player(SceneObject model)
    {
        var player = model.Add<ClipPlayer>();
        player.PlayAutomatically = false;
        return player;
    }

    private static SceneObject BuildTopUi()
    {
        var (root, view) = TopUiTemplates.Build(TopUi);
        // Each entry carries the icon to show, the template name of the model and the type itself,
        // in the order of the enum.
        view.DragMenus = [TopUiTemplates.Bar(root, "DecorationBar", [.. Enum.GetValues<SaladDecorateType>().Select(t => (DecorationIcon(t), Decoration(t), t))])];
        // The decoration bar starts hidden, as the salad has to be cut and in the bowl before
        // there is anything to decorate.
        view.DragMenus[0].Active = false;
        return root;
    }
}
