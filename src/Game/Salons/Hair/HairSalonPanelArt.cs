/*
 * Registers the panel's sprites and icon materials by name, each with a function that makes it
 * when called. Register must run before the panel's buttons load anything, because they look up
 * these same names. A style's drawing is made once without dye, and the colour comes from a
 * separate material, so a new dye needs another material but no new drawing.
 */
using System.Globalization;
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;
using Game.Character.Art;
using Game.Character.Catalogue;

namespace Game.Salons.Hair;

// The hair panel's pictures: a dye pot per colour, a brush per colour, a pale drawing per style and, per style and
// colour, the icon material that dyes that drawing.
public static class HairSalonPanelArt
{
    public const int FirstStyle = 2;
    /// <summary>
    /// Included in the loop, so styles 2 to 8 give seven drawings, each with one material per dye.
    /// </summary>
    public const int LastStyle = 8;
    public const int IconSize = 92;

    /// <summary>
    /// Two digits, so colour 3 gives "hair_dye_03". Names in the item data have to match this form
    /// to find the picture.
    /// </summary>
    public static string Dye(int colour) => "hair_dye_" + colour.ToString("00", CultureInfo.InvariantCulture);

    public static string Brush(int colour) => "hair_brush_" + colour.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// The two zeros are fixed, so style 2 gives "girl_hair_002"; the number comes out with three
    /// digits only while styles stay below 10.
    /// </summary>
    public static string StyleIcon(int style) => "girl_hair_00" + style.ToString(CultureInfo.InvariantCulture);

    public static void Register()
    {
        for (var colour = 1; colour <= CatalogueTable.HairDyes; colour++)
        {
            // A for loop has a single variable that its lambdas share. Without this copy, a lambda
            // run after the loop would see the final value, one past the last dye.
            var c = colour;
            ResourceLibrary.Register(Dye(c), () => ArtKit.Sprite(66, 66, canvas => DrawDye(canvas, HairArt.Dye(c))));
            ResourceLibrary.Register(Brush(c), () => ArtKit.Sprite(66, 66, canvas => DrawBrush(canvas, HairArt.Dye(c))));
        }
        for (var style = FirstStyle; style <= LastStyle; style++)
        {
            var s = style;
            ResourceLibrary.Register(StyleIcon(s), () => StyleSprite(s));
            for (var colour = 1; colour <= CatalogueTable.HairDyes; colour++)
            {
                // Same path builder as HairSalonItemView.SetIconMaterial, so a style whose
                // modelName is "hair_002" finds its materials here.
                var path = HairIds.IconMaterial("hair_00" + s.ToString(CultureInfo.InvariantCulture), colour);
                var dye = HairArt.Dye(colour);
                ResourceLibrary.Register(path, () => IconMaterial(path, dye));
            }
        }
    }

    private static Material IconMaterial(string path, Color dye)
    {
        // The name is the part after the last slash; with no slash, LastIndexOf gives -1 and the
        // whole path is kept.
        var material = new Material(CharacterArt.DiscolorRecipe) { Name = path[(path.LastIndexOf('/') + 1)..] };
        material.SetColor(Character.GameCharacterController.DiscolorProperty, dye);
        return material;
    }

    // The style's hair alone, pale, so its material dyes it; the cell behind it is a picture of its own.
    private static Sprite StyleSprite(int style)
    {
        var pieces = HairArt.Girl("icon", style, false, HairArt.Undyed);
        using var canvas = new ArtCanvas(IconSize, IconSize);
        canvas.Save();
        // Takes the doll from 3.35 to 5.95 in height and 0.95 to either side of the middle, and
        // places it in 80 by 88 pixels of the 92-pixel icon, leaving margins of 6 and 2.
        DollInk.Enter(canvas, new Rect(-0.95f, 3.35f, 1.9f, 2.6f), new Rect(6, 2, IconSize - 12, IconSize - 4));
        // Lower orders are painted first, so front locks cover back ones; pieces of equal order
        // keep their listed order.
        foreach (var layer in pieces.OrderBy(p => p.Order).SelectMany(p => p.Layers)) layer.Paint(canvas, ItemArt.DefaultSkin);
        canvas.Restore();
        return canvas.ToSprite(StyleIcon(style));
    }

    private static void DrawDye(ArtCanvas c, Color dye)
    {
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(10, 20, 46, 40, 12), Color.White, ArtSizes.IconOutline);
        c.Fill(ArtShapes.Ellipse(new Vector2(33, 22), 22, 9), ArtPaint.Solid(dye));
        // Stroked after the fill, so the dye doesn't cover the inner half of the outline.
        c.Stroke(ArtShapes.Ellipse(new Vector2(33, 22), 22, 9), ArtPaint.Solid(Palette.Outline), ArtSizes.IconOutline);
        c.Fill(ArtShapes.RoundRect(16, 36, 34, 16, 6), ArtPaint.Solid(dye));
        c.Fill(ArtShapes.Circle(new Vector2(26, 20), 4), ArtPaint.Solid(Color.White.WithAlpha(0.6f)));
    }

    private static void DrawBrush(ArtCanvas c, Color dye)
    {
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(28, 26, 12, 36, 5), Palette.LavenderDeep, ArtSizes.IconOutline);
        // The tip reaches 28 and the handle begins at 26, so the tip is drawn second to cover the
        // join.
        ArtStyle.StandingShape(c, ArtShapes.Path(p => p.MoveTo(new(22, 28)).QuadTo(new(20, 10), new(34, 4)).QuadTo(new(48, 10), new(46, 28)).Close()), dye, ArtSizes.IconOutline);
    }
}
