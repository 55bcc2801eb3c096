/*
 * Builds the boy's garments as doll parts: each public method returns one PartPiece at the depth
 * of its kind, made of layers that tie a painter to a bone and an area. Calling a method draws
 * nothing; the painters capture the look and cut and run when a layer is drawn. Cloth outlines
 * come from DollBody or from the shared proportions plus a small margin, so clothes follow the
 * body and cover it. Jacket margins are larger than those of tops, which lets a jacket hide the
 * top below it.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;
using static Game.Art.DollProportions;

namespace Game.Character.Art;

// The boy's tops, trousers, jackets, caps and skates.
public static class BoyClothesArt
{
    /// <summary>
    /// Mirrors the garments: the sign flips x offsets and also picks the matching arm or leg bone
    /// through DollBody.Side.
    /// </summary>
    private static readonly float[] Sides = [-1, 1];

    /// <summary>
    /// The cut argument makes two independent choices: the remainder by 4 picks the chest trim,
    /// with 0 leaving it plain, and odd values get long sleeves. So cut 2 is a star with short
    /// sleeves, cut 3 a chest patch with long ones, and cut 5 repeats cut 1.
    /// </summary>
    public static IReadOnlyList<PartPiece> Top(string name, GarmentLook look, int cut) =>
    [
        new(name, DollDepth.Top,
        [
            new(Spine, BodyArt.TorsoArea, (c, _) =>
            {
                c.Save();
                // The outline runs down to 2.8 but the clip starts at 2.95, so the hem comes out
                // straight instead of following the blob's rounded bottom. Restore has to follow,
                // or the clip would stay on for the drawing after it.
                c.ClipTo(ArtShapes.Rect(-2, 2.95f, 4, 4));
                GarmentInk.Cloth(c, DollInk.Blob(DollInk.Symmetric(new(0.16f, ShoulderLine + 0.06f), new(ShoulderHalfWidth + 0.05f, ShoulderLine - 0.02f),
                    new(ShoulderHalfWidth + 0.01f, 3.7f), new(HipHalfWidth + 0.02f, 3.0f), new(HipHalfWidth + 0.02f, 2.8f), new(0.1f, 2.8f))), look);
                c.Restore();
                switch (cut % 4)
                {
                    case 1:
                        DollInk.Shape(c, DollInk.Blob(DollInk.Symmetric(new(0.12f, 4.24f), new(0.2f, 4.1f), new(0.05f, 3.98f))), look.Trim, DollInk.FineLine);
                        break;
                    case 2:
                        DollInk.Shape(c, ArtShapes.Star(new Vector2(0, 3.6f), 5, 0.07f, 0.16f), look.Trim, DollInk.FineLine);
                        break;
                    case 3:
                        DollInk.Shape(c, ArtShapes.RoundRect(-0.14f, 3.35f, 0.28f, 0.3f, 0.06f), look.Trim, DollInk.FineLine);
                        break;
                }
                // Drawn after the switch, so every cut gets the neckline and it lies over the
                // collar of cut 1.
                DollInk.Line(c, DollInk.Curve(new(-0.13f, 4.22f), new(0, 4.1f), new(0.13f, 4.22f)), DollInk.FineLine);
            }),
            .. Sides.Select(side => new PartLayer(DollBody.Side(LUpperArm, side), GarmentInk.Around(0.16f, At(DollBody.Side(LUpperArm, side)), At(DollBody.Side(LForearm, side))),
                (c, _) => GarmentInk.Cloth(c, cut % 2 == 0 ? ShortSleeve(side) : DollBody.UpperArmShape(side, 0.03f), look), 2)),
            .. Sides.Where(_ => cut % 2 == 1).Select(side => new PartLayer(DollBody.Side(LForearm, side), GarmentInk.Around(0.14f, At(DollBody.Side(LForearm, side)), At(DollBody.Side(LHand, side))),
                (c, _) => GarmentInk.Cloth(c, DollBody.ForearmShape(side, 0.025f), look), 1)),
        ]),
    ];

    /// <summary>
    /// The cut's remainder by 3 changes only the lower legs: 0 is full length, 1 adds cuffs, 2
    /// makes shorts. Thighs sort at -1 and calves at -2, so the thigh cloth overlaps the calf cloth
    /// at the knee.
    /// </summary>
    public static IReadOnlyList<PartPiece> Trousers(string name, GarmentLook look, int cut) =>
    [
        new(name, DollDepth.Bottom,
        [
            new(Pelvis, new Rect(-0.6f, 2.1f, 1.2f, 1.4f), (c, _) =>
            {
                GarmentInk.Cloth(c, DollInk.Blob(DollInk.Symmetric(new(0.1f, WaistLine), new(WaistHalfWidth + 0.04f, WaistLine - 0.02f), new(HipHalfWidth + 0.05f, HipLine), new(0.36f, 2.35f), new(0.04f, 2.4f))), look);
                // The band uses the same half width as the cloth's waist point, WaistHalfWidth +
                // 0.04, so the two must change together.
                DollInk.Shape(c, ArtShapes.RoundRect(-WaistHalfWidth - 0.04f, WaistLine - 0.1f, (WaistHalfWidth + 0.04f) * 2, 0.1f, 0.04f), Shades.Darken(look.Main, 0.15f), DollInk.FineLine);
            }),
            .. Sides.SelectMany(side => new PartLayer[]
            {
                new(DollBody.Side(LThigh, side), BodyArt.ThighArea(side), (c, _) => GarmentInk.Cloth(c, DollBody.ThighShape(side, 0.03f), look), -1),
                new(DollBody.Side(LCalf, side), BodyArt.CalfArea(side), (c, _) =>
                {
                    // Shorts keep their calf layers but leave them empty, so the piece has the
                    // same layers for every cut.
                    if (cut % 3 == 2) return;
                    GarmentInk.Cloth(c, DollBody.ShinShape(side, 0.04f), look);
                    if (cut % 3 == 1) DollInk.Shape(c, ArtShapes.RoundRect(At(DollBody.Side(LFoot, side)).X - 0.12f, 0.5f, 0.24f, 0.09f, 0.04f), look.Trim, DollInk.FineLine);
                }, -2),
            }),
        ]),
    ];

    public static IReadOnlyList<PartPiece> Jacket(string name, GarmentLook look) =>
    [
        new(name, DollDepth.Jacket,
        [
            new(Spine, BodyArt.TorsoArea, (c, _) =>
            {
                foreach (var side in Sides)
                {
                    // One outline serves both fronts, with x multiplied by the side. The inner
                    // edge stays about 0.07 to 0.14 from the centre, leaving a gap where the top
                    // shows and where the trim line runs. The hem near 2.85 reaches below the
                    // top's at 2.95, so the top does not peep out.
                    GarmentInk.Cloth(c, DollInk.Blob(new(side * 0.14f, ShoulderLine + 0.07f), new(side * (ShoulderHalfWidth + 0.07f), ShoulderLine - 0.02f),
                        new(side * (ShoulderHalfWidth + 0.03f), 3.6f), new(side * (HipHalfWidth + 0.04f), 2.85f), new(side * 0.07f, 2.82f), new(side * 0.1f, 3.9f)), look);
                }
                DollInk.Line(c, DollInk.Curve(new(0, 4.0f), new(0, 2.85f)), DollInk.FineLine * 1.5f, look.Trim);
            }),
            .. Sides.SelectMany(side => new PartLayer[]
            {
                new(DollBody.Side(LUpperArm, side), GarmentInk.Around(0.16f, At(DollBody.Side(LUpperArm, side)), At(DollBody.Side(LForearm, side))), (c, _) => GarmentInk.Cloth(c, DollBody.UpperArmShape(side, 0.045f), look), 2),
                new(DollBody.Side(LForearm, side), GarmentInk.Around(0.15f, At(DollBody.Side(LForearm, side)), At(DollBody.Side(LHand, side))), (c, _) => GarmentInk.Cloth(c, DollBody.ForearmShape(side, 0.04f), look), 1),
            }),
        ]),
    ];

    public static IReadOnlyList<PartPiece> Cap(string name, GarmentLook look) =>
    [
        new(name, DollDepth.Hat, [new(DollProportions.Head, new Rect(-0.9f, 4.9f, 1.8f, 1.1f), (c, _) =>
        {
            // Cut 2 is a headband only, so it returns before the crown is drawn.
            if (look.Cut == 2)
            {
                DollInk.Shape(c, ArtShapes.RoundRect(-0.56f, 5.22f, 1.12f, 0.16f, 0.08f), look.Main);
                return;
            }
            GarmentInk.Cloth(c, DollInk.Blob(DollInk.Symmetric(new(0.25f, 5.78f), new(0.52f, 5.56f), new(0.56f, 5.3f), new(0.25f, 5.26f))), look);
            // The peak of cut 0 points to one side, reaching x = 0.78 of the 0.9 the layer's area
            // allows. Any other cut that gets here has a straight band across the brow.
            if (look.Cut == 0) DollInk.Shape(c, DollInk.Blob(new(-0.1f, 5.34f), new(0.5f, 5.36f), new(0.78f, 5.26f), new(0.5f, 5.2f), new(-0.1f, 5.24f)), look.Trim);
            else DollInk.Shape(c, ArtShapes.RoundRect(-0.58f, 5.2f, 1.16f, 0.16f, 0.08f), look.Trim);
        })]),
    ];

    private static ArtShape ShortSleeve(float side)
    {
        var shoulder = At(DollBody.Side(LUpperArm, side));
        var elbow = At(DollBody.Side(LForearm, side));
        // The sleeve ends 55% of the way from shoulder to elbow, narrowing from radius 0.12 to
        // 0.1. Both ends come from the bones, so it follows a change in the doll's proportions,
        // and the x shift flips with the side to keep the arms mirrored.
        return DollInk.Capsule(shoulder + new Vector2(side * -0.02f, 0.02f), Vector2.Lerp(shoulder, elbow, 0.55f), 0.12f, 0.1f);
    }
}
