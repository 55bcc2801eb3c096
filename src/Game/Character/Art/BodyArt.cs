using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;
using static Game.Art.DollProportions;

namespace Game.Character.Art;

// The bare doll: head with its face shapes, lashes, arms, legs and the base the clothes go over.
public static class BodyArt
{
    // Blend groups of the head: mouth, face outline, nose and eyes, six shapes each.
    public const int MouthFirst = 0;
    public const int FaceFirst = 6;
    public const int NoseFirst = 12;
    public const int EyesFirst = 18;

    /// <summary>The girl's head draws its face second, after the neck: overlays in the face's texture space name this layer.</summary>
    public const int FaceLayer = 1;

    public static readonly Color GirlEyes = Color.FromHex("#7A6CF0");
    public static readonly Rect FaceArea = FacePaintLayout.FaceArea;
    private static readonly Rect NeckArea = new(-0.42f, 4.06f, 0.84f, FaceCentre.Y - 4.26f);
    private static readonly Rect EyesArea = FacePaintLayout.EyesArea;
    private static readonly Rect NoseArea = Rect.FromCenter(new Vector2(0, NoseLine), new Vector2(0.24f, 0.2f));
    private static readonly Rect MouthArea = Rect.FromCenter(new Vector2(0, MouthLine - 0.02f), new Vector2(0.32f, 0.28f));
    private static readonly float[] Sides = [-1, 1];

    public static IReadOnlyList<PartPiece> Head(string name, Color iris, int defaultFace = 0) =>
    [
        new(name, DollDepth.Head,
        [
            new(Neck, NeckArea, (c, skin) => DollBody.Neck(c, skin), 0, Skin: true),
            Group(FaceArea, FaceFirst, defaultFace, (c, skin, v) => DollBody.Face(c, v, skin), 1, skin: true),
            Group(NoseArea, NoseFirst, 0, (c, _, v) => DollFace.Nose(c, v), 2),
            // The girl's brows and eye colour are catalogue parts of their own, worn over these eyes.
            Group(EyesArea, EyesFirst, 0, (c, _, v) => DollFace.Eyes(c, v, iris, brows: false), 3),
            Group(MouthArea, MouthFirst, 0, (c, _, v) => DollFace.MouthShape(c, v), 4),
        ]),
    ];

    /// <summary>A boy's head without eyes: they are a part of their own.</summary>
    public static IReadOnlyList<PartPiece> BoyHead(string name, int face) =>
    [
        new(name, DollDepth.Head,
        [
            new(Neck, NeckArea, (c, skin) => DollBody.Neck(c, skin), 0, Skin: true),
            new(DollProportions.Head, FaceArea, (c, skin) => DollBody.Face(c, face, skin), 1, Skin: true),
            new(DollProportions.Head, NoseArea, (c, _) => DollFace.Nose(c, face), 2),
            new(DollProportions.Head, MouthArea, (c, _) => DollFace.MouthShape(c, face % 2 == 0 ? 0 : 5), 3),
        ]),
    ];

    public static IReadOnlyList<PartPiece> BoyEyes(string name, Color iris, int shape) =>
        [new(name, DollDepth.Face, [new(DollProportions.Head, EyesArea, (c, _) => DollFace.Eyes(c, shape, iris))])];

    public static IReadOnlyList<PartPiece> Lashes(string name, float length) =>
        [new(name, DollDepth.Lashes, [Group(EyesArea, 0, 0, (c, _, v) => DollFace.Lashes(c, v, length), 0)])];

    /// <summary>Eyes in a colour of their own, over the head's, following the same eye shapes.</summary>
    public static IReadOnlyList<PartPiece> EyeColour(string name, Color iris) =>
        [new(name, DollDepth.Face, [Group(EyesArea, 0, 0, (c, _, v) => DollFace.Eyes(c, v, iris, brows: false), 0)])];

    public static IReadOnlyList<PartPiece> Brows(string name, Color colour, float weight) =>
        [new(name, DollDepth.Face, [new(DollProportions.Head, EyesArea, (c, _) => DollFace.Brows(c, 0, colour, weight), 1)])];

    /// <summary>A clear part over the face, the girl's own: the makeup kits paint into its textures.</summary>
    public static IReadOnlyList<PartPiece> FacePaint(string name) =>
        [new(name, DollDepth.Face, [new(DollProportions.Head, FaceArea, (_, _) => { })])];

    /// <summary>A clear part over both eyes: eye shadow and eyeliner are painted into its texture.</summary>
    public static IReadOnlyList<PartPiece> EyeShadow(string name) =>
        [new(name, DollDepth.Face, [new(DollProportions.Head, EyesArea, (_, _) => { })])];

    // A whole arm or leg is one drawing on its upper bone: two sprites meeting at a joint would show a seam there.
    public static IReadOnlyList<PartPiece> Arms(string name) =>
    [
        new(name, DollDepth.Arms, [.. Sides.SelectMany(ArmLayers)]),
    ];

    /// <summary>The arms with the painted one raised: its piece lies in front of her hair, the other arm where arms lie.
    /// The raised one is seen close up, so it is drawn finer, with thin lines and an open hand.</summary>
    public static IReadOnlyList<PartPiece> RaisedArms(string name) =>
    [
        new(name, DollDepth.Arms, ArmLayers(-AccessoryArt.NailSide)),
        new(name + RaisedSuffix, DollDepth.RaisedArm, RaisedArmLayers()),
    ];

    /// <summary>Pixels per unit of the raised hand and its nails, against the doll's usual ones.</summary>
    public const float CloseUpDetail = 16;
    private const float CloseUpArmDetail = 8;

    /// <summary>The raised hand's layer: its open fingers reach further down than a mitten's.</summary>
    public static Rect RaisedHandArea => Rect.FromCenter(At(DollBody.Side(LHand, AccessoryArt.NailSide)) + new Vector2(0, -0.1f * DollHand.Size), new Vector2(0.3f, 0.4f) * DollHand.Size);

    private static PartLayer[] RaisedArmLayers()
    {
        var side = AccessoryArt.NailSide;
        return
        [
            new(DollBody.Side(LUpperArm, side), GarmentInk.Around(0.12f, At(DollBody.Side(LUpperArm, side)), At(DollBody.Side(LHand, side))), (c, skin) =>
            {
                var forearm = DollInk.Capsule(At(DollBody.Side(LForearm, side)), At(DollBody.Side(LHand, side)), 0.075f, 0.062f * DollHand.Size);
                var (a, b, ra, rb) = DollBody.UpperArmEnds(side);
                var upper = DollInk.Capsule(a, b, ra, rb);
                DollInk.Shape(c, forearm, skin, DollHand.Line);
                DollInk.Shape(c, upper, skin, DollHand.Line);
                DollInk.Fill(c, ArtShapes.Circle(b, rb - DollHand.Line), skin);
            }, 0, Skin: true, Detail: CloseUpArmDetail),
            new(DollBody.Side(LHand, side), RaisedHandArea, (c, skin) => DollHand.Draw(c, side, skin), 1, Skin: true, Detail: CloseUpDetail),
        ];
    }

    public const string RaisedSuffix = "_up";

    private static PartLayer[] ArmLayers(float side) =>
    [
        new(DollBody.Side(LUpperArm, side), GarmentInk.Around(0.12f, At(DollBody.Side(LUpperArm, side)), At(DollBody.Side(LHand, side))), (c, skin) =>
        {
            DollBody.Forearm(c, side, skin);
            DollBody.UpperArm(c, side, skin);
        }, 0, Skin: true),
        new(DollBody.Side(LHand, side), HandArea(side), (c, skin) => DollBody.Hand(c, side, skin), 1, Skin: true),
    ];

    public static IReadOnlyList<PartPiece> Legs(string name) => [new(name, DollDepth.Legs, LegLayers())];

    /// <summary>Bare legs as skin layers, which socks carry too since they take the bare legs off.</summary>
    public static PartLayer[] LegLayers() => [.. Sides.Select(side => new PartLayer(DollBody.Side(LThigh, side), LegArea(side), (c, skin) =>
        {
            DollBody.Calf(c, side, skin);
            DollBody.Thigh(c, side, skin);
        }, 0, Skin: true))];

    /// <summary>The girl's base: a soft camisole and briefs, so the doll is never bare.</summary>
    public static IReadOnlyList<PartPiece> GirlBase() =>
    [
        new("body", DollDepth.Body,
        [
            new(Spine, TorsoArea, (c, _) =>
            {
                var look = new GarmentLook(Color.FromHex("#FFF1F6"), Palette.PinkLight, GarmentPattern.Dots, 0);
                GarmentInk.Cloth(c, DollBody.TorsoShape(), look);
            }),
        ]),
    ];

    /// <summary>A boy's body: arms, hands and legs in skin and a white vest.</summary>
    public static IReadOnlyList<PartPiece> BoyBody(string name)
    {
        var pieces = Arms(name).Single().Layers.Concat(LegLayers()).Append(new PartLayer(Spine, TorsoArea, (c, _) =>
            GarmentInk.Plain(c, DollBody.TorsoShape(), Color.White), 3)).ToArray();
        return [new(name, DollDepth.Body, pieces)];
    }

    public static readonly Rect TorsoArea = new(-0.5f, 2.5f, 1.0f, 1.85f);

    public static Rect HandArea(float side) => Rect.FromCenter(At(DollBody.Side(LHand, side)) + new Vector2(0, -0.08f), new Vector2(0.3f, 0.34f));

    public static Rect ThighArea(float side) => GarmentInk.Around(0.2f, At(DollBody.Side(LThigh, side)) + new Vector2(0, 0.06f), At(DollBody.Side(LCalf, side)));

    public static Rect LegArea(float side) =>
        Rect.FromMinMax(Vector2.Min(ThighArea(side).Min, CalfArea(side).Min), Vector2.Max(ThighArea(side).Max, CalfArea(side).Max));

    public static Rect CalfArea(float side) => GarmentInk.Around(0.16f, At(DollBody.Side(LCalf, side)), At(DollBody.Side(LFoot, side)) + new Vector2(0, -0.06f));

    private static PartLayer Group(Rect area, int first, int shown, Action<ArtCanvas, Color, int> paint, int sort, bool skin = false) =>
        new(DollProportions.Head, area, (c, s) => paint(c, s, shown), sort, skin, first,
            [.. Enumerable.Range(0, DollBody.Variants).Select(v => (Action<ArtCanvas, Color>)((c, s) => paint(c, s, v)))]);
}
