/*
 * Registers a drawn icon for catalogue entries of the eyebrow and eye-colour categories whose
 * image path has no resource yet. RegisterMissing walks the entries and ties each missing path to
 * a callback that calls Draw, and Draw hands over to Brow or Iris. Within a category the entry's
 * index alone varies the picture, so the same entry gets the same icon every time.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Engine.Resources;
using Game.Art;
using Game.Character.Catalogue;

namespace Game.Character.FaceDesign;

// Icons for the face design's two catalogue pages where the catalogue's own art has drawn none yet: brows of
// varied colour and arch, and irises in the eye colours.
public static class CatalogueIcons
{
    public static readonly Vector2 Body = new(140, 116);

    private static readonly Color[] BrowColours = [Color.FromHex("#8A5A44"), Color.FromHex("#5C3B2E"), Color.FromHex("#C98B5B"), Color.FromHex("#3F2A3F"), Color.FromHex("#E0A96D"), Color.FromHex("#B5654A")];
    private static readonly Color[] IrisColours = [Color.FromHex("#6FA8E8"), Color.FromHex("#5ACCA8"), Color.FromHex("#9B6B4A"), Color.FromHex("#9B86E0"), Color.FromHex("#4C7BD0"), Color.FromHex("#FF86B0")];

    public static void RegisterMissing()
    {
        var families = CatalogueTable.Families.Where(f => f.Category is AssetCategoryType.Makeup_Eyebrow or AssetCategoryType.Makeup_Eyecolor);
        foreach (var entry in CatalogueBuilder.Categories(families).SelectMany(c => c.assetsHolderList))
        {
            var path = entry.imageHolderList.Count > 0 ? entry.imageHolderList[0].imagePath : "";
            // An entry with no image has no path to register under, and art that already exists is
            // left in place.
            if (path.Length == 0 || ResourceLibrary.Exists(path)) continue;
            var (category, index) = (entry.categoryType, entry.index);
            ResourceLibrary.Register(path, () => ArtKit.Sprite((int)Body.X, (int)Body.Y, c => Draw(c, category, index)));
        }
    }

    public static void Draw(ArtCanvas canvas, AssetCategoryType category, int index)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var centre = Body / 2;
        if (category == AssetCategoryType.Makeup_Eyebrow) Brow(canvas, centre, index);
        else Iris(canvas, centre, index);
    }

    private static void Brow(ArtCanvas canvas, Vector2 c, int index)
    {
        // Arch, width and colour repeat every 3, 2 and 6 steps, so the brows repeat after 6. Index
        // 4 gives arch 14 + 1 * 10 = 24, width 12 and the fifth colour. A negative index can
        // throw, as its remainder may pick a colour below 0.
        var arch = 14 + index % 3 * 10;
        var width = 12 + index % 2 * 6;
        var colour = ArtPaint.Solid(BrowColours[index % BrowColours.Length]);
        canvas.Stroke(ArtShapes.Path(p => p.MoveTo(c + new Vector2(-50, 12)).QuadTo(c + new Vector2(-8, -arch - 10), c + new Vector2(50, 4))), colour, width);
    }

    private static void Iris(ArtCanvas canvas, Vector2 c, int index)
    {
        // Painted back to front: the outline comes last so that it covers the edge of the white.
        canvas.Fill(ArtShapes.Ellipse(c, 52, 36), ArtPaint.Solid(Color.White));
        var colour = IrisColours[index % IrisColours.Length];
        canvas.Fill(ArtShapes.Circle(c, 30), ArtPaint.Radial(c, 30, Shades.Lighten(colour, 0.4f), colour));
        canvas.Fill(ArtShapes.Circle(c, 13), ArtPaint.Solid(Palette.Outline));
        canvas.Fill(ArtShapes.Circle(c + new Vector2(-9, -10), 6), ArtPaint.Solid(Color.White));
        ArtStyle.Outline(canvas, ArtShapes.Ellipse(c, 52, 36), ArtSizes.IconOutline);
    }
}
