/*
 * Draws the reward pictures as vector shapes on a canvas the caller supplies;
 * RewardsContent.Register wraps the glow, bar and badge painters in sprite factories. Glow,
 * SkillBadge, GiftBox and AvatarFrame lay themselves out from the size constants here, so their
 * canvas must have that size, while BarFrame follows its rect and BarFill its canvas. Nothing is
 * kept between calls. Within a painter the order of calls is the stacking order, with later shapes
 * covering earlier ones.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;

namespace Game.GameCore.Rewards;

// The reward road's own pictures: glows, the bar's frame and fill, and the three skill badges.
public static class RewardsArt
{
    public const float CoinSize = 96;
    public const float StarSize = 120;
    public const float GlowSize = 260;
    public const float BadgeSize = 88;
    /// <summary>
    /// RewardsContent uses this one size for trough, fill and score label, and puts GoldPos at
    /// minus half the width, -210, the bar's left end. Changing it moves them together.
    /// </summary>
    public static readonly Vector2 BarBody = new(420, 44);
    private const float GlowRays = 12;

    /// <summary>
    /// Indexed by skill number, in the order of the ProfileSkills constants. The length also sets
    /// how many badges RewardsContent registers, so a new colour adds a badge, which SkillBadge
    /// would draw with the note shape.
    /// </summary>
    public static readonly Color[] SkillColors = [Palette.Pink, Palette.Mint, Palette.Sky];

    // Soft sun rays fading to nothing, behind a reward.
    public static void Glow(ArtCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var centre = new Vector2(GlowSize / 2);
        var radius = GlowSize / 2;
        // The rays reach 130, the edge of the canvas, and the white core 71.5. Each gradient ends
        // at zero alpha on its shape's own radius, so neither shows a hard rim.
        canvas.Fill(ArtShapes.Star(centre, (int)GlowRays, radius * 0.35f, radius), ArtPaint.Radial(centre, radius, Palette.Sun.WithAlpha(0.8f), Palette.Sun.WithAlpha(0)));
        canvas.Fill(ArtShapes.Circle(centre, radius * 0.55f), ArtPaint.Radial(centre, radius * 0.55f, Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0)));
    }

    // The bar's empty trough: a pill, pale inside.
    public static void BarFrame(ArtCanvas canvas, Rect rect)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var body = ArtShapes.RoundRect(rect.X, rect.Y, rect.Width, rect.Height, ArtSizes.PillRadius(rect.Height));
        canvas.Fill(body, ArtStyle.SoftShadow(ArtPaint.Solid(Palette.Ice)));
        // Stroked after the fill, which would otherwise cover the inner half of the line.
        ArtStyle.Outline(canvas, body, ArtSizes.ObjectOutline);
    }

    // The bar's fill, drawn to the trough's inner size so a horizontal fill crops it.
    public static void BarFill(ArtCanvas canvas, Color color)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        // Keeps the colour 2 units clear of the trough's outline on each side. The canvas is as
        // large as the trough's body, so the two sprites line up when centred on each other.
        var inset = ArtSizes.ObjectOutline + 2;
        var height = canvas.Height - inset * 2;
        var body = ArtShapes.RoundRect(inset, inset, canvas.Width - inset * 2, height, height / 2f);
        canvas.Fill(body, ArtStyle.GradientFill(color, body.Bounds));
    }

    // A round badge with the skill's sign: a dress for style, a dumbbell for fitness, a note for dance.
    public static void SkillBadge(ArtCanvas canvas, int skill)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var centre = new Vector2(BadgeSize / 2);
        var radius = BadgeSize / 2 - ArtSizes.ShadowBlur;
        // The colour lookup throws for a skill outside 0 to 2, so the last case of the switch
        // below draws only skill 2.
        ArtStyle.StandingShape(canvas, ArtShapes.Circle(centre, radius), SkillColors[skill], ArtSizes.IconOutline);
        var sign = ArtPaint.Solid(Color.White);
        var line = ArtPaint.Solid(Palette.Outline);
        // The signs are plotted in multiples of r around the centre, with Y growing downwards, so
        // they scale with the badge. The dress, for instance, runs from its shoulders at -r
        // through a waist 0.6r wide to a hem at 0.95r.
        var r = radius * 0.55f;
        var shape = skill switch
        {
            0 => ArtShapes.Polygon(centre + new Vector2(-r * 0.45f, -r), centre + new Vector2(0, -r * 0.7f), centre + new Vector2(r * 0.45f, -r),
                centre + new Vector2(r * 0.3f, -r * 0.2f), centre + new Vector2(r * 0.95f, r * 0.95f), centre + new Vector2(-r * 0.95f, r * 0.95f),
                centre + new Vector2(-r * 0.3f, -r * 0.2f)),
            1 => ArtShapes.Path(p => p.MoveTo(centre + new Vector2(-r, -r * 0.5f)).LineTo(centre + new Vector2(-r * 0.6f, -r * 0.5f))
                .LineTo(centre + new Vector2(-r * 0.6f, -r * 0.15f)).LineTo(centre + new Vector2(r * 0.6f, -r * 0.15f))
                .LineTo(centre + new Vector2(r * 0.6f, -r * 0.5f)).LineTo(centre + new Vector2(r, -r * 0.5f))
                .LineTo(centre + new Vector2(r, r * 0.5f)).LineTo(centre + new Vector2(r * 0.6f, r * 0.5f))
                .LineTo(centre + new Vector2(r * 0.6f, r * 0.15f)).LineTo(centre + new Vector2(-r * 0.6f, r * 0.15f))
                .LineTo(centre + new Vector2(-r * 0.6f, r * 0.5f)).LineTo(centre + new Vector2(-r, r * 0.5f)).Close()),
            _ => ArtShapes.Path(p => p.MoveTo(centre + new Vector2(-r * 0.1f, r * 0.55f)).LineTo(centre + new Vector2(-r * 0.1f, -r))
                .LineTo(centre + new Vector2(r * 0.7f, -r * 0.7f)).LineTo(centre + new Vector2(r * 0.7f, -r * 0.4f))
                .LineTo(centre + new Vector2(r * 0.15f, -r * 0.6f)).LineTo(centre + new Vector2(r * 0.15f, r * 0.55f)).Close()),
        };
        canvas.Fill(shape, sign);
        canvas.Stroke(shape, line, ArtSizes.IconOutline - 1);
        // The note's head comes after the stroke, so it hides the outline at the foot of the stem
        // and joins it in plain white.
        if (skill == 2) canvas.Fill(ArtShapes.Ellipse(centre + new Vector2(-r * 0.35f, r * 0.6f), r * 0.4f, r * 0.3f), sign);
    }

    public const float GiftSize = 220;
    public const float AvatarFrameSize = 100;

    // A pink box with a sun ribbon and bow.
    public static void GiftBox(ArtCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        // All places are fractions of the size. The lid spans 0.28 to 0.46 in height and the box
        // starts at 0.42, so the lid must be drawn second to cover the box's top edge.
        var s = GiftSize;
        var box = ArtShapes.RoundRect(s * 0.14f, s * 0.42f, s * 0.72f, s * 0.48f, 14);
        var lid = ArtShapes.RoundRect(s * 0.08f, s * 0.28f, s * 0.84f, s * 0.18f, 12);
        ArtStyle.StandingShape(canvas, box, Palette.Pink, ArtSizes.ObjectOutline);
        ArtStyle.StandingShape(canvas, lid, Palette.PinkLight, ArtSizes.ObjectOutline);
        // The ribbon is two pieces, box first and lid second, each with its own outline, so the
        // lid's lower edge still reads as a step across it. Both are centred, from 0.44 to 0.56.
        foreach (var ribbon in new[] { ArtShapes.Rect(s * 0.44f, s * 0.42f, s * 0.12f, s * 0.48f), ArtShapes.Rect(s * 0.44f, s * 0.28f, s * 0.12f, s * 0.18f) })
        {
            canvas.Fill(ribbon, ArtPaint.Solid(Palette.Sun));
            ArtStyle.Outline(canvas, ribbon, ArtSizes.IconOutline);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            // The loops sit at 0.38 and 0.62 with a half width of 0.12, so they meet at the
            // middle, 0.5. Their lowest point, 0.2 + 0.08, is 0.28, just where the lid begins;
            // move the lid and the bow must follow.
            var loop = ArtShapes.Ellipse(new Vector2(s * 0.5f + side * s * 0.12f, s * 0.2f), s * 0.12f, s * 0.08f);
            ArtStyle.StandingShape(canvas, loop, Palette.Sun, ArtSizes.IconOutline);
        }
    }

    // The ring the avatar picture sits in.
    public static void AvatarFrame(ArtCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var centre = new Vector2(AvatarFrameSize / 2);
        // The hole has a radius of 36, and the outer edge stops short of 50 to leave room for the
        // shadow. The blur must stay below 14, or the ring has no width left.
        var ring = ArtShapes.Ring(centre, AvatarFrameSize / 2 - 14, AvatarFrameSize / 2 - ArtSizes.ShadowBlur);
        ArtStyle.StandingShape(canvas, ring, Palette.Sun, ArtSizes.IconOutline);
    }
}
