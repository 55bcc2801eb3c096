/*
 * Hands ResourceLibrary a factory for each picture of the restaurant, under a string key that
 * starts with Prefix; a factory paints its picture with shapes when it is called. RestaurantScene
 * loads its art by the same constants and key helpers, so Register has to run before that scene is
 * built, and RestaurantContent calls it first. The body sizes set the pixels of a drawing, and the
 * pixels per unit turn them into size in the world, so the positions and lifts in RestaurantScene
 * depend on both. The private draw methods below paint the larger pictures, while food shapes come
 * from FoodArt, the hand from HintHand and the buttons from PillButton.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;

namespace Game.Care.Restaurant;

// The restaurant drawn in code: a sunny café wall with a window and a menu board, the counter she stands at, the
// dish cells of the catalogue, the hint hand and ring, the buttons, the food games' frame and the six eating props.
public static class RestaurantArt
{
    public const string Prefix = "Restaurant/";
    public const string Room = Prefix + "Room";
    public const string Counter = Prefix + "Counter";
    public const string Cell = Prefix + "Cell";
    public const string Hand = Prefix + "Hand";
    public const string Ring = Prefix + "Ring";
    public const string Next = Prefix + "Next";
    public const string MapButton = Prefix + "Map";
    public const string BackGame = Prefix + "BackGame";
    public const string Ok = Prefix + "Ok";
    public const string Bubble = Prefix + "Bubble";
    public const string Frame = Prefix + "Frame";
    public const string Shield = Prefix + "Shield";
    public const string CatalogPanel = Prefix + "CatalogPanel";
    public const string BarPanel = Prefix + "BarPanel";
    public const string PrevStep = Prefix + "PrevStep";
    public const string NextStep = Prefix + "NextStep";
    /// <summary>
    /// Count of the hand's pictures, valid indexes 0 to 5. Register divides by HandFrames - 1, so
    /// it needs at least 2.
    /// </summary>
    public const int HandFrames = 6;

    /// <summary>
    /// The 1400 pixel room comes out 9.6 units wide and about 5.5 tall. The counter uses the same
    /// density, so its 900 pixels are about 6.2 units.
    /// </summary>
    public const float RoomPixelsPerUnit = 1400 / 9.6f;
    /// <summary>
    /// A 120 pixel prop is 0.3 units square and a 48 pixel decoration 0.12, which is the scale the
    /// bone positions and lifts in RestaurantScene are measured in.
    /// </summary>
    public const float PropPixelsPerUnit = 400;
    public static readonly Vector2 RoomBody = new(1400, 800);
    public static readonly Vector2 CounterBody = new(900, 260);
    public static readonly Vector2 CellBody = new(112, 112);
    public static readonly Vector2 ButtonBody = new(150, 64);
    public static readonly Vector2 FrameBody = new(720, 620);
    public static readonly Vector2 CatalogBody = new(150, 640);
    public static readonly Vector2 PropBody = new(120, 120);

    /// <summary>
    /// Both wall colours are the same yellow mixed with white; the stripe takes less white (0.6
    /// against 0.72), so it shows a little stronger than the wall.
    /// </summary>
    private static readonly Color Wall = Color.Lerp(Palette.Sun, Color.White, 0.72f);
    private static readonly Color WallStripe = Color.Lerp(Palette.Sun, Color.White, 0.6f);
    private static readonly Color Floor = Color.FromHex("#F4D9C2");
    private static readonly Color Tile = Color.FromHex("#EBC7AA");
    private static readonly Color Board = Color.FromHex("#6F7F8E");
    private static readonly Color Awning = Color.Lerp(Palette.Coral, Color.White, 0.25f);

    /// <summary>
    /// The key ends in the enum member's name, so Dish(GameRestaurantItemId.Salad) gives
    /// "Restaurant/Dish/Salad". Register skips None, so its key has no picture.
    /// </summary>
    public static string Dish(GameRestaurantItemId id) => Prefix + "Dish/" + id;

    /// <summary>
    /// Takes one of RestaurantScene's prop names; the object in the scene and its picture are tied
    /// together by that one string.
    /// </summary>
    public static string Prop(string name) => Prefix + "Prop/" + name;

    /// <summary>
    /// Register fills indexes 0 to HandFrames - 1 only.
    /// </summary>
    public static string HandFrame(int index) => Prefix + "HandFrame" + index;

    public static string Decoration(SaladDecorateType type) => Prefix + "Decoration/" + type;

    /// <summary>
    /// Nothing is painted here: each call stores a key and a lambda. The loops keep their values in
    /// variables declared inside the loop body, so every lambda holds its own dish, dip or
    /// decoration and not the last one.
    /// </summary>
    public static void Register()
    {
        ResourceLibrary.Register(Room, () => ArtKit.Sprite((int)RoomBody.X, (int)RoomBody.Y, DrawRoom, null, RoomPixelsPerUnit));
        ResourceLibrary.Register(Counter, () => ArtKit.Sprite((int)CounterBody.X, (int)CounterBody.Y, DrawCounter, new Vector2(0.5f, 1), RoomPixelsPerUnit));
        ResourceLibrary.Register(Cell, () => ShadowedSprite.Make(CellBody, ItemCell.Draw));
        ResourceLibrary.Register(Hand, () => ArtKit.Sprite((int)HintHand.Body.X, (int)HintHand.Body.Y, c => HintHand.Draw(c, new Rect(0, 0, HintHand.Body.X, HintHand.Body.Y)), new Vector2(0.5f, 1)));
        ResourceLibrary.Register(Ring, () => ArtKit.Sprite(150, 150, c => HintHand.Ring(c, new Rect(0, 0, 150, 150))));
        ResourceLibrary.Register(Next, () => ShadowedSprite.Make(ButtonBody, (c, r) => PillButton.Draw(c, r, Palette.Mint, "Next")));
        ResourceLibrary.Register(MapButton, () => ShadowedSprite.Make(ButtonBody, (c, r) => PillButton.Draw(c, r, Palette.Lavender, "Map")));
        ResourceLibrary.Register(BackGame, () => ShadowedSprite.Make(ButtonBody, (c, r) => PillButton.Draw(c, r, Palette.Coral, "Back")));
        ResourceLibrary.Register(Ok, () => ShadowedSprite.Make(ButtonBody, (c, r) => PillButton.Draw(c, r, Palette.Mint, "OK")));
        ResourceLibrary.Register(Bubble, () => ShadowedSprite.Make(new Vector2(110, 96), DrawBubble));
        ResourceLibrary.Register(Frame, () => ShadowedSprite.Make(FrameBody, (c, r) => Game.Art.Panel.Draw(c, r, Palette.Lavender)));
        // Four by four fully clear pixels: the scene stretches them over the whole canvas as an
        // image that can take the pointer without being seen.
        ResourceLibrary.Register(Shield, () => ArtKit.Sprite(4, 4, c => c.Clear(Color.Clear)));
        ResourceLibrary.Register(CatalogPanel, () => ShadowedSprite.Make(CatalogBody, (c, r) => Game.Art.Panel.Draw(c, r, Color.Lerp(Palette.Lavender, Color.White, 0.45f))));
        foreach (var id in Enum.GetValues<GameRestaurantItemId>().Where(i => i != GameRestaurantItemId.None))
        {
            var dish = id;
            ResourceLibrary.Register(Dish(dish), () => ArtKit.Sprite(96, 96, c => DrawDish(c, new Rect(0, 0, 96, 96), dish)));
        }
        ResourceLibrary.Register(PrevStep, () => ShadowedSprite.Make(new Vector2(72, 72), (c, r) => StepArrow(c, r, -1)));
        ResourceLibrary.Register(NextStep, () => ShadowedSprite.Make(new Vector2(72, 72), (c, r) => StepArrow(c, r, 1)));
        ResourceLibrary.Register(BarPanel, () => ShadowedSprite.Make(new Vector2(130, 470), (c, r) => Game.Art.Panel.Draw(c, r, Color.Lerp(Palette.Lavender, Color.White, 0.45f))));
        for (var i = 0; i < HandFrames; i++)
        {
            // The hand dips toward the finger and rises again over the run of frames.
            var dip = 1 - 0.08f * MathF.Sin(i * MathF.PI / (HandFrames - 1));
            // Dip is the hand's scale: 1 at frame 0, about 0.95 at frame 1, about 0.92 at frames 2
            // and 3, and back to 1 at frame 5, so the run can repeat without a jump. The sheet
            // keeps its full size while the hand shrinks inside it, centred across and held at y
            // 0, so the edge where the pivot lies stays still from frame to frame.
            ResourceLibrary.Register(HandFrame(i), () => ArtKit.Sprite((int)HintHand.Body.X, (int)HintHand.Body.Y, c =>
            {
                var size = HintHand.Body * dip;
                HintHand.Draw(c, new Rect((HintHand.Body.X - size.X) / 2, 0, size.X, size.Y));
            }, new Vector2(0.5f, 1)));
        }
        foreach (var type in Enum.GetValues<SaladDecorateType>())
        {
            var kind = type;
            // Drawn at the props' density, because the scene hangs these on the salad prop's bones
            // and they must match the bowl's scale.
            ResourceLibrary.Register(Decoration(kind), () => ArtKit.Sprite(48, 48, c => FoodArt.Decoration(c, new Rect(0, 0, 48, 48), kind), null, PropPixelsPerUnit));
        }
        // These names must be the ones RestaurantScene.Prop is called with, since it loads its
        // picture by them. A prop may differ from its dish icon: the egg is drawn by BoiledEgg
        // here and by Egg in the column.
        RegisterProp(RestaurantScene.OatmealProp, FoodArt.OatmealBowl);
        RegisterProp(RestaurantScene.EggProp, FoodArt.BoiledEgg);
        RegisterProp(RestaurantScene.SaladProp, FoodArt.Salad);
        RegisterProp(RestaurantScene.BananaProp, FoodArt.BananaSlices);
        RegisterProp(RestaurantScene.BananaWholeProp, (c, r) => FoodArt.StandingBanana(c, r, 4));
        RegisterProp(RestaurantScene.JuiceProp, (c, r) => FoodArt.JuiceGlass(c, r, FoodArt.JuiceColours[3]));
    }

    /// <summary>
    /// Paints a dish's icon into any rect. The juice uses the same colour entry as the juice prop,
    /// so the glass she drinks from matches the one picked.
    /// </summary>
    public static void DrawDish(ArtCanvas c, Rect r, GameRestaurantItemId id)
    {
        switch (id)
        {
            case GameRestaurantItemId.Oatmeal: FoodArt.OatmealBowl(c, r); break;
            case GameRestaurantItemId.Juice: FoodArt.JuiceGlass(c, r, FoodArt.JuiceColours[3]); break;
            case GameRestaurantItemId.Salad: FoodArt.Salad(c, r); break;
            case GameRestaurantItemId.Banana: FoodArt.WholeBanana(c, r); break;
            // Takes BoiledEgg and also any id without a case of its own, so a new dish shows an
            // egg until it gets one. The egg is narrowed to 70 percent and centred: in a 96 pixel
            // cell it is 67.2 wide and starts at 14.4.
            default: FoodArt.Egg(c, new Rect(r.X + r.Width * 0.15f, r.Y, r.Width * 0.7f, r.Height)); break;
        }
    }

    /// <summary>
    /// Paints over the whole 120 by 120 body, so the drawing's proportions inside that square
    /// decide where its top lies and so which lift suits it in RestaurantScene.PropLifts.
    /// </summary>
    private static void RegisterProp(string name, Action<ArtCanvas, Rect> draw) =>
        ResourceLibrary.Register(Prop(name), () => ArtKit.Sprite((int)PropBody.X, (int)PropBody.Y, c => draw(c, new Rect(0, 0, PropBody.X, PropBody.Y)), null, PropPixelsPerUnit));

    // The café: striped sunny wall, a window onto the sky, a menu board with a cup, an awning and a tiled floor.
    private static void DrawRoom(ArtCanvas c)
    {
        // Later fills cover earlier ones, so the order below runs from the wall forward. Y grows
        // downward: the wall ends and the floor begins at 0.7 of the height, which is pixel 560 of
        // 800.
        var (w, h) = (RoomBody.X, RoomBody.Y);
        c.Clear(Wall);
        for (var x = 0f; x < w; x += 80) c.Fill(ArtShapes.Rect(x, 0, 40, h * 0.7f), ArtPaint.Solid(WallStripe));
        c.Fill(ArtShapes.Rect(0, h * 0.7f, w, h * 0.3f), ArtPaint.Solid(Floor));
        for (var x = -40f; x < w; x += 90) c.Fill(ArtShapes.Rect(x + (x / 90 % 2 == 0 ? 0 : 45), h * 0.78f, 45, h * 0.08f), ArtPaint.Solid(Tile));
        var window = new Rect(w * 0.08f, h * 0.14f, w * 0.26f, h * 0.36f);
        // The white frame is a larger rounded rect laid first, so 14 pixels of it stay visible
        // around the glass.
        c.Fill(ArtShapes.RoundRect(window.X - 14, window.Y - 14, window.Width + 28, window.Height + 28, 24), ArtPaint.Solid(Color.White));
        c.Fill(ArtShapes.RoundRect(window.X, window.Y, window.Width, window.Height, 16), ArtPaint.Linear(new Vector2(0, window.Y), new Vector2(0, window.YMax), Palette.Sky, Color.White));
        c.Fill(ArtShapes.Rect(window.Center.X - 6, window.Y, 12, window.Height), ArtPaint.Solid(Color.White));
        c.Fill(ArtShapes.Circle(new Vector2(window.X + window.Width * 0.25f, window.Y + window.Height * 0.3f), 30), ArtPaint.Solid(Palette.Sun.WithAlpha(0.8f)));
        // Seven flaps of 60 pixels make 420, centred on window.X + i * 60. They run from 30 pixels
        // left of the 364 pixel window to 26 past its right edge, and each flap's curve hangs to
        // 30 pixels below the window's top.
        for (var i = 0; i < 7; i++)
            c.Fill(ArtShapes.Path(p => p.MoveTo(new Vector2(window.X - 30 + i * 60, window.Y - 20)).LineTo(new Vector2(window.X + 30 + i * 60, window.Y - 20))
                .LineTo(new Vector2(window.X + 30 + i * 60, window.Y + 20)).QuadTo(new Vector2(window.X + i * 60, window.Y + 40), new Vector2(window.X - 30 + i * 60, window.Y + 20)).Close()),
                ArtPaint.Solid(i % 2 == 0 ? Awning : Color.White));
        var menu = new Rect(w * 0.66f, h * 0.12f, w * 0.24f, h * 0.34f);
        c.Fill(ArtShapes.RoundRect(menu.X - 10, menu.Y - 10, menu.Width + 20, menu.Height + 20, 20), ArtPaint.Solid(FoodArt.Wood));
        c.Fill(ArtShapes.RoundRect(menu.X, menu.Y, menu.Width, menu.Height, 14), ArtPaint.Solid(Board));
        // The lines are 0.55 of the board's 336 pixels, about 185, so they end well before the
        // heart at the board's right.
        for (var i = 0; i < 3; i++)
            c.Fill(ArtShapes.RoundRect(menu.X + 30, menu.Y + 40 + i * 60, menu.Width * 0.55f, 12, 6), ArtPaint.Solid(Color.White.WithAlpha(0.7f)));
        c.Fill(ArtShapes.Heart(new Vector2(menu.XMax - 50, menu.Y + 60), 50, 46), ArtPaint.Solid(Palette.PinkLight));
        // Two hanging lamps, the same distance to each side of the room's middle.
        foreach (var x in new[] { w * 0.44f, w * 0.56f })
        {
            c.Stroke(ArtShapes.Path(p => p.MoveTo(new Vector2(x, 0)).LineTo(new Vector2(x, h * 0.16f))), ArtPaint.Solid(Palette.Lavender), 4);
            // The shade's curve peaks halfway between its ends at 0.22 and its control point at
            // 0.1, which is 0.16 of the height, exactly where the cord ends. Change one of the
            // three and the lamp comes off its cord.
            c.Fill(ArtShapes.Path(p => p.MoveTo(new Vector2(x - 40, h * 0.22f)).QuadTo(new Vector2(x, h * 0.1f), new Vector2(x + 40, h * 0.22f)).Close()), ArtPaint.Solid(Palette.PinkLight));
        }
    }

    // The counter in front of her: a wooden top on a pink front with little hearts.
    private static void DrawCounter(ArtCanvas c)
    {
        var (w, h) = (CounterBody.X, CounterBody.Y);
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(30, 70, w - 60, h - 80, 22), Palette.PinkLight, ArtSizes.ObjectOutline);
        // Drawn after the front and overlapping it by 16 pixels (the top reaches y 86, the front
        // starts at 70), so the front's upper edge is hidden under the wood.
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(10, 40, w - 20, 46, 20), FoodArt.Wood, ArtSizes.ObjectOutline);
        // The hearts sit at 0.18, 0.34, 0.5, 0.66 and 0.82 of the width, even around the middle.
        for (var i = 0; i < 5; i++) c.Fill(ArtShapes.Heart(new Vector2(w * (0.18f + i * 0.16f), h * 0.66f), 36, 32), ArtPaint.Solid(Color.White.WithAlpha(0.8f)));
    }

    // A round sun-yellow button with a white arrow pointing back or on.
    private static void StepArrow(ArtCanvas c, Rect r, float way)
    {
        ArtStyle.StandingShape(c, ArtShapes.Circle(r.Center, r.Width / 2 - 3), Palette.Sun, ArtSizes.ObjectOutline);
        var (x, y) = (r.Center.X, r.Center.Y);
        // Way is 1 for on and -1 for back and mirrors the triangle about the centre: with 1 the
        // tip is 16 pixels to the right and the flat side 10 to the left. Another size of number
        // would stretch the arrow.
        c.Fill(ArtShapes.Polygon(new Vector2(x + way * 16, y), new Vector2(x - way * 10, y - 16), new Vector2(x - way * 10, y + 16)), ArtPaint.Solid(Color.White));
    }

    private static void DrawBubble(ArtCanvas c, Rect r)
    {
        // Moves the ellipse up to leave room for the small circle. In a 110 by 96 rect the ellipse
        // covers y 8 to 72 and the circle y 75 to 93, so the two stay apart as a thought bubble's
        // do.
        var centre = r.Center - new Vector2(0, 8);
        ArtStyle.StandingShape(c, ArtShapes.Ellipse(centre, r.Width / 2 - 4, r.Height / 2 - 16), Color.White, ArtSizes.ObjectOutline);
        ArtStyle.StandingShape(c, ArtShapes.Circle(new Vector2(r.XMax - 22, r.YMax - 12), 9), Color.White, ArtSizes.IconOutline);
        FoodArt.Topping(c, new Rect(centre.X - 24, centre.Y - 24, 48, 48), 0);
    }
}
