/*
 * Registers the banana game's sprites and its two templates by name, and builds a scene when a
 * template is asked for. BuildGame makes two bananas of the same shape whose clips differ only in
 * their name prefix, then two rows of rounds on the board, and gives the four clip players to
 * RestMiniGameBanana. Clip names, counts and camera poses come from that class's constants, which
 * keeps both sides in step. The slice clips are built to play in rising order, because each one
 * starts where the one before it ends.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Art;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Game.Art;
using Axis = Engine.Maths.Axis;

namespace Game.Care.Restaurant;

// The banana game's templates: the banana standing before the first camera with four peel strips that fold open, and
// the board the second camera looks down on, where the peeled banana lands and is cut into rounds; its top UI shows
// the swiping hand.
public static class BananaGame
{
    public const string Template = "Feed_Game_Banana";
    public const string TopUi = "Feed_Game_Banana_TopUI";
    public const string Prefix = RestaurantArt.Prefix + "Banana/";
    public const string Flesh = Prefix + "Flesh";
    public const string Strip = Prefix + "Strip";
    public const string Base = Prefix + "Base";
    public const string Round = Prefix + "Round";
    public const string Board = Prefix + "Board";
    public const string Knife = Prefix + "Knife";
    public const float PixelsPerUnit = 7.5f;
    // The knife waits just above the rounds, its handle inside the view.
    public const float KnifeRest = 24;
    public const float PeelSeconds = 0.5f;
    public const float RoundGap = 1.6f;
    public const int Rounds = RestMiniGameBanana.Slices + 1;
    /// <summary>
    /// The round drawn inside its 60 pixel sprite is 60 - 8 = 52 pixels wide, about 6.9 units, so
    /// rounds 7 units apart just touch until a slice clip parts them.
    /// </summary>
    public const float RoundWidth = 7;
    public static readonly Vector3 BananaPlace = new(0, 100, 0);
    public const float BoardDistance = 100;
    /// <summary>
    /// Degrees for strips 1 to 4 in order. Standing reads one entry for each peel, so Peels must
    /// not exceed the length of this array. Negative angles go with the strips placed left of the
    /// middle, and the later pair folds further.
    /// </summary>
    public static readonly float[] StripOpen = [-58, 58, -80, 80];

    public static void Register()
    {
        MiniGameStage.Sprite(Flesh, new Vector2(70, 270), PixelsPerUnit, (c, r) => ArtStyle.StandingShape(c, ArtShapes.RoundRect(r.X + 6, r.Y + 6, r.Width - 12, r.Height - 12, 30), FoodArt.BananaFlesh, ArtSizes.ObjectOutline), new Vector2(0.5f, 0));
        MiniGameStage.Sprite(Strip, new Vector2(60, 230), PixelsPerUnit, DrawStrip, new Vector2(0.5f, 0));
        MiniGameStage.Sprite(Base, new Vector2(90, 110), PixelsPerUnit, (c, r) => ArtStyle.StandingShape(c, ArtShapes.RoundRect(r.X + 6, r.Y + 6, r.Width - 12, r.Height - 12, 34), FoodArt.Banana, ArtSizes.ObjectOutline), new Vector2(0.5f, 0));
        MiniGameStage.Sprite(Round, new Vector2(60, 70), PixelsPerUnit, (c, r) => ArtStyle.StandingShape(c, ArtShapes.RoundRect(r.X + 4, r.Y + 6, r.Width - 8, r.Height - 12, 22), FoodArt.BananaFlesh, ArtSizes.IconOutline));
        MiniGameStage.Sprite(Board, new Vector2(640, 330), PixelsPerUnit, FoodArt.Board);
        MiniGameStage.Sprite(Knife, new Vector2(110, 170), PixelsPerUnit, FoodArt.StandingKnife, new Vector2(0.5f, 0));
        ResourceLibrary.RegisterTemplate(Template, BuildGame);
        ResourceLibrary.RegisterTemplate(TopUi, BuildTopUi);
    }

    private static void DrawStrip(ArtCanvas c, Rect r) => ArtStyle.StandingShape(c, ArtShapes.Path(p => p.MoveTo(new Vector2(r.X + 8, r.YMax - 4))
        .QuadTo(new Vector2(r.X, r.Y + r.Height * 0.3f), new Vector2(r.Center.X, r.Y + 6)).QuadTo(new Vector2(r.XMax, r.Y + r.Height * 0.3f), new Vector2(r.XMax - 8, r.YMax - 4)).Close()),
        FoodArt.Banana, ArtSizes.ObjectOutline);

    private static SceneObject BuildGame()
    {
        var root = MiniGameStage.Game(Template, out var stage);
        MiniGameStage.ModelCamera(stage, RestMiniGameBanana.CameraPlace, RestMiniGameBanana.CameraAngles, 40, MiniGameStage.Kitchen);
        var first = Standing(stage, "banana_peel", RestMiniGameBanana.PeelPrefix);
        var raw = Standing(stage, "banana_peel_raw", RestMiniGameBanana.RawPeelPrefix);
        // The board takes the camera's own rotation, and the rounds and the knife hang under it,
        // so their X and Y below run along the board's face and not along the stage's axes.
        var (boardPlace, boardRotation) = BoardPose();
        var board = MiniGameStage.Quad(stage.Transform, "Board", Board, boardPlace);
        board.Transform.LocalRotation = boardRotation;
        var moving = MiniGameStage.Node(board.Transform, "banana_move", new Vector3(0, 0, -0.5f));
        for (var i = 0; i < Rounds; i++) MiniGameStage.Quad(moving.Transform, "Piece" + i, Round, new Vector3(RoundX(i), 0, 0), 1);
        var landing = Player(moving);
        // The row falls from 40 to 2 below its place, then settles at 0 as its tilt runs out from
        // 25 degrees. It ends in the pose that banana_slice is built in, so one row can take the
        // other's place without a jump.
        landing.Add(AnimClip.Build(RestMiniGameBanana.BoardClip, 1)
            .Position("", Axis.Y, new CurveKey(0, 40), new CurveKey(0.7f, -2), new CurveKey(1, 0))
            .Rotation("", Axis.Z, new CurveKey(0, 25), new CurveKey(1, 0)).Done());
        var slicing = MiniGameStage.Node(board.Transform, "banana_slice", new Vector3(0, 0, -0.5f));
        for (var i = 0; i < Rounds; i++) MiniGameStage.Quad(slicing.Transform, "Piece" + i, Round, new Vector3(RoundX(i), 0, 0), 1);
        MiniGameStage.Quad(slicing.Transform, "Knife", Knife, new Vector3(0, KnifeRest, -0.3f), 2);
        var cutting = Player(slicing);
        for (var n = 1; n <= RestMiniGameBanana.Slices; n++) cutting.Add(SliceClip(n));
        MiniGameStage.OnLayer(stage);
        var view = root.Add<RestMiniGameBanana>();
        view.modelParent = stage;
        (view.firstPartModelAnim, view.firstPeelModelAnim, view.secondPartModelAnim, view.thirdPartModelAnim) = (first, raw, landing, cutting);
        return root;
    }

    /// <summary>
    /// Centres the row on 0: with seven rounds, round 0 lies at -21, round 3 at 0 and round 6 at
    /// 21.
    /// </summary>
    private static float RoundX(int i) => (i - (Rounds - 1) / 2f) * RoundWidth;

    // The board lies where the second camera looks, turned to face it.
    public static (Vector3 Place, Quaternion Rotation) BoardPose()
    {
        // Unit Z turned by the camera's angles is the direction it looks in, so a step of
        // BoardDistance along it lands in the middle of the view.
        var rotation = Rotations.FromEuler(RestMiniGameBanana.BoardCameraAngles);
        return (RestMiniGameBanana.BoardCameraPlace + Vector3.Transform(Vector3.UnitZ, rotation) * BoardDistance, rotation);
    }

    // The standing banana and its peel strips; peel clip n folds strip n open.
    private static ClipPlayer Standing(SceneObject stage, string name, string prefix)
    {
        var model = MiniGameStage.Node(stage.Transform, name, BananaPlace);
        MiniGameStage.Quad(model.Transform, "Flesh", Flesh, new Vector3(0, -18, 0.2f));
        for (var i = 0; i < RestMiniGameBanana.Peels; i++)
            MiniGameStage.Quad(model.Transform, "Peel" + (i + 1), Strip, new Vector3((i % 2 == 0 ? -1 : 1) * 1.5f, -10, -0.2f - i * 0.1f), 2 + i);
        // The base is laid over the feet of the strips, at depth -0.8 against -0.5 for the fourth
        // strip, which hides the points they fold about.
        MiniGameStage.Quad(model.Transform, "Base", Base, new Vector3(0, -18, -0.8f), 8);
        var player = Player(model);
        for (var i = 0; i < RestMiniGameBanana.Peels; i++)
            player.Add(AnimClip.Build(prefix + (i + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture), PeelSeconds)
                .Rotation("Peel" + (i + 1), Axis.Z, new CurveKey(0, 0), new CurveKey(PeelSeconds, StripOpen[i])).Done());
        return player;
    }

    // Slice n: the knife comes down between rounds n - 1 and n and the rounds from n on move a gap to the right.
    private static AnimClip SliceClip(int n)
    {
        var builder = AnimClip.Build(RestMiniGameBanana.SlicePrefix + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture), 1);
        // The middle between the two rounds, plus the gaps that earlier clips have opened. With
        // seven rounds, clip 2 cuts at (-14 - 7) / 2 + 1.6 = -8.9, halfway between round 1, by
        // then at -12.4, and round 2 at -5.4.
        var cut = (RoundX(n - 1) + RoundX(n)) / 2 + (n - 1) * RoundGap;
        builder.Position("Knife", Axis.X, new CurveKey(0, cut), new CurveKey(1, cut));
        builder.Position("Knife", Axis.Y, new CurveKey(0, KnifeRest), new CurveKey(0.4f, -6), new CurveKey(1, KnifeRest));
        // Rounds left of n get no track and stay put; the others wait until the knife is lowest at
        // 0.4. Round i is moved by clips 1 to i, so leaving a clip out would make the row jump by
        // a gap when the next one starts.
        for (var i = n; i < Rounds; i++)
            builder.Position("Piece" + i, Axis.X, new CurveKey(0, RoundX(i) + (n - 1) * RoundGap), new CurveKey(0.4f, RoundX(i) + (n - 1) * RoundGap), new CurveKey(0.7f, RoundX(i) + n * RoundGap));
        return builder.Done();
    }

    private static ClipPlayer Player(SceneObject model)
    {
        var player = model.Add<ClipPlayer>();
        player.PlayAutomatically = false;
        return player;
    }

    private static SceneObject BuildTopUi()
    {
        var (root, _) = TopUiTemplates.Build(TopUi);
        return root;
    }
}
