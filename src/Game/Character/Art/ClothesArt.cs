/*
 * Builds the girl's garments, from tops and skirts to the coach's suit and the clinic's gown, each
 * as one PartPiece whose layers pair a bone and an area with a painter that runs later. Tops,
 * dresses, the suit and the gown share Bodice, skirts and dresses share SkirtShape, and Sleeves
 * supplies the arm layers. These helpers take the cut as a number of its own, so a garment can
 * pass a fixed or shifted cut instead of the look's. Within a painter, later calls cover earlier
 * ones, and the order of steps is what hides the joins.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;
using static Game.Art.DollProportions;

namespace Game.Character.Art;

// Tops, skirts, dresses and the rest of the girl's clothes, cut from the doll's own outlines.
public static class ClothesArt
{
    /// <summary>
    /// The range Dress wraps its cuts into. A new cut needs a case in Bodice and perhaps in Sleeves
    /// as well as a higher count, and raising the count changes which bodice existing dresses with
    /// a cut of 6 or more receive.
    /// </summary>
    public const int TopCuts = 6;
    /// <summary>
    /// Wraps the skirt cut of dresses; SkirtShape gives each value from 0 to 5 its width, with 5
    /// taking the default.
    /// </summary>
    public const int SkirtCuts = 6;
    public const float TopHem = 3.12f;
    private static readonly float[] Sides = [-1, 1];
    private static readonly Rect TorsoArea = BodyArt.TorsoArea;
    private static readonly Rect SkirtArea = new(-1.0f, 1.7f, 2.0f, 1.85f);

    /// <summary>
    /// The same cut goes to the bodice and the sleeves, so cut 1 has straps and bare arms and cut 3
    /// has long sleeves. It is not wrapped: a value outside 0 to 5 gets the default neckline and
    /// puffs.
    /// </summary>
    public static IReadOnlyList<PartPiece> Top(string name, GarmentLook look) =>
        [new(name, DollDepth.Top, [new(Spine, TorsoArea, (c, _) => Bodice(c, look, TopHem, look.Cut)), .. Sleeves(look, look.Cut)])];

    public static IReadOnlyList<PartPiece> Skirt(string name, GarmentLook look) =>
        [new(name, DollDepth.Bottom, [new(Pelvis, SkirtArea, (c, _) => SkirtShape(c, look, look.Cut, 2.25f))])];

    public static IReadOnlyList<PartPiece> Dress(string name, GarmentLook look)
    {
        // The skirt runs two cuts ahead of the bodice, so dresses differ from a matching top and
        // skirt: cut 0 pairs bodice 0 with skirt 2, and cut 5 pairs bodice 5 with skirt 1.
        var (bodice, skirt) = (look.Cut % TopCuts, (look.Cut + 2) % SkirtCuts);
        // Every third cut, such as 2 and 5, is a longer dress. The layer's area ends at 1.7, so a
        // hem much lower than 1.85 would need a taller area.
        var hem = look.Cut % 3 == 2 ? 1.85f : 2.2f;
        return [new(name, DollDepth.Dress,
        [
            new(Spine, new Rect(-1.0f, 1.7f, 2.0f, 2.65f), (c, _) =>
            {
                // The skirt goes first because its top is at WaistLine + 0.02 while the bodice
                // ends at WaistLine - 0.06: the 0.08 overlap hides the join. The sash bow then
                // lies over both.
                SkirtShape(c, look, skirt, hem);
                Bodice(c, look, WaistLine - 0.06f, bodice);
                Sash(c, look);
            }),
            .. Sleeves(look, bodice),
        ])];
    }

    /// <summary>
    /// The number passed to Sleeves is a sleeve kind, not the leotard's own cut: look cut 1 asks
    /// for kind 3, long sleeves, and any other cut asks for kind 1, which yields none.
    /// </summary>
    public static IReadOnlyList<PartPiece> Leotard(string name, GarmentLook look) =>
    [
        new(name, DollDepth.Leotard,
        [
            new(Spine, TorsoArea, (c, _) =>
            {
                GarmentInk.Cloth(c, DollBody.TorsoShape(), look);
                foreach (var at in new Vector2[] { new(-0.12f, 3.9f), new(0.14f, 3.6f), new(-0.05f, 3.3f), new(0.1f, 3.05f) })
                    DollInk.Flat(c, ArtShapes.Star(at, 4, 0.015f, 0.045f), Color.White);
            }),
            .. Sleeves(look, look.Cut == 1 ? 3 : 1),
        ]),
    ];

    public static IReadOnlyList<PartPiece> Tutu(string name, GarmentLook look) =>
    [
        new(name, DollDepth.Tutu,
        [
            new(Pelvis, SkirtArea, (c, _) =>
            {
                // Draws from the top frill down, each one in front of the last. Half widths shrink
                // from 0.9 to 0.84 to 0.78 while the lightening falls from 0.35 to 0.2 to 0.05, so
                // the palest and widest frill lies at the back.
                for (var layer = 0; layer < 3; layer++)
                {
                    var y = HipLine + 0.12f - layer * 0.1f;
                    var shape = DollInk.Blob(DollInk.Symmetric(new(0.3f, y + 0.18f), new(0.85f - layer * 0.05f, y + 0.02f), new(0.9f - layer * 0.06f, y - 0.12f), new(0.4f, y - 0.2f)));
                    DollInk.Shape(c, shape, Shades.Lighten(look.Main, 0.35f - layer * 0.15f));
                }
                DollInk.Shape(c, ArtShapes.RoundRect(-0.27f, WaistLine - 0.12f, 0.54f, 0.12f, 0.05f), look.Trim);
            }),
        ]),
    ];

    /// <summary>
    /// Sleeves are long whatever the look's cut. The two mirrored fronts leave the middle open, so
    /// what is worn below shows between them.
    /// </summary>
    public static IReadOnlyList<PartPiece> Jacket(string name, GarmentLook look) =>
    [
        new(name, DollDepth.Jacket,
        [
            new(Spine, TorsoArea, (c, _) =>
            {
                foreach (var side in Sides)
                {
                    var panel = DollInk.Blob(new(side * 0.14f, ShoulderLine + 0.06f), new(side * (ShoulderHalfWidth + 0.03f), ShoulderLine - 0.02f),
                        new(side * (ShoulderHalfWidth + 0.01f), 3.6f), new(side * (HipHalfWidth + 0.02f), 2.95f), new(side * 0.09f, 2.92f), new(side * 0.12f, 3.8f));
                    GarmentInk.Cloth(c, panel, look);
                    DollInk.Shape(c, ArtShapes.Circle(new Vector2(side * 0.14f, 3.5f), 0.03f), look.Trim, DollInk.FineLine);
                }
            }),
            .. Sleeves(look, 3),
        ]),
    ];

    /// <summary>
    /// Only the thighs get leg layers, so this ends above the calves. They sort at -1 to lie behind
    /// the pelvis cloth, which covers their upper ends.
    /// </summary>
    public static IReadOnlyList<PartPiece> Bottom(string name, GarmentLook look) =>
    [
        new(name, DollDepth.Bottom,
        [
            new(Pelvis, SkirtArea, (c, _) => GarmentInk.Cloth(c, DollInk.Blob(DollInk.Symmetric(new(0.1f, WaistLine + 0.02f), new(WaistHalfWidth + 0.02f, WaistLine), new(HipHalfWidth + 0.04f, HipLine), new(0.36f, 2.3f), new(0.05f, 2.3f))), look)),
            .. Sides.Select(side => new PartLayer(DollBody.Side(LThigh, side), BodyArt.ThighArea(side), (c, _) => GarmentInk.Cloth(c, DollBody.ThighShape(side, 0.02f), look), -1)),
        ]),
    ];

    /// <summary>
    /// The shapes are the bare leg's own outlines with no margin, so the tights fit like skin. Only
    /// the main colour of the look is used, lightened by 0.3; the thigh sorts above the calf to
    /// cover the knee.
    /// </summary>
    public static IReadOnlyList<PartPiece> Tights(string name, GarmentLook look) =>
    [
        new(name, DollDepth.Hosiery, [.. Sides.SelectMany(side => new PartLayer[]
        {
            new(DollBody.Side(LThigh, side), BodyArt.ThighArea(side), (c, _) => GarmentInk.Plain(c, DollBody.ThighShape(side), Shades.Lighten(look.Main, 0.3f)), 1),
            new(DollBody.Side(LCalf, side), BodyArt.CalfArea(side), (c, _) => GarmentInk.Plain(c, DollBody.CalfShape(side), Shades.Lighten(look.Main, 0.3f)), 0),
        })]),
    ];

    /// <summary>Socks take the bare legs off, so they carry the legs themselves with the socks drawn over the calves.</summary>
    public static IReadOnlyList<PartPiece> Socks(string name, GarmentLook look) =>
    [
        new(name, DollDepth.Legs,
        [
            .. BodyArt.LegLayers(),
            .. Sides.Select(side => new PartLayer(DollBody.Side(LCalf, side), BodyArt.CalfArea(side), (c, _) =>
            {
                // Even cuts reach just above the knee joint, odd ones stop 0.45 below it.
                var top = At(DollBody.Side(LCalf, side)).Y + (look.Cut % 2 == 0 ? 0.02f : -0.45f);
                c.Save();
                // The rectangle starts at y = -1, so a height of top + 1 puts its upper edge
                // exactly at top, and the full calf outline is cut off there.
                c.ClipTo(ArtShapes.Rect(-2, -1, 4, top + 1));
                GarmentInk.Cloth(c, DollBody.CalfShape(side), look);
                c.Restore();
                // The cuff reaches 0.01 above top, so it has to be drawn after the clip is lifted.
                // It covers the cut edge of the cloth.
                DollInk.Shape(c, ArtShapes.RoundRect(At(DollBody.Side(LCalf, side)).X - 0.115f, top - 0.07f, 0.23f, 0.08f, 0.04f), look.Trim, DollInk.FineLine);
            }, 2)),
        ]),
    ];

    /// <summary>The coach's track suit, one piece over everything she wears below it.</summary>
    public static IReadOnlyList<PartPiece> Coach(string name)
    {
        var look = new GarmentLook(Palette.LavenderDeep, Color.White, GarmentPattern.Plain, 3);
        return [new(name, DollDepth.Outfit,
        [
            new(Spine, TorsoArea, (c, _) =>
            {
                // Hem 2.9 is lower than an ordinary top's, and the zip line stops at 2.95, just
                // inside it.
                Bodice(c, look, 2.9f, 3);
                DollInk.Line(c, DollInk.Curve(new(0, 4.15f), new(0, 2.95f)), DollInk.FineLine, Color.White);
            }),
            .. Sleeves(look, 3),
            .. Sides.Select(side => new PartLayer(DollBody.Side(LThigh, side), BodyArt.LegArea(side), (c, _) =>
            {
                // Shin before thigh, so the thigh cloth covers the knee. Both are in one layer on
                // the thigh bone, like the bare legs, and LegArea spans the two.
                GarmentInk.Cloth(c, DollBody.ShinShape(side, 0.03f), look);
                GarmentInk.Cloth(c, DollBody.ThighShape(side, 0.02f), look);
            }, -2)),
        ])];
    }

    /// <summary>The clinic's gown: a loose sky-blue smock with short sleeves, white dots, a white collar and a red-cross pocket, down to the knees.</summary>
    public static IReadOnlyList<PartPiece> HospitalGown(string name)
    {
        var look = new GarmentLook(Color.FromHex("#9FD3F5"), Color.White, GarmentPattern.Dots, 0);
        return [new(name, DollDepth.Dress,
        [
            new(Spine, new Rect(-1.0f, 1.7f, 2.0f, 2.65f), (c, _) =>
            {
                // This skirt part is drawn before the bodice, whose hem lies 0.08 below the
                // skirt's top and hides it. It widens evenly to 0.56 near the knees, with its
                // middle point halfway between waist and hem.
                GarmentInk.Cloth(c, DollInk.Blob(DollInk.Symmetric(new(0.1f, WaistLine + 0.02f), new(WaistHalfWidth + 0.06f, WaistLine), new(0.5f, (WaistLine + 2.2f) / 2), new(0.56f, 2.2f), new(0.28f, 2.16f))), look);
                Bodice(c, look, WaistLine - 0.06f, 0);
                DollInk.Shape(c, ArtShapes.RoundRect(0.05f, 3.35f, 0.2f, 0.18f, 0.04f), Color.White, DollInk.FineLine);
                // The two bars share the pocket's centre, (0.15, 3.44): this one spans y 3.38 to
                // 3.5, the next x 0.09 to 0.21. Moving the pocket means moving both.
                DollInk.Flat(c, ArtShapes.Rect(0.13f, 3.38f, 0.04f, 0.12f), Palette.Coral);
                DollInk.Flat(c, ArtShapes.Rect(0.09f, 3.42f, 0.12f, 0.04f), Palette.Coral);
                foreach (var y in new[] { 3.7f, 3.2f, 2.7f }) DollInk.Shape(c, ArtShapes.Circle(new Vector2(-0.02f, y), 0.03f), Color.White, DollInk.FineLine);
            }),
            .. Sleeves(look, 0),
        ])];
    }

    // The torso from the shoulders down to the hem, with the cut's neckline and trim.
    private static void Bodice(ArtCanvas c, GarmentLook look, float hem, int cut)
    {
        c.Save();
        // The torso outline goes on down to the crotch; this clip, which starts at hem, is what
        // sets the garment's length. One outline therefore serves a short top at 3.12, a dress
        // bodice ending at the waist and the suit at 2.9.
        c.ClipTo(ArtShapes.Rect(-2, hem, 4, 4));
        // Cut 1 starts lower, near 4.0, and leaves the shoulders free for the straps drawn below;
        // the others cover the shoulders.
        var torso = cut == 1
            ? DollInk.Blob(DollInk.Symmetric(new(0.12f, 4.0f), new(0.3f, 4.02f), new(0.3f, 3.75f), new(WaistHalfWidth + 0.01f, WaistLine), new(HipHalfWidth + 0.01f, HipLine), new(0.14f, CrotchLine)))
            : DollInk.Blob(DollInk.Symmetric(new(0.16f, ShoulderLine + 0.05f), new(ShoulderHalfWidth + 0.02f, ShoulderLine - 0.03f), new(ShoulderHalfWidth - 0.02f, 3.75f),
                new(WaistHalfWidth + 0.02f, WaistLine), new(HipHalfWidth + 0.02f, HipLine), new(0.14f, CrotchLine)));
        GarmentInk.Cloth(c, torso, look);
        c.Restore();
        // Trim comes after Restore because some of it crosses the hem. Cuts 0 and 3 have no case
        // of their own and take the default neckline.
        switch (cut)
        {
            case 1:
                foreach (var side in Sides) DollInk.Shape(c, DollInk.Capsule(new(side * 0.2f, 4.0f), new(side * 0.24f, ShoulderLine + 0.02f), 0.025f, 0.025f), look.Trim, DollInk.FineLine);
                break;
            case 2:
                DollInk.Shape(c, ArtShapes.Path(p => p.MoveTo(new(-0.3f, ShoulderLine)).LineTo(new(0, 3.82f)).LineTo(new(0.3f, ShoulderLine)).QuadTo(new(0, 4.0f), new(-0.3f, ShoulderLine)).Close()), look.Trim);
                DollInk.Shape(c, GarmentInk.Heart(new Vector2(0, 3.86f), 0.12f), Palette.Coral, DollInk.FineLine);
                break;
            case 4:
                DollInk.Shape(c, DollInk.Blob(DollInk.Symmetric(new(0.05f, 4.2f), new(0.2f, 4.14f), new(0.16f, 4.02f), new(0.04f, 4.06f))), look.Trim, DollInk.FineLine);
                // Five scallops, from x = -0.28 to 0.28. The limit of 0.29 leaves room for
                // rounding in the float steps, so the last one is not lost. They hang 0.03 below
                // the hem.
                for (var x = -0.28f; x <= 0.29f; x += 0.14f) DollInk.Shape(c, ArtShapes.Ellipse(new Vector2(x, hem + 0.02f), 0.08f, 0.05f), look.Main, DollInk.FineLine);
                break;
            case 5:
                DollInk.Shape(c, Bow(new Vector2(0, 4.02f), 0.12f), look.Trim, DollInk.FineLine);
                break;
            default:
                // Two curves between the same ends make a crescent: at the centre the lower one
                // passes y = 4.09 and the upper one 4.14, so the band is 0.05 deep there.
                DollInk.Shape(c, ArtShapes.Path(p => p.MoveTo(new(-0.16f, 4.2f)).QuadTo(new(0, 3.98f), new(0.16f, 4.2f)).QuadTo(new(0, 4.08f), new(-0.16f, 4.2f)).Close()), look.Trim, DollInk.FineLine);
                break;
        }
    }

    // Sleeves by cut: puffs for most, none for straps, long for sweaters and jackets.
    private static IEnumerable<PartLayer> Sleeves(GarmentLook look, int cut)
    {
        if (cut == 1) yield break;
        foreach (var side in Sides)
        {
            var shoulder = At(DollBody.Side(LUpperArm, side));
            if (cut == 3)
            {
                // The upper arm sorts at 2 and the forearm at 1, so the upper sleeve overlaps the
                // lower one at the elbow.
                yield return new(DollBody.Side(LUpperArm, side), GarmentInk.Around(0.14f, shoulder, At(DollBody.Side(LForearm, side))), (c, _) => GarmentInk.Cloth(c, DollBody.UpperArmShape(side, 0.025f), look), 2);
                yield return new(DollBody.Side(LForearm, side), GarmentInk.Around(0.13f, At(DollBody.Side(LForearm, side)), At(DollBody.Side(LHand, side))), (c, _) =>
                {
                    GarmentInk.Cloth(c, DollBody.ForearmShape(side, 0.02f), look);
                    DollInk.Shape(c, ArtShapes.RoundRect(At(DollBody.Side(LHand, side)).X - 0.09f, At(DollBody.Side(LHand, side)).Y - 0.02f, 0.18f, 0.08f, 0.04f), look.Trim, DollInk.FineLine);
                }, 1);
                continue;
            }
            // The puff reaches 0.17 sideways and 0.2 down from the shoulder, which is the margin
            // given to Around; a bigger puff needs a bigger margin.
            yield return new(DollBody.Side(LUpperArm, side), GarmentInk.Around(0.2f, shoulder), (c, _) =>
                GarmentInk.Cloth(c, ArtShapes.Ellipse(shoulder + new Vector2(side * 0.03f, -0.08f), 0.14f, 0.12f), look), 2);
        }
    }

    private static void SkirtShape(ArtCanvas c, GarmentLook look, int cut, float hem)
    {
        // Half width at the widest point. It must stay well inside the area's 1.0, since the
        // scallops of cut 2 reach past the cloth.
        var width = cut switch { 0 => 0.62f, 1 => 0.7f, 2 => 0.74f, 3 => 0.58f, 4 => 0.55f, _ => 0.68f };
        var top = WaistLine + 0.02f;
        // Cut 3 is widest halfway down and draws in by 0.06 towards the hem. The others flare: cut
        // 0 is 0.465 at the middle and 0.62 near the hem.
        var shape = cut == 3
            ? DollInk.Blob(DollInk.Symmetric(new(0.1f, top), new(WaistHalfWidth + 0.03f, top - 0.02f), new(width, (top + hem) / 2), new(width - 0.06f, hem + 0.08f), new(0.2f, hem)))
            : DollInk.Blob(DollInk.Symmetric(new(0.1f, top), new(WaistHalfWidth + 0.03f, top - 0.02f), new(width * 0.75f, (top + hem) / 2), new(width, hem + 0.04f), new(width * 0.5f, hem - 0.03f)));
        GarmentInk.Cloth(c, shape, look);
        switch (cut)
        {
            case 1:
                // Seven pleats from -0.45 to 0.45. Their upper ends use 0.4 of x, so the outer
                // ones start at 0.18 and fan out; they begin at the lower edge of the waistband.
                for (var x = -0.45f; x <= 0.46f; x += 0.15f)
                    DollInk.Line(c, DollInk.Curve(new(x * 0.4f, top - 0.1f), new(x, hem + 0.04f)), DollInk.FineLine);
                break;
            case 2:
                // The scallops follow the width: at 0.74 the centres run from -0.66 in steps of
                // 0.16 to 0.62, nine in all, overlapping because each is 0.2 wide.
                for (var x = -width + 0.08f; x <= width - 0.07f; x += 0.16f)
                    DollInk.Shape(c, ArtShapes.Ellipse(new Vector2(x, hem + 0.01f), 0.1f, 0.06f), look.Trim, DollInk.FineLine);
                break;
            case 4:
                DollInk.Shape(c, Bow(new Vector2(0.16f, top - 0.06f), 0.1f), look.Trim, DollInk.FineLine);
                break;
        }
        DollInk.Shape(c, ArtShapes.RoundRect(-WaistHalfWidth - 0.03f, top - 0.1f, (WaistHalfWidth + 0.03f) * 2, 0.1f, 0.04f), Shades.Darken(look.Main, 0.08f), DollInk.FineLine);
    }

    private static void Sash(ArtCanvas c, GarmentLook look) =>
        DollInk.Shape(c, Bow(new Vector2(0, WaistLine - 0.04f), 0.13f), look.Trim, DollInk.FineLine);

    /// <summary>
    /// One closed path that leaves the knot, loops left, returns and loops right. Size is the reach
    /// to each side, so 0.12 gives a bow 0.24 wide, and all offsets scale with it.
    /// </summary>
    public static ArtShape Bow(Vector2 at, float size) => ArtShapes.Path(p => p
        .MoveTo(at).CubicTo(at + new Vector2(-size * 0.4f, size * 0.6f), at + new Vector2(-size, size * 0.4f), at + new Vector2(-size, 0))
        .CubicTo(at + new Vector2(-size, -size * 0.4f), at + new Vector2(-size * 0.4f, -size * 0.6f), at)
        .CubicTo(at + new Vector2(size * 0.4f, size * 0.6f), at + new Vector2(size, size * 0.4f), at + new Vector2(size, 0))
        .CubicTo(at + new Vector2(size, -size * 0.4f), at + new Vector2(size * 0.4f, -size * 0.6f), at).Close());
}
