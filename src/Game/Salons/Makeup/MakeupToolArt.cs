using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;
using Game.Character;
using Game.Character.Art;
using static Game.Character.AssetCategoryType;

namespace Game.Salons.Makeup;

// The tools the player holds, drawn lying sideways with the tip at the left: the end that touches the face.
public static class MakeupToolArt
{
    public static readonly Vector2 Size = new(160, 64);

    public static void Draw(ArtCanvas canvas, AssetCategoryType category, Color colour, float scale = 1)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        canvas.Save();
        canvas.Scale(scale, scale);
        var outline = ArtSizes.IconOutline;
        var handle = category switch
        {
            Makeup_Cheek or Makeup_Painting => Palette.Sun,
            Makeup_Lipstick => Palette.LavenderDeep,
            _ => Palette.Lavender,
        };
        var y = Size.Y / 2;
        switch (category)
        {
            case Makeup_Lipstick:
                ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(62, y - 20, 92, 40, 10), handle, outline);
                ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(40, y - 15, 26, 30, 4), Palette.Sun, outline);
                ArtStyle.StandingShape(canvas, ArtShapes.Path(p => p.MoveTo(new(42, y - 13)).LineTo(new(8, y - 4)).LineTo(new(14, y + 13)).LineTo(new(42, y + 13)).Close()), colour, outline);
                break;
            case Makeup_Cheek:
                ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(70, y - 7, 84, 14, 7), handle, outline);
                ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(56, y - 10, 18, 20, 4), Palette.Lavender, outline);
                ArtStyle.StandingShape(canvas, ArtShapes.Ellipse(new Vector2(32, y), 28, 24), colour, outline);
                break;
            case Makeup_EyeShadow:
                ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(40, y - 5, 114, 10, 5), handle, outline);
                ArtStyle.StandingShape(canvas, ArtShapes.Ellipse(new Vector2(24, y), 20, 13), colour, outline);
                break;
            case Makeup_Eyelash:
                ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(58, y - 9, 96, 18, 9), handle, outline);
                ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(10, y - 3, 52, 6, 3), Palette.Outline, 0);
                for (var x = 12; x < 52; x += 6)
                    canvas.Stroke(ArtShapes.Path(p => p.MoveTo(new(x, y - 10)).LineTo(new(x, y + 10))), ArtPaint.Solid(colour), 3);
                break;
            default:
                // A pen or a fine brush: eyeliner, lip gloss wand and face paint.
                ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(44, y - 7, 110, 14, 7), handle, outline);
                ArtStyle.StandingShape(canvas, ArtShapes.Path(p => p.MoveTo(new(46, y - 7)).LineTo(new(10, y)).LineTo(new(46, y + 7)).Close()), colour, outline);
                break;
        }
        canvas.Fill(ArtShapes.RoundRect(Size.X - 60, y - 3, 40, 4, 2), ArtPaint.Solid(Color.White.WithAlpha(0.6f)));
        canvas.Restore();
    }
}
