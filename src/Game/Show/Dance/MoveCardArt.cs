/*
 * Paints a move card with vector shapes in a space where Y grows downwards. Draw lays down the
 * card and its number, fetches the pose from MovePoses and hands it to Skater once, or twice for a
 * pair. Skater works out the joints from the feet up and draws arms and legs through Limb. No
 * state is kept between calls, so a picture depends only on the arguments and the palette.
 */
using System.Globalization;
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Game.Art;
using Game.Show.Performance;

namespace Game.Show.Dance;

// The picture of a move card: a little skater in the move's pose (a girl and her partner in a pair show), the
// move's number above her; advanced moves wear a gold rim.
internal static class MoveCardArt
{
    private static readonly Color[] CardColours = [Palette.Pink, Palette.Sky, Palette.Mint, Palette.Sun, Palette.Lavender, Palette.Coral, Palette.PinkLight, Palette.LavenderDeep];

    public static void Draw(ArtCanvas canvas, Vector2 body, int move, bool advanced, bool pair)
    {
        // Colours repeat after the eighth: move 9 takes index 1, Sky, and is labelled 10. A
        // negative move would index below the array.
        var colour = CardColours[move % CardColours.Length];
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(4, 4, body.X - 8, body.Y - 8, 18), colour, advanced ? 7 : ArtSizes.ObjectOutline);
        if (advanced) canvas.Stroke(ArtShapes.RoundRect(10, 10, body.X - 20, body.Y - 20, 14), ArtPaint.Solid(Palette.Sun), 4);
        var pose = MovePoses.Of(move);
        var feet = new Vector2(body.X * 0.54f, body.Y * 0.9f);
        if (pair)
        {
            // The pair stand at 0.36 and 0.70 of the width; the second skater is drawn later and
            // so lies on top where they overlap.
            Skater(canvas, feet - new Vector2(body.X * 0.18f, 0), body.Y * 0.68f, pose, Palette.Pink);
            Skater(canvas, feet + new Vector2(body.X * 0.16f, 0), body.Y * 0.74f, Mirrored(pose), Palette.Sky);
        }
        else Skater(canvas, feet, body.Y * 0.76f, pose, Color.White);
        var number = (move + 1).ToString(CultureInfo.InvariantCulture);
        canvas.Text(number, new Vector2(body.X * 0.19f, body.Y * 0.19f), 20, ArtPaint.Solid(Palette.Outline), Engine.Text.FontStyle.Bold);
    }

    /// <summary>
    /// Swapping the sides is enough to mirror the limbs because Skater negates the left angles.
    /// Lean is kept, so both partners tilt the same way.
    /// </summary>
    private static MovePose Mirrored(MovePose pose) => pose with { LeftArm = pose.RightArm, RightArm = pose.LeftArm, LeftLeg = pose.RightLeg, RightLeg = pose.LeftLeg };

    // Stick limbs in the outline colour, a dress and a round head: readable at the size of a card.
    private static void Skater(ArtCanvas canvas, Vector2 feet, float height, MovePose pose, Color dress)
    {
        // Sizes are shares of the height. Upright, the hip is 0.42 above the feet, the neck 0.72
        // and the top of the head 0.93.
        var limb = height * 0.36f;
        var hip = feet - new Vector2(0, height * 0.42f);
        var lean = pose.Lean * MathF.PI / 180;
        var neck = hip + new Vector2(MathF.Sin(lean), -MathF.Cos(lean)) * height * 0.3f;
        var ink = ArtPaint.Solid(Palette.Outline);
        var width = MathF.Max(4, height * 0.1f);
        // Limbs go first so that the dress and head cover their joints.
        Limb(canvas, hip, -pose.LeftLeg, limb, ink, width);
        Limb(canvas, hip, pose.RightLeg, limb, ink, width);
        Limb(canvas, neck, -pose.LeftArm, limb * 0.8f, ink, width);
        Limb(canvas, neck, pose.RightArm, limb * 0.8f, ink, width);
        // At right angles to the spine, so the hem tilts with the lean.
        var side = new Vector2(MathF.Cos(lean), MathF.Sin(lean)) * height * 0.14f;
        var skirt = ArtShapes.Polygon(neck, hip + side * 1.3f, hip - side * 1.3f);
        canvas.Fill(skirt, ArtPaint.Solid(dress));
        canvas.Stroke(skirt, ink, width * 0.6f);
        var head = neck + new Vector2(MathF.Sin(lean), -MathF.Cos(lean)) * height * 0.11f;
        canvas.Fill(ArtShapes.Circle(head, height * 0.1f), ArtPaint.Solid(Color.White));
        canvas.Stroke(ArtShapes.Circle(head, height * 0.1f), ink, width * 0.6f);
    }

    private static void Limb(ArtCanvas canvas, Vector2 from, float degrees, float length, ArtPaint ink, float width)
    {
        // Zero degrees hangs straight down, 90 points right and 180 up; a negated left angle
        // therefore points left.
        var angle = degrees * MathF.PI / 180;
        var to = from + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * length;
        canvas.Stroke(ArtShapes.Path(p => p.MoveTo(from).LineTo(to)), ink, width);
    }
}
