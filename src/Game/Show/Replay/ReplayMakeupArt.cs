using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;
using Game.Character;
using Game.Character.Media;
using static Game.Character.AssetCategoryType;

namespace Game.Show.Replay;

// A replayed girl wears her makeup as one more picture over her face parts. The lash and face-painting items already
// draw in their part's texture space; the others are a swatch of colour the salon's brushes lay through a mask, so
// the replay lays that colour where those brushes would: the lips of the mouth she shows, cheeks, lids, lid lines.
public static class ReplayMakeupArt
{
    public const string Prefix = "Replay/makeup/";
    public const int SwatchSize = 8;
    private const float LineWidth = 0.025f;

    public static Texture32? Look(AssetCategoryType category, string itemId, Texture32? pattern, int mouth = 0)
    {
        if (pattern == null || pattern.Width > SwatchSize || pattern.Height > SwatchSize) return pattern;
        var lips = category is Makeup_Lipstick or Makeup_Lipgloss;
        // Each mouth has its own lips, so the lip picture is kept per mouth.
        var path = Prefix + itemId + (lips ? "_mouth" + DollBody.Wrap(mouth).ToString(System.Globalization.CultureInfo.InvariantCulture) : "");
        var colour = pattern.GetPixel(0, 0);
        if (!ResourceLibrary.Exists(path)) ResourceLibrary.Register(path, () => Draw(path, category, colour, mouth));
        return ResourceLibrary.Load<Texture32>(path);
    }

    private static Texture32 Draw(string path, AssetCategoryType category, Color colour, int mouth)
    {
        var eyes = category is Makeup_EyeShadow or Makeup_Eyeline;
        var size = eyes ? FacePaintLayout.EyesTextureSize : FacePaintLayout.FaceTextureSize;
        return MakeupMasks.Texture(path, size, size, canvas =>
        {
            FacePaintLayout.Enter(canvas, eyes ? FacePaintLayout.EyesArea : FacePaintLayout.FaceArea);
            var paint = ArtPaint.Solid(colour);
            switch (category)
            {
                case Makeup_Lipstick or Makeup_Lipgloss:
                    canvas.Fill(FacePaintLayout.LipsOf(mouth), paint);
                    break;
                case Makeup_Cheek:
                    foreach (var side in FacePaintLayout.Sides)
                        canvas.Fill(ArtShapes.Circle(FacePaintLayout.Cheek with { X = side * FacePaintLayout.Cheek.X }, FacePaintLayout.CheekRadius), paint);
                    break;
                case Makeup_EyeShadow:
                    foreach (var side in FacePaintLayout.Sides) canvas.Fill(FacePaintLayout.Lid(side), paint);
                    break;
                case Makeup_Eyeline:
                    foreach (var side in FacePaintLayout.Sides) canvas.Stroke(FacePaintLayout.LidLine(side), paint, LineWidth);
                    break;
            }
        }, TextureFormat.Rgba32);
    }
}
