/*
 * Draws the popup's pictures in code and registers each with ResourceLibrary as a key and a
 * drawing function. The keys are the link to RankingContent, which loads by them, so Register has
 * to run before a template is built. The sizes are shared too: the same RowSize shapes the row
 * sprite and the grid cell it fills. Functions given to ShadowedSprite.Make draw inside the
 * rectangle they receive, while those given to ArtKit.Sprite work from the canvas corner. On the
 * canvas Y grows downward, the opposite of the popup's layout.
 */
using System.Globalization;
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;
using Game.Phone;
using Game.Phone.Contacts;

namespace Game.Map.Rankings;

// The ranking popup's pictures: the board, the tabs, the rows and their medals, the partner portraits and the small icons.
public static class RankingArt
{
    public const string Prefix = "ranking_";
    public const string Board = Prefix + "board";
    public const string ListBack = Prefix + "list_back";
    public const string CoupleLocked = Prefix + "couple_locked";
    public const string PairHint = Prefix + "pair_hint";
    public const string Row = Prefix + "row";
    public const string MyRow = Prefix + "row_me";
    public const string CountryRow = Prefix + "country_row";
    public const string MyCountryRow = Prefix + "country_row_me";
    public const string AvatarFrame = Prefix + "avatar_frame";
    public const string BlankAvatar = Prefix + "avatar_blank";
    public const string Video = Prefix + "video";
    public const string NewFlag = Prefix + "new_flag";
    public const string FansIcon = Prefix + "fans_icon";
    public const string CupIcon = Prefix + "cup_icon";
    public const string PointsIcon = Prefix + "points_icon";
    public const string RankUp = Prefix + "rank_up";
    public const string Hand = Prefix + "hand";
    public const string Close = Prefix + "close";
    public const string TabMark = Prefix + "tab_mark";
    public const string BoyPrefix = "Boy/";
    /// <summary>
    /// The blank avatar and the boys' portraits share this size. DrawBlankAvatar takes its centre
    /// from it, but the head and shoulders are fixed numbers and would not grow along.
    /// </summary>
    public const int BoyAvatarSize = 50;

    /// <summary>
    /// Index 0 is first place. Register walks this array beside its medal colours, so a fourth key
    /// needs a fourth colour.
    /// </summary>
    public static readonly string[] Medals = ["ranking_1st", "ranking_2nd", "ranking_3rd"];
    /// <summary>
    /// The order here is the order on screen: BuildPopup sets each tab's position from its index,
    /// solo on the left and country on the right.
    /// </summary>
    public static readonly (RankCategory Category, string Label, Color Colour)[] Tabs =
    [
        (RankCategory.solo, "Solo", Palette.Pink), (RankCategory.couple, "Pair", Palette.Sky), (RankCategory.country, "Country", Palette.Mint),
    ];

    public static readonly Vector2 BoardSize = new(1060, 640);
    public static readonly Vector2 ListSize = new(960, 470);
    /// <summary>
    /// The size of the sprite, of the row templates and of the grid's cells alike. At 920 wide it
    /// leaves 20 on either side of the 960 wide list.
    /// </summary>
    public static readonly Vector2 RowSize = new(920, 76);
    public static readonly Vector2 TabSize = new(200, 64);
    public static readonly Vector2 MedalSize = new(60, 64);
    public static readonly Vector2 AvatarFrameSize = new(62, 62);
    public static readonly Vector2 VideoSize = new(64, 48);
    public static readonly Vector2 NewFlagSize = new(50, 26);
    public static readonly Vector2 IconSize = new(34, 34);
    public static readonly Vector2 RankUpSize = new(230, 90);

    private static readonly Color Gold = Palette.Sun;
    private static readonly Color Silver = Color.FromHex("#D9DDEB");
    private static readonly Color Bronze = Color.FromHex("#E8A36B");
    private static readonly Color RibbonBlue = Palette.IceLine;

    /// <summary>
    /// The enum member's name becomes part of the key, so solo gives ranking_tab_solo. Registering
    /// and loading both come through here and stay in step if a member is renamed.
    /// </summary>
    public static string Tab(RankCategory category) => Prefix + "tab_" + category;

    /// <summary>
    /// Boys' keys do not carry the ranking prefix: Kevin gives Boy/Kevin.
    /// </summary>
    public static string Boy(ContactRoleName name) => BoyPrefix + name;

    /// <summary>
    /// Called first by RankingContent.Register. The drawing sits in lambdas, so what they capture
    /// must still hold when they run.
    /// </summary>
    public static void Register()
    {
        ResourceLibrary.Register(Board, () => ShadowedSprite.Make(BoardSize, (c, r) => Panel.Draw(c, r)));
        ResourceLibrary.Register(ListBack, () => ArtKit.Sprite((int)ListSize.X, (int)ListSize.Y, c => ListBackdrop(c, false)));
        ResourceLibrary.Register(CoupleLocked, () => ArtKit.Sprite((int)ListSize.X, (int)ListSize.Y, c => ListBackdrop(c, true)));
        ResourceLibrary.Register(PairHint, () => ShadowedSprite.Make(new Vector2(420, 56), (c, r) => PillButton.Draw(c, r, Palette.PinkLight)));
        ResourceLibrary.Register(Row, () => RowSprite(RowSize, Color.White));
        // The player's own row differs from the others in fill alone, so a row can change its
        // background without changing its size.
        ResourceLibrary.Register(MyRow, () => RowSprite(RowSize, Palette.Pink));
        ResourceLibrary.Register(CountryRow, () => RowSprite(RowSize, Color.White));
        ResourceLibrary.Register(MyCountryRow, () => RowSprite(RowSize, Palette.Mint));
        ResourceLibrary.Register(AvatarFrame, () => ArtKit.Sprite((int)AvatarFrameSize.X, (int)AvatarFrameSize.Y, DrawAvatarFrame));
        ResourceLibrary.Register(BlankAvatar, () => ArtKit.Sprite(BoyAvatarSize, BoyAvatarSize, DrawBlankAvatar));
        ResourceLibrary.Register(Video, () => ShadowedSprite.Make(VideoSize, DrawVideo));
        ResourceLibrary.Register(NewFlag, () => ArtKit.Sprite((int)NewFlagSize.X, (int)NewFlagSize.Y, DrawNewFlag));
        ResourceLibrary.Register(FansIcon, () => ArtKit.Sprite((int)IconSize.X, (int)IconSize.Y, c => Icons.Heart(c, IconSize / 2, IconSize.X)));
        ResourceLibrary.Register(PointsIcon, () => ArtKit.Sprite((int)IconSize.X, (int)IconSize.Y, c => Icons.Star(c, IconSize / 2, IconSize.X)));
        ResourceLibrary.Register(CupIcon, () => ArtKit.Sprite((int)IconSize.X, (int)IconSize.Y, DrawCup));
        ResourceLibrary.Register(RankUp, () => ShadowedSprite.Make(RankUpSize, DrawRankUp));
        ResourceLibrary.Register(Hand, () => ArtKit.Sprite((int)HintHand.Body.X, (int)HintHand.Body.Y, c => HintHand.Draw(c, new Rect(0, 0, HintHand.Body.X, HintHand.Body.Y))));
        ResourceLibrary.Register(Close, () => ShadowedSprite.Make(CloseButton.Body, CloseButton.Draw));
        // The mark is laid over a tab of the same size, so it has no face and no label, and the
        // tab beneath shows through.
        ResourceLibrary.Register(TabMark, () => ShadowedSprite.Make(TabSize, (c, r) => TabFace(c, r, Palette.Sun, selected: true, "")));
        // Each turn of a foreach has its own variables, so every lambda keeps the colour and label
        // of its own tab.
        foreach (var (category, label, colour) in Tabs)
            ResourceLibrary.Register(Tab(category), () => ShadowedSprite.Make(TabSize, (c, r) => TabFace(c, r, colour, selected: false, label)));
        var medalColours = new[] { Gold, Silver, Bronze };
        for (var i = 0; i < Medals.Length; i++)
        {
            // Copied inside the loop because a for loop has a single i. A lambda reading i itself
            // would find 3 by the time it ran after the loop, and all medals would show the same
            // place.
            var place = i + 1;
            var colour = medalColours[i];
            ResourceLibrary.Register(Medals[i], () => ArtKit.Sprite((int)MedalSize.X, (int)MedalSize.Y, c => DrawMedal(c, place, colour)));
        }
        // The boys' faces come from the phone's own portrait drawing, so the rows and the phone show the same boy.
        foreach (var name in Enum.GetValues<ContactRoleName>().Where(n => n != ContactRoleName.None))
            ResourceLibrary.Register(Boy(name), () => ContactsArt.Portrait((int)name, BoyAvatarSize, "rank"));
    }

    /// <summary>
    /// Makes the solo, pair and country rows, which differ only in fill.
    /// </summary>
    private static Sprite RowSprite(Vector2 size, Color fill) => ArtKit.Sprite((int)size.X, (int)size.Y, canvas =>
    {
        // The shape is drawn in from the canvas edge to leave room for its outline, which would
        // otherwise be cut off.
        var body = ArtStyle.InsideOutline(new Rect(0, 0, size.X, size.Y), ArtSizes.IconOutline);
        // Half the row's height, 38 for a row of 76, rounds the two ends fully.
        var shape = ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, size.Y / 2);
        canvas.Fill(shape, ArtStyle.GradientFill(fill, shape.Bounds));
        ArtStyle.Outline(canvas, shape, ArtSizes.IconOutline);
    });

    // The list's well inside the board; the pair list before the first pair cup is a paler, dotted well.
    private static void ListBackdrop(ArtCanvas canvas, bool waiting)
    {
        var shape = ArtShapes.RoundRect(0, 0, ListSize.X, ListSize.Y, ArtSizes.PanelRadius);
        canvas.Fill(shape, ArtPaint.Solid(waiting ? Color.Lerp(Palette.Lavender, Color.White, 0.55f) : Palette.Ice));
        if (!waiting) return;
        for (var y = 30f; y < ListSize.Y; y += 60)
            for (var x = 30f + y % 120 / 2; x < ListSize.X; x += 120)
                Icons.Heart(canvas, new Vector2(x, y), 18, 0);
    }

    /// <summary>
    /// Draws either a tab's full face with its label or, when selected, just a ring; the label is
    /// ignored in the second case.
    /// </summary>
    private static void TabFace(ArtCanvas canvas, Rect rect, Color fill, bool selected, string label)
    {
        var body = ArtStyle.InsideOutline(rect, ArtSizes.ObjectOutline);
        var shape = ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, ArtSizes.PillRadius(body.Height));
        if (selected)
        {
            // A golden ring drawn over the tab's own face.
            canvas.Stroke(shape, ArtPaint.Solid(fill), 10);
            // The ring's stroke is 10 wide and centred on the body's edge, so it reaches 5
            // outside. This outline is 5 larger on each side and follows the ring's outer rim.
            ArtStyle.Outline(canvas, ArtShapes.RoundRect(body.X - 5, body.Y - 5, body.Width + 10, body.Height + 10, ArtSizes.PillRadius(body.Height + 10)), ArtSizes.IconOutline);
            return;
        }
        ArtStyle.StandingShape(canvas, shape, fill, ArtSizes.ObjectOutline);
        ArtText.Write(canvas, label, rect.Center, ArtSizes.ButtonText, fill);
    }

    private static void DrawMedal(ArtCanvas canvas, int place, Color colour)
    {
        // The two ribbons mirror each other about x = 30, the middle of the 60 wide medal: 16
        // pairs with 44 and 34 with 26. A new medal width needs new points.
        var ribbon = ArtShapes.Polygon(new Vector2(16, 0), new Vector2(28, 0), new Vector2(34, 26), new Vector2(22, 30));
        var ribbon2 = ArtShapes.Polygon(new Vector2(44, 0), new Vector2(32, 0), new Vector2(26, 26), new Vector2(38, 30));
        foreach (var band in new[] { ribbon, ribbon2 })
        {
            // Tells the two bands apart, blue for the first and coral for the second.
            canvas.Fill(band, ArtPaint.Solid(band == ribbon ? RibbonBlue : Palette.Coral));
            ArtStyle.Outline(canvas, band, ArtSizes.IconOutline);
        }
        // The disc has radius 20 and so spans y 20 to 60. It is drawn after the ribbons and covers
        // their lower ends at 26 to 30.
        var centre = new Vector2(MedalSize.X / 2, 40);
        ArtStyle.StandingShape(canvas, ArtShapes.Circle(centre, 20), colour, ArtSizes.IconOutline);
        canvas.Stroke(ArtShapes.Circle(centre, 14), ArtPaint.Solid(Shades.Lighten(colour, 0.45f)), 3);
        canvas.Text(place.ToString(CultureInfo.InvariantCulture), centre + new Vector2(0, 1), 22, ArtPaint.Solid(Palette.Outline), Engine.Text.FontStyle.Bold, Engine.Text.TextAnchor.MiddleCenter);
    }

    private static void DrawAvatarFrame(ArtCanvas canvas)
    {
        var centre = AvatarFrameSize / 2;
        // The radius is cut by the outline's width, so that the outline stays on the canvas.
        var disc = ArtShapes.Circle(centre, centre.X - ArtSizes.IconOutline);
        canvas.Fill(disc, ArtPaint.Solid(Palette.PinkLight));
        ArtStyle.Outline(canvas, disc, ArtSizes.IconOutline);
    }

    // Head and shoulders in lavender, until her own picture arrives.
    private static void DrawBlankAvatar(ArtCanvas canvas)
    {
        var centre = new Vector2(BoyAvatarSize / 2f);
        var disc = ArtShapes.Circle(centre, centre.X - 1);
        canvas.Fill(disc, ArtPaint.Solid(Palette.Ice));
        canvas.Save();
        // The shoulders are centred 24 below the middle, right on the lower edge of a disc of
        // radius 24, so the clip cuts away what falls outside. Restore ends the clip for later
        // drawing.
        canvas.ClipTo(disc);
        canvas.Fill(ArtShapes.Circle(centre + new Vector2(0, -5), 11), ArtPaint.Solid(Palette.LavenderDeep));
        canvas.Fill(ArtShapes.Ellipse(centre + new Vector2(0, 24), 19, 14), ArtPaint.Solid(Palette.LavenderDeep));
        canvas.Restore();
    }

    // A little film camera: the row's recording.
    private static void DrawVideo(ArtCanvas canvas, Rect rect)
    {
        // In a 64 by 48 rectangle at the origin the body covers x 2 to 44 and y 8 to 42, which
        // leaves the right-hand strip for the lens.
        var body = new Rect(rect.X + 2, rect.Y + 8, rect.Width - 22, rect.Height - 14);
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, 8), Palette.LavenderDeep, ArtSizes.IconOutline);
        // The lens is a triangle with its point on the body's right edge, at (44, 25) in that same
        // rectangle, widening to x = 62 between y 10 and 40.
        var lens = ArtShapes.Polygon(new Vector2(body.XMax, body.Center.Y), new Vector2(rect.XMax - 2, body.Y + 2), new Vector2(rect.XMax - 2, body.YMax - 2));
        ArtStyle.StandingShape(canvas, lens, Palette.LavenderDeep, ArtSizes.IconOutline);
        var play = ArtShapes.Polygon(body.Center + new Vector2(-7, -9), body.Center + new Vector2(10, 0), body.Center + new Vector2(-7, 9));
        canvas.Fill(play, ArtPaint.Solid(Color.White));
    }

    private static void DrawNewFlag(ArtCanvas canvas)
    {
        // Drawn in by 2 to match the stroke of 2 below.
        var body = ArtStyle.InsideOutline(new Rect(0, 0, NewFlagSize.X, NewFlagSize.Y), 2);
        var shape = ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, body.Height / 2);
        canvas.Fill(shape, ArtPaint.Solid(Palette.Coral));
        canvas.Stroke(shape, ArtPaint.Solid(Palette.Outline), 2);
        canvas.Text("NEW", NewFlagSize / 2 + new Vector2(0, 1), 15, ArtPaint.Solid(Color.White), Engine.Text.FontStyle.Bold, Engine.Text.TextAnchor.MiddleCenter);
    }

    private static void DrawCup(ArtCanvas canvas)
    {
        // Positions and lengths are fractions of the icon's width, so the cup follows IconSize;
        // the foot's corner radius and the outlines are fixed.
        var s = IconSize.X;
        var bowl = ArtShapes.Path(p => p.MoveTo(new Vector2(s * 0.2f, s * 0.12f)).LineTo(new Vector2(s * 0.8f, s * 0.12f))
            .QuadTo(new Vector2(s * 0.8f, s * 0.62f), new Vector2(s * 0.5f, s * 0.62f)).QuadTo(new Vector2(s * 0.2f, s * 0.62f), new Vector2(s * 0.2f, s * 0.12f)).Close());
        var foot = ArtShapes.RoundRect(s * 0.3f, s * 0.74f, s * 0.4f, s * 0.14f, 3);
        // The stem goes down first and runs from 0.6 to 0.76 of the size. The bowl ends at 0.62
        // and the foot starts at 0.74, so both overlap the stem and hide its ends.
        canvas.Fill(ArtShapes.Rect(s * 0.44f, s * 0.6f, s * 0.12f, s * 0.16f), ArtPaint.Solid(Gold));
        ArtStyle.StandingShape(canvas, bowl, Gold, 2);
        ArtStyle.StandingShape(canvas, foot, Gold, 2);
    }

    // "Up!" on a sun pill with a star either side: shown while the player's row climbs.
    private static void DrawRankUp(ArtCanvas canvas, Rect rect)
    {
        PillButton.Draw(canvas, rect, Palette.Sun, "Rank up!");
        // The stars come after the pill and so lie on top of it, each 26 in from its side.
        Icons.Star(canvas, new Vector2(rect.X + 26, rect.Y + 14), 36);
        Icons.Star(canvas, new Vector2(rect.XMax - 26, rect.Y + 14), 36);
    }
}
