/*
 * Draws the widgets' pictures with the shared shapes and palette, each method filling a canvas of
 * the size given by its public constant. WidgetContent makes the sprites from the same constants,
 * so changing one resizes image and drawing together. The methods keep no state and throw on a
 * null canvas.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;
using Game.UI.SpeechBubbles;

namespace Game.UI.Widgets;

// The widgets' drawings at their size on a 1280x720 screen: countdown badges, the spinner ring, tip-hand frames,
// the guide arrow and the sparkle.
public static class WidgetArt
{
    public const float CountdownSize = 180;
    public const float RingSize = 120;
    public const float HandSize = 120;
    public const float ArrowLength = 140;
    public const float SparkleSize = 48;
    private const float RingThickness = 0.28f;
    private const float PressedHand = 0.86f;
    private const float SparkleWaist = 0.18f;

    public static void CountdownBadge(ArtCanvas canvas, string text, bool isFinal)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var centre = new Vector2(CountdownSize / 2);
        // Takes the shadow blur and the outline off the half size, so both still fit inside the
        // square.
        var radius = CountdownSize / 2 - ArtSizes.ShadowBlur - ArtSizes.ObjectOutline;
        // The star is given its full width, the circle its radius, so both fill the same space.
        if (isFinal) Icons.Star(canvas, centre, radius * 2, ArtSizes.ObjectOutline);
        else ArtStyle.StandingShape(canvas, ArtShapes.Circle(centre, radius), Palette.Pink, ArtSizes.ObjectOutline);
        ArtText.Write(canvas, text, centre, isFinal ? ArtSizes.ButtonText : ArtSizes.TitleText * 1.6f, isFinal ? Palette.Sun : Palette.Pink);
    }

    public static void SpinnerRing(ArtCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var centre = new Vector2(RingSize / 2);
        var outer = RingSize / 2 - ArtSizes.IconOutline;
        // The inner radius is 1 - 0.28 = 0.72 of the outer one, so the band keeps its proportion
        // if RingSize changes.
        ArtStyle.StandingShape(canvas, ArtShapes.Ring(centre, outer * (1 - RingThickness), outer), Palette.Mint, ArtSizes.IconOutline);
    }

    // The pointing hand of the speech bubbles, drawn smaller on its second frame as if pressing.
    public static void HandFrame(ArtCanvas canvas, bool pressed)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        if (!pressed)
        {
            SpeechBubbleArt.HandTip(canvas, HandSize, pointsRight: true);
            return;
        }
        // Saved and restored around the change, so the smaller scale does not leak into later
        // drawing.
        canvas.Save();
        // Centres the smaller hand: it is 120 * 0.86 = 103.2 wide, which leaves 8.4 on each side.
        // The shift comes before the scale, or it would be shrunk too.
        canvas.Translate(HandSize * (1 - PressedHand) / 2, HandSize * (1 - PressedHand) / 2);
        canvas.Scale(PressedHand, PressedHand);
        SpeechBubbleArt.HandTip(canvas, HandSize, pointsRight: true);
        canvas.Restore();
    }

    public static void Arrow(ArtCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var (w, h) = (ArrowLength, ArrowLength / 2);
        // The points go once round the outline. On the 140x70 canvas the shaft runs from Y 24.5 to
        // 45.5, and the head starts at X 84 and narrows to the tip at half height. The blur width
        // is kept free at the outer edges for the shadow.
        var shape = ArtShapes.Polygon(
            new Vector2(ArtSizes.ShadowBlur, h * 0.35f), new Vector2(w * 0.6f, h * 0.35f), new Vector2(w * 0.6f, ArtSizes.ShadowBlur),
            new Vector2(w - ArtSizes.ShadowBlur, h / 2), new Vector2(w * 0.6f, h - ArtSizes.ShadowBlur), new Vector2(w * 0.6f, h * 0.65f),
            new Vector2(ArtSizes.ShadowBlur, h * 0.65f));
        ArtStyle.StandingShape(canvas, shape, Palette.Sun, ArtSizes.IconOutline);
    }

    // A four-pointed glint, white with a sun-coloured heart, soft enough to sit over a dress.
    public static void Sparkle(ArtCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var centre = new Vector2(SparkleSize / 2);
        var outer = SparkleSize / 2 - 2;
        // With outer at 24 - 2 = 22, the waist between the points is 22 * 0.18 = 3.96. The heart
        // drawn over it has a radius of about 5.5, so it covers the waist and leaves the points
        // white.
        canvas.Fill(ArtShapes.Star(centre, 4, outer * SparkleWaist, outer), ArtPaint.Solid(Color.White));
        canvas.Fill(ArtShapes.Circle(centre, outer * SparkleWaist * 1.4f), ArtPaint.Solid(Shades.Lighten(Palette.Sun, 0.4f)));
    }
}
