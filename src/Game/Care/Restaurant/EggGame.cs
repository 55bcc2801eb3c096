/*
 * Registers the egg game's sprites and two templates, and builds the three states of the egg as
 * models under one spot. BuildGame makes the whole, the cracking and the opened egg together,
 * gives the last two a clip player that does not start by itself, and hands them to
 * RestMiniGameEgg along with the two loose pieces of shell. An unseen button takes the taps. The
 * clips find the children they switch, turn and scale by name, so the node names in BuildGame and
 * the names in the clips must stay the same.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Axis = Engine.Maths.Axis;
using Game.Art;
using Game.UI.Buttons;

namespace Game.Care.Restaurant;

// The egg game's templates: the egg on its plate seen from the front, whole, cracking and opened, with the tap
// button over it; and its top UI with the tapping hand and the hand that pulls the top piece down.
public static class EggGame
{
    public const string Template = "Feed_Game_Egg";
    public const string TopUi = "Feed_Game_Egg_TopUI";
    public const string Prefix = RestaurantArt.Prefix + "Egg/";
    public const string Whole = Prefix + "Whole";
    public const string Crack = Prefix + "Crack";
    public const string Top = Prefix + "Top";
    public const string Bottom = Prefix + "Bottom";
    public const string Halves = Prefix + "Halves";
    public const string Slit = Prefix + "Slit";
    public const string Plate = Prefix + "Plate";
    public const float PixelsPerUnit = 135;
    public const int CrackLevels = 4;
    public static readonly Vector3 CameraPlace = new(0, 0.75f, -6);
    /// <summary>
    /// With the foot of the 2.2 unit high egg at -0.4, its middle is at 0.7, close to the camera's
    /// height of 0.75.
    /// </summary>
    public static readonly Vector3 SpotPlace = new(0, -0.4f, 0);
    public static readonly Vector2 ButtonSize = new(280, 360);

    public static string CrackLevel(int level) => Crack + level;

    public static void Register()
    {
        var egg = new Vector2(230, 297);
        MiniGameStage.Sprite(Whole, egg, PixelsPerUnit, FoodArt.Egg, new Vector2(0.5f, 0));
        for (var level = 1; level <= CrackLevels; level++)
        {
            // A for loop has one variable shared by all its passes. Without this copy, a drawing
            // made after the loop has ended would use level 5 for all four sprites.
            var cracks = level;
            // The sprite holds only a band of the egg, so the rectangle is moved up by 90 and
            // given the egg's full height of 297. EggCracks then draws at 0.45 * 297, about 134
            // pixels down the egg and 44 down the band, well inside its 100 pixels.
            MiniGameStage.Sprite(CrackLevel(level), new Vector2(230, 100), PixelsPerUnit, (c, r) => FoodArt.EggCracks(c, new Rect(r.X, r.Y - 90, r.Width, 297), cracks));
        }
        MiniGameStage.Sprite(Top, new Vector2(230, 110), PixelsPerUnit, FoodArt.EggTop, new Vector2(0.5f, 0));
        MiniGameStage.Sprite(Bottom, new Vector2(230, 160), PixelsPerUnit, FoodArt.EggBottom, new Vector2(0.5f, 0));
        MiniGameStage.Sprite(Halves, new Vector2(300, 180), PixelsPerUnit, DrawHalves);
        MiniGameStage.Sprite(Slit, new Vector2(220, 16), PixelsPerUnit, (c, r) => c.Fill(Engine.Art.ArtShapes.RoundRect(r.X, r.Y, r.Width, r.Height, 8), Engine.Art.ArtPaint.Solid(Palette.Outline)));
        MiniGameStage.Sprite(Plate, new Vector2(520, 160), PixelsPerUnit, (c, r) => ArtStyle.StandingShape(c, Engine.Art.ArtShapes.Ellipse(r.Center, r.Width / 2 - 8, r.Height / 2 - 12), Color.White, ArtSizes.ObjectOutline));
        ResourceLibrary.RegisterTemplate(Template, BuildGame);
        ResourceLibrary.RegisterTemplate(TopUi, BuildTopUi);
    }

    private static void DrawHalves(Engine.Art.ArtCanvas c, Rect r)
    {
        FoodArt.BoiledEgg(c, new Rect(r.X, r.Y, r.Width / 2, r.Height));
        FoodArt.BoiledEgg(c, new Rect(r.Center.X, r.Y, r.Width / 2, r.Height));
    }

    private static SceneObject BuildGame()
    {
        var root = MiniGameStage.Game(Template, out var stage);
        MiniGameStage.ModelCamera(stage, CameraPlace, Vector3.Zero, 40, MiniGameStage.Kitchen);
        MiniGameStage.Quad(stage.Transform, "Plate", Plate, new Vector3(0, -0.35f, 0.2f), -5);
        var spot = MiniGameStage.Node(stage.Transform, "EggSpot", SpotPlace).Transform;
        var whole = MiniGameStage.Quad(spot, "egg_whole", Whole, Vector3.Zero);
        var crackingRoot = MiniGameStage.Node(spot, "egg_crack", Vector3.Zero);
        MiniGameStage.Quad(crackingRoot.Transform, "Shell", Whole, Vector3.Zero);
        // The cracks start inactive, like the first keys of the clip, and are switched on just
        // before a tap's stop, such as 0.02 before 0.025, so that the stop already shows them. The
        // band's middle is 140 pixels down the egg and 157 above its foot, about 1.16 units, which
        // is close to the 1.2 used here.
        for (var level = 1; level <= CrackLevels; level++)
            MiniGameStage.Quad(crackingRoot.Transform, "Crack" + level, CrackLevel(level), new Vector3(0, 1.2f, 0), level).Active = false;
        Clip(crackingRoot, CrackingClip());
        var opened = MiniGameStage.Node(spot, "egg_open", Vector3.Zero);
        var bottom = MiniGameStage.Quad(opened.Transform, "Bottom", Bottom, Vector3.Zero, 1);
        var top = MiniGameStage.Quad(opened.Transform, "Top", Top, new Vector3(0, RestMiniGameEgg.EGGTOP_MID, 0), 3);
        // Built with no width, as the first key of the cutting clip has it, so that no cut shows
        // before the clip moves on.
        MiniGameStage.Quad(opened.Transform, "Slit", Slit, new Vector3(0, 0.95f, 0), 2).Transform.LocalScale = new Vector3(0, 1, 1);
        MiniGameStage.Quad(opened.Transform, "Halves", Halves, new Vector3(0, 0.5f, 0), 4).Active = false;
        // This clip has no track for Top; the view gets that piece through egg2Top. At 0.55 Bottom
        // and Slit go as Halves appears at a fifth of its size, and it reaches full size at 0.8.
        Clip(opened, CuttingClip());
        MiniGameStage.OnLayer(stage);

        var button = UiParts.Child(root, "EggButton", ButtonSize);
        // The clear colour keeps the shield sprite unseen, while the button still has its area of
        // 280 by 360 over the egg.
        var image = button.Add<UiImage>();
        (image.Sprite, image.Color) = (ResourceLibrary.Load<Engine.Graphics.Sprite>(RestaurantArt.Shield), Color.Clear);
        var studio = button.Add<PavoUIButtonView>();
        (studio.selfButtonName, studio.handleScale) = (RestMiniGameEgg.TapButton, false);

        var view = root.Add<RestMiniGameEgg>();
        view.modelParent = stage;
        (view.egg0Model, view.egg1Model, view.egg2Model, view.egg2Top, view.egg2Btm) = (whole, crackingRoot, opened, top, bottom);
        return root;
    }

    private static void Clip(SceneObject model, AnimClip clip)
    {
        // Automatic play is off because the cracking clip must wait at its stops for the taps; run
        // from the start, it would show all the cracks at once.
        var player = model.Add<ClipPlayer>();
        (player.DefaultClip, player.PlayAutomatically) = (clip, false);
        player.Add(clip);
    }

    // Taps stop it at 0.025, 0.088, 0.449 and 0.52, each showing more cracks; from 0.52 the egg wobbles open.
    private static AnimClip CrackingClip() => AnimClip.Build(RestMiniGameEgg.CrackClip, 1)
        .Active("Crack1", (0, false), (0.02f, true))
        .Active("Crack2", (0, false), (0.08f, true))
        .Active("Crack3", (0, false), (0.4f, true))
        .Active("Crack4", (0, false), (0.5f, true))
        .Rotation("Shell", Axis.Z, new CurveKey(0, 0), new CurveKey(0.55f, 0), new CurveKey(0.65f, 8), new CurveKey(0.75f, -8), new CurveKey(0.85f, 6), new CurveKey(1, 0))
        .Scale("Crack4", Axis.X, new CurveKey(0, 1), new CurveKey(0.55f, 1), new CurveKey(1, 1.15f))
        .Done();

    // The first half follows the cut: the slit opens across the egg; the second half shows the halves.
    private static AnimClip CuttingClip() => AnimClip.Build(RestMiniGameEgg.CutClip, 1)
        .Scale("Slit", Axis.X, new CurveKey(0, 0), new CurveKey(0.5f, 1))
        .Active("Halves", (0, false), (0.55f, true))
        .Active("Bottom", (0, true), (0.55f, false))
        .Active("Slit", (0, true), (0.55f, false))
        .Scale("Halves", Axis.X, new CurveKey(0.55f, 0.2f), new CurveKey(0.8f, 1))
        .Scale("Halves", Axis.Y, new CurveKey(0.55f, 0.2f), new CurveKey(0.8f, 1))
        .Done();

    private static SceneObject BuildTopUi()
    {
        var (root, view) = TopUiTemplates.Build(TopUi);
        view.ClickHandTip = TopUiTemplates.TapHand(root, new Vector2(60, 10));
        // Both points have the same X, so the hand moves in a straight vertical line, 210 units
        // long.
        view.DownHandTip = TopUiTemplates.MovingHand(root, "DownHandTip", new Vector2(70, 180), new Vector2(70, -30));
        return root;
    }
}
