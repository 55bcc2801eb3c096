/*
 * Paints a rival's portrait in back-to-front layers, each hiding the joins of those beneath it.
 * Draw fills a backdrop disc, clips to it, then lays down the body, a girl's back hair, the face
 * and the front hair, which PortraitHair supplies using Outlined from here. Positions are pixels
 * on a Size by Size canvas with y growing downwards, and the hair is placed against the same
 * numbers, so moving the face means moving the hair too.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;

namespace Game.Character.Media;

// A rival's round head-and-shoulders portrait, the size the rankings' avatar cells show it at.
public static class PortraitArt
{
    public const int Size = 160;
    private const float Centre = Size / 2f;
    private static readonly Vector2 FaceCentre = new(Centre, 84);
    private const float FaceRadiusX = 36;
    private const float FaceRadiusY = 40;
    private const float FeatureLine = 2.5f;
    private static readonly Color Cheek = Palette.Pink.WithAlpha(0.45f);

    // Pure: one look always gives the same picture.
    public static void Draw(ArtCanvas canvas, PortraitLook look)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(look);
        // The radius stops one outline width short of the canvas edge, leaving room for the rim.
        var disc = ArtShapes.Circle(new Vector2(Centre), Centre - ArtSizes.IconOutline);
        canvas.Fill(disc, ArtStyle.GradientFill(look.Backdrop, disc.Bounds));
        canvas.Save();
        canvas.ClipTo(disc);
        Body(canvas, look);
        // Back hair goes over the shoulders but under the face, which hides its middle.
        if (!look.Boy) PortraitHair.Back(canvas, look);
        Outlined(canvas, ArtShapes.Ellipse(FaceCentre, FaceRadiusX, FaceRadiusY), look.Skin);
        Face(canvas, look);
        if (look.Boy) PortraitHair.BoyTop(canvas, look);
        else PortraitHair.GirlFringe(canvas, look);
        // The clip is lifted first because the rim runs along the clip's own edge and would be cut
        // by it.
        canvas.Restore();
        ArtStyle.Outline(canvas, disc, ArtSizes.IconOutline);
    }

    public static void Outlined(ArtCanvas canvas, ArtShape shape, Color colour)
    {
        canvas.Fill(shape, ArtStyle.GradientFill(colour, shape.Bounds));
        ArtStyle.Outline(canvas, shape, ArtSizes.IconOutline);
    }

    private static void Body(ArtCanvas canvas, PortraitLook look)
    {
        // The neck spans y 112 to 142. The face reaches down to 124 and the shoulders start at
        // 134, so both of its ends are covered.
        Outlined(canvas, ArtShapes.RoundRect(Centre - 11, 112, 22, 30, 8), look.Skin);
        // Centred below the canvas at y 174, so only the top of the ellipse shows as shoulders.
        Outlined(canvas, ArtShapes.Ellipse(new Vector2(Centre, Size + 14), 62, 40), look.Outfit);
    }

    private static void Face(ArtCanvas canvas, PortraitLook look)
    {
        var line = ArtPaint.Solid(Palette.Outline);
        foreach (var side in new[] { -1, 1 })
        {
            var eye = new Vector2(Centre + side * 15, FaceCentre.Y + 2);
            var white = ArtShapes.Ellipse(eye, 8, 9.5f);
            canvas.Fill(white, ArtPaint.Solid(Color.White));
            canvas.Fill(ArtShapes.Circle(eye + new Vector2(0, 1.5f), 6.2f), ArtPaint.Solid(look.Eyes));
            canvas.Fill(ArtShapes.Circle(eye + new Vector2(0, 1.5f), 3), line);
            // The highlight's offset is not multiplied by side, so both eyes catch the light from
            // the same direction.
            canvas.Fill(ArtShapes.Circle(eye + new Vector2(2, -2), 2), ArtPaint.Solid(Color.White));
            canvas.Stroke(white, line, 1.5f);
            // Multiplying by side mirrors the lash, so it points outwards on either eye.
            if (!look.Boy) canvas.Stroke(ArtShapes.Path(p => p.MoveTo(eye + new Vector2(side * 6, -7)).LineTo(eye + new Vector2(side * 11, -11))), line, 2);
            var brow = eye + new Vector2(0, look.Boy ? -15 : -16);
            canvas.Stroke(ArtShapes.Path(p => p.MoveTo(brow + new Vector2(-6, 2)).QuadTo(brow + new Vector2(0, -2), brow + new Vector2(6, 2))),
                ArtPaint.Solid(Shades.Darken(look.Hair, 0.3f)), look.Boy ? 3.5f : 2.5f);
            canvas.Fill(ArtShapes.Ellipse(new Vector2(Centre + side * 23, FaceCentre.Y + 16), 7, 4.5f), ArtPaint.Solid(Cheek));
        }
        canvas.Stroke(ArtShapes.Path(p => p.MoveTo(new Vector2(Centre - 2, FaceCentre.Y + 14)).QuadTo(new Vector2(Centre, FaceCentre.Y + 16), new Vector2(Centre + 2, FaceCentre.Y + 14))), line, 2);
        // The ends sit at y 106 and the control point at 115, so the curve dips to 110.5 and reads
        // as a smile.
        var mouth = FaceCentre + new Vector2(0, 24);
        canvas.Stroke(ArtShapes.Path(p => p.MoveTo(mouth + new Vector2(-8, -2)).QuadTo(mouth + new Vector2(0, 7), mouth + new Vector2(8, -2))), line, FeatureLine);
    }
}
