/*
 * Paints the sticker pictures, one for each index. Draw looks up a shape and one of its two
 * colours in Kinds and passes them on with the centre, size and variant. The shape methods measure
 * in fractions of the size s around the centre m, with y growing downwards, so a drawing scales as
 * a whole. Later calls paint over earlier ones, so their order within a method matters. Stand
 * gives the main shapes a common outline, while small details are filled or stroked directly.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;

namespace Game.Phone.Photo;

// The stickers: twelve drawings in two colours each, every one filling its square with the plum outline.
public static class StickerArt
{
    public const int Size = 120;
    /// <summary>
    /// Twice the number of entries in Kinds; a new kind needs two more here to have its own
    /// indices.
    /// </summary>
    public const int Count = 24;

    /// <summary>
    /// Looked up by variant, 0 or 1, so there must be a word for each.
    /// </summary>
    private static readonly string[] Words = ["WOW!", "LOVE"];

    /// <summary>
    /// The last argument is the variant, which only the snowflakes and the word bubble use. The
    /// snowflakes ignore the colour instead, so their two versions differ by arrangement.
    /// </summary>
    private static readonly (Action<ArtCanvas, Vector2, float, Color, int> Draw, Color A, Color B)[] Kinds =
    [
        ((c, m, z, k, _) => Heart(c, m, z, k), Palette.Pink, Palette.Coral),
        ((c, m, z, k, _) => Star(c, m, z, k), Palette.Sun, Palette.Mint),
        ((c, m, z, k, _) => Crown(c, m, z, k), Palette.Sun, Palette.PinkLight),
        ((c, m, z, k, _) => Bow(c, m, z, k), Palette.Pink, Palette.LavenderDeep),
        ((c, m, z, k, _) => Flower(c, m, z, k), Palette.PinkLight, Palette.Sky),
        ((c, m, z, _, v) => Snowflakes(c, m, z, v), Palette.Ice, Palette.Ice),
        ((c, m, z, k, _) => Cloud(c, m, z, k), Color.White, Palette.Sky),
        ((c, m, z, k, _) => Moon(c, m, z, k), Palette.Sun, Palette.Lavender),
        ((c, m, z, k, _) => Balloon(c, m, z, k), Palette.Coral, Palette.Mint),
        ((c, m, z, k, _) => Gem(c, m, z, k), Palette.Sky, Palette.Pink),
        ((c, m, z, k, _) => Note(c, m, z, k), Palette.LavenderDeep, Palette.Pink),
        ((c, m, z, k, v) => WordBubble(c, m, z, k, Words[v]), Palette.Sun, Palette.Mint),
    ];

    public static string Name(int index) => "Sticker" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Draw(ArtCanvas canvas, int index)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        // Neighbouring indices share a kind: 6 and 7 both give entry 3, the bow, in its first and
        // second colour. The remainder wraps 24 back to entry 0. Indices are expected from 0 up.
        var kind = Kinds[index / 2 % Kinds.Length];
        var colour = index % 2 == 0 ? kind.A : kind.B;
        // A size of 104 around (60, 60) leaves a margin of 8 on each side.
        kind.Draw(canvas, new Vector2(Size / 2f), Size - 16, colour, index % 2);
    }

    private static void Stand(ArtCanvas c, ArtShape shape, Color colour) => ArtStyle.StandingShape(c, shape, colour, ArtSizes.ObjectOutline);

    private static void Heart(ArtCanvas c, Vector2 m, float s, Color colour) => Stand(c, ArtShapes.Heart(m, s * 0.9f, s * 0.82f), colour);

    /// <summary>
    /// Moved down by 0.04 s because a five-pointed star with a point up reaches 0.48 s above its
    /// centre but only about 0.39 s below. After the shift it is about 0.44 s and 0.43 s.
    /// </summary>
    private static void Star(ArtCanvas c, Vector2 m, float s, Color colour) => Stand(c, ArtShapes.Star(m + new Vector2(0, s * 0.04f), 5, s * 0.22f, s * 0.48f), colour);

    private static void Crown(ArtCanvas c, Vector2 m, float s, Color colour)
    {
        // The outline runs from 0.8 h above the centre to 0.6 h below, so at a size of 104 the
        // crown is about 73 high and 94 wide.
        var h = s * 0.5f;
        Stand(c, ArtShapes.Polygon(new(m.X - s * 0.45f, m.Y + h * 0.6f), new(m.X - s * 0.45f, m.Y - h * 0.5f), new(m.X - s * 0.22f, m.Y), new(m.X, m.Y - h * 0.8f),
            new(m.X + s * 0.22f, m.Y), new(m.X + s * 0.45f, m.Y - h * 0.5f), new(m.X + s * 0.45f, m.Y + h * 0.6f)), colour);
        foreach (var x in new[] { -0.22f, 0f, 0.22f }) c.Fill(ArtShapes.Circle(new Vector2(m.X + x * s, m.Y + h * 0.3f), s * 0.05f), ArtPaint.Solid(Palette.Pink));
    }

    private static void Bow(ArtCanvas c, Vector2 m, float s, Color colour)
    {
        Stand(c, ArtShapes.Polygon(m, new(m.X - s * 0.48f, m.Y - s * 0.3f), new(m.X - s * 0.48f, m.Y + s * 0.3f)), colour);
        Stand(c, ArtShapes.Polygon(m, new(m.X + s * 0.48f, m.Y - s * 0.3f), new(m.X + s * 0.48f, m.Y + s * 0.3f)), colour);
        // Drawn after the two wings so that it hides the point where they meet.
        Stand(c, ArtShapes.Circle(m, s * 0.13f), Shades.Darken(colour, 0.1f));
    }

    private static void Flower(ArtCanvas c, Vector2 m, float s, Color colour)
    {
        for (var i = 0; i < 5; i++)
        {
            // Petals stand 72 degrees apart; taking off a quarter turn puts the first one straight
            // up, at (0, -1).
            var a = i * MathF.PI * 2 / 5 - MathF.PI / 2;
            Stand(c, ArtShapes.Circle(m + new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.26f, s * 0.2f), colour);
        }
        // The petals stop 0.06 s short of the centre, and this disc of 0.16 s covers the gap and
        // their inner outlines.
        Stand(c, ArtShapes.Circle(m, s * 0.16f), Palette.Sun);
    }

    // One big flake, or two small ones.
    private static void Snowflakes(ArtCanvas c, Vector2 m, float s, int variant)
    {
        if (variant == 0)
        {
            Icons.Snowflake(c, m, s);
            return;
        }
        Icons.Snowflake(c, m + new Vector2(-s * 0.17f, -s * 0.17f), s * 0.66f);
        Icons.Snowflake(c, m + new Vector2(s * 0.2f, s * 0.2f), s * 0.6f);
    }

    private static void Cloud(ArtCanvas c, Vector2 m, float s, Color colour)
    {
        // Three curves form the left side, the top and the right side; closing the path draws the
        // flat base at 0.2 s below the centre.
        var shape = ArtShapes.Path(p => p.MoveTo(new(m.X - s * 0.4f, m.Y + s * 0.2f))
            .CubicTo(new(m.X - s * 0.6f, m.Y + s * 0.2f), new(m.X - s * 0.55f, m.Y - s * 0.15f), new(m.X - s * 0.3f, m.Y - s * 0.1f))
            .CubicTo(new(m.X - s * 0.25f, m.Y - s * 0.4f), new(m.X + s * 0.15f, m.Y - s * 0.42f), new(m.X + s * 0.2f, m.Y - s * 0.15f))
            .CubicTo(new(m.X + s * 0.5f, m.Y - s * 0.25f), new(m.X + s * 0.6f, m.Y + s * 0.2f), new(m.X + s * 0.35f, m.Y + s * 0.2f)).Close());
        Stand(c, shape, colour);
    }

    private static void Moon(ArtCanvas c, Vector2 m, float s, Color colour)
    {
        // The first curve is the outer edge going down and the second the inner edge coming back
        // up. Both bulge to the left, the second less, which leaves a crescent.
        var shape = ArtShapes.Path(p => p.MoveTo(new(m.X + s * 0.1f, m.Y - s * 0.45f))
            .CubicTo(new(m.X - s * 0.55f, m.Y - s * 0.4f), new(m.X - s * 0.55f, m.Y + s * 0.45f), new(m.X + s * 0.15f, m.Y + s * 0.45f))
            .CubicTo(new(m.X - s * 0.2f, m.Y + s * 0.25f), new(m.X - s * 0.2f, m.Y - s * 0.3f), new(m.X + s * 0.1f, m.Y - s * 0.45f)).Close());
        Stand(c, shape, colour);
        c.Fill(ArtShapes.Star(new Vector2(m.X + s * 0.3f, m.Y - s * 0.1f), 4, s * 0.03f, s * 0.1f), ArtPaint.Solid(Palette.Sun));
    }

    private static void Balloon(ArtCanvas c, Vector2 m, float s, Color colour)
    {
        // The string goes first: it starts at 0.25 s, just inside the balloon's lower end at 0.28
        // s, so the balloon covers its top.
        c.Stroke(ArtShapes.Path(p => p.MoveTo(new(m.X, m.Y + s * 0.25f)).QuadTo(new(m.X + s * 0.12f, m.Y + s * 0.38f), new(m.X - s * 0.02f, m.Y + s * 0.5f))),
            ArtPaint.Solid(Palette.Outline), 3);
        Stand(c, ArtShapes.Ellipse(new Vector2(m.X, m.Y - s * 0.08f), s * 0.3f, s * 0.36f), colour);
        c.Fill(ArtShapes.Ellipse(new Vector2(m.X - s * 0.12f, m.Y - s * 0.22f), s * 0.05f, s * 0.09f), ArtPaint.Solid(Color.White.WithAlpha(0.7f)));
    }

    private static void Gem(ArtCanvas c, Vector2 m, float s, Color colour)
    {
        Stand(c, ArtShapes.Polygon(new(m.X - s * 0.42f, m.Y - s * 0.12f), new(m.X - s * 0.22f, m.Y - s * 0.38f), new(m.X + s * 0.22f, m.Y - s * 0.38f),
            new(m.X + s * 0.42f, m.Y - s * 0.12f), new(m.X, m.Y + s * 0.45f)), colour);
        // The line sits at the height of the two side corners and joins them.
        c.Stroke(ArtShapes.Path(p => p.MoveTo(new(m.X - s * 0.42f, m.Y - s * 0.12f)).LineTo(new(m.X + s * 0.42f, m.Y - s * 0.12f))), ArtPaint.Solid(Palette.Outline), 3);
    }

    private static void Note(ArtCanvas c, Vector2 m, float s, Color colour)
    {
        // The beam is 0.5 s wide, so it spans both stems from outer edge to outer edge.
        Stand(c, ArtShapes.RoundRect(m.X - s * 0.1f, m.Y - s * 0.42f, s * 0.5f, s * 0.14f, s * 0.05f), colour);
        Stand(c, ArtShapes.RoundRect(m.X - s * 0.1f, m.Y - s * 0.42f, s * 0.1f, s * 0.66f, s * 0.04f), colour);
        // This stem is 0.1 s shorter than the left one, matching its head, which sits 0.1 s
        // higher.
        Stand(c, ArtShapes.RoundRect(m.X + s * 0.3f, m.Y - s * 0.42f, s * 0.1f, s * 0.56f, s * 0.04f), colour);
        Stand(c, ArtShapes.Ellipse(new Vector2(m.X - s * 0.2f, m.Y + s * 0.26f), s * 0.17f, s * 0.13f), colour);
        Stand(c, ArtShapes.Ellipse(new Vector2(m.X + s * 0.2f, m.Y + s * 0.16f), s * 0.17f, s * 0.13f), colour);
    }

    private static void WordBubble(ArtCanvas c, Vector2 m, float s, Color colour, string word)
    {
        Stand(c, ArtShapes.RoundRect(m.X - s * 0.5f, m.Y - s * 0.3f, s, s * 0.5f, s * 0.2f), colour);
        // The tail's top edge lies at 0.18 s, just inside the body's lower edge at 0.2 s, so the
        // two shapes join.
        Stand(c, ArtShapes.Polygon(new(m.X - s * 0.2f, m.Y + s * 0.18f), new(m.X - s * 0.32f, m.Y + s * 0.44f), new(m.X + s * 0.02f, m.Y + s * 0.18f)), colour);
        // A fill without outline, inset by 0.04 s, paints over whatever part of the tail's outline
        // runs into it.
        c.Fill(ArtShapes.RoundRect(m.X - s * 0.46f, m.Y - s * 0.26f, s * 0.92f, s * 0.42f, s * 0.18f), ArtPaint.Solid(colour));
        // The body reaches from 0.3 s above the centre to 0.2 s below, so its middle, where the
        // word goes, is 0.05 s above.
        ArtText.Write(c, word, new Vector2(m.X, m.Y - s * 0.05f), s * 0.26f, colour);
    }
}
