/*
 * Registers a sprite factory under a string key for the pictures this scene draws in code, and
 * holds the drawing routines behind them. Register ties keys to routines, and scene and view code
 * then loads the sprites by the same keys, built with Icon, SelectedIcon and Cell where a name or
 * index is involved. The steps and the variant count come from ShapingScene, so a new step there
 * gets its keys here without further work. Later strokes cover earlier ones, so the order of calls
 * inside a drawing is part of the picture.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Text;
using Game.Art;

namespace Game.Character.FaceDesign;

// The face design's drawings: a cosy make-up corner behind the girl, pastel tabs with step icons, and cells that
// show each variant on a little face.
public static class ShapingArt
{
    public const string Prefix = "Shaping/";
    public const string Backdrop = Prefix + "Backdrop";
    public const string Tab = Prefix + "Tab";
    public const string TabSelected = Prefix + "TabSelected";
    public const string Board = Prefix + "Board";
    public const string SelectMark = Prefix + "SelectMark";
    public const string CatalogueCell = Prefix + "CatalogueCell";
    public const string CatalogueMark = Prefix + "CatalogueMark";
    public const string NameCard = Prefix + "NameCard";
    public const string EditName = Prefix + "EditName";
    public const string Next = Prefix + "Next";
    public const string Sparkle = Prefix + "Sparkle";

    public static readonly Vector2 TabBody = new(100, 80);
    public static readonly Vector2 TabSelectedBody = new(116, 84);
    public static readonly Vector2 BoardBody = new(210, 660);
    /// <summary>
    /// Sizes are in pixels and should be whole numbers: the sprites made through ArtKit cast them
    /// to int, which drops any fraction.
    /// </summary>
    public static readonly Vector2 CellBody = new(160, 96);
    public static readonly Vector2 CatalogueCellBody = new(164, 140);
    public static readonly Vector2 NameCardBody = new(280, 68);
    public static readonly Vector2 EditNameBody = new(64, 64);
    public static readonly Vector2 NextBody = new(190, 80);
    public const float IconSize = 56;
    public const float SelectedIconSize = 64;

    /// <summary>
    /// Also the camera's background colour, so any view beyond the edge of the backdrop blends into
    /// the wall.
    /// </summary>
    public static readonly Color Wall = Color.FromHex("#FCE4EE");
    private static readonly Color WallStripe = Color.FromHex("#F8D3E2");
    private static readonly Color Floor = Color.FromHex("#E9DDF7");
    private static readonly Color Wood = Color.FromHex("#F2D2B6");
    private static readonly Color Mirror = Color.FromHex("#DDF0FB");

    public static string Icon(string name) => Prefix + "Icon/" + name;

    public static string SelectedIcon(string name) => Prefix + "IconSelected/" + name;

    /// <summary>
    /// The index counts from zero: Eye with index 2 gives "Shaping/Cell/Eye_2", and that cell shows
    /// the number 3.
    /// </summary>
    public static string Cell(DesignFaceStep step, int index) => Prefix + "Cell/" + step + "_" + index;

    /// <summary>
    /// Takes the names of all tabs that need an icon; each gets a plain and a selected version,
    /// under separate keys.
    /// </summary>
    public static void Register(IEnumerable<string> iconNames)
    {
        // The pixels per unit must go with ShapingScene.BackdropDistance, or the picture would no
        // longer match the height of the view.
        ResourceLibrary.Register(Backdrop, () => ArtKit.Sprite((int)ArtSizes.Screen.X, (int)ArtSizes.Screen.Y, DrawBackdrop, pixelsPerUnit: ShapingScene.BackdropPixelsPerUnit));
        ResourceLibrary.Register(Tab, () => ShadowedSprite.Make(TabBody, (c, r) => DrawTab(c, r, Palette.Lavender)));
        ResourceLibrary.Register(TabSelected, () => ShadowedSprite.Make(TabSelectedBody, (c, r) => DrawTab(c, r, Palette.Pink)));
        ResourceLibrary.Register(Board, () => ShadowedSprite.Make(BoardBody, (c, r) => Panel.Draw(c, r, Palette.PinkLight)));
        // Two marks are drawn, one per cell size, so that ring and badge keep their proportions
        // instead of being stretched.
        ResourceLibrary.Register(SelectMark, () => ArtKit.Sprite((int)CellBody.X, (int)CellBody.Y, c => DrawMark(c, CellBody)));
        ResourceLibrary.Register(CatalogueMark, () => ArtKit.Sprite((int)CatalogueCellBody.X, (int)CatalogueCellBody.Y, c => DrawMark(c, CatalogueCellBody)));
        // The catalogue's icons are white cards of their own, so their cell is only a soft slot on the board.
        ResourceLibrary.Register(CatalogueCell, () => ArtKit.Sprite((int)CatalogueCellBody.X, (int)CatalogueCellBody.Y,
            c => c.Fill(ArtShapes.RoundRect(4, 4, CatalogueCellBody.X - 8, CatalogueCellBody.Y - 8, ArtSizes.ItemCellRadius), ArtPaint.Solid(Color.White.WithAlpha(0.45f)))));
        ResourceLibrary.Register(NameCard, () => ShadowedSprite.Make(NameCardBody, (c, r) => PillButton.Draw(c, r, Color.White)));
        ResourceLibrary.Register(EditName, () => ShadowedSprite.Make(EditNameBody, DrawEditName));
        ResourceLibrary.Register(Next, () => ShadowedSprite.Make(NextBody, (c, r) => PillButton.Draw(c, r, Palette.Mint, "Next")));
        ResourceLibrary.Register(Sparkle, () => ArtKit.Sprite(40, 40, c => Icons.Star(c, new Vector2(20, 20), 36)));
        foreach (var name in iconNames)
        {
            ResourceLibrary.Register(Icon(name), () => ArtKit.Sprite((int)IconSize, (int)IconSize, c => StepIcon(c, name, IconSize)));
            ResourceLibrary.Register(SelectedIcon(name), () => ArtKit.Sprite((int)SelectedIconSize, (int)SelectedIconSize, c => StepIcon(c, name, SelectedIconSize)));
        }
        foreach (var step in ShapingScene.Steps)
            for (var i = 0; i < ShapingScene.VariantsPerStep; i++)
            {
                // The index is copied because the lambda captures the variable and not its value.
                // A for loop has a single i, so factories run after the loop would all see
                // VariantsPerStep, 6, instead of 0 to 5.
                var (s, index) = (step.Step, i);
                ResourceLibrary.Register(Cell(s, index), () => ArtKit.Sprite((int)CellBody.X, (int)CellBody.Y, c => DrawCell(c, s, index)));
            }
    }

    // The make-up corner: striped wall, a bulb-framed mirror behind her head, a shelf of little bottles, a plant.
    public static void DrawBackdrop(ArtCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        canvas.Clear(Wall);
        // Stripes are 26 wide and start every 64 pixels, which leaves 38 of plain wall between
        // them.
        for (var x = 0f; x < ArtSizes.Screen.X; x += 64) canvas.Fill(ArtShapes.Rect(x, 0, 26, ArtSizes.Screen.Y), ArtPaint.Solid(WallStripe));
        canvas.Fill(ArtShapes.Rect(0, 590, ArtSizes.Screen.X, 130), ArtPaint.Linear(new Vector2(0, 590), new Vector2(0, 720), Floor, Palette.Lavender));
        // Painted after the floor, this strip runs from 580 to 594 and hides the seam where the
        // floor begins at 590.
        canvas.Fill(ArtShapes.Rect(0, 580, ArtSizes.Screen.X, 14), ArtPaint.Solid(Wood));
        var mirror = new Vector2(470, 330);
        // The wooden ellipse is 28 larger in both radii than the glass painted over it, and that
        // difference is what shows as the frame.
        canvas.Fill(ArtShapes.Ellipse(mirror, 250, 290), ArtPaint.Solid(Wood));
        canvas.Fill(ArtShapes.Ellipse(mirror, 222, 262), ArtPaint.Radial(mirror - new Vector2(60, 80), 320, Color.White, Mirror));
        // The bulbs sit on radii 236 and 276, midway between glass (222, 262) and frame edge (250,
        // 290). Fourteen of them are spaced by about 25.7 degrees, the first at the right-hand
        // side. A change to the mirror's radii has to be carried over here.
        for (var k = 0; k < 14; k++)
        {
            var angle = k * MathF.Tau / 14;
            var bulb = mirror + new Vector2(MathF.Cos(angle) * 236, MathF.Sin(angle) * 276);
            canvas.Fill(ArtShapes.Circle(bulb, 19), ArtPaint.Radial(bulb, 26, Color.White, Palette.Sun.WithAlpha(0.5f)));
            canvas.Fill(ArtShapes.Circle(bulb, 11), ArtPaint.Solid(Shades.Lighten(Palette.Sun, 0.5f)));
        }
        Shelf(canvas, 60, 170);
        Shelf(canvas, 60, 400);
        Plant(canvas, new Vector2(120, 585));
        // The heart's centre, 920 by 155, is the middle of this card: 830 + 180 / 2 and 90 + 130 /
        // 2.
        canvas.Fill(ArtShapes.RoundRect(830, 90, 180, 130, 18), ArtPaint.Solid(Palette.Sky.WithAlpha(0.8f)));
        canvas.Fill(ArtShapes.Heart(new Vector2(920, 155), 70, 62), ArtPaint.Solid(Palette.PinkLight));
    }

    /// <summary>
    /// Here y is the top of the board, and the bottles are measured upwards from it. The tallest
    /// reaches 60 + 12 = 72 above, so a shelf needs that much free wall over it.
    /// </summary>
    private static void Shelf(ArtCanvas canvas, float x, float y)
    {
        canvas.Fill(ArtShapes.RoundRect(x, y, 170, 12, 6), ArtPaint.Solid(Wood));
        Color[] bottles = [Palette.Pink, Palette.Mint, Palette.LavenderDeep, Palette.Sun];
        for (var i = 0; i < bottles.Length; i++)
        {
            // Bottles are 28 wide at steps of 40. The fourth ends at 14 + 120 + 28 = 162 on a
            // board of 170, so a fifth would hang over the edge.
            var bx = x + 14 + i * 40;
            // The remainder is taken before the multiplication, so heights alternate between 44
            // and 60.
            var height = 44 + i % 2 * 16;
            canvas.Fill(ArtShapes.RoundRect(bx, y - height, 28, height, 9), ArtPaint.Solid(Shades.Lighten(bottles[i], 0.35f)));
            // The cap is centred on the bottle, 8 + 12 / 2 = 14, and its 14 rows overlap the body
            // by 2 so that no gap shows between them.
            canvas.Fill(ArtShapes.RoundRect(bx + 8, y - height - 12, 12, 14, 4), ArtPaint.Solid(Shades.Lighten(bottles[i], 0.15f)));
        }
    }

    private static void Plant(ArtCanvas canvas, Vector2 foot)
    {
        foreach (var (dx, dy) in new[] { (-34f, -120f), (0f, -150f), (34f, -118f), (-18f, -90f), (20f, -92f) })
            canvas.Fill(ArtShapes.Ellipse(foot + new Vector2(dx, dy), 20, 40), ArtPaint.Solid(Shades.Lighten(Palette.Mint, 0.35f)));
        // The pot comes last to hide the leaf ends: the lowest leaves reach down to 50 above the
        // foot, while the pot's rim is at 70.
        canvas.Fill(ArtShapes.RoundRect(foot.X - 40, foot.Y - 70, 80, 70, 14), ArtPaint.Solid(Shades.Lighten(Palette.Coral, 0.3f)));
    }

    /// <summary>
    /// InsideOutline and StandingShape must be given the same outline width, because the first
    /// makes the room that the second draws into.
    /// </summary>
    private static void DrawTab(ArtCanvas canvas, Rect rect, Color fill)
    {
        var body = ArtStyle.InsideOutline(rect, ArtSizes.ObjectOutline);
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, ArtSizes.ItemCellRadius), fill, ArtSizes.ObjectOutline);
    }

    /// <summary>
    /// Paints just the ring and the badge, leaving the middle empty so that the cell underneath
    /// stays visible.
    /// </summary>
    private static void DrawMark(ArtCanvas canvas, Vector2 body)
    {
        // A stroke of 6 spreads 3 to either side of its path, so an inset of 3 puts its outer edge
        // exactly on the sprite's border. A wider stroke needs a larger inset.
        var ring = ArtShapes.RoundRect(3, 3, body.X - 6, body.Y - 6, ArtSizes.ItemCellRadius);
        canvas.Stroke(ring, ArtPaint.Solid(Palette.Sun), 6);
        var badge = new Vector2(body.X - 20, 20);
        canvas.Fill(ArtShapes.Circle(badge, 15), ArtPaint.Solid(Palette.Mint));
        canvas.Stroke(ArtShapes.Path(p => p.MoveTo(badge + new Vector2(-7, 0)).LineTo(badge + new Vector2(-2, 6)).LineTo(badge + new Vector2(8, -6))),
            ArtPaint.Solid(Color.White), 4);
        ArtStyle.Outline(canvas, ArtShapes.Circle(badge, 15), 2);
    }

    /// <summary>
    /// A rect 64 wide gives a disc of radius 30. The pencil uses fixed offsets of up to 14 from the
    /// centre, so it does not grow with the rect.
    /// </summary>
    private static void DrawEditName(ArtCanvas canvas, Rect rect)
    {
        var centre = rect.Center;
        ArtStyle.StandingShape(canvas, ArtShapes.Circle(centre, rect.Width / 2 - 2), Palette.Sun, ArtSizes.IconOutline);
        var pencil = ArtShapes.Polygon(centre + new Vector2(-14, 14), centre + new Vector2(-10, 4), centre + new Vector2(8, -14),
            centre + new Vector2(14, -8), centre + new Vector2(-4, 10));
        canvas.Fill(pencil, ArtPaint.Solid(Palette.Pink));
        ArtStyle.Outline(canvas, pencil, 3);
    }

    // The same drawing at two sizes serves a tab's plain and open look.
    public static void StepIcon(ArtCanvas canvas, string name, float size)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var c = new Vector2(size / 2, size / 2);
        var plum = ArtPaint.Solid(Palette.Outline);
        switch (name)
        {
            // The stroke itself is the brow: 0.16 of the size makes it about 9 pixels thick at 56
            // and about 10 at 64.
            case ShapingScene.EyebrowTab:
                canvas.Stroke(ArtShapes.Path(p => p.MoveTo(c + new Vector2(-size * 0.38f, size * 0.08f)).QuadTo(c + new Vector2(0, -size * 0.36f), c + new Vector2(size * 0.38f, size * 0.04f))),
                    ArtPaint.Solid(Color.FromHex("#8A5A44")), size * 0.16f);
                break;
            case ShapingScene.EyecolorTab:
                canvas.Fill(ArtShapes.Circle(c, size * 0.4f), ArtPaint.Radial(c, size * 0.4f, Palette.Sky, Color.FromHex("#6FA8E8")));
                canvas.Fill(ArtShapes.Circle(c, size * 0.16f), plum);
                canvas.Fill(ArtShapes.Circle(c - new Vector2(size * 0.12f, size * 0.12f), size * 0.07f), ArtPaint.Solid(Color.White));
                ArtStyle.Outline(canvas, ArtShapes.Circle(c, size * 0.4f), ArtSizes.IconOutline);
                break;
            case "Face":
                var face = ArtShapes.Ellipse(c + new Vector2(0, size * 0.04f), size * 0.3f, size * 0.38f);
                canvas.Fill(face, ArtStyle.GradientFill(Palette.SkinTones[0], face.Bounds));
                ArtStyle.Outline(canvas, face, ArtSizes.IconOutline);
                canvas.Stroke(ArtShapes.Path(p => p.MoveTo(c + new Vector2(-size * 0.44f, -size * 0.3f)).LineTo(c + new Vector2(-size * 0.44f, size * 0.3f))), plum, 2);
                canvas.Stroke(ArtShapes.Path(p => p.MoveTo(c + new Vector2(size * 0.44f, -size * 0.3f)).LineTo(c + new Vector2(size * 0.44f, size * 0.3f))), plum, 2);
                break;
            case "Eye":
                canvas.Fill(ArtShapes.Ellipse(c, size * 0.42f, size * 0.28f), ArtPaint.Solid(Color.White));
                canvas.Fill(ArtShapes.Circle(c, size * 0.2f), ArtPaint.Solid(Color.FromHex("#6FA8E8")));
                canvas.Fill(ArtShapes.Circle(c, size * 0.1f), plum);
                canvas.Fill(ArtShapes.Circle(c - new Vector2(size * 0.07f, size * 0.08f), size * 0.05f), ArtPaint.Solid(Color.White));
                ArtStyle.Outline(canvas, ArtShapes.Ellipse(c, size * 0.42f, size * 0.28f), ArtSizes.IconOutline);
                // Three lashes start just inside the lid's top, 0.27 against a radius of 0.28, and
                // fan out because the outer ends are spread by 0.26 instead of 0.2. They come
                // after the outline so that they join it.
                for (var k = -1; k <= 1; k++)
                    canvas.Stroke(ArtShapes.Path(p => p.MoveTo(c + new Vector2(k * size * 0.2f, -size * 0.27f)).LineTo(c + new Vector2(k * size * 0.26f, -size * 0.42f))), plum, 3);
                break;
            case "Nose":
                canvas.Fill(ArtShapes.Circle(c, size * 0.42f), ArtPaint.Solid(Palette.SkinTones[1]));
                canvas.Stroke(ArtShapes.Path(p => p.MoveTo(c + new Vector2(0, -size * 0.25f)).QuadTo(c + new Vector2(size * 0.22f, size * 0.15f), c + new Vector2(-size * 0.08f, size * 0.14f))),
                    ArtPaint.Solid(Color.Lerp(Palette.Coral, Palette.Outline, 0.35f)), size * 0.08f);
                ArtStyle.Outline(canvas, ArtShapes.Circle(c, size * 0.42f), ArtSizes.IconOutline);
                break;
            case "Mouth":
                // One closed path: the lower lip runs from left to right corner in a single curve,
                // and the upper lip returns in two curves that meet at the centre, which makes the
                // dip.
                var lips = ArtShapes.Path(p => p.MoveTo(c + new Vector2(-size * 0.38f, -size * 0.04f)).QuadTo(c + new Vector2(0, size * 0.42f), c + new Vector2(size * 0.38f, -size * 0.04f))
                    .QuadTo(c + new Vector2(size * 0.12f, -size * 0.2f), c).QuadTo(c + new Vector2(-size * 0.12f, -size * 0.2f), c + new Vector2(-size * 0.38f, -size * 0.04f)).Close());
                canvas.Fill(lips, ArtStyle.GradientFill(Palette.Pink, lips.Bounds));
                ArtStyle.Outline(canvas, lips, ArtSizes.IconOutline);
                break;
            // Serves the Skin step and any name without a case. The middle dot sits higher than
            // its neighbours, and k * 2 picks tones 0, 2 and 4, so Palette.SkinTones needs at
            // least five entries.
            default:
                for (var k = 0; k < 3; k++)
                {
                    var dot = ArtShapes.Circle(c + new Vector2((k - 1) * size * 0.28f, (k % 2 == 0 ? 0.1f : -0.12f) * size), size * 0.17f);
                    canvas.Fill(dot, ArtPaint.Solid(Palette.SkinTones[k * 2]));
                    ArtStyle.Outline(canvas, dot, 2.5f);
                }
                break;
        }
    }

    /// <summary>
    /// Sets the one feature the step is about and leaves the rest at the defaults of Look, so the
    /// cells of a step differ in that feature alone. Skin takes its colour from GameData.Instance,
    /// which must therefore exist when a skin cell is drawn. A step without a case gives the
    /// default face.
    /// </summary>
    public static FacePicture.Look FeatureLook(DesignFaceStep step, int index) => step switch
    {
        DesignFaceStep.Face => new(Face: index),
        DesignFaceStep.Eye => new(Eye: index),
        DesignFaceStep.Nose => new(Nose: index),
        DesignFaceStep.Mouth => new(Mouth: index),
        DesignFaceStep.Skin => new(Skin: Game.GameCore.GameData.Instance.GetColorByIndex(index)),
        _ => new(),
    };

    /// <summary>
    /// The layers go cell, face, number, so the number stays readable in the lower left corner. At
    /// 160 by 96 the face is centred at 80 by 50 and the number is placed at 22 by 76.
    /// </summary>
    private static void DrawCell(ArtCanvas canvas, DesignFaceStep step, int index)
    {
        ItemCell.Draw(canvas, new Rect(0, 0, CellBody.X, CellBody.Y));
        FacePicture.Draw(canvas, new Vector2(CellBody.X / 2, CellBody.Y / 2 + 2), CellBody.Y * 0.98f, FeatureLook(step, index));
        canvas.Text((index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(22, CellBody.Y - 20), ArtSizes.SmallText,
            ArtPaint.Solid(Palette.LavenderDeep), FontStyle.Bold);
    }
}
