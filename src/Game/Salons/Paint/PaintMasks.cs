using System.Globalization;
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;
using Game.Character.Art;
using Game.Character.Media;

namespace Game.Salons.Paint;

// Where each makeup step may paint: the lips of each mouth shape, cheeks and face paint on the face texture, lids and lid lines on the eye
// texture, one nail on a nail's. Drawn from the face layout, so they sit where the doll's face is.
public static class PaintMasks
{
    public const string EyelineMask = "brush/eyeline_mask";
    public const string EyeshadowMask = "brush/eyeshadow_mask";
    public const string LipstickMask = "brush/lipstick_mask";
    public const string CheekMask = "brush/cheek_mask";
    public const string PaintingMask = "brush/painting_mask";
    public const string NailPolishMask = "Makeup/nail_polish_mask";
    // Coarser than a nail's texture: it only says where nails may lie, each nail's own picture keeps the polish on it.
    private const float NailMaskPixelsPerUnit = 500;

    /// <summary>The lips of one mouth shape: lipstick follows the mouth she shows.</summary>
    public static string LipsMask(int mouth) => LipstickMask + "_" + DollBody.Wrap(mouth).ToString(CultureInfo.InvariantCulture);

    public static (int Width, int Height) NailMaskSize =>
        ((int)(BodyArt.RaisedHandArea.Width * NailMaskPixelsPerUnit), (int)(BodyArt.RaisedHandArea.Height * NailMaskPixelsPerUnit));
    private const float LineWidth = 0.045f;
    private const float PaintedCheekRadius = 0.17f;

    private static readonly ArtPaint Open = ArtPaint.Solid(Color.White);

    public static void Register()
    {
        Eyes(EyelineMask, c =>
        {
            foreach (var side in FacePaintLayout.Sides) c.Stroke(FacePaintLayout.LidLine(side), Open, LineWidth);
        });
        Eyes(EyeshadowMask, c =>
        {
            foreach (var side in FacePaintLayout.Sides) c.Fill(FacePaintLayout.Lid(side), Open);
        });
        for (var mouth = 0; mouth < DollBody.Variants; mouth++)
        {
            var lips = FacePaintLayout.LipsOf(mouth);
            Face(LipsMask(mouth), c => c.Fill(lips, Open));
        }
        Face(CheekMask, c => Cheeks(c, FacePaintLayout.CheekRadius));
        Face(PaintingMask, c =>
        {
            Cheeks(c, PaintedCheekRadius);
            c.Fill(ArtShapes.Ellipse(FacePaintLayout.Forehead, FacePaintLayout.ForeheadRadii.X, FacePaintLayout.ForeheadRadii.Y), Open);
        });
        // A nail's texture is the raised hand's layer with the nail on its fingertip: polish stays where the five nails may lie.
        ResourceLibrary.Register(NailPolishMask, () => MakeupMasks.Texture(NailPolishMask, NailMaskSize.Width, NailMaskSize.Height, c =>
        {
            FacePaintLayout.Enter(c, BodyArt.RaisedHandArea);
            for (var finger = 0; finger < DollHand.Fingers; finger++) c.Fill(DollHand.NailRoom(AccessoryArt.NailSide, finger, DollHand.Line), Open);
        }, TextureFormat.Alpha8));
    }

    private static void Cheeks(ArtCanvas canvas, float radius)
    {
        foreach (var side in FacePaintLayout.Sides)
            canvas.Fill(ArtShapes.Circle(FacePaintLayout.Cheek * new Vector2(side, 1), radius), Open);
    }

    private static void Face(string path, Action<ArtCanvas> draw) => Register(path, FacePaintLayout.FaceArea, FacePaintLayout.FaceTextureSize, draw);

    private static void Eyes(string path, Action<ArtCanvas> draw) => Register(path, FacePaintLayout.EyesArea, FacePaintLayout.EyesTextureSize, draw);

    private static void Register(string path, Rect area, int size, Action<ArtCanvas> draw) =>
        ResourceLibrary.Register(path, () => MakeupMasks.Texture(path, size, size, c =>
        {
            FacePaintLayout.Enter(c, area);
            draw(c);
        }, TextureFormat.Alpha8));
}
