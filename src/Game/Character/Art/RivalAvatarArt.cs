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
    private static readonly Rect PortraitArea = Rect.FromCenter(DollProportions.FaceCentre + new Vector2(0, 0.02f), new Vector2(1.7f, 1.7f));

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
        var skin = Palette.SkinTones[number % Palette.SkinTones.Count];
        return Portrait("avatar girl " + number, new(skin, number, number / 6, GarmentLook.Fabric(number), number % 2 == 0 ? 1 : 0, hair,
            c => DollFace.Lashes(c, number, 0.06f)), Size, Palette.Sky);
    }

    public static Sprite Boy(int number)
    {
        var skin = Palette.SkinTones[number % Palette.SkinTones.Count];
        return Portrait("avatar boy " + number, new(skin, number, number / 6, GarmentLook.Fabric(number + 3), number % 2 == 0 ? 1 : 0,
            HairArt.Boy("avatar", number, false, HairArt.BoyTone(number)), null), Size, Palette.Sky);
    }

    /// <summary>A round portrait of a face drawn by the doll's own code, on a disc of the backdrop colour.</summary>
    public static Sprite Portrait(string name, PortraitLook look, int size, Color backdrop)
    {
        ArgumentNullException.ThrowIfNull(look.Hair);
        var (back, front) = (look.Hair[0].Layers[0], look.Hair[1].Layers[0]);
        using var canvas = new ArtCanvas(size, size);
        var disc = ArtShapes.Circle(new Vector2(size / 2f), size / 2f - ArtSizes.IconOutline);
        canvas.Fill(disc, ArtPaint.Solid(backdrop));
        canvas.Save();
        canvas.ClipTo(disc);
        DollInk.Enter(canvas, PortraitArea, new Rect(0, 0, size, size));
        back.Paint(canvas, look.Skin);
        DollBody.Neck(canvas, look.Skin);
        DollBody.Face(canvas, look.Face, look.Skin);
        DollFace.Nose(canvas, look.Face);
        DollFace.Eyes(canvas, look.Eyes, look.Iris);
        look.Lashes?.Invoke(canvas);
        DollFace.MouthShape(canvas, look.Mouth);
        front.Paint(canvas, look.Skin);
        canvas.Restore();
        canvas.Stroke(disc, ArtPaint.Solid(Palette.Outline), ArtSizes.IconOutline);
        return canvas.ToSprite(name);
    }
}

/// <summary>The choices of one portrait: skin, face and nose variant, eye shape and colour, mouth shape, hair and optional lashes.</summary>
public readonly record struct PortraitLook(Color Skin, int Face, int Eyes, Color Iris, int Mouth, IReadOnlyList<PartPiece> Hair, Action<ArtCanvas>? Lashes);
