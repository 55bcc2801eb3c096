/*
 * Draws the effects' pictures in code and registers them under the paths that the effect builders
 * load. The particle pictures share one square canvas size through Particle; a button or tab is a
 * coloured disc that Round draws with one of those pictures on top. Round loads the picture by
 * path, so its key must be registered by the time a button's factory runs. Register covers the
 * fixed set, while ShowEffectsContent calls RegisterButton and RegisterTab for its tabs and their
 * effects.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;

namespace Game.Show.Effects;

// The pictures of the performance's effects: the particles (stars, hearts, snowflakes, notes, confetti, sparkles,
// roses), the glow under a lit skater, and the round buttons of the effect panel with their tabs.
public static class ShowEffectsArt
{
    public const string Prefix = "ShowEffects/";
    public const string Star = Prefix + "star";
    public const string Heart = Prefix + "heart";
    public const string Snow = Prefix + "snow";
    public const string Note = Prefix + "note";
    public const string Confetti = Prefix + "confetti";
    public const string ConfettiPicture = Prefix + "confetti_picture";
    public const string Sparkle = Prefix + "sparkle";
    public const string Rose = Prefix + "rose";
    public const string Glow = Prefix + "glow";
    public const string ButtonPrefix = Prefix + "button_";
    public const string TabPrefix = Prefix + "tab_";
    public const string PanelBack = Prefix + "panel_back";
    public const int ParticlePixels = 64;
    /// <summary>
    /// Also the size of the selection ring that ShowEffectsContent lays over a button.
    /// </summary>
    public static readonly Vector2 ButtonBody = new(92, 92);
    public static readonly Vector2 TabBody = new(84, 84);

    // The glow's colour by effect: a pool of light in the skater's colour.
    public static readonly IReadOnlyDictionary<string, Color> GlowColours = new Dictionary<string, Color>
    {
        ["pink"] = Palette.Pink, ["sun"] = Palette.Sun, ["sky"] = Palette.IceLine,
    };

    public static void Register()
    {
        ResourceLibrary.Register(Star, () => Particle(c => Icons.Star(c, Centre, ParticlePixels - 4)));
        ResourceLibrary.Register(Heart, () => Particle(c => Icons.Heart(c, Centre, ParticlePixels - 6)));
        ResourceLibrary.Register(Snow, () => Particle(c => Icons.Snowflake(c, Centre, ParticlePixels, 2)));
        ResourceLibrary.Register(Note, () => Particle(DrawNote));
        // White, so that the emitter's start colours can tint it; the strip is centred on (32,
        // 32), from 16 + 32 / 2 and 24 + 16 / 2.
        ResourceLibrary.Register(Confetti, () => Particle(c => c.Fill(ArtShapes.RoundRect(16, 24, 32, 16, 5), ArtPaint.Solid(Color.White))));
        ResourceLibrary.Register(ConfettiPicture, () => Particle(c => Icons.Confetti(c, Centre, ParticlePixels - 2)));
        ResourceLibrary.Register(Sparkle, () => Particle(c => c.Fill(ArtShapes.Star(Centre, 4, 6, 30), ArtPaint.Solid(Color.White))));
        ResourceLibrary.Register(Rose, () => Particle(DrawRose));
        // Gives paths such as ShowEffects/glow_pink, so a light asks for its glow by the key used
        // in GlowColours.
        foreach (var (name, colour) in GlowColours)
            ResourceLibrary.Register(Glow + "_" + name, () => ArtKit.Sprite(256, 256, c => DrawGlow(c, colour)));
        // The size matches the strip that ButtonPanel lays out.
        ResourceLibrary.Register(PanelBack, () => ShadowedSprite.Make(new Vector2(120, 470), (c, r) => Panel.Draw(c, r, Palette.Lavender)));
    }

    public static void RegisterButton(string name, Color fill, string picture)
    {
        ResourceLibrary.Register(ButtonPrefix + name, () => ShadowedSprite.Make(ButtonBody, (c, r) => Round(c, r, fill, picture)));
    }

    public static void RegisterTab(string name, Color fill, string picture)
    {
        ResourceLibrary.Register(TabPrefix + name, () => ShadowedSprite.Make(TabBody, (c, r) => Round(c, r, fill, picture)));
        // The second picture, under the same path with _on added, is paler: a colour channel of
        // 0.4 becomes 0.4 + 0.6 * 0.45 = 0.67.
        ResourceLibrary.Register(TabPrefix + name + "_on", () => ShadowedSprite.Make(TabBody, (c, r) => Round(c, r, Color.Lerp(fill, Color.White, 0.45f), picture)));
    }

    private static readonly Vector2 Centre = new(ParticlePixels / 2f);

    private static Sprite Particle(Action<ArtCanvas> draw) => ArtKit.Sprite(ParticlePixels, ParticlePixels, draw);

    // A coloured disc with the effect's own particle picture on it.
    private static void Round(ArtCanvas canvas, Rect rect, Color fill, string picture)
    {
        // A rect 92 wide gives a radius of 42, one of 84 gives 38.
        ArtStyle.StandingShape(canvas, ArtShapes.Circle(rect.Center, rect.Width / 2 - 4), fill, ArtSizes.ObjectOutline);
        var sprite = ResourceLibrary.Load<Sprite>(picture)!;
        // At width 92 the picture is about 57 across, which fits in the disc's diameter of 84.
        var size = rect.Width * 0.62f;
        canvas.Image(sprite.Texture, new Rect(rect.Center.X - size / 2, rect.Center.Y - size / 2, size, size));
    }

    private static void DrawNote(ArtCanvas canvas)
    {
        var ink = ArtPaint.Solid(Palette.LavenderDeep);
        canvas.Fill(ArtShapes.Ellipse(new Vector2(22, 46), 13, 10), ink);
        canvas.Fill(ArtShapes.Rect(31, 10, 6, 38), ink);
        canvas.Fill(ArtShapes.Polygon(new(31, 10), new(52, 18), new(52, 26), new(37, 19)), ink);
        // Outlined last, over the foot of the stem; the stem and flag get no outline.
        ArtStyle.Outline(canvas, ArtShapes.Ellipse(new Vector2(22, 46), 13, 10), 2);
    }

    private static void DrawRose(ArtCanvas canvas)
    {
        // The stem ends at y 30, inside the bloom that is drawn over it and reaches down to y 39.
        canvas.Stroke(ArtShapes.Path(p => p.MoveTo(new Vector2(32, 60)).LineTo(new Vector2(33, 30))), ArtPaint.Solid(Palette.Mint), 5);
        canvas.Fill(ArtShapes.Ellipse(new Vector2(24, 44), 9, 5), ArtPaint.Solid(Palette.Mint));
        ArtStyle.StandingShape(canvas, ArtShapes.Circle(new Vector2(32, 22), 17), Palette.Coral, 3);
        canvas.Stroke(ArtShapes.Circle(new Vector2(32, 22), 9), ArtPaint.Solid(Color.Lerp(Palette.Coral, Palette.Outline, 0.3f)), 3);
        canvas.Stroke(ArtShapes.Circle(new Vector2(32, 22), 3), ArtPaint.Solid(Color.Lerp(Palette.Coral, Palette.Outline, 0.3f)), 2);
    }

    private static void DrawGlow(ArtCanvas canvas, Color colour)
    {
        var centre = new Vector2(128);
        var warm = Color.Lerp(colour, Color.White, 0.45f);
        // Reaches full transparency at radius 128, the edge of the 256 canvas, so the square quad
        // that carries it shows no border.
        canvas.Fill(ArtShapes.Circle(centre, 128), ArtPaint.Radial(centre, 128, warm.WithAlpha(0.9f), warm.WithAlpha(0.35f), warm.WithAlpha(0)));
    }
}
