using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;
using Game.Character;
using Game.Character.Art;

namespace Game.Salons.Nails;

// The nail salon's pictures: polish colours, pattern overlays on the raised hand's layout, bottles, ring halves and
// tab icons, all drawn by the catalogue's own nail drawings so an icon and what it puts on agree.
public static class NailArt
{
    // The ring picture is one half of the band with half its gem; the left anchor mirrors it into the other half.
    public const int RingPixelsWide = 64;
    public const int RingPixelsHigh = 72;
    // Half a ring, a little wider than her finger with the other half.
    public const float RingPixelsPerUnit = RingPixelsWide / 0.006f;
    public static readonly Vector2 BottleBody = new(64, 96);

    public const string Backdrop = NailTemplates.Prefix + "Backdrop";
    public const string TipHand = NailTemplates.Prefix + "TipHand";
    public const string TipRing = NailTemplates.Prefix + "TipRing";
    public const float BackdropDistance = 2;
    public static readonly float BackdropPixelsPerUnit = ArtSizes.Screen.Y / (2 * BackdropDistance * MathF.Tan(NailScene.FieldOfView * MathF.PI / 360));
    private static readonly Color Wall = Color.FromHex("#FBE7F0");
    private static readonly Color WallStripe = Color.FromHex("#F7DCE8");
    private static readonly Color Towel = Color.FromHex("#E9E1FA");
    private static readonly Color TowelStripe = Color.FromHex("#F6F1FF");

    public static string TabIcon(AssetCategoryType category, bool selected) => NailTemplates.Prefix + (selected ? "TabSelected/" : "Tab/") + category;

    /// <summary>The pixel size of a nail's texture: the raised hand's layout at its close-up detail.</summary>
    public static (int Width, int Height) NailTexture
    {
        get
        {
            var area = BodyArt.RaisedHandArea;
            var scale = DollInk.PixelsPerUnit * BodyArt.CloseUpDetail;
            return ((int)MathF.Ceiling(area.Width * scale), (int)MathF.Ceiling(area.Height * scale));
        }
    }

    public static void RegisterIcons()
    {
        ResourceLibrary.Register(TipHand, () => ArtKit.Sprite((int)HintHand.Body.X, (int)HintHand.Body.Y, c => HintHand.Draw(c, new Rect(0, 0, HintHand.Body.X, HintHand.Body.Y)), new Vector2(0.5f, 1)));
        ResourceLibrary.Register(TipRing, () => ArtKit.Sprite(110, 110, c => HintHand.Ring(c, new Rect(0, 0, 110, 110))));
        ResourceLibrary.Register(Backdrop, () => ArtKit.Sprite((int)ArtSizes.Screen.X, (int)ArtSizes.Screen.Y, DrawBackdrop, pixelsPerUnit: BackdropPixelsPerUnit));
        foreach (var (_, category) in NailTemplates.Tabs)
        {
            ResourceLibrary.Register(TabIcon(category, false), () => ArtKit.Sprite(56, 56, c => TabPicture(c, category)));
            ResourceLibrary.Register(TabIcon(category, true), () => ArtKit.Sprite(68, 68, c => TabPicture(c, category)));
        }
    }

    /// <summary>A polish paints its colour; a pattern lays its motif on each of the five nails of the hand's layout.</summary>
    public static Texture32 Paint(AssetCategoryType category, int style, string name)
    {
        if (category == AssetCategoryType.Nail_Polish)
        {
            var texture = new Texture32(4, 4) { Name = name };
            texture.SetPixels32([.. Enumerable.Repeat(NailItemArt.Polish(style).ToColor32(), 16)]);
            texture.Apply();
            return texture;
        }
        var (w, h) = NailTexture;
        var overlay = ArtKit.Texture(w, h, c => Pattern(c, style));
        overlay.Name = name;
        return overlay;
    }

    /// <summary>The pattern cut to one nail's own pixels: a pattern material covers the whole hand's layer, and the
    /// other fingers and the skin around the nail must stay clear.</summary>
    public static Texture32 OnlyNail(Texture32 pattern, Texture32 nail)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        ArgumentNullException.ThrowIfNull(nail);
        var (w, h) = (pattern.Width, pattern.Height);
        var pixels = pattern.GetPixels32();
        var shape = nail.Pixels;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var i = x + y * w;
                var a = shape[Math.Min(x * nail.Width / w, nail.Width - 1) + Math.Min(y * nail.Height / h, nail.Height - 1) * nail.Width].A;
                pixels[i] = pixels[i] with { A = (byte)(pixels[i].A * a / 255) };
            }
        var cut = new Texture32(w, h) { Name = pattern.Name + "_" + nail.Name, Filter = pattern.Filter };
        cut.SetPixels32(pixels);
        cut.Apply();
        return cut;
    }

    /// <summary>A nail's painted picture put on another nail shape: inside the new shape the painted colours stay, where the
    /// new shape reaches past the old one the old nail's main polish goes on (its own bare nail when it had none), and
    /// outside it nothing.</summary>
    public static Texture32 Refit(Texture32 painted, Texture32 shape)
    {
        ArgumentNullException.ThrowIfNull(painted);
        ArgumentNullException.ThrowIfNull(shape);
        var (w, h) = (shape.Width, shape.Height);
        var own = shape.Pixels;
        var carried = painted.Pixels;
        var pixels = new Color32[own.Length];
        var polish = MainColour(carried, AccessoryArt.NailBare.ToColor32());
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var i = x + y * w;
                if (own[i].A == 0) continue;
                var from = carried[Math.Min(x * painted.Width / w, painted.Width - 1) + Math.Min(y * painted.Height / h, painted.Height - 1) * painted.Width];
                pixels[i] = (from.A > 0 ? from : polish ?? own[i]) with { A = own[i].A };
            }
        var fitted = new Texture32(w, h) { Name = painted.Name, Filter = shape.Filter, Wrap = shape.Wrap };
        fitted.SetPixels32(pixels);
        fitted.Apply();
        return fitted;
    }

    // The commonest colour of a picture's opaque pixels other than the bare nail's, if any.
    private static Color32? MainColour(Color32[] pixels, Color32 bare)
    {
        var counts = new Dictionary<Color32, int>();
        foreach (var p in pixels)
            if (p.A == 255 && p != bare) counts[p] = counts.GetValueOrDefault(p) + 1;
        return counts.Count == 0 ? null : counts.MaxBy(kv => kv.Value).Key;
    }

    private static void Pattern(ArtCanvas c, int style)
    {
        if (style <= 1) return;
        FacePaintLayout.Enter(c, BodyArt.RaisedHandArea);
        for (var finger = 0; finger < DollHand.Fingers; finger++)
        {
            var (centre, along) = DollHand.Nail(AccessoryArt.NailSide, finger);
            NailItemArt.Motif(c, centre, along, DollHand.Digit(AccessoryArt.NailSide, finger).Radius * 0.74f, style);
        }
    }

    /// <summary>The polish bottle the finger carries, standing on the sprite's bottom edge.</summary>
    public static void Bottle(ArtCanvas c, int style)
    {
        ArgumentNullException.ThrowIfNull(c);
        DollInk.Enter(c, new Rect(-0.33f, -0.5f, 0.66f, 1), new Rect(0, 0, BottleBody.X, BottleBody.Y));
        NailItemArt.Bottle(c, NailItemArt.Polish(style), 1);
    }

    /// <summary>The right half of ring <paramref name="style"/>: its band from the middle out and half its gem.</summary>
    public static Sprite RingHalf(int style) => ArtKit.Sprite(RingPixelsWide, RingPixelsHigh, c =>
    {
        c.Translate(-RingPixelsWide, 0);
        DollInk.Enter(c, new Rect(-0.5f, -0.56f, 1, 1.12f), new Rect(0, 0, RingPixelsWide * 2, RingPixelsHigh));
        NailItemArt.Ring(c, Vector2.Zero, 0.96f, style, 0.05f);
    }, new Vector2(0, 0.5f), RingPixelsPerUnit);

    // The salon's wall behind her hand: soft stripes, a folded towel below, a few bottles on a shelf and sparkles, all
    // paler than the hand and the items.
    public static void DrawBackdrop(ArtCanvas c)
    {
        ArgumentNullException.ThrowIfNull(c);
        c.Clear(Wall);
        for (var x = 0f; x < ArtSizes.Screen.X; x += 72) c.Fill(ArtShapes.Rect(x, 0, 30, ArtSizes.Screen.Y), ArtPaint.Solid(WallStripe));
        c.Fill(ArtShapes.RoundRect(-40, 600, ArtSizes.Screen.X + 80, 200, 60), ArtPaint.Linear(new Vector2(0, 600), new Vector2(0, 720), Towel, Palette.Lavender));
        for (var x = 40f; x < ArtSizes.Screen.X; x += 110) c.Fill(ArtShapes.RoundRect(x, 630, 50, 10, 5), ArtPaint.Solid(TowelStripe));
        c.Fill(ArtShapes.RoundRect(150, 520, 230, 12, 6), ArtPaint.Solid(Shades.Lighten(Palette.LavenderDeep, 0.45f)));
        for (var i = 0; i < 4; i++)
        {
            var at = new Vector2(178 + i * 56, 520);
            var colour = Shades.Lighten(NailItemArt.Polish(2 + i * 2), 0.45f);
            c.Fill(ArtShapes.RoundRect(at.X - 7, at.Y - 52, 14, 24, 5), ArtPaint.Solid(Shades.Lighten(Palette.LavenderDeep, 0.35f)));
            c.Fill(ArtShapes.RoundRect(at.X - 19, at.Y - 32, 38, 32, 11), ArtPaint.Solid(colour));
        }
        foreach (var (x, y, r) in new[] { (230f, 200f, 16f), (640f, 130f, 11f), (560f, 460f, 9f), (300f, 400f, 8f) })
            c.Fill(ArtShapes.Star(new Vector2(x, y), 4, r * 0.35f, r), ArtPaint.Solid(Color.White.WithAlpha(0.8f)));
    }

    private static void TabPicture(ArtCanvas c, AssetCategoryType category)
    {
        DollInk.Enter(c, new Rect(-0.5f, -0.5f, 1, 1), new Rect(0, 0, c.Width, c.Height));
        NailItemArt.Icon(c, category, category == AssetCategoryType.Nail_Pattern ? 4 : 2);
    }
}
