/*
 * Compares photographs of one dressed girl before and after a face or skin choice, pixel by pixel
 * or at chosen points. The constructor dresses her and stops her animator, so that the choice made
 * through the morph controller is the only thing that differs between two photos. Head frames the
 * face closely for the feature boxes, while Photo takes the whole body for the skin test; Changes
 * and Pixel convert between pixels and doll units for those two views.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Maths;
using Game.Art;
using Game.Character;
using Xunit;

namespace Game.Tests.Character.Art;

// The face and skin choices seen on the drawn girl: each face step swaps only its own feature, the skin colour only her skin.
public sealed class FaceAndSkinArtTests : IDisposable
{
    /// <summary>
    /// Width of the head photo in doll units: 256 pixels over 1.4 units is about 183 pixels to the
    /// unit.
    /// </summary>
    private const float HeadView = 1.4f;
    private static readonly string[] Ada =
    [
        "head_001", "eyelash_001", "hand_001", "leg_001", "top_001_1", "skirts_001_1", "shoes_003_1", "hair_002_1", "flag_001",
    ];

    private readonly ArtRig rig = new();
    private readonly GameCharacterController girl;
    private readonly GameMorphController morph;

    public FaceAndSkinArtTests()
    {
        girl = rig.Girl();
        rig.Wear(girl, Ada);
        morph = girl.Object.Get<GameMorphController>()!;
        // Her idle sway would move the pixels between two photos.
        girl.Object.Get<StateAnimator>()!.Enabled = false;
    }

    public void Dispose() => rig.Dispose();

    // Each feature's box in doll units; a choice may change pixels inside it only.
    [Theory]
    [InlineData(DesignFaceStep.Mouth, 0f, 4.7f, 0.3f, 0.2f)]
    [InlineData(DesignFaceStep.Nose, 0f, 4.82f, 0.22f, 0.2f)]
    [InlineData(DesignFaceStep.Eye, 0f, 4.98f, 0.8f, 0.42f)]
    [InlineData(DesignFaceStep.Face, 0f, 4.98f, 1.24f, 1.2f)]
    public void A_face_choice_changes_the_drawing_inside_its_feature_only(DesignFaceStep step, float x, float y, float width, float height)
    {
        // Head photographs without stepping the host, so a face choice has to reach the drawing at
        // once. Both choices are set explicitly, so the test does not lean on whatever the girl
        // starts with.
        morph.SetMorphValue(step, 0);
        var before = Head();
        morph.SetMorphValue(step, 3);
        var after = Head();

        var feature = Rect.FromCenter(new Vector2(x, y), new Vector2(width, height));
        var (inside, outside) = Changes(before, after, feature);
        Assert.True(inside > 20, $"{step} changed {inside} pixels of its feature");
        Assert.Equal(0, outside);
    }

    [Fact]
    public void The_skin_colour_tints_face_and_arms_and_leaves_eyes_clothes_and_hair_as_drawn()
    {
        var light = Photo(0);
        var dark = Photo(4);

        // The skin points must lose more than 0.2 of brightness on a scale of 0 to 1, while the
        // drawn points must keep exactly the same colour. The points are tied to what she wears: a
        // garment that covers one of them would break the test.
        Vector2[] skin = [new(0.3f, 4.86f), new(-0.63f, 3.2f), new(0.2f, 1.9f)];
        Vector2[] drawn = [DollFace.EyeCentre(1) + new Vector2(0.06f, -0.06f), new(0, 3.6f), new(0.3f, 2.8f), new(-0.55f, 5.0f)];
        foreach (var at in skin) Assert.True(Brightness(Pixel(dark, at, Body)) < Brightness(Pixel(light, at, Body)) - 0.2f, $"skin at {at} did not darken");
        foreach (var at in drawn) Assert.Equal(Pixel(light, at, Body), Pixel(dark, at, Body));
    }

    /// <summary>
    /// Spans x from -3.1 to 3.1 and y from -0.1 to 6.1, so that all the sample points fall inside
    /// the photo.
    /// </summary>
    private static readonly Rect Body = Rect.FromCenter(new Vector2(0, 3.0f), new Vector2(6.2f, 6.2f));

    private Texture32 Photo(int skin)
    {
        morph.SetMorphValue(DesignFaceStep.Skin, skin);
        rig.World.Host.Step();
        return ArtRig.Photo(Body.Center, Body.Width);
    }

    private static Texture32 Head() => ArtRig.Photo(new Vector2(0, 4.98f), HeadView);

    private static (int Inside, int Outside) Changes(Texture32 before, Texture32 after, Rect feature)
    {
        var (inside, outside) = (0, 0);
        var view = Rect.FromCenter(new Vector2(0, 4.98f), new Vector2(HeadView));
        for (var py = 0; py < ArtRig.PhotoSize; py++)
            for (var px = 0; px < ArtRig.PhotoSize; px++)
            {
                if (before.GetPixel32(px, py) == after.GetPixel32(px, py)) continue;
                // Half a pixel is added to take the pixel's centre: column 0 lies at -0.7 + 0.5 /
                // 256 * 1.4, about -0.697.
                var at = view.Min + new Vector2(px + 0.5f, py + 0.5f) / ArtRig.PhotoSize * view.Width;
                // The box is widened by 0.02, between three and four pixels at this scale, so that
                // soft edges do not count as outside.
                if (feature.Inflate(0.02f).Contains(at)) inside++;
                else outside++;
            }
        return (inside, outside);
    }

    private static Color32 Pixel(Texture32 photo, Vector2 at, Rect view)
    {
        // The inverse of the step in Changes: (0.3, 4.86) in Body gives 140.4 and 204.8, cut to
        // pixel (140, 204). A point outside the view would give a pixel outside the photo.
        var p = (at - view.Min) / view.Width * ArtRig.PhotoSize;
        return photo.GetPixel32((int)p.X, (int)p.Y);
    }

    private static float Brightness(Color32 c) => (c.R + c.G + c.B) / (3 * 255f);
}
