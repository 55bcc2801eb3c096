/*
 * Registers the widget sprites under fixed paths, together with two particle templates whose paths
 * belong to the components that use them. Sprites are registered as functions that draw them
 * through WidgetArt or Icons. Register has to come before Countdown and before either template is
 * built, because these load sprites by path.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Resources;
using Engine.Scene;
using Game.Art;
using Game.UI.Decor;
using Game.UI.Lifetime;
using Game.UI.Sparkles;

namespace Game.UI.Widgets;

// The widgets' sprites and the two effect templates the small behaviours load by name.
public static class WidgetContent
{
    public const string CountdownPrefix = "Widgets/Countdown/";
    public const string SpinnerRing = "Widgets/Spinner/Ring";
    public const string HandPrefix = "Widgets/TipHand/";
    public const string ArrowSprite = "Widgets/TipHand/Arrow";
    public const string StarSprite = "Widgets/Star";
    public const string SparkleSprite = "Widgets/Sparkle";
    public const string FinalPicture = "GO!";
    public const int HandFrames = 2;
    private const float StarSize = 64;

    // Index order of the countdown's pictures: 2, 1 and 0 are the count, 3 the final one.
    public static readonly string[] CountdownPictures = ["1", "2", "3", FinalPicture];

    public static void Register()
    {
        for (var i = 0; i < CountdownPictures.Length; i++)
        {
            // Copied into variables of this pass because the drawing function runs later. The loop
            // shares a single i, so a function that read it directly would see 4, past the last
            // picture.
            var (text, isFinal) = (CountdownPictures[i], i == CountdownPictures.Length - 1);
            ResourceLibrary.Register(CountdownPrefix + text, () => Square(WidgetArt.CountdownSize, c => WidgetArt.CountdownBadge(c, text, isFinal)));
        }
        ResourceLibrary.Register(SpinnerRing, () => Square(WidgetArt.RingSize, WidgetArt.SpinnerRing));
        for (var n = 1; n <= HandFrames; n++)
        {
            // The last frame is the pressed one: with two frames, path 1 holds the open hand and
            // path 2 the pressed hand.
            var pressed = n == HandFrames;
            ResourceLibrary.Register(HandPrefix + n, () => Square(WidgetArt.HandSize, c => WidgetArt.HandFrame(c, pressed)));
        }
        // Half as high as it is long, 140x70, which matches the proportions that Arrow draws to.
        ResourceLibrary.Register(ArrowSprite, () => ArtKit.Sprite((int)WidgetArt.ArrowLength, (int)(WidgetArt.ArrowLength / 2), WidgetArt.Arrow));
        // The star is smaller than its square by the blur width, which leaves a margin around it.
        ResourceLibrary.Register(StarSprite, () => Square(StarSize, c => Icons.Star(c, new Vector2(StarSize / 2), StarSize - ArtSizes.ShadowBlur)));
        ResourceLibrary.Register(SparkleSprite, () => Square(WidgetArt.SparkleSize, WidgetArt.Sparkle));
        ResourceLibrary.RegisterTemplate(SceneNextButton.ParticlePath, BuildStarBurst);
        ResourceLibrary.RegisterTemplate(PavoSkinnedMeshEffect.TemplatePath, BuildSparkles);
    }

    /// <summary>
    /// Keeps the order of CountdownPictures, which suits CountDownControl: its order 2, 1, 0, 3
    /// then shows 3, 2, 1 and GO!. Sorting the array would break the count.
    /// </summary>
    public static Sprite[] Countdown() => [.. CountdownPictures.Select(p => ResourceLibrary.Load<Sprite>(CountdownPrefix + p)!)];

    /// <summary>
    /// The casts drop any fraction, so the sizes should be whole numbers to keep image and drawing
    /// equal.
    /// </summary>
    private static Sprite Square(float size, Action<ArtCanvas> draw) => ArtKit.Sprite((int)size, (int)size, draw);

    // A short burst of stars that removes itself once the last one has faded.
    private static SceneObject BuildStarBurst()
    {
        var root = new SceneObject("particle_getfree");
        var burst = root.Add<ParticleEmitter>();
        burst.Looping = false;
        burst.Duration = 0.8f;
        // No steady stream, so the stars come from the burst below alone.
        burst.EmissionRate = 0;
        burst.Bursts = [new Burst(0, 14)];
        // The longest life, 0.9 seconds, is more than the 0.8 second duration, so stars can still
        // be visible after the emitter's own time is over.
        burst.StartLifetime = new RangeF(0.5f, 0.9f);
        burst.StartSpeed = new RangeF(2, 4);
        burst.StartSize = new RangeF(0.25f, 0.45f);
        burst.StartRotation = new RangeF(-30, 30);
        // Shrinks each star to nothing by the end of its life, so none vanishes at full size.
        burst.SizeOverLife = new Curve(new CurveKey(0, 1), new CurveKey(1, 0));
        burst.Sprite = ResourceLibrary.Load<Sprite>(StarSprite);
        root.Add<GameParticleItemView>();
        return root;
    }

    // The emitter only draws: the sparkle component writes its particles.
    private static SceneObject BuildSparkles()
    {
        var root = new SceneObject("Pavo_SkinnedMesh_Effect");
        var emitter = root.Add<ParticleEmitter>();
        // Together with the zero emission rate this keeps the emitter from making particles of its
        // own beside those the sparkle component writes.
        emitter.PlayOnEnable = false;
        emitter.EmissionRate = 0;
        emitter.Sprite = ResourceLibrary.Load<Sprite>(SparkleSprite);
        root.Add<PavoSkinnedMeshEffect>();
        return root;
    }
}
