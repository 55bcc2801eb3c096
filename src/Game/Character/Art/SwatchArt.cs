/*
 * Builds one square icon sprite for a catalogue entry from its category, style and colour number
 * alone. Icon settles the main colour first, draws the cell in pixels, then enters a unit square
 * about the origin for the category's mark. Nail items pass that step to NailItemArt.Icon, which
 * works in the same square and picks its colours from the style.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Game.Art;
using static Game.Character.AssetCategoryType;

namespace Game.Character.Art;

// Icons of the entries that only paint (makeup, nail colours): the colour on a white cell with a mark of what it is.
public static class SwatchArt
{
    public static Sprite Icon(string name, AssetCategoryType category, int style, int colour)
    {
        var look = GarmentLook.For(style, colour, 6);
        // Here the style alone decides Main and the colour number drops out. Styles count from 1
        // and wrap after nine: style 10 gives (10 - 1) % 9 = 0, the same shade as style 1.
        if (MakeupLooks.IsPainted(category)) look = look with { Main = MakeupLooks.Of(category, style) };
        using var canvas = new ArtCanvas(DollSprites.IconSize, DollSprites.IconSize);
        var size = (float)DollSprites.IconSize;
        ItemCell.Draw(canvas, new Rect(0, 0, size, size));
        canvas.Save();
        // Leaves a 24 pixel margin on each side, so lengths below are fractions of the remaining
        // width and scale with IconSize.
        DollInk.Enter(canvas, new Rect(-0.5f, -0.5f, 1, 1), new Rect(24, 24, size - 48, size - 48));
        switch (category)
        {
            case Makeup_Eyebrow or Makeup_Eyeline or Makeup_Eyelash or Basic_EyeShadow:
                // The wide stroke goes first; the narrower one on the same curve leaves a rim of
                // (0.12 - 0.07) / 2 = 0.025 on each side.
                DollInk.Line(canvas, DollInk.Curve(new(-0.4f, -0.05f), new(0, 0.2f), new(0.4f, 0.0f)), 0.12f, Palette.Outline);
                DollInk.Line(canvas, DollInk.Curve(new(-0.4f, -0.05f), new(0, 0.2f), new(0.4f, 0.0f)), 0.07f, look.Main);
                break;
            case Makeup_Eyecolor:
                DollInk.Shape(canvas, ArtShapes.Ellipse(Vector2.Zero, 0.42f, 0.3f), Color.White, 0.04f);
                DollInk.Flat(canvas, ArtShapes.Circle(Vector2.Zero, 0.24f), look.Main);
                DollInk.Flat(canvas, ArtShapes.Circle(Vector2.Zero, 0.11f), DollFace.Pupil);
                DollInk.Flat(canvas, ArtShapes.Circle(new Vector2(-0.07f, 0.08f), 0.05f), Color.White);
                break;
            case Makeup_Lipgloss:
                // A round glass pot of gloss with its cap, a shine on the glass: not a lipstick's slanted stick.
                DollInk.Shape(canvas, ArtShapes.RoundRect(-0.3f, -0.42f, 0.6f, 0.56f, 0.2f), look.Main, 0.04f);
                // The cap starts at 0.14, the pot's top edge: -0.42 + 0.56.
                DollInk.Shape(canvas, ArtShapes.RoundRect(-0.2f, 0.14f, 0.4f, 0.22f, 0.05f), Palette.Lavender, 0.04f);
                DollInk.Flat(canvas, ArtShapes.Ellipse(new Vector2(-0.14f, -0.1f), 0.06f, 0.16f), Color.White.WithAlpha(0.7f));
                break;
            case Makeup_Lipstick:
                DollInk.Shape(canvas, ArtShapes.RoundRect(-0.16f, -0.45f, 0.32f, 0.45f, 0.05f), Palette.Lavender, 0.04f);
                DollInk.Shape(canvas, ArtShapes.Path(p => p.MoveTo(new(-0.13f, 0)).LineTo(new(-0.13f, 0.3f)).LineTo(new(0.13f, 0.45f)).LineTo(new(0.13f, 0)).Close()), look.Main, 0.04f);
                break;
            case Nail_Shape or Nail_Polish or Nail_Pattern or Nail_Accessories or Nail_Ring:
                NailItemArt.Icon(canvas, category, style);
                break;
            default:
                // Categories without a case above, such as Makeup_EyeShadow, get this round
                // swatch.
                DollInk.Shape(canvas, ArtShapes.Circle(Vector2.Zero, 0.36f), look.Main, 0.04f);
                DollInk.Flat(canvas, ArtShapes.Circle(new Vector2(-0.12f, 0.12f), 0.08f), Color.White.WithAlpha(0.7f));
                break;
        }
        canvas.Restore();
        return canvas.ToSprite(name);
    }
}
