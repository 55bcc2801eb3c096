/*
 * Draws each item with vector shapes straight onto the canvas it is given, scaled from the size
 * passed in, and keeps no state between calls. Balloon and Badge both take their colour from Tint,
 * so a speaker's bubble and badge match. Badge lays a disc and then calls Face, which builds the
 * head from back to front with StandingFlat. In these coordinates y grows downwards, so a larger y
 * is lower on the picture.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;

namespace Game.UI.SpeechBubbles;

// The balloons, speaker badges, OK button and tip hand of the speech bubbles, drawn at their size on a 1280x720 screen.
public static class SpeechBubbleArt
{
    public const float Outline = ArtSizes.ObjectOutline;

    // Balloons leave room at the bottom for their tail, which points at the speaker's badge.
    public const float TailHeight = 34;
    /// <summary>
    /// The tail's base starts 46 in from the body's near side and is 44 wide, so it ends 90 in.
    /// </summary>
    public const float TailWidth = 44;
    public const float TailInset = 46;

    private const float IntroLift = 0.6f;
    private const float HairShade = 0.15f;
    private const float BadgeDeepen = 0.12f;

    public static Color Tint(Speaker speaker) => speaker switch
    {
        Speaker.Mentor => Palette.Lavender,
        Speaker.Judge => Palette.Sky,
        Speaker.Player => Palette.PinkLight,
        _ => Shades.Lighten(Palette.Sun, IntroLift),
    };

    public static void Balloon(ArtCanvas canvas, Vector2 size, Speaker speaker, bool isLeft)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        // The body stops TailHeight short of the full size: a 300 by 120 balloon has 86 for its
        // body, and the 34 below belong to the tail.
        var body = ArtStyle.InsideOutline(new Rect(0, 0, size.X, size.Y - TailHeight), Outline);
        var bottom = body.YMax;
        var baseNear = isLeft ? body.X + TailInset : body.XMax - TailInset;
        var baseFar = isLeft ? baseNear + TailWidth : baseNear - TailWidth;
        // Further out than the base, so the tail leans towards the side of the speaker, and a
        // little above the lower edge to leave space for the outline.
        var tip = new Vector2(isLeft ? body.X + Outline : body.XMax - Outline, size.Y - Outline * 1.5f);
        var shape = ArtShapes.Path(path =>
        {
            // The body must be at least r plus 90 wide and 2r high; otherwise its edges double
            // back on themselves.
            var r = ArtSizes.PanelRadius * 1.6f;
            path.MoveTo(new Vector2(body.X + r, body.Y))
                .LineTo(new Vector2(body.XMax - r, body.Y)).QuadTo(new Vector2(body.XMax, body.Y), new Vector2(body.XMax, body.Y + r))
                .LineTo(new Vector2(body.XMax, bottom - r)).QuadTo(new Vector2(body.XMax, bottom), new Vector2(body.XMax - r, bottom));
            // The path runs along the bottom from right to left, so a left tail is met at its far
            // end first and a right tail at its near end. In both, the far side curves and the
            // near side is straight.
            if (isLeft) path.LineTo(new Vector2(baseFar, bottom)).QuadTo(new Vector2(baseNear, bottom + TailHeight * 0.3f), tip).LineTo(new Vector2(baseNear, bottom));
            else path.LineTo(new Vector2(baseNear, bottom)).LineTo(tip).QuadTo(new Vector2(baseNear, bottom + TailHeight * 0.3f), new Vector2(baseFar, bottom));
            path.LineTo(new Vector2(body.X + r, bottom)).QuadTo(new Vector2(body.X, bottom), new Vector2(body.X, bottom - r))
                .LineTo(new Vector2(body.X, body.Y + r)).QuadTo(new Vector2(body.X, body.Y), new Vector2(body.X + r, body.Y))
                .Close();
        });
        ArtStyle.StandingShape(canvas, shape, Tint(speaker), Outline);
    }

    // A round badge with the speaker's face; the intro narrator is a star.
    public static void Badge(ArtCanvas canvas, float size, Speaker speaker)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var centre = new Vector2(size / 2, size / 2);
        if (speaker == Speaker.Intro)
        {
            Icons.Star(canvas, centre, size * 0.9f, Outline);
            return;
        }
        // The shadow blur and the outline are taken off, so both fit inside the square.
        var radius = size / 2 - ArtSizes.ShadowBlur - Outline;
        // Lifted by half the shadow's offset, so that disc and shadow together sit centred; the
        // face uses the same shift.
        ArtStyle.StandingShape(canvas, ArtShapes.Circle(centre - new Vector2(0, ArtSizes.ShadowOffset.Y / 2), radius), Shades.Darken(Tint(speaker), BadgeDeepen), Outline);
        Face(canvas, centre - new Vector2(0, ArtSizes.ShadowOffset.Y / 2), radius * 0.72f, speaker);
    }

    public static void OkButton(ArtCanvas canvas, Vector2 size, string label)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var margin = ArtSizes.ShadowBlur;
        // Leaves one outline width free on the left, right and top, and the shadow blur free at
        // the bottom.
        PillButton.Draw(canvas, new Rect(Outline, Outline, size.X - 2 * Outline, size.Y - margin - Outline), Palette.Mint, label);
    }

    // A hand pointing right (or left): fingers and palm share one outline, ringed once around the whole.
    public static void HandTip(ArtCanvas canvas, float size, bool pointsRight)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        if (!pointsRight)
        {
            // The two calls together mirror the drawing within its own square, so x becomes size -
            // x and the same shapes point left.
            canvas.Translate(size, 0);
            canvas.Scale(-1, 1);
        }
        // The parts are laid out on a grid of 72 units. At size 144, u is 2 and the pointing
        // finger becomes 72 by 26 at (60, 52).
        var u = size / 72;
        ArtShape Part(float x, float y, float w, float h, float r) => ArtShapes.RoundRect(x * u, y * u, w * u, h * u, r * u);
        ArtShape[] skin = [Part(30, 26, 36, 13, 6.5f), Part(26, 14, 13, 22, 6.5f), Part(12, 24, 32, 34, 13)];
        var cuff = Part(4, 22, 13, 38, 5);
        var outline = ArtPaint.Solid(Palette.Outline);
        // The strokes come before the fills, which then cover their inner half and the lines where
        // parts overlap. Double width therefore leaves one Outline visible around the whole hand.
        foreach (var shape in skin.Append(cuff)) canvas.Stroke(shape, outline, Outline * 2);
        // One gradient over the full square, not one per part, so no seam shows between fingers
        // and palm.
        var fill = ArtStyle.GradientFill(Palette.SkinTones[0], new Rect(0, 0, size, size));
        foreach (var shape in skin) canvas.Fill(shape, fill);
        canvas.Fill(cuff, ArtPaint.Solid(Color.White));
        // Two short lines across the palm, at y 40 and 48, drawn last because the fill would cover
        // them.
        for (var i = 0; i < 2; i++) canvas.Stroke(Part(30, 40 + i * 8, 14, 1, 0.5f), outline, Outline / 2);
    }

    private static void Face(ArtCanvas canvas, Vector2 centre, float radius, Speaker speaker)
    {
        // Intro has no face, as Badge returns earlier with the star, so the default cases here
        // serve the player.
        var skin = Palette.SkinTones[speaker switch { Speaker.Mentor => 2, Speaker.Judge => 1, _ => 0 }];
        var hair = speaker switch
        {
            Speaker.Mentor => Shades.Lighten(Palette.Outline, HairShade),
            Speaker.Judge => Palette.Coral,
            _ => Palette.Sun,
        };
        var outline = ArtPaint.Solid(Palette.Outline);
        var headWidth = ArtSizes.IconOutline;
        // Drawn before the head, which covers its lower part: it reaches from 1.47 to 0.63 radii
        // above the centre.
        if (speaker == Speaker.Mentor) StandingFlat(canvas, ArtShapes.Circle(centre + new Vector2(0, -radius * 1.05f), radius * 0.42f), hair, headWidth);
        if (speaker == Speaker.Player)
            StandingFlat(canvas, ArtShapes.Ellipse(centre + new Vector2(radius * 0.95f, radius * 0.1f), radius * 0.28f, radius * 0.6f), hair, headWidth);
        StandingFlat(canvas, ArtShapes.Circle(centre, radius), skin, headWidth);
        // The hair runs over the crown, at most 0.925 radii above the centre, and returns as a
        // fringe that rises to 0.35 above it, leaving the eyes free.
        StandingFlat(canvas, ArtShapes.Path(p => p.MoveTo(centre + new Vector2(-radius, radius * 0.05f))
            .CubicTo(centre + new Vector2(-radius * 1.05f, -radius * 1.25f), centre + new Vector2(radius * 1.05f, -radius * 1.25f), centre + new Vector2(radius, radius * 0.05f))
            .QuadTo(centre + new Vector2(radius * 0.2f, -radius * 0.75f), centre + new Vector2(-radius, radius * 0.05f)).Close()), hair, headWidth);
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = centre + new Vector2(side * radius * 0.36f, radius * 0.18f);
            canvas.Fill(ArtShapes.Ellipse(eye, radius * 0.11f, radius * 0.15f), outline);
            // The shift is not multiplied by side, so both eyes catch the light from the same
            // direction.
            canvas.Fill(ArtShapes.Circle(eye + new Vector2(-radius * 0.04f, -radius * 0.06f), radius * 0.04f), ArtPaint.Solid(Color.White));
            canvas.Fill(ArtShapes.Circle(centre + new Vector2(side * radius * 0.6f, radius * 0.45f), radius * 0.12f), ArtPaint.Solid(Palette.Pink.WithAlpha(0.6f)));
            // Glasses: rings of 0.24 radii around eyes 0.72 apart leave a gap of about 0.24
            // between them.
            if (speaker == Speaker.Judge) canvas.Stroke(ArtShapes.Circle(eye, radius * 0.24f), outline, headWidth / 1.5f);
        }
        canvas.Stroke(ArtShapes.Path(p => p.MoveTo(centre + new Vector2(-radius * 0.28f, radius * 0.5f))
            .QuadTo(centre + new Vector2(0, radius * 0.78f), centre + new Vector2(radius * 0.28f, radius * 0.5f))), outline, headWidth);
    }

    private static void StandingFlat(ArtCanvas canvas, ArtShape shape, Color color, float outline)
    {
        // The fill goes first, so that the outline lies on top of its edge.
        canvas.Fill(shape, ArtStyle.GradientFill(color, shape.Bounds));
        ArtStyle.Outline(canvas, shape, outline);
    }
}
