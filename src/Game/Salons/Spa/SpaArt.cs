/*
 * Draws the spa room's sprites in code and makes them available by key. Register hands
 * ResourceLibrary a factory for each sprite it covers, so it has to run before those keys are
 * loaded; the factories use DrawBackdrop and DrawTowels, or draw inline for the tray and the puff.
 * Within a drawing, later shapes lie over earlier ones, so the order of the calls matters.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Engine.Resources;
using Game.Art;

namespace Game.Salons.Spa;

// The spa room behind the girl, the tray the tools lie on, the bars over the held tools and the steam puff.
public static class SpaArt
{
    public const string Prefix = "Spa/";
    public const string Backdrop = Prefix + "Backdrop";
    public const string Tray = Prefix + "Tray";
    public const string Towels = Prefix + "Towels";
    public const string Bar = Prefix + "Bar";
    public const string BarFrame = Prefix + "BarFrame";
    public const string Puff = Prefix + "Puff";
    public static readonly Vector2 TrayBody = new(380, 150);

    private static readonly Color Wall = Color.FromHex("#DFF3EE");
    private static readonly Color Tile = Color.FromHex("#CBEBE3");

    public static void Register()
    {
        ResourceLibrary.Register(Backdrop, () => ArtKit.Sprite((int)ArtSizes.Screen.X, (int)ArtSizes.Screen.Y, DrawBackdrop, pixelsPerUnit: 100));
        ResourceLibrary.Register(Tray, () => ShadowedSprite.Make(TrayBody, (c, r) => Panel.Draw(c, r, Palette.Ice)));
        ResourceLibrary.Register(Towels, () => ArtKit.Sprite(140, 80, DrawTowels));
        // Radius 15 around centre 16 leaves one pixel free on each side of the 32-pixel sprite,
        // and the fade to zero alpha at that radius hides the circle's edge.
        ResourceLibrary.Register(Puff, () => ArtKit.Sprite(32, 32, c => c.Fill(ArtShapes.Circle(new Vector2(16), 15), ArtPaint.Radial(new Vector2(16), 15, Color.White, Color.White.WithAlpha(0)))));
    }

    // Soft mint tiles, a round window with a plant and bubbles: calm behind the girl.
    private static void DrawBackdrop(ArtCanvas c)
    {
        var (w, h) = (ArtSizes.Screen.X, ArtSizes.Screen.Y);
        c.Clear(Wall);
        for (var x = 0f; x < w; x += 80) c.Fill(ArtShapes.Rect(x, 0, 2, h), ArtPaint.Solid(Tile));
        for (var y = 0f; y < h; y += 80) c.Fill(ArtShapes.Rect(0, y, w, 2), ArtPaint.Solid(Tile));
        c.Fill(ArtShapes.Circle(new Vector2(1040, 180), 110), ArtPaint.Solid(Palette.Sky));
        c.Stroke(ArtShapes.Circle(new Vector2(1040, 180), 110), ArtPaint.Solid(Color.White), 14);
        c.Fill(ArtShapes.Ellipse(new Vector2(220, 560), 60, 110), ArtPaint.Solid(Palette.Mint.WithAlpha(0.5f)));
        c.Fill(ArtShapes.Ellipse(new Vector2(170, 600), 40, 80), ArtPaint.Solid(Palette.Mint.WithAlpha(0.4f)));
        // Drawn after the leaves so that the pot overlaps their ends: the first leaf spans y 450
        // to 670 and the pot starts at 620.
        c.Fill(ArtShapes.RoundRect(160, 620, 120, 100, 20), ArtPaint.Solid(Palette.PinkLight));
        foreach (var (x, y, r) in new[] { (420f, 120f, 22f), (470f, 80f, 12f), (860f, 420f, 18f), (900f, 380f, 10f), (340f, 300f, 14f) })
            c.Stroke(ArtShapes.Circle(new Vector2(x, y), r), ArtPaint.Solid(Color.White.WithAlpha(0.8f)), 4);
    }

    private static void DrawTowels(ArtCanvas c)
    {
        // The centre lies 20 right of x, so with radius 26 the circles span 4 to 56, 44 to 96 and
        // 84 to 136: neighbours overlap by 12, the later one on top, within the sprite's width of
        // 140.
        foreach (var (x, colour) in new[] { (10f, Palette.PinkLight), (50f, Palette.Sky), (90f, Palette.Lavender) })
        {
            ArtStyle.StandingShape(c, ArtShapes.Circle(new Vector2(x + 20, 44), 26), colour, ArtSizes.IconOutline);
            c.Stroke(ArtShapes.Circle(new Vector2(x + 20, 44), 12), ArtPaint.Solid(Shades.Darken(colour, 0.15f)), 4);
        }
    }
}
