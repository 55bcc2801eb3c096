/*
 * Draws the pictures of the title's stage onto a canvas handed in by the caller, and keeps no
 * state between calls. TitleScene registers Backdrop, Lights, Floor and Gym as the drawing steps
 * of sprites whose pixel size is the matching Body, so coordinates run in those pixels from the
 * top-left, with y growing downwards. Later fills cover earlier ones, so the order of calls inside
 * a method is its layering. Hills, Pine and House are building blocks of Backdrop, which picks a
 * scene by number, while Lights and Floor work out colours and counts from theirs.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;

namespace Game.GameCore.Title;

// The title's stage pieces: four winter backdrops, four sets of stage lights and four rinks, mixed at random, and
// the plain practice rink of the intro. Backdrops stay pale and unlined so the buttons stand out.
public static class TitleArt
{
    /// <summary>
    /// TitleScene uses each Body twice, as the sprite's pixel size and as the piece's size on the
    /// stage. Positions are largely fractions of it, but lengths such as the sun's radius of 60 are
    /// fixed and do not scale along.
    /// </summary>
    public static readonly Vector2 BackdropBody = new(1280, 420);
    public static readonly Vector2 LightsBody = new(1000, 560);
    public static readonly Vector2 FloorBody = new(1240, 300);

    private static readonly Color[] Rims = [Palette.Pink, Palette.LavenderDeep, Palette.Mint, Palette.Sun];
    private static readonly Color[] Beams = [Palette.PinkLight, Palette.Lavender, Palette.Sun, Color.White];

    // The board colour of a rink variant, counted from 1.
    public static Color Rim(int variant) => Rims[((variant - 1) % Rims.Length + Rims.Length) % Rims.Length];

    // Variants count from 1, as the stage's template names do.
    public static void Backdrop(ArtCanvas canvas, int variant)
    {
        var (w, h) = (BackdropBody.X, BackdropBody.Y);
        var far = Color.Lerp(Palette.Lavender, Color.White, 0.55f);
        var near = Color.Lerp(Palette.Ice, Color.White, 0.4f);
        // Number 4 and any number without a case of its own fall to the sunny default, so an
        // unexpected variant still gets a picture.
        switch (variant)
        {
            case 1:
                Hills(canvas, w, h, far, near);
                foreach (var x in new[] { 0.12f, 0.2f, 0.8f, 0.9f }) Pine(canvas, new Vector2(w * x, h * 0.86f), 130);
                break;
            case 2:
                // The ridge's second and fourth points are its peaks, and the snow caps below
                // repeat the same fractions, (0.2, 0.25) and (0.6, 0.2), so a peak has to be moved
                // in both places.
                canvas.Fill(ArtShapes.Polygon(new(0, h), new(w * 0.2f, h * 0.25f), new(w * 0.42f, h), new(w * 0.6f, h * 0.2f), new(w * 0.85f, h * 0.9f),
                    new(w, h * 0.4f), new(w, h)), ArtPaint.Solid(far));
                foreach (var (x, y) in new[] { (0.2f, 0.25f), (0.6f, 0.2f) })
                    canvas.Fill(ArtShapes.Polygon(new(w * x, h * y), new(w * (x - 0.05f), h * (y + 0.2f)), new(w * (x + 0.05f), h * (y + 0.2f))), ArtPaint.Solid(Color.White));
                canvas.Fill(ArtShapes.Ellipse(new(w / 2, h), w * 0.7f, h * 0.25f), ArtPaint.Solid(near));
                break;
            case 3:
                Hills(canvas, w, h, far, near);
                foreach (var (x, height, roof) in new[] { (0.1f, 120f, Palette.PinkLight), (0.2f, 160f, Palette.Lavender), (0.78f, 140f, Palette.PinkLight), (0.88f, 110f, Palette.Lavender) })
                    House(canvas, new Vector2(w * x, h * 0.9f), height, roof);
                break;
            default:
                Hills(canvas, w, h, far, near);
                canvas.Fill(ArtShapes.Circle(new(w * 0.82f, h * 0.3f), 60), ArtPaint.Solid(Color.Lerp(Palette.Sun, Color.White, 0.5f)));
                foreach (var (x, y) in new[] { (0.1f, 0.3f), (0.25f, 0.15f), (0.7f, 0.12f), (0.92f, 0.55f), (0.4f, 0.22f) })
                    canvas.Fill(ArtShapes.Star(new(w * x, h * y), 5, 8, 18), ArtPaint.Solid(Color.White.WithAlpha(0.9f)));
                break;
        }
    }

    // Soft beams fanning down from the rig above the rink.
    public static void Lights(ArtCanvas canvas, int variant)
    {
        var (w, h) = (LightsBody.X, LightsBody.Y);
        // Needs a variant of 1 or more: 5 wraps round to the first colour, but 0 would give index
        // -1 and throw.
        var beam = Beams[(variant - 1) % Beams.Length];
        // Variants 1 to 4 give 3, 4, 2 and 3 beams. Two is the least, which keeps count - 1 below
        // from being zero.
        var count = 2 + variant % 3;
        for (var i = 0; i < count; i++)
        {
            // Feet spread wider than lamps, so the beams fan out: three beams have tops at 200,
            // 500 and 800 and feet at 80, 500 and 920.
            var top = w * (0.2f + 0.6f * i / (count - 1));
            var foot = w * (0.08f + 0.84f * i / (count - 1));
            var cone = ArtShapes.Polygon(new(top - 14, 20), new(top + 14, 20), new(foot + 110, h), new(foot - 110, h));
            canvas.Fill(cone, ArtPaint.Linear(new(0, 20), new(0, h), beam.WithAlpha(0.55f), beam.WithAlpha(0)));
            // The lamp goes on after its cone because it reaches down to 34 and so hides the
            // cone's flat top at 20.
            ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(top - 26, 0, 52, 34, 12), Palette.LavenderDeep, ArtSizes.IconOutline);
            canvas.Fill(ArtShapes.Ellipse(new(top, 30), 18, 7), ArtPaint.Solid(beam));
        }
    }

    // The ice with a coloured board around it and snowflakes frozen into it.
    public static void Floor(ArtCanvas canvas, int variant)
    {
        var centre = FloorBody / 2;
        var rim = Rims[(variant - 1) % Rims.Length];
        canvas.Fill(ArtShapes.Ellipse(centre, centre.X, centre.Y), ArtPaint.Solid(rim));
        ArtStyle.Outline(canvas, ArtShapes.Ellipse(centre, centre.X - 2, centre.Y - 2), ArtSizes.ObjectOutline);
        // Covers the rim colour except for a band 22 wide at the sides and 18 at top and bottom,
        // which is what shows as the board.
        canvas.Fill(ArtShapes.Ellipse(centre, centre.X - 22, centre.Y - 18), ArtPaint.Linear(Vector2.Zero, new(0, FloorBody.Y), Color.White, Palette.Ice));
        canvas.Stroke(ArtShapes.Ellipse(centre, centre.X * 0.62f, centre.Y * 0.5f), ArtPaint.Solid(Palette.IceLine.WithAlpha(0.6f)), 4);
        canvas.Stroke(ArtShapes.Ellipse(centre, centre.X * 0.3f, centre.Y * 0.24f), ArtPaint.Solid(rim.WithAlpha(0.5f)), 4);
        var flakes = variant + 2;
        for (var i = 0; i < flakes; i++)
        {
            // Adding the variant, in radians, turns the ring of flakes, so variants differ in
            // where the flakes lie as well as in how many there are. The radii used below, about
            // 484 by 105, keep them between the larger ice line and the board.
            var angle = MathF.Tau * i / flakes + variant;
            var at = centre + new Vector2(MathF.Cos(angle) * centre.X * 0.78f, MathF.Sin(angle) * centre.Y * 0.7f);
            canvas.Fill(ArtShapes.Star(at, 6, 4, 12), ArtPaint.Solid(Palette.IceLine.WithAlpha(0.5f)));
        }
    }

    // The practice rink of the intro: plain ice between white boards.
    public static void Gym(ArtCanvas canvas)
    {
        var centre = FloorBody / 2;
        canvas.Fill(ArtShapes.Ellipse(centre, centre.X, centre.Y), ArtPaint.Solid(Color.White));
        ArtStyle.Outline(canvas, ArtShapes.Ellipse(centre, centre.X - 2, centre.Y - 2), ArtSizes.ObjectOutline);
        canvas.Fill(ArtShapes.Ellipse(centre, centre.X - 18, centre.Y - 14), ArtPaint.Solid(Palette.Ice));
        // Starts 14 from the top and stops 14 from the bottom, just where the ice ellipse ends, so
        // a change to the ice's inset of 14 belongs here too.
        canvas.Stroke(ArtShapes.Rect(centre.X - 2, 14, 4, FloorBody.Y - 28), ArtPaint.Solid(Palette.Coral.WithAlpha(0.5f)), 3);
    }

    private static void Hills(ArtCanvas canvas, float w, float h, Color far, Color near)
    {
        // The ellipses are centred on the bottom edge, so only their upper halves show; the far
        // pair rises 189 and 231 pixels and the near hill, painted over them, about 118.
        canvas.Fill(ArtShapes.Ellipse(new(w * 0.25f, h), w * 0.4f, h * 0.45f), ArtPaint.Solid(far));
        canvas.Fill(ArtShapes.Ellipse(new(w * 0.8f, h), w * 0.42f, h * 0.55f), ArtPaint.Solid(far));
        canvas.Fill(ArtShapes.Ellipse(new(w / 2, h), w * 0.7f, h * 0.28f), ArtPaint.Solid(near));
    }

    private static void Pine(ArtCanvas canvas, Vector2 foot, float height)
    {
        var green = Color.Lerp(Palette.Mint, Color.White, 0.35f);
        canvas.Fill(ArtShapes.Rect(foot.X - 8, foot.Y - 20, 16, 20), ArtPaint.Solid(Color.Lerp(Palette.Coral, Palette.Outline, 0.3f).WithAlpha(0.6f)));
        for (var tier = 0; tier < 3; tier++)
        {
            // Each tier starts 0.26 of the height above the last but is 0.42 tall, so the tiers
            // overlap without gaps. At height 130 the tip ends about 138 above the foot.
            var bottom = foot.Y - 16 - tier * height * 0.26f;
            var half = height * (0.38f - tier * 0.09f);
            canvas.Fill(ArtShapes.Polygon(new(foot.X, bottom - height * 0.42f), new(foot.X - half, bottom), new(foot.X + half, bottom)), ArtPaint.Solid(green));
            // The tier is 0.357 of its half width at this level, so 0.35 keeps the white inside
            // the green slopes.
            canvas.Fill(ArtShapes.Polygon(new(foot.X, bottom - height * 0.42f), new(foot.X - half * 0.35f, bottom - height * 0.27f), new(foot.X + half * 0.35f, bottom - height * 0.27f)), ArtPaint.Solid(Color.White));
        }
    }

    private static void House(ArtCanvas canvas, Vector2 foot, float height, Color roof)
    {
        var width = height * 0.8f;
        canvas.Fill(ArtShapes.Rect(foot.X - width / 2, foot.Y - height, width, height), ArtPaint.Solid(Color.Lerp(Palette.PinkLight, Color.White, 0.6f)));
        // The eaves reach 0.65 of the width to each side against the walls' 0.5. A house of height
        // 120 is 96 wide and its ridge stands 180 above the foot.
        canvas.Fill(ArtShapes.Polygon(new(foot.X - width * 0.65f, foot.Y - height), new(foot.X, foot.Y - height * 1.5f), new(foot.X + width * 0.65f, foot.Y - height)), ArtPaint.Solid(roof));
        canvas.Fill(ArtShapes.RoundRect(foot.X - 14, foot.Y - height * 0.7f, 28, 28, 6), ArtPaint.Solid(Color.Lerp(Palette.Sun, Color.White, 0.4f)));
    }
}
