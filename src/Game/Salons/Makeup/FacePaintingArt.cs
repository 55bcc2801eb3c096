/*
 * Paints a face design onto a canvas by style number and colour. Draw enters the face layout and
 * chooses the places, and Motif draws one shape at each. The shape depends on the style's
 * remainder by 4, so styles 1 and 5 are both stars, the first on the forehead and the second on
 * the cheeks.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;

namespace Game.Salons.Makeup;

// Face paint motifs in the face's texture space: the first four styles sit on the forehead, the others on the cheeks.
public static class FacePaintingArt
{
    public const int ForeheadStyles = 4;

    public static void Draw(ArtCanvas canvas, int style, Color colour)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        FacePaintLayout.Enter(canvas, FacePaintLayout.FaceArea);
        var paint = colour.WithAlpha(0.9f);
        if (style <= ForeheadStyles)
        {
            foreach (var (centre, size) in FacePaintLayout.ForeheadMotifs) Motif(canvas, style, centre, size, paint);
            return;
        }
        foreach (var side in FacePaintLayout.Sides)
        {
            var cheek = FacePaintLayout.Cheek * new Vector2(side, 1);
            Motif(canvas, style, cheek, 0.075f, paint);
            // A smaller copy sits further out and higher up; multiplying by side mirrors the
            // offset for the other cheek.
            Motif(canvas, style, cheek + new Vector2(side * 0.09f, 0.08f), 0.035f, paint);
        }
    }

    // Drawn upright about the motif's centre: the face layout's rows run upward.
    private static void Motif(ArtCanvas canvas, int style, Vector2 centre, float size, Color colour)
    {
        var paint = ArtPaint.Solid(colour);
        var at = Vector2.Zero;
        canvas.Save();
        canvas.Translate(centre.X, centre.Y);
        // Flips Y to cancel the layout's upward rows, or stars and hearts would come out upside
        // down.
        canvas.Scale(1, -1);
        switch (style % 4)
        {
            case 1: canvas.Fill(ArtShapes.Star(at, 5, size * 0.45f, size), paint); break;
            case 2: canvas.Fill(ArtShapes.Heart(at, size * 2, size * 1.8f), paint); break;
            case 3:
                for (var k = 0; k < 5; k++)
                {
                    // Five petals stand 72 degrees apart around the centre.
                    var a = k * MathF.PI * 2 / 5;
                    canvas.Fill(ArtShapes.Circle(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * size * 0.55f, size * 0.42f), paint);
                }
                canvas.Fill(ArtShapes.Circle(at, size * 0.35f), ArtPaint.Solid(Palette.Sun.WithAlpha(colour.A)));
                break;
            // Multiples of 4 land here, such as styles 4 and 8.
            default:
                canvas.Fill(ArtShapes.Ring(at, size * 0.5f, size), paint);
                canvas.Fill(ArtShapes.Circle(at, size * 0.25f), ArtPaint.Solid(Color.White.WithAlpha(colour.A)));
                break;
        }
        canvas.Restore();
    }
}
