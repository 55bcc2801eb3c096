/*
 * Registers the two effect templates that TitleScene hands to the player control, and the sprites
 * the light is made of. Trail builds a bare line; Light builds a flat glowing pool with an emitter
 * on its parent, loading both sprites by path as it does so, which means they have to be
 * registered before the first light is made.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Resources;
using Engine.Scene;
using Game.Art;

namespace Game.GameCore.Title;

// The marks the skater leaves on the title's ice: a fading line behind each skate and a pool of stage light that
// follows her, with a few sparkles rising from it.
public static class TitleEffects
{
    public const string TrailPath = "Show/SkateTrail";
    public const string LightPath = "Show/LightSpot";
    public const string GlowSprite = "Show/LightSpot/Glow";
    public const string SparkSprite = "Show/LightSpot/Spark";
    public const float TrailSeconds = 2.5f;
    public const float SparkRate = 6;

    /// <summary>
    /// The glow's picture resolution and its size in the world are separate: raising the pixels
    /// sharpens the pool without widening it.
    /// </summary>
    private const int GlowPixels = 256;
    private const float GlowSize = TitleDancePaths.SkaterHeight * 1.3f;
    /// <summary>
    /// Shared sorting order of trail and sparkles; the pool takes one less, -21, so it lies beneath
    /// them.
    /// </summary>
    private const int BelowSkater = -20;

    public static void Register()
    {
        ResourceLibrary.Register(GlowSprite, () => ArtKit.Sprite(GlowPixels, GlowPixels, DrawGlow));
        ResourceLibrary.Register(SparkSprite, () => ArtKit.Sprite(32, 32, c => c.Fill(ArtShapes.Star(new(16, 16), 4, 5, 15), ArtPaint.Solid(Color.White))));
        ResourceLibrary.RegisterTemplate(TrailPath, Trail);
        ResourceLibrary.RegisterTemplate(LightPath, Light);
    }

    private static void DrawGlow(ArtCanvas canvas)
    {
        var centre = new Vector2(GlowPixels / 2f);
        var warm = Color.Lerp(Palette.Sun, Color.White, 0.6f);
        // The stops share one colour and differ only in alpha, which reaches 0 at radius 128, the
        // picture's edge, so the square quad shows no border.
        canvas.Fill(ArtShapes.Circle(centre, GlowPixels / 2f), ArtPaint.Radial(centre, GlowPixels / 2f, warm.WithAlpha(0.95f), warm.WithAlpha(0.4f), warm.WithAlpha(0)));
    }

    private static SceneObject Trail()
    {
        var trail = new SceneObject("SkateTrail");
        var line = trail.Add<TrailVisual>();
        line.Lifetime = TrailSeconds;
        line.Width = 0.15f;
        // Ending at alpha 0 lets the line fade out over its 2.5 seconds instead of being cut off.
        line.Color = Gradient.Between(Palette.IceLine.WithAlpha(0.9f), Color.White.WithAlpha(0));
        line.SortingOrder = BelowSkater;
        return trail;
    }

    private static SceneObject Light()
    {
        var light = new SceneObject("LightSpot");
        var pool = new SceneObject("Pool");
        pool.Transform.SetParent(light.Transform, false);
        // Lays the quad flat on the ice. Only this child is tilted, so the emitter on the parent
        // keeps its upright axes.
        pool.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var glow = pool.Add<QuadVisual>();
        glow.Size = new Vector2(GlowSize, GlowSize);
        glow.SharedMaterial = new Material("Sprite") { MainTexture = ResourceLibrary.Load<Sprite>(GlowSprite)!.Texture };
        glow.SortingOrder = BelowSkater - 1;
        var sparks = light.Add<ParticleEmitter>();
        // Six sparkles a second living 1.6 seconds each leave about ten in the air at a time.
        sparks.EmissionRate = SparkRate;
        sparks.StartLifetime = 1.6f;
        sparks.StartSpeed = 1.5f;
        sparks.StartSize = 0.3f;
        sparks.Shape = EmitShape.Circle;
        // Positive y pulls upwards, so the sparkles speed up as they rise.
        sparks.Gravity = new Vector3(0, 1, 0);
        sparks.StartColor = Gradient.Between(Palette.Sun, Color.White);
        sparks.ColorOverLife = Gradient.Between(Color.White, Color.White.WithAlpha(0));
        sparks.Sprite = ResourceLibrary.Load<Sprite>(SparkSprite);
        sparks.SortingOrder = BelowSkater;
        return light;
    }
}
