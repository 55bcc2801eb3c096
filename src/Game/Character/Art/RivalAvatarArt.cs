using System.Globalization;
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;

namespace Game.Character.Art;

// The rivals' portraits: fifty girls and fifty boys, each face, hair and skin picked by its number from the doll's own drawings.
public static class RivalAvatarArt
{
    public const string GirlPrefix = "50head/head_";
    public const string BoyPrefix = "boyHead/boy_";
    public const int Count = 50;
    public const int Size = 128;
    private static readonly int[] GirlHair = [1, 2, 3, 4, 5, 6, 7, 8, 11];
    private static readonly Rect Portrait = Rect.FromCenter(DollProportions.FaceCentre + new Vector2(0, 0.02f), new Vector2(1.7f, 1.7f));

    public static string GirlPath(int number) => GirlPrefix + number.ToString(CultureInfo.InvariantCulture);

    public static string BoyPath(int number) => BoyPrefix + number.ToString("D3", CultureInfo.InvariantCulture);

    // Lazy: a portrait is drawn the first time something loads its path.
    public static void Register()
    {
        for (var n = 1; n <= Count; n++)
        {
            var number = n;
            ResourceLibrary.Register(GirlPath(number), () => Girl(number));
            ResourceLibrary.Register(BoyPath(number), () => Boy(number));
        }
    }

    public static Sprite Girl(int number)
    {
        var style = GirlHair[number % GirlHair.Length];
        var hair = HairArt.Girl("avatar", style, false, HairArt.Tone(style, 1 + number / GirlHair.Length % 2));
        return Draw("avatar girl " + number, number, hair, GarmentLook.Fabric(number), c => DollFace.Lashes(c, number, 0.06f));
    }

    public static Sprite Boy(int number) =>
        Draw("avatar boy " + number, number, HairArt.Boy("avatar", number, false, HairArt.BoyTone(number)), GarmentLook.Fabric(number + 3), null);

    private static Sprite Draw(string name, int number, IReadOnlyList<PartPiece> hair, Color iris, Action<ArtCanvas>? lashes)
    {
        var skin = Palette.SkinTones[number % Palette.SkinTones.Count];
        var (back, front) = (hair[0].Layers[0], hair[1].Layers[0]);
        using var canvas = new ArtCanvas(Size, Size);
        var disc = ArtShapes.Circle(new Vector2(Size / 2f), Size / 2f - ArtSizes.IconOutline);
        canvas.Fill(disc, ArtPaint.Solid(Palette.Sky));
        canvas.Save();
        canvas.ClipTo(disc);
        DollInk.Enter(canvas, Portrait, new Rect(0, 0, Size, Size));
        back.Paint(canvas, skin);
        DollBody.Neck(canvas, skin);
        DollBody.Face(canvas, number, skin);
        DollFace.Nose(canvas, number);
        DollFace.Eyes(canvas, number / 6, iris);
        lashes?.Invoke(canvas);
        DollFace.MouthShape(canvas, number % 2 == 0 ? 1 : 0);
        front.Paint(canvas, skin);
        canvas.Restore();
        canvas.Stroke(disc, ArtPaint.Solid(Palette.Outline), ArtSizes.IconOutline);
        return canvas.ToSprite(name);
    }
}
