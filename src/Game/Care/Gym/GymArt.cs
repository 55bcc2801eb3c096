/*
 * Draws the gym's pictures from shapes and text and registers each under a name starting with
 * "Gym/". Register is the entry point: it pairs each name with a factory, and the factories call
 * the private drawing methods below. Names that depend on a judgement, number, caption or grade
 * come from small methods which Register uses too, so asking through the same method gives the
 * registered name. Flat sprites are drawn from the canvas origin, while shadowed ones get a
 * rectangle and place everything relative to it. Within a drawing later shapes cover earlier ones,
 * so the order of the calls matters, and y grows downwards.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Text;
using Game.Art;

namespace Game.Care.Gym;

// The gym drawn in code: a calm dance studio with a mirror, a barre and a round mat; the prompts' targets, rings and
// flash bar; the judgement words and count-down numbers; the panels, buttons, cards and suggestion bubbles.
public static class GymArt
{
    public const string Prefix = "Gym/";
    public const string Room = Prefix + "Room";
    public const string Target = Prefix + "Target";
    public const string TargetDouble = Prefix + "TargetDouble";
    public const string Ring = Prefix + "Ring";
    public const string Flash = Prefix + "Flash";
    public const string Home = Prefix + "Home";
    public const string Pause = Prefix + "Pause";
    public const string Play = Prefix + "Play";
    public const string Next = Prefix + "Next";
    public const string Go = Prefix + "Go";
    public const string Card = Prefix + "Card";
    public const string SmallCard = Prefix + "SmallCard";
    public const string Talk = Prefix + "Talk";
    public const string Doctor = Prefix + "Doctor";
    public const string Stylist = Prefix + "Stylist";
    public const string HowTo = Prefix + "HowTo";
    public const string Close = Prefix + "Close";

    /// <summary>
    /// The room picture is 1400 pixels wide and is to fill 9.6 units, which gives about 145.8
    /// pixels to a unit; its 800 pixels of height then come to about 5.5 units. A change to the
    /// width in RoomBody has to be made here too.
    /// </summary>
    public const float RoomPixelsPerUnit = 1400 / 9.6f;
    public static readonly Vector2 RoomBody = new(1400, 800);
    /// <summary>
    /// The ring's canvas is twice the target's, so the two match in size when the ring is scaled to
    /// 0.5. The ring clip runs from 1.3 to -0.1 in 1.5 s and passes 0.5 after about 0.86 s, so
    /// changing one size alone moves the moment when ring and rim meet.
    /// </summary>
    public const float TargetSize = 110;
    public const float RingSize = 220;
    public static readonly Vector2 FlashBody = new(479, 30);
    public static readonly Vector2 RoundButton = new(84, 84);
    public static readonly Vector2 PanelBody = new(190, 80);
    public static readonly Vector2 GradeBody = new(400, 86);
    public static readonly Vector2 CardBody = new(660, 460);
    public static readonly Vector2 SmallCardBody = new(440, 300);
    public static readonly Vector2 TalkBody = new(760, 120);
    public static readonly Vector2 BubbleBody = new(150, 130);
    public static readonly Vector2 WordBody = new(240, 80);

    public static readonly Color Wall = Color.Lerp(Palette.Lavender, Color.White, 0.62f);
    public static readonly Color Floor = Color.FromHex("#F2DCC3");
    private static readonly Color Plank = Color.FromHex("#E6C9A8");
    private static readonly Color Mirror = Color.Lerp(Palette.Sky, Color.White, 0.35f);
    private static readonly Color Mat = Color.Lerp(Palette.Sky, Palette.IceLine, 0.4f);

    /// <summary>
    /// Word and colour for each judgement. Register walks this table, so a judgement without an
    /// entry here has no sprite under Word(judgement).
    /// </summary>
    public static readonly IReadOnlyDictionary<DanceJudgement, (string Word, Color Fill)> Words = new Dictionary<DanceJudgement, (string, Color)>
    {
        [DanceJudgement.Perfect] = ("Perfect!", Palette.Sun),
        [DanceJudgement.Good] = ("Good", Palette.Mint),
        [DanceJudgement.Cool] = ("Cool!", Palette.Sky),
        [DanceJudgement.Miss] = ("Miss", Palette.Coral),
    };

    /// <summary>
    /// One row per selectable grade; Register makes a button for each. GYMGrade.None has no row and
    /// so no button.
    /// </summary>
    public static readonly (GYMGrade Grade, string Label, Color Fill)[] Grades =
        [(GYMGrade.Easy, "Easy", Palette.Mint), (GYMGrade.Normal, "Normal", Palette.Sun), (GYMGrade.Hard, "Hard", Palette.Coral)];

    // The count-down shows these in the order 2, 1, 0, 3: three, two, one, go.
    public static readonly string[] CountWords = ["1", "2", "3", "Go!"];

    /// <summary>
    /// The enum member's name becomes part of the key, as in "Gym/Word/Perfect", so renaming a
    /// member also changes the key. GradeButton works the same way.
    /// </summary>
    public static string Word(DanceJudgement judgement) => Prefix + "Word/" + judgement;

    public static string Count(int index) => Prefix + "Count/" + index;

    /// <summary>
    /// Sprites exist only for the captions listed in Register: Score, Combo and Perfect. The
    /// spelling must match, since the caption is both the key and the text drawn.
    /// </summary>
    public static string PanelSprite(string caption) => Prefix + "Panel/" + caption;

    public static string GradeButton(GYMGrade grade) => Prefix + "Grade/" + grade;

    public static string Bubble(int index) => Prefix + "Bubble/" + index;

    /// <summary>
    /// Has to run before any of these names is asked for. Each entry hands over a lambda that does
    /// the drawing, so whatever a lambda captures must still hold the right value when it is
    /// called.
    /// </summary>
    public static void Register()
    {
        ResourceLibrary.Register(Room, () => ArtKit.Sprite((int)RoomBody.X, (int)RoomBody.Y, DrawRoom, null, RoomPixelsPerUnit));
        ResourceLibrary.Register(Target, () => ShadowedSprite.Make(new Vector2(TargetSize), (c, r) => DrawTarget(c, r, Palette.Pink)));
        ResourceLibrary.Register(TargetDouble, () => ShadowedSprite.Make(new Vector2(TargetSize), (c, r) => DrawTarget(c, r, Palette.LavenderDeep)));
        ResourceLibrary.Register(Ring, () => ArtKit.Sprite((int)RingSize, (int)RingSize, DrawRing));
        ResourceLibrary.Register(Flash, () => ArtKit.Sprite((int)FlashBody.X, (int)FlashBody.Y, DrawFlash));
        ResourceLibrary.Register(Home, () => ShadowedSprite.Make(RoundButton, (c, r) => RoundIcon(c, r, Palette.Pink, HouseGlyph)));
        ResourceLibrary.Register(Pause, () => ShadowedSprite.Make(RoundButton, (c, r) => RoundIcon(c, r, Palette.Pink, PauseGlyph)));
        ResourceLibrary.Register(Play, () => ShadowedSprite.Make(RoundButton, (c, r) => RoundIcon(c, r, Palette.Mint, PlayGlyph)));
        ResourceLibrary.Register(Next, () => ShadowedSprite.Make(new Vector2(170, 70), (c, r) => PillButton.Draw(c, r, Palette.Mint, "Next")));
        ResourceLibrary.Register(Go, () => ShadowedSprite.Make(new Vector2(220, 80), (c, r) => PillButton.Draw(c, r, Palette.Pink, "Let's go!")));
        ResourceLibrary.Register(Card, () => ShadowedSprite.Make(CardBody, (c, r) => Panel.Draw(c, r)));
        ResourceLibrary.Register(SmallCard, () => ShadowedSprite.Make(SmallCardBody, (c, r) => Panel.Draw(c, r)));
        ResourceLibrary.Register(Talk, () => ShadowedSprite.Make(TalkBody, (c, r) => Panel.Draw(c, r, Color.White)));
        ResourceLibrary.Register(Doctor, () => ArtKit.Sprite(100, 100, c => Portrait(c, Palette.Coral, Color.White)));
        ResourceLibrary.Register(Stylist, () => ArtKit.Sprite(100, 100, c => Portrait(c, Palette.Pink, Palette.Sun)));
        ResourceLibrary.Register(HowTo, () => ArtKit.Sprite(260, 150, DrawHowTo));
        ResourceLibrary.Register(Close, () => ShadowedSprite.Make(CloseButton.Body, CloseButton.Draw));
        // The loop variables of a foreach are new on each pass, so each lambda keeps its own word
        // and colour.
        foreach (var (judgement, (word, fill)) in Words)
            ResourceLibrary.Register(Word(judgement), () => ArtKit.Sprite((int)WordBody.X, (int)WordBody.Y, c => RingedText(c, word, WordBody / 2, 44, fill)));
        for (var i = 0; i < CountWords.Length; i++)
        {
            // Copied into locals because a for loop has a single i that all lambdas would share. A
            // lambda called after the loop would find i at 4 and read past the end of CountWords.
            var word = CountWords[i];
            var fill = i == 3 ? Palette.Mint : Palette.Pink;
            // A single digit gets a canvas 170 wide and "Go!" one of 260, and the text is centred
            // at half of whichever was chosen.
            var width = word.Length > 1 ? 260 : 170;
            ResourceLibrary.Register(Count(i), () => ArtKit.Sprite(width, 170, c => RingedText(c, word, new Vector2(width / 2f, 85), 120, fill)));
        }
        foreach (var caption in new[] { "Score", "Combo", "Perfect" })
            ResourceLibrary.Register(PanelSprite(caption), () => ShadowedSprite.Make(PanelBody, (c, r) => DrawCountPanel(c, r, caption)));
        // The number of filled stars is the enum's numeric value plus one, so renumbering GYMGrade
        // changes the stars on the buttons.
        foreach (var (grade, label, fill) in Grades)
            ResourceLibrary.Register(GradeButton(grade), () => ShadowedSprite.Make(GradeBody, (c, r) => DrawGrade(c, r, label, fill, (int)grade + 1)));
        for (var i = 0; i < 3; i++)
        {
            // The copy gives each lambda its own number. With i itself, a lambda called after the
            // loop would see 3, and all three bubbles would show the comb of the default case.
            var index = i;
            ResourceLibrary.Register(Bubble(index), () => ShadowedSprite.Make(BubbleBody, (c, r) => DrawBubble(c, r, index)));
        }
    }

    // The studio: a soft lilac wall with a long mirror and its barre, a window of sky, a wooden floor and the round mat
    // she trains on, right where her feet stand in front of the camera.
    private static void DrawRoom(ArtCanvas c)
    {
        var (w, h) = (RoomBody.X, RoomBody.Y);
        // The line where wall meets floor, in pixels from the top. Skirting, planks and the
        // mirror's lower edge are measured from it, while the window and the mat have their own
        // positions.
        const float floorTop = 567;
        c.Fill(ArtShapes.Rect(0, 0, w, floorTop), ArtPaint.Linear(new Vector2(0, 0), new Vector2(0, floorTop), Color.Lerp(Wall, Color.White, 0.4f), Wall));
        c.Fill(ArtShapes.Rect(0, floorTop, w, h - floorTop), ArtPaint.Solid(Floor));
        // Plank lines start 18 below the floor's edge and repeat every 36: 585, 621 and so on to
        // 765, six in all.
        for (var y = floorTop + 18; y < h; y += 36) c.Fill(ArtShapes.Rect(0, y, w, 4), ArtPaint.Solid(Plank));
        c.Fill(ArtShapes.Rect(0, floorTop - 14, w, 14), ArtPaint.Solid(Color.Lerp(Wall, Palette.LavenderDeep, 0.3f)));
        // This works out to x 280 to 1120 and y 176 to 537. The white frame adds 12 on each side
        // and ends at 549, just above the skirting that starts at 553.
        var mirror = new Rect(w * 0.2f, h * 0.22f, w * 0.6f, floorTop - h * 0.22f - 30);
        c.Fill(ArtShapes.RoundRect(mirror.X - 12, mirror.Y - 12, mirror.Width + 24, mirror.Height + 24, 20), ArtPaint.Solid(Color.White));
        c.Fill(ArtShapes.RoundRect(mirror.X, mirror.Y, mirror.Width, mirror.Height, 12), ArtPaint.Linear(new Vector2(0, mirror.Y), new Vector2(0, mirror.YMax), Mirror, Color.White));
        // Three slanted glints, each 5% of the mirror wide and shifted 13% to the left on the way
        // down. The first goes from 30-35% at the top to 17-22% at the bottom; all three stay
        // within the glass, which matters because nothing clips them.
        foreach (var x in new[] { 0.3f, 0.36f, 0.7f })
            c.Fill(ArtShapes.Path(p => p.MoveTo(new Vector2(mirror.X + mirror.Width * x, mirror.Y)).LineTo(new Vector2(mirror.X + mirror.Width * (x + 0.05f), mirror.Y))
                .LineTo(new Vector2(mirror.X + mirror.Width * (x - 0.08f), mirror.YMax)).LineTo(new Vector2(mirror.X + mirror.Width * (x - 0.13f), mirror.YMax)).Close()), ArtPaint.Solid(Color.White.WithAlpha(0.45f)));
        // The barre sits a little below the mirror's middle, at about y 375, and reaches 40 past
        // the glass on both sides. Its two brackets are each set 20 in from an end, the right one
        // at +8 because its own width of 12 counts as well.
        var barreY = mirror.Y + mirror.Height * 0.55f;
        c.Fill(ArtShapes.RoundRect(mirror.X - 40, barreY, mirror.Width + 80, 14, 7), ArtPaint.Solid(Color.FromHex("#D9B48C")));
        foreach (var x in new[] { mirror.X - 20, mirror.XMax + 8 }) c.Fill(ArtShapes.Rect(x, barreY, 12, 40), ArtPaint.Solid(Color.FromHex("#C9A27B")));
        // The window's frame ends at x 227 and the barre starts at 240, so widening either by more
        // than 13 makes them touch.
        var window = new Rect(w * 0.035f, h * 0.12f, w * 0.12f, h * 0.42f);
        c.Fill(ArtShapes.RoundRect(window.X - 10, window.Y - 10, window.Width + 20, window.Height + 20, 18), ArtPaint.Solid(Color.White));
        c.Fill(ArtShapes.RoundRect(window.X, window.Y, window.Width, window.Height, 12), ArtPaint.Linear(new Vector2(0, window.Y), new Vector2(0, window.YMax), Palette.Sky, Color.White));
        c.Fill(ArtShapes.Rect(window.X, window.Center.Y - 5, window.Width, 10), ArtPaint.Solid(Color.White));
        // Three stars 46 apart; i % 2 is 1 only for the middle one, which hangs 30 lower.
        for (var i = 0; i < 3; i++)
            c.Fill(ArtShapes.Star(new Vector2(w * 0.88f + (i - 1) * 46, h * 0.2f + (i % 2) * 30), 5, 9, 20), ArtPaint.Solid(Palette.Sun.WithAlpha(0.55f)));
        // The darker ellipse is the mat's edge. Both ellipses reach up to y 682, but the dark one
        // goes down to 778 and the top face only to 766, so 12 pixels show below as thickness.
        c.Fill(ArtShapes.Ellipse(new Vector2(w / 2, 730), 270, 48), ArtPaint.Solid(Shades.Darken(Mat, 0.08f)));
        c.Fill(ArtShapes.Ellipse(new Vector2(w / 2, 724), 262, 42), ArtPaint.Solid(Mat));
        c.Stroke(ArtShapes.Ellipse(new Vector2(w / 2, 724), 220, 32), ArtPaint.Solid(Color.White.WithAlpha(0.7f)), 4);
    }

    // A round button to tap: a star on a coloured face.
    private static void DrawTarget(ArtCanvas c, Rect r, Color fill)
    {
        // Half the outline's width is taken off the radius because a stroke lies half outside its
        // path; without that the rim would spill over the rectangle.
        var radius = r.Width / 2 - ArtSizes.ObjectOutline / 2;
        ArtStyle.StandingShape(c, ArtShapes.Circle(r.Center, radius), fill, ArtSizes.ObjectOutline);
        c.Stroke(ArtShapes.Circle(r.Center, radius * 0.78f), ArtPaint.Solid(Color.White.WithAlpha(0.6f)), 4);
        c.Fill(ArtShapes.Star(r.Center + new Vector2(0, 3), 5, radius * 0.22f, radius * 0.48f), ArtPaint.Solid(Color.White));
    }

    // A white ring ringed in plum; at half size it lies on the target's rim.
    private static void DrawRing(ArtCanvas c)
    {
        var centre = new Vector2(RingSize / 2);
        // The radius is 102, and the plum stroke of 12 reaches 6 further to 108, still inside the
        // canvas's 110. The white stroke of 6 goes on top and leaves 3 pixels of plum on each
        // side.
        var radius = RingSize / 2 - 8;
        c.Stroke(ArtShapes.Circle(centre, radius), ArtPaint.Solid(Palette.Outline), 12);
        c.Stroke(ArtShapes.Circle(centre, radius), ArtPaint.Solid(Color.White), 6);
    }

    private static void DrawFlash(ArtCanvas c)
    {
        var (w, h) = (FlashBody.X, FlashBody.Y);
        // The bar is 26 high with a corner radius of 13, so its ends are full half circles. The
        // bright core is 10 high with a radius of 5 for the same reason.
        c.Fill(ArtShapes.RoundRect(0, 2, w, h - 4, (h - 4) / 2), ArtPaint.Solid(Palette.Sun.WithAlpha(0.55f)));
        c.Fill(ArtShapes.RoundRect(6, h / 2 - 5, w - 12, 10, 5), ArtPaint.Solid(Color.White.WithAlpha(0.9f)));
    }

    /// <summary>
    /// Shared face for the home, pause and play buttons. The glyph is given the face's centre and
    /// radius and scales itself from them, so it follows a change to RoundButton.
    /// </summary>
    private static void RoundIcon(ArtCanvas c, Rect r, Color fill, Action<ArtCanvas, Vector2, float> glyph)
    {
        var radius = r.Width / 2 - ArtSizes.ObjectOutline / 2;
        ArtStyle.StandingShape(c, ArtShapes.Circle(r.Center, radius), fill, ArtSizes.ObjectOutline);
        glyph(c, r.Center, radius);
    }

    private static void HouseGlyph(ArtCanvas c, Vector2 at, float radius)
    {
        var s = radius * 0.5f;
        c.Fill(ArtShapes.Polygon(at + new Vector2(-s * 1.1f, -s * 0.05f), at + new Vector2(0, -s * 1.05f), at + new Vector2(s * 1.1f, -s * 0.05f)), ArtPaint.Solid(Color.White));
        // The walls start at -0.1s while the roof ends at -0.05s, and this small overlap keeps a
        // seam from showing between the two white shapes.
        c.Fill(ArtShapes.RoundRect(at.X - s * 0.75f, at.Y - s * 0.1f, s * 1.5f, s * 0.95f, 4), ArtPaint.Solid(Color.White));
        // The door is painted in the home button's face colour so that it looks cut out. If
        // Register gives that button another colour, this has to change with it.
        c.Fill(ArtShapes.RoundRect(at.X - s * 0.22f, at.Y + s * 0.3f, s * 0.44f, s * 0.55f, 3), ArtPaint.Solid(Palette.Pink));
    }

    private static void PauseGlyph(ArtCanvas c, Vector2 at, float radius)
    {
        var s = radius * 0.45f;
        // Each bar is 0.5s wide and centred 0.55s from the middle, so the bars run from 0.3s to
        // 0.8s on either side with a gap of 0.6s between them.
        foreach (var x in new[] { -s * 0.55f, s * 0.55f })
            c.Fill(ArtShapes.RoundRect(at.X + x - s * 0.25f, at.Y - s, s * 0.5f, s * 2, s * 0.2f), ArtPaint.Solid(Color.White));
    }

    private static void PlayGlyph(ArtCanvas c, Vector2 at, float radius)
    {
        var s = radius * 0.5f;
        // The triangle reaches 0.6s to the left but a full s to the right. That puts its centre of
        // mass nearly on the button's centre, so it looks centred where equal distances would make
        // it seem pushed to the left.
        c.Fill(ArtShapes.Polygon(at + new Vector2(-s * 0.6f, -s), at + new Vector2(s, 0), at + new Vector2(-s * 0.6f, s)), ArtPaint.Solid(Color.White));
    }

    // Bold text ringed in plum so it reads over the studio and the girl alike.
    public static void RingedText(ArtCanvas c, string text, Vector2 at, float size, Color fill)
    {
        var ring = ArtPaint.Solid(Palette.Outline);
        // The ring's thickness is 7% of the text size but at least 3 pixels: 44 gives about 3.1,
        // 120 gives 8.4, and sizes under about 43 stay at 3.
        var width = MathF.Max(3, size * 0.07f);
        // The outline is made of 16 copies of the text set 22.5 degrees apart on a circle. The
        // coloured text has to come last, as it covers the middle of those copies.
        for (var i = 0; i < 16; i++)
        {
            var angle = i * MathF.Tau / 16;
            c.Text(text, at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * width, size, ring, FontStyle.Bold);
        }
        c.Text(text, at, size, ArtPaint.Solid(fill), FontStyle.Bold);
    }

    private static void DrawCountPanel(ArtCanvas c, Rect r, string caption)
    {
        Panel.Draw(c, r, Color.Lerp(Palette.Lavender, Color.White, 0.3f));
        // Only the caption is part of the picture, and it sits 20 below the top edge, which leaves
        // the lower part of the panel free for the changing number.
        c.Text(caption, new Vector2(r.Center.X, r.Y + 20), ArtSizes.SmallText, ArtPaint.Solid(Palette.Outline), FontStyle.Bold);
    }

    private static void DrawGrade(ArtCanvas c, Rect r, string label, Color fill, int stars)
    {
        // The pill is drawn without a caption because its label does not go in the middle: it is
        // written at 38% of the width to leave room for the stars.
        PillButton.Draw(c, r, fill, null);
        ArtText.Write(c, label, new Vector2(r.X + r.Width * 0.38f, r.Center.Y), ArtSizes.ButtonText, fill);
        // There are three places whatever the grade; the first ones get a full star and the rest a
        // faint one. On a button 400 wide they are centred at 280, 314 and 348.
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector2(r.X + r.Width * 0.7f + i * 34, r.Center.Y);
            if (i < stars) Icons.Star(c, at, 34);
            else c.Fill(ArtShapes.Star(at, 5, 6, 13), ArtPaint.Solid(Color.White.WithAlpha(0.5f)));
        }
    }

    // A thought bubble with the next place's sign: a cross for the clinic, a drop for the spa, a comb for the hair salon.
    private static void DrawBubble(ArtCanvas c, Rect r, int index)
    {
        // The cloud is lifted by 10 to make room for the small round puff at the lower left. The
        // signs are placed from this shifted centre, so they move along with the cloud.
        var centre = r.Center - new Vector2(0, 10);
        ArtStyle.StandingShape(c, ArtShapes.Ellipse(centre, r.Width / 2 - 4, r.Height / 2 - 22), Color.White, ArtSizes.ObjectOutline);
        ArtStyle.StandingShape(c, ArtShapes.Circle(new Vector2(r.X + 26, r.YMax - 14), 10), Color.White, ArtSizes.IconOutline);
        switch (index)
        {
            case 0:
                ArtStyle.StandingShape(c, ArtShapes.RoundRect(centre.X - 11, centre.Y - 30, 22, 60, 6), Palette.Coral, ArtSizes.IconOutline);
                ArtStyle.StandingShape(c, ArtShapes.RoundRect(centre.X - 30, centre.Y - 11, 60, 22, 6), Palette.Coral, ArtSizes.IconOutline);
                // Each bar of the cross has its own outline, and the second bar's would cut across
                // the first. This patch of 18 covers the lines at the crossing and stays inside
                // the bars' width of 22.
                c.Fill(ArtShapes.RoundRect(centre.X - 9, centre.Y - 9, 18, 18, 4), ArtPaint.Solid(Palette.Coral));
                break;
            case 1:
                // The control points lie 30 to each side, but a quadratic curve goes only halfway
                // towards its control point here, so the drop is about 30 wide in total, not 60.
                ArtStyle.StandingShape(c, ArtShapes.Path(p => p.MoveTo(centre + new Vector2(0, -34)).QuadTo(centre + new Vector2(30, 4), centre + new Vector2(0, 26))
                    .QuadTo(centre + new Vector2(-30, 4), centre + new Vector2(0, -34)).Close()), Palette.Mint, ArtSizes.IconOutline);
                break;
            default:
                ArtStyle.StandingShape(c, ArtShapes.RoundRect(centre.X - 36, centre.Y - 22, 72, 20, 8), Palette.Pink, ArtSizes.IconOutline);
                // Seven teeth, 5 wide and 10 apart, run from -32 to +33 and so stay under the
                // comb's back, which spans -36 to +36. They start 2 above its lower edge so that
                // no gap shows.
                for (var i = 0; i < 7; i++) c.Fill(ArtShapes.RoundRect(centre.X - 32 + i * 10, centre.Y - 4, 5, 26, 2), ArtPaint.Solid(Palette.Outline));
                break;
        }
    }

    // A friendly face in a round frame: the doctor in white, the stylist with sunny hair.
    private static void Portrait(ArtCanvas c, Color frame, Color hair)
    {
        var centre = new Vector2(50);
        ArtStyle.StandingShape(c, ArtShapes.Circle(centre, 44), frame, ArtSizes.IconOutline);
        c.Fill(ArtShapes.Ellipse(centre + new Vector2(0, -6), 30, 30), ArtPaint.Solid(hair == Color.White ? Color.FromHex("#7A4E33") : hair));
        // The face lies 12 lower than the hair and covers its middle, so hair remains at the top
        // and sides. The band, eyes and mouth must follow it, or the face would hide them.
        c.Fill(ArtShapes.Ellipse(centre + new Vector2(0, 6), 22, 25), ArtPaint.Solid(Palette.SkinTones[1]));
        if (hair == Color.White) c.Fill(ArtShapes.RoundRect(centre.X - 24, centre.Y - 34, 48, 16, 6), ArtPaint.Solid(Color.White));
        foreach (var x in new[] { -8f, 8f }) c.Fill(ArtShapes.Circle(centre + new Vector2(x, 4), 3.5f), ArtPaint.Solid(Palette.Outline));
        c.Stroke(ArtShapes.Path(p => p.MoveTo(centre + new Vector2(-7, 15)).QuadTo(centre + new Vector2(0, 21), centre + new Vector2(7, 15))), ArtPaint.Solid(Palette.Outline), 2.5f);
    }

    // The how-to picture: a target with its ring closing in and a finger tapping it.
    private static void DrawHowTo(ArtCanvas c)
    {
        // The target is drawn smaller here, 90 instead of 110, and the ring directly by its own
        // strokes, because DrawRing always fills a whole canvas of its own size. With a radius of
        // 64 the ring lies clearly outside the target's 45, as it does before the moment to tap,
        // and its stroke still fits the height of 150.
        var at = new Vector2(90, 75);
        DrawTarget(c, new Rect(at.X - 45, at.Y - 45, 90, 90), Palette.Pink);
        c.Stroke(ArtShapes.Circle(at, 64), ArtPaint.Solid(Palette.Outline), 8);
        c.Stroke(ArtShapes.Circle(at, 64), ArtPaint.Solid(Color.White), 4);
        c.Fill(ArtShapes.Polygon(new Vector2(170, 60), new Vector2(190, 75), new Vector2(170, 90)), ArtPaint.Solid(Palette.LavenderDeep));
        // The hand goes in its own space to the right of the arrow, from x 196 to 250 on a canvas
        // 260 wide, so the picture reads from left to right.
        HintHand.Draw(c, new Rect(196, 40, 54, 72));
    }
}
