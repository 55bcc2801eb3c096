/*
 * Turns a tint number into shader values on a hair material. The constructor builds both lists
 * from Rows once, when Instance is first read; callers take a tint from GetPaintData and pass it
 * to SetHairMaterial. Tint numbers start at 1 while list positions start at 0. The single instance
 * and its lists are shared, so a change to an entry reaches every later user.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Rig;
using Game.Foundation.Graphics;

namespace Game.Salons.Hair;

// The 21 hair tints, each set on a hair material through seven properties, with the colour each tint is shown in.
public sealed class HairColorData
{
    public const string HueProperty = "_Hue";
    public const string SaturMinProperty = "_SaturMin";
    public const string SaturRatioProperty = "_SaturRatio";
    public const string SaturAddProperty = "_SaturAdd";
    public const string LightMaxProperty = "_LightMax";
    public const string LightRatioProperty = "_LightRatio";
    public const string LightAddProperty = "_LightAdd";
    /// <summary>
    /// Compared with the tint's index, so SetHairMaterial skips tint 1 whatever its other values
    /// are.
    /// </summary>
    public const int Untinted = 1;
    // The hue is taken over 359 degrees, so the last of them closes the circle.
    public const float HueCircle = 359;

    /// <summary>
    /// Static fields are set in written order, so Rows is still null here; the Lazy puts the
    /// constructor off until Instance is read. Building the table directly on this line would fail.
    /// </summary>
    private static readonly Lazy<HairColorData> Table = new(() => new HairColorData());

    // Index, display colour, whether the hue is replaced, hue, saturation fix, light fix.
    private static readonly (string Colour, bool Replace, float Hue, Vector3 Satur, Vector3 Light)[] Rows =
    [
        ("973D00", false, 0, new(0, 1, 0.1f), new(2, 0.5f, 3)),
        ("CD2A06", true, 11, new(0, 1, 0.1f), new(2, 0.5f, 3)),
        ("8A5500", true, 26, new(0, 1, 0.1f), new(2, 0.5f, 3)),
        ("816131", true, 36, new(1.1f, 1, -0.2f), new(0.4f, 0.9f, -0.05f)),
        ("5B7F13", true, 80, new(0, 1, 0.1f), new(2, 0.5f, 3)),
        ("166E1B", true, 98, new(0, 1, 0.1f), new(2, 0.5f, 3)),
        ("0CD606", true, 118, new(0, 1, 0.1f), new(2, 0.5f, 3)),
        ("06D1B7", true, 172, new(0, 1, 0.1f), new(2, 0.5f, 3)),
        ("065F76", true, 192, new(0, 1, 0.1f), new(2, 0.5f, 3)),
        ("0250BC", true, 214, new(0, 1, 0.1f), new(2, 0.5f, 3)),
        ("081ACF", true, 234, new(0, 1, 0.1f), new(2, 0.5f, 3)),
        ("4603CF", true, 259, new(0, 1, 0.1f), new(2, 0.5f, 3)),
        ("501BF4", true, 271, new(0, 1, 0.1f), new(2, 0.5f, 3)),
        ("C90DE7", true, 291, new(0, 1, 0.1f), new(2, 0.5f, 3)),
        ("790759", true, 316, new(0, 1, 0.1f), new(2, 0.5f, 3)),
        ("BF1038", true, 333, new(0, 1, 0.1f), new(2, 0.5f, 3)),
        ("DD072E", true, 348, new(0, 1, 0.1f), new(2, 0.5f, 3)),
        ("d9d636", true, 58, new(0, 1, 0.1f), new(2, 0.5f, 3)),
        ("cac9de", true, 241, new(1.1f, 0.06f, 0.01f), new(0.9f, 0.9f, 0.1f)),
        ("491800", true, 20, new(1.1f, 1, 0.01f), new(0.1f, 0.5f, 0)),
        ("000000", true, 21, new(1.1f, 0.01f, 0.01f), new(0.01f, 0.5f, -0.26f)),
    ];

    public readonly List<HairPaintingData> paintingDatas;
    /// <summary>
    /// Ordered by list position, not tint number: tint 3 has its colour, 8A5500, at position 2.
    /// </summary>
    public readonly List<string> ParticleColors;

    private HairColorData()
    {
        paintingDatas = [.. Rows.Select((row, i) => new HairPaintingData
        {
            index = i + 1,
            replaceHue = row.Replace,
            hue = row.Hue,
            saturationFix = row.Satur,
            lightFix = row.Light,
        })];
        ParticleColors = [.. Rows.Select(row => row.Colour)];
    }

    public static HairColorData Instance => Table.Value;

    /// <summary>The tint with that number, 1 to 21; none outside.</summary>
    public HairPaintingData? GetPaintData(int textureIndex) =>
        textureIndex >= 1 && textureIndex <= paintingDatas.Count ? paintingDatas[textureIndex - 1] : null;

    /// <summary>
    /// The cast picks the Visual overload; without it the method would call itself without end.
    /// </summary>
    public static void SetHairMaterial(DollPart renderer, HairPaintingData? tint) => SetHairMaterial((Visual)renderer, tint);

    /// <summary>Sets the tint on the renderer's own material copy; the untinted tint and none leave it as it is.</summary>
    public static void SetHairMaterial(Visual renderer, HairPaintingData? tint)
    {
        var material = renderer.Alive()?.Material;
        if (material == null || tint == null || tint.index == Untinted) return;
        // Stretches the 359-degree scale to 360: hue 348 becomes about 348.97, and 359 would land
        // on 360, the same red as 0. Only the hue varies; saturation and value stay full.
        material.SetColor(HueProperty, ColorUtils.ColorFromHSV(tint.hue / HueCircle * 360, 1, 1).WithAlpha(1));
        // X, Y and Z are minimum, ratio and addition: tint 4 sets 1.1, 1 and -0.2.
        material.SetFloat(SaturMinProperty, tint.saturationFix.X);
        material.SetFloat(SaturRatioProperty, tint.saturationFix.Y);
        material.SetFloat(SaturAddProperty, tint.saturationFix.Z);
        // Here X is a maximum, not a minimum: tint 4 sets 0.4, 0.9 and -0.05.
        material.SetFloat(LightMaxProperty, tint.lightFix.X);
        material.SetFloat(LightRatioProperty, tint.lightFix.Y);
        material.SetFloat(LightAddProperty, tint.lightFix.Z);
    }
}
